/*
 * Gives the castle grounds broken input of two kinds, wrongly typed values in the store and props
 * whose references are gone, and checks that each costs one warning and no more. Expected warnings
 * are announced before the step that causes them. ShakesWhenTapped then proves that the room still
 * answers to taps.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Rooms;
using Playcastle.Game.Save;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>The grounds meet a broken store or a prop whose part is missing with one line each, and play on.</summary>
public sealed class GroundsBadInputTests : GameTest
{
    /// <summary>
    /// RunState is static and outlives a test. xUnit builds a new instance for each test, so the
    /// reset runs before each one.
    /// </summary>
    public GroundsBadInputTests() => RunState.Reset();

    [Fact]
    public void Stored_places_of_the_wrong_type_are_skipped_with_a_line_each_and_the_grounds_stay_playable()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        store.SetString("savebool500", "yes");
        // This flag is accepted, and no warning is expected for it. It makes the room go on to
        // read p_x501, where the wrong type is met.
        store.SetFloat("savebool501", 1f);
        store.SetString("p_x501", "left");
        Use(HeadlessRunner.NewWorld(new WorldOptions { Store = store, Catalog = Catalog.Build() }));
        ExpectWarning("'savebool500'");
        ExpectWarning("'p_x501'");
        Step("open the grounds", () => World.Scenes.LoadNow(5));
        Advance(0.5f);

        var kept = World.FindObjectsOfType<SetLastPosition>().Single(k => k.ItemID == 501);
        // With its stored x unreadable, the object stays at its default place.
        Assert.Equal(kept.defaultx, kept.Transform.LocalPosition.X, 1);
        Assert.True(ShakesWhenTapped("Tree1"));
        AssertNoErrors();
    }

    [Fact]
    public void A_fountain_without_its_water_and_a_tree_gone_log_a_line_each_and_the_other_trees_still_shake()
    {
        Load(Catalog.Build(), "Castle Grounds");
        Advance(0.3f);
        var taps = World.FindObjectOfType<outdoor>()!;
        // The references are cleared after loading, so the failure comes at the tap and not while
        // the room opens.
        taps.prtcl = null;
        taps.t2 = null;

        ExpectWarning("the fountain has no water to run");
        Step("tap the fountain", () => Tap("Fountain"));
        ExpectWarning("a tree to shake is missing");
        Step("tap the tree that lost its top", () => Tap("Tree2"));
        Assert.True(ShakesWhenTapped("Tree1"));
        AssertNoErrors();
    }

    private bool ShakesWhenTapped(string tree)
    {
        var t = World.Find(tree)!.Transform;
        Step($"shake {tree}", () => Tap(tree));
        // Keeps the largest tilt to either side over 30 ticks, because a swinging tree passes
        // through zero and a single reading could miss the movement.
        var most = 0f;
        for (var i = 0; i < 30; i++)
        {
            Tick();
            most = MathF.Max(most, MathF.Abs(t.LocalRotation));
        }

        return most > 0.5f;
    }
}
