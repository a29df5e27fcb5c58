namespace Playcastle.Scenes.Sound;

/// <summary>Kids' Corner's own sounds: the juicer's whirr, a guitar strum, a little piano tune and the hippo's happy grunt.</summary>
internal static class KidsSounds
{
    /// <summary>The juicer's motor: a low buzzing hum with a swishing of juice, seamless as a loop.</summary>
    public static float[] Juicer()
    {
        var b = Signal.Buffer(1.0);
        SynthVoice.Tone(b, 0, 1.0, 110, 110, 0.12f, Envelope.Flat(0.02, 0.02), [1f, 0.6f, 0.4f, 0.25f], vibratoHz: 12, vibratoDepth: 0.03);
        SynthVoice.BandNoise(b, 0, 1.0, 900, 900, 1.5f, 0.12f, Envelope.Flat(0.02, 0.02), NoiseSeed.Here(), 0.3f, t => 0.6f + (0.4f * MathF.Sin((float)(t * 2 * Math.PI * 4))));
        return Signal.FadeEdges(b, 0.01, 0.01);
    }

    /// <summary>A strum down a C chord and back up: the strings one after another.</summary>
    public static float[] Strum()
    {
        var b = Signal.Buffer(2.4);
        int[] chord = [48, 52, 55, 60, 64];
        for (var i = 0; i < chord.Length; i++)
        {
            SynthVoice.Pluck(b, i * 0.025, Signal.Midi(chord[i]), 1.6, 0.35f, 0.5f, NoiseSeed.Here(i));
            SynthVoice.Pluck(b, 0.8 + ((chord.Length - 1 - i) * 0.03), Signal.Midi(chord[i] + (i == 0 ? 5 : 0)), 1.5, 0.28f, 0.55f, NoiseSeed.Here(i));
        }

        return Signal.FadeEdges(b, 0.0005, 0.1);
    }

    /// <summary>A short tune on the piano, as a child plays it: up the scale and a jump home.</summary>
    public static float[] PianoTune()
    {
        var b = Signal.Buffer(2.6);
        int[] notes = [60, 64, 67, 64, 65, 69, 72];
        for (var i = 0; i < notes.Length; i++)
            Instruments.PianoInto(b, i * 0.28, notes[i], 0.55f, 0.9);
        return Signal.FadeEdges(b, 0.0005, 0.1);
    }

    /// <summary>The hippo: a low, round, happy grunt that wobbles upwards.</summary>
    public static float[] Hippo()
    {
        var b = Signal.Buffer(0.7);
        SynthVoice.Tone(b, 0, 0.6, 90, 150, 0.4f, new Envelope(0.03, 0.3, 0.2), [1f, 0.5f, 0.3f, 0.15f], vibratoHz: 9, vibratoDepth: 0.06);
        SynthVoice.BandNoise(b, 0, 0.3, 300, 500, 2f, 0.08f, Envelope.Perc(0.2), NoiseSeed.Here(), 0.5f);
        return Signal.FadeEdges(b);
    }
}
