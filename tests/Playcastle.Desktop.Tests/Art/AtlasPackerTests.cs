/*
 * Checks the slots and page sizes that AtlasPacker.Pack returns. Slots come back in the order of
 * the input sizes, and each one's Page indexes the list of page sizes, which is how the tests tie
 * a picture to its page.
 */
using Playcastle.Desktop.Art;
namespace Playcastle.Desktop.Tests.Art;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Pictures_never_overlap_and_stay_inside_their_page()
    {
        // A fixed seed repeats the same 300 sizes on each run. Sides are 1 to 399, so each picture
        // fits a 1024 page.
        var random = new Random(3);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 400), random.Next(1, 400))).ToList();

        var (slots, pages) = AtlasPacker.Pack(sizes, 1024);

        for (var i = 0; i < slots.Length; i++)
        {
            var a = slots[i];
            Assert.Equal(sizes[i], (a.Width, a.Height));
            Assert.InRange(a.X + a.Width, 1, pages[a.Page].Width);
            Assert.InRange(a.Y + a.Height, 1, pages[a.Page].Height);
            for (var j = i + 1; j < slots.Length; j++)
            {
                var b = slots[j];
                // Two slots are apart if their pages differ, or if at least Gap lies between them
                // along one axis.
                var apart = a.Page != b.Page
                    || a.X + a.Width + AtlasPacker.Gap <= b.X || b.X + b.Width + AtlasPacker.Gap <= a.X
                    || a.Y + a.Height + AtlasPacker.Gap <= b.Y || b.Y + b.Height + AtlasPacker.Gap <= a.Y;
                Assert.True(apart, $"{i} {a} and {j} {b} touch");
            }
        }

        Assert.True(pages.Count < 20, $"{pages.Count} pages is a poor packing");
    }

    [Fact]
    public void A_picture_larger_than_a_page_gets_its_own_and_small_pages_shrink()
    {
        var (slots, pages) = AtlasPacker.Pack([(100, 50), (3000, 200), (60, 60)], 2048);

        var big = slots[1];
        Assert.Equal((0, 0, 3000, 200), (big.X, big.Y, big.Width, big.Height));
        Assert.Equal((3000, 200), pages[big.Page]);
        Assert.Equal(slots[0].Page, slots[2].Page);
        Assert.NotEqual(big.Page, slots[0].Page);
        // Side by side the two small pictures need 160 by 60, and the shrunken page is 4 larger
        // each way.
        Assert.Equal((164, 64), pages[slots[0].Page]);
    }

    [Fact]
    public void A_picture_of_solo_size_gets_its_own_page_and_the_rest_still_share()
    {
        // The solo limit is 262144 pixels: 600 x 500 = 300000 passes it, 511 x 511 = 261121 does
        // not.
        var (slots, pages) = AtlasPacker.Pack([(100, 50), (600, 500), (60, 60), (511, 511)], 2048, soloPixels: 512 * 512);

        Assert.Equal((600, 500), pages[slots[1].Page]);
        Assert.Equal((0, 0), (slots[1].X, slots[1].Y));
        Assert.Equal(2, pages.Count);
        Assert.NotEqual(slots[1].Page, slots[0].Page);
        Assert.Equal(slots[0].Page, slots[2].Page);
        Assert.Equal(slots[0].Page, slots[3].Page);
    }
}
