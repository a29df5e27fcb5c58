namespace Playcastle.Scenes.Sound;

/// <summary>Object sounds of the castle's rooms: telephones, lamps, doors, the bathroom, the kitchen.</summary>
internal static class HomeSounds
{
    public static float[] Telephone()
    {
        var b = Dsp.Buffer(1.5);
        // An old bell phone: a fast trill between two bells, twice.
        for (var ring = 0; ring < 2; ring++)
        {
            for (var i = 0; i < 12; i++)
                Instruments.Bell(b, (ring * 0.75) + (i * 0.045), i % 2 == 0 ? 1320 : 1480, 0.18f, 0.05, 2.0);
        }

        return Dsp.FadeEdges(b);
    }

    public static float[] Lamp()
    {
        var b = Dsp.Buffer(0.5);
        Gen.Click(b, 0, 2200, 0.8f, 201);
        // A soft glow hum fading in after the click.
        Gen.Tone(b, 0.02, 0.45, 240, 240, 0.12f, new Env(0.1, 0, 0.25), [1f, 0.5f, 0.3f]);
        Gen.Tone(b, 0.01, 0.3, 2093, 2093, 0.08f, Env.Perc(0.08));
        return Dsp.FadeEdges(b);
    }

    public static float[] Printer()
    {
        var b = Dsp.Buffer(1.3);
        // The head zips back and forth, stepping with a buzz.
        for (var pass = 0; pass < 3; pass++)
        {
            var t = pass * 0.4;
            Gen.Tone(b, t, 0.3, 300 + (pass * 40), 320 + (pass * 40), 0.2f, Env.Flat(0.01, 0.03), [1f, 0.6f, 0.4f, 0.3f, 0.2f], 60, 0.04);
            Gen.BandNoise(b, t, 0.3, 3000, 3000, 2f, 0.15f, Env.Flat(0.01, 0.03), (uint)(210 + pass));
            Gen.Click(b, t + 0.33, 1500, 0.5f, (uint)(215 + pass));
        }

        return Dsp.FadeEdges(b);
    }

    public static float[] CoffeePour()
    {
        var b = Dsp.Buffer(1.4);
        // A stream whose pitch rises as the cup fills, with little glugs.
        Gen.BandNoise(b, 0, 1.3, 500, 1400, 3f, 0.6f, new Env(0.08, 0, 0.3), 221, 0.1f, t => 0.8f + (0.2f * Dsp.Sin(t * 13)));
        for (var i = 0; i < 8; i++)
            Gen.Tone(b, 0.1 + (i * 0.14), 0.05, 300 + (i * 60), 500 + (i * 80), 0.18f, Env.Perc(0.015, 0.002));
        return Dsp.FadeEdges(b);
    }

    public static float[] Flush()
    {
        var b = Dsp.Buffer(2.0);
        Gen.Click(b, 0, 900, 0.6f, 231, 0.03);
        Gen.BandNoise(b, 0.05, 1.9, 600, 250, 0.8f, 0.7f, new Env(0.3, 0, 0.9), 232, 0.6f, t => 0.7f + (0.3f * Dsp.Sin(t * 5)));
        Gen.Tone(b, 0.9, 0.9, 220, 90, 0.2f, new Env(0.2, 0, 0.5), [1f, 0.3f], 7, 0.08);
        return Dsp.FadeEdges(b);
    }

    public static float[] Cabinet()
    {
        var b = Dsp.Buffer(0.8);
        // A small wooden creak, then the knock of the door against the frame.
        Gen.Tone(b, 0, 0.45, 420, 520, 0.15f, new Env(0.05, 0, 0.1), [1f, 0.8f, 0.6f, 0.5f, 0.4f, 0.3f], 25, 0.04);
        Gen.Tone(b, 0.5, 0.2, 190, 160, 0.7f, Env.Perc(0.04, 0.001), [1f, 0.4f, 0.2f]);
        Gen.Click(b, 0.5, 1200, 0.5f, 241);
        return Dsp.FadeEdges(b);
    }

