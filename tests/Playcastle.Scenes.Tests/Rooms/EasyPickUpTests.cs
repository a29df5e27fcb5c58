/*
 * Checks the two ways of carrying a character in scene 7: holding the button down, or clicking
 * once to pick up and once more to put down. The choice is a stored setting, so each test fills an
 * in-memory store before it loads the room. After that, pointer input goes through the runner and
 * the state of DragAndDropOrlo shows whether something is being carried. Canvas turns object
 * positions into the units that the pointer calls expect.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.Shell.Settings;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class EasyPickUpTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_king_carried_onto_a_chair_sits_there_by_drag_or_by_click_move_click(bool easy)
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // Has to be set before Load: the assertion on easyPickUp shows that the room took its mode
        // from the store.
        store.SetInt(ParentSettings.EasyPickUpKey, easy ? 1 : 0);
        Load(Catalog.Build(), 7, new WorldOptions { Store = store });
        Advance(0.5f);
        var king = World.Find("male1")!.GetComponent<TovelleCharacters>()!;
        var drag = World.FindObjectOfType<DragAndDropOrlo>()!;
        Assert.Equal(easy, drag.easyPickUp);
        var chair = Canvas(World.Find("Chair1")!) + new Vector2(0f, -30f);

        if (easy)
        {
            Step("click the king", () =>
            {
                Runner.PressCanvas(Canvas(king.Object));
                Runner.Release();
            });
            Assert.True(drag.IsCarriedBetweenClicks);
            Step("move the pointer to the chair with no button held", () =>
            {
                // The king follows the pointer, so each pass starts from his new place and covers
                // a fifth of what is left. After 30 passes about 0.1 percent of the way remains
                // (0.8 to the power of 30), and the move after the loop closes it.
                for (var t = 0; t < 30; t++)
                    Runner.MoveToCanvas(Vector2.Lerp(Canvas(king.Object), chair, 0.2f));
                Runner.MoveToCanvas(chair);
            });
            Assert.Same(king.Object, drag.draggedObject);
            Assert.Equal(chair.X, Canvas(king.Object).X, 0);
            Step("click to put him down", () =>
            {
                Runner.PressCanvas(chair);
                Assert.Same(king.Object, drag.draggedObject); // the press alone does not drop him
                Runner.Release();
            });
        }
        else
        {
            Step("drag the king onto the chair", () =>
            {
                Runner.PressCanvas(Canvas(king.Object));
                Runner.DragToCanvas(chair, 0.5f);
                Runner.Release();
            });
        }

        Until("he sits", () => king.isSitting, 1f);
        Assert.Null(drag.draggedObject);
        Assert.False(drag.IsCarriedBetweenClicks);
        // Seated, his local height is exactly 50 above the chair's canvas height, although he was
        // let go 30 below it.
        Assert.Equal(Canvas(World.Find("Chair1")!).Y + 50f, king.Transform.LocalPosition.Y);
        AssertNoErrors();
    }

    [Fact]
    public void With_easy_pick_up_a_click_on_nothing_carries_nothing_and_the_next_click_still_picks_up()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        store.SetInt(ParentSettings.EasyPickUpKey, 1);
        Load(Catalog.Build(), 7, new WorldOptions { Store = store });
        Advance(0.5f);
        var drag = World.FindObjectOfType<DragAndDropOrlo>()!;
        var king = World.Find("male1")!;

        Step("click the bare wall", () => Runner.TapCanvas(new Vector2(0f, 420f)));
        // An empty click must not leave the carrying state on, or the next click would count as
        // putting down rather than picking up.
        Assert.False(drag.IsCarriedBetweenClicks);
        Assert.Null(drag.draggedObject);

        Step("click the king, then hover away", () =>
        {
            Runner.PressCanvas(Canvas(king));
            Runner.Release();
            Runner.MoveToCanvas(new Vector2(-250f, 0f));
        });
        Assert.Same(king, drag.draggedObject);
        Step("click to put him down and wait", () =>
        {
            // Press and release at the spot where he already hovers: the second click ends the
            // carry without any further movement.
            Runner.TapCanvas(new Vector2(-250f, 0f));
            Runner.Advance(0.5f);
        });
        Assert.Null(drag.draggedObject);
        Assert.False(drag.IsCarriedBetweenClicks);
        AssertNoErrors();
    }

    private Vector2 Canvas(SceneObject o)
    {
        // Dividing by the units per pixel undoes the camera's scale: at 0.01 units per pixel, a
        // world x of 2.5 is 250 on the canvas.
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }
}
