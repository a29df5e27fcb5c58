using System.IO.MemoryMappedFiles;
using System.Text;

namespace Playcastle.Desktop.Art;

/// <summary>
/// One packed art folder on disk: a small header with the slots and failures, then the raw pages.
/// Raw pixels load far faster than re-encoded images, which is what a warm start needs, and a page can
/// be read alone from its offset, so a folder's pages come off the disk only when they are drawn. The
/// file is written to a temporary name and renamed, so a crash never leaves a half file under the real
/// name; a file whose length does not match its header is damaged and read as absent.
/// </summary>
internal static class AtlasCacheFile
{
    private const string Magic = "PCATLAS4";

    /// <summary>The whole folder, pixels included; null when absent or damaged.</summary>
    public static AreaAtlas? TryRead(string path, string area, float scale)
    {
        if (TryReadIndex(path, area, scale) is not { } index)
            return null;
        var pages = new List<AtlasPage>(index.PageSizes.Count);
        for (var i = 0; i < index.PageSizes.Count; i++)
        {
            if (TryReadPage(index, i) is not { } page)
            {
                foreach (var p in pages)
                    p.Dispose();
                return null;
            }

            pages.Add(page);
        }

        return new AreaAtlas
        {
            Area = area, Scale = scale, Pages = pages, PageSizes = index.PageSizes, Slots = index.Slots, Failed = index.Failed,
            FromCache = true, CacheFile = path, PageOffsets = index.PageOffsets,
        };
    }

    /// <summary>The folder's slots, failures and page sizes without the pixels; null when absent or damaged.</summary>
    public static AreaAtlas? TryReadIndex(string path, string area, float scale)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (reader.ReadString() != Magic)
                return null;
            var pageCount = reader.ReadInt32();
            if (pageCount is < 0 or > 4096)
                return null;
            var sizes = new List<(int Width, int Height)>(pageCount);
            for (var i = 0; i < pageCount; i++)
            {
                var (w, h) = (reader.ReadInt32(), reader.ReadInt32());
                if (w is <= 0 or > 16384 || h is <= 0 or > 16384)
                    return null;
                sizes.Add((w, h));
            }

            var slots = new Dictionary<string, AtlasSlot>(StringComparer.Ordinal);
            for (int i = 0, n = reader.ReadInt32(); i < n; i++)
            {
                var name = reader.ReadString();
                var slot = new AtlasSlot(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32())
                {
                    TrimX = reader.ReadInt32(),
                    TrimY = reader.ReadInt32(),
                    FullWidth = reader.ReadInt32(),
                    FullHeight = reader.ReadInt32(),
                };
                if (slot.Page < 0 || slot.Page >= pageCount)
                    return null;
                slots[name] = slot;
            }

            var failed = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int i = 0, n = reader.ReadInt32(); i < n; i++)
                failed[reader.ReadString()] = reader.ReadString();

            var offsets = new long[pageCount];
            var at = stream.Position;
            for (var i = 0; i < pageCount; i++)
            {
                offsets[i] = at;
                at += (long)sizes[i].Width * sizes[i].Height * 4;
            }

            if (at != stream.Length)
                return null;
            return new AreaAtlas
            {
                Area = area, Scale = scale, Pages = [], PageSizes = sizes, Slots = slots, Failed = failed,
                FromCache = true, CacheFile = path, PageOffsets = offsets,
            };
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or FormatException or OverflowException or ArgumentException or UnauthorizedAccessException)
        {
            // A damaged cache entry is only a slower start: the caller rasterises again and overwrites it.
            return null;
        }
    }

    /// <summary>One page of a folder read by <see cref="TryReadIndex"/>; null when the file has gone or changed.</summary>
    public static AtlasPage? TryReadPage(AreaAtlas index, int page)
    {
        if (index.CacheFile is not { } path || index.PageOffsets is not { } offsets)
            return null;
        var (w, h) = index.PageSizes[page];
        AtlasPage? pixels = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (!StillMatches(stream, index))
                return null;
            stream.Position = offsets[page];
            pixels = new AtlasPage(w, h);
            stream.ReadExactly(pixels.Pixels);
            return pixels;
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException)
        {
            pixels?.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Hands one page's pixels to <paramref name="use"/> straight from the file mapped into memory (no copy
    /// and no buffer of our own); false when the file has gone or changed.
    /// </summary>
    public static unsafe bool TryUsePage(AreaAtlas index, int page, Action<nint, int, int> use)
    {
        if (index.CacheFile is not { } path || index.PageOffsets is not { Length: > 0 } offsets)
            return false;
        var (w, h) = index.PageSizes[page];
        var length = (long)w * h * 4;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (!StillMatches(stream, index))
                return false;
            using var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
            using var view = file.CreateViewAccessor(offsets[page], length, MemoryMappedFileAccess.Read);
            byte* p = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
            try
            {
                use((nint)(p + view.PointerOffset), w, h);
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The file is still the one the index was read from: our format, and as long as its pages say.</summary>
    private static bool StillMatches(FileStream stream, AreaAtlas index)
    {
        var offsets = index.PageOffsets!;
        var last = index.PageSizes[^1];
        if (offsets.Length == 0 || stream.Length != offsets[^1] + ((long)last.Width * last.Height * 4))
            return false;
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            return reader.ReadString() == Magic;
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            return false;
        }
    }

    /// <summary>Writes the folder; returns the offset of every page in the file, or null when it could not be written.</summary>
    public static long[]? Write(string path, AreaAtlas atlas, string siblingPrefix)
    {
        try
        {
            var dir = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(dir);

            // A name of this writer's own, so two writers of one folder (start-up and a background warm) never share a file.
            var temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
            var offsets = new long[atlas.Pages.Count];
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(atlas.Pages.Count);
                foreach (var p in atlas.Pages)
                {
                    writer.Write(p.Width);
                    writer.Write(p.Height);
                }

                writer.Write(atlas.Slots.Count);
                foreach (var (name, s) in atlas.Slots)
                {
                    writer.Write(name);
                    writer.Write(s.Page);
                    writer.Write(s.X);
                    writer.Write(s.Y);
                    writer.Write(s.Width);
                    writer.Write(s.Height);
                    writer.Write(s.TrimX);
                    writer.Write(s.TrimY);
                    writer.Write(s.FullWidth);
                    writer.Write(s.FullHeight);
                }

                writer.Write(atlas.Failed.Count);
                foreach (var (name, why) in atlas.Failed)
                {
                    writer.Write(name);
                    writer.Write(why);
                }

                writer.Flush();
                for (var i = 0; i < atlas.Pages.Count; i++)
                {
                    offsets[i] = stream.Position;
                    writer.Write(atlas.Pages[i].Pixels);
                }
            }

            File.Move(temp, path, overwrite: true);

            // Older packings of the same folder (other scales, older drawings) are dead weight.
            foreach (var old in Directory.GetFiles(dir, siblingPrefix + "*.atlas"))
            {
                if (!string.Equals(old, path, StringComparison.Ordinal)
                    && Path.GetFileName(old).Split('.').Length == 3)
                    File.Delete(old);
            }

            return offsets;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable cache the art is rasterised again next time; play is unaffected.
            return null;
        }
    }
}
