using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;
using Raylib_cs;

namespace Playcastle.Desktop.Art;

/// <summary>
/// The GPU side of the art: a sprite's first use loads its whole folder (rasterised or from the disk
/// cache) as a few atlas pages, so a room draws from few textures. The raster scale follows the
/// window; when the window scale moves more than a quarter away from it, everything is dropped and
/// rasterised again at the new scale. A sprite without a drawable file is the placeholder, logged once.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    /// <summary>Rasterise again when the window scale leaves this ratio of the raster scale.</summary>
    public const float RescaleRatio = 1.25f;

    private readonly SpriteCatalog _catalog;
    private readonly string? _cacheDir;
    private readonly Log _log;
    private readonly Dictionary<Sprite, SpriteRegion> _bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, SpriteRegion> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loadedAreas = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = [];
    private Texture2D _placeholder;
    private PictureFileTextures? _files;

    public ArtTextures(SpriteCatalog catalog, string? cacheDir, Log log, float windowScale)
    {
        _catalog = catalog;
        _cacheDir = cacheDir;
        _log = log;
        RasterScale = Snap(windowScale);
        _placeholder = Gpu.Upload(Gpu.PlaceholderPixels(64), 64, 64);
        Placeholder = new SpriteRegion(_placeholder.Id, 0, 0, 1, 1, true);
    }

    public float RasterScale { get; private set; }

    public SpriteRegion Placeholder { get; }

    public int TextureCount => _textures.Count;

    public long TextureBytes { get; private set; }

    /// <summary>Seconds spent rasterising or reading the cache, and how many folders came from the cache.</summary>
    public double LoadSeconds { get; private set; }

    public int AreasFromCache { get; private set; }

    public int AreasRasterised { get; private set; }

    /// <summary>Follows the window; returns true when the art was dropped to be rasterised at a new scale.</summary>
    public bool SetWindowScale(float windowScale)
    {
        if (!ShouldRasteriseAgain(RasterScale, windowScale))
            return false;
        RasterScale = Snap(windowScale);
        UnloadAtlases();
        _log.Info(FormattableString.Invariant($"art: window scale {windowScale:0.###}; rasterising again at {RasterScale:0.###}"));
        return true;
    }

    /// <summary>The sprite's region; loads its folder on first use.</summary>
    public SpriteRegion Get(Sprite sprite)
    {
        if (_bySprite.TryGetValue(sprite, out var region))
            return region;
        region = sprite.ImageFile is { } file
            ? (_files ??= new PictureFileTextures(Placeholder, _log)).Get(file)
            : GetByName(sprite.Name);
        _bySprite[sprite] = region;
        return region;
    }

    public SpriteRegion GetByName(string name)
    {
        if (_byName.TryGetValue(name, out var region))
            return region;
        var area = _catalog.AreaOf(name);
        if (area is not null && !_loadedAreas.Contains(area))
        {
            LoadArea(area, collect: true);
            if (_byName.TryGetValue(name, out region))
                return region;
        }

        // A name the catalogue already called unknown has had its one line.
        if (area is null && !_catalog.IsReportedUnknown(name) && _reported.Add(name))
            _log.Error($"art: no picture for sprite '{name}' (no SVG of that name in assets/art); drawing the placeholder");
        _byName[name] = Placeholder;
        return Placeholder;
    }

    /// <summary>Loads every folder of the catalogue (the gallery and the benchmarks).</summary>
    public void LoadAll()
    {
        foreach (var area in _catalog.Entries().Select(e => e.Area).Distinct(StringComparer.Ordinal).ToList())
        {
            if (!_loadedAreas.Contains(area))
                LoadArea(area, collect: false);
        }

        ReleasePixels();
    }

    public void Dispose()
    {
        UnloadAtlases();
        _files?.Dispose();
        Raylib.UnloadTexture(_placeholder);
    }

    /// <summary>
    /// The pages' pixels are on the GPU now; their CPU copies are large and short-lived, so they are
    /// returned to the system at once instead of lingering until the collector gets round to them.
    /// </summary>
    private static void ReleasePixels()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);

        // Rasterising on many threads leaves freed memory in the C library's per-thread pools; hand it back.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = NativeMethods.MallocTrim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }
    }

    private void LoadArea(string area, bool collect)
    {
        _loadedAreas.Add(area);
        var entries = _catalog.Entries().Where(e => e.Area == area).Select(e => (e.Sprite, e.Path)).ToList();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        using var atlas = AreaAtlasBuilder.Build(area, entries, RasterScale, _cacheDir);
        LoadSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (atlas.FromCache)
            AreasFromCache++;
        else
            AreasRasterised++;

        var ids = new uint[atlas.Pages.Count];
        for (var i = 0; i < atlas.Pages.Count; i++)
        {
            var page = atlas.Pages[i];
            var texture = Gpu.Upload(page.Pixels, page.Width, page.Height);
            _textures.Add(texture);
            TextureBytes += page.Length;
            ids[i] = texture.Id;
        }

        foreach (var (name, slot) in atlas.Slots)
        {
            var page = atlas.Pages[slot.Page];

            // Half a texel in from the edge, so bilinear filtering never reads the gap beside the picture.
            var full = (W: (float)Math.Max(1, slot.FullWidth), H: (float)Math.Max(1, slot.FullHeight));
            _byName[name] = new SpriteRegion(
                ids[slot.Page],
                (slot.X + 0.5f) / page.Width,
                (slot.Y + 0.5f) / page.Height,
                (slot.X + slot.Width - 0.5f) / page.Width,
                (slot.Y + slot.Height - 0.5f) / page.Height,
                false)
            {
                Left = slot.FullWidth > 0 ? slot.TrimX / full.W : 0,
                Top = slot.FullHeight > 0 ? slot.TrimY / full.H : 0,
                Right = slot.FullWidth > 0 ? (slot.FullWidth - slot.TrimX - slot.Width) / full.W : 0,
                Bottom = slot.FullHeight > 0 ? (slot.FullHeight - slot.TrimY - slot.Height) / full.H : 0,
            };
        }

        foreach (var (name, why) in atlas.Failed)
        {
            if (_reported.Add(name))
                _log.Error($"art: cannot draw sprite '{name}' ({why}); drawing the placeholder");
            _byName[name] = Placeholder;
        }

        if (collect)
            ReleasePixels();
    }

    private void UnloadAtlases()
    {
        foreach (var t in _textures)
            Raylib.UnloadTexture(t);
        _textures.Clear();
        _loadedAreas.Clear();
        _byName.Clear();
        _bySprite.Clear();
        TextureBytes = 0;
    }

    /// <summary>True when the window's scale has moved more than a quarter away from the raster scale.</summary>
    internal static bool ShouldRasteriseAgain(float rasterScale, float windowScale)
    {
        var ratio = windowScale / rasterScale;
        return !(ratio is <= RescaleRatio and >= 1f / RescaleRatio);
    }

    /// <summary>Raster scales come in steps of 1/20, so nearby window sizes share a cache entry.</summary>
    internal static float Snap(float scale) => Math.Clamp(MathF.Round(scale * 20f) / 20f, 0.1f, 2f);
}
