namespace Playcastle.Scenes.Sound;

/// <summary>The castle going to bed: a long yawn, and a soft sung "good night" over three music-box notes.</summary>
internal static class BedtimeSounds
{
    public static float[] Yawn()
    {
        var b = Signal.Buffer(1.6);
        Vocal.Call(b, 0, 1.4, Vocal.Arch(260, 330, 170, 0.3), [Vowel.A, Vowel.O, Vowel.U], 0.7f, new Envelope(0.25, 0, 0.5), 4, 0.015, breath: 0.25f, seed: NoiseSeed.Here());
        return Signal.FadeEdges(b);
    }

    public static float[] GoodNight()
    {
        var b = Signal.Buffer(2.4);
        // "Good" and "night", low and slow, falling like a lullaby.
        Vocal.Call(b, 0.05, 0.55, Vocal.Glide(294, 262), [Vowel.U, Vowel.U, Vowel.O], 0.6f, new Envelope(0.08, 0, 0.15), 4.5, 0.01, breath: 0.08f, seed: NoiseSeed.Here(1));
        Vocal.Call(b, 0.7, 1.1, Vocal.Glide(262, 196), [Vowel.A, Vowel.A, Vowel.I], 0.6f, new Envelope(0.1, 0, 0.45), 4.5, 0.012, breath: 0.08f, seed: NoiseSeed.Here(2));
        Instruments.MusicBox(b, 0.05, 79, 0.25f, 1.2);
        Instruments.MusicBox(b, 0.7, 76, 0.25f, 1.2);
        Instruments.MusicBox(b, 1.3, 72, 0.25f, 1.5);
        return Signal.FadeEdges(b);
    }
}
