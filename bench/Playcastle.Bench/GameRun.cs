using System.Diagnostics;
using System.Globalization;
using Playcastle.Desktop.Hosting;

namespace Playcastle.Bench;

/// <summary>
/// One run of the game program as a child process under the display, with --report: its lines as they
/// arrive: when (by the parent's clock from the launch) the first frame was drawn, and the
/// "report: NAME = VALUE UNIT" figures it printed.
/// </summary>
internal sealed class GameRun
{
    private GameRun(double? firstFrame, double? firstFrameInProgram, Dictionary<string, (double Value, string Unit)> figures, string errors)
    {
        FirstFrame = firstFrame;
        FirstFrameInProgram = firstFrameInProgram;
        Figures = figures;
        Errors = errors;
    }

    /// <summary>Seconds from the launch to the program's "first frame drawn" line.</summary>
    public double? FirstFrame { get; }

    /// <summary>The program's own count from its start to the first frame (the runtime's start-up left out).</summary>
    public double? FirstFrameInProgram { get; }

    public IReadOnlyDictionary<string, (double Value, string Unit)> Figures { get; }

    public string Errors { get; }

    public static GameRun Start(string dataDir, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "exec", typeof(GameHost).Assembly.Location, "--data-dir", dataDir, "--mute", "--windowed", "--report" }.Concat(args))
            info.ArgumentList.Add(arg);
        var figures = new Dictionary<string, (double, string)>(StringComparer.Ordinal);
        double? first = null;
        double? firstInProgram = null;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (line.StartsWith("first frame drawn after ", StringComparison.Ordinal))
            {
                first ??= clock.Elapsed.TotalSeconds;
                firstInProgram ??= double.Parse(line.Split(' ')[4], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("report: ", StringComparison.Ordinal))
            {
                // "report: NAME = VALUE UNIT"; a scene name may hold spaces, so split at the last " = ".
                var body = line["report: ".Length..];
                var eq = body.LastIndexOf(" = ", StringComparison.Ordinal);
                var value = body[(eq + 3)..].Split(' ', 2);
                var name = body[..eq];
                // A figure reported twice (a scene opened again) keeps its first value.
                figures.TryAdd(name, (double.Parse(value[0], CultureInfo.InvariantCulture), value.Length > 1 ? value[1].Split(' ')[0] : ""));
            }
        }

        process.WaitForExit();
        return new GameRun(first, firstInProgram, figures, errors.Result);
    }

    public double Figure(string name) => Figures.TryGetValue(name, out var f)
        ? f.Value
        : throw new InvalidOperationException($"the program reported no {name}: {Errors}");
}
