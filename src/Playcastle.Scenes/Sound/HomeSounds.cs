/*
 * Builds short household effects as arrays of float samples, with nothing kept between calls. Each
 * method takes a buffer of a set length in seconds, mixes tones, clicks, noise bands or bells into
 * it at chosen start times, and returns it through Signal.FadeEdges. Noise is seeded from the file
 * name, the source line of the NoiseSeed.Here call and an optional count. The same build therefore
 * repeats a sound exactly, while moving such a call to another source line gives it different
 * noise.
 */
namespace Playcastle.Scenes.Sound;

/// <summary>Object sounds of the castle's rooms: telephones, lamps, doors, the bathroom, the kitchen.</summary>
internal static class HomeSounds
{
    public static float[] Telephone()
    {
        // Strikes start 0.045 s apart, so the last of a ring's twelve begins at 0.495 s. Bell
        // sounds for four times its decay, here 0.2 s, which ends the ring at 0.695 s, just before
        // the next at 0.75 s. The second ring ends at 1.445 s, inside the 1.5 s buffer.
        var b = Signal.Buffer(1.5);
        // An old bell phone: a fast trill between two bells, twice.
        for (var ring = 0; ring < 2; ring++)
        {
            for (var i = 0; i < 12; i++)
                Instruments.Bell(b, (ring * 0.75) + (i * 0.045), i % 2 == 0 ? 1320 : 1480, 0.18f, 0.05, 2.0);
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Lamp()
    {
        var b = Signal.Buffer(0.5);
        SynthVoice.Click(b, 0, 2200, 0.8f, NoiseSeed.Here());
        // A soft glow hum fading in after the click.
        SynthVoice.Tone(b, 0.02, 0.45, 240, 240, 0.12f, new Envelope(0.1, 0, 0.25), [1f, 0.5f, 0.3f]);
        SynthVoice.Tone(b, 0.01, 0.3, 2093, 2093, 0.08f, Envelope.Perc(0.08));
        return Signal.FadeEdges(b);
    }

    public static float[] Printer()
    {
        var b = Signal.Buffer(1.3);
        // The head zips back and forth, stepping with a buzz.
        for (var pass = 0; pass < 3; pass++)
        {
            // Passes start at 0, 0.4 and 0.8 s. The buzz lasts 0.3 s and the click comes at 0.33
            // s, so it falls in the gap before the next pass.
            var t = pass * 0.4;
            SynthVoice.Tone(b, t, 0.3, 300 + (pass * 40), 320 + (pass * 40), 0.2f, Envelope.Flat(0.01, 0.03), [1f, 0.6f, 0.4f, 0.3f, 0.2f], 60, 0.04);
            // This noise and the click below can share the count, because their different source
            // lines already separate the seeds; the count only tells the passes apart.
            SynthVoice.BandNoise(b, t, 0.3, 3000, 3000, 2f, 0.15f, Envelope.Flat(0.01, 0.03), NoiseSeed.Here(pass));
            SynthVoice.Click(b, t + 0.33, 1500, 0.5f, NoiseSeed.Here(pass));
        }

        return Signal.FadeEdges(b);
    }

    public static float[] CoffeePour()
    {
        var b = Signal.Buffer(1.4);
        // A stream whose pitch rises as the cup fills, with little glugs.
        SynthVoice.BandNoise(b, 0, 1.3, 500, 1400, 3f, 0.6f, new Envelope(0.08, 0, 0.3), NoiseSeed.Here(), 0.1f, t => 0.8f + (0.2f * Signal.Sin(t * 13)));
        // Glugs run from 0.1 to 1.08 s, inside the 1.3 s stream, and climb with it: the first
        // glides from 300 to 500, the last from 720 to 1060.
        for (var i = 0; i < 8; i++)
            SynthVoice.Tone(b, 0.1 + (i * 0.14), 0.05, 300 + (i * 60), 500 + (i * 80), 0.18f, Envelope.Perc(0.015, 0.002));
        return Signal.FadeEdges(b);
    }

    public static float[] Flush()
    {
        var b = Signal.Buffer(2.0);
        SynthVoice.Click(b, 0, 900, 0.6f, NoiseSeed.Here(), 0.03);
        // The function swings the rush's level between 0.4 and 1.0, so the water churns instead of
        // hissing evenly.
        SynthVoice.BandNoise(b, 0.05, 1.9, 600, 250, 0.8f, 0.7f, new Envelope(0.3, 0, 0.9), NoiseSeed.Here(), 0.6f, t => 0.7f + (0.3f * Signal.Sin(t * 5)));
        SynthVoice.Tone(b, 0.9, 0.9, 220, 90, 0.2f, new Envelope(0.2, 0, 0.5), [1f, 0.3f], 7, 0.08);
        return Signal.FadeEdges(b);
    }

    public static float[] Cabinet()
    {
        var b = Signal.Buffer(0.8);
        // A small wooden creak, then the knock of the door against the frame.
        SynthVoice.Tone(b, 0, 0.45, 420, 520, 0.15f, new Envelope(0.05, 0, 0.1), [1f, 0.8f, 0.6f, 0.5f, 0.4f, 0.3f], 25, 0.04);
        // The knock and the click below must share their start to be heard as one impact; 0.5 s
        // leaves a short gap after the creak ends at 0.45 s.
        SynthVoice.Tone(b, 0.5, 0.2, 190, 160, 0.7f, Envelope.Perc(0.04, 0.001), [1f, 0.4f, 0.2f]);
        SynthVoice.Click(b, 0.5, 1200, 0.5f, NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] Curtain()
    {
        var b = Signal.Buffer(0.8);
        SynthVoice.BandNoise(b, 0, 0.7, 1200, 4000, 0.7f, 0.6f, new Envelope(0.15, 0, 0.35), NoiseSeed.Here());
        // The loop index goes into the seed because the call stays on one source line; without it
        // the six clicks would all use the same noise.
        for (var i = 0; i < 6; i++)
            SynthVoice.Click(b, 0.05 + (i * 0.09), 3800, 0.2f, NoiseSeed.Here(i), 0.006);
        return Signal.FadeEdges(b);
    }

    public static float[] Door()
    {
        var b = Signal.Buffer(1.2);
        // A long squeaky hinge then a deep thud.
        SynthVoice.Tone(b, 0, 0.8, 600, 380, 0.12f, new Envelope(0.05, 0, 0.15), [1f, 0.9f, 0.7f, 0.5f, 0.35f, 0.25f, 0.2f], 30, 0.06);
        // The thud's tone and noise both start at 0.85 s, 0.05 s after the hinge stops, so a
        // longer squeak needs both moved.
        SynthVoice.Tone(b, 0.85, 0.3, 110, 70, 0.8f, Envelope.Perc(0.07, 0.001), [1f, 0.3f]);
        SynthVoice.BandNoise(b, 0.85, 0.1, 600, 300, 1f, 0.4f, Envelope.Perc(0.03), NoiseSeed.Here(), 0.5f);
        return Signal.FadeEdges(b);
    }

    public static float[] Munch()
    {
        var b = Signal.Buffer(0.9);
        // Three crunchy bites.
        for (var i = 0; i < 3; i++)
        {
            SynthVoice.BandNoise(b, i * 0.28, 0.14, 2500, 1200, 0.9f, 0.7f, Envelope.Perc(0.04, 0.003), NoiseSeed.Here(i), 0.3f);
            SynthVoice.Tone(b, i * 0.28, 0.08, 180, 120, 0.25f, Envelope.Perc(0.03, 0.002));
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Gulp()
    {
        var b = Signal.Buffer(0.9);
        for (var i = 0; i < 3; i++)
        {
            // Each gulp drops in pitch and starts lower than the last: 330 to 160, 305 to 150,
            // then 280 to 140.
            SynthVoice.Tone(b, i * 0.26, 0.12, 330 - (i * 25), 160 - (i * 10), 0.7f, new Envelope(0.01, 0.04, 0.03), [1f, 0.25f]);
            SynthVoice.BandNoise(b, (i * 0.26) + 0.02, 0.06, 700, 500, 2f, 0.15f, Envelope.Perc(0.02), NoiseSeed.Here(i));
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Vacuum()
    {
        var b = Signal.Buffer(3.0);
        // One envelope shapes the hum, the whine and the air, so they rise and die together; its
        // 3.0 s span matches the buffer.
        var env = new Envelope(0.4, 0, 0.6);
        // The motor spins up, runs, and winds down; the air is the noise.
        SynthVoice.Tone(b, 0, 3.0, 180, 230, 0.15f, env, [1f, 0.5f, 0.35f, 0.25f, 0.15f], 4, 0.01);
        SynthVoice.Tone(b, 0, 3.0, 1450, 1600, 0.04f, env);
        SynthVoice.BandNoise(b, 0, 3.0, 2500, 3000, 0.7f, 0.4f, env, NoiseSeed.Here(), 0.2f);
        return Signal.FadeEdges(b);
    }

    public static float[] Brush()
    {
        var b = Signal.Buffer(1.0);
        // Strokes of 0.26 s start 0.3 s apart, leaving a brief gap between them, and each sweeps
        // upwards from a higher start: 2000, 2500, then 3000.
        for (var i = 0; i < 3; i++)
            SynthVoice.BandNoise(b, i * 0.3, 0.26, 2000 + (i * 500), 3500 + (i * 300), 1.2f, 0.55f, new Envelope(0.06, 0, 0.15), NoiseSeed.Here(i));
        return Signal.FadeEdges(b);
    }

    public static float[] Tissue()
    {
        var b = Signal.Buffer(0.45);
        var noise = new Noise(NoiseSeed.Here());
        // Crinkly paper: many tiny crackles over a short swish.
        SynthVoice.BandNoise(b, 0, 0.35, 5000, 3000, 0.8f, 0.3f, new Envelope(0.02, 0, 0.2), NoiseSeed.Here());
        // Each crackle draws twice from the same generator, first its time (0 to 0.35 s), then its
        // pitch (4000 to 7000). An added or reordered draw changes the crackles after it.
        for (var i = 0; i < 14; i++)
            SynthVoice.Click(b, noise.Unit() * 0.35, 4000 + (noise.Unit() * 3000), 0.3f, NoiseSeed.Here(i), 0.004);
        return Signal.FadeEdges(b);
    }

    public static float[] TvOn()
    {
        var b = Signal.Buffer(0.9);
        SynthVoice.Click(b, 0, 1600, 0.7f, NoiseSeed.Here());
        // The tube's zap, then a quiet whine.
        SynthVoice.Tone(b, 0.03, 0.25, 120, 1200, 0.3f, Envelope.Perc(0.1, 0.002), [1f, 0.4f, 0.2f]);
        SynthVoice.Tone(b, 0.1, 0.75, 7800, 7800, 0.05f, new Envelope(0.05, 0, 0.2));
        SynthVoice.BandNoise(b, 0.05, 0.4, 3000, 3000, 0.7f, 0.15f, Envelope.Perc(0.12), NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] LiftDing()
    {
        var b = Signal.Buffer(1.8);
        Instruments.Bell(b, 0, 1046, 0.5f, 0.5, 1.0);
        SynthVoice.BandNoise(b, 0.5, 1.1, 300, 200, 1.2f, 0.3f, new Envelope(0.2, 0, 0.4), NoiseSeed.Here(), 0.4f);
        return Signal.FadeEdges(b);
    }

    public static float[] Doorbell()
    {
        var b = Signal.Buffer(2.0);
        // A ratio of 1.0 replaces Bell's inharmonic default of 1.4, giving a purer chime. The
        // lower second note starts at 0.45 s while the first still rings, so the two overlap.
        Instruments.Bell(b, 0, 659, 0.5f, 0.55, 1.0);
        Instruments.Bell(b, 0.45, 523, 0.5f, 0.7, 1.0);
        return Signal.FadeEdges(b);
    }

    public static float[] Camera()
    {
        var b = Signal.Buffer(0.4);
        SynthVoice.Click(b, 0, 2800, 0.9f, NoiseSeed.Here(), 0.008);
        SynthVoice.BandNoise(b, 0.01, 0.09, 4500, 2500, 1f, 0.3f, Envelope.Perc(0.03), NoiseSeed.Here());
        // The second, duller click closes the shutter, after the noise between the two has ended
        // at 0.1 s.
        SynthVoice.Click(b, 0.12, 1800, 0.7f, NoiseSeed.Here(), 0.015);
        return Signal.FadeEdges(b);
    }

    public static float[] EggCrack()
    {
        var b = Signal.Buffer(0.3);
        // Three clicks within 0.06 s, each weaker than the one before, run together as one
        // splintering crack.
        SynthVoice.Click(b, 0, 3500, 0.9f, NoiseSeed.Here(), 0.01);
        SynthVoice.Click(b, 0.025, 2600, 0.6f, NoiseSeed.Here(), 0.008);
        SynthVoice.Click(b, 0.06, 3000, 0.4f, NoiseSeed.Here(), 0.006);
        return Signal.FadeEdges(b);
    }

    public static float[] EggSplat()
    {
        var b = Signal.Buffer(0.7);
        SynthVoice.Click(b, 0, 3200, 0.7f, NoiseSeed.Here(), 0.01);
        // A wet squelch: a low glide through a gooey band-pass.
        SynthVoice.Tone(b, 0.04, 0.3, 300, 120, 0.4f, Envelope.Perc(0.09, 0.005), [1f, 0.5f, 0.3f], 18, 0.08);
        SynthVoice.BandNoise(b, 0.04, 0.4, 900, 350, 2.5f, 0.4f, Envelope.Perc(0.12, 0.005), NoiseSeed.Here(), 0.3f);
        return Signal.FadeEdges(b);
    }

    public static float[] OvenHum()
    {
        var b = Signal.Buffer(2.0);
        SynthVoice.Tone(b, 0, 2.0, 100, 100, 0.2f, new Envelope(0.2, 0, 0.4), [1f, 0.5f, 0.25f, 0.12f]);
        SynthVoice.BandNoise(b, 0, 2.0, 800, 800, 0.9f, 0.12f, new Envelope(0.2, 0, 0.4), NoiseSeed.Here());
        // Ticks fall at 0.3, 0.7, 1.1 and 1.5 s, between the hum's 0.2 s rise and its 0.4 s fall
        // from 1.6 s.
        for (var i = 0; i < 4; i++)
            SynthVoice.Click(b, 0.3 + (i * 0.4), 2500, 0.3f, NoiseSeed.Here(i), 0.006);
        return Signal.FadeEdges(b);
    }

    public static float[] OvenDing()
    {
        var b = Signal.Buffer(1.6);
        SynthVoice.Click(b, 0, 1400, 0.6f, NoiseSeed.Here(), 0.02);
        Instruments.Bell(b, 0.06, 1568, 0.5f, 0.4, 3.0);
        return Signal.FadeEdges(b);
    }
}
