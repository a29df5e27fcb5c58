/*
 * Checks how CommandLine.Parse turns arguments into LaunchOptions or an error message. Success
 * gives options and a null error; failure gives null options and a message, so callers have to
 * look at one of the two before going on.
 */
using Playcastle.Desktop.Cli;
namespace Playcastle.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed's value starts with a dash and is still taken as a value, whereas an option
        // name in that place is refused in the bad cases below.
        var o = CommandLine.Parse(
            ["--scene", "Kitchen Room", "--data-dir", "/tmp/d", "--script", "s.txt", "--screenshot", "o.png", "--after", "1.5",
             "--dump", "d.json", "--seed", "-7", "--windowed", "--mute", "--size", "800x600", "--report"], out var error);

        Assert.Null(error);
        // Comparing the whole object also catches a value that lands in the wrong property.
        Assert.Equal(
            new LaunchOptions
            {
                Scene = "Kitchen Room",
                DataDir = "/tmp/d",
                ScriptPath = "s.txt",
                ScreenshotPath = "o.png",
                After = 1.5f,
                DumpPath = "d.json",
                Seed = -7,
                Windowed = true,
                Mute = true,
                Report = true,
                Width = 800,
                Height = 600,
            },
            o);
        // FixedStep is not set in the expected object; it follows from the other options, here the
        // script and the screenshot.
        Assert.True(o!.FixedStep);
    }

    [Theory]
    [InlineData(new[] { "--script", "s" }, true)]
    [InlineData(new[] { "--screenshot", "s.png" }, true)]
    [InlineData(new[] { "--headless", "--after", "2" }, true)]
    [InlineData(new[] { "--scene", "3" }, false)]
    public void Scripted_screenshot_and_headless_runs_use_the_fixed_step(string[] args, bool fixedStep) =>
        Assert.Equal(fixedStep, CommandLine.Parse(args, out _)!.FixedStep);

    /// <summary>
    /// Messages are matched by a fragment, so their wording can grow. A day is 86400 seconds, so
    /// 86401 is just over. NaN and 10x10 are well formed but still refused, and the last three rows
    /// hold options that are valid alone but not in that combination.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown argument")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--mute" }, "--scene needs a value")]
    [InlineData(new[] { "--after", "soon" }, "--after needs a number")]
    [InlineData(new[] { "--after", "-1" }, "--after needs a number")]
    [InlineData(new[] { "--after", "NaN" }, "--after needs a number")]
    [InlineData(new[] { "--after", "1e30" }, "more than a day")]
    [InlineData(new[] { "--after", "86401" }, "more than a day")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--size", "800" }, "--size needs")]
    [InlineData(new[] { "--size", "10x10" }, "--size needs")]
    [InlineData(new[] { "--windowed", "--fullscreen" }, "cannot both")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "needs a window")]
    [InlineData(new[] { "--headless" }, "--headless needs --script or --after")]
    public void Bad_arguments_are_a_message_not_a_crash(string[] args, string message)
    {
        var o = CommandLine.Parse(args, out var error);

        Assert.Null(o);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }
}
