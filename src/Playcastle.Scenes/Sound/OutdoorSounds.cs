namespace Playcastle.Scenes.Sound;

/// <summary>Object sounds of the grounds and the beach: coconuts, sand, sea creatures, animals, fishing, camping.</summary>
internal static class OutdoorSounds
{
    public static float[] CoconutFall()
    {
        var b = Dsp.Buffer(1.0);
        // A falling whistle, then a hollow bonk.
        Gen.Tone(b, 0, 0.55, 1400, 500, 0.18f, new Env(0.05, 0, 0.05), [1f, 0.05f]);
        Gen.Tone(b, 0.56, 0.35, 260, 230, 0.8f, Env.Perc(0.08, 0.001), [1f, 0f, 0.35f, 0f, 0.1f]);
        Gen.Click(b, 0.56, 900, 0.4f, 401, 0.02);
        return Dsp.FadeEdges(b);
    }

    public static float[] SandIn()
    {
        var b = Dsp.Buffer(0.7);
        // Grains pouring in: a soft hiss with grainy specks, getting duller as the bucket fills.
        Gen.BandNoise(b, 0, 0.6, 5000, 2500, 0.8f, 0.5f, new Env(0.05, 0, 0.25), 411);
        var noise = new Noise(412);
        for (var i = 0; i < 20; i++)
            Gen.Click(b, noise.Unit() * 0.55, 3000 + (noise.Unit() * 3000), 0.15f, (uint)(413 + i), 0.003);
        return Dsp.FadeEdges(b);
    }

    public static float[] SandOut()
    {
        var b = Dsp.Buffer(0.8);
        // Tipped out: a soft thump and a shorter, lower slide.
        Gen.Tone(b, 0, 0.15, 140, 90, 0.5f, Env.Perc(0.04, 0.002));
        Gen.BandNoise(b, 0.02, 0.7, 1800, 3500, 0.8f, 0.45f, new Env(0.02, 0, 0.4), 421);
        return Dsp.FadeEdges(b);
    }

    public static float[] Crab()
    {
        var b = Dsp.Buffer(0.8);
        // Pincers snapping: pairs of hard clicks.
        for (var i = 0; i < 4; i++)
        {
            Gen.Click(b, i * 0.18, 2000, 0.9f, (uint)(431 + i), 0.01);
            Gen.Click(b, (i * 0.18) + 0.05, 2600, 0.6f, (uint)(436 + i), 0.008);
        }

        return Dsp.FadeEdges(b);
    }

    public static float[] Octopus()
    {
        var b = Dsp.Buffer(0.9);
        // Blub blub blub: bubbly downward glides.
        for (var i = 0; i < 3; i++)
            Gen.Tone(b, i * 0.25, 0.18, 700 - (i * 80), 220 - (i * 20), 0.6f, new Env(0.01, 0.06, 0.04), [1f, 0.3f], 35, 0.05);
        return Dsp.FadeEdges(b);
    }

    public static float[] Umbrella()
    {
        var b = Dsp.Buffer(0.7);
        // Whoomp: the cloth fills with air and snaps taut.
        Gen.BandNoise(b, 0, 0.3, 300, 1500, 1.2f, 0.5f, new Env(0.2, 0, 0.05), 441, 0.4f);
        Gen.Tone(b, 0.28, 0.2, 200, 110, 0.7f, Env.Perc(0.05, 0.001));
        Gen.Click(b, 0.28, 1800, 0.5f, 442, 0.015);
        return Dsp.FadeEdges(b);
    }

    public static float[] Camel()
    {
        var b = Dsp.Buffer(1.2);
        // A camel's rumbling grumble.
        Gen.Fm(b, 0, 1.1, 110, 0.5, 4, 1.5, 0.35f, new Env(0.1, 0, 0.4), 85);
        Vocal.Call(b, 0, 1.1, Vocal.Arch(140, 160, 100, 0.3), [Vowel.O, Vowel.A, Vowel.U], 0.7f, new Env(0.1, 0, 0.4), 12, 0.06, 0.3f, 451);
        return Dsp.FadeEdges(b);
    }

