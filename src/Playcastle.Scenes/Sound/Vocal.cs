namespace Playcastle.Scenes.Sound;

/// <summary>
/// Voice-like sounds (animals, babies, the faces' feelings): a buzzing source shaped by two vowel
/// resonances, with a pitch contour and a little breath. Cartoonish on purpose: it should read as a
/// creature, not as speech.
/// </summary>
internal static class Vocal
{
    /// <summary>
    /// Adds a call whose pitch follows <paramref name="pitch"/> (seconds-fraction 0..1 to Hz) and whose
    /// vowel moves along <paramref name="vowels"/>.
    /// </summary>
    public static void Call(
        float[] b, double start, double duration, Func<double, double> pitch, Vowel[] vowels, float amp, Envelope env,
        double vibratoHz = 5.5, double vibratoDepth = 0.012, float breath = 0.06f, NoiseSeed seed = default)
    {
        var s0 = (int)(start * Signal.Rate);
        var n = Signal.Samples(duration);
        var f1 = default(StateVariableFilter);
        var f2 = default(StateVariableFilter);
        var noise = new Noise(seed);
        var steps = env.Start(duration);
        double phase = 0;
        for (var i = 0; i < n && s0 + i < b.Length; i++)
        {
            var t = i * Signal.Dt;
            var u = t / duration;
            var f = pitch(u) * (1 + (vibratoDepth * Signal.Sin(vibratoHz * t)));
            var dp = f * Signal.Dt;
            phase += dp;
            if (phase >= 1)
                phase -= 1;
            var source = Saw(phase, dp) + (breath * noise.Next());
            var v = Vowel.Along(vowels, u);
            f1.Process(source, v.F1, 5f);
            f2.Process(source, v.F2, 7f);
            var y = ((f1.Band * 1.0f) + (f2.Band * 0.6f)) * amp * steps.Next();
            if (s0 + i >= 0)
                b[s0 + i] += y;
        }
    }

    /// <summary>A glide between two pitches as a contour for <see cref="Call"/>.</summary>
    public static Func<double, double> Glide(double from, double to) => u => from * Math.Pow(to / from, u);

    /// <summary>Up to a peak at <paramref name="at"/> (0..1 of the call), then down.</summary>
    public static Func<double, double> Arch(double from, double peak, double to, double at = 0.4) =>
        u => u < at ? from * Math.Pow(peak / from, u / at) : peak * Math.Pow(to / peak, (u - at) / (1 - at));

    /// <summary>A sawtooth with its jump smoothed (poly-BLEP) so high notes do not alias into hiss.</summary>
    private static float Saw(double phase, double dp)
    {
        var v = (2 * phase) - 1;
        if (phase < dp)
        {
            var x = phase / dp;
            v -= (x + x) - (x * x) - 1;
        }
        else if (phase > 1 - dp)
        {
            var x = (phase - 1) / dp;
            v -= (x * x) + x + x + 1;
        }

        return (float)v;
    }
}
