/*
 * Starts Playcastle.Desktop.dll through "dotnet exec" and judges it by its exit code, its output
 * and the files it writes. Run waits for the program to end and returns both output streams
 * together, which suits most of the tests. Start hands back a live process for the test that sends
 * a signal while the program runs. Both point the program at the TestArt folder through an
 * environment variable, and the tests pass its data folder on the command line when the run should
 * get that far.
 */
using System.Diagnostics;
using System.Text.Json;
using Playcastle.Desktop.Tests.Rendering;
using Playcastle.Scenes.Art;
using SkiaSharp;

namespace Playcastle.Desktop.Tests.Program;

/// <summary>The built program run as a child process, as people and CI run it.</summary>
[Collection(OneWindow.Name)]
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// TestArt and disposes it afterwards.
    /// </summary>
    private readonly TestArt _art = new();

    public void Dispose() => _art.Dispose();

    /// <summary>
    /// Exit code 0 goes with a request for help and 2 with arguments that are refused. The text may
    /// come from either output stream, since Run joins them.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, 0, "Usage:")]
    [InlineData(new[] { "--scene" }, 2, "--scene needs a value")]
    [InlineData(new[] { "--headless", "--after", "0.1", "--scene", "nowhere" }, 2, "scene 'nowhere'")]
    public void The_command_line_answers_with_an_exit_code(string[] args, int exit, string text)
    {
        var (code, output) = Run(args);

        Assert.Equal(exit, code);
        Assert.Contains(text, output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_the_window_or_the_sound_device_opens()
    {
        // There is no --headless here, so an accepted scene would go on to open a window. The
        // missing words "audio" and "window" in the output show that the refusal came before
        // either was reached.
        var (code, output) = Run(["--scene", "nowhere", "--after", "0.1", "--data-dir", _art.DataDir]);

        Assert.True(code == 2, output);
        Assert.Contains("no scene 'nowhere'; the scenes are: 0 \"Splash\"", output, StringComparison.Ordinal);
        Assert.DoesNotContain("audio", output, StringComparison.Ordinal);
        Assert.DoesNotContain("window", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("NURSERY", "Nursery")]
    [InlineData("king's bedchamber", "King's Bedchamber")]
    [InlineData("2.SELECTION", "2.Selection")]
    public void A_scene_name_matches_whatever_its_case(string asked, string started)
    {
        var dump = _art.File("scene.json");

        var (code, output) = Run(["--headless", "--scene", asked, "--after", "0.1", "--dump", dump, "--data-dir", _art.DataDir]);

        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // The dump holds the scene's own spelling, not the one asked for, so this proves which
        // scene was found.
        Assert.Equal(started, doc.RootElement.GetProperty("scene").GetProperty("name").GetString());
    }

    [Fact]
    public void A_headless_gallery_run_writes_its_dump()
    {
        var dump = _art.File("gallery.json");

        var (code, output) = Run(["--headless", "--scene", "gallery", "--after", "0.1", "--dump", dump, "--data-dir", _art.DataDir]);

        Assert.True(code == 0, output);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("gallery", doc.RootElement.GetProperty("scene").GetProperty("name").GetString());
        var labels = doc.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("name").GetString() == "Label" && o.GetProperty("shown").GetBoolean())
            .Select(o => o.GetProperty("components").GetProperty("Text").GetProperty("Value").GetString())
            .ToList();
        // The comparison is element by element, so the order of objects in the dump counts too.
        // Labels that are not shown were filtered out above.
        Assert.Equal(["broken", "corner", "disc", "red", "<", ">"], labels);
    }

    [SkippableFact]
    [Trait(Display.Trait, Display.Needed)]
    public void The_gallery_screenshot_is_a_picture_of_the_window()
    {
        Skip.If(Display.Missing, Display.SkipReason);
        var shot = _art.File("gallery.png");

        var (code, output) = Run(["--scene", "gallery", "--screenshot", shot, "--after", "0.2", "--data-dir", _art.DataDir, "--size", "960x540"]);

        Assert.True(code == 0, output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((960, 540), (bitmap.Width, bitmap.Height));
        // A sprite that cannot be drawn is reported by name, but the run still ends with exit code
        // 0.
        Assert.Contains("art: cannot draw sprite 'broken'", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public async Task Being_told_to_end_by_the_system_saves_the_store_like_a_close(string signal)
    {
        // A store file that does not read and a good previous copy: the run starts from the copy and
        // has to write the store file again, which only an orderly end does.
        var store = Path.Combine(_art.DataDir, "store");
        Directory.CreateDirectory(store);
        File.WriteAllText(Path.Combine(store, "store.json.bak"), """{"version":1,"values":{"Stars":{"t":"i","v":7}}}""");
        // The JSON is cut off in the middle of a key, so it cannot be parsed and holds no "Stars"
        // yet.
        File.WriteAllText(Path.Combine(store, "store.json"), "{\"version\":1,\"val");

        // The --after value is far larger than in the other tests, so the signal ends the run and
        // not the time limit.
        using var process = Start(["--headless", "--scene", "gallery", "--after", "86400", "--data-dir", _art.DataDir]);
        string rest;
        try
        {
            var output = new System.Text.StringBuilder();
            // Waits for the message that the copy was restored, because a signal sent earlier
            // could arrive before the store was loaded. The limit of 60 seconds applies to each
            // line, and a null line means that the program closed its error stream first.
            var line = await process.StandardError.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            while (line is not null && !line.Contains("restored the previous copy", StringComparison.Ordinal))
            {
                output.AppendLine(line);
                line = await process.StandardError.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            }

            Assert.True(line is not null, output.ToString());
            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                await kill.WaitForExitAsync();
            // Reads until the program closes its error stream. The text holds only what came after
            // the restore message, so the later check for "error" does not see the lines before
            // it.
            rest = await process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        }
        finally
        {
            // Reached with a live process when a wait timed out or an assertion failed; without
            // the kill the program would outlive the test.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {rest}");
        // The truncated file had no "Stars", so finding it here shows that the store file was
        // written again from the restored copy.
        Assert.Contains("\"Stars\"", File.ReadAllText(Path.Combine(store, "store.json")), StringComparison.Ordinal);
        Assert.DoesNotContain("error", rest, StringComparison.Ordinal);
    }

    /// <summary>
    /// The caller owns the process and must read its error stream; standard output is drained here
    /// and thrown away.
    /// </summary>
    private Process Start(string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Playcastle.Desktop.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment[AssetLocator.EnvironmentVariable] = _art.Root;
        var process = Process.Start(info)!;
        // The empty handler keeps standard output flowing. With nobody reading it, a full pipe
        // would block the program.
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    private (int Exit, string Output) Run(string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Playcastle.Desktop.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment[AssetLocator.EnvironmentVariable] = _art.Root;
        using var process = Process.Start(info)!;
        // The error stream is read in the background while standard output is read to its end.
        // Reading one after the other could deadlock: the program would block on the full pipe
        // that nobody reads yet.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish in a minute");
        }

        return (process.ExitCode, stdout + stderr.Result);
    }
}
