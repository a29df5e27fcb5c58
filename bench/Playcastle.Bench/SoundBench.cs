using System.Diagnostics;
using Playcastle.Scenes.Sound;

namespace Playcastle.Bench;

/// <summary>How long the start-up render of the whole sound catalogue takes, first time and warm.</summary>
public sealed class SoundBench : IBenchmark
{
    public string Name => "sound";

    public void Run(BenchReport report)
    {
        var start = Stopwatch.GetTimestamp();
        var clips = new SoundCatalog().RenderAll();
        report.Figure("sound.render-all.first", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
        report.Figure("sound.clips", clips.Count, "clips");
        report.Figure("sound.seconds-of-audio", clips.Values.Sum(c => c.Length), "s");
        report.Figure("sound.render-all.warm.median", BenchReport.MedianMs(() => new SoundCatalog().RenderAll(), runs: 7, warmup: 1), "ms");
    }
}
