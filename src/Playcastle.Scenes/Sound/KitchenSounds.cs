namespace Playcastle.Scenes.Sound;

/// <summary>The kitchen's own sounds: bites that crunch or squish, a slurp, a food finished and one served, the pot's brew and its fizz.</summary>
internal static class KitchenSounds
{
    /// <summary>One crisp bite: a bright crack and a small thud of the jaw.</summary>
    public static float[] Crunch()
    {
        var b = Signal.Buffer(0.35);
        SynthVoice.BandNoise(b, 0, 0.12, 3200, 1500, 0.8f, 0.8f, Envelope.Perc(0.05, 0.002), NoiseSeed.Here(), 0.25f);
        SynthVoice.BandNoise(b, 0.05, 0.1, 2200, 1200, 0.9f, 0.45f, Envelope.Perc(0.05, 0.002), NoiseSeed.Here(), 0.2f);
        SynthVoice.Tone(b, 0, 0.08, 170, 110, 0.3f, Envelope.Perc(0.04, 0.002));
        return Signal.FadeEdges(b);
    }

    /// <summary>One soft bite into cake or bread: a muffled squish, no crack.</summary>
    public static float[] SoftBite()
    {
        var b = Signal.Buffer(0.35);
        SynthVoice.BandNoise(b, 0, 0.18, 900, 500, 1.2f, 0.6f, new Envelope(0.01, 0.08, 0.08), NoiseSeed.Here(), 0.4f);
        SynthVoice.Tone(b, 0.02, 0.1, 220, 140, 0.25f, Envelope.Perc(0.06, 0.005));
        return Signal.FadeEdges(b);
    }

    /// <summary>A slurp of soup or ice cream: a rising airy whistle.</summary>
    public static float[] Slurp()
    {
        var b = Signal.Buffer(0.6);
        SynthVoice.BandNoise(b, 0, 0.5, 600, 2400, 3f, 0.5f, new Envelope(0.05, 0.2, 0.2), NoiseSeed.Here(), 0.1f);
        SynthVoice.Tone(b, 0.05, 0.4, 300, 700, 0.15f, new Envelope(0.05, 0.15, 0.15));
        return Signal.FadeEdges(b);
    }

    /// <summary>The brew in the pot: a few low bubbles popping.</summary>
    public static float[] Brew()
    {
        var b = Signal.Buffer(1.0);
        for (var i = 0; i < 5; i++)
            SynthVoice.Tone(b, i * 0.17, 0.09, 260 + (i * 40), 520 + (i * 60), 0.35f, Envelope.Perc(0.06, 0.004));
        return Signal.FadeEdges(b);
    }

    /// <summary>The flask's reaction: a hissing fizz with a sparkling top.</summary>
    public static float[] Fizz()
    {
        var b = Signal.Buffer(1.2);
        SynthVoice.BandNoise(b, 0, 1.1, 5000, 3000, 0.7f, 0.35f, new Envelope(0.02, 0.4, 0.6), NoiseSeed.Here(), 0f);
        for (var i = 0; i < 6; i++)
            SynthVoice.Tone(b, 0.1 + (i * 0.15), 0.08, 1800 + (i * 210), 2400 + (i * 210), 0.12f, Envelope.Perc(0.06, 0.002));
        return Signal.FadeEdges(b);
    }

    /// <summary>A food eaten up: a gulp, then two happy notes going up.</summary>
    public static float[] Finished()
    {
        var b = Signal.Buffer(0.75);
        SynthVoice.Tone(b, 0, 0.14, 320, 150, 0.4f, Envelope.Perc(0.1, 0.005));
        SynthVoice.Tone(b, 0.2, 0.18, 660, 660, 0.22f, Envelope.Perc(0.16, 0.005));
        SynthVoice.Tone(b, 0.36, 0.3, 880, 880, 0.22f, Envelope.Perc(0.26, 0.005));
        return Signal.FadeEdges(b);
    }

    /// <summary>A new food put on the table: a soft pop and a bright ding.</summary>
    public static float[] Served()
    {
        var b = Signal.Buffer(0.6);
        SynthVoice.Tone(b, 0, 0.06, 400, 900, 0.3f, Envelope.Perc(0.05, 0.002));
        SynthVoice.Tone(b, 0.06, 0.45, 1320, 1320, 0.16f, Envelope.Perc(0.4, 0.003));
        return Signal.FadeEdges(b);
    }
}
