using Playcastle.Engine.Core;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Testing;

public sealed class GameTestTests
{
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
    }

    [Fact]
    public void Until_runs_frames_until_the_condition_holds_and_tells_how_long_it_took()
    {
        var play = new Play();
        Assert.Equal(0f, play.RunUntil("already true", () => true, 1f));
        var seconds = play.RunUntil("two updates", () => play.Counter.Updates >= 2, 1f);
        Assert.Equal(2 / 60f, seconds, 4);
    }

    [Fact]
    public void A_wait_that_times_out_names_itself_the_steps_before_it_and_the_logged_errors()
    {
        var play = new Play();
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
    public void Asserting_no_errors_fails_once_one_was_logged()
    {
        var play = new Play();
        play.RunUntil("two updates", () => play.Counter.Updates >= 2, 1f);
        play.CheckNoErrors();

        play.RunUntil("three updates", () => play.Counter.Updates >= 3, 1f);
        var e = Assert.Throws<GameTestException>(play.CheckNoErrors);
        Assert.Contains("the third update went wrong", e.Message);
    }
}
