/*
 * Synthesises each creature or toy sound from scratch into a float buffer and returns it. A method
 * sizes its buffer in seconds, lays voices, tones or noise into it at chosen start times, and
 * finishes with Signal.FadeEdges. The methods share no state and do not call one another, so they
 * can run in any order. Where a kind is taken it picks a variant by changing pitch, count or
 * timing, and the buffer has to be long enough for the last layer of the longest variant.
 */
namespace Playcastle.Scenes.Sound;

/// <summary>
/// Animal-like calls, babies, friendly dragons, birds, robots, cartoon noises, light switches and the
/// three feelings a face can show. All are playful rather than real: the players are small.
/// </summary>
internal static class CreatureSounds
{
    public static float[] Dog()
    {
        var b = Signal.Buffer(0.7);
        // The barks start at 0 and 0.3 and last 0.2 each, so there is a short silence between them
        // and the second ends at 0.5, inside the 0.7 buffer.
        for (var i = 0; i < 2; i++)
            Vocal.Call(b, i * 0.3, 0.2, Vocal.Arch(330, 420, 240, 0.25), [Vowel.A, Vowel.O, Vowel.U], 0.9f, new Envelope(0.01, 0, 0.06), breath: 0.25f, seed: NoiseSeed.Here(i));
        return Signal.FadeEdges(b);
    }