    public static float[] Curtain()
    {
        var b = Dsp.Buffer(0.8);
        Gen.BandNoise(b, 0, 0.7, 1200, 4000, 0.7f, 0.6f, new Env(0.15, 0, 0.35), 251);
        for (var i = 0; i < 6; i++)
            Gen.Click(b, 0.05 + (i * 0.09), 3800, 0.2f, (uint)(252 + i), 0.006);
        return Dsp.FadeEdges(b);
    }

    public static float[] Door()
    {
        var b = Dsp.Buffer(1.2);
        // A long squeaky hinge then a deep thud.
        Gen.Tone(b, 0, 0.8, 600, 380, 0.12f, new Env(0.05, 0, 0.15), [1f, 0.9f, 0.7f, 0.5f, 0.35f, 0.25f, 0.2f], 30, 0.06);
        Gen.Tone(b, 0.85, 0.3, 110, 70, 0.8f, Env.Perc(0.07, 0.001), [1f, 0.3f]);
        Gen.BandNoise(b, 0.85, 0.1, 600, 300, 1f, 0.4f, Env.Perc(0.03), 261, 0.5f);
        return Dsp.FadeEdges(b);
    }

    public static float[] Munch()
    {
        var b = Dsp.Buffer(0.9);
        // Three crunchy bites.
        for (var i = 0; i < 3; i++)
        {
            Gen.BandNoise(b, i * 0.28, 0.14, 2500, 1200, 0.9f, 0.7f, Env.Perc(0.04, 0.003), (uint)(271 + i), 0.3f);
            Gen.Tone(b, i * 0.28, 0.08, 180, 120, 0.25f, Env.Perc(0.03, 0.002));
        }

        return Dsp.FadeEdges(b);
    }

    public static float[] Gulp()
    {
        var b = Dsp.Buffer(0.9);
        for (var i = 0; i < 3; i++)
        {
            Gen.Tone(b, i * 0.26, 0.12, 330 - (i * 25), 160 - (i * 10), 0.7f, new Env(0.01, 0.04, 0.03), [1f, 0.25f]);
            Gen.BandNoise(b, (i * 0.26) + 0.02, 0.06, 700, 500, 2f, 0.15f, Env.Perc(0.02), (uint)(281 + i));
        }

        return Dsp.FadeEdges(b);
    }

    public static float[] Vacuum()
    {
        var b = Dsp.Buffer(3.0);
        var env = new Env(0.4, 0, 0.6);
        // The motor spins up, runs, and winds down; the air is the noise.
        Gen.Tone(b, 0, 3.0, 180, 230, 0.15f, env, [1f, 0.5f, 0.35f, 0.25f, 0.15f], 4, 0.01);
        Gen.Tone(b, 0, 3.0, 1450, 1600, 0.04f, env);
        Gen.BandNoise(b, 0, 3.0, 2500, 3000, 0.7f, 0.4f, env, 291, 0.2f);
        return Dsp.FadeEdges(b);
    }

    public static float[] Brush()
    {
        var b = Dsp.Buffer(1.0);
        for (var i = 0; i < 3; i++)
            Gen.BandNoise(b, i * 0.3, 0.26, 2000 + (i * 500), 3500 + (i * 300), 1.2f, 0.55f, new Env(0.06, 0, 0.15), (uint)(301 + i));
        return Dsp.FadeEdges(b);
    }

    public static float[] Tissue()
    {
        var b = Dsp.Buffer(0.45);
        var noise = new Noise(311);
        // Crinkly paper: many tiny crackles over a short swish.
        Gen.BandNoise(b, 0, 0.35, 5000, 3000, 0.8f, 0.3f, new Env(0.02, 0, 0.2), 312);
        for (var i = 0; i < 14; i++)
            Gen.Click(b, noise.Unit() * 0.35, 4000 + (noise.Unit() * 3000), 0.3f, (uint)(313 + i), 0.004);
        return Dsp.FadeEdges(b);
    }

