using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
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
        Assert.True(missing.Count == 0, string.Join("\n", missing));

        AssertNoErrors();
    }

    [Fact]
    public void The_children_start_seated_and_the_others_standing_on_the_floor()
    {
        Load(Catalog.Build(), 7);
        Advance(1f);

        Assert.True(Character("girl1").isSitting);
        Assert.True(Character("boy1").isSitting);
        Assert.False(Character("male1").isSitting);
        Assert.False(Character("male1").isSleeping);
        Assert.Equal(Playcastle.Scenes.Rooms.KingsBedchamber.StandingY, Canvas("male1").Y, 0);
        AssertNoErrors();
    }

    [Fact]
    public void The_king_sits_goes_to_bed_and_gets_up_again()
    {
        Load(Catalog.Build(), 7);
        Advance(0.5f);
        var king = Character("male1");

        Step("carry the king onto the free chair", () => CarryTo("male1", Canvas("Chair1") + new Vector2(0f, -30f)));
        Until("he sits", () => king.isSitting, 1f);
        Assert.Equal(Canvas("Chair1").Y + 50f, king.Transform.LocalPosition.Y);

        Step("carry him into the blue bed", () => CarryTo("male1", Canvas("Bed1") + new Vector2(0f, -30f)));
        Until("he sleeps", () => king.isSleeping, 1f);
        Assert.Equal("temp", World.Find("Bed1")!.Tag);
        Assert.True(king.kambal!.Enabled);
        Assert.False(king.isSitting);
        Assert.True(World.Find("Chair1")!.GetComponent<BoxCollider>()!.Enabled);

        Step("lift him out", () => CarryTo("male1", new Vector2(-250f, 0f)));
        Advance(1f);
        Assert.False(king.isSleeping);
        Assert.Equal("Bed", World.Find("Bed1")!.Tag);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0f), king.Transform.LocalScale);
        AssertNoErrors();
    }

    [Fact]
    public void The_kettle_pours_while_carried_and_the_cup_goes_into_a_hand()
    {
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
        DragToCanvas(Canvas("kattle") + new Vector2(200f, 100f), 0.3f);
        Assert.Equal(50f, kettle.Transform.LocalRotation);
        Assert.True(kettle.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()!.IsPlaying);
        Release();
        Assert.Equal(0f, kettle.Transform.LocalRotation);

        var cup = World.Find("Cup")!.GetComponent<GroundDetect>()!;
        var hand = Character("male1").arm1col!.Object;
        Step("carry the cup into the king's hand and let go", () =>
        {
            Runner.PressCanvas(Canvas("Cup"));
            Runner.DragToCanvas(Canvas(hand) - new Vector2(0f, 108f), 0.5f);
            Runner.Frames(2);
            Runner.Release();
        });
        Until("the hand holds the cup", () => cup.pickedBy is not null, 1f);
        Assert.Same(hand.Transform, cup.Transform.Parent);
        AssertNoErrors();
    }

    private TovelleCharacters Character(string name) => World.Find(name)!.GetComponent<TovelleCharacters>()!;

    private Vector2 Canvas(string name) => Canvas(World.Find(name)!);

    private Vector2 Canvas(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }

    private void CarryTo(string name, Vector2 canvasPoint)
    {
        Runner.PressCanvas(Canvas(name));
        Runner.DragToCanvas(canvasPoint, 0.5f);
        Runner.Release();
    }
}
