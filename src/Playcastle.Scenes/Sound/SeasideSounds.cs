namespace Playcastle.Scenes.Sound;

/// <summary>Sounds of the seaside: the surf, the balloon's burner and the balcony radio's little tune.</summary>
internal static class SeasideSounds
{
    /// <summary>Waves rolling in and drawing back, six seconds that loop without a seam.</summary>
    public static float[] Surf()
    {
        const double loopSeconds = 6, fade = 0.8;
        var b = Signal.Buffer(loopSeconds + fade + 0.2);
        var length = b.Length * Signal.Dt;
        SynthVoice.BandNoise(b, 0, length, 700, 700, 0.6f, 0.35f, Envelope.Flat(0, 0), NoiseSeed.Here(), 0.5f, t => 0.35f + (0.65f * Swell(t)));
        SynthVoice.BandNoise(b, 0, length, 3000, 3000, 0.9f, 0.1f, Envelope.Flat(0, 0), NoiseSeed.Here(), 0f, t => 0.2f + (0.8f * Swell(t - 0.4)));
        var loop = Signal.CrossfadeLoop(b, Signal.Samples(loopSeconds), Signal.Samples(fade));
        return Signal.StartAtZeroCrossing(loop);
    }

    /// <summary>The burner's roar: a low rumbling hiss that loops while the flame burns.</summary>
    public static float[] Burner()
    {
        const double loopSeconds = 2, fade = 0.4;
        var b = Signal.Buffer(loopSeconds + fade + 0.2);
        var length = b.Length * Signal.Dt;
        SynthVoice.BandNoise(b, 0, length, 220, 220, 0.8f, 0.5f, Envelope.Flat(0, 0), NoiseSeed.Here(), 0.6f, t => 0.8f + (0.2f * Signal.Sin(t * 7.3)));
        SynthVoice.BandNoise(b, 0, length, 1600, 1600, 0.7f, 0.12f, Envelope.Flat(0, 0), NoiseSeed.Here());
        var loop = Signal.CrossfadeLoop(b, Signal.Samples(loopSeconds), Signal.Samples(fade));
        return Signal.StartAtZeroCrossing(loop);
    }

    /// <summary>A cheerful little tune from the radio, four bars that loop.</summary>
    public static float[] RadioTune()
    {
        int[] notes = [72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71];
        const double beat = 0.25;
        var b = Signal.Buffer(notes.Length * beat);
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Signal.Midi(notes[i]);
            SynthVoice.Tone(b, i * beat, beat * 0.95, f, f, 0.22f, Envelope.Perc(0.2, 0.005), [1f, 0.4f, 0.2f], 5, 0.004);
            if (i % 4 == 0)
                SynthVoice.Tone(b, i * beat, beat * 3.8, f / 4, f / 4, 0.18f, Envelope.Perc(0.6, 0.01), [1f, 0.3f]);
        }

        return Signal.FadeEdges(b);
    }

    // One slow swell of a wave, 0 to 1, every three seconds.
    private static float Swell(double t) => 0.5f + (0.5f * Signal.Sin((t / 3.0) - 0.25));
}
