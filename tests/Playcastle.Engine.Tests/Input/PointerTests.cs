/*
 * Drives a world's pointer with hand-made raw frames, a screen position plus a held flag, and
 * checks what the engine makes of them. The raw state goes in through the headless runner, and the
 * tests then read edges, phases and positions off the pointer, or the callbacks recorded by probes
 * on boxes. Frame order matters, because an edge or a captured collider depends on the frames
 * before it. The runner is looked up again from the world for many of these frames, so the
 * pointer's history has to outlive a single lookup.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Input;
using Playcastle.Engine.Tests.Physics;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Input;

public sealed class PointerTests
{
    /// <summary>
    /// The screen point that looks at world (0, 0) while the camera is at its starting position, so
    /// boxes placed at the origin lie under it.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void Sampling_turns_raw_state_into_edges_and_phases()
    {
        var world = new World();
        // Fetched once and read after each frame: the same pointer object must show the new state.
        // The rows depend on their order. The fifth moves and lets go at once and must read Ended,
        // not Moved, at the new position; the sixth moves without a press and stays None.
        var p = world.Pointer;
        (Vector2 At, bool Held, PointerPhase Phase, bool Pressed, bool Released)[] frames =
        [
            (Centre, false, PointerPhase.None, false, false),
            (Centre, true, PointerPhase.Began, true, false),
            (Centre, true, PointerPhase.Stationary, false, false),
            (Centre + new Vector2(5, 0), true, PointerPhase.Moved, false, false),
            (Centre + new Vector2(9, 0), false, PointerPhase.Ended, false, true),
            (Centre, false, PointerPhase.None, false, false),
            (Centre, true, PointerPhase.Began, true, false),
        ];

        foreach (var f in frames)
        {
            HeadlessRunner.For(world).PointerFrame(f.At, f.Held);
            Assert.Equal((f.Held, f.Phase, f.Pressed, f.Released, f.At), (p.Held, p.Phase, p.PressedThisFrame, p.ReleasedThisFrame, p.ScreenPosition));
        }
    }

    [Fact]
    public void World_position_goes_through_the_camera()
    {
        var world = new World();
        world.Camera.Position = new Vector2(3, 1);
        // The point lies 108 pixels right of the centre and 216 below it. At 108 pixels per world
        // unit that is +1 and, as screen y runs down while world y runs up, -2. Added to the
        // camera at (3, 1) it gives (4, -1).
        HeadlessRunner.For(world).PointerFrame(new Vector2(960 + 108, 540 + 216), true);
        Assert.Equal(new Vector2(4, -1), world.Pointer.WorldPosition);
    }

    [Fact]
    public void The_back_key_reads_pressed_for_exactly_one_frame()
    {
        var runner = HeadlessRunner.For(new World());
        var seen = new List<bool>();
        runner.PressKey(TestKey.Back);
        // Read before any Tick: the key already shows as pressed when PressKey returns, and the
        // first Tick afterwards must clear it.
        seen.Add(runner.World.Pointer.BackKeyPressed);
        for (var i = 0; i < 2; i++)
        {
            runner.Tick();
            seen.Add(runner.World.Pointer.BackKeyPressed);
        }

        Assert.Equal([true, false, false], seen);
    }

    [Fact]
    public void A_broken_position_is_logged_once_and_the_last_good_one_kept()
    {
        var world = new World();
        var runner = HeadlessRunner.For(world);
        runner.PointerFrame(Centre, false);
        runner.ExpectWarning("pointer: position <NaN, 3> is not finite");
        // The bad position comes with held set to true. The position is dropped but the press
        // still counts, and the repeated frame adds no second warning.
        runner.PointerFrame(new Vector2(float.NaN, 3), true);
        runner.PointerFrame(new Vector2(float.NaN, 3), true);

        Assert.Equal(Centre, world.Pointer.ScreenPosition);
        Assert.True(world.Pointer.Held);
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_pressed_collider_keeps_drags_and_release_wherever_the_pointer_goes()
    {
        var world = new World();
        var back = world.Box("back", 0, 0, 3, 3).Probe();
        var front = world.Box("front", 0, 0, 1, 1);
        var frontProbe = front.Probe();
        var other = world.Box("other", 6, 0, 1, 1).Probe();

        Frame(world, Centre, true);                          // press on both: the front one takes it
        Frame(world, Centre + new Vector2(200, 0), true);    // off the front box, over the back one
        front.Enabled = false;
        // 648 pixels at 108 per unit is 6 units, which is where "other" stands.
        Frame(world, Centre + new Vector2(648, 0), true);    // over "other", collider disabled meanwhile
        Frame(world, Centre + new Vector2(648, 0), false);   // release over "other"
        Frame(world, Centre + new Vector2(648, 0), false);

        // One callback per frame up to the release. The fifth frame, with nothing held, adds none.
        Assert.Equal(["down", "drag", "drag", "up"], frontProbe.Events);
        Assert.Empty(back.Events);
        Assert.Empty(other.Events);
        Assert.Null(world.Pointer.PressedCollider);
    }

    [Fact]
    public void A_press_on_nothing_captures_nothing_even_when_the_finger_slides_onto_a_collider()
    {
        var world = new World();
        var toy = world.Box("toy", 0, 0).Probe();
        // The press itself has to miss. Capture is decided on that frame, so sliding over the toy
        // later gives it no drag and no up.
        Frame(world, Centre + new Vector2(500, 0), true);
        Frame(world, Centre, true);
        Frame(world, Centre, false);
        Assert.Empty(toy.Events);
    }

    [Fact]
    public void A_destroyed_pressed_object_is_let_go_without_callbacks()
    {
        var world = new World();
        var toy = world.Box("toy", 0, 0);
        var probe = toy.Probe();
        Frame(world, Centre, true);
        world.Destroy(toy.Object);
        Frame(world, Centre, true);
        Frame(world, Centre, true);
        Frame(world, Centre, false);

        // The press frame gives "down" and the frame right after Destroy still gives one "drag".
        // After that the object is gone, so the release brings no "up".
        Assert.Equal(["down", "drag"], probe.Events);
        Assert.Null(world.Pointer.PressedCollider);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    private static void Frame(World world, Vector2 at, bool held) => HeadlessRunner.For(world).PointerFrame(at, held);
}
