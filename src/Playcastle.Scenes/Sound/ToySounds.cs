/*
 * Builds the game's short object sounds, with one parameterless method per sound. A method takes a
 * fresh buffer from Signal.Buffer, mixes voices into it at chosen start times, and returns it
 * through Signal.FadeEdges. The voices add to what is already there, so overlapping layers sum and
 * their amplitudes share the headroom. The SynthVoice and Vocal loops stop at the end of the
 * buffer, so a layer moved or lengthened past it is cut off without an error. Nothing is kept
 * between calls.
 */
namespace Playcastle.Scenes.Sound;

/// <summary>Object sounds of toys, treats and machines: balls, squeakers, coins, the cash machine, celebrations.</summary>
internal static class ToySounds
{
    public static float[] BallBounce()
    {
        var b = Signal.Buffer(1.2);
        // A rubber ball bouncing lower and quicker each time.
        var t = 0.0;
        // The gap shrinks to 70% after each bounce, so the hits fall at 0, 0.3, 0.51, 0.657 and
        // about 0.76 s. The last ends near 0.88 s, inside the buffer, at amplitude 0.28.
        var gap = 0.3;
        for (var i = 0; i < 5; i++)
        {
            SynthVoice.Tone(b, t, 0.12, 180, 120, 0.8f - (i * 0.13f), Envelope.Perc(0.03, 0.001), [1f, 0.2f]);
            t += gap;
            gap *= 0.7;
        }

        return Signal.FadeEdges(b);
    }

    public static float[] BallKick()
    {
        var b = Signal.Buffer(0.8);
        SynthVoice.Tone(b, 0, 0.15, 110, 60, 0.8f, Envelope.Perc(0.04, 0.001));
        SynthVoice.BandNoise(b, 0, 0.06, 1500, 800, 1f, 0.4f, Envelope.Perc(0.015), NoiseSeed.Here(), 0.4f);
        // ...and it sails away with a rising whistle.
        SynthVoice.Tone(b, 0.1, 0.6, 500, 1400, 0.12f, new Envelope(0.05, 0, 0.4));
        return Signal.FadeEdges(b);
    }

    public static float[] Coin()
    {
        // The two pitches stand in a ratio of about 4 to 3, a rising fourth.
        var b = Signal.Buffer(0.9);
        Instruments.Bell(b, 0, 1976, 0.4f, 0.12, 2.0);
        Instruments.Bell(b, 0.09, 2637, 0.45f, 0.3, 2.0);
        return Signal.FadeEdges(b);
    }

    public static float[] Select()
    {
        var b = Signal.Buffer(0.3);
        // Equal start and end pitches with no vibrato take the cheaper steady path in Tone. The
        // second note starts at 0.08 s, just as the first ends, and is a fifth higher (990 / 660 =
        // 1.5).
        SynthVoice.Tone(b, 0, 0.08, 660, 660, 0.5f, Envelope.Perc(0.04, 0.002), [1f, 0.3f]);
        SynthVoice.Tone(b, 0.08, 0.18, 990, 990, 0.5f, Envelope.Perc(0.06, 0.002), [1f, 0.3f]);
        return Signal.FadeEdges(b);
    }

