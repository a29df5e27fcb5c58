/*
 * Plays the rules for loose items in a furnished room: adoption by a tray, the return from a bin,
 * dust wiping, the oven hints and a character's size. A test first calls Furnish, whose callback
 * builds the objects it needs, then moves the pointer or calls the item directly, lets simulated
 * time pass and reads the scene back. Objects made in the callback reach the test through captured
 * locals, so they are null until Furnish has run.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

public sealed class LooseItemTests : GameTest
{
    private DragRoom _room = null!;

    [Fact]
    public void A_tray_adopts_what_is_dropped_on_it_and_sparkles_while_it_arrives()
    {
        SceneObject tray = null!;
        SceneObject cup = null!;
        Furnish(r =>
        {
            tray = r.Solid("Tray", new Vector2(300f, -300f), new Vector2(300f, 60f), "surface");
            tray.AddComponent<ItemCollider>();
            r.World.Create<ParticleEffect>("Sparkle", tray);
            cup = r.Item("Cup", new Vector2(-300f, -300f));
        });
        var lift = DragRoom.Unit(World);

        PressCanvas(new Vector2(-300f, -300f));
        // The finger stops one unit below y -100 because a carried item rides that far above it.
        // The cup is then well clear of the tray's top edge at -270 (-300 plus half of 60) and has
        // to fall to arrive, hence the wait after the release.
        DragToCanvas(new Vector2(300f, -100f - lift), 0.3f);
        Release();
        Until("the tray takes the cup", () => cup.Transform.Parent == tray.Transform, 2f);

        Assert.True(tray.GetComponent<ItemCollider>()!.chk);
        // Sparkle is child 0 because it was created under the tray before the cup was adopted.
        Assert.True(tray.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.Equal(0f, cup.GetComponent<RigidBody>()!.GravityScale);
        var offset = cup.Transform.Position - tray.Transform.Position;
        tray.Transform.LocalPosition += new Vector3(100f, 0f, 0f);
        Assert.Equal(offset, cup.Transform.Position - tray.Transform.Position);
    }

    [Fact]
    public void An_item_taken_by_a_bin_comes_back_where_it_started_and_grows_in_after_five_seconds()
    {
        GroundDetect toy = null!;
        Furnish(r => toy = r.Holdable("Toy", new Vector2(-200f, -340f), ItemType.hand));
        var home = toy.Transform.Parent;
        var start = toy.Transform.LocalPosition;
        // The state a bin leaves behind is set up by hand: moved under ItemParent, shrunk to
        // nothing, collider off. Home and start have to be read before this.
        toy.Transform.SetParent(_room.Drag.ItemParent!.Transform);
        toy.Transform.LocalScale = Vector3.Zero;
        toy.GetComponent<BoxCollider>()!.Enabled = false;

        toy.RegenerateAfterBin();
        Assert.Same(home, toy.Transform.Parent);
        Assert.Equal(start, toy.Transform.LocalPosition);
        // Parent and place return at once, but the size waits: still zero at 4.5 s, full by 5.7 s.
        Advance(4.5f);
        Assert.Equal(Vector3.Zero, toy.Transform.LocalScale);
        Advance(1.2f);

        Assert.Equal(toy.myLocalScale, toy.Transform.LocalScale);
        Assert.True(toy.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(toy.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_duster_wipes_away_the_dust_it_passes_over()
    {
        SceneObject dot = null!;
        Furnish(r =>
        {
            r.Holdable("Duster", new Vector2(-300f, 0f), ItemType.itemNotDefine, "Duster");
            dot = r.Solid("Dust", new Vector2(300f, 100f + DragRoom.Unit(r.World)), new Vector2(80f, 80f), "Dot", trigger: true);
        });

        PressCanvas(new Vector2(-300f, 0f));
        DragToCanvas(new Vector2(300f, 100f), 0.4f);
        Frames(2);

        Assert.True(dot.IsDestroyed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void An_oven_item_shows_the_oven_hint_only_when_it_is_not_showing_yet(bool alreadyShowing, bool itemHintAfter)
    {
        SceneObject oven = null!;
        SceneObject itemHint = null!;
        Furnish(r =>
        {
            var hints = r.World.Create<OvenHints>("Kitchen");
            oven = r.World.Create("OvenIndicator", r.Room);
            itemHint = r.World.Create("OvenitemIndicator", r.Room);
            (hints.Oven, hints.Item) = (oven, itemHint);
            r.Item("Bread", Vector2.Zero, tag: "OvenItem");
        });
        oven.SetActive(alreadyShowing);

        PressCanvas(Vector2.Zero);
        Assert.True(oven.ActiveSelf);
        // The item hint follows the starting state of the oven hint: false and true expects it
        // off, true and true expects it on.
        Assert.Equal(alreadyShowing && itemHintAfter, itemHint.ActiveSelf);
        Release();

        Assert.False(oven.ActiveSelf);
    }

    [Fact]
    public void The_queen_of_the_hall_gets_her_own_size_back_when_let_go()
    {
        TestCharacter queen = null!;
        Furnish(r => queen = r.Character("queen11", "Female", new Vector2(0f, -190f)));
        queen.Character.myLocalScale = new Vector3(0.43f, 0.43f, 0f);

        // Press takes world units, unlike PressCanvas, so the root's world position can be passed
        // as it is.
        Press(queen.Root.Transform.Position.AsVector2());
        Assert.Equal(new Vector3(0.43f, 0.43f, 0f), queen.Root.Transform.LocalScale);
        DragToCanvas(new Vector2(300f, 0f), 0.2f);
        Assert.Equal(0.7f, queen.Root.Transform.LocalScale.X, 3);
        Release();

        Assert.Equal(new Vector3(0.43f, 0.43f, 0f), queen.Root.Transform.LocalScale);
    }

    private void Furnish(Action<DragRoom> furnish)
    {
        // Run has to invoke the callback before it returns, since _room is taken from what the
        // callback captured.
        DragRoom? room = null;
        Use(DragRoom.Run(r =>
        {
            room = r;
            furnish(r);
        }));
        _room = room!;
    }
}
