using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Scenes.Art;

/// <summary>
/// Every sprite of the game by name: one SVG per name under assets/art/&lt;area&gt;/&lt;name&gt;.svg. The
/// catalogue knows each sprite's native size from the file's root element and never rasterises; the
/// desktop program turns the names into textures. An unknown name is a logged error and a placeholder
/// sprite (which the renderer draws as its visible "missing" picture), never a crash.
/// </summary>
public sealed class SpriteCatalog
{
    /// <summary>Size of the stand-in for a missing or unreadable sprite, in canvas units.</summary>
    public const float PlaceholderSize = 100f;

    private static readonly Lock DefaultLock = new();
    private static SpriteCatalog? _default;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _placeholders = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    private SpriteCatalog(string? root) => Root = root;

    /// <summary>The folder that was scanned (assets/art), or null for an empty catalogue.</summary>
    public string? Root { get; }

    public IReadOnlyCollection<string> Names => _entries.Keys;

    public int Count => _entries.Count;

    /// <summary>Problems met while scanning (duplicate names, unreadable sizes), one line each.</summary>
    public IReadOnlyList<string> Problems { get; private set; } = [];

    /// <summary>Sprites whose file gave no size (unreadable or not an SVG); a renderer reports them when drawn.</summary>
    public IReadOnlyCollection<string> Unsized { get; private set; } = [];

    /// <summary>The catalogue of the game's own assets folder, found once and shared.</summary>
    public static SpriteCatalog Default
    {
        get
        {
            lock (DefaultLock)
                return _default ??= Load(AssetLocator.ArtFolder());
        }
    }

    /// <summary>Replaces the shared catalogue (tests and tools that point at another folder).</summary>
    public static void SetDefault(SpriteCatalog catalog)
    {
        lock (DefaultLock)
            _default = catalog;
    }

    public static SpriteCatalog Empty() => new(null);

    /// <summary>Scans <paramref name="artRoot"/> for SVG files; a missing folder gives an empty catalogue with a problem line.</summary>
    public static SpriteCatalog Load(string? artRoot)
    {
        var catalog = new SpriteCatalog(artRoot);
        var problems = new List<string>();
        if (artRoot is null || !Directory.Exists(artRoot))
        {
            problems.Add($"sprite folder not found: {artRoot ?? "(no assets folder)"}");
            catalog.Problems = problems;
            return catalog;
        }

        var unsized = new HashSet<string>(StringComparer.Ordinal);
        var files = Directory.GetFiles(artRoot, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var relative = Path.GetRelativePath(artRoot, file);
            var area = Path.GetDirectoryName(relative) is { Length: > 0 } dir ? dir.Replace('\\', '/') : "";
            if (catalog._entries.TryGetValue(name, out var existing))
            {
                problems.Add($"sprite '{name}' is in two files: {existing.Path} and {file}; the first is used");
                continue;
            }

            var size = SvgSize.Read(file, out var problem);
            if (size is null)
            {
                problems.Add($"sprite '{name}' ({file}): {problem}; drawn at {PlaceholderSize} x {PlaceholderSize}");
                unsized.Add(name);
            }

            var (w, h) = size ?? (PlaceholderSize, PlaceholderSize);
            catalog._entries[name] = new Entry(new Sprite(name, w, h), file, area);
        }

        catalog.Problems = problems;
        catalog.Unsized = unsized;
        return catalog;
    }

    /// <summary>True when <see cref="Get(string, Log?)"/> has already reported this name as unknown.</summary>
    public bool IsReportedUnknown(string name)
    {
        lock (_lock)
            return _placeholders.ContainsKey(name);
    }

    public bool Contains(string name) => _entries.ContainsKey(name);

    public bool TryGet(string name, out Sprite sprite)
    {
        if (_entries.TryGetValue(name, out var entry))
        {
            sprite = entry.Sprite;
            return true;
        }

        sprite = null!;
        return false;
    }

    /// <summary>
    /// The sprite of that name. An unknown name writes one error to <paramref name="log"/> (or to the
    /// error console without one) and gives a placeholder of the same name, the same object on every call.
    /// </summary>
    public Sprite Get(string name, Log? log = null)
    {
        if (_entries.TryGetValue(name, out var entry))
            return entry.Sprite;
        lock (_lock)
        {
            if (_placeholders.TryGetValue(name, out var known))
                return known;
            var message = $"unknown sprite '{name}': no assets/art/**/{name}.svg; a placeholder is shown";
            if (log is null)
                Console.Error.WriteLine(message);
            else
                log.Error(message);
            var placeholder = new Sprite(name, PlaceholderSize, PlaceholderSize);
            _placeholders[name] = placeholder;
            return placeholder;
        }
    }

    /// <summary>The SVG file of the sprite, or null when the catalogue has none of that name.</summary>
    public string? PathOf(string name) => _entries.TryGetValue(name, out var e) ? e.Path : null;

    /// <summary>The sprite's folder under assets/art ("kitchen", "characters/king"), "" at the top.</summary>
    public string? AreaOf(string name) => _entries.TryGetValue(name, out var e) ? e.Area : null;

    /// <summary>Every sprite with its file and area, ordered by area then name.</summary>
    public IEnumerable<(Sprite Sprite, string Path, string Area)> Entries() =>
        _entries.Values
            .OrderBy(e => e.Area, StringComparer.Ordinal)
            .ThenBy(e => e.Sprite.Name, StringComparer.Ordinal)
            .Select(e => (e.Sprite, e.Path, e.Area));

    private sealed record Entry(Sprite Sprite, string Path, string Area);
}
