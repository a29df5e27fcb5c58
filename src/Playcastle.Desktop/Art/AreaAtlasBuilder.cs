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

    private const string Version = "pc-atlas-3";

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
        var sorted = entries.OrderBy(e => e.Sprite.Name, StringComparer.Ordinal).ToArray();
        var key = Key(sorted, scale, pageSize);
        var cacheFile = cacheDir is null ? null : Path.Combine(cacheDir, $"{Safe(area)}.{key}.atlas");
        if (cacheFile is not null && AtlasCacheFile.TryRead(cacheFile, area, scale) is { } cached)
            return cached;

        // Each picture is drawn and trimmed to its visible part (in parallel), then the parts are packed.
        var sizes = sorted.Select(e => PixelSize(e.Sprite, scale)).ToArray();
        var pictures = new TrimmedPicture?[sorted.Length];
        var problems = new string?[sorted.Length];
        Parallel.For(0, sorted.Length, i => pictures[i] = SvgRasterizer.RasterizeTrimmed(sorted[i].Path, sizes[i].Width, sizes[i].Height, out problems[i]));

        var failed = new Dictionary<string, string>(StringComparer.Ordinal);
        var drawn = new List<int>();
        for (var i = 0; i < sorted.Length; i++)
        {
            if (pictures[i] is null)
                failed[sorted[i].Sprite.Name] = $"{sorted[i].Path}: {problems[i]}";
            else
                drawn.Add(i);
        }

        var (slots, pageSizes) = AtlasPacker.Pack(drawn.Select(i => (pictures[i]!.Width, pictures[i]!.Height)).ToList(), pageSize);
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

        var atlas = new AreaAtlas { Area = area, Scale = scale, Pages = pages, Slots = byName, Failed = failed };
        if (cacheFile is not null)
            AtlasCacheFile.Write(cacheFile, atlas, $"{Safe(area)}.");
        return atlas;
    }

    private static string Key(IEnumerable<(Sprite Sprite, string Path)> entries, float scale, int pageSize)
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
