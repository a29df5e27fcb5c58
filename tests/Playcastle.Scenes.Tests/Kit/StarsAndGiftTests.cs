/*
 * Plays the star bar and the gift box: tapped stars light slots, the sixth opens the gift panel,
 * and the box hands out an item and empties the bar. The star counter runs one behind the lit
 * slots, starting at -1, and has to survive a change of room. Gifts are kept in the store under
 * each item's own key, with a further key that marks the round of gifts as complete, so several
 * tests set or read the store directly instead of playing up to that state.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Rewards;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Tests.Shell;

namespace Playcastle.Scenes.Tests.Kit;

public sealed class StarsAndGiftTests : ShellScenesTest
{
    /// <summary>
    /// A slot counts as lit by its size: one grown to 1 does, one shrunk to 0 does not, and one
    /// still growing does once it passes 0.5.
    /// </summary>
    private int LitSlots => star_gotopos.SortedSlots(World).Count(s => s.Transform.LocalScale.X > 0.5f);

    private bool PanelOpen => World.Find("GiftPanel") is { ActiveInHierarchy: true };

    private void TapStar(string name)
    {
        Step($"tap {name}", () => TapButton(name));
        Advance(0.8f);
    }

    [Fact]
    public void Six_stars_over_two_rooms_fill_the_bar_one_slot_each_and_the_sixth_opens_the_gift_panel()
    {
        Start(7);
        Advance(1f);
        for (var i = 1; i <= 3; i++)
        {
            TapStar($"Star{i}");
            Assert.Equal(i, LitSlots);
            // The counter is the index of the last lit slot: -1 with an empty bar, 0 after one
            // star, 2 after three.
            Assert.Equal(i - 1, star_gotopos.counter);
        }

        Assert.All(World.FindAllWithTag(star_gotopos.StarTag), s => Assert.Equal(0f, s.Transform.LocalScale.X));
        // The second room names its stars from Star1 again, so what carries over is the counter
        // and the lit slots, not the stars.
        Step("go to the nursery", () => World.Scenes.Load(10));
        Advance(1f);
        Assert.Equal("Nursery", World.ActiveScene.Name);
        Assert.Equal(2, star_gotopos.counter);
        Assert.Equal(3, LitSlots);
        Assert.False(PanelOpen);

        TapStar("Star1");
        TapStar("Star2");
        Assert.Equal(5, LitSlots);
        Assert.False(PanelOpen);
        TapStar("Star3");

        Assert.True(PanelOpen);
        // The counter is back at -1 as soon as the panel opens, while the slots stay lit until the
        // box is opened.
        Assert.Equal(-1, star_gotopos.counter);
        Assert.True(World.FindWithTag(star_gotopos.GiftBoxTag)!.Transform.LocalScale.X > 1.4f, "the closed box has grown");
        Assert.Equal(star_gotopos.Slots, LitSlots);

        Step("open the box", () => TapButton("GiftBox"));
        Advance(1f);
        var given = World.FindObjectOfType<gift_Script>()!.lastGiven;
        Assert.NotNull(given);
        // The item's savestring is the store key that marks it as given, with the value 1.
        var key = given.GetComponent<itemchk>()!.savestring;
        Assert.Equal(1, World.Store.GetInt(key));
        Assert.True(given.ActiveInHierarchy);
        Assert.Equal(0, LitSlots);
        Step("close the panel", () => TapButton("GiftClose"));
        Advance(5f);
        Assert.False(PanelOpen);
        Assert.All(World.FindAllWithTag(star_gotopos.StarTag), s => Assert.Equal(1.4f, s.Transform.LocalScale.X, 3));
        AssertNoErrors();
    }

    [Fact]
    public void A_second_tap_on_the_flying_star_during_its_flight_does_not_count_again()
    {
        Start(10);
        // The star waits WaitBefore seconds before it sets off; three more bring it into view,
        // which the range check on its screen x confirms.
        Advance(flying_star.WaitBefore + 3f);
        var flyer = World.Find(star_gotopos.FlyingStarTag)!;
        Assert.InRange(Runner.WorldToScreen(new(flyer.Transform.Position.X, flyer.Transform.Position.Y)).X, 0f, 1920f);

        var star = flyer.GetComponent<star_gotopos>()!;
        Step("tap the flying star", () => TapButton(star_gotopos.FlyingStarTag));
        // A film reward for the flying star can land while the child's own tap is still flying.
        Step("and again before its copy lands", () => star.flyingstar_press());
        Advance(1f);

        // Counting starts at -1, so 0 means one star; a second count would have given 1 and two
        // lit slots.
        Assert.Equal(0, star_gotopos.counter);
        Assert.Equal(1, LitSlots);
        Step("it comes back for another round", () => Advance(4f + flying_star.WaitBefore + 2f));
        Assert.True(flyer.Transform.LocalScale.X > 0.5f);
        AssertNoErrors();
    }

    [Fact]
    public void A_room_gift_shows_only_once_the_box_has_given_it_and_still_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("rewards-gift-").FullName;
        try
        {
            var store = PersistentStore.Open(new Log(() => 0), folder);
            Start(7, store);
            Advance(0.5f);
            Assert.Null(World.Find("Room_gift_teddy"));
            // The gift is written straight to the store and saved, because the restart below reads
            // the folder and not this world's memory.
            World.Store.SetInt("gift_teddy", 1);
            World.Store.Save();

            Start(7, PersistentStore.Open(new Log(() => 0), folder));
            Advance(0.5f);
            Assert.NotNull(World.Find("Room_gift_teddy"));
            Assert.Null(World.Find("Room_gift_crown"));
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_box_gives_every_locked_item_once_then_completes_the_cycle_and_then_gives_any_item()
    {
        Start(7);
        Advance(0.5f);
        var gift = World.FindObjectOfType<gift_Script>()!;
        var keys = GiftItems.All.Select(g => g.Key).ToList();
        var given = new List<string>();
        for (var draw = 1; draw <= keys.Count; draw++)
        {
            // Taken before the draw, since the draw itself marks its item as given and would
            // remove it from the list.
            var lockedBefore = keys.Where(k => World.Store.GetInt(k) != 1).ToList();
            Step($"draw {draw}", gift.gift_box);
            var key = gift.lastGiven!.GetComponent<itemchk>()!.savestring;
            Assert.Contains(key, lockedBefore);
            // With two items left the draw is not free: the first of them in table order has to
            // come.
            if (lockedBefore.Count == 2)
                Assert.Equal(lockedBefore[0], key);
            given.Add(key);
            Assert.Equal(draw == keys.Count ? 1 : 0, World.Store.GetInt(gift_Script.CycleKey));
        }

        // Sorted, the draws equal the keys, so no item came twice and none was missed.
        Assert.Equal(keys.Order(), given.Order());
        Step("a draw after the cycle", gift.gift_box);
        Assert.NotNull(gift.lastGiven);
        Assert.Contains(gift.lastGiven.GetComponent<itemchk>()!.savestring, keys);
        AssertNoErrors();
    }

    [Fact]
    public void A_draw_with_nothing_locked_before_the_cycle_is_complete_gives_nothing_and_keeps_the_bar()
    {
        Start(7);
        Advance(0.5f);
        // Marks the items as given without completing the round, a state in which the box has
        // nothing to choose: the lit star has to stay in the bar.
        foreach (var g in GiftItems.All)
            World.Store.SetInt(g.Key, 1);
        TapStar("Star1");
        var gift = World.FindObjectOfType<gift_Script>()!;
        Step("draw", gift.gift_box);

        Assert.Null(gift.lastGiven);
        Assert.Equal(0, World.Store.GetInt(gift_Script.CycleKey));
        Assert.Equal(1, LitSlots);
        Assert.Equal(0, star_gotopos.counter);
    }
}
