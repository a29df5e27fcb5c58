using System.Numerics;

namespace Playcastle.Scenes.Tests.Sound;

/// <summary>Just enough spectral analysis to tell sounds apart and to find a note's pitch.</summary>
internal static class Spectrum
{
    public const int Frame = 2048;

    /// <summary>Magnitudes of one Hann-windowed frame starting at <paramref name="start"/> (zeros past the end).</summary>
    public static double[] Magnitudes(float[] samples, int start)
    {
        var x = new Complex[Frame];
        for (var i = 0; i < Frame; i++)
        {
            var s = start + i < samples.Length ? samples[start + i] : 0f;
            x[i] = s * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Frame - 1))));
        }

        Fft(x);
        var m = new double[Frame / 2];
        for (var i = 0; i < m.Length; i++)
            m[i] = x[i].Magnitude;
        return m;
    }

    /// <summary>The strongest frequency in Hz of the frame at <paramref name="start"/>.</summary>
    public static double PeakFrequency(float[] samples, int start, int rate)
    {
        var m = Magnitudes(samples, start);
        var best = 1;
        for (var i = 2; i < m.Length - 1; i++)
        {
            if (m[i] > m[best])
                best = i;
        }

        // Parabolic interpolation between bins for a finer estimate.
        var (a, b, c) = (m[best - 1], m[best], m[best + 1]);
        var offset = 0.5 * (a - c) / (a - (2 * b) + c);
        return (best + offset) * rate / Frame;
    }

    /// <summary>
    /// A fingerprint: the energy in 8 octave-wide bands for each of 6 stretches of the sound, plus its
    /// length, normalised so that louder or quieter copies of one sound look alike.
    /// </summary>
    public static double[] Fingerprint(float[] samples, int rate)
    {
        const int segments = 6, bands = 8;
        var f = new double[(segments * bands) + 1];
        for (var s = 0; s < segments; s++)
        {
            var start = (int)((long)samples.Length * s / segments);
            var m = Magnitudes(samples, start);
            for (var i = 1; i < m.Length; i++)
            {
                var hz = i * (double)rate / Frame;
                var band = Math.Clamp((int)Math.Log2(hz / 80), 0, bands - 1);
                f[(s * bands) + band] += m[i] * m[i];
            }
        }

        var norm = Math.Sqrt(f.Take(segments * bands).Sum(v => v * v));
        for (var i = 0; i < segments * bands; i++)
            f[i] = Math.Sqrt(f[i] / norm);
        f[^1] = samples.Length / (double)rate;
        return f;
    }

    /// <summary>How alike two fingerprints are, 0 to 1 (1: the same spectrum over time and the same length).</summary>
    public static double Likeness(double[] a, double[] b)
    {
        double dot = 0, na = 0, nb = 0;
        for (var i = 0; i < a.Length - 1; i++)
        {
            dot += a[i] * b[i];
            na += a[i] * a[i];
            nb += b[i] * b[i];
        }

        var shape = dot / Math.Sqrt(na * nb);
        var length = Math.Min(a[^1], b[^1]) / Math.Max(a[^1], b[^1]);
        return shape * length;
    }

    private static void Fft(Complex[] x)
    {
        var n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (x[i], x[j]) = (x[j], x[i]);
        }

        for (var len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (var i = 0; i < n; i += len)
            {
                var wk = Complex.One;
                for (var k = 0; k < len / 2; k++)
                {
                    var u = x[i + k];
                    var v = x[i + k + (len / 2)] * wk;
                    x[i + k] = u + v;
                    x[i + k + (len / 2)] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
