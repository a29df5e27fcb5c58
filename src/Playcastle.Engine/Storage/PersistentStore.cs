using Playcastle.Engine.Core;
namespace Playcastle.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers, floats and strings by key. Each key holds one type, the
/// type of its last write; reading it as another type, or reading a missing key, gives the caller's
/// default. Writes stay in memory until <see cref="Save"/> (the host also saves when the app quits).
/// A store opened on a folder keeps <c>store.json</c> there, written atomically, with the previous good
/// copy in <c>store.json.bak</c>; a file that cannot be read falls back to that copy, else to an empty
/// store, with one log line and never an exception.
/// </summary>
public sealed class PersistentStore
{
    public const string FileName = "store.json";
    public const string BackupSuffix = ".bak";

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    // True when the file on disk is known to be whole, so that it may become the backup.
    private bool _fileIsGood;

    private PersistentStore(Log log, string? path)
    {
        Log = log;
        FilePath = path;
    }

    public Log Log { get; }

    /// <summary>The store file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    public string? BackupPath => FilePath is null ? null : FilePath + BackupSuffix;

    /// <summary>Something was written or deleted since the last load or save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public int Count => _values.Count;

    /// <summary>Every key, in ordinal order.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            var keys = _values.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            return keys;
        }
    }

    /// <summary>Runs after the temporary file is flushed and before it replaces the store file.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>A store that never touches the disk; <see cref="Save"/> only clears the unsaved mark.</summary>
    public static PersistentStore InMemory(Log log) => new(log, null);

    /// <summary>Opens the store kept in <paramref name="directory"/> (the user's data folder when null).</summary>
    public static PersistentStore Open(Log log, string? directory = null)
    {
        var store = new PersistentStore(log, Path.Combine(directory ?? DefaultFolder(), FileName));
        store.Load();
        return store;
    }

    /// <summary>
    /// The user's data folder for the game: $XDG_DATA_HOME (or ~/.local/share) on Linux, the roaming
    /// application data folder elsewhere, with "Playcastle" below it.
    /// </summary>
    public static string DefaultFolder() => DefaultFolder(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string DefaultFolder(bool linux, string? xdgDataHome, string home, string appData)
    {
        // The base directory spec says a relative XDG path is invalid and must be ignored.
        string baseFolder;
        if (linux)
            baseFolder = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
                ? xdgDataHome
                : Path.Combine(home, ".local", "share");
        else
            baseFolder = appData;
        if (!Path.IsPathRooted(baseFolder))
            baseFolder = Path.Combine(Path.GetTempPath(), baseFolder);
        return Path.Combine(baseFolder, "Playcastle");
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { Kind: StoreValueKind.Int } v ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key) is { Kind: StoreValueKind.Float } v ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Kind: StoreValueKind.String } v ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public StoreValueKind KindOf(string key) => Find(key)?.Kind ?? StoreValueKind.None;

    public bool TryGetValue(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
            HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// Writes the store to its file now. False (with one log line) when the disk refused; the values
    /// stay in memory and a later save may succeed.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null || !HasUnsavedChanges)
        {
            HasUnsavedChanges = false;
            return true;
        }

        try
        {
            var document = StoreFile.Serialize(_values);
            StoreFile.WriteAtomically(FilePath, document, _fileIsGood ? BackupPath : null, BeforeReplace);
            _fileIsGood = true;
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"store: could not save {FilePath}: {e.Message}; the values stay in memory");
            return false;
        }
    }

    private StoredValue? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) ? v : null;
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    private void Load()
    {
        var path = FilePath!;
        var backup = BackupPath!;
        string? mainProblem = null;
        if (File.Exists(path))
        {
            if (StoreFile.TryRead(path, out var values, out var skipped, out var reason))
            {
                Adopt(values);
                _fileIsGood = true;
                if (skipped > 0)
                    Log.Warning($"store: skipped {skipped} unreadable entries in {path}");
                return;
            }

            mainProblem = reason;
        }

        string? backupProblem = null;
        if (File.Exists(backup))
        {
            if (StoreFile.TryRead(backup, out var saved, out _, out var backupReason))
            {
                Adopt(saved);

                // The store file is missing or damaged: the next save must rewrite it, and must not make it the backup.
                HasUnsavedChanges = true;
                Log.Warning(mainProblem is null
                    ? $"store: {path} is missing; restored the previous copy {backup}"
                    : $"store: {path} cannot be read ({mainProblem}); restored the previous copy {backup}");
                return;
            }

            backupProblem = backupReason;
        }

        if (mainProblem is not null || backupProblem is not null)
            Log.Error($"store: {path} cannot be read ({mainProblem ?? "missing"}; previous copy: {backupProblem ?? "missing"}); starting empty");
    }

    private void Adopt(Dictionary<string, StoredValue> values)
    {
        foreach (var (k, v) in values)
            _values[k] = v;
    }
}
