namespace Playcastle.Scenes.Sound;

/// <summary>
/// The synthesiser's voices, each added into a buffer at a start time: tones with harmonics, pitch
/// glides and vibrato; frequency-modulated tones (bells, growls); filtered noise (water, sand, air);
/// plucked strings; and single clicks.
/// </summary>
internal static class SynthVoice
{
    // One-pole low-pass coefficient for 7 kHz: 1 - e^(-2 pi fc / R).
    private static readonly float Soften = (float)(1 - Math.Exp(-2 * Math.PI * 7000 / Signal.Rate));

    /// <summary>
    /// A tone gliding exponentially from <paramref name="f0"/> to <paramref name="f1"/> Hz. Harmonic
    /// <c>k</c> (from 1) has amplitude <paramref name="harmonics"/>[k-1]; none given is a pure sine.
    /// </summary>
    public static void Tone(
        float[] b, double start, double duration, double f0, double f1, float amp, Envelope env,
        float[]? harmonics = null, double vibratoHz = 0, double vibratoDepth = 0)
    {
        harmonics ??= [1f];
        var s0 = (int)(start * Signal.Rate);
        var n = Signal.Samples(duration);
        // Only the harmonics that stay below the Nyquist limit at the glide's highest pitch are played.
        var top = Math.Max(f0, f1) * (1 + vibratoDepth);
        var ks = new int[harmonics.Length];
        var amps = new float[harmonics.Length];
        var count = 0;
        for (var k = 0; k < harmonics.Length; k++)
        {
            if (harmonics[k] != 0 && top * (k + 1) < Signal.Rate / 2.2)
            {
                ks[count] = k + 1;
                amps[count++] = harmonics[k] * amp;
            }
        }

        var steps = env.Start(duration);
        if (f0 == f1 && vibratoDepth == 0)
        {
            Steady(b, s0, n, f0, ks, amps, count, ref steps);
            return;
        }

        var glide = Math.Pow(f1 / f0, 1.0 / n);
        var f = f0;
        double phase = 0;
        for (var i = 0; i < n && s0 + i < b.Length; i++, f *= glide)
        {
            var level = steps.Next();
            var fi = vibratoDepth > 0 ? f * (1 + (vibratoDepth * Signal.Sin(vibratoHz * i * Signal.Dt))) : f;
            phase += fi * Signal.Dt;
            if (s0 + i < 0)
                continue;
            var v = 0f;
            for (var h = 0; h < count; h++)
                v += amps[h] * Signal.Sin(phase * ks[h]);
            b[s0 + i] += v * level;
        }
    }

    /// <summary>
    /// A tone that holds its pitch: each harmonic is a rotating phasor, a few multiplies a sample
    /// instead of a table look-up, which matters because most notes are steady.
    /// </summary>
    private static void Steady(float[] b, int s0, int n, double f, int[] ks, float[] amps, int count, ref Envelope.Stepper steps)
    {
        var c = new double[count];
        var sn = new double[count];
        var stepC = new double[count];
        var stepS = new double[count];
        for (var h = 0; h < count; h++)
        {
            var w = 2 * Math.PI * f * ks[h] * Signal.Dt;
            c[h] = 1;
            sn[h] = 0;
            stepC[h] = Math.Cos(w);
            stepS[h] = Math.Sin(w);
        }

        for (var i = 0; i < n && s0 + i < b.Length; i++)
        {
            var level = steps.Next();
            double v = 0;
            for (var h = 0; h < count; h++)
            {
                var nc = (c[h] * stepC[h]) - (sn[h] * stepS[h]);
                sn[h] = (c[h] * stepS[h]) + (sn[h] * stepC[h]);
                c[h] = nc;
                v += amps[h] * sn[h];
            }

            if (s0 + i >= 0)
                b[s0 + i] += (float)v * level;
        }
    }

    /// <summary>
    /// Fixed-pitch partials in one pass, each with its own frequency, level and decay time constant
    /// (0: no decay), sharing a linear rise and a linear fall at the end: a struck or plucked body whose
    /// upper partials die first.
    /// </summary>
    public static void Partials(
        float[] b, double start, double duration, ReadOnlySpan<double> frequencies, ReadOnlySpan<float> amps,
        ReadOnlySpan<double> decays, double attack, double release)
    {
        var s0 = (int)(start * Signal.Rate);
        var n = Signal.Samples(duration);
        var count = 0;
        // Plain arrays rather than spans: the loop below is the synthesiser's hottest, and arrays stay
        // quick even in a debug build, where span indexing is a call per access.
        var c = new double[frequencies.Length];
        var sn = new double[frequencies.Length];
        var stepC = new double[frequencies.Length];
        var stepS = new double[frequencies.Length];
        var level = new double[frequencies.Length];
        var fall = new double[frequencies.Length];
        for (var h = 0; h < frequencies.Length; h++)
        {
            if (frequencies[h] >= Signal.Rate / 2.2 || amps[h] == 0)
                continue;
            var w = 2 * Math.PI * frequencies[h] * Signal.Dt;
            (c[count], sn[count], stepC[count], stepS[count]) = (1, 0, Math.Cos(w), Math.Sin(w));
            level[count] = amps[h];
            fall[count] = decays[h] > 0 ? Math.Exp(-Signal.Dt / decays[h]) : 1;
            count++;
        }

        var steps = Envelope.Flat(attack, release).Start(duration);
        for (var i = 0; i < n && s0 + i < b.Length; i++)
        {
            var shape = steps.Next();
            double v = 0;
            for (var h = 0; h < count; h++)
            {
                var nc = (c[h] * stepC[h]) - (sn[h] * stepS[h]);
                sn[h] = (c[h] * stepS[h]) + (sn[h] * stepC[h]);
                c[h] = nc;
                v += level[h] * sn[h];
                level[h] *= fall[h];
            }

            if (s0 + i >= 0)
                b[s0 + i] += (float)v * shape;
        }
    }

