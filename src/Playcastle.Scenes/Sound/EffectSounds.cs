/*
 * Synthesises touch, water, bell, horn and engine sounds into float buffers by layering tones,
 * clicks, filtered noise and instrument notes. One-shot sounds end with Signal.FadeEdges. The two
 * looping sounds, WaterRunning and EngineLoop, instead render more than they need, blend the
 * surplus with Signal.CrossfadeLoop and finish with Signal.StartAtZeroCrossing. No state is shared
 * between methods, and in each switch on kind an unlisted value takes the default branch.
 */
namespace Playcastle.Scenes.Sound;

/// <summary>Taps and touches: clicks, pops, splashes, running water, chimes, sparkles, horns and engines.</summary>
internal static class EffectSounds
{
    public static float[] Click(int kind)
    {
        var b = Signal.Buffer(0.08);
        switch (kind)
        {
            case 1: // a light tick
                SynthVoice.Click(b, 0, 3200, 0.9f, NoiseSeed.Here());
                // A decay of 0.006 has dropped below one percent by 0.03 seconds, so the tone is
                // over well inside the buffer.
                SynthVoice.Tone(b, 0, 0.03, 2400, 2200, 0.25f, Envelope.Perc(0.006, 0.0005));
                break;
            case 2: // a wooden tok
                // Leaving out the second harmonic and keeping some of the third gives the hollow,
                // wooden colour.
                SynthVoice.Tone(b, 0, 0.06, 1150, 1050, 0.7f, Envelope.Perc(0.012, 0.0005), [1f, 0f, 0.3f]);
                SynthVoice.Click(b, 0, 1800, 0.4f, NoiseSeed.Here());
                break;
            default: // a soft bubbly blip
                SynthVoice.Tone(b, 0, 0.05, 700, 1300, 0.8f, Envelope.Perc(0.015, 0.002));
                break;
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Pop(int kind)
    {
        // Only the balloon needs the longer buffer, as its noise lasts 0.25 seconds; the cork and
        // the bubble end by 0.09.
        var b = Signal.Buffer(kind == 3 ? 0.3 : 0.16);
        switch (kind)
        {
            case 1: // a cork
                SynthVoice.Tone(b, 0, 0.09, 650, 180, 0.9f, Envelope.Perc(0.025, 0.001));
                SynthVoice.BandNoise(b, 0, 0.03, 2500, 1500, 1f, 0.5f, Envelope.Perc(0.006, 0.0005), NoiseSeed.Here(), 0.4f);
                break;
            case 2: // a bubble
                SynthVoice.Tone(b, 0, 0.07, 900, 1700, 0.9f, Envelope.Perc(0.018, 0.001));
                break;
            default: // a balloon, kept soft
                SynthVoice.BandNoise(b, 0, 0.25, 1800, 400, 0.8f, 0.9f, Envelope.Perc(0.05, 0.0005), NoiseSeed.Here(), 0.8f);
                SynthVoice.Tone(b, 0, 0.12, 160, 70, 0.5f, Envelope.Perc(0.04, 0.001));
                break;
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Splash(int kind)
    {
        // One flag switches length, pitch, noise and drop count together, so the big splash is
        // deeper as well as longer.
        var big = kind == 3;
        var b = Signal.Buffer(big ? 1.2 : 0.7);
        SynthVoice.Tone(b, 0, 0.2, big ? 140 : 220, big ? 55 : 90, 0.6f, Envelope.Perc(0.05, 0.002));
        SynthVoice.BandNoise(b, 0.01, big ? 1.0 : 0.55, big ? 1800 : 2600, 500, 0.9f, 0.8f, Envelope.Perc(big ? 0.25 : 0.14, 0.01), NoiseSeed.Here(kind), 0.3f);
        var noise = new Noise(NoiseSeed.Here(kind));
        // Kind is added only in the small case: kind 1 gives six drops, kind 2 seven, and the big
        // splash nine.
        var drops = big ? 9 : 5 + kind;
        for (var i = 0; i < drops; i++)
        {
            // The time is drawn before the pitch from one noise source, so swapping or adding
            // draws changes every later drop. The latest drop ends near 0.93 for the big splash
            // and 0.58 for a small one, both inside their buffers.
            var at = 0.08 + (noise.Unit() * (big ? 0.8 : 0.45));
            var f = 900 + (noise.Unit() * 1500);
            SynthVoice.Tone(b, at, 0.05, f, f * 1.6, 0.15f, Envelope.Perc(0.012, 0.001));
        }

        return Signal.FadeEdges(b);
    }

    public static float[] WaterDrop()
    {
        var b = Signal.Buffer(0.35);
        SynthVoice.Tone(b, 0, 0.12, 600, 1500, 0.8f, Envelope.Perc(0.03, 0.001));
        // A quieter ring at about the pitch the first tone climbs to, outlasting it as the drop's
        // tail.
        SynthVoice.Tone(b, 0.02, 0.25, 1500, 1400, 0.2f, Envelope.Perc(0.06, 0.001));
        return Signal.FadeEdges(b);
    }

    /// <summary>Water running from a tap: rushing noise with bubbles, four seconds that loop without a seam.</summary>
    public static float[] WaterRunning()
    {
        const double loopSeconds = 4, fade = 0.5;
        // The half second of fade is surplus sound for blending the loop's end into its start, and
        // 0.2 more is spare. Shortening the buffer below loop plus fade would starve the
        // crossfade.
        var b = Signal.Buffer(loopSeconds + fade + 0.2);
        var length = b.Length * Signal.Dt;
        // Flat(0, 0) has neither rise nor fall, so the noise keeps its level right up to the
        // buffer's ends; a fade there would leave a dip in the loop. The function sways the
        // loudness between 0.7 and 1. The next layer sways at another rate, so the two do not move
        // in step.
        SynthVoice.BandNoise(b, 0, length, 1400, 1400, 0.7f, 0.45f, Envelope.Flat(0, 0), NoiseSeed.Here(), 0.4f, t => 0.85f + (0.15f * Signal.Sin(t * 3.1)));
        SynthVoice.BandNoise(b, 0, length, 450, 450, 1.2f, 0.35f, Envelope.Flat(0, 0), NoiseSeed.Here(), 0.2f, t => 0.8f + (0.2f * Signal.Sin(t * 1.7)));
        SynthVoice.BandNoise(b, 0, length, 4200, 4200, 0.8f, 0.12f, Envelope.Flat(0, 0), NoiseSeed.Here());
        var noise = new Noise(NoiseSeed.Here());
        for (var i = 0; i < 60; i++)
        {
            // Stopping 0.05 short of the end leaves room for a bubble of 0.035.
            var at = noise.Unit() * (length - 0.05);
            var f = 350 + (noise.Unit() * 700);
            SynthVoice.Tone(b, at, 0.035, f, f * 1.8, 0.05f + (0.05f * noise.Unit()), Envelope.Perc(0.01, 0.002));
        }

        // Lengths are passed in samples here, not seconds. FadeEdges is left out on purpose, since
        // fading to silence would be heard as a gap at each repeat.
        var loop = Signal.CrossfadeLoop(b, Signal.Samples(loopSeconds), Signal.Samples(fade));
        return Signal.StartAtZeroCrossing(loop);
    }

    public static float[] Chime(int kind)
    {
        var b = Signal.Buffer(kind == 3 ? 2.2 : 1.8);
        switch (kind)
        {
            case 1:
                Instruments.Bell(b, 0, Signal.Midi(84), 0.6f, 0.45);
                break;
            case 2:
                Instruments.Bell(b, 0, Signal.Midi(84), 0.5f, 0.4);
                // Seven semitones above the first bell, a fifth, and struck while that one still
                // rings. Bell takes a frequency, hence Signal.Midi, whereas MusicBox is given note
                // numbers directly.
                Instruments.Bell(b, 0.18, Signal.Midi(91), 0.45f, 0.45);
                break;
            default: // three rising bells: something magic happened
                // The three notes, 79, 84 and 88, spell a major chord, and the last is the loudest
                // and longest.
                Instruments.Bell(b, 0, Signal.Midi(79), 0.4f, 0.4);
                Instruments.Bell(b, 0.14, Signal.Midi(84), 0.4f, 0.4);
                Instruments.Bell(b, 0.28, Signal.Midi(88), 0.45f, 0.55);
                break;
        }

        return Signal.FadeEdges(b);
    }

    /// <summary>Glitter: quick music-box notes drawn from a pentatonic scale.</summary>
    public static float[] Sparkle(int kind)
    {
        var b = Signal.Buffer(1.2);
        int[] scale = [0, 2, 4, 7, 9];
        var noise = new Noise(NoiseSeed.Here(kind));
        var count = kind == 1 ? 7 : 10;
        for (var i = 0; i < count; i++)
        {
            // Multiplying by 4.99 keeps the index at 4 or below even for a draw of 1. A draw of
            // 0.5 gives index 2, so note 88. The second draw lifts roughly two notes in five by an
            // octave, and kind 2 moves everything down five semitones.
            var note = 84 + scale[(int)(noise.Unit() * 4.99)] + (noise.Unit() > 0.6 ? 12 : 0) - (kind == 2 ? 5 : 0);
            // Kind 1 plays fewer notes further apart, the last starting at 0.36; otherwise the
            // tenth starts at 0.405. The rest of the buffer is for ringing out.
            Instruments.MusicBox(b, i * (kind == 1 ? 0.06 : 0.045), note, 0.22f, 0.12);
        }

        return Signal.FadeEdges(b);
    }

    public static float[] Whoosh()
    {
        var b = Signal.Buffer(0.5);
        // A rise of 0.2 and a fall of 0.28 nearly fill the half second, so the sound swells and
        // leaves with almost no steady part.
        SynthVoice.BandNoise(b, 0, 0.5, 400, 2500, 1.5f, 0.8f, new Envelope(0.2, 0, 0.28), NoiseSeed.Here(), 0.2f);
        return Signal.FadeEdges(b);
    }

    /// <summary>Horns: a friendly car's double honk, a party toot, a boat's low call.</summary>
    public static float[] Horn(int kind)
    {
        var b = Signal.Buffer(kind == 3 ? 1.4 : 0.7);
        float[] reedy = [1f, 0.6f, 0.45f, 0.3f, 0.2f, 0.12f, 0.08f];
        switch (kind)
        {
            case 1:
                for (var i = 0; i < 2; i++)
                {
                    // Both tones of a honk start together; 415 and 523 lie about a major third
                    // apart, which keeps the horn friendly.
                    SynthVoice.Tone(b, i * 0.25, 0.18, 415, 415, 0.3f, Envelope.Flat(0.01, 0.03), reedy);
                    SynthVoice.Tone(b, i * 0.25, 0.18, 523, 523, 0.25f, Envelope.Flat(0.01, 0.03), reedy);
                }

                break;
            case 2:
                SynthVoice.Tone(b, 0, 0.5, 600, 760, 0.35f, Envelope.Flat(0.02, 0.08), reedy, 9, 0.01);
                break;
            default:
                // The pair is a fifth, 2 to 3, and both sag slightly to 108 and 162, which keeps
                // that ratio.
                SynthVoice.Tone(b, 0, 1.2, 110, 108, 0.35f, Envelope.Flat(0.12, 0.3), reedy);
                SynthVoice.Tone(b, 0, 1.2, 165, 162, 0.25f, Envelope.Flat(0.12, 0.3), reedy);
                break;
        }

        return Signal.FadeEdges(b);
    }

    /// <summary>An idling engine, two seconds that loop without a seam.</summary>
    public static float[] EngineLoop()
    {
        const double loopSeconds = 2, fade = 0.3;
        var b = Signal.Buffer(loopSeconds + fade + 0.1);
        var length = b.Length * Signal.Dt;
        float[] rough = [1f, 0.7f, 0.5f, 0.35f, 0.25f, 0.15f];
        // The firing rhythm (22 a second) pulses the hum; the noise is the exhaust.
        SynthVoice.Tone(b, 0, length, 44, 44, 0.3f, Envelope.Flat(0, 0), rough, 22, 0.06);
        // The absolute value folds each turn of the sine into two pulses, so 11 here matches the
        // 22 given to the hum. Change the two together or the exhaust drifts off the engine's
        // beat.
        SynthVoice.BandNoise(b, 0, length, 300, 300, 1.5f, 0.35f, Envelope.Flat(0, 0), NoiseSeed.Here(), 0.5f, t => 0.6f + (0.4f * Math.Abs(Signal.Sin(t * 11))));
        var loop = Signal.CrossfadeLoop(b, Signal.Samples(loopSeconds), Signal.Samples(fade));
        return Signal.StartAtZeroCrossing(loop);
    }

    public static float[] EngineStart()
    {
        var b = Signal.Buffer(1.6);
        float[] rough = [1f, 0.7f, 0.5f, 0.35f, 0.25f];
        // The starter whirrs, catches, then revs up and settles.
        SynthVoice.Tone(b, 0, 0.45, 90, 130, 0.2f, Envelope.Flat(0.02, 0.05), rough, 14, 0.2);
        // Begins 0.05 before the starter stops, so the engine catches without a gap. It and the
        // exhaust noise run to the very end of the buffer.
        SynthVoice.Tone(b, 0.4, 1.2, 38, 60, 0.35f, new Envelope(0.05, 0, 0.3), rough, 20, 0.05);
        SynthVoice.BandNoise(b, 0.4, 1.2, 250, 450, 1.4f, 0.3f, new Envelope(0.05, 0, 0.3), NoiseSeed.Here(), 0.5f);
        return Signal.FadeEdges(b);
    }

    /// <summary>A toy train: chuffs that speed up, then a cheerful whistle.</summary>
    public static float[] TrainChug()
    {
        var b = Signal.Buffer(2.2);
        var t = 0.0;
        for (var i = 0; i < 10; i++)
        {
            SynthVoice.BandNoise(b, t, 0.12, 1200, 700, 1.1f, 0.5f, Envelope.Perc(0.04, 0.005), NoiseSeed.Here(i), 0.3f);
            // The gaps shrink from 0.2 to 0.12, the length of a chuff, so the chuffs draw together
            // without overlapping. The tenth starts at 1.44 and is still sounding when the whistle
            // enters at 1.5; changing the count or step means moving the whistle too.
            t += 0.2 - (i * 0.01);
        }

        SynthVoice.Tone(b, 1.5, 0.6, 880, 880, 0.2f, Envelope.Flat(0.03, 0.15), [1f, 0.1f], 6, 0.008);
        // About a major third above the first whistle tone, with the same timing and wobble, so
        // the two blend into one whistle ending at 2.1.
        SynthVoice.Tone(b, 1.5, 0.6, 1108, 1108, 0.15f, Envelope.Flat(0.03, 0.15), [1f, 0.1f], 6, 0.008);
        return Signal.FadeEdges(b);
    }
}
