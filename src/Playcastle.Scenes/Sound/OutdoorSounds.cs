namespace Playcastle.Scenes.Sound;

/// <summary>Object sounds of the grounds and the beach: coconuts, sand, sea creatures, animals, fishing, camping.</summary>
internal static class OutdoorSounds
{
    public static float[] CoconutFall()
    {
        var b = Signal.Buffer(1.0);
        // A falling whistle, then a hollow bonk.
        SynthVoice.Tone(b, 0, 0.55, 1400, 500, 0.18f, new Envelope(0.05, 0, 0.05), [1f, 0.05f]);
        SynthVoice.Tone(b, 0.56, 0.35, 260, 230, 0.8f, Envelope.Perc(0.08, 0.001), [1f, 0f, 0.35f, 0f, 0.1f]);
        SynthVoice.Click(b, 0.56, 900, 0.4f, NoiseSeed.Here(), 0.02);
        return Signal.FadeEdges(b);
    }

    public static float[] SandIn()
    {
        var b = Signal.Buffer(0.7);
        // Grains pouring in: a soft hiss with grainy specks, getting duller as the bucket fills.
        SynthVoice.BandNoise(b, 0, 0.6, 5000, 2500, 0.8f, 0.5f, new Envelope(0.05, 0, 0.25), NoiseSeed.Here());
        var noise = new Noise(NoiseSeed.Here());
        for (var i = 0; i < 20; i++)
            SynthVoice.Click(b, noise.Unit() * 0.55, 3000 + (noise.Unit() * 3000), 0.15f, NoiseSeed.Here(i), 0.003);
        return Signal.FadeEdges(b);
    }