    public static float[] Cat()
    {
        var b = Signal.Buffer(0.9);
        Vocal.Call(b, 0, 0.8, Vocal.Arch(520, 760, 430, 0.35), [Vowel.I, Vowel.E, Vowel.A, Vowel.O, Vowel.U], 0.8f, new Envelope(0.05, 0, 0.2), 6, 0.015, seed: NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] Duck()
    {
        var b = Signal.Buffer(0.55);
        // The quack's colour comes from two hand-made vowels instead of the named ones. The second
        // quack ends at 0.41.
        for (var i = 0; i < 2; i++)
            Vocal.Call(b, i * 0.25, 0.16, Vocal.Glide(420, 330), [new Vowel(1000, 2600), new Vowel(900, 2300)], 0.9f, new Envelope(0.01, 0, 0.05), breath: 0.15f, seed: NoiseSeed.Here(i));
        return Signal.FadeEdges(b);
    }

    public static float[] Cow()
    {
        var b = Signal.Buffer(1.3);
        Vocal.Call(b, 0, 1.2, Vocal.Arch(150, 175, 120, 0.3), [Vowel.U, Vowel.O, Vowel.U], 1f, new Envelope(0.1, 0, 0.35), 4, 0.02, seed: NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] Bird(int kind)
    {
        var b = Signal.Buffer(0.8);
        var noise = new Noise(NoiseSeed.Here(kind));
        // Kind 1 gives three chirps, kind 2 four and kind 3 five.
        var chirps = 2 + kind;
        for (var i = 0; i < chirps; i++)
        {
            var f = 2200 + (kind * 400) + (noise.Unit() * 600);
            // Kind 2 alternates rising and falling chirps; the other kinds only rise. A falling
            // chirp swaps the two ends, so it covers the same range.
            var up = kind != 2 || i % 2 == 0;
            // The starts share out half a second. Five chirps are 0.1 apart and last 0.09, so they
            // stay separate; a sixth would bring the gap under 0.09 and make them overlap.
            SynthVoice.Tone(b, i * (0.5 / chirps), 0.09, up ? f : f * 1.5, up ? f * 1.5 : f, 0.5f, new Envelope(0.005, 0, 0.03), [1f, 0.1f], 28, 0.03);
        }

        return Signal.FadeEdges(b);
    }

    public static float[] BabyCoo(int kind)
    {
        var b = Signal.Buffer(0.9);
        // Kind 2 slides upwards like a question, while the others rise and fall. Unlisted kinds
        // get the last contour.
        var contour = kind switch
        {
            1 => Vocal.Arch(420, 560, 470, 0.5),
            2 => Vocal.Glide(380, 520),
            _ => Vocal.Arch(500, 620, 400, 0.3),
        };
        Vowel[] vowels = kind == 2 ? [Vowel.A, Vowel.U] : [Vowel.U, Vowel.O, Vowel.A];
        Vocal.Call(b, 0, 0.75, contour, vowels, 0.8f, new Envelope(0.06, 0, 0.2), 5, 0.02, seed: NoiseSeed.Here(kind));
        return Signal.FadeEdges(b);
    }

    public static float[] BabyLaugh(int kind)
    {
        var b = Signal.Buffer(1.0);
        // Kind 3 gives six laughs, the last starting at 0.75 and ending at 0.86. More would soon
        // run past the one-second buffer.
        var count = 3 + kind;
        for (var i = 0; i < count; i++)
        {
            // Kind 2 steps down from 520 by 15 a laugh, while kind 1 climbs 500, 518, 536, 554.
            var f = 480 + (i * (kind == 2 ? -15 : 18)) + (kind * 20);
            Vocal.Call(b, i * 0.15, 0.11, Vocal.Arch(f, f * 1.15, f * 0.9), [Vowel.A, Vowel.E], 0.8f, new Envelope(0.01, 0, 0.04), breath: 0.3f, seed: NoiseSeed.Here(i));
        }

        return Signal.FadeEdges(b);
    }

    /// <summary>A dragon's roar, more grumble than fright: a low growl with a breathy rush.</summary>
    public static float[] DragonRoar(int kind)
    {
        var length = 1.0 + (kind * 0.2);
        var b = Signal.Buffer(length + 0.1);
        // The growl and the voice both derive their pitch from this, so they move together. Kind 1
        // gives 82, and the voice then starts at 164 and peaks at 213.2. All three layers also
        // share one start and length, so they swell as one roar.
        var low = 70.0 + (kind * 12);
        SynthVoice.Fm(b, 0, length, low * 1.3, 0.5, 5, 2, 0.45f, new Envelope(0.12, 0, 0.4), low);
        Vocal.Call(b, 0, length, Vocal.Arch(low * 2, low * 2.6, low * 1.6, 0.35), [Vowel.A, Vowel.O], 0.5f, new Envelope(0.1, 0, 0.4), 9, 0.05, breath: 0.6f, seed: NoiseSeed.Here(kind));
        SynthVoice.BandNoise(b, 0, length, 900, 500, 0.9f, 0.25f, new Envelope(0.1, 0, 0.4), NoiseSeed.Here(kind), 0.3f);
        return Signal.FadeEdges(b);
    }

    /// <summary>Robots: square-wave beeps and boops, each robot its own little tune.</summary>
    public static float[] Robot(int kind)
    {
        var b = Signal.Buffer(0.9);
        // Strengths of successive harmonics: the even ones are silent and the odd ones fall off as
        // 1, 1/3, 1/5, 1/7, which approximates a square wave.
        float[] square = [1f, 0, 0.33f, 0, 0.2f, 0, 0.14f];
        double[][] tunes = [[600, 900, 450], [300, 300, 800, 500], [1000, 700, 1200]];
        // Kind must be 1 to 3; anything else throws, unlike the switches in this class, which fall
        // back to a default.
        var tune = tunes[kind - 1];
        // Tunes of different lengths all fill 0.8 seconds. The four notes of kind 2 get 0.2 each
        // and sound for 0.16, leaving a gap between beeps.
        var step = 0.8 / tune.Length;
        for (var i = 0; i < tune.Length; i++)
            SynthVoice.Tone(b, i * step, step * 0.8, tune[i], tune[i] * (kind == 3 ? 0.8 : 1), 0.3f, Envelope.Flat(0.005, 0.02), square, 30, kind == 2 ? 0.02 : 0);
        return Signal.FadeEdges(b);
    }

    public static float[] Cartoon(int kind)
    {
        var b = Signal.Buffer(1.0);
        switch (kind)
        {
            case 1: // a spring's boing
                // The decay has fallen to about 7 percent by 0.8 seconds, and the envelope's short
                // release takes the rest to silence.
                SynthVoice.Tone(b, 0, 0.8, 180, 320, 0.7f, Envelope.Perc(0.3, 0.002), [1f, 0.2f], 14, 0.12);
                break;
            case 2: // a slide whistle up and down
                SynthVoice.Tone(b, 0, 0.45, 600, 1800, 0.4f, Envelope.Flat(0.02, 0.02), [1f, 0.05f]);
                // Starts at the time and pitch where the first slide stops, so the two are heard
                // as one whistle.
                SynthVoice.Tone(b, 0.45, 0.45, 1800, 800, 0.4f, Envelope.Flat(0.01, 0.1), [1f, 0.05f]);
                break;
            default: // a clown horn, squeezed twice
                float[] bright = [1f, 0.7f, 0.5f, 0.4f, 0.3f];
                SynthVoice.Tone(b, 0, 0.18, 380, 420, 0.35f, Envelope.Flat(0.01, 0.04), bright);
                SynthVoice.Tone(b, 0.3, 0.22, 330, 370, 0.35f, Envelope.Flat(0.01, 0.05), bright);
                break;
        }

        return Signal.FadeEdges(b);
    }

    public static float[] LightSwitch(int kind)
    {
        var b = Signal.Buffer(0.15);
        // Two clicks 0.035 apart make the press and the catch. Kind 1 goes from high to low, any
        // other kind from low to high.
        SynthVoice.Click(b, 0, kind == 1 ? 2600 : 1700, 0.9f, NoiseSeed.Here(kind));
        SynthVoice.Click(b, 0.035, kind == 1 ? 1900 : 2400, 0.5f, NoiseSeed.Here(kind));
        SynthVoice.Tone(b, 0, 0.03, kind == 1 ? 900 : 700, 600, 0.3f, Envelope.Perc(0.008, 0.0005));
        return Signal.FadeEdges(b);
    }

    /// <summary>Crying: two falling "waa" sobs with a wobble, sad but soft.</summary>
    public static float[] Cry()
    {
        var b = Signal.Buffer(1.4);
        Vocal.Call(b, 0, 0.6, Vocal.Arch(520, 560, 400, 0.2), [Vowel.U, Vowel.A, Vowel.A], 0.8f, new Envelope(0.05, 0, 0.15), 7, 0.04, seed: NoiseSeed.Here());
        // The second sob starts just after the first ends at 0.6, and lower, so the crying sinks.
        // It ends at 1.35 of 1.4 seconds.
        Vocal.Call(b, 0.65, 0.7, Vocal.Arch(480, 520, 340, 0.2), [Vowel.U, Vowel.A, Vowel.O], 0.8f, new Envelope(0.05, 0, 0.25), 7, 0.04, seed: NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    /// <summary>Wondering: a rising "ooh?".</summary>
    public static float[] Wonder()
    {
        var b = Signal.Buffer(0.9);
        // The middle pitch is the lowest here, so the arch is turned over: it dips from 330 to
        // 300, then climbs to 560 for the questioning end.
        Vocal.Call(b, 0, 0.8, Vocal.Arch(330, 300, 560, 0.3), [Vowel.O, Vowel.U, Vowel.U], 0.85f, new Envelope(0.08, 0, 0.2), 5, 0.015, seed: NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    /// <summary>Happy: a bright "yay" and a little rising giggle.</summary>
    public static float[] Happy()
    {
        var b = Signal.Buffer(1.1);
        Vocal.Call(b, 0, 0.45, Vocal.Arch(480, 700, 620, 0.5), [Vowel.I, Vowel.E, Vowel.A], 0.85f, new Envelope(0.03, 0, 0.1), 6, 0.02, seed: NoiseSeed.Here());
        // The giggle waits until the "yay" has ended at 0.45. Its notes start at 0.55, 0.68 and
        // 0.81, each 60 higher than the one before.
        for (var i = 0; i < 3; i++)
            Vocal.Call(b, 0.55 + (i * 0.13), 0.09, Vocal.Glide(600 + (i * 60), 680 + (i * 60)), [Vowel.E, Vowel.A], 0.6f, new Envelope(0.01, 0, 0.03), breath: 0.2f, seed: NoiseSeed.Here(i));
        return Signal.FadeEdges(b);
    }
}