    /// <summary>
    /// A two-operator FM tone: carrier <paramref name="carrier"/> Hz, modulator at
    /// <paramref name="ratio"/> x carrier, modulation index falling from <paramref name="index0"/> to
    /// <paramref name="index1"/> (bright to mellow, as a bell rings out).
    /// </summary>
    public static void Fm(
        float[] b, double start, double duration, double carrier, double ratio, double index0, double index1,
        float amp, Envelope env, double carrierEnd = 0)
    {
        var s0 = (int)(start * Signal.Rate);
        var n = Signal.Samples(duration);
        carrierEnd = carrierEnd > 0 ? carrierEnd : carrier;
        double pc = 0, pm = 0;
        var glide = Math.Pow(carrierEnd / carrier, 1.0 / n);
        var f = carrier;
        var steps = env.Start(duration);
        for (var i = 0; i < n && s0 + i < b.Length; i++, f *= glide)
        {
            var u = (double)i / n;
            pm += f * ratio * Signal.Dt;
            var index = index0 + ((index1 - index0) * u);
            pc += f * Signal.Dt;
            var v = Signal.Sin(pc + (index / (2 * Math.PI) * Signal.Sin(pm)));
            var level = steps.Next();
            if (s0 + i >= 0)
                b[s0 + i] += v * amp * level;
        }
    }

    /// <summary>
    /// Noise through a band-pass whose centre glides from <paramref name="f0"/> to <paramref name="f1"/> Hz
    /// (<paramref name="q"/> sets how tonal it sounds); <paramref name="lowMix"/> mixes in the low-pass
    /// output for body.
    /// </summary>
    public static void BandNoise(
        float[] b, double start, double duration, double f0, double f1, float q, float amp, Envelope env,
        NoiseSeed seed, float lowMix = 0f, Func<double, float>? wobble = null)
    {
        var s0 = (int)(start * Signal.Rate);
        var n = Signal.Samples(duration);
        var noise = new Noise(seed);
        var filter = default(StateVariableFilter);
        var glide = Math.Pow(f1 / f0, 1.0 / n);
        var fc = f0;
        var coefficient = StateVariableFilter.Coefficient(fc);
        var smooth = 0f;
        var steps = env.Start(duration);
        for (var i = 0; i < n && s0 + i < b.Length; i++, fc *= glide)
        {
            if (f0 != f1)
                coefficient = StateVariableFilter.Coefficient(fc);
            filter.Process(noise.Next(), coefficient, q);
            // A gentle roll-off above 7 kHz keeps noise from turning into hiss.
            smooth += (filter.Band + (lowMix * filter.Low) - smooth) * Soften;
            var v = smooth;
            var level = amp * steps.Next() * (wobble?.Invoke(i * Signal.Dt) ?? 1f);
            if (s0 + i >= 0)
                b[s0 + i] += v * level;
        }
    }

    /// <summary>A plucked string (a delay line whose averaging filter dulls it as it rings).</summary>
    public static void Pluck(float[] b, double start, double frequency, double duration, float amp, float brightness, NoiseSeed seed)
    {
        var s0 = (int)(start * Signal.Rate);
        var n = Signal.Samples(duration);
        var period = Math.Max(2, (int)Math.Round(Signal.Rate / frequency));
        var line = new float[period];
        var noise = new Noise(seed);
        // The string starts in the shape of a finger's pluck (a triangle peaked near the bridge, which
        // gives a strong fundamental) with a little softened noise for the pick's scratch.
        var prev = 0f;
        for (var i = 0; i < period; i++)
        {
            var x = (double)i / period;
            var shape = x < 0.25 ? x / 0.25 : 1 - ((x - 0.25) / 0.75);
            prev += (noise.Next() - prev) * brightness;
            line[i] = (float)shape + (0.25f * prev);
        }

        var mean = line.Average();
        for (var i = 0; i < period; i++)
            line[i] -= mean;
        var steps = Envelope.Flat(0.001, Math.Min(0.08, duration / 3)).Start(duration);
        var idx = 0;
        var damping = 0.4985f + (0.0012f * brightness);
        for (var i = 0; i < n && s0 + i < b.Length; i++)
        {
            var next = (idx + 1) % period;
            var v = line[idx];
            line[idx] = (v + line[next]) * damping;
            idx = next;
            var level = steps.Next();
            if (s0 + i >= 0)
                b[s0 + i] += v * amp * level;
        }
    }

    /// <summary>One click: a very short decaying burst, band-limited around <paramref name="centre"/> Hz.</summary>
    public static void Click(float[] b, double start, double centre, float amp, NoiseSeed seed, double length = 0.012) =>
        BandNoise(b, start, length, centre, centre * 0.8, 1.2f, amp, Envelope.Perc(length / 4, 0.0005), seed, 0.3f);
}
