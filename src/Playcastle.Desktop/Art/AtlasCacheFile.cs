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

    // The least bytes one slot and one failure take in the header: a length byte and a name character,
    // then nine numbers for a slot, another short string for a failure.
    private const int MinSlotBytes = 2 + (9 * 4);
    private const int MinFailureBytes = 2 + 1;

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

    /// <summary>
    /// The folder's slots, failures and page sizes without the pixels; null when there is none or it is
    /// damaged in any way (the caller then rasterises again and overwrites it). Every count and size in the
    /// header is checked against what the file's length can hold before anything is allocated for it, so a
    /// damaged header cannot ask for more memory than the file itself takes.
    /// </summary>
    public static AreaAtlas? TryReadIndex(string path, string area, float scale)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length == 0)
                return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            var length = stream.Length;
            long Left() => length - stream.Position;

            if (ReadString(reader, Left()) != Magic)
                return null;
            var pageCount = Count(reader.ReadInt32(), Left(), 8);
            var sizes = new List<(int Width, int Height)>(pageCount);
            long pixelBytes = 0;
            for (var i = 0; i < pageCount; i++)
            {
                var (w, h) = (reader.ReadInt32(), reader.ReadInt32());
                if (w is <= 0 or > 16384 || h is <= 0 or > 16384)
                    throw new FormatException($"page of {w} x {h}");
                sizes.Add((w, h));
                pixelBytes += (long)w * h * 4;
            }

            var slotCount = Count(reader.ReadInt32(), Left() - pixelBytes, MinSlotBytes);
            var slots = new Dictionary<string, AtlasSlot>(slotCount, StringComparer.Ordinal);
            for (var i = 0; i < slotCount; i++)
            {
                var name = ReadString(reader, Left() - pixelBytes);
                var slot = new AtlasSlot(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32())
                {
                    TrimX = reader.ReadInt32(),
                    TrimY = reader.ReadInt32(),
                    FullWidth = reader.ReadInt32(),
                    FullHeight = reader.ReadInt32(),
                };
                if (slot.Page < 0 || slot.Page >= pageCount || slot.X < 0 || slot.Y < 0 || slot.Width <= 0 || slot.Height <= 0
                    || (long)slot.X + slot.Width > sizes[slot.Page].Width || (long)slot.Y + slot.Height > sizes[slot.Page].Height)
                    throw new FormatException($"slot '{name}' outside its page");
                slots[name] = slot;
            }

            var failedCount = Count(reader.ReadInt32(), Left() - pixelBytes, MinFailureBytes);
            var failed = new Dictionary<string, string>(failedCount, StringComparer.Ordinal);
            for (var i = 0; i < failedCount; i++)
                failed[ReadString(reader, Left() - pixelBytes)] = ReadString(reader, Left() - pixelBytes);

            // What is left is the pages' pixels, exactly.
            if (Left() != pixelBytes)
                throw new FormatException($"{Left()} bytes of pixels where the pages need {pixelBytes}");
            var offsets = new long[pageCount];
            var at = stream.Position;
            for (var i = 0; i < pageCount; i++)
            {
                offsets[i] = at;
                at += (long)sizes[i].Width * sizes[i].Height * 4;
            }

            return new AreaAtlas
            {
                Area = area, Scale = scale, Pages = [], PageSizes = sizes, Slots = slots, Failed = failed,
                FromCache = true, CacheFile = path, PageOffsets = offsets,
            };
        }
        catch (Exception)
        {
            // Whatever is wrong with a cache entry, it is only a slower start.
            return null;
        }
    }

    /// <summary>A count from the header that the remaining bytes can hold at <paramref name="each"/> bytes apiece.</summary>
    private static int Count(int count, long bytesLeft, int each) =>
        count < 0 || (long)count * each > bytesLeft ? throw new FormatException($"a count of {count} in {bytesLeft} bytes") : count;

    /// <summary>A length-prefixed string as <see cref="BinaryWriter"/> writes it, refused when its length passes the bytes left.</summary>
    private static string ReadString(BinaryReader reader, long bytesLeft)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > bytesLeft)
            throw new FormatException($"a string of {length} bytes in {bytesLeft}");
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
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
            return ReadString(reader, stream.Length) == Magic;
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
