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
    private readonly TestArt _art = new();

    public void Dispose() => _art.Dispose();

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
        Assert.Equal(["broken", "corner", "disc", "red", "<", ">"], labels);
    }

    [SkippableFact]
    public void The_gallery_screenshot_is_a_picture_of_the_window()
    {
        Skip.If(Display.Missing, Display.SkipReason);
        var shot = _art.File("gallery.png");

        var (code, output) = Run(["--scene", "gallery", "--screenshot", shot, "--after", "0.2", "--data-dir", _art.DataDir, "--size", "960x540"]);

        Assert.True(code == 0, output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((960, 540), (bitmap.Width, bitmap.Height));
        Assert.Contains("art: cannot draw sprite 'broken'", output, StringComparison.Ordinal);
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
