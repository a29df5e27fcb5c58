namespace Playcastle.Scenes.Sound;

/// <summary>Sounds of the castle grounds: the bee, knocks on ice and the ice breaking, snow packed on the snowman, the flower bed drinking and a flower coming up.</summary>
internal static class GroundsSounds
{
    public static float[] BeeBuzz()
    {
        var b = Signal.Buffer(0.9);
        // A buzzy low saw with a fast wobble, rising and falling as the bee turns.
        SynthVoice.Tone(b, 0, 0.85, 210, 250, 0.35f, new Envelope(0.06, 0, 0.2), [1f, 0.7f, 0.5f, 0.35f, 0.25f], 28, 0.04);
        return Signal.FadeEdges(b);
    }

    public static float[] IceHit()
    {
        var b = Signal.Buffer(0.6);
        // A bright knock with a glassy ring after it.
        SynthVoice.Click(b, 0, 2500, 0.8f, NoiseSeed.Here(), 0.015);
        SynthVoice.Tone(b, 0.005, 0.5, 2100, 2050, 0.3f, Envelope.Perc(0.12), [1f, 0f, 0.4f]);
        SynthVoice.Tone(b, 0.005, 0.3, 180, 140, 0.4f, Envelope.Perc(0.05));
        return Signal.FadeEdges(b);
    }

    public static float[] IceBreak()
    {
        var b = Signal.Buffer(1.0);
        // Shattering: a burst of bright noise and tinkling chips falling after it.
        SynthVoice.BandNoise(b, 0, 0.5, 5000, 2500, 0.7f, 0.7f, Envelope.Perc(0.15), NoiseSeed.Here());
        var noise = new Noise(NoiseSeed.Here());
        for (var i = 0; i < 10; i++)
            SynthVoice.Tone(b, 0.1 + (noise.Unit() * 0.7), 0.2, 2600 + (noise.Unit() * 1800), 2500, 0.15f, Envelope.Perc(0.05));
        return Signal.FadeEdges(b);
    }

    public static float[] SnowPat()
    {
        var b = Signal.Buffer(0.4);
        // A soft crunchy pat of snow.
        SynthVoice.BandNoise(b, 0, 0.3, 1400, 900, 0.8f, 0.6f, Envelope.Perc(0.08, 0.01), NoiseSeed.Here(), 0.3f);
        SynthVoice.Tone(b, 0, 0.2, 160, 110, 0.3f, Envelope.Perc(0.06));
        return Signal.FadeEdges(b);
    }

    public static float[] SoilSoak()
    {
        var b = Signal.Buffer(0.7);
        // Wet patter on the soil, then three soft glugs as it drinks, each a little lower.
        SynthVoice.BandNoise(b, 0, 0.25, 2200, 1200, 0.6f, 0.35f, Envelope.Perc(0.1, 0.005), NoiseSeed.Here(), 0.2f);
        for (var i = 0; i < 3; i++)
            SynthVoice.Tone(b, 0.08 + (i * 0.14), 0.12, 520 - (i * 60), 260 - (i * 30), 0.55f, Envelope.Perc(0.05, 0.004), [1f, 0.25f]);
        return Signal.FadeEdges(b);
    }

    public static float[] PlantGrow()
    {
        var b = Signal.Buffer(1.1);
        // A springy rise as the pot pops up, and a twinkle of notes climbing as the flower opens.
        SynthVoice.Tone(b, 0, 0.45, 220, 880, 0.5f, new Envelope(0.02, 0.3, 0.12), [1f, 0.4f, 0.15f], 9, 0.03);
        int[] climb = [72, 76, 79, 84, 88];
        for (var i = 0; i < climb.Length; i++)
            Instruments.MusicBox(b, 0.3 + (i * 0.08), climb[i], 0.28f, 0.14);
        return Signal.FadeEdges(b);
    }
}