    public static float[] Horse()
    {
        var b = Dsp.Buffer(1.6);
        // A neigh that wobbles down, then two hooves.
        Vocal.Call(b, 0, 1.0, Vocal.Arch(700, 1000, 380, 0.2), [Vowel.I, Vowel.E, Vowel.A], 0.8f, new Env(0.04, 0, 0.3), 9, 0.07, 0.2f, 461);
        Gen.Tone(b, 1.15, 0.1, 500, 420, 0.5f, Env.Perc(0.02, 0.001), [1f, 0f, 0.4f]);
        Gen.Tone(b, 1.35, 0.1, 430, 360, 0.5f, Env.Perc(0.02, 0.001), [1f, 0f, 0.4f]);
        return Dsp.FadeEdges(b);
    }

    public static float[] TrainHorn()
    {
        var b = Dsp.Buffer(1.6);
        float[] reedy = [1f, 0.55f, 0.4f, 0.3f, 0.2f, 0.12f];
        // A toy-train chord (a major triad), two blasts.
        double[] chord = [311, 392, 466];
        foreach (var f in chord)
        {
            Gen.Tone(b, 0, 0.5, f, f, 0.15f, Env.Flat(0.04, 0.08), reedy);
            Gen.Tone(b, 0.65, 0.8, f, f * 0.99, 0.15f, Env.Flat(0.04, 0.25), reedy);
        }

        return Dsp.FadeEdges(b);
    }

    public static float[] Reel()
    {
        var b = Dsp.Buffer(1.2);
        // The line whizzes out, then the reel ratchets.
        Gen.BandNoise(b, 0, 0.35, 2000, 5000, 2f, 0.3f, new Env(0.02, 0, 0.15), 471);
        for (var i = 0; i < 16; i++)
            Gen.Click(b, 0.4 + (i * 0.045), 3300, 0.45f, (uint)(472 + i), 0.007);
        return Dsp.FadeEdges(b);
    }

    public static float[] TentZip()
    {
        var b = Dsp.Buffer(0.9);
        // A zip: a run of tiny teeth clicks that speeds up and rises.
        var t = 0.0;
        for (var i = 0; i < 28; i++)
        {
            Gen.Click(b, t, 1500 + (i * 80), 0.35f, (uint)(481 + i), 0.005);
            t += 0.03 - (i * 0.0006);
        }

        Gen.BandNoise(b, 0, t, 1500, 3500, 1.5f, 0.2f, new Env(0.05, 0, 0.1), 510);
        return Dsp.FadeEdges(b);
    }

    public static float[] AirPump()
    {
        var b = Dsp.Buffer(1.3);
        // Psst, psst, psst: three puffs, each higher as the toy fills.
        for (var i = 0; i < 3; i++)
        {
            Gen.BandNoise(b, i * 0.42, 0.3, 1800 + (i * 400), 2600 + (i * 400), 1.5f, 0.55f, new Env(0.03, 0, 0.15), (uint)(521 + i), 0.1f);
            Gen.Click(b, i * 0.42, 700, 0.3f, (uint)(525 + i), 0.02);
        }

        return Dsp.FadeEdges(b);
    }

    /// <summary>A drip into a basin: a tiny rising plink with a ring.</summary>
    public static float[] Drip()
    {
        var b = Dsp.Buffer(0.5);
        Gen.Tone(b, 0, 0.08, 900, 2100, 0.7f, Env.Perc(0.02, 0.001));
        Gen.Tone(b, 0.03, 0.4, 2100, 2050, 0.15f, Env.Perc(0.1, 0.002));
        Gen.Tone(b, 0.18, 0.06, 1100, 2300, 0.25f, Env.Perc(0.015, 0.001));
        return Dsp.FadeEdges(b);
    }
}
