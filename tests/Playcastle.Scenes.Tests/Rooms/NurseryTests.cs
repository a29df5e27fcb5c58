/*
 * Checks the nursery's wiring and plays through its main paths: bringing a girl in from the panel,
 * changing her face, putting a baby to sleep on a mat, and keeping an occupied bed taken.
 * BedCollider is the board that knows which baby sleeps at which of five places, and the tests
 * compare its answers with the objects found in the world. A sleeping baby cannot be found by its
 * own name; a sleeping head is shown instead. A last test sends seeded random input and asks only
 * that no error is logged.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class NurseryTests : GameTest
{
    [Fact]
    public void The_nursery_loads_by_index_and_name_with_its_board_mats_and_babies_wired()
    {
        Load(Catalog.Build(), "Nursery");
        Advance(0.3f);

        // The other tests load the room by this number, so moving it in the catalog breaks them
        // too.
        Assert.Equal(10, World.ActiveScene.BuildIndex);
        var board = World.FindObjectOfType<BedCollider>()!;
        Assert.Same(board, BedCollider.Instance);
        // Only unwired fields of BedCollider fail here; gaps reported for other components are let
        // through.
        Assert.DoesNotContain(SceneChecks.Unwired(World), p => p.Contains(": BedCollider.", StringComparison.Ordinal));
        // Head pictures must follow HeadOrder position by position: the head at index 3 is
        // BabyHead3.
        Assert.Equal(BedCollider.HeadOrder.Select((_, i) => $"BabyHead{i}"), board.Heads.Select(h => h.Name));
        // Both sides are sorted, so only the set of babies must match HeadOrder, not their order
        // on the board.
        Assert.Equal(BedCollider.HeadOrder.Order(), board.Characters.Select(c => c.Name).Order());
        Assert.All(board.Characters, b => Assert.Same(board, b.GetComponent<BabySleeper>()!.board));
        // Places count from 1: 1 and 2 are the beds, 3 to 5 the mats, so Lovra2 is place 4.
        Assert.Equal(["Bed1", "Bed2", "Lovra1", "Lovra2", "Lovra3"], Enumerable.Range(1, 5).Select(p => board.PlaceCollider(p)!.Name));
        Assert.All(Enumerable.Range(1, 3), n => Assert.NotNull(World.Find($"Lovra{n}")!.GetComponent<SleepingMatCollider>()));
        Assert.Equal(["Red"], World.FindAllWithTag(SleepingMatCollider.RollerTag).Select(m => m.Name));
        Assert.Equal(["BabyBoy1", "BabyGirl1", "BabyBoy3", "", "BabyGirl4"], Enumerable.Range(1, 5).Select(board.SleeperOf));
        // Lovra2 starts rolled up, and the play-through test depends on this when it carries the
        // red mat there.
        Assert.Equal([true, false, true], Enumerable.Range(1, 3).Select(n => World.Find($"Lovra{n}")!.GetComponent<SleepingMatCollider>()!.IsUnrolled));
        Assert.All(["BabyBoy1", "BabyGirl1", "BabyBoy3", "BabyGirl4"], n => Assert.Null(World.Find(n)));
        Assert.NotNull(World.Find("Potrait2"));
        Assert.Equal(2, World.FindAllWithTag("Chair").Count);
        Assert.NotNull(World.Find("bed_pos"));
        Assert.NotNull(World.Find("bed_pos2"));
        var drag = World.FindObjectOfType<DragAndDropOrlo>()!;
        Assert.Equal("Drag", drag.Tag);
        Assert.NotNull(drag.CurrentScroll);
        AssertNoErrors();
    }

    [Fact]
    public void A_play_through_brings_a_girl_in_changes_her_face_and_puts_a_baby_to_sleep_on_a_mat_and_wakes_it()
    {
        Load(Catalog.Build(), 10);
        Advance(0.5f);

        Step("open the bar", () => Tap("CharacterBarButton"));
        Advance(1.2f);
        Step("open the girls' panel", () => Tap("Family_girl"));
        Advance(1f);
        var girl = World.Find("girl1")!.GetComponent<TovelleCharacters>()!;
        Step("carry the princess into the room", () =>
        {
            Press("girl1");
            DragToCanvas(new Vector2(700f, -150f), 0.6f);
            Release();
        });
        Advance(1f);
        Assert.False(girl.inPanel);
        Assert.Equal("ItemParent", girl.Transform.Parent?.Object.Name);
        // A panel that cannot be found counts as closed, as does an inactive one.
        Assert.False(World.Find("girl")?.ActiveSelf ?? false, "the panel has closed");

        var face = girl.face.GetComponent<tab_expressions>()!;
        // No time is advanced between the two taps, so they fall together as a double tap.
        Step("double-tap her face", () =>
        {
            Runner.Tap(girl.face);
            Runner.Tap(girl.face);
        });
        Advance(1.3f);
        Assert.Equal(Playcastle.Scenes.Kit.ExpressionBarKit.OpenScale, face.exp_bar!.Transform.LocalScale.X, 3);
        Step("choose crying", () => Runner.Tap(face.exp_bar.Transform.GetChild(0).Object));
        Advance(0.5f);
        Assert.Equal("child_face1", face.face_char!.Sprite!.Name);
        Assert.True(World.Find("cry_s")!.GetComponent<AudioSource>()!.IsPlaying);

        // Only just onto its spot: once the mat is laid out, the finger would pick up whatever it slides over next.
        Step("carry the red mat onto its spot", () =>
        {
            Press("Red");
            DragToCanvas(new Vector2(Playcastle.Scenes.Rooms.Nursery.SpotX[1] - 320f, Playcastle.Scenes.Rooms.Nursery.FloorTop + 60f), 0.5f);
            Release();
        });
        Advance(0.8f);
        Assert.True(World.Find("Lovra2")!.GetComponent<SleepingMatCollider>()!.IsUnrolled);
        Step("carry a baby onto the mat", () => CarryTo("BabyBoy5", "Lovra2"));
        // The baby's object vanishing from the world is the sign that it has fallen asleep.
        Until("the baby sleeps", () => World.Find("BabyBoy5") is null, 1f);
        Assert.Equal("BabyHead4", World.Find("SleepingHead4")!.GetComponent<Image>()!.Sprite!.Name);

        Step("tap the sleeping head", () => Tap("SleepingHead4"));
        Advance(0.5f);
        Assert.NotNull(World.Find("BabyBoy5"));

        Step("tap a heart", () => Tap("Heart1"));
        // The stored coin count and the text on the counter are compared together, so both must
        // show 1 after one heart.
        Assert.Equal((1, "1"), (World.Store.GetInt(HeartClickedScript.CoinsKey), World.Find("HeartBg")!.Transform.GetChild(0).Object.GetComponent<Text>()!.Value));
        AssertNoErrors();
    }

    [Fact]
    public void A_bed_with_a_sleeping_baby_stays_taken_while_a_character_is_carried_in_and_over_it()
    {
        Load(Catalog.Build(), 10);
        Advance(0.5f);

        // The room starts with a baby asleep in each crib.
        var bed = World.Find("Bed1")!.GetComponent<BoxCollider>()!;
        // A disabled collider marks the bed as taken, so the checks below watch this flag.
        Assert.False(bed.Enabled);

        Step("open the bar", () => Tap("CharacterBarButton"));
        Advance(1.2f);
        Step("open the girls' panel", () => Tap("Family_girl"));
        Advance(1f);
        var girl = World.Find("girl1")!.GetComponent<TovelleCharacters>()!;
        Step("lift the princess out of the panel", () => Press("girl1"));
        // The character is still held here, so any change made by the lift itself shows before she
        // reaches the bed.
        Frames(2);
        Assert.False(bed.Enabled, "lifting a character does not free a bed a baby sleeps in");

        Step("carry her onto the baby's bed and let go", () =>
        {
            DragTo("Bed1", 0.6f);
            Release();
        });
        Advance(1f);
        Assert.False(girl.isSleeping);
        // bed_pos would be her parent had the bed accepted her.
        Assert.NotEqual("bed_pos", girl.Transform.Parent?.Object.Name);
        Assert.True(World.Find("SleepingHead")!.ActiveSelf);
        Assert.Equal("BabyBoy1", World.FindObjectOfType<BedCollider>()!.SleepingCharName);
        AssertNoErrors();
    }

    [Fact]
    public void Random_presses_and_drags_for_half_a_minute_log_no_error()
    {
        Load(Catalog.Build(), 10);
        // The fixed seed repeats the same presses on each run, so a failure can be replayed.
        var random = new Random(7);
        // The upper bounds are exclusive: X runs from -940 to 939 and Y from -520 to 519.
        Vector2 Anywhere() => new(random.Next(-940, 940), random.Next(-520, 520));

        for (var i = 0; i < 120; i++)
        {
            Runner.PressCanvas(Anywhere());
            // A drag lasts 1 to 19 frames of a sixtieth and the pause after it 1 to 9, on average
            // 10 + 5. Over 120 rounds that makes about 1800 frames, or 30 seconds.
            Runner.DragToCanvas(Anywhere(), random.Next(1, 20) / 60f);
            Runner.Release();
            Frames(random.Next(1, 10));
        }

        AssertNoErrors();
    }

    private void CarryTo(string what, string onto)
    {
        Press(what);
        DragTo(onto, 0.5f);
        Release();
    }
}
