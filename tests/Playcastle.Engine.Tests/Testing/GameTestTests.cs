/*
 * Tests the test helpers themselves: the game-test base class with its steps, waits and log check,
 * and the runner's list of expected log entries. Play is the subject, a game test that forwards to
 * the base class and whose world holds a single Counter. The Counter logs an error on its third
 * update, so a wait that goes that far fails unless the error was announced first. Tests that want
 * no trouble from it stop after two updates.
 */
using Playcastle.Engine.Core;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Testing;

public sealed class GameTestTests
{
    /// <summary>
    /// The comparison is with exactly 3, so the error is logged once, however long the test runs.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Updates;

        public override void Update()
        {
            Updates++;
            if (Updates == 3)
                Log.Error("the third update went wrong");
        }
    }

    /// <summary>A tiny game test used as the subject.</summary>
    private sealed class Play : GameTest
    {
        public Counter Counter = null!;

        public Play() => Build(w => Counter = w.Create<Counter>("counter"));

        public void RunStep(string description, Action action) => Step(description, action);

        public float RunUntil(string description, Func<bool> condition, float timeout) => Until(description, condition, timeout);

        public void CheckNoErrors() => AssertNoErrors();

        public void Expect(string error) => ExpectError(error);
    }

    [Fact]
    public void Until_runs_frames_until_the_condition_holds_and_tells_how_long_it_took()
    {
        var play = new Play();
        // A condition that already holds costs no frame, so the next wait still starts from zero
        // updates and takes exactly two frames, 2/60 s.
        Assert.Equal(0f, play.RunUntil("already true", () => true, 1f));
        var seconds = play.RunUntil("two updates", () => play.Counter.Updates >= 2, 1f);
        Assert.Equal(2 / 60f, seconds, 4);
    }

    [Fact]
    public void A_wait_that_times_out_names_itself_the_steps_before_it_and_the_logged_errors()
    {
        var play = new Play();
        // Without this the error would end the wait in frame 3, before the 0.1 s (6 frames at 60 a
        // second) have run out, and the timeout message would never be produced. Even an expected
        // error is still listed in that message.
        play.Expect("the third update");
        play.RunStep("press the chair", () => { });

        var e = Assert.Throws<GameTestException>(() => play.RunUntil("the character sits", () => false, 0.1f));

        Assert.Contains("'the character sits' did not happen within 0.1 s (6 frames)", e.Message);
        Assert.Contains("press the chair", e.Message);
        Assert.Contains("the third update went wrong", e.Message);
    }

    [Fact]
    public void A_failing_step_names_the_step()
    {
        var play = new Play();
        var e = Assert.Throws<GameTestException>(() => play.RunStep("open the oven", () => throw new InvalidOperationException("no oven")));
        Assert.StartsWith("step 'open the oven' failed: no oven", e.Message);
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void An_unexpected_error_fails_the_frame_it_is_logged_in_naming_the_wait_and_the_steps()
    {
        var play = new Play();
        play.RunStep("press the chair", () => { });
        // Stops one update short of the error, so the check that follows passes and the failure
        // can only come from the next wait.
        play.RunUntil("two updates", () => play.Counter.Updates >= 2, 1f);
        play.CheckNoErrors();

        var e = Assert.Throws<GameTestException>(() => play.RunUntil("ten updates", () => play.Counter.Updates >= 10, 1f));

        // The wait ended in the very frame of the error, although its timeout left room for 60
        // frames. The frame number in the message counts from the start of the test and not from
        // the start of this wait.
        Assert.Equal(3, play.Counter.Updates);
        Assert.Contains("while waiting until ten updates: 1 unexpected log entry in frame 3", e.Message);
        Assert.Contains("Error: the third update went wrong", e.Message);
        Assert.Contains("press the chair", e.Message);
    }

    /// <summary>
    /// The last element is text the failure must contain, or null if the case must pass. An
    /// expectation may come before or after its error as long as both precede the frame. It matches
    /// errors only, so a warning with the same text still fails, while info lines are ignored.
    /// </summary>
    public static TheoryData<string, Action<HeadlessRunner>, string?> LogCases => new()
    {
        { "nothing logged", _ => { }, null },
        { "an expected error", r => { r.ExpectError("oven"); r.World.Log.Error("the oven broke"); }, null },
        { "an error said before the next frame", r => { r.World.Log.Error("the oven broke"); r.ExpectError("oven"); }, null },
        { "an unexpected error", r => r.World.Log.Error("the oven broke"), "Error: the oven broke" },
        { "an unexpected warning", r => r.World.Log.Warning("no sound"), "Warning: no sound" },
        { "a warning where an error was expected", r => { r.ExpectError("no sound"); r.World.Log.Warning("no sound"); }, "Warning: no sound" },
        { "an expected error that never came", r => r.ExpectError("oven"), "never came: Error containing \"oven\"" },
        { "an info line", r => r.World.Log.Info("loaded"), null },
    };

    [Theory]
    [MemberData(nameof(LogCases))]
    public void A_runner_passes_only_the_log_entries_the_test_expects(string what, Action<HeadlessRunner> act, string? failure)
    {
        _ = what;
        var runner = HeadlessRunner.Build(_ => { });
        act(runner);

        // An unexpected entry can fail the frame itself, but an expectation that is never met does
        // not stop frames and only shows in the final check. Both calls are therefore recorded
        // together.
        var e = Record.Exception(() =>
        {
            runner.Tick();
            runner.AssertLogAsExpected();
        });

        if (failure is null)
            Assert.Null(e);
        else
            Assert.Contains(failure, Assert.IsType<GameTestException>(e).Message);
    }

    [Fact]
    public void A_game_test_checks_the_log_when_it_ends()
    {
        var play = new Play();
        // Ending at two updates keeps the Counter's own error out of the log, so the unmet
        // expectation is the only thing left for Dispose to report.
        play.RunUntil("two updates", () => play.Counter.Updates >= 2, 1f);
        play.Expect("a fire");

        var e = Assert.Throws<GameTestException>(play.Dispose);

        Assert.Contains("expected log entries never came", e.Message);
    }
}
