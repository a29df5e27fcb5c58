namespace Playcastle.Scenes.Sound;

/// <summary>The kitchen's own sounds: bites that crunch or squish, a slurp, the pot's brew and its fizz.</summary>
internal static class KitchenSounds
{
    /// <summary>One crisp bite: a bright crack and a small thud of the jaw.</summary>
    public static float[] Crunch()
    {
        var b = Dsp.Buffer(0.35);
        Gen.BandNoise(b, 0, 0.12, 3200, 1500, 0.8f, 0.8f, Env.Perc(0.05, 0.002), 401, 0.25f);
        Gen.BandNoise(b, 0.05, 0.1, 2200, 1200, 0.9f, 0.45f, Env.Perc(0.05, 0.002), 402, 0.2f);
        Gen.Tone(b, 0, 0.08, 170, 110, 0.3f, Env.Perc(0.04, 0.002));
        return Dsp.FadeEdges(b);
    }

    /// <summary>One soft bite into cake or bread: a muffled squish, no crack.</summary>
    public static float[] SoftBite()
    {
        var b = Dsp.Buffer(0.35);
        Gen.BandNoise(b, 0, 0.18, 900, 500, 1.2f, 0.6f, new Env(0.01, 0.08, 0.08), 411, 0.4f);
        Gen.Tone(b, 0.02, 0.1, 220, 140, 0.25f, Env.Perc(0.06, 0.005));
        return Dsp.FadeEdges(b);
    }

    /// <summary>A slurp of soup or ice cream: a rising airy whistle.</summary>
    public static float[] Slurp()
    {
        var b = Dsp.Buffer(0.6);
        Gen.BandNoise(b, 0, 0.5, 600, 2400, 3f, 0.5f, new Env(0.05, 0.2, 0.2), 421, 0.1f);
        Gen.Tone(b, 0.05, 0.4, 300, 700, 0.15f, new Env(0.05, 0.15, 0.15));
        return Dsp.FadeEdges(b);
    }

    /// <summary>The brew in the pot: a few low bubbles popping.</summary>
    public static float[] Brew()
    {
        var b = Dsp.Buffer(1.0);
        for (var i = 0; i < 5; i++)
            Gen.Tone(b, i * 0.17, 0.09, 260 + (i * 40), 520 + (i * 60), 0.35f, Env.Perc(0.06, 0.004));
        return Dsp.FadeEdges(b);
    }

    /// <summary>The flask's reaction: a hissing fizz with a sparkling top.</summary>
    public static float[] Fizz()
    {
        var b = Dsp.Buffer(1.2);
        Gen.BandNoise(b, 0, 1.1, 5000, 3000, 0.7f, 0.35f, new Env(0.02, 0.4, 0.6), 431, 0f);
        for (var i = 0; i < 6; i++)
            Gen.Tone(b, 0.1 + (i * 0.15), 0.08, 1800 + (i * 210), 2400 + (i * 210), 0.12f, Env.Perc(0.06, 0.002));
        return Dsp.FadeEdges(b);
    }
}
