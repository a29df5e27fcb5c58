using System.Collections.Concurrent;
using System.Diagnostics;
using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;
using Raylib_cs;

namespace Playcastle.Desktop.Art;

/// <summary>
/// The GPU side of the art. A sprite's first use opens its folder (the index from the disk cache, or
/// rasterised and written there) and uploads the page it sits on; large pictures have pages of their
/// own, so a folder costs only what is drawn of it. When the scene changes, pages the new scene has not
/// drawn in its first <see cref="ReleaseAfterFrames"/> frames are released; a later use reads them back
/// from the cache. The raster scale follows the window; when the window scale moves more than a quarter
/// away from it, everything is dropped and rasterised again at the new scale. A sprite without a
/// drawable file is the placeholder, logged once.
/// </summary>
public sealed partial class ArtTextures : IDisposable
{
    /// <summary>Rasterise again when the window scale leaves this ratio of the raster scale.</summary>
    public const float RescaleRatio = 1.25f;

    /// <summary>Frames a new scene has to draw a page before the pages it did not draw are released.</summary>
    public const int ReleaseAfterFrames = 30;

    private readonly SpriteCatalog _catalog;
    private readonly string? _cacheDir;
    private readonly Log _log;
    private readonly Dictionary<Sprite, ArtEntry> _bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, ArtEntry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ArtArea> _areas = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _bytesByArea = new(StringComparer.Ordinal);

    // One builder per folder at a time: the background warm and a draw that needs the folder now wait for each other.
    private readonly ConcurrentDictionary<string, object> _buildLocks = new(StringComparer.Ordinal);
    private readonly ArtEntry _placeholderEntry;
    private Texture2D _placeholder;
    private PictureFileTextures? _files;
    private object? _scene;
    private int _generation;
    private int _framesInScene;
    private CancellationTokenSource? _warming;
    private string? _warmed;

    public ArtTextures(SpriteCatalog catalog, string? cacheDir, Log log, float windowScale)
    {
        _catalog = catalog;
        _cacheDir = cacheDir;
        _log = log;
        RasterScale = Snap(windowScale);
        _placeholder = Gpu.Upload(Gpu.PlaceholderPixels(64), 64, 64);
        Placeholder = new SpriteRegion(_placeholder.Id, 0, 0, 1, 1, true);
        _placeholderEntry = new ArtEntry { Region = Placeholder };
    }

    public float RasterScale { get; private set; }

    public SpriteRegion Placeholder { get; }

    /// <summary>Pages on the GPU now.</summary>
    public int TextureCount { get; private set; }

    public long TextureBytes { get; private set; }

    /// <summary>Bytes on the GPU by art folder (folders with nothing uploaded are left out).</summary>
    public IReadOnlyDictionary<string, long> BytesByArea => _bytesByArea;

    /// <summary>Seconds spent rasterising or reading the cache, and how many folders came from the cache.</summary>
    public double LoadSeconds { get; private set; }

    public int AreasFromCache { get; private set; }

    public int AreasRasterised { get; private set; }

    /// <summary>Pages released since the start, and pages read back after a release.</summary>
    public int PagesReleased { get; private set; }

    public int PagesReloaded { get; private set; }

    /// <summary>Follows the window; returns true when the art was dropped to be rasterised at a new scale.</summary>
    public bool SetWindowScale(float windowScale)
    {
        if (!ShouldRasteriseAgain(RasterScale, windowScale))
            return false;
        _warming?.Cancel();
        RasterScale = Snap(windowScale);
        UnloadAtlases();
        _log.Info(FormattableString.Invariant($"art: window scale {windowScale:0.###}; rasterising again at {RasterScale:0.###}"));
        return true;
    }

    /// <summary>
    /// Called before each frame is drawn with the scene shown. A change of scene starts a new count; once
    /// the new scene has drawn <see cref="ReleaseAfterFrames"/> frames, the pages it did not draw go.
    /// </summary>
    public void BeginFrame(object scene)
    {
        if (Volatile.Read(ref _warmed) is { } warmed)
        {
            _warmed = null;
            _log.Info(warmed);
        }

        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _generation++;
            _framesInScene = 0;
            return;
        }

