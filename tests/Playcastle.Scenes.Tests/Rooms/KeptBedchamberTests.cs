/*
 * Checks that states made of several objects survive in scene 7: a seated king with a cup in his
 * hand, and a gown hung on the dummy. Each test builds the state by dragging, leaves for scene 2
 * and returns, then loads a new world on the same temporary folder. The same assertion helper runs
 * after both, so a return and a restart are held to one standard. Objects are looked up by name
 * again each time, because a reload replaces them.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class KeptBedchamberTests : GameTest
{
    [Fact]
    public void A_king_seated_with_a_cup_in_his_hand_is_still_seated_and_holding_it_after_leaving_and_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-kept-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), 7, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            Step("carry the cup into the king's hand", () =>
            {
                Runner.PressCanvas(Canvas("Cup"));
                // The cup is let go 108 canvas units below the arm's collider, not on its centre.
                Runner.DragToCanvas(Canvas(King().arm1col!.Object) - new Vector2(0f, 108f), 0.5f);
                Runner.Frames(2);
                Runner.Release();
            });
            // The grip has to be complete before the king is moved, otherwise he would sit down
            // without the cup.
            Until("the hand holds the cup", () => World.Find("Cup")!.GetComponent<GroundDetect>()!.pickedBy is not null, 1f);
            Step("carry the king onto the free chair", () =>
            {
                Runner.PressCanvas(Canvas("male1"));
                Runner.DragToCanvas(Canvas("Chair1") + new Vector2(0f, -30f), 0.5f);
                Runner.Release();
            });
            Until("he sits", () => King().isSitting, 1f);

            Step("go to the map and come back", () =>
            {
                World.Scenes.Load(2);
                Advance(0.5f);
                World.Scenes.Load(7);
            });
            Advance(1f);
            // Parent links and flags are checked as well as places: a cup merely lying near the
            // hand would not do.
            AssertSeatedWithCup();

            Load(Catalog.Build(), 7, new WorldOptions { StoreFolder = folder });
            Advance(1f);
            AssertSeatedWithCup();
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_gown_hung_on_the_dummy_still_hangs_there_after_leaving_and_after_a_restart_and_the_dummy_takes_no_second()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-kept-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), 7, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            // Brings the dummy within the pointer's reach. It comes before the carry because the
            // canvas points are worked out from where things are at that moment.
            Step("slide the room to its right end", SlideToTheRightEnd);
            Step("carry the queen's gown onto the dummy", () => CarryTo("queen4_garment", Canvas("DummyBody")));
            Advance(0.5f);

            Step("go to the map and come back", () =>
            {
                World.Scenes.Load(2);
                Advance(0.5f);
                World.Scenes.Load(7);
            });
            Advance(1f);
            AssertGownHangs();

            // The room was loaded anew, so the earlier slide no longer counts.
            Step("slide the room to its right end again", SlideToTheRightEnd);
            Step("carry the king's robe onto the taken dummy", () => CarryTo("oldking4_garment", Canvas("DummyBody")));
            Advance(1f);
            // The refused robe belongs to the room again, and the first gown must be undisturbed
            // by the attempt.
            Assert.Equal("ItemParent", World.Find("oldking4_garment")!.Transform.Parent!.Object.Name);
            AssertGownHangs();

            Load(Catalog.Build(), 7, new WorldOptions { StoreFolder = folder });
            Advance(1f);
            AssertGownHangs();
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void AssertGownHangs()
    {
        var dummy = World.FindObjectOfType<DummyClothsColiderController>()!;
        var gown = World.Find("queen4_garment")!;
        Assert.Same(dummy.Transform, gown.Transform.Parent);
        Assert.True(dummy.hasDress);
        Assert.Equal(Vector3.Zero, gown.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 0f), gown.Transform.LocalScale);
        Assert.Equal("queen4", gown.GetComponent<Image>()!.Sprite!.Name);
        // A trigger collider and zero gravity keep the gown hanging. If they were not restored
        // with its parent, it could hang correctly at first and then fall.
        Assert.True(gown.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(0f, gown.GetComponent<RigidBody>()!.GravityScale);
    }

    private void SlideToTheRightEnd()
    {
        // Drags from a point at height 340 by 900 canvas units to the left, then waits a second
        // for the scroll to come to rest before positions are read.
        Runner.PressCanvas(new Vector2(200f, 340f));
        Runner.DragToCanvas(new Vector2(-700f, 340f), 0.5f);
        Runner.Release();
        Advance(1f);
    }

    /// <summary>
    /// The caller works out the target point before the press, so it does not follow anything that
    /// moves during the drag.
    /// </summary>
    private void CarryTo(string name, Vector2 canvasPoint)
    {
        Runner.PressCanvas(Canvas(name));
        Runner.DragToCanvas(canvasPoint, 0.5f);
        Runner.Release();
    }

    private void AssertSeatedWithCup()
    {
        var king = King();
        Assert.True(king.isSitting);
        // The chair's name matters too: a king who sits but has lost his link to Chair1 fails
        // here.
        Assert.Equal("Chair1", king.TempChair?.Name);
        var cup = World.Find("Cup")!;
        Assert.Same(king.arm1col!.Transform, cup.Transform.Parent);
        Assert.NotNull(cup.GetComponent<GroundDetect>()!.pickedBy);
    }

    /// <summary>
    /// Searches on each call instead of keeping the result, since a stored reference would point to
    /// the king of a room already left.
    /// </summary>
    private TovelleCharacters King() => World.Find("male1")!.GetComponent<TovelleCharacters>()!;

    private Vector2 Canvas(string name) => Canvas(World.Find(name)!);

    private Vector2 Canvas(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }
}
