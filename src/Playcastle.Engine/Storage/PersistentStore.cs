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

    private Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    // Values that hold for this run only: reads see them, saves never write them.
    private readonly Dictionary<string, StoredValue> _runOnly = new(StringComparer.Ordinal);

    // True when the file on disk is known to be whole, so that it may become the backup.
    private bool _fileIsGood;

    // A key was deleted since the last save: the backup must lose it too, or it would read as lost.
    private bool _deletedSinceSave;

    // The reason of the last failed save, so that a disk that keeps refusing is reported once.
    private string? _saveFailure;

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

    /// <summary>The last save failed (and nothing has been saved since).</summary>
    public bool LastSaveFailed => _saveFailure is not null;

    public int Count => _values.Count + _runOnly.Keys.Count(k => !_values.ContainsKey(k));

    /// <summary>Every key, in ordinal order.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            var keys = _values.Keys.Union(_runOnly.Keys, StringComparer.Ordinal).ToArray();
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

    /// <summary>
    /// Gives <paramref name="key"/> a value for this run only: it reads as set, but no save writes it, so
    /// the file keeps what it held before (or nothing). A later ordinary write of the key replaces it and
    /// is saved as usual.
    /// </summary>
    public void SetIntForThisRun(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _runOnly[key] = StoredValue.Of(value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _runOnly.ContainsKey(key) || _values.ContainsKey(key);
    }

    public StoreValueKind KindOf(string key) => Find(key)?.Kind ?? StoreValueKind.None;

    public bool TryGetValue(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _runOnly.TryGetValue(key, out value) || _values.TryGetValue(key, out value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _runOnly.Remove(key);
        if (_values.Remove(key))
            Deleted();
    }

    public void DeleteAll()
    {
        _runOnly.Clear();
        if (_values.Count == 0)
            return;
        _values.Clear();
        Deleted();
    }

    /// <summary>
    /// Writes the store to its file now. False when the disk refused; the values stay in memory and a
    /// later save may succeed. The first failure says so in one log line; failures after it, until a
    /// save succeeds again, are not repeated.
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
            var backupProblem = StoreFile.WriteAtomically(FilePath, document, _fileIsGood && !_deletedSinceSave ? BackupPath : null, BeforeReplace);
            if (_deletedSinceSave)
            {
                // The backup may not hold keys that the store file lacks (that is how a lost entry is
                // told from a deleted one), so after a deletion the backup is the new file too.
                backupProblem ??= StoreFile.WriteAtomically(BackupPath!, document, null, null);
            }

            if (backupProblem is not null)
                Log.Warning($"store: saved {FilePath} without a previous copy: {backupProblem}");
            _fileIsGood = true;
            _deletedSinceSave = false;
            _saveFailure = null;
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (_saveFailure is null)
                Log.Error($"store: progress could not be saved to {FilePath}: {e.Message}; it is kept in memory and saving is tried again later");
            _saveFailure = e.Message;
            return false;
        }
    }

    private StoredValue? Find(string key) => TryGetValue(key, out var v) ? v : null;

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _runOnly.Remove(key);
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    private void Deleted()
    {
        _deletedSinceSave = true;
        HasUnsavedChanges = true;
    }

    /// <summary>
    /// Reads the store file, checked against its previous copy. A file that does not read at all gives
    /// way to the copy. A file that reads but has entries that do not, or lacks keys the copy has (a
    /// file's keys only ever grow between saves, except by deletion, which is written to both), is
    /// damaged: what it holds is kept, the copy fills in what it lost, and it is never made the copy.
    /// Each outcome other than a whole file is one log line.
    /// </summary>
    private void Load()
    {
        var path = FilePath!;
        var backup = BackupPath!;
        var mainExists = File.Exists(path) || Directory.Exists(path);
        string? mainProblem = null;
        var mainRead = false;
        Dictionary<string, StoredValue>? values = null;
        var skipped = 0;
        if (mainExists)
        {
            mainRead = StoreFile.TryRead(path, out values, out skipped, out var reason);
            if (!mainRead)
                mainProblem = reason;
        }

        // The usual start: a whole store file and a copy with no key it lacks. The copy's values are
        // read only when they are needed.
        if (mainRead && skipped == 0 && !StoreFile.HasKeysMissingFrom(backup, values!))
        {
            Adopt(values!);
            _fileIsGood = true;
            return;
        }

        Dictionary<string, StoredValue>? saved = null;
        string? backupProblem = null;
        if (File.Exists(backup) || Directory.Exists(backup))
        {
            if (!StoreFile.TryRead(backup, out saved, out _, out var backupReason))
            {
                saved = null;
                backupProblem = backupReason;
            }
        }

        if (mainRead)
        {
            var readable = values!.Count;
            Adopt(values!);
            var lost = saved is null ? 0 : saved.Keys.Count(k => !values!.ContainsKey(k));
            if (skipped == 0 && lost == 0)
            {
                _fileIsGood = true;
                return;
            }

            // Damaged: the next save rewrites it, and must not make it the backup.
            HasUnsavedChanges = true;
            var restored = 0;
            foreach (var (k, v) in saved ?? [])
            {
                if (_values.TryAdd(k, v))
                    restored++;
            }

            var what = skipped > 0 && lost > 0
                ? $"{skipped} unreadable entries, and {lost} keys of the previous copy missing"
                : skipped > 0 ? $"{skipped} unreadable entries" : $"{lost} keys of the previous copy missing";
            Log.Warning(saved is null
                ? $"store: {path} is damaged ({what}); kept its {readable} readable entries, with no previous copy to restore the rest from"
                : $"store: {path} is damaged ({what}); kept its {readable} readable entries and restored {restored} from the previous copy {backup}");
            return;
        }

        if (saved is not null)
        {
            Adopt(saved);

            // The store file is missing or damaged: the next save must rewrite it, and must not make it the backup.
            HasUnsavedChanges = true;
            Log.Warning(mainProblem is null
                ? $"store: {path} is missing; restored the previous copy {backup}"
                : $"store: {path} cannot be read ({mainProblem}); restored the previous copy {backup}");
            return;
        }

        if (mainProblem is not null || backupProblem is not null)
            Log.Error($"store: {path} cannot be read ({mainProblem ?? "missing"}; previous copy: {backupProblem ?? "missing"}); starting empty");
    }

    private void Adopt(Dictionary<string, StoredValue> values)
    {
        // Loading happens once, into an empty store: the dictionary just read becomes the store's own.
        if (_values.Count == 0 && values.Comparer == StringComparer.Ordinal)
        {
            _values = values;
            return;
        }

        foreach (var (k, v) in values)
            _values[k] = v;
    }
}