        if (++_framesInScene == ReleaseAfterFrames)
            ReleaseUnused();
    }

    /// <summary>The sprite's region; opens its folder and uploads its page on first use.</summary>
    public SpriteRegion Get(Sprite sprite)
    {
        if (sprite.ImageFile is { } file)
            return (_files ??= new PictureFileTextures(Placeholder, _log)).Get(file);
        if (!_bySprite.TryGetValue(sprite, out var entry))
        {
            entry = EntryFor(sprite.Name);
            _bySprite[sprite] = entry;
        }

        return Resident(entry);
    }

    public SpriteRegion GetByName(string name) => Resident(EntryFor(name));

    /// <summary>Opens every folder of the catalogue and uploads every page (the gallery and the benchmarks).</summary>
    public void LoadAll()
    {
        foreach (var area in AreaNames())
        {
            if (!_areas.ContainsKey(area))
                OpenArea(area);
        }

        foreach (var area in _areas.Values)
        {
            foreach (var page in area.Pages)
            {
                page.LastUsed = _generation;
                if (page.Texture is null)
                    Upload(page);
            }
        }

        ReturnFreedMemory();
    }

    public void Dispose()
    {
        _warming?.Cancel();
        UnloadAtlases();
        _files?.Dispose();
        Raylib.UnloadTexture(_placeholder);
    }

    /// <summary>True when the window's scale has moved more than a quarter away from the raster scale.</summary>
    internal static bool ShouldRasteriseAgain(float rasterScale, float windowScale)
    {
        var ratio = windowScale / rasterScale;
        return !(ratio is <= RescaleRatio and >= 1f / RescaleRatio);
    }

    /// <summary>Raster scales come in steps of 1/20, so nearby window sizes share a cache entry.</summary>
    internal static float Snap(float scale) => Math.Clamp(MathF.Round(scale * 20f) / 20f, 0.1f, 2f);

    /// <summary>
    /// Freed pixels are large and short-lived: the collector gives them back at once, and on Linux so does the
    /// C library (rasterising on many threads and the GL driver's freed textures leave its pools full).
    /// </summary>
    private static void ReturnFreedMemory(bool collect = true)
    {
        if (collect)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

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

    private SpriteRegion Resident(ArtEntry entry)
    {
        var page = entry.Page;
        if (page is null)
            return entry.Region;
        page.LastUsed = _generation;
        if (page.Texture is null)
            Upload(page);
        return entry.Region;
    }

    private ArtEntry EntryFor(string name)
    {
        if (_byName.TryGetValue(name, out var entry))
            return entry;
        var area = _catalog.AreaOf(name);
        if (area is not null && !_areas.ContainsKey(area))
        {
            OpenArea(area);
            if (_byName.TryGetValue(name, out entry))
                return entry;
        }

        // A name the catalogue already called unknown has had its one line.
        if (area is null && !_catalog.IsReportedUnknown(name) && _reported.Add(name))
            _log.Error($"art: no picture for sprite '{name}' (no SVG of that name in assets/art); drawing the placeholder");
        _byName[name] = _placeholderEntry;
        return _placeholderEntry;
    }

    private List<string> AreaNames() => [.. _catalog.Entries().Select(e => e.Area).Distinct(StringComparer.Ordinal)];

    private List<(Sprite Sprite, string Path)> EntriesOf(string area) =>
        [.. _catalog.Entries().Where(e => e.Area == area).Select(e => (e.Sprite, e.Path))];

    private void OpenArea(string name)
    {
        var start = Stopwatch.GetTimestamp();
        AreaAtlas atlas;
        lock (_buildLocks.GetOrAdd(name, _ => new object()))
            atlas = AreaAtlasBuilder.Open(name, EntriesOf(name), RasterScale, _cacheDir);
        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (atlas.FromCache)
            AreasFromCache++;
        else
            AreasRasterised++;

        // With the pages safely in the cache file they are read back when drawn; without one they stay here.
        var area = new ArtArea(name, atlas);
        if (atlas.CacheFile is not null)
        {
            atlas.Dispose();
            atlas.Pages.Clear();
        }

        _areas[name] = area;
        for (var i = 0; i < atlas.PageSizes.Count; i++)
            area.Pages.Add(new ArtPage(area, i, atlas.PageSizes[i].Width, atlas.PageSizes[i].Height));

        foreach (var (sprite, slot) in atlas.Slots)
        {
            var page = area.Pages[slot.Page];

            // Half a texel in from the edge, so bilinear filtering never reads the gap beside the picture.
            var full = (W: (float)Math.Max(1, slot.FullWidth), H: (float)Math.Max(1, slot.FullHeight));
            var entry = new ArtEntry
            {
                Page = page,
                Region = new SpriteRegion(
                    0,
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
                },
            };
            page.Entries.Add(entry);
            _byName[sprite] = entry;
        }

        foreach (var (sprite, why) in atlas.Failed)
        {
            if (_reported.Add(sprite))
                _log.Error($"art: cannot draw sprite '{sprite}' ({why}); drawing the placeholder");
            _byName[sprite] = _placeholderEntry;
        }

        if (!atlas.FromCache)
            ReturnFreedMemory();
    }

    private void Upload(ArtPage page)
    {
        var area = page.Area;
        var start = Stopwatch.GetTimestamp();
        Texture2D texture = default;
        var uploaded = area.Atlas.Pages.Count > page.Index
            ? Upload(area.Atlas.Pages[page.Index], out texture)
            : AtlasCacheFile.TryUsePage(area.Atlas, page.Index, (pixels, w, h) => texture = Gpu.Upload(pixels, w, h));
        if (!uploaded)
        {
            // The cache file went or changed under us (another run cleaned it up): draw the folder again and keep its pixels.
            _log.Warning($"art: the cached pages of '{area.Name}' could not be read back; rasterising the folder again");
            lock (_buildLocks.GetOrAdd(area.Name, _ => new object()))
                area.Atlas = AreaAtlasBuilder.Build(area.Name, EntriesOf(area.Name), RasterScale, null);
            Upload(area.Atlas.Pages[page.Index], out texture);
        }

        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        page.Texture = texture;
        if (page.WasReleased)
            PagesReloaded++;
        foreach (var entry in page.Entries)
            entry.Region = entry.Region with { TextureId = texture.Id };
        TextureCount++;
        TextureBytes += page.Bytes;
        _bytesByArea[area.Name] = _bytesByArea.GetValueOrDefault(area.Name) + page.Bytes;
    }

    private static bool Upload(AtlasPage pixels, out Texture2D texture)
    {
        texture = Gpu.Upload(pixels.Pixels, pixels.Width, pixels.Height);
        return true;
    }

    private void ReleaseUnused()
    {
        var released = 0;
        foreach (var area in _areas.Values)
        {
            foreach (var page in area.Pages)
            {
                // Pages kept only in this process (no cache file) cannot be read back, so they stay.
                if (page.Texture is null || page.LastUsed == _generation || area.Atlas.Pages.Count > 0)
                    continue;
                Unload(page);
                page.WasReleased = true;
                released++;
            }
        }

        if (released == 0)
            return;
        PagesReleased += released;
        ReturnFreedMemory(collect: false);
    }

    private void Unload(ArtPage page)
    {
        Raylib.UnloadTexture(page.Texture!.Value);
        page.Texture = null;
        TextureCount--;
        TextureBytes -= page.Bytes;
        var left = _bytesByArea[page.Area.Name] - page.Bytes;
        if (left > 0)
            _bytesByArea[page.Area.Name] = left;
        else
            _bytesByArea.Remove(page.Area.Name);
    }

    private void UnloadAtlases()
    {
        foreach (var area in _areas.Values)
        {
            foreach (var page in area.Pages)
            {
                if (page.Texture is not null)
                    Unload(page);
            }

            area.Atlas.Dispose();
        }

        _areas.Clear();
        _byName.Clear();
        _bySprite.Clear();
        _bytesByArea.Clear();
        TextureBytes = 0;
        TextureCount = 0;
    }
}
