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

    public static AreaAtlas? TryRead(string path, string area, float scale)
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
            var sizes = new (int W, int H)[pageCount];
            for (var i = 0; i < pageCount; i++)
                sizes[i] = (reader.ReadInt32(), reader.ReadInt32());
            var slots = new Dictionary<string, AtlasSlot>(StringComparer.Ordinal);
            for (int i = 0, n = reader.ReadInt32(); i < n; i++)
            {
                var name = reader.ReadString();
                slots[name] = new AtlasSlot(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32())
                {
                    TrimX = reader.ReadInt32(),
                    TrimY = reader.ReadInt32(),
                    FullWidth = reader.ReadInt32(),
                    FullHeight = reader.ReadInt32(),
                };
            }

            var failed = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int i = 0, n = reader.ReadInt32(); i < n; i++)
                failed[reader.ReadString()] = reader.ReadString();
            var pages = new List<AtlasPage>(pageCount);
            try
            {
                foreach (var (w, h) in sizes)
                {
                    if (w is <= 0 or > 16384 || h is <= 0 or > 16384)
                        throw new FormatException($"page of {w} x {h}");
                    var page = new AtlasPage(w, h);
                    pages.Add(page);
                    stream.ReadExactly(page.Pixels);
                }
            }
            catch
            {
                foreach (var page in pages)
                    page.Dispose();
                throw;
            }

            return new AreaAtlas { Area = area, Scale = scale, Pages = pages, Slots = slots, Failed = failed, FromCache = true };
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or FormatException or OverflowException or ArgumentException or UnauthorizedAccessException)
        {
            // A damaged cache entry is only a slower start: the caller rasterises again and overwrites it.
            return null;
        }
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
