/*
 * Plays the king's bedchamber as a child would, with presses, drags and taps in simulated time,
 * and checks where characters, props and garments end up. Each test loads the scene from the
 * catalog, advances the clock so that things settle, acts inside named steps, waits with Advance
 * or Until, and closes with AssertNoErrors. Pointer targets are canvas units: Canvas turns an
 * object's current world position into such a point, and CarryTo presses there, drags and lets go.
 * Positions are read live, so a slide of the room or a fall has to finish before the next target
 * is worked out.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class KingsBedchamberTests : GameTest
{
    // A character of a room with beds needs its blanket, its sleep bubbles and both sleeping places.
    private static readonly string[] BedParts =
    [
        "TovelleCharacters.kambal", "TovelleCharacters.kambal2_close", "TovelleCharacters.kambal2_open",
        "TovelleCharacters.sleep1", "TovelleCharacters.sleep2", "TovelleCharacters.myBedPosition1", "TovelleCharacters.myBedPosition2",
    ];

    // The cup's width and a hand zone's width as seen in the room (the zone's own 60 units at the room scale).
    private const float CupWidth = 90f;
    private const float HandZoneWidth = 60f * Playcastle.Scenes.Kit.CharacterKit.RoomScale;

    /// <summary>
    /// Loads by name and then checks build index 7, so the name and the number the other tests load
    /// by are shown to mean the same scene.
    /// </summary>
    [Fact]
    public void The_room_loads_by_index_and_name_with_everything_wired()
    {
        Load(Catalog.Build(), "King's Bedchamber");
        Advance(0.3f);

        Assert.Equal(7, World.ActiveScene.BuildIndex);
        var drag = World.FindObjectOfType<DragAndDropOrlo>()!;
        Assert.Equal("Drag", drag.Tag);
        Assert.NotNull(drag.ItemParent);
        Assert.NotNull(drag.CurrentScroll);
        Assert.Equal(2, World.FindAllWithTag("Bed").Count);
        Assert.NotNull(World.Find("bed_pos"));
        Assert.NotNull(World.Find("bed_pos2"));
        Assert.Equal(3, World.FindAllWithTag("Chair").Count);

        Assert.True(World.FindObjectsOfType<TovelleCharacters>().Count >= 4);

        // The characters of the room itself (the panel's are wired for any room).
        var missing = SceneChecks.Unwired(World, alsoRequired: BedParts).Where(p => !p.StartsWith("CharacterCanvas/", StringComparison.Ordinal)).ToList();
        // The missing parts are joined into the failure message, one to a row, so a single run
        // names all of them instead of stopping at the first.
        Assert.True(missing.Count == 0, string.Join("\n", missing));

        AssertNoErrors();
    }

    [Fact]
    public void The_king_and_the_children_start_seated_and_the_queen_standing_on_the_floor()
    {
        Load(Catalog.Build(), 7);
        Advance(1f);

        Assert.True(Character("girl1").isSitting);
        Assert.True(Character("boy1").isSitting);
        Assert.True(Character("male1").isSitting);
        Assert.False(Character("female1").isSitting);
        Assert.False(Character("female1").isSleeping);
        // Precision 0 rounds both heights to whole canvas units before comparing, so a fraction of
        // a unit left over from settling does not fail the test.
        Assert.Equal(Playcastle.Scenes.Rooms.KingsBedchamber.StandingY, Canvas("female1").Y, 0);
        AssertNoErrors();
    }

    /// <summary>
    /// One continuous story whose order matters: the king must leave Chair1 before the queen can be
    /// put there, and her later lift out of bed relies on the blanket and tag changes made when she
    /// lay down.
    /// </summary>
    [Fact]
    public void The_queen_takes_the_kings_chair_goes_to_bed_and_gets_up_again()
    {
        Load(Catalog.Build(), 7);
        Advance(0.5f);
        var (king, queen) = (Character("male1"), Character("female1"));

        Step("lift the king off his chair", () => CarryTo("male1", new Vector2(-100f, 0f)));
        Advance(1f);
        Assert.False(king.isSitting);
        // The chair's collider is what shows it as free: it is enabled once the king is off it,
        // and checked again after the queen has moved from the chair to the bed.
        Assert.True(World.Find("Chair1")!.GetComponent<BoxCollider>()!.Enabled);

        Step("carry the queen onto the free chair", () => CarryTo("female1", Canvas("Chair1") + new Vector2(0f, -30f)));
        Until("she sits", () => queen.isSitting, 1f);
        // The seat height is exact, 50 units above the chair's own canvas height. It compares a
        // local position with a canvas position, so it also relies on her parent adding no offset
        // or scale of its own in Y.
        Assert.Equal(Canvas("Chair1").Y + 50f, queen.Transform.LocalPosition.Y);

        Step("carry her into the blue bed", () => CarryTo("female1", Canvas("Bed1") + new Vector2(0f, -30f)));
        Until("she sleeps", () => queen.isSleeping, 1f);
        // An occupied bed trades its tag "Bed" for "temp", so a search by the tag "Bed" passes
        // over it until she gets up and the tag is put back.
        Assert.Equal("temp", World.Find("Bed1")!.Tag);
        Assert.True(queen.kambal!.Enabled);
        Assert.False(queen.isSitting);
        Assert.True(World.Find("Chair1")!.GetComponent<BoxCollider>()!.Enabled);

        // Only her head shows above the blanket, and that is where a child takes hold of her.
        Step("lift her out by her head", () =>
        {
            // CarryTo would press at the queen's own position, so this press aims at her face
            // object instead.
            Runner.PressCanvas(Canvas(queen.face));
            Runner.DragToCanvas(new Vector2(-250f, 0f), 0.5f);
            Runner.Release();
        });
        Advance(1f);
        Assert.False(queen.isSleeping);
        Assert.False(queen.kambal.Enabled, "the bed looks as it did before");
        Assert.Equal("Bed", World.Find("Bed1")!.Tag);
        // Getting up must also restore her size. The comparison is exact and includes the Z scale
        // of 0, so a change to how characters are scaled has to be mirrored here.
        Assert.Equal(new Vector3(0.7f, 0.7f, 0f), queen.Transform.LocalScale);
        AssertNoErrors();
    }

    [Fact]
    public void The_expression_bar_of_a_king_near_the_screens_edge_opens_with_all_five_faces_in_view()
    {
        Load(Catalog.Build(), 7);
        Advance(0.5f);
        var face = Character("male1").face;

        // The two taps follow each other with no Advance between them, which keeps them close
        // enough to count as one double tap.
        Step("double-tap the king's face", () =>
        {
            Runner.Tap(face);
            Runner.Tap(face);
        });
        Advance(1.5f);

        var corners = new Vector2[4];
        var bar = Character("male1").expression_bar;
        Assert.True(bar.Transform.LocalScale.X > 1f, "the bar is open");
        for (var k = 0; k < 5; k++)
        {
            bar.Transform.GetChild(k).Object.GetComponent<Image>()!.GetWorldCorners(corners);
            // Corners 0 and 2 are taken as opposite ends of a face's rectangle. Taking the smaller
            // and larger X of the two makes the check hold whichever of them lies further left,
            // and both must fall between 0 and the design width.
            var (low, high) = (Runner.WorldToScreen(corners[0]), Runner.WorldToScreen(corners[2]));
            Assert.InRange(Math.Min(low.X, high.X), 0f, Camera.DesignWidth);
            Assert.InRange(Math.Max(low.X, high.X), 0f, Camera.DesignWidth);
        }

        AssertNoErrors();
    }

    [Fact]
    public void A_cup_let_go_over_the_teddy_settles_on_the_floor_not_on_the_teddy()
    {
        Load(Catalog.Build(), 7);
        Advance(0.5f);
        var cup = World.Find("Cup")!;

        Step("let the cup go over the teddy", () => CarryTo("Cup", Canvas("Teddy") + new Vector2(0f, 60f)));
        Advance(2f);

        // The underside is the centre less half the collider's height: a collider 80 high centred
        // at -200 would end at -240. This holds while the cup is unscaled and its collider is
        // centred on it. The floor check then allows 3 units either way.
        var bottom = cup.Transform.LocalPosition.Y - (cup.GetComponent<BoxCollider>()!.Size.Y / 2f);
        Assert.InRange(bottom, Playcastle.Scenes.Rooms.KingsBedchamber.FloorTop - 3f, Playcastle.Scenes.Rooms.KingsBedchamber.FloorTop + 3f);
        AssertNoErrors();
    }

    // Let go over the hand, and out beside it with the cup's edge a few units short of the hand zone: a near miss still lands.
    [Theory]
    [InlineData(0f)]
    [InlineData(((CupWidth + HandZoneWidth) / 2f) + 6f)]
    public void The_kettle_pours_while_carried_and_the_cup_goes_into_a_hand(float missBy)
    {
        // The second case starts from the centre distance at which cup and zone just touch, half
        // of both widths together, and adds 6, so their edges are 6 units apart when the cup is
        // let go.
        Load(Catalog.Build(), 7);
        Advance(0.5f);
        var kettle = World.Find("kattle")!;

        Step("scroll to the left end of the room", () =>
        {
            Runner.PressCanvas(new Vector2(-600f, 380f));
            Runner.DragToCanvas(new Vector2(300f, 380f), 0.5f);
            Runner.Release();
            Advance(1f);
        });
        Step("lift the kettle", () => Runner.PressCanvas(Canvas("kattle")));
        // The kettle is pressed, dragged and released in separate calls because its tilt of 50 and
        // its running particles exist while it is held; CarryTo would already have let go.
        DragToCanvas(Canvas("kattle") + new Vector2(200f, 100f), 0.3f);
        Assert.Equal(50f, kettle.Transform.LocalRotation);
        Assert.True(kettle.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()!.IsPlaying);
        Release();
        // No time passes between the release and this check, so the kettle must stand upright
        // again at once and not ease back.
        Assert.Equal(0f, kettle.Transform.LocalRotation);

        var cup = World.Find("Cup")!.GetComponent<GroundDetect>()!;
        // The queen's left hand, with nobody's hand to its left.
        var hand = Character("female1").arm1col!.Object;
        Step("carry the cup into the queen's hand and let go", () =>
        {
            Runner.PressCanvas(Canvas("Cup"));
            // The finger stops 108 units below the hand, and missBy units to its left, because the
            // carried cup hangs above the finger.
            Runner.DragToCanvas(Canvas(hand) - new Vector2(missBy, 108f), 0.5f);
            Runner.Frames(2);
            Runner.Release();
        });
        Until("the hand holds the cup", () => cup.pickedBy is not null, 1f);
        Assert.Same(hand.Transform, cup.Transform.Parent);
        AssertNoErrors();
    }

    /// <summary>
    /// Follows two garments through one dummy. A garment's sprite tells its state: the plain name
    /// such as "queen4" when worn, the "_fold" name when lying in the room under ItemParent.
    /// </summary>
    [Fact]
    public void The_dummy_hangs_one_garment_at_its_origin_refuses_a_second_and_is_free_again_once_it_is_taken_off()
    {
        Load(Catalog.Build(), 7);
        Advance(0.5f);
        var dummy = World.FindObjectOfType<DummyClothsColiderController>()!;
        var (gown, robe) = (World.Find("queen4_garment")!, World.Find("oldking4_garment")!);
        Step("slide the room to its right end, where the dummy stands past the chairs", SlideToTheRightEnd);

        Step("tap the bare dummy", () => Runner.Tap("Dummy"));
        // The swing is sampled 0.1 s after the tap, while the rotation is still away from 0. The
        // full second further down lets it die out before a garment is carried over.
        Advance(0.1f);
        Assert.True(World.Find("Dummy")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.NotEqual(0f, World.Find("Dummy")!.Transform.LocalRotation);
        Assert.False(dummy.hasDress, "a tap puts nothing on it");
        Advance(1f);

        Step("carry the queen's gown onto the dummy", () => CarryTo("queen4_garment", Canvas("DummyBody")));
        Advance(0.3f);
        Assert.Same(dummy.Transform, gown.Transform.Parent);
        Assert.Equal(Vector3.Zero, gown.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 0f), gown.Transform.LocalScale);
        Assert.Equal("queen4", gown.GetComponent<Image>()!.Sprite!.Name);
        // The garment's local scale of 1 says little by itself, so its overall scale is compared
        // with the queen's, to five decimals: it must look as large on the dummy as on her.
        Assert.Equal(Character("female1").Transform.LossyScale.X, gown.Transform.LossyScale.X, 5);
        Assert.True(dummy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(dummy.hasDress);

        // The same carry that worked for the gown must now fail: the robe ends up folded in
        // ItemParent and the gown keeps its place. Repeating the carry after the gown is off shows
        // that occupancy was the reason.
        Step("carry the king's robe onto it too", () => CarryTo("oldking4_garment", Canvas("DummyBody")));
        Advance(1f);
        Assert.Equal("ItemParent", robe.Transform.Parent!.Object.Name);
        Assert.Equal("oldking4_fold", robe.GetComponent<Image>()!.Sprite!.Name);
        Assert.Same(dummy.Transform, gown.Transform.Parent);

        // The gown's collar is well above the middle of the dummy, where a child takes hold of it.
        Step("take the gown off by its collar", () =>
        {
            Runner.PressCanvas(Canvas(gown) + new Vector2(0f, 55f));
            // The garment is let go 400 units left of the dummy's body and 100 above it, far
            // enough away not to be hung straight back on.
            Runner.DragToCanvas(Canvas("DummyBody") + new Vector2(-400f, 100f), 0.5f);
            Runner.Release();
        });
        Advance(1f);
        Assert.Equal("ItemParent", gown.Transform.Parent!.Object.Name);
        Assert.Equal("queen4_fold", gown.GetComponent<Image>()!.Sprite!.Name);
        Assert.False(dummy.hasDress);

        Step("the robe goes on now", () => CarryTo("oldking4_garment", Canvas("DummyBody")));
        Advance(0.3f);
        Assert.Same(dummy.Transform, robe.Transform.Parent);
        Assert.Equal(Vector3.Zero, robe.Transform.LocalPosition);
        AssertNoErrors();
    }

    /// <summary>
    /// A missing object or component surfaces as a null reference here, since the null-forgiving
    /// marks do no check at run time.
    /// </summary>
    private TovelleCharacters Character(string name) => World.Find(name)!.GetComponent<TovelleCharacters>()!;

    private Vector2 Canvas(string name) => Canvas(World.Find(name)!);

    /// <summary>
    /// Drops Z and divides world units by the camera's units per pixel: at 0.01 units per pixel, a
    /// world X of 1.5 becomes canvas 150. The camera's own position is not subtracted, so the
    /// result fits a camera centred on the origin.
    /// </summary>
    private Vector2 Canvas(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }

    // A press on the bare wall beside the second bed, clear of the star places, and a slide further than the room goes.
    private void SlideToTheRightEnd()
    {
        Runner.PressCanvas(new Vector2(200f, 340f));
        Runner.DragToCanvas(new Vector2(-700f, 340f), 0.5f);
        Runner.Release();
        // The room gets a second to come to rest, because the next Canvas call reads positions as
        // they are at that moment.
        Advance(1f);
    }

    /// <summary>
    /// The target is worked out before the press, so a point relative to the carried thing means
    /// its place before lifting. The finger is up again on return, so checks that need the thing
    /// still in hand must press and drag by themselves.
    /// </summary>
    private void CarryTo(string name, Vector2 canvasPoint)
    {
        Runner.PressCanvas(Canvas(name));
        Runner.DragToCanvas(canvasPoint, 0.5f);
        Runner.Release();
    }
}
