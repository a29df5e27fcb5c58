using System.Text;

namespace Playcastle.Desktop.Art;

/// <summary>
/// One packed art folder on disk: a small header with the slots and failures, then the raw pages.
/// Raw pixels load far faster than re-encoded images, which is what a warm start needs. The file is
/// written to a temporary name and renamed, so a crash never leaves a half file under the real name.
/// </summary>
internal static class AtlasCacheFile
{
    private const string Magic = "PCATLAS3";

    // The least bytes one slot and one failure take in the header: a length byte and a name character,
    // then nine numbers for a slot, another short string for a failure.
    private const int MinSlotBytes = 2 + (9 * 4);
    private const int MinFailureBytes = 2 + 1;

    /// <summary>
    /// The packing kept in <paramref name="path"/>, or null when there is none or it is damaged in any way
    /// (the caller then rasterises again and overwrites it). Every count and size in the header is checked
    /// against what the file's length can hold before anything is allocated for it, so a damaged header
    /// cannot ask for more memory than the file itself takes.
    /// </summary>
    public static AreaAtlas? TryRead(string path, string area, float scale)
    {
        var pages = new List<AtlasPage>();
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
            var sizes = new (int W, int H)[pageCount];
            long pixelBytes = 0;
            for (var i = 0; i < pageCount; i++)
            {
                var (w, h) = (reader.ReadInt32(), reader.ReadInt32());
                if (w is <= 0 or > 16384 || h is <= 0 or > 16384)
                    throw new FormatException($"page of {w} x {h}");
                sizes[i] = (w, h);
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
                    || (long)slot.X + slot.Width > sizes[slot.Page].W || (long)slot.Y + slot.Height > sizes[slot.Page].H)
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
            foreach (var (w, h) in sizes)
            {
                var page = new AtlasPage(w, h);
                pages.Add(page);
                stream.ReadExactly(page.Pixels);
            }

            return new AreaAtlas { Area = area, Scale = scale, Pages = pages, Slots = slots, Failed = failed, FromCache = true };
        }
        catch (Exception)
        {
            // Whatever is wrong with a cache entry, it is only a slower start: the caller rasterises again
            // and overwrites it.
            foreach (var page in pages)
                page.Dispose();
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

    public static void Write(string path, AreaAtlas atlas, string siblingPrefix)
    {
        try
        {
            var dir = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(dir);
            var temp = path + ".tmp";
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

                foreach (var p in atlas.Pages)
                    writer.Write(p.Pixels);
            }

            File.Move(temp, path, overwrite: true);

            // Older packings of the same folder (other scales, older drawings) are dead weight.
            foreach (var old in Directory.GetFiles(dir, siblingPrefix + "*.atlas"))
            {
                if (!string.Equals(old, path, StringComparison.Ordinal)
                    && Path.GetFileName(old).Split('.').Length == 3)
                    File.Delete(old);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable cache the art is rasterised again next time; play is unaffected.
        }
    }
}
