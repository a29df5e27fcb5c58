/*
 * Drives a World through ticks of chosen length and checks the order, number and delta of the
 * lifecycle calls made in them. A first tick gets start out of the way, then the recorder's list
 * is cleared so that the following frames stand alone. The last two tests destroy an object or a
 * component and compare what changes at once with what waits for the end of the frame.
 */
using Playcastle.Engine.Core;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void Fixed_updates_come_before_update_and_late_update_and_only_after_start()
    {
        var world = new World();
        var calls = new List<string>();
        CallRecorder.Make(world, "a", calls);
        CallRecorder.Make(world, "b", calls);

        // A frame of 0.04 s has room for two fixed steps, but neither behaviour has started when
        // they would run, so none is recorded.
        HeadlessRunner.For(world).Tick(0.04f);
        Assert.Equal(["a:awake", "a:enable", "b:awake", "b:enable", "a:start", "b:start", "a:update", "b:update", "a:late", "b:late"], calls);

        calls.Clear();
        // Two steps of 0.02 s fill this frame, and both behaviours get the first step before
        // either gets the second. Unused time from the first frame is not made up here, or there
        // would be four steps.
        HeadlessRunner.For(world).Tick(0.04f);
        Assert.Equal(["a:fixed", "b:fixed", "a:fixed", "b:fixed", "a:update", "b:update", "a:late", "b:late"], calls);
    }

    /// <summary>
    /// Six frames of 1/60 s make 0.1 s, hence 5 steps. One frame of 0.05 s gives 2 with 0.01 s left
    /// over, and two such frames at half scale also add up to 0.05 s and give 2. Update runs once
    /// per frame whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 1f, 6, 5)]
    [InlineData(0.05f, 1f, 1, 2)]
    [InlineData(0.5f, 1f, 1, 5)] // a long frame counts as 0.1 s
    [InlineData(0.05f, 0.5f, 2, 2)]
    [InlineData(0.05f, 0f, 10, 0)] // time scale 0 freezes the fixed steps
    public void Fixed_steps_follow_scaled_time_in_steps_of_two_hundredths(float frame, float scale, int frames, int expectedSteps)
    {
        var world = new World();
        var r = world.Create<CallRecorder>("a");
        // A frame of zero length runs start without adding time, so the steps counted below come
        // from the loop alone.
        HeadlessRunner.For(world).Tick(0f);
        r.Calls.Clear();
        world.Time.Scale = scale;

        for (var i = 0; i < frames; i++)
            HeadlessRunner.For(world).Tick(frame);

        Assert.Equal(expectedSteps, r.Calls.Count(c => c == "a:fixed"));
        Assert.Equal(frames, r.Calls.Count(c => c == "a:update"));
    }

    private sealed class DeltaRecorder : Behaviour
    {
        public readonly List<string> Seen = [];

        public override void FixedUpdate() => Seen.Add($"fixed {Time.Delta:0.####}");

        public override void Update() => Seen.Add($"update {Time.Delta:0.####}");

        public override void LateUpdate() => Seen.Add($"late {Time.Delta:0.####}");
    }

    /// <summary>
    /// At scale 0.5 the 0.05 s frame shrinks to 0.025 s: one fixed step fits, and update and late
    /// update see 0.025.
    /// </summary>
    [Theory]
    [InlineData(1f, "fixed 0.02|fixed 0.02|update 0.05|late 0.05")]
    [InlineData(0.5f, "fixed 0.02|update 0.025|late 0.025")]
    public void The_delta_inside_a_fixed_update_is_the_fixed_step_and_elsewhere_the_frames(float scale, string expected)
    {
        var world = new World();
        var r = world.Create<DeltaRecorder>("clock");
        var runner = HeadlessRunner.For(world);
        runner.Tick(0f);
        world.Time.Scale = scale;
        r.Seen.Clear();

        runner.Tick(0.05f);

        Assert.Equal(expected, string.Join("|", r.Seen));
    }

    [Fact]
    public void A_destroyed_object_is_hidden_at_once_and_removed_at_the_end_of_the_frame()
    {
        var world = new World();
        var calls = new List<string>();
        var parent = world.Create("parent");
        var victim = CallRecorder.Make(world, "victim", calls, parent);
        var killer = CallRecorder.Make(world, "killer", calls);
        HeadlessRunner.For(world).Tick(1 / 60f);
        calls.Clear();

        bool? destroyedDuringFrame = null;
        killer.OnUpdate = _ =>
        {
            world.Destroy(victim.Object);
            destroyedDuringFrame = victim.Object.IsDestroyed;
            killer.OnUpdate = null;
        };
        // The two ticks together pass 0.02 s, so a fixed step can fall in this frame; the last
        // check filters those calls out.
        HeadlessRunner.For(world).Tick(1 / 60f);

        Assert.False(destroyedDuringFrame);
        Assert.True(victim.Object.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(world.Find("victim"));

        // The victim updated before the killer; it gets no late update and is destroyed at the end.
        Assert.Equal(
            ["victim:update", "killer:update", "victim:disable", "killer:late", "victim:destroy"],
            calls.Where(c => !c.EndsWith(":fixed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_destroyed_component_stops_updating_at_once_and_leaves_its_object_at_the_end_of_the_frame()
    {
        var world = new World();
        var o = world.Create("a");
        var r = o.AddComponent<CallRecorder>();
        HeadlessRunner.For(world).Tick(1 / 60f);
        r.Calls.Clear();

        // The component is switched off right here, which is why disable is recorded with no
        // update after it, yet GetComponent finds it until the tick ends.
        world.Destroy(r);
        Assert.Same(r, o.GetComponent<CallRecorder>());
        HeadlessRunner.For(world).Tick(1 / 60f);

        Assert.Null(o.GetComponent<CallRecorder>());
        Assert.False(o.IsDestroyed);
        Assert.Equal(["a:disable", "a:destroy"], r.Calls);
    }
}