    public static float[] SandOut()
    {
        var b = Signal.Buffer(0.8);
        // Tipped out: a soft thump and a shorter, lower slide.
        SynthVoice.Tone(b, 0, 0.15, 140, 90, 0.5f, Envelope.Perc(0.04, 0.002));
        SynthVoice.BandNoise(b, 0.02, 0.7, 1800, 3500, 0.8f, 0.45f, new Envelope(0.02, 0, 0.4), NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] Crab()
    {
        var b = Signal.Buffer(0.8);
        // Pincers snapping: pairs of hard clicks.
        for (var i = 0; i < 4; i++)
        {
            SynthVoice.Click(b, i * 0.18, 2000, 0.9f, NoiseSeed.Here(i), 0.01);
            SynthVoice.Click(b, (i * 0.18) + 0.05, 2600, 0.6f, NoiseSeed.Here(i), 0.008);
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Octopus()
    {
        var b = Signal.Buffer(0.9);
        // Blub blub blub: bubbly downward glides.
        for (var i = 0; i < 3; i++)
            SynthVoice.Tone(b, i * 0.25, 0.18, 700 - (i * 80), 220 - (i * 20), 0.6f, new Envelope(0.01, 0.06, 0.04), [1f, 0.3f], 35, 0.05);
        return Signal.FadeEdges(b);
    }

    public static float[] Umbrella()
    {
        var b = Signal.Buffer(0.7);
        // Whoomp: the cloth fills with air and snaps taut.
        SynthVoice.BandNoise(b, 0, 0.3, 300, 1500, 1.2f, 0.5f, new Envelope(0.2, 0, 0.05), NoiseSeed.Here(), 0.4f);
        SynthVoice.Tone(b, 0.28, 0.2, 200, 110, 0.7f, Envelope.Perc(0.05, 0.001));
        SynthVoice.Click(b, 0.28, 1800, 0.5f, NoiseSeed.Here(), 0.015);
        return Signal.FadeEdges(b);
    }

    public static float[] Camel()
    {
        var b = Signal.Buffer(1.2);
        // A camel's rumbling grumble.
        SynthVoice.Fm(b, 0, 1.1, 110, 0.5, 4, 1.5, 0.35f, new Envelope(0.1, 0, 0.4), 85);
        Vocal.Call(b, 0, 1.1, Vocal.Arch(140, 160, 100, 0.3), [Vowel.O, Vowel.A, Vowel.U], 0.7f, new Envelope(0.1, 0, 0.4), 12, 0.06, 0.3f, NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] Horse()
    {
        var b = Signal.Buffer(1.6);
        // A neigh that wobbles down, then two hooves.
        Vocal.Call(b, 0, 1.0, Vocal.Arch(700, 1000, 380, 0.2), [Vowel.I, Vowel.E, Vowel.A], 0.8f, new Envelope(0.04, 0, 0.3), 9, 0.07, 0.2f, NoiseSeed.Here());
        SynthVoice.Tone(b, 1.15, 0.1, 500, 420, 0.5f, Envelope.Perc(0.02, 0.001), [1f, 0f, 0.4f]);
        SynthVoice.Tone(b, 1.35, 0.1, 430, 360, 0.5f, Envelope.Perc(0.02, 0.001), [1f, 0f, 0.4f]);
        return Signal.FadeEdges(b);
    }

    public static float[] TrainHorn()
    {
        var b = Signal.Buffer(1.6);
        float[] reedy = [1f, 0.55f, 0.4f, 0.3f, 0.2f, 0.12f];
        // A toy-train chord (a major triad), two blasts.
        double[] chord = [311, 392, 466];
        foreach (var f in chord)
        {
            SynthVoice.Tone(b, 0, 0.5, f, f, 0.15f, Envelope.Flat(0.04, 0.08), reedy);
            SynthVoice.Tone(b, 0.65, 0.8, f, f * 0.99, 0.15f, Envelope.Flat(0.04, 0.25), reedy);
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Reel()
    {
        var b = Signal.Buffer(1.2);
        // The line whizzes out, then the reel ratchets.
        SynthVoice.BandNoise(b, 0, 0.35, 2000, 5000, 2f, 0.3f, new Envelope(0.02, 0, 0.15), NoiseSeed.Here());
        for (var i = 0; i < 16; i++)
            SynthVoice.Click(b, 0.4 + (i * 0.045), 3300, 0.45f, NoiseSeed.Here(i), 0.007);
        return Signal.FadeEdges(b);
    }

    public static float[] TentZip()
    {
        var b = Signal.Buffer(0.9);
        // A zip: a run of tiny teeth clicks that speeds up and rises.
        var t = 0.0;
        for (var i = 0; i < 28; i++)
        {
            SynthVoice.Click(b, t, 1500 + (i * 80), 0.35f, NoiseSeed.Here(i), 0.005);
            t += 0.03 - (i * 0.0006);
        }

        SynthVoice.BandNoise(b, 0, t, 1500, 3500, 1.5f, 0.2f, new Envelope(0.05, 0, 0.1), NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] AirPump()
    {
        var b = Signal.Buffer(1.3);
        // Psst, psst, psst: three puffs, each higher as the toy fills.
        for (var i = 0; i < 3; i++)
        {
            SynthVoice.BandNoise(b, i * 0.42, 0.3, 1800 + (i * 400), 2600 + (i * 400), 1.5f, 0.55f, new Envelope(0.03, 0, 0.15), NoiseSeed.Here(i), 0.1f);
            SynthVoice.Click(b, i * 0.42, 700, 0.3f, NoiseSeed.Here(i), 0.02);
        }

        return Signal.FadeEdges(b);
    }

    /// <summary>A drip into a basin: a tiny rising plink with a ring.</summary>
    public static float[] Drip()
    {
        var b = Signal.Buffer(0.5);
        SynthVoice.Tone(b, 0, 0.08, 900, 2100, 0.7f, Envelope.Perc(0.02, 0.001));
        SynthVoice.Tone(b, 0.03, 0.4, 2100, 2050, 0.15f, Envelope.Perc(0.1, 0.002));
        SynthVoice.Tone(b, 0.18, 0.06, 1100, 2300, 0.25f, Envelope.Perc(0.015, 0.001));
        return Signal.FadeEdges(b);
    }
}
