/*
 * Checks the arithmetic and the bookkeeping of the Transform hierarchy. Some tests set world
 * positions or rotations under turned, scaled or flat parents and read them back, so both
 * directions of the conversion are exercised. Others move objects between parents and check what
 * is kept: the position, the order among siblings and the scene they belong to. The expected
 * numbers are worked by hand from local values, which are scaled, then rotated, then offset by the
 * parent.
 */
using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares to three decimals, because sines and cosines of turned parents leave small rounding
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(90f, 2f, 2f)]
    [InlineData(-30f, 0.5f, 3f)]
    [InlineData(180f, -1f, 1f)] // a mirrored parent
    public void A_world_position_set_under_a_turned_and_scaled_grandparent_lands_exactly_there(float rotation, float scaleX, float scaleY)
    {
        var world = new World();
        var grand = world.Create("grand");
        grand.Transform.LocalPosition = new Vector3(4, -1, 2);
        grand.Transform.LocalRotation = rotation;
        grand.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        var parent = world.Create("parent", grand);
        parent.Transform.LocalPosition = new Vector3(1, 1, 0);
        parent.Transform.LocalRotation = 15;
        var child = world.Create("child", parent);

        // The setter has to undo the parent first and the grandparent after it to find the local
        // position. Reading the value back runs the same chain forwards.
        child.Transform.Position = new Vector3(3, -2, 5);
        Near(new Vector3(3, -2, 5), child.Transform.Position);

        // Moving the grandparent carries the child along by the same amount.
        grand.Transform.LocalPosition += new Vector3(1, 2, 0);
        Near(new Vector3(4, 0, 5), child.Transform.Position);
    }

    [Fact]
    public void Local_values_compose_scale_then_rotation_then_offset()
    {
        var world = new World();
        var parent = world.Create("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 3, 1);
        var child = world.Create("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 1);
        child.Transform.LocalRotation = 10;

        // (1, 1) scaled to (2, 3), turned 90 degrees to (-3, 2), moved by (10, 0).
        Near(new Vector3(7, 2, 2), child.Transform.Position);
        // Rotations add up along the chain, 90 + 10, and the child's own scale is one, so its
        // total scale is the parent's.
        Assert.Equal(100f, child.Transform.Rotation, 3);
        Near(new Vector3(2, 3, 1), child.Transform.LossyScale);
    }

    /// <summary>
    /// The item stands at 4.5 + 0.5 = 5 on both axes. Keeping the local (0.5, 0.5) instead puts it
    /// at 20 + 0.5 * 2 = 21 and 0.5 * 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 5f)]
    [InlineData(false, 21f, 1f)]
    public void Re_parenting_keeps_the_world_position_or_the_local_one(bool keepWorldPosition, float expectedX, float expectedY)
    {
        var world = new World();
        var a = world.Create("a");
        var b = world.Create("b");
        b.Transform.LocalPosition = new Vector3(20, 0, 0);
        b.Transform.LocalScale = new Vector3(2, 2, 1);
        var item = world.Create("item", a);
        a.Transform.LocalPosition = new Vector3(4.5f, 4.5f, 0);
        item.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);

        item.Transform.SetParent(b.Transform, keepWorldPosition);

        Assert.Same(b.Transform, item.Transform.Parent);
        Assert.Equal(expectedX, item.Transform.Position.X, 3);
        Assert.Equal(expectedY, item.Transform.Position.Y, 3);
        // To stay the same size under a parent of scale 2, the item's local scale must drop to a
        // half; otherwise it doubles.
        Assert.Equal(keepWorldPosition ? 1f : 2f, item.Transform.LossyScale.X, 3);
    }

    [Fact]
    public void Siblings_keep_their_order_through_moves_and_re_parenting()
    {
        var world = new World();
        var parent = world.Create("p");
        var a = world.Create("a", parent);
        var b = world.Create("b", parent);
        var c = world.Create("c", parent);
        string Order() => string.Concat(parent.Transform.Children.Select(t => t.Object.Name));

        Assert.Equal("abc", Order());
        c.Transform.SetAsFirstSibling();
        Assert.Equal("cab", Order());
        // The index counts with the moved object taken out: c leaves "ab" and goes in at 1, giving
        // "acb".
        c.Transform.SetSiblingIndex(1);
        Assert.Equal("acb", Order());
        a.Transform.SetAsLastSibling();
        Assert.Equal("cba", Order());
        Assert.Equal(2, a.Transform.SiblingIndex);
        Assert.Same(b.Transform, parent.Transform.GetChild(1));

        // A re-parented object arrives as the last child; its old siblings close the gap.
        var other = world.Create("o");
        var d = world.Create("d", other);
        d.Transform.SetParent(parent.Transform);
        Assert.Equal("cbad", Order());
        b.Transform.SetParent(other.Transform);
        Assert.Equal("cad", Order());

        // Root objects have an order in their scene too.
        other.Transform.SetAsFirstSibling();
        Assert.Equal(0, other.Transform.SiblingIndex);
        Assert.Same(other, world.ActiveScene.Roots[0]);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var world = new World();
        var a = world.Create("a");
        var b = world.Create("b", a);
        // The loop is refused before anything changes, so both parent links are as they were.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
    }

    [Fact]
    public void An_object_moved_to_the_root_stays_in_the_scene_it_lived_in()
    {
        var world = new World();
        SceneObject? loose = null;
        // The room is built without being the active scene, so an object that loses its parent in
        // here must go to the room's roots, not to those of the active scene.
        var built = world.BuildScene("Room", 2, w =>
        {
            var shelf = w.Create("shelf");
            loose = w.Create("cup", shelf);
            loose.Transform.SetParent(null);
        });
        Assert.Same(built, loose!.Scene);
        Assert.DoesNotContain(loose, world.ActiveScene.Roots);

        world.ActivateScene(built);
        var keeper = world.Create("keeper");
        world.DontDestroyOnLoad(keeper);
        // Parenting under the keeper moves the cup into the persistent scene, which is what lets
        // it outlive the change to the next scene.
        loose.Transform.SetParent(keeper.Transform);
        world.ActivateScene(world.BuildScene("Next", 3, _ => { }));

        // It went along with the persistent object; letting go of it must not drop it into the unloaded room.
        loose.Transform.SetParent(null);
        Assert.Same(world.PersistentScene, loose.Scene);
        Assert.True(loose.ActiveInHierarchy);
        Assert.Same(loose, world.Find("cup"));
    }

    /// <summary>
    /// Rotations are plain sums and are not wrapped at a full turn: 360 under 170 + 1 is stored as
    /// a local 189 and read back as 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 45f)]
    [InlineData(-20f, 2f, 0f)]
    [InlineData(170f, 1f, 360f)]
    public void A_world_rotation_set_under_a_turned_parent_is_the_rotation_seen(float parentRotation, float grandRotation, float wanted)
    {
        var world = new World();
        var grand = world.Create("grand");
        grand.Transform.LocalRotation = grandRotation;
        var parent = world.Create("parent", grand);
        parent.Transform.LocalRotation = parentRotation;
        var child = world.Create("child", parent);
        var root = world.Create("root");

        child.Transform.Rotation = wanted;
        root.Transform.Rotation = wanted;

        Assert.Equal(wanted, child.Transform.Rotation, 3);
        Assert.Equal(wanted - parentRotation - grandRotation, child.Transform.LocalRotation, 3);
        Assert.Equal(wanted, root.Transform.LocalRotation, 3);
        parent.Transform.LocalRotation += 10f;
        Assert.Equal(wanted + 10f, child.Transform.Rotation, 3);
    }

    /// <summary>
    /// A scale of zero cannot be divided out, so no local position would give the wanted world one.
    /// Being flat in x alone is enough for both x and y to be kept.
    /// </summary>
    public static TheoryData<string, Vector3, bool> ZeroScaleCases => new()
    {
        { "world position set, parent flat", Vector3.Zero, false },
        { "world position set, parent flat in x", new Vector3(0, 1, 1), false },
        { "re-parented keeping the world position", Vector3.Zero, true },
    };

    [Theory]
    [MemberData(nameof(ZeroScaleCases))]
    public void Under_a_parent_of_zero_scale_a_world_position_keeps_the_local_one_and_the_object_reappears_when_the_parent_grows(
        string what, Vector3 flatScale, bool reParent)
    {
        _ = what;
        var world = new World();
        var parent = world.Create("bar").Transform;
        parent.LocalPosition = new Vector3(2, 1, 0);
        parent.LocalScale = flatScale;
        // In the re-parenting case the icon starts as a root, so its local and world positions are
        // both (1, 3) before the move.
        var child = world.Create("icon", reParent ? null : parent.Object).Transform;
        child.LocalPosition = new Vector3(1, 3, 0);

        if (reParent)
            child.SetParent(parent, keepWorldPosition: true);
        else
            child.Position = new Vector3(9, 9, 0);

        // Had the failed division got through, these would be infinite or not a number, and the
        // icon would stay lost after the parent grew.
        Assert.Equal(new Vector2(1, 3), new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        parent.LocalScale = Vector3.One;
        // With scale one again, the kept (1, 3) is offset by the parent's (2, 1) to (3, 4).
        Near(new Vector3(3, 4, 0), child.Position);
    }
}