    public static float[] Ouch()
    {
        var b = Signal.Buffer(0.7);
        // The pitch peaks at 15% of the call, 0.09 s in, then falls for the rest. With three
        // vowels the middle one is reached halfway, at 0.3 s.
        Vocal.Call(b, 0, 0.6, Vocal.Arch(420, 600, 300, 0.15), [Vowel.A, Vowel.O, Vowel.U], 0.85f, new Envelope(0.01, 0, 0.2), 8, 0.03, 0.1f, NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] Squeak()
    {
        // A path of one vowel keeps both resonances fixed while the pitch moves beneath them.
        var b = Signal.Buffer(0.5);
        // A rubber duck squeezed: a nasal high squeak up and back.
        Vocal.Call(b, 0, 0.35, Vocal.Arch(1100, 1500, 1200, 0.4), [new Vowel(1800, 3200)], 0.6f, new Envelope(0.02, 0, 0.08), 18, 0.02, 0.4f, NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] ToyFrog()
    {
        // The rattle is vibrato at 45 Hz and a depth of 0.25: around 180 Hz the pitch swings
        // between 135 and 225 Hz, about eight times in the first croak. The second croak runs the
        // vowels backwards.
        var b = Signal.Buffer(0.8);
        // Rib-bit: two croaks with a fast rattle in them.
        Vocal.Call(b, 0, 0.18, Vocal.Glide(180, 200), [Vowel.O, Vowel.I], 0.9f, new Envelope(0.01, 0, 0.04), 45, 0.25, 0.2f, NoiseSeed.Here());
        Vocal.Call(b, 0.28, 0.22, Vocal.Glide(220, 170), [Vowel.I, Vowel.O], 0.9f, new Envelope(0.01, 0, 0.06), 45, 0.25, 0.2f, NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] MusicBoxTune()
    {
        var b = Signal.Buffer(2.2);
        int[] tune = [84, 88, 91, 88, 86, 89, 93, 91];
        for (var i = 0; i < tune.Length; i++)
            Instruments.MusicBox(b, i * 0.18, tune[i], 0.3f, 0.35);
        return Signal.FadeEdges(b);
    }

    public static float[] Celebration()
    {
        // The first three notes last 0.14 s but start 0.13 s apart, so they overlap slightly. The
        // last starts at 0.39 s and is the only one with vibrato; its index is written as 3, so a
        // fanfare of another length needs that changed too.
        var b = Signal.Buffer(1.8);
        // A tiny fanfare (do-mi-sol-do) with glitter on the last note.
        int[] fanfare = [72, 76, 79, 84];
        for (var i = 0; i < fanfare.Length; i++)
        {
            var length = i == fanfare.Length - 1 ? 0.8 : 0.14;
            SynthVoice.Tone(b, i * 0.13, length, Signal.Midi(fanfare[i]), Signal.Midi(fanfare[i]), 0.2f, Envelope.Flat(0.01, 0.1), [1f, 0.5f, 0.35f, 0.2f, 0.1f], 6, i == 3 ? 0.006 : 0);
        }

        var noise = new Noise(NoiseSeed.Here());
        for (var i = 0; i < 8; i++)
            Instruments.MusicBox(b, 0.4 + (i * 0.08), 96 + (int)(noise.Unit() * 7), 0.1f, 0.1);
        return Signal.FadeEdges(b);
    }

    public static float[] KeypadBeep()
    {
        // Neither tone is given harmonics, so both are pure sines, and together they peak at no
        // more than twice 0.25 before the envelope. The 4 ms click marks the press.
        var b = Signal.Buffer(0.2);
        SynthVoice.Tone(b, 0, 0.12, 1209, 1209, 0.25f, Envelope.Flat(0.003, 0.01));
        SynthVoice.Tone(b, 0, 0.12, 770, 770, 0.25f, Envelope.Flat(0.003, 0.01));
        SynthVoice.Click(b, 0, 3000, 0.3f, NoiseSeed.Here(), 0.004);
        return Signal.FadeEdges(b);
    }

    public static float[] Machine()
    {
        // The motor fills the whole buffer. The knocks come every 0.27 s, the last from 1.45 to
        // 1.55 s, while the motor is fading.
        var b = Signal.Buffer(1.8);
        // Gears whirr and clunk: a motor with a rhythmic knock.
        SynthVoice.Tone(b, 0, 1.8, 150, 170, 0.15f, new Envelope(0.15, 0, 0.3), [1f, 0.6f, 0.4f, 0.3f], 8, 0.03);
        for (var i = 0; i < 6; i++)
            SynthVoice.Tone(b, 0.1 + (i * 0.27), 0.1, 300, 220, 0.4f, Envelope.Perc(0.03, 0.001), [1f, 0.3f, 0.2f]);
        return Signal.FadeEdges(b);
    }

    public static float[] NoCash()
    {
        var b = Signal.Buffer(0.8);
        // "Uh-oh": two falling tones, a gentle no.
        SynthVoice.Tone(b, 0, 0.25, 520, 500, 0.3f, Envelope.Flat(0.01, 0.05), [1f, 0.3f, 0.1f]);
        SynthVoice.Tone(b, 0.3, 0.4, 390, 350, 0.3f, Envelope.Flat(0.01, 0.15), [1f, 0.3f, 0.1f]);
        return Signal.FadeEdges(b);
    }

    public static float[] EmptyBuzz()
    {
        var b = Signal.Buffer(0.6);
        // Amplitudes close to 1/k for harmonic k approximate a sawtooth, which gives the buzz.
        float[] buzzy = [1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f, 0.14f, 0.12f];
        SynthVoice.Tone(b, 0, 0.22, 150, 150, 0.25f, Envelope.Flat(0.01, 0.03), buzzy);
        SynthVoice.Tone(b, 0.3, 0.22, 150, 150, 0.25f, Envelope.Flat(0.01, 0.05), buzzy);
        return Signal.FadeEdges(b);
    }

    public static float[] CashOut()
    {
        // The bells enter at 0.18 s, 20 ms before the noise ends, so there is no hole between the
        // two parts.
        var b = Signal.Buffer(1.4);
        // The drawer rolls out (cha), the bell rings (ching).
        SynthVoice.BandNoise(b, 0, 0.2, 1200, 2400, 1.2f, 0.45f, Envelope.Perc(0.06, 0.005), NoiseSeed.Here(), 0.3f);
        Instruments.Bell(b, 0.18, 2349, 0.45f, 0.45, 3.5);
        Instruments.Bell(b, 0.18, 3136, 0.2f, 0.35, 3.5);
        return Signal.FadeEdges(b);
    }
}
