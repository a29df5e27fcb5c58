/*
 * Drops garments and a weight over a dummy and checks what it holds, where the thing hangs and
 * when hasDress changes; a second class checks how a tree drops coconuts. Furnish builds a room
 * with an empty dummy and whatever the callback adds, then stores the dummy in _dummy. Drop drags
 * a thing over it, lets go and waits a few frames, after which the tests look at the thing's
 * parent and hasDress. The coconut test builds its own tree and calls it directly, with no drag.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.DressEat;

public sealed class DummyTests : GameTest
{
    private static readonly Vector2 DummyAt = new(300f, -250f);

    private DummyClothsColiderController _dummy = null!;

    /// <summary>
    /// The number is the scene index, and placement depends on it and on the tag together: in 13 a
    /// BoyDress hangs at (-15, 92) narrowed to 0.6, while a MalePant there hangs centred at full
    /// width.
    /// </summary>
    [Theory]
    [InlineData(7, "MaleShirt", 0f, 0f, 1f)]
    [InlineData(9, "GirlDress", 0f, 0f, 1f)]
    [InlineData(13, "BoyDress", -15f, 92f, 0.6f)]
    [InlineData(13, "MalePant", 0f, 0f, 1f)]
    public void A_garment_let_go_over_an_empty_dummy_hangs_on_it_placed_by_room(int scene, string tag, float x, float y, float scaleX)
    {
        PlayerDress garment = null!;
        Furnish(r => garment = Wardrobe.Garment(r, "robe", tag, new Vector2(-500f, -350f)), scene);

        Drop(garment.Object);

        Assert.Same(_dummy.Transform, garment.Transform.Parent);
        Assert.True(_dummy.hasDress);
        // First among the dummy's children, so it is drawn behind any others.
        Assert.Equal(0, garment.Transform.SiblingIndex);
        Assert.Equal(new Vector2(x, y), garment.Transform.LocalPosition.AsVector2());
        Assert.Equal(scaleX, garment.Transform.LocalScale.X);
        Assert.Equal("robe", garment.Object.GetComponent<Image>()!.Sprite!.Name);
        // As a trigger without gravity the garment neither falls off nor pushes other things while
        // it hangs.
        Assert.True(garment.Object.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(PlayerDress.CarriedCollider, garment.Object.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(0f, garment.Object.GetComponent<RigidBody>()!.GravityScale);
    }

    [Fact]
    public void In_the_princess_bedroom_a_dummy_takes_a_man_s_shirt_where_it_was_let_go()
    {
        PlayerDress garment = null!;
        Furnish(r => garment = Wardrobe.Garment(r, "robe", "MaleShirt", new Vector2(-500f, -350f)), 9);

        Drop(garment.Object);

        Assert.Same(_dummy.Transform, garment.Transform.Parent);
        // Drop lets go 0.9 below the dummy's centre, so a garment that is not moved into place
        // keeps an offset. A GirlDress in this same scene is centred.
        Assert.NotEqual(Vector2.Zero, garment.Transform.LocalPosition.AsVector2());
        Assert.Equal("robe", garment.Object.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_dummy_takes_one_garment_refuses_a_second_and_takes_it_once_the_first_is_taken_off()
    {
        PlayerDress first = null!, second = null!;
        Furnish(r =>
        {
            first = Wardrobe.Garment(r, "first", "MaleShirt", new Vector2(-500f, -350f));
            second = Wardrobe.Garment(r, "second", "MaleShirt", new Vector2(-800f, -350f));
        });

        Drop(first.Object);
        Drop(second.Object);
        Assert.NotSame(_dummy.Transform, second.Transform.Parent);

        // The refused one falls to the floor first, so that the press below takes the one on the dummy.
        Advance(1f);
        Step("take the first off the dummy", () =>
        {
            Press(first.Transform.Position.AsVector2());
            // Far enough left to leave the dummy, which frees it for the second garment.
            DragTo(new Vector2(-4f, 0f), 0.4f);
            Release();
        });
        Assert.NotSame(_dummy.Transform, first.Transform.Parent);
        Assert.False(_dummy.hasDress);
        Drop(second.Object);
        Assert.Same(_dummy.Transform, second.Transform.Parent);
        AssertNoErrors();
    }

    [Fact]
    public void A_garment_let_go_over_a_taken_dummy_that_stands_off_the_floor_falls_past_it_and_leaves_it_taken()
    {
        PlayerDress first = null!, second = null!;
        Furnish(r =>
        {
            first = Wardrobe.Garment(r, "first", "MaleShirt", new Vector2(-500f, -350f));
            second = Wardrobe.Garment(r, "second", "MaleShirt", new Vector2(-800f, -350f));
        }, dummyAt: new Vector2(300f, 0f));

        // With the dummy raised from -250 to 0 there is open space beneath it, so the refused
        // garment passes through its collider and leaves by the lower edge. That exit must not
        // clear hasDress, since the first garment still hangs there.
        Drop(first.Object);
        Drop(second.Object);
        Advance(1f);

        Assert.True(second.Transform.Position.Y < _dummy.GetComponent<BoxCollider>()!.Bounds.Min.Y, "the second fell out below the dummy");
        Assert.NotSame(_dummy.Transform, second.Transform.Parent);
        Assert.Same(_dummy.Transform, first.Transform.Parent);
        Assert.True(_dummy.hasDress);
        AssertNoErrors();
    }

    [Fact]
    public void A_weight_hangs_on_the_dummy_at_its_hook_and_leaving_does_not_empty_it()
    {
        SceneObject weight = null!;
        Image look = null!;
        Furnish(r =>
        {
            weight = r.Holdable("Dumbbell", new Vector2(-500f, -350f), ItemType.hand, "Weight").Object;
            look = r.World.Create<Image>("shine", weight);
            // Switched off beforehand, so finding it on later shows that hanging the weight
            // enabled it.
            look.Enabled = false;
        });

        Drop(weight);

        Assert.Same(_dummy.Transform, weight.Transform.Parent);
        Assert.Equal(DummyClothsColiderController.WeightPosition, weight.Transform.LocalPosition);
        Assert.True(weight.GetComponent<GroundDetect>()!.isGrounded);
        Assert.True(look.Enabled);
        Assert.True(_dummy.hasDress);
    }

    [Fact]
    public void Out_of_the_camera_s_view_the_dummy_meets_nothing_and_back_in_view_it_does_again()
    {
        PlayerDress garment = null!;
        Furnish(r => garment = Wardrobe.Garment(r, "robe", "MaleShirt", new Vector2(-500f, -350f)));
        Drop(garment.Object);
        var box = _dummy.GetComponent<BoxCollider>()!;

        // Moves the view far to the right of the dummy; the two frames give the dummy time to
        // react.
        World.Camera.Position = new Vector2(40f, 0f);
        Frames(2);
        Assert.False(box.Enabled);

        // Scrolling away and back does not empty it: the garment still hangs there.
        World.Camera.Position = Vector2.Zero;
        Frames(2);
        Assert.True(box.Enabled);
        Assert.True(_dummy.hasDress);
    }

    private void Drop(SceneObject thing)
    {
        Step($"let {thing.Name} go over the dummy", () =>
        {
            Press(thing.Transform.Position.AsVector2());
            DragTo(_dummy.Transform.Position.AsVector2() - new Vector2(0f, 0.9f), 0.4f);
            Release();
        });
        Frames(4);
    }

    /// <summary>
    /// The dummy is added before the callback runs, but _dummy is assigned after the run has been
    /// built, so a callback must not use the field.
    /// </summary>
    private void Furnish(Action<DragRoom> furnish, int sceneIndex = 7, Vector2? dummyAt = null)
    {
        DummyClothsColiderController dummy = null!;
        Use(DragRoom.Run(r =>
        {
            var o = r.Solid("Dummy", dummyAt ?? DummyAt, new Vector2(200f, 400f), "rect", trigger: true);
            dummy = o.AddComponent<DummyClothsColiderController>();
            // Starts the dummy empty; with hasDress true it would turn the first garment away.
            dummy.hasDress = false;
            furnish(r);

            // As in the rooms, what lies about is drawn in front of the furniture.
            r.ItemParent.Transform.SetAsLastSibling();
        }, sceneIndex));
        _dummy = dummy;
        Advance(0.5f);
    }
}

public sealed class CoconutTests : GameTest
{
    [Fact]
    public void A_tree_drops_at_most_five_coconuts_each_with_its_thud_a_second_later()
    {
        ItemSpawner tree = null!;
        Use(DragRoom.Run(r =>
        {
            tree = r.World.Create<ItemSpawner>("Tree", r.Room);
            var coconut = r.World.Create("Coconut", tree.Object);
            // The template is an inactive trigger, so the count below, which takes active solid
            // colliders, sees the dropped copies and not the template.
            coconut.AddComponent<BoxCollider>().IsTrigger = true;
            coconut.SetActive(false);
            tree.objectToGenerate = coconut;
            tree.posWhereToGenerate = tree.Object;
            tree.Object.AddComponent<Playcastle.Engine.Media.AudioSource>().Clip = new Playcastle.Engine.Media.AudioClip("thud", 1f);
        }));

        // Two calls more than the limit, with no tick between them, so the cap has to hold within
        // a single frame.
        for (var i = 0; i < 7; i++)
            tree.CoconutGenerate();
        Tick();
        var sound = tree.GetComponent<Playcastle.Engine.Media.AudioSource>()!;
        Assert.False(sound.IsPlaying);
        // The thud starts about 1 s after the drop and its clip lasts 1 s, so at 1.1 s it is
        // sounding.
        Advance(1.1f);

        Assert.Equal(5, tree.count);
        Assert.Equal(5, World.FindObjectsOfType<BoxCollider>().Count(b => b.Object.Name.StartsWith("Coconut", StringComparison.Ordinal) && b.Object.ActiveInHierarchy && !b.IsTrigger));
        Assert.True(sound.IsPlaying);
    }
}
