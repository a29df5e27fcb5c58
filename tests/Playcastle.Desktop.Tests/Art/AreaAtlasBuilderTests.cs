/*
 * Tests how drawings are packed into an atlas, cached on disk and read back, and when a change of
 * scale calls for new rasters. xUnit makes a new instance for each test case, so each starts with
 * its own folder holding a red and a blue drawing and no cache, and Dispose removes it. The cache
 * tests share one pattern: build once to write the cache file, change a drawing, the scale or the
 * file's bytes, then build or open again and look at FromCache and the pixels.
 */
using Playcastle.Desktop.Art;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Tests.Art;

public sealed class AreaAtlasBuilderTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests that run side by side out of each other's drawings
    /// and cache files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pc-atlas-" + Guid.NewGuid().ToString("N"));

    public AreaAtlasBuilderTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "art"));
        Svg("red", "#FF0000", 40, 20);
        Svg("blue", "#0000FF", 30, 30);
    }

    private string Cache => Path.Combine(_dir, "cache");

    /// <summary>
    /// Atlases are held in using declarations or blocks inside the tests, so they are released
    /// before the folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Pictures_land_in_their_slots_with_straight_alpha()
    {
        using var atlas = Build(1f);

        var red = atlas.Slots["red"];
        Assert.Equal((40, 20), (red.Width, red.Height));
        // Samples are taken at the middle of each picture, away from its edges. The bytes are in
        // the order red, green, blue, alpha.
        Assert.Equal([255, 0, 0, 255], Pixel(atlas, red.X + 20, red.Y + 10));
        var blue = atlas.Slots["blue"];
        Assert.Equal([0, 0, 255, 255], Pixel(atlas, blue.X + 15, blue.Y + 15));
        Assert.False(atlas.FromCache);
    }

    [Fact]
    public void Transparent_margins_are_not_stored_but_remembered()
    {
        // Only the rectangle is painted, so the slot should shrink to its 20 by 30 pixels, with
        // its corner (60, 10) kept as the trim and 100 by 50 as the full size.
        File.WriteAllText(Path.Combine(_dir, "art", "dot.svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='50'><rect x='60' y='10' width='20' height='30' fill='#000'/></svg>");

        using var atlas = AreaAtlasBuilder.Build("test", [(new Sprite("dot", 100, 50), Path.Combine(_dir, "art", "dot.svg"))], 1f, Cache);
        // The second build reads what the first one wrote, so the loop below checks that the trim
        // numbers survive the trip through the file as well as the packing.
        using var cached = AreaAtlasBuilder.Build("test", [(new Sprite("dot", 100, 50), Path.Combine(_dir, "art", "dot.svg"))], 1f, Cache);

        foreach (var a in new[] { atlas, cached })
        {
            var slot = a.Slots["dot"];
            Assert.Equal((20, 30, 60, 10, 100, 50), (slot.Width, slot.Height, slot.TrimX, slot.TrimY, slot.FullWidth, slot.FullHeight));
        }

        Assert.True(cached.FromCache);
    }

    [Fact]
    public void The_cache_is_used_until_a_drawing_or_the_scale_changes()
    {
        // The empty block disposes the atlas at once, leaving just the file on disk for the next
        // build to find.
        using (Build(1f))
        {
        }

        using (var warm = Build(1f))
        {
            Assert.True(warm.FromCache);
            Assert.Equal([255, 0, 0, 255], Pixel(warm, warm.Slots["red"].X + 5, warm.Slots["red"].Y + 5));
        }

        // The new colour is as long as the old one, so the drawing's file keeps its length and a
        // check of size alone would miss the edit.
        Svg("red", "#00FF00", 40, 20);
        using (var edited = Build(1f))
        {
            Assert.False(edited.FromCache);
            Assert.Equal([0, 255, 0, 255], Pixel(edited, edited.Slots["red"].X + 5, edited.Slots["red"].Y + 5));
        }

        using (var bigger = Build(2f))
        {
            Assert.False(bigger.FromCache);
            Assert.Equal((80, 40), (bigger.Slots["red"].Width, bigger.Slots["red"].Height));
        }

        // Only the latest packing of the folder is kept.
        Assert.Single(Directory.GetFiles(Cache, "*.atlas"));
    }

    [Fact]
    public void A_damaged_cache_file_is_rasterised_again()
    {
        using (Build(1f))
        {
        }

        var file = Assert.Single(Directory.GetFiles(Cache, "*.atlas"));
        // Keeps the first 100 bytes and drops the rest.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);

        using var again = Build(1f);

        Assert.False(again.FromCache);
        Assert.Equal(2, again.Slots.Count);
    }

    // The header: the magic as a length-prefixed string (9 bytes), the page count, each page's width and
    // height, the slot count, then each slot's name and nine numbers (page, x, y, ...).
    private const int PageCountAt = 9;

    /// <summary>
    /// These names are matched by the switch in the test below. The last one has no case of its own
    /// and falls to the default, so a new name without a case would merely append bytes.
    /// </summary>
    public static TheoryData<string> HeaderDamages => new()
    {
        "huge page count",
        "negative page count",
        "huge slot count",
        "huge name length",
        "slot on a page that is not there",
        "slot outside its page",
        "bytes after the pixels",
    };

    [Theory]
    [MemberData(nameof(HeaderDamages))]
    public void A_cache_file_whose_header_lies_is_rebuilt_without_asking_for_the_memory_it_names(string damage)
    {
        using (Build(1f))
        {
        }

        var file = Assert.Single(Directory.GetFiles(Cache, "*.atlas"));
        var bytes = File.ReadAllBytes(file);
        var pages = BitConverter.ToInt32(bytes, PageCountAt);
        // Steps over the page count (4 bytes) and two 4-byte sizes per page: with one page the
        // slot count is at 9 + 4 + 8 = 21.
        var slotCountAt = PageCountAt + 4 + (8 * pages);
        // Steps over the slot count, the one-byte name length and the name itself. With the slot
        // count at 21 and a first slot named "red", its numbers start at 21 + 4 + 1 + 3 = 29. One
        // length byte is enough only for names under 128 bytes.
        var firstSlotNumbersAt = slotCountAt + 4 + 1 + bytes[slotCountAt + 4];
        switch (damage)
        {
            case "huge page count":
                BitConverter.TryWriteBytes(bytes.AsSpan(PageCountAt), int.MaxValue);
                break;
            case "negative page count":
                BitConverter.TryWriteBytes(bytes.AsSpan(PageCountAt), -1);
                break;
            case "huge slot count":
                BitConverter.TryWriteBytes(bytes.AsSpan(slotCountAt), int.MaxValue);
                break;
            case "huge name length":
                new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 }.CopyTo(bytes, slotCountAt + 4);
                break;
            case "slot on a page that is not there":
                // Pages are numbered from 0, so the page count itself is the first number with no
                // page behind it.
                BitConverter.TryWriteBytes(bytes.AsSpan(firstSlotNumbersAt), pages);
                break;
            case "slot outside its page":
                // The second of the slot's numbers is its x, moved here to 1,048,576.
                BitConverter.TryWriteBytes(bytes.AsSpan(firstSlotNumbersAt + 4), 1 << 20);
                break;
            default:
                bytes = [.. bytes, 0, 0, 0, 0];
                break;
        }

        File.WriteAllBytes(file, bytes);

        using (var again = Build(1f))
        {
            Assert.False(again.FromCache);
            Assert.Equal([255, 0, 0, 255], Pixel(again, again.Slots["red"].X + 5, again.Slots["red"].Y + 5));
        }

        // The rebuild must also have replaced the damaged file, or this build would not come from
        // the cache.
        using var rebuilt = Build(1f);
        Assert.True(rebuilt.FromCache);
    }

    [Fact]
    public void A_missing_or_broken_file_fails_alone_with_its_reason()
    {
        // One drawing is cut off inside an open element and the other is never written. Both must
        // land in Failed while red and blue still get their slots.
        File.WriteAllText(Path.Combine(_dir, "art", "broken.svg"), "<svg width='10' height='10'><g>");
        using var atlas = AreaAtlasBuilder.Build("test", [.. Entries(), (new Sprite("broken", 10, 10), Path.Combine(_dir, "art", "broken.svg")), (new Sprite("gone", 10, 10), Path.Combine(_dir, "art", "gone.svg"))], 1f, null);

        // Keys are sorted because the test does not depend on the order in which the builder adds
        // them.
        Assert.Equal(["blue", "red"], atlas.Slots.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(["broken", "gone"], atlas.Failed.Keys.Order(StringComparer.Ordinal));
        Assert.Contains("gone.svg", atlas.Failed["gone"], StringComparison.Ordinal);
    }

    [Fact]
    public void Pictures_pack_in_bins_of_whole_groups_so_a_group_shares_no_page_with_a_full_bin()
    {
        // An eighth of a 1024 page is 131,072 pixels: each of "king" and "queen" fills a bin alone;
        // the two small groups after them share one.
        (string, int, int)[] pictures =
        [
            ("king_body", 300, 300), ("king_crown", 100, 80), ("king_robe", 300, 200),
            ("queen_body", 300, 300), ("queen_crown", 100, 80), ("queen_robe", 300, 200),
            ("cup_full", 40, 40), ("jug_full", 40, 40),
        ];

        // King and queen each add up to 90,000 + 8,000 + 60,000 = 158,000 pixels, over the limit
        // for a bin, while cup and jug need 3,200 together. That makes three bins, and the test
        // expects one page for each.
        var (slots, pages) = AreaAtlasBuilder.PackInBins(pictures, 1024);

        // Slots come back in the order of the pictures, so index i pairs a name with its page. The
        // underscore ends the group name, so a group whose name merely begins the same way is not
        // counted.
        int[] PagesOf(string group) => [.. pictures.Select((p, i) => (p.Item1, slots[i].Page)).Where(p => p.Item1.StartsWith(group + "_", StringComparison.Ordinal)).Select(p => p.Page).Distinct()];
        Assert.Empty(PagesOf("king").Intersect(PagesOf("queen")));
        Assert.Single(PagesOf("king"));
        Assert.Equal(PagesOf("cup"), PagesOf("jug"));
        Assert.Empty(PagesOf("cup").Intersect(PagesOf("king").Concat(PagesOf("queen"))));
        Assert.Equal(3, pages.Count);
        for (var i = 0; i < pictures.Length; i++)
        {
            Assert.Equal((pictures[i].Item2, pictures[i].Item3), (slots[i].Width, slots[i].Height));
            // The lower bound of 1 rules out an empty slot at the origin; the upper bound keeps
            // the picture inside its own page.
            Assert.InRange(slots[i].X + slots[i].Width, 1, pages[slots[i].Page].Width);
            Assert.InRange(slots[i].Y + slots[i].Height, 1, pages[slots[i].Page].Height);
        }
    }

    [Fact]
    public void An_opened_cache_entry_holds_no_pixels_until_a_page_is_read()
    {
        // The built atlas stays open as the reference: it holds its pixels in memory, while the
        // opened one has only page sizes until a page is asked for.
        using var built = Build(1f);

        using var index = AreaAtlasBuilder.Open("test", Entries(), 1f, Cache);
        Assert.True(index.FromCache);
        Assert.Empty(index.Pages);
        Assert.Equal(built.PageSizes, index.PageSizes);
        using var page = AtlasCacheFile.TryReadPage(index, 0);
        Assert.NotNull(page);
        Assert.True(page.Pixels.SequenceEqual(built.Pages[0].Pixels));
        byte[]? mapped = null;
        // The pixels are copied out inside the callback, at 4 bytes each, so the comparison
        // afterwards does not touch the pointer.
        Assert.True(AtlasCacheFile.TryUsePage(index, 0, (p, w, h) =>
        {
            mapped = new byte[w * h * 4];
            System.Runtime.InteropServices.Marshal.Copy(p, mapped, 0, mapped.Length);
        }));
        Assert.Equal(built.Pages[0].Pixels.ToArray(), mapped);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a byte more")]
    [InlineData("another format")]
    public void A_cache_file_damaged_after_it_was_opened_gives_no_page_and_is_drawn_again(string damage)
    {
        using (Build(1f))
        {
        }

        // Opened while the file is still whole, so the index is valid and only the later page
        // reads can notice the damage.
        using var index = AreaAtlasBuilder.Open("test", Entries(), 1f, Cache);
        var file = Assert.Single(Directory.GetFiles(Cache, "*.atlas"));
        var bytes = File.ReadAllBytes(file);
        // The first two cases change the file's length. The third keeps the length and overwrites
        // the first two bytes, so a length check alone would not catch it.
        File.WriteAllBytes(file, damage switch
        {
            "cut short" => bytes[..^10],
            "a byte more" => [.. bytes, 0],
            _ => [.. "XX"u8, .. bytes[2..]],
        });

        Assert.Null(AtlasCacheFile.TryReadPage(index, 0));
        Assert.False(AtlasCacheFile.TryUsePage(index, 0, (_, _, _) => { }));
        using var again = AreaAtlasBuilder.Open("test", Entries(), 1f, Cache);
        Assert.False(again.FromCache);
        // After a fresh drawing Open hands back pages in memory, unlike an opened cache entry,
        // whose Pages is empty.
        Assert.NotEmpty(again.Pages);
    }

    /// <summary>
    /// The rows bracket the limits in both directions: growing by about 1.2 times is tolerated and
    /// by 1.35 is not; shrinking to 0.81 is tolerated and to 0.75 is not.
    /// </summary>
    [Theory]
    [InlineData(0.667f, 0.667f, false)]
    [InlineData(0.667f, 0.8f, false)]
    [InlineData(0.667f, 0.9f, true)]
    [InlineData(0.667f, 0.5f, true)]
    [InlineData(1f, 0.81f, false)]
    public void The_art_is_rasterised_again_only_when_the_scale_moves_a_lot(float raster, float window, bool again) =>
        Assert.Equal(again, ArtTextures.ShouldRasteriseAgain(raster, window));

    /// <summary>
    /// The last two rows check the ends of the range: 0.01 is raised to 0.1 and 5 is lowered to 2.
    /// </summary>
    [Theory]
    [InlineData(0.6667f, 0.65f)]
    [InlineData(0.01f, 0.1f)]
    [InlineData(5f, 2f)]
    public void Raster_scales_come_in_steps(float window, float snapped) =>
        Assert.Equal(snapped, ArtTextures.Snap(window), 4);

    private AreaAtlas Build(float scale) => AreaAtlasBuilder.Build("test", Entries(), scale, Cache);

    /// <summary>
    /// The sizes must match those the constructor draws, as the tests expect slots of exactly this
    /// size at scale 1.
    /// </summary>
    private List<(Sprite, string)> Entries() =>
        [(new Sprite("red", 40, 20), Path.Combine(_dir, "art", "red.svg")), (new Sprite("blue", 30, 30), Path.Combine(_dir, "art", "blue.svg"))];

    /// <summary>
    /// The rectangle covers the whole drawing, so no margin is trimmed and offsets within a slot
    /// are offsets within the picture. Writing an existing name replaces that drawing.
    /// </summary>
    private void Svg(string name, string fill, int w, int h) =>
        File.WriteAllText(Path.Combine(_dir, "art", name + ".svg"), $"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}'><rect width='{w}' height='{h}' fill='{fill}'/></svg>");

    /// <summary>
    /// Reads four bytes at (y * width + x) * 4: on a page 64 wide, pixel (5, 5) starts at byte
    /// 1,300. It looks at the first page only, so the picture must lie there and the atlas must
    /// hold its pages in memory.
    /// </summary>
    private static byte[] Pixel(AreaAtlas atlas, int x, int y)
    {
        var page = atlas.Pages[0];
        return page.Pixels.Slice(((y * page.Width) + x) * 4, 4).ToArray();
    }
}
