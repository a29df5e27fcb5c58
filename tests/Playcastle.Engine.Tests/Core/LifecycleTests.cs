/*
 * Follows objects through their life with a small Recorder that keeps its own list of calls, and
 * checks copying and parenting at a basic level. The first test takes one object from hidden to
 * destroyed and compares the full list at the end. The second copies a tree in which one reference
 * points inside and one outside. The third checks a world position through a turned and scaled
 * parent, by hand-worked numbers.
 */
using System.Numerics;
using Playcastle.Engine.Core;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls = [];
        public SceneObject? Friend;

        public override void Awake() => Calls.Add("awake");
        public override void OnEnable() => Calls.Add("enable");
        public override void Start() => Calls.Add("start");
        public override void Update() => Calls.Add("update");
        public override void OnDisable() => Calls.Add("disable");
        public override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void A_hidden_object_is_not_awoken_until_shown_and_start_precedes_the_first_update()
    {
        var world = new World();
        var o = world.Create("a");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        HeadlessRunner.For(world).Tick(1 / 60f);
        Assert.Empty(r.Calls);

        o.SetActive(true);
        HeadlessRunner.For(world).Tick(1 / 60f);
        // Hiding and showing adds disable and enable, but neither awake nor start runs again; the
        // next tick goes straight to update.
        o.SetActive(false);
        o.SetActive(true);
        HeadlessRunner.For(world).Tick(1 / 60f);
        // Disable is recorded here, as the object leaves the shown hierarchy at once. The destroy
        // call and IsDestroyed wait for the next tick.
        world.Destroy(o);
        Assert.False(o.ActiveInHierarchy);
        Assert.False(o.IsDestroyed);
        HeadlessRunner.For(world).Tick(1 / 60f);
        Assert.True(o.IsDestroyed);
        Assert.Equal(["awake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], r.Calls);
    }

    [Fact]
    public void Instantiate_remaps_references_inside_the_copied_tree()
    {
        var world = new World();
        var root = world.Create("root");
        var child = world.Create("child", root);
        var outside = world.Create("outside");
        var r = root.AddComponent<Recorder>();
        r.Friend = child;
        var r2 = child.AddComponent<Recorder>();
        r2.Friend = outside;
        root.Transform.LocalPosition = new Vector3(3, 4, 0);

        // At this moment the root's list already holds awake and enable. The copy takes those two
        // entries and then adds its own two, which gives four, while the template's list stays at
        // two.
        var copy = world.Instantiate(root);
        var copyChild = copy.Transform.GetChild(0).Object;
        Assert.Same(copyChild, copy.GetComponent<Recorder>()!.Friend);
        Assert.Same(outside, copyChild.GetComponent<Recorder>()!.Friend);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.LocalPosition);
        // Field values are copied (lists as new lists), then the copy wakes on its own.
        var copied = copy.GetComponent<Recorder>()!;
        Assert.NotSame(r.Calls, copied.Calls);
        Assert.Equal(["awake", "enable", "awake", "enable"], copied.Calls);
        Assert.Equal(["awake", "enable"], r.Calls);
    }

    [Fact]
    public void World_position_passes_through_scaled_and_rotated_parents()
    {
        var world = new World();
        var parent = world.Create("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = world.Create("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The local (1, 0) is scaled to (2, 0), turned 90 degrees to (0, 2), then moved by 10 to
        // (10, 2).
        var p = child.Transform.Position;
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);

        // With no parent left, the child must take over the parent's turn and scale itself, so its
        // own local scale becomes 2.
        child.Transform.SetParent(null, keepWorldPosition: true);
        Assert.Equal(10f, child.Transform.Position.X, 4);
        Assert.Equal(2f, child.Transform.Position.Y, 4);
        Assert.Equal(90f, child.Transform.Rotation, 4);
        Assert.Equal(2f, child.Transform.LocalScale.X, 4);
    }
}
