/*
 * Keeps named figures in the order they arrive and echoes each to the console at once, and offers
 * a static timer whose result callers pass on as a figure.
 */
using System.Diagnostics;
using System.Globalization;

namespace Playcastle.Bench;

/// <summary>Collects and prints figures, and measures medians of repeated runs.</summary>
public sealed class BenchReport
{
    private readonly List<(string Name, double Value, string Unit)> _figures = [];

    public IReadOnlyList<(string Name, double Value, string Unit)> Figures => _figures;

    public void Figure(string name, double value, string unit)
    {
        _figures.Add((name, value, unit));
        // Invariant culture keeps the decimal point alike on every machine. Only the printed text
        // is rounded to three decimals; the list holds the full value.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));
    }

    public void Ratio(string name, double value) => Figure(name, value, "x");

    /// <summary>Median milliseconds of <paramref name="runs"/> timed calls after <paramref name="warmup"/> untimed ones.</summary>
    public static double MedianMs(Action work, int runs = 200, int warmup = 20)
    {
        for (var i = 0; i < warmup; i++)
            work();
        var samples = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(samples);
        // For an even count this is the upper of the two middle samples, index 100 of 200.
        return samples[runs / 2];
    }
}
