namespace Playcastle.Scenes.Sound;

/// <summary>
/// The synthesiser's shared arithmetic: the sample rate, a sine table (much cheaper than a library
/// sine per sample, and exact enough for toy sounds), buffers, fades and seamless-loop helpers.
/// </summary>
internal static class Signal
{
    public const int Rate = 44100;
    public const double Dt = 1.0 / Rate;

    private const int TableBits = 12;
    private const int TableSize = 1 << TableBits;
    private static readonly float[] SineTable = MakeSineTable();

    public static int Samples(double seconds) => Math.Max(1, (int)Math.Round(seconds * Rate));

    public static float[] Buffer(double seconds) => new float[Samples(seconds)];

    /// <summary>Sine of a phase given in cycles (1.0 is a full turn), by table with linear interpolation.</summary>
    public static float Sin(double cycles)
    {
        var x = (cycles - Math.Floor(cycles)) * TableSize;
        var i = (int)x;
        var frac = (float)(x - i);
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * frac);
    }

    /// <summary>Frequency of a note, by MIDI number (60 is middle C, 69 is A 440 Hz).</summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Short fades at both ends so that a one-shot never starts or stops with a click.</summary>
    public static float[] FadeEdges(float[] b, double inSeconds = 0.002, double outSeconds = 0.01)
    {
        var fi = Math.Min(b.Length / 2, Samples(inSeconds));
        var fo = Math.Min(b.Length / 2, Samples(outSeconds));
        for (var i = 0; i < fi; i++)
            b[i] *= (float)i / fi;
        for (var i = 0; i < fo; i++)
            b[b.Length - 1 - i] *= (float)i / fo;
        return b;
    }

    /// <summary>
    /// Makes a seamless loop of <paramref name="loopSamples"/> from a render that runs on past it:
    /// the overrun is cross-faded into the start, so the last sample flows into the first.
    /// </summary>
    public static float[] CrossfadeLoop(float[] rendered, int loopSamples, int fadeSamples)
    {
        fadeSamples = Math.Min(fadeSamples, Math.Min(loopSamples, rendered.Length - loopSamples));
        var loop = new float[loopSamples];
        Array.Copy(rendered, loop, loopSamples);
        for (var i = 0; i < fadeSamples; i++)
        {
            var w = (float)i / fadeSamples;
            loop[i] = (rendered[i] * w) + (rendered[loopSamples + i] * (1 - w));
        }

        return loop;
    }

    /// <summary>Folds everything past <paramref name="loopSamples"/> back onto the start (tails ring into the next pass).</summary>
    public static float[] WrapTails(float[] rendered, int loopSamples)
    {
        var loop = new float[loopSamples];
        for (var i = 0; i < rendered.Length; i++)
            loop[i % loopSamples] += rendered[i];
        return loop;
    }

    /// <summary>
    /// Turns a seamless loop so that it begins at an upward zero crossing: the first and last samples
    /// are then near zero and the wave runs straight through the seam.
    /// </summary>
    public static float[] StartAtZeroCrossing(float[] loop)
    {
        var n = loop.Length;
        var best = 0;
        var bestScore = float.MaxValue;
        // Prefer a quiet crossing (small step) near the start so the loop still opens where it was written.
        var search = Math.Min(n, Rate / 2);
        for (var i = 0; i < search; i++)
        {
            var before = loop[(i - 2 + n) % n];
            var prev = loop[(i - 1 + n) % n];
            var cur = loop[i];
            var next = loop[(i + 1) % n];
            if (prev < 0 && cur >= 0)
            {
                // Close to zero, and with the wave bending as little as possible either side of the seam.
                var bend = Math.Abs((cur - prev) - (prev - before)) + Math.Abs((next - cur) - (cur - prev));
                var score = Math.Abs(cur) + Math.Abs(prev) + (0.5f * bend);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = i;
                }
            }
        }

        if (best == 0)
            return loop;
        var turned = new float[n];
        Array.Copy(loop, best, turned, 0, n - best);
        Array.Copy(loop, 0, turned, n - best, best);
        return turned;
    }

    public static float Peak(float[] b)
    {
        var peak = 0f;
        foreach (var s in b)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The loudest root-mean-square level over windows of <paramref name="windowSeconds"/> (a clip's felt loudness).</summary>
    public static float MaxWindowRms(float[] b, double windowSeconds = 0.1, int rate = Rate)
    {
        if (b.Length == 0)
            return 0f;
        var w = Math.Max(1, Math.Min(b.Length, (int)Math.Round(windowSeconds * rate)));
        double sum = 0;
        for (var i = 0; i < w; i++)
            sum += b[i] * b[i];
        var max = sum;
        for (var i = w; i < b.Length; i++)
        {
            sum += (b[i] * b[i]) - (b[i - w] * b[i - w]);
            max = Math.Max(max, sum);
        }

        return (float)Math.Sqrt(Math.Max(0, max) / w);
    }

    public static void Scale(float[] b, float gain)
    {
        for (var i = 0; i < b.Length; i++)
            b[i] *= gain;
    }

    private static float[] MakeSineTable()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return t;
    }
}
