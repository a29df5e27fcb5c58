/*
 * Compares the outfit table with the name lookups of SpriteSaver_dress: the rows must give the
 * same indexes as the lookups, and the totals must agree, so an outfit added to one side alone
 * fails.
 */
using Playcastle.Game.Save;
using Playcastle.Scenes.Art;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Tests.Kit;

public sealed class OutfitTableTests
{
    [Fact]
    public void The_outfit_catalogue_of_the_rooms_follows_the_pairing_of_outfit_names_with_seated_and_arm_pictures()
    {
        Assert.Equal(SpriteSaver_dress.SittingCount, Outfits.All.Length);
        foreach (var o in Outfits.All)
        {
            Assert.Equal(o.SittingIndex, SpriteSaver_dress.SittingIndex(o.Name));
            Assert.Equal(o.ArmIndex, SpriteSaver_dress.ArmIndex(o.Name));

            // Every outfit can be worn and lies folded: its standing, seated and folded pictures are drawn.
            foreach (var picture in new[] { o.Name, o.Sitting, o.Folded, o.LeftArm, o.RightArm }.OfType<string>())
                Assert.True(SpriteCatalog.Default.Contains(picture), picture);
        }

        // An outfit without arm pictures has a null ArmIndex and is left out of this total.
        Assert.Equal(SpriteSaver_dress.ArmCount, Outfits.All.Count(o => o.ArmIndex is not null));
        Assert.All(["prince6", "king0", "king01", "child", "queen6", "princess8"], name => Assert.Null(SpriteSaver_dress.SittingIndex(name)));
    }
}
