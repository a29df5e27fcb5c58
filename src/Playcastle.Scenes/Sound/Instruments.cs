namespace Playcastle.Scenes.Sound;

/// <summary>Pitched instruments: piano and guitar notes, a music box, bells, a soft flute and a pad.</summary>
internal static class Instruments
{
    public const double NoteSeconds = 1.6;

    private static readonly float[] PianoPartials = [1f, 0.5f, 0.28f, 0.16f, 0.1f, 0.06f, 0.035f];

    /// <summary>A piano note: slightly stretched partials that die away faster the higher they are, and a soft hammer knock.</summary>
    public static float[] Piano(int midi)
    {
        var b = Signal.Buffer(NoteSeconds);
        PianoInto(b, 0, midi, 1f, NoteSeconds);
        return Signal.FadeEdges(b, 0.0005, 0.05);
    }

    public static void PianoInto(float[] b, double start, int midi, float amp, double duration)
    {
        var f = Signal.Midi(midi);
        // Low notes ring longer; high ones are brighter and shorter, as on the real thing; the partials
        // are stretched a little sharp, as a real string's are.
        var tau = 0.55 * Math.Pow(261.6 / f, 0.35);
        var n = PianoPartials.Length;
        Span<double> freqs = stackalloc double[n];
        Span<float> amps = stackalloc float[n];
        Span<double> decays = stackalloc double[n];
        for (var k = 1; k <= n; k++)
        {
            freqs[k - 1] = f * k * Math.Sqrt(1 + (0.0003 * k * k));
            amps[k - 1] = amp * PianoPartials[k - 1] * 0.5f;
            decays[k - 1] = tau / (1 + (0.45 * (k - 1)));
        }

        SynthVoice.Partials(b, start, duration, freqs, amps, decays, 0.003, 0.05);

        SynthVoice.BandNoise(b, start, 0.03, Math.Min(3000, f * 6), Math.Min(2000, f * 4), 1.5f, amp * 0.25f, Envelope.Perc(0.006, 0.0005), NoiseSeed.Here(midi), 0.5f);
    }

    /// <summary>A guitar note: a plucked nylon string with a touch of body resonance.</summary>
    public static float[] Guitar(int midi)
    {
        var b = Signal.Buffer(NoteSeconds);
        var f = Signal.Midi(midi);
        SynthVoice.Pluck(b, 0, f, NoteSeconds, 0.9f, 0.55f, NoiseSeed.Here(midi));
        SynthVoice.Tone(b, 0, 0.4, f, f, 0.12f, Envelope.Perc(0.12, 0.004));
        SynthVoice.BandNoise(b, 0, 0.05, 180, 120, 4f, 0.1f, Envelope.Perc(0.02), NoiseSeed.Here(midi));
        return Signal.FadeEdges(b, 0.0005, 0.05);
    }

    /// <summary>A music-box tine: a sine with a bright inharmonic ping at the start.</summary>
    public static void MusicBox(float[] b, double start, double midi, float amp, double decay = 0.7)
    {
        var f = Signal.Midi(midi);
        SynthVoice.Partials(b, start, decay * 4, [f, f * 3, f * 5.4], [amp, amp * 0.18f, amp * 0.2f], [decay, decay * 0.4, 0.015], 0.001, 0.05);
    }

    /// <summary>A bell: FM with an inharmonic ratio, bright at the strike and mellow as it rings.</summary>
    public static void Bell(float[] b, double start, double frequency, float amp, double decay = 0.6, double ratio = 1.4)
    {
        SynthVoice.Fm(b, start, decay * 4, frequency, ratio, 3.5, 0.4, amp, Envelope.Perc(decay, 0.001));
        SynthVoice.Tone(b, start, decay * 4, frequency * 2, frequency * 2, amp * 0.15f, Envelope.Perc(decay * 0.5, 0.001));
    }

    /// <summary>A soft, breathy flute-like voice for melodies.</summary>
    public static void Flute(float[] b, double start, double duration, double midi, float amp)
    {
        var f = Signal.Midi(midi);
        SynthVoice.Tone(b, start, duration, f, f, amp, new Envelope(0.05, 0, Math.Min(0.2, duration * 0.4)), [1f, 0.18f, 0.07f], 5, 0.004);
        SynthVoice.BandNoise(b, start, duration, f * 2, f * 2, 6f, amp * 0.08f, new Envelope(0.05, 0, 0.1), NoiseSeed.Here((int)Math.Round(midi * 100)));
    }

    /// <summary>A pad note: mellow, slow to rise and fall, two voices a hair apart for warmth.</summary>
    public static void Pad(float[] b, double start, double duration, double midi, float amp)
    {
        var f = Signal.Midi(midi);
        var env = new Envelope(0.35, 0, 0.6);
        float[] mellow = [1f, 0.0f, 0.12f, 0.0f, 0.04f];
        SynthVoice.Tone(b, start, duration, f * 0.998, f * 0.998, amp * 0.5f, env, mellow);
        SynthVoice.Tone(b, start, duration, f * 1.002, f * 1.002, amp * 0.5f, env, mellow);
    }

    /// <summary>A round plucked bass note.</summary>
    public static void Bass(float[] b, double start, double duration, double midi, float amp)
    {
        var f = Signal.Midi(midi);
        SynthVoice.Tone(b, start, duration, f, f, amp, new Envelope(0.008, duration * 0.45, 0.08), [1f, 0.3f, 0.08f]);
    }
}
