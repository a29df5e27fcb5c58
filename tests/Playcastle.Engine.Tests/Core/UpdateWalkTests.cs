/*
 * Checks that one pass over the behaviours survives what the behaviours do during it: throwing,
 * disabling another, or switching another off and on. Counter counts its updates and late updates
 * and can be told to do each of these from its Update. The tests tick a few frames and compare the
 * counts, and the first also checks how failures are logged.
 */
using Playcastle.Engine.Core;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Core;

public sealed class UpdateWalkTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;
        public int Lates;
        public bool Fail;
        public Behaviour? DisableOnUpdate;
        public Behaviour? ToggleOnUpdate;

        public override void Update()
        {
            // Counted before anything can throw, so a failing behaviour's count still shows that
            // it was called.
            Updates++;
            if (DisableOnUpdate is { } other)
                other.Enabled = false;
            if (ToggleOnUpdate is { } toggled)
            {
                toggled.Enabled = false;
                toggled.Enabled = true;
                // Cleared so that the switch happens in one frame, and the next frame shows
                // whether the toggled behaviour still runs normally.
                ToggleOnUpdate = null;
            }
            if (Fail)
                throw new InvalidOperationException("update broke");
        }

        public override void LateUpdate()
        {
            Lates++;
            if (Fail)
                throw new InvalidOperationException("late broke");
        }
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_update()
    {
        var world = new World();
        var all = Enumerable.Range(0, 5).Select(i => world.Create<Counter>($"c{i}")).ToArray();
        all[0].Fail = true;
        all[2].Fail = true;
        // The shared word covers both "update broke" and "late broke", so one announcement is
        // enough.
        HeadlessRunner.For(world).ExpectError("broke");
        for (var i = 0; i < 3; i++)
            HeadlessRunner.For(world).Tick(1 / 60f);

        Assert.All(all, c => Assert.Equal(3, c.Updates));
        Assert.All(all, c => Assert.Equal(3, c.Lates));
        // Each distinct failure is written once, with its type and stack; the repeats are only counted.
        var errors = world.Log.Errors.Select(e => e.Message.Split('\n')[0]).ToList();
        Assert.Equal(
            ["Counter.Update on 'c0' failed: update broke (InvalidOperationException)", "Counter.Update on 'c2' failed: update broke (InvalidOperationException)",
             "Counter.LateUpdate on 'c0' failed: late broke (InvalidOperationException)", "Counter.LateUpdate on 'c2' failed: late broke (InvalidOperationException)"],
            errors);
        // Two failing behaviours with two methods over three frames make 12 failures; 4 are
        // written and the other 8 are counted.
        Assert.Equal(8, world.Log.RepeatedFailures);
        Assert.All(world.Log.Errors, e => Assert.Contains("at Playcastle.Engine.Tests.Core.UpdateWalkTests.Counter.", e.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_behaviour_disabled_during_the_walk_is_skipped_in_that_same_walk()
    {
        var world = new World();
        var first = world.Create<Counter>("first");
        var second = world.Create<Counter>("second");
        HeadlessRunner.For(world).Tick(1 / 60f);
        // The first was created earlier and updates earlier, so the second is switched off before
        // its turn and stays at the one update from the frame before.
        first.DisableOnUpdate = second;
        HeadlessRunner.For(world).Tick(1 / 60f);
        Assert.Equal(2, first.Updates);
        Assert.Equal(1, second.Updates);
    }

    [Fact]
    public void A_behaviour_switched_off_and_on_by_a_later_one_updates_once_that_frame_and_again_the_next()
    {
        var world = new World();
        var first = world.Create<Counter>("first");
        var second = world.Create<Counter>("second");
        var runner = HeadlessRunner.For(world);
        runner.Tick();
        // The first has already had its update when the second switches it off and on. Enabling it
        // again must neither give it another turn in this frame nor lose its place in the next.
        second.ToggleOnUpdate = first;

        runner.Tick();
        Assert.Equal((2, 2), (first.Updates, first.Lates));
        runner.Tick();
        Assert.Equal((3, 3), (first.Updates, first.Lates));
        Assert.Equal(3, second.Updates);
    }
}
