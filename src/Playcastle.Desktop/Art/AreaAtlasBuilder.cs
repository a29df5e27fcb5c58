using System.Security.Cryptography;
using System.Text;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Art;

/// <summary>
/// Rasterises the sprites of one art folder at a scale and packs them into pages, or reads the same
/// result from the disk cache. The cache key covers the files' contents, their sizes, the scale and
/// the page size, so an edited drawing or a new window scale is rasterised afresh.
/// </summary>
public static class AreaAtlasBuilder
{
    public const int DefaultPageSize = 2048;

    /// <summary>Largest side of one rasterised picture, so a mistaken size cannot exhaust memory.</summary>
    public const int MaxSide = 4096;

    /// <summary>
    /// Pictures of at least this many pixels (a quarter of a 1024 page: backgrounds, big panels) get a page
    /// of their own, so they are on the GPU only while something draws them.
    /// </summary>
    public const long SoloPixels = 512 * 512;

    private const string Version = "pc-atlas-7";

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Names, float Scale, int PageSize), (int Stamp, string Key)> KnownKeys = new();

    public static (int Width, int Height) PixelSize(Sprite sprite, float scale) => (
        Math.Clamp((int)MathF.Ceiling(sprite.Width * scale), 1, MaxSide),
        Math.Clamp((int)MathF.Ceiling(sprite.Height * scale), 1, MaxSide));

    public static AreaAtlas Build(
        string area,
        IReadOnlyList<(Sprite Sprite, string Path)> entries,
        float scale,
        string? cacheDir,
        int pageSize = DefaultPageSize)
    {
        var sorted = Sorted(entries);
        var cacheFile = CacheFileFor(area, sorted, scale, cacheDir, pageSize);
        if (cacheFile is not null && AtlasCacheFile.TryRead(cacheFile, area, scale) is { } cached)
            return cached;
        return Rasterise(area, sorted, scale, cacheFile, pageSize);
    }

    /// <summary>
    /// The folder from the cache without its pixels (pages are read when drawn), or rasterised, packed and
    /// written to the cache when the cache has no good copy. Without a cache the pixels stay in the result.
    /// </summary>
    /// <remarks>At most <c>maxThreads</c> pictures are drawn at once (-1: as many as there are cores).</remarks>
    public static AreaAtlas Open(
        string area,
        IReadOnlyList<(Sprite Sprite, string Path)> entries,
        float scale,
        string? cacheDir,
        int pageSize = DefaultPageSize,
        int maxThreads = -1)
    {
        var sorted = Sorted(entries);
        var cacheFile = CacheFileFor(area, sorted, scale, cacheDir, pageSize);
        if (cacheFile is not null && AtlasCacheFile.TryReadIndex(cacheFile, area, scale) is { } index)
            return index;
        return Rasterise(area, sorted, scale, cacheFile, pageSize, maxThreads);
    }

    /// <summary>True when the cache holds a good copy of the folder at this scale.</summary>
    public static bool IsCached(string area, IReadOnlyList<(Sprite Sprite, string Path)> entries, float scale, string cacheDir, int pageSize = DefaultPageSize) =>
        CacheFileFor(area, Sorted(entries), scale, cacheDir, pageSize) is { } file && AtlasCacheFile.TryReadIndex(file, area, scale) is not null;

    private static (Sprite Sprite, string Path)[] Sorted(IReadOnlyList<(Sprite Sprite, string Path)> entries) =>
        entries.OrderBy(e => e.Sprite.Name, StringComparer.Ordinal).ToArray();

    private static string? CacheFileFor(string area, (Sprite Sprite, string Path)[] sorted, float scale, string? cacheDir, int pageSize) =>
        cacheDir is null ? null : Path.Combine(cacheDir, $"{Safe(area)}.{Key(sorted, scale, pageSize)}.atlas");

    private static AreaAtlas Rasterise(string area, (Sprite Sprite, string Path)[] sorted, float scale, string? cacheFile, int pageSize, int maxThreads = -1)
    {
        // Each picture is drawn and trimmed to its visible part (in parallel), then the parts are packed.
        var sizes = sorted.Select(e => PixelSize(e.Sprite, scale)).ToArray();
        var pictures = new TrimmedPicture?[sorted.Length];
        var problems = new string?[sorted.Length];
        Parallel.For(0, sorted.Length, new ParallelOptions { MaxDegreeOfParallelism = maxThreads }, i => pictures[i] = SvgRasterizer.RasterizeTrimmed(sorted[i].Path, sizes[i].Width, sizes[i].Height, out problems[i]));

        var failed = new Dictionary<string, string>(StringComparer.Ordinal);
        var drawn = new List<int>();
        for (var i = 0; i < sorted.Length; i++)
        {
            if (pictures[i] is null)
                failed[sorted[i].Sprite.Name] = $"{sorted[i].Path}: {problems[i]}";
            else
                drawn.Add(i);
        }

        var (slots, pageSizes) = PackInBins(drawn.Select(i => (sorted[i].Sprite.Name, pictures[i]!.Width, pictures[i]!.Height)).ToList(), pageSize);
        var pages = pageSizes.Select(p => new AtlasPage(p.Width, p.Height)).ToList();
        var byName = new Dictionary<string, AtlasSlot>(StringComparer.Ordinal);
        for (var k = 0; k < drawn.Count; k++)
        {
            var picture = pictures[drawn[k]]!;
            var slot = slots[k];
            picture.CopyTo(pages[slot.Page], slot.X, slot.Y);
            byName[sorted[drawn[k]].Sprite.Name] = slot with { TrimX = picture.X, TrimY = picture.Y, FullWidth = picture.FullWidth, FullHeight = picture.FullHeight };
            picture.Dispose();
        }

        var atlas = new AreaAtlas { Area = area, Scale = scale, Pages = pages, PageSizes = pageSizes, Slots = byName, Failed = failed };
        if (cacheFile is not null && AtlasCacheFile.Write(cacheFile, atlas, $"{Safe(area)}.") is { } offsets)
            atlas = new AreaAtlas { Area = area, Scale = scale, Pages = pages, PageSizes = pageSizes, Slots = byName, Failed = failed, CacheFile = cacheFile, PageOffsets = offsets };
        return atlas;
    }

    /// <summary>
    /// Packs pictures in bins of whole name groups ("male1_body", "male1_shirt", ... are the group "male1"),
    /// taken in name order until a bin holds an eighth of a page, each bin on pages of its own. A room that
    /// shows four characters of a folder of seventy then draws from the few pages that hold those four,
    /// not from every page of the folder. A folder of one group packs as one bin, as before.
    /// </summary>
    internal static (AtlasSlot[] Slots, List<(int Width, int Height)> Pages) PackInBins(IReadOnlyList<(string Name, int Width, int Height)> pictures, int pageSize)
    {
        var binPixels = (long)pageSize * pageSize / 8;

        // Shelves as wide as a bin is tall waste less than shelves across a whole page.
        var binSide = Math.Max(256, pageSize / 2);
        var slots = new AtlasSlot[pictures.Count];
        var pages = new List<(int Width, int Height)>();
        var bin = new List<int>();
        long pixels = 0;
        for (var i = 0; i <= pictures.Count; i++)
        {
            var groupEnds = i == pictures.Count || (bin.Count > 0 && Group(pictures[i].Name) != Group(pictures[bin[^1]].Name));
            if (groupEnds && bin.Count > 0 && (pixels >= binPixels || i == pictures.Count))
            {
                var (binSlots, binPages) = AtlasPacker.Pack(bin.Select(k => (pictures[k].Width, pictures[k].Height)).ToList(), binSide, SoloPixels);
                for (var k = 0; k < bin.Count; k++)
                    slots[bin[k]] = binSlots[k] with { Page = binSlots[k].Page + pages.Count };
                pages.AddRange(binPages);
                bin.Clear();
                pixels = 0;
            }

            if (i == pictures.Count)
                break;
            bin.Add(i);
            pixels += (long)pictures[i].Width * pictures[i].Height;
        }

        return (slots, pages);
    }

    /// <summary>The name up to its first underscore: the character, prop or screen a picture belongs to.</summary>
    private static string Group(string name) => name.IndexOf('_', StringComparison.Ordinal) is var cut and > 0 ? name[..cut] : name;

    /// <summary>
    /// The content key of a folder, remembered with the files' sizes and times: reading and hashing a few
    /// hundred drawings again each time a folder opens costs more than looking at their dates.
    /// </summary>
    private static string Key((Sprite Sprite, string Path)[] entries, float scale, int pageSize)
    {
        var stamp = new HashCode();
        stamp.Add(scale);
        stamp.Add(pageSize);
        var newest = DateTime.MinValue;
        foreach (var (sprite, path) in entries)
        {
            stamp.Add(sprite.Name, StringComparer.Ordinal);
            stamp.Add(sprite.Width);
            stamp.Add(sprite.Height);
            var info = new FileInfo(path);
            stamp.Add(info.Exists ? info.Length : -1);
            stamp.Add(info.Exists ? info.LastWriteTimeUtc.Ticks : 0);
            if (info.Exists && info.LastWriteTimeUtc > newest)
                newest = info.LastWriteTimeUtc;
        }

        var memo = (Names: string.Join('|', entries.Select(e => e.Path)), Scale: scale, PageSize: pageSize);
        var now = stamp.ToHashCode();
        if (KnownKeys.TryGetValue(memo, out var known) && known.Stamp == now)
            return known.Key;
        var key = ContentKey(entries, scale, pageSize);

        // A file written a moment ago may be written again within the same tick of the file times; only
        // dates safely in the past stand for the contents.
        if (newest < DateTime.UtcNow - TimeSpan.FromSeconds(2))
            KnownKeys[memo] = (now, key);
        return key;
    }

    private static string ContentKey(IEnumerable<(Sprite Sprite, string Path)> entries, float scale, int pageSize)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{Version}|{scale:0.000}|{pageSize}\n")));
        foreach (var (sprite, path) in entries)
        {
            var (w, h) = PixelSize(sprite, scale);
            hash.AppendData(Encoding.UTF8.GetBytes($"{sprite.Name}|{w}x{h}|"));
            try
            {
                hash.AppendData(SHA256.HashData(File.ReadAllBytes(path)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                hash.AppendData("missing"u8);
            }
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..20];
    }

    private static string Safe(string area)
    {
        var name = area.Length == 0 ? "_root" : area;
        var chars = name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray();
        return new string(chars);
    }
}
