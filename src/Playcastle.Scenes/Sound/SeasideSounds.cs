namespace Playcastle.Scenes.Sound;

/// <summary>Sounds of the seaside: the surf, the balloon's burner and the balcony radio's little tune.</summary>
internal static class SeasideSounds
{
    /// <summary>Waves rolling in and drawing back, six seconds that loop without a seam.</summary>
    public static float[] Surf()
    {
        const double loopSeconds = 6, fade = 0.8;
        var b = Dsp.Buffer(loopSeconds + fade + 0.2);
        var length = b.Length * Dsp.Dt;
        Gen.BandNoise(b, 0, length, 700, 700, 0.6f, 0.35f, Env.Flat(0, 0), 901, 0.5f, t => 0.35f + (0.65f * Swell(t)));
        Gen.BandNoise(b, 0, length, 3000, 3000, 0.9f, 0.1f, Env.Flat(0, 0), 902, 0f, t => 0.2f + (0.8f * Swell(t - 0.4)));
        var loop = Dsp.CrossfadeLoop(b, Dsp.Samples(loopSeconds), Dsp.Samples(fade));
        return Dsp.StartAtZeroCrossing(loop);
    }

    /// <summary>The burner's roar: a low rumbling hiss that loops while the flame burns.</summary>
    public static float[] Burner()
    {
        const double loopSeconds = 2, fade = 0.4;
        var b = Dsp.Buffer(loopSeconds + fade + 0.2);
        var length = b.Length * Dsp.Dt;
        Gen.BandNoise(b, 0, length, 220, 220, 0.8f, 0.5f, Env.Flat(0, 0), 911, 0.6f, t => 0.8f + (0.2f * Dsp.Sin(t * 7.3)));
        Gen.BandNoise(b, 0, length, 1600, 1600, 0.7f, 0.12f, Env.Flat(0, 0), 912);
        var loop = Dsp.CrossfadeLoop(b, Dsp.Samples(loopSeconds), Dsp.Samples(fade));
        return Dsp.StartAtZeroCrossing(loop);
    }

    /// <summary>A cheerful little tune from the radio, four bars that loop.</summary>
    public static float[] RadioTune()
    {
        int[] notes = [72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71];
        const double beat = 0.25;
        var b = Dsp.Buffer(notes.Length * beat);
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Dsp.Midi(notes[i]);
            Gen.Tone(b, i * beat, beat * 0.95, f, f, 0.22f, Env.Perc(0.2, 0.005), [1f, 0.4f, 0.2f], 5, 0.004);
            if (i % 4 == 0)
                Gen.Tone(b, i * beat, beat * 3.8, f / 4, f / 4, 0.18f, Env.Perc(0.6, 0.01), [1f, 0.3f]);
        }

        return Dsp.FadeEdges(b);
    }

    // One slow swell of a wave, 0 to 1, every three seconds.
    private static float Swell(double t) => 0.5f + (0.5f * Dsp.Sin((t / 3.0) - 0.25));
}
