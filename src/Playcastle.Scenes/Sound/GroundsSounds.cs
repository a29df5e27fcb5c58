namespace Playcastle.Scenes.Sound;

/// <summary>Sounds of the castle grounds: the bee, knocks on ice and the ice breaking, snow packed on the snowman.</summary>
internal static class GroundsSounds
{
    public static float[] BeeBuzz()
    {
        var b = Dsp.Buffer(0.9);
        // A buzzy low saw with a fast wobble, rising and falling as the bee turns.
        Gen.Tone(b, 0, 0.85, 210, 250, 0.35f, new Env(0.06, 0, 0.2), [1f, 0.7f, 0.5f, 0.35f, 0.25f], 28, 0.04);
        return Dsp.FadeEdges(b);
    }

    public static float[] IceHit()
    {
        var b = Dsp.Buffer(0.6);
        // A bright knock with a glassy ring after it.
        Gen.Click(b, 0, 2500, 0.8f, 501, 0.015);
        Gen.Tone(b, 0.005, 0.5, 2100, 2050, 0.3f, Env.Perc(0.12), [1f, 0f, 0.4f]);
        Gen.Tone(b, 0.005, 0.3, 180, 140, 0.4f, Env.Perc(0.05));
        return Dsp.FadeEdges(b);
    }

    public static float[] IceBreak()
    {
        var b = Dsp.Buffer(1.0);
        // Shattering: a burst of bright noise and tinkling chips falling after it.
        Gen.BandNoise(b, 0, 0.5, 5000, 2500, 0.7f, 0.7f, Env.Perc(0.15), 511);
        var noise = new Noise(512);
        for (var i = 0; i < 10; i++)
            Gen.Tone(b, 0.1 + (noise.Unit() * 0.7), 0.2, 2600 + (noise.Unit() * 1800), 2500, 0.15f, Env.Perc(0.05));
        return Dsp.FadeEdges(b);
    }

    public static float[] SnowPat()
    {
        var b = Dsp.Buffer(0.4);
        // A soft crunchy pat of snow.
        Gen.BandNoise(b, 0, 0.3, 1400, 900, 0.8f, 0.6f, Env.Perc(0.08, 0.01), 521, 0.3f);
        Gen.Tone(b, 0, 0.2, 160, 110, 0.3f, Env.Perc(0.06));
        return Dsp.FadeEdges(b);
    }
}