    public static float[] TvOn()
    {
        var b = Dsp.Buffer(0.9);
        Gen.Click(b, 0, 1600, 0.7f, 321);
        // The tube's zap, then a quiet whine.
        Gen.Tone(b, 0.03, 0.25, 120, 1200, 0.3f, Env.Perc(0.1, 0.002), [1f, 0.4f, 0.2f]);
        Gen.Tone(b, 0.1, 0.75, 7800, 7800, 0.05f, new Env(0.05, 0, 0.2));
        Gen.BandNoise(b, 0.05, 0.4, 3000, 3000, 0.7f, 0.15f, Env.Perc(0.12), 322);
        return Dsp.FadeEdges(b);
    }

    public static float[] LiftDing()
    {
        var b = Dsp.Buffer(1.8);
        Instruments.Bell(b, 0, 1046, 0.5f, 0.5, 1.0);
        Gen.BandNoise(b, 0.5, 1.1, 300, 200, 1.2f, 0.3f, new Env(0.2, 0, 0.4), 331, 0.4f);
        return Dsp.FadeEdges(b);
    }

    public static float[] Doorbell()
    {
        var b = Dsp.Buffer(2.0);
        Instruments.Bell(b, 0, 659, 0.5f, 0.55, 1.0);
        Instruments.Bell(b, 0.45, 523, 0.5f, 0.7, 1.0);
        return Dsp.FadeEdges(b);
    }

    public static float[] Camera()
    {
        var b = Dsp.Buffer(0.4);
        Gen.Click(b, 0, 2800, 0.9f, 341, 0.008);
        Gen.BandNoise(b, 0.01, 0.09, 4500, 2500, 1f, 0.3f, Env.Perc(0.03), 342);
        Gen.Click(b, 0.12, 1800, 0.7f, 343, 0.015);
        return Dsp.FadeEdges(b);
    }

    public static float[] EggCrack()
    {
        var b = Dsp.Buffer(0.3);
        Gen.Click(b, 0, 3500, 0.9f, 351, 0.01);
        Gen.Click(b, 0.025, 2600, 0.6f, 352, 0.008);
        Gen.Click(b, 0.06, 3000, 0.4f, 353, 0.006);
        return Dsp.FadeEdges(b);
    }

    public static float[] EggSplat()
    {
        var b = Dsp.Buffer(0.7);
        Gen.Click(b, 0, 3200, 0.7f, 361, 0.01);
        // A wet squelch: a low glide through a gooey band-pass.
        Gen.Tone(b, 0.04, 0.3, 300, 120, 0.4f, Env.Perc(0.09, 0.005), [1f, 0.5f, 0.3f], 18, 0.08);
        Gen.BandNoise(b, 0.04, 0.4, 900, 350, 2.5f, 0.4f, Env.Perc(0.12, 0.005), 362, 0.3f);
        return Dsp.FadeEdges(b);
    }

    public static float[] OvenHum()
    {
        var b = Dsp.Buffer(2.0);
        Gen.Tone(b, 0, 2.0, 100, 100, 0.2f, new Env(0.2, 0, 0.4), [1f, 0.5f, 0.25f, 0.12f]);
        Gen.BandNoise(b, 0, 2.0, 800, 800, 0.9f, 0.12f, new Env(0.2, 0, 0.4), 371);
        for (var i = 0; i < 4; i++)
            Gen.Click(b, 0.3 + (i * 0.4), 2500, 0.3f, (uint)(372 + i), 0.006);
        return Dsp.FadeEdges(b);
    }

    public static float[] OvenDing()
    {
        var b = Dsp.Buffer(1.6);
        Gen.Click(b, 0, 1400, 0.6f, 381, 0.02);
        Instruments.Bell(b, 0.06, 1568, 0.5f, 0.4, 3.0);
        return Dsp.FadeEdges(b);
    }
}
