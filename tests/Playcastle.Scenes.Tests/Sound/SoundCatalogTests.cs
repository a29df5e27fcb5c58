/*
 * Measures the rendered sounds: sample range, loudness, memory, loop seams, likeness and pitch.
 * Most tests read the class fixture, which renders the whole catalogue once, because rendering it
 * for each test would repeat the same work. The two tests about what a catalogue keeps in memory
 * build their own, since the shared one already holds everything. Spectrum supplies the
 * fingerprints and the peak frequency, and Loudest the loudness figure. Tests that look at many
 * clips gather the failing names first, so one run reports them together.
 */
using Playcastle.Engine.Media;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Tests.Sound;

public sealed class SoundCatalogTests(RenderedSounds rendered) : IClassFixture<RenderedSounds>
{
    [Fact]
    public void Every_clip_renders_audible_within_full_scale_and_with_its_stated_length()
    {
        // Guards the loop below, which would find no problems in an empty catalogue.
        Assert.True(rendered.Clips.Count > 200);
        Assert.NotNull(rendered.Catalog.VoiceFolder);
        Assert.Empty(rendered.Log.Entries); // every voice file was found and read
        var problems = new List<string>();
        foreach (var (name, clip) in rendered.Clips)
        {
            var s = clip.Samples!;
            // NaN compares false with both bounds, so it has to be caught by IsFinite.
            if (s.Any(v => !float.IsFinite(v) || v < -1 || v > 1))
                problems.Add($"{name}: a sample outside [-1, 1]");
            if (s.Max(Math.Abs) < 0.1f)
                problems.Add($"{name}: nearly silent");
            // Length is in seconds: the sample count over the rate, matched to within a
            // millisecond.
            if (Math.Abs(clip.Length - (s.Length / (float)clip.SampleRate)) > 1e-3)
                problems.Add($"{name}: length {clip.Length} does not match its samples");
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void Clips_are_kept_as_16_bit_samples_and_counted_with_the_music_apart()
    {
        var catalog = new SoundCatalog(rendered.Catalog.VoiceFolder);

        var pop = catalog.Get("pop_2");
        var music = catalog.Get(SoundCatalog.Music);

        // Two bytes for each 16-bit sample.
        Assert.Equal(pop.SampleCount * 2L, pop.SampleBytes);
        Assert.Equal(music.SampleCount * 2L, music.SampleBytes);
        // The count and the first byte total leave the music out; its bytes are reported on their
        // own. Two clips were asked for, yet the count is 1.
        Assert.Equal((1, pop.SampleBytes, music.SampleBytes), catalog.Held());
    }

    [Fact]
    public void Rendering_everything_after_a_clip_was_asked_for_keeps_no_second_copy_of_it()
    {
        var catalog = new SoundCatalog(rendered.Catalog.VoiceFolder);
        var pop = catalog.Get("pop_2");

        catalog.RenderAll(2);

        // Must be the very same object: a clip handed out earlier may still be in use, and a
        // second rendering would hold its samples twice.
        Assert.Same(pop, catalog.Get("pop_2"));
        // Nothing used while drawing the sounds may stay in memory once all are rendered.
        Assert.Equal(0, catalog.DrawingBytes());
    }

    [Fact]
    public void Nothing_is_louder_than_the_music_by_more_than_the_headroom()
    {
        var music = rendered.Clips[SoundCatalog.Music];
        var musicLoudest = Loudest(music);
        // Decibels become an amplitude ratio through 10^(dB/20), so 6 dB would be a factor of
        // about 2. The 1.001 leaves room for rounding.
        var cap = musicLoudest * MathF.Pow(10, SoundCatalog.HeadroomDb / 20) * 1.001f;
        // Two limits apply: loudness over a tenth of a second, relative to the music, and the
        // highest single sample, which catches short clicks that the average hides.
        var tooLoud = rendered.Clips.Values
            .Where(c => c.Name != SoundCatalog.Music)
            .Where(c => Loudest(c) > cap || c.Samples!.Max(Math.Abs) > SoundCatalog.EffectPeak + 1e-4f)
            .Select(c => c.Name)
            .ToList();
        Assert.Empty(tooLoud);
        Assert.InRange(music.Samples!.Max(Math.Abs), SoundCatalog.MusicPeak - 0.01f, SoundCatalog.MusicPeak + 0.01f);
        Assert.InRange(music.Length, 16f, 30f);
    }

    [Fact]
    public void Loop_clips_start_and_end_near_zero_and_run_straight_through_the_seam()
    {
        var loops = rendered.Catalog.Entries.Where(e => e.Loops).Select(e => e.Name).ToList();
        Assert.Contains(SoundCatalog.Music, loops);
        Assert.Contains("water_running", loops);
        foreach (var name in loops)
        {
            var s = rendered.Clips[name].Samples!;
            // The mean change between neighbouring samples gives each loop its own yardstick, so a
            // lively sound is allowed larger steps at the seam than a smooth one.
            var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
            Assert.True(Math.Abs(s[0]) < 0.02f && Math.Abs(s[^1]) < 0.02f, $"{name} starts at {s[0]} and ends at {s[^1]}");
            // Three steps in a row across the seam: the last one, the jump from the end back to
            // the start, and the first one. Samples ending -0.002, -0.001 and starting 0, 0.001
            // give 0.001 three times, a seam that cannot be heard. A jump or a sudden turn makes
            // neighbouring slopes differ and clicks on every repeat.
            var endSlope = s[^1] - s[^2];
            var seamSlope = s[0] - s[^1];
            var startSlope = s[1] - s[0];
            Assert.True(Math.Abs(seamSlope - endSlope) < 4 * typicalStep && Math.Abs(startSlope - seamSlope) < 4 * typicalStep,
                $"{name}: slopes {endSlope} | {seamSlope} | {startSlope} against a typical step of {typicalStep}");
        }
    }

    [Fact]
    public void The_48_object_sounds_are_each_audibly_their_own()
    {
        var prints = Enumerable.Range(1, 48)
            .Select(n => SoundCatalog.ObjectSound(n)!)
            .Select(name => (name, print: Spectrum.Fingerprint(rendered.Clips[name].Samples!, rendered.Clips[name].SampleRate)))
            .ToList();
        var alike = new List<string>();
        for (var i = 0; i < prints.Count; i++)
        {
            // Starting at i + 1 skips a sound against itself and mirrored pairs, leaving 48 * 47 /
            // 2 = 1128 comparisons.
            for (var j = i + 1; j < prints.Count; j++)
            {
                var likeness = Spectrum.Likeness(prints[i].print, prints[j].print);
                // Likeness is the spectral match times the ratio of the lengths, so even the same
                // spectrum at half the length scores 0.5 and passes.
                if (likeness > 0.9)
                    alike.Add($"{prints[i].name} ~ {prints[j].name}: {likeness:0.000}");
            }
        }

        Assert.Empty(alike);
    }

    [Theory]
    [InlineData("piano_A4", 440.0)]
    [InlineData("piano_C4", 261.6)]
    [InlineData("piano_C3", 130.8)]
    [InlineData("guitar_A3", 220.0)]
    [InlineData("guitar_E2", 82.4)]
    public void Notes_sound_at_the_pitch_their_names_say(string name, double hz)
    {
        var clip = rendered.Clips[name];
        // A frame a little after the strike, once the hammer or pick noise has gone.
        var found = Spectrum.PeakFrequency(clip.Samples!, clip.SampleRate / 10, clip.SampleRate);
        // Three percent either way lets 440 Hz range from 426.8 to 453.2. A semitone is about 6
        // percent, so the neighbouring note would fail.
        Assert.InRange(found, hz * 0.97, hz * 1.03);
    }

    /// <summary>
    /// The highest RMS over any tenth of a second in the clip, so a short burst counts in full and
    /// is not thinned out by silence around it.
    /// </summary>
    private static float Loudest(AudioClip clip)
    {
        var s = clip.Samples!;
        // A clip shorter than a tenth of a second is measured over its whole length.
        var w = Math.Min(s.Length, clip.SampleRate / 10);
        double sum = 0, max = 0;
        for (var i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            if (i >= w)
                sum -= s[i - w] * s[i - w];
            // The sum slides along: the new square is added and the one leaving the window is
            // taken off. With w = 2 and samples 1, 0, 2 it runs 1, 1, 1 + 4 - 1 = 4, so the result
            // is the root of 4 / 2, about 1.41.
            max = Math.Max(max, sum);
        }

        return (float)Math.Sqrt(max / w);
    }
}
