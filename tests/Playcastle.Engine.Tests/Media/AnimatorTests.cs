/*
 * Runs small state machines through an animator and checks which state it is in after a number of
 * frames. A test adds states and transitions, lets the world tick, then sets triggers or integers
 * and ticks again, since those parameters take effect when a frame evaluates the transitions. Play
 * and switching the component on change the state directly. The states' clips have no tracks:
 * their length decides when a state ends, and their events report to a listener on the same
 * object.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Media;

public sealed class AnimatorTests
{
    /// <summary>
    /// Builds the object with its listener beside the animator, so that clip events find something
    /// to call. The states are added before the first tick, and the first one added is the default.
    /// </summary>
    private static (World World, Animator Animator, Listener Listener) Make(Action<Animator> shape)
    {
        var world = new World();
        var o = world.Create("girl");
        var listener = o.AddComponent<Listener>();
        var animator = o.AddComponent<Animator>();
        shape(animator);
        return (world, animator, listener);
    }

    /// <summary>
    /// Sets the length by hand, as a clip without keys or events has nothing to derive it from.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop) => new(name, loop) { Length = length };

    [Fact]
    public void A_trigger_changes_state_once_and_a_one_shot_state_exits_to_the_next()
    {
        var (world, animator, _) = Make(a => a
            .AddState("Walk", Clip("walk", 1f, loop: true))
            .AddState("PickIce", Clip("pick", 0.5f, loop: false))
            .AddTransition(AnimatorTransition.OnTrigger("Walk", "PickIce", "PickIce"))
            .AddTransition(AnimatorTransition.AfterEnd("PickIce", "Walk")));
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        Assert.Equal("Walk", animator.CurrentState);

        animator.SetTrigger("PickIce");
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        Assert.Equal("PickIce", animator.CurrentState);
        // Taking the transition uses the trigger up in the same tick. Were it left set, Walk would
        // go straight back to PickIce after the clip ends.
        Assert.False(animator.IsTriggerSet("PickIce"));

        // 0.6 s is 36 frames, enough to pass the end of the 0.5 s clip and let the AfterEnd
        // transition run.
        MediaFixture.Run(world, 0.6f);
        Assert.Equal("Walk", animator.CurrentState);
        MediaFixture.Run(world, 2f);
        Assert.Equal("Walk", animator.CurrentState); // the trigger was used up: no second pick
    }

    [Fact]
    public void A_trigger_no_transition_can_use_waits_until_one_can_or_it_is_reset()
    {
        var (world, animator, _) = Make(a => a
            .AddState("Idle", Clip("idle", 1f, loop: true))
            .AddState("Busy", Clip("busy", 0.5f, loop: false))
            .AddState("Jump", Clip("jump", 0.5f, loop: false))
            .AddTransition(AnimatorTransition.OnTrigger("Idle", "jump", "Jump"))
            .AddTransition(AnimatorTransition.AfterEnd("Busy", "Idle")));
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        animator.Play("Busy");
        // The trigger transition starts from Idle, so it can't apply during Busy. At 0.3 s the
        // trigger is still waiting; Busy ends at 0.5 s, Idle follows, and by 0.7 s in total the
        // trigger has led on to Jump.
        animator.SetTrigger("jump");
        MediaFixture.Run(world, 0.3f);
        Assert.Equal("Busy", animator.CurrentState);
        MediaFixture.Run(world, 0.4f);
        Assert.Equal("Jump", animator.CurrentState);

        animator.Play("Busy");
        animator.SetTrigger("jump");
        animator.ResetTrigger("jump");
        // The same path with the trigger withdrawn: Busy ends after 0.5 s and the animator then
        // rests in Idle.
        MediaFixture.Run(world, 1f);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Integer_parameters_pick_states_and_events_of_the_state_s_clip_call_operations()
    {
        // The fishing rod: 0 idle, 1 casting, 2 a fish bites, 3 reeling in; the cast clip's end event fires once.
        var cast = Clip("cast", 1f, loop: false).AddEvent(1f, "Ding");
        string[] states = ["Idle", "Cast", "Bite", "Reel"];
        var (world, animator, listener) = Make(a =>
        {
            a.AddState("Idle", Clip("idle", 1f, loop: true)).AddState("Cast", cast)
                .AddState("Bite", Clip("bite", 1f, loop: true)).AddState("Reel", Clip("reel", 1f, loop: false));
            // A null source state lets the transition start from whichever state is current. Value
            // 0 matches a parameter that has not been set, which keeps the rod in Idle at first.
            for (var s = 0; s < 4; s++)
                a.AddTransition(AnimatorTransition.OnInteger(null, "SetState", s, states[s]));
        });
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetInteger("SetState", 1);
        MediaFixture.Run(world, 2f);
        Assert.Equal("Cast", animator.CurrentState); // stays while the value holds: no re-entry of itself
        // Two seconds cover the 1 s clip twice. Re-entering Cast while the value stays 1 would
        // play it again and record a second call.
        Assert.Single(listener.Calls);

        animator.SetInteger("SetState", 3);
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        Assert.Equal("Reel", animator.CurrentState);
        // Unlike a trigger, an integer is still there after the transition it caused. A name that
        // was not set reads as 0.
        Assert.Equal(3, animator.GetInteger("SetState"));
        Assert.Equal(0, animator.GetInteger("Unknown"));
    }

    [Fact]
    public void Switching_the_animator_on_again_starts_from_the_default_state_and_unknown_states_are_logged()
    {
        var (world, animator, _) = Make(a => a
            .AddState("Rest", null)
            .AddState("Fly", Clip("route", 3f, loop: false)));
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        animator.Play("Fly");
        MediaFixture.Run(world, 1f);
        Assert.Equal(1f, animator.StateTime, 1);

        animator.Enabled = false;
        animator.Enabled = true;
        // Checked without a tick in between: switching on resets the state at once. Rest has no
        // clip, which a state is allowed.
        Assert.Equal("Rest", animator.CurrentState);

        animator.Play("Nowhere");
        animator.Play("Nowhere");
        Assert.Equal("Rest", animator.CurrentState);
        // Both failed calls leave the state alone, and the second adds no further log entry.
        Assert.Single(world.Log.Entries, e => e.Message.Contains("no state 'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_keeps_the_shared_states_but_has_its_own_parameters()
    {
        var (world, animator, _) = Make(a => a
            .AddState("Off", null).AddState("On", null)
            .AddTransition(AnimatorTransition.OnInteger(null, "Click", 1, "On")));
        // 2 matches no transition, so the original stays in Off. Setting 1 on the copy must move
        // the copy and leave the original's value at 2, although both use one controller object.
        animator.SetInteger("Click", 2);
        var copy = world.Instantiate(animator.Object).GetComponent<Animator>()!;
        copy.SetInteger("Click", 1);
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        Assert.Same(animator.Controller, copy.Controller);
        Assert.Equal(2, animator.GetInteger("Click"));
        Assert.Equal("Off", animator.CurrentState);
        Assert.Equal("On", copy.CurrentState);
    }
}
