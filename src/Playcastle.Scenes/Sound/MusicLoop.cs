namespace Playcastle.Scenes.Sound;

/// <summary>
/// The castle's background music: eight bars at 96 beats a minute (exactly 20 s), a soft pad, a round
/// bass, a music-box arpeggio and a flute tune over C, Am, F, G, C, Em, F, G. Every note is rendered
/// where it falls and whatever rings past the end is folded onto the start, so the loop is seamless
/// by construction: the last bar's tails sound under the first bar exactly as they would on a repeat.
/// </summary>
internal static class MusicLoop
{
    public const double Bpm = 96;
    public const int Bars = 8;
    public const double Beat = 60 / Bpm;
    public const double Seconds = Bars * 4 * Beat;

    // Chord roots and qualities as MIDI notes in the fourth octave: C, Am, F, G, C, Em, F, G.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
        [60, 64, 67], [52, 55, 59], [53, 57, 60], [55, 59, 62],
    ];

    // The tune, per bar: (beat in bar, beats long, MIDI note).
    private static readonly (double Beat, double Length, int Note)[][] Tune =
    [
        [(0, 1, 72), (1, 1, 76), (2, 1, 79), (3, 1, 76)],
        [(0, 2, 81), (2, 1, 79), (3, 1, 76)],
        [(0, 1, 77), (1, 1, 76), (2, 1, 74), (3, 1, 72)],
        [(0, 2, 74), (2, 1, 71), (3, 1, 67)],
        [(0, 1, 72), (1, 1, 76), (2, 1, 79), (3, 1, 84)],
        [(0, 2, 83), (2, 1, 79), (3, 1, 76)],
        [(0, 1, 81), (1, 1, 79), (2, 1, 77), (3, 1, 81)],
        [(0, 3, 79), (3, 0.5, 74), (3.5, 0.5, 71)],
    ];

    public static float[] Render()
    {
        var loop = Signal.Samples(Seconds);
        var barSamples = Signal.Samples(4 * Beat);
        // The bars are rendered side by side (this is start-up time), each from its own downbeat, then
        // laid end to end; a bar's notes ring on into the next ones, and past the end onto the start.
        var bars = new float[Bars][];
        Parallel.For(0, Bars, bar => bars[bar] = RenderBar(bar));
        var b = new float[(Bars * barSamples) + bars[0].Length];
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * barSamples;
            var part = bars[bar];
            for (var i = 0; i < part.Length; i++)
                b[at + i] += part[i];
        }

        return Signal.StartAtZeroCrossing(Signal.WrapTails(b, loop));
    }

    private static float[] RenderBar(int bar)
    {
        var b = Signal.Buffer((4 * Beat) + 2.5);
        var chord = Chords[bar];
        foreach (var note in chord)
            Instruments.Pad(b, 0, (4 * Beat) + 0.4, note, 0.055f);

        var root = chord[0] - 12;
        Instruments.Bass(b, 0, 2 * Beat, root, 0.2f);
        Instruments.Bass(b, 2 * Beat, 1.5 * Beat, root + 7, 0.14f);
        Instruments.Bass(b, 3.5 * Beat, 0.5 * Beat, root + 12, 0.1f);

        // The arpeggio climbs the chord an octave up in eighths, the off-beats a little stronger.
        for (var e = 0; e < 8; e++)
        {
            var n = chord[e % 3] + 12 + (e >= 6 ? 12 : 0);
            Instruments.MusicBox(b, e * Beat / 2, n, e % 2 == 0 ? 0.035f : 0.05f, 0.35);
        }

        foreach (var (beat, length, note) in Tune[bar])
            Instruments.Flute(b, beat * Beat, (length * Beat * 0.92) + 0.05, note, 0.09f);

        // A soft shaker keeps it moving without a drum kit.
        for (var e = 0; e < 8; e++)
            SynthVoice.BandNoise(b, e * Beat / 2, 0.06, 7000, 6000, 1.2f, e % 2 == 0 ? 0.012f : 0.02f, Envelope.Perc(0.018, 0.004), NoiseSeed.Here((bar * 8) + e + 1));
        return b;
    }
}
