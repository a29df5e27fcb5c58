/*
 * Plays sounds without a real device and checks the voices that the world's audio system reports.
 * A source starts a voice for its clip and another for a one-shot; ticking the world moves them on
 * and drops those that have ended. Volume is worked out from the source, the channel and the
 * master, with muting on top, and changes reach voices that are already playing. The tests also
 * cover what silences a source, pausing, and the numbered change log from which a reader catches
 * up.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Media;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Gives the source a clip but does not start it, so a test can set volume, channel or time
    /// scale before calling Play.
    /// </summary>
    private static (World World, AudioSource Source) Make(float clipLength = 0.5f, bool loop = false)
    {
        var world = new World();
        var source = world.Create<AudioSource>("speaker");
        source.Clip = new AudioClip("pop", clipLength);
        source.Loop = loop;
        return (world, source);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // sounds run in unscaled time: a frozen game still finishes them
    public void A_clip_stops_playing_once_its_length_has_passed(float timeScale)
    {
        var (world, source) = Make(0.5f);
        world.Time.Scale = timeScale;
        source.Play();
        // 27 frames make 0.45 s, just short of the 0.5 s clip. The 6 frames further down bring it
        // to 0.55 s, past the end, also when the time scale is 0.
        MediaFixture.Run(world, 0.45f);
        Assert.True(source.IsPlaying);
        Assert.Single(world.Audio.Voices);

        MediaFixture.Run(world, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Audio.Voices);
        Assert.Equal(["pop"], world.Audio.Played);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_position()
    {
        var (world, source) = Make(0.5f, loop: true);
        source.Play();
        MediaFixture.Run(world, 1.25f);
        Assert.True(source.IsPlaying);
        // 1.25 s less two full rounds of 0.5 s leaves 0.25 s. It stays one voice throughout:
        // wrapping does not start another.
        Assert.Equal(0.25f, source.PlaybackTime, 2);
        Assert.Single(world.Audio.Voices);
    }

    [Theory]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(0.8f, 0.2f, false, 0.16f)]
    [InlineData(1f, 1f, true, 0f)]
    [InlineData(2f, 1f, false, 1f)] // clamped
    [InlineData(0.5f, float.NaN, false, 0.5f)] // NaN master is ignored
    public void A_voice_plays_at_source_volume_times_master_and_is_silent_when_muted(float volume, float master, bool mute, float expected)
    {
        var (world, source) = Make();
        source.Volume = volume;
        source.Mute = mute;
        world.Audio.MasterVolume = master;
        source.Play();
        // The product of the two factors, each limited to 1: 0.8 times 0.2 gives 0.16, and a
        // volume of 2 counts as 1. A NaN master leaves the earlier value of 1 in place, so 0.5
        // stays 0.5.
        Assert.Equal(expected, world.Audio.Voices[0].Volume, 3);
    }

    [Fact]
    public void Master_volume_reaches_voices_that_are_already_playing_and_one_shots_scale_on_top()
    {
        var (world, source) = Make(2f);
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(new AudioClip("click", 0.1f), 0.5f);
        world.Audio.MasterVolume = 0.5f;
        // The clip plays at 0.8 * 0.5 = 0.4. The one-shot has its own scale as well: 0.8 * 0.5 *
        // 0.5 = 0.2. Voices are listed in the order they started, which the index below relies on.
        Assert.Equal([0.4f, 0.2f], world.Audio.Voices.Select(v => MathF.Round(v.Volume, 3)));
        Assert.True(world.Audio.Voices[1].IsOneShot);
    }

    [Theory]
    [InlineData(0.5f, 1f, 1f, false, 0.5f, 1f, 1f)]
    [InlineData(1f, 0.25f, 1f, false, 1f, 0.25f, 1f)]
    [InlineData(1f, 1f, 0f, false, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, true, 0f, 0f, 0f)] // mute-all silences every channel
    [InlineData(-1f, 3f, float.NaN, false, 0f, 1f, 1f)] // clamped; NaN leaves the channel as it was
    public void Each_channel_volume_reaches_only_its_own_voices_at_once_and_mute_all_silences_them_all(
        float music, float effects, float voices, bool muteAll, float expectMusic, float expectEffects, float expectVoices)
    {
        var world = new World();
        // Select is lazy, so ToList is what creates and starts the three sources here, before the
        // volumes are set. Their order is also the order of the voices compared below.
        var sources = new[] { AudioChannel.Music, AudioChannel.Effects, AudioChannel.Voices }.Select(channel =>
        {
            var s = world.Create<AudioSource>(channel.ToString());
            s.Clip = new AudioClip(channel.ToString(), 5f);
            s.Channel = channel;
            s.Play();
            return s;
        }).ToList();

        // Set while the voices play: the change reaches them without a restart.
        world.Audio.SetChannelVolume(AudioChannel.Music, music);
        world.Audio.SetChannelVolume(AudioChannel.Effects, effects);
        world.Audio.SetChannelVolume(AudioChannel.Voices, voices);
        world.Audio.MuteAll = muteAll;

        Assert.Equal([expectMusic, expectEffects, expectVoices], world.Audio.Voices.Select(v => MathF.Round(v.Volume, 3)));
        // Muting is kept apart from the master volume, which still reads 1 when the mute silences
        // the voices.
        Assert.Equal(1f, world.Audio.MasterVolume);
    }

    [Fact]
    public void Mute_all_and_the_master_volume_do_not_undo_each_other_and_a_voice_keeps_the_channel_it_started_on()
    {
        var (world, source) = Make(5f);
        source.Channel = AudioChannel.Voices;
        source.Play();
        world.Audio.SetChannelVolume(AudioChannel.Voices, 0.5f);
        world.Audio.MuteAll = true;
        world.Audio.MasterVolume = 0f;
        world.Audio.MasterVolume = 1f; // the game unfreezing must not unmute what the listener muted
        Assert.Equal(0f, world.Audio.Voices[0].Volume);

        world.Audio.MuteAll = false;
        source.Channel = AudioChannel.Music;
        // The voice started on the Voices channel at 0.5 and keeps it. Had it followed the source
        // to Music, whose volume was left alone, it would now play at 1.
        Assert.Equal(0.5f, world.Audio.Voices[0].Volume, 3);
    }

    /// <summary>
    /// Ways to silence a source that is playing under a parent. The destroy case also ticks one
    /// frame, so its outcome is read after that frame; the others must work at once.
    /// </summary>
    public static TheoryData<string, Action<World, AudioSource>> Silencers => new()
    {
        { "hide", (_, s) => s.Object.SetActive(false) },
        { "hide parent", (w, s) => s.Transform.Parent!.Object.SetActive(false) },
        { "disable", (_, s) => s.Enabled = false },
        { "destroy", (w, s) => { w.Destroy(s.Object); HeadlessRunner.For(w).Tick(MediaFixture.Frame); } },
        { "stop", (_, s) => s.Stop() },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void Hiding_disabling_destroying_or_stopping_a_source_stops_its_clip_and_one_shots(string how, Action<World, AudioSource> silence)
    {
        var world = new World();
        var parent = world.Create("room");
        var source = world.Create<AudioSource>("speaker", parent);
        source.Clip = new AudioClip("music", 10f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(new AudioClip("pop", 1f));
        // Both the looping clip and the one-shot must be playing here, or the empty list at the
        // end would prove nothing about one of them.
        Assert.Equal(2, world.Audio.Voices.Count);

        silence(world, source);
        Assert.False(source.IsPlaying, how);
        Assert.Empty(world.Audio.Voices);
    }

    [Fact]
    public void A_hidden_source_does_not_play_and_play_on_awake_starts_it_each_time_it_is_shown()
    {
        var world = new World();
        var o = world.Create("speaker");
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.Clip = new AudioClip("hum", 1f);
        // Calls made while hidden are dropped, not kept for later.
        source.Play();
        source.PlayOneShot(source.Clip);
        Assert.Empty(world.Audio.Voices);

        source.PlayOnAwake = true;
        o.SetActive(true);
        Assert.True(source.IsPlaying);
        o.SetActive(false);
        o.SetActive(true);
        // One start per showing and none from the calls made while hidden. Hiding ended the first
        // voice, so a single one is left.
        Assert.Equal(["hum", "hum"], world.Audio.Played);
        Assert.Single(world.Audio.Voices);
    }

    [Fact]
    public void Play_restarts_as_a_new_voice_and_changing_the_clip_stops_the_old_one()
    {
        var (world, source) = Make(1f);
        source.Play();
        var first = world.Audio.Voices[0].Id;
        MediaFixture.Run(world, 0.5f);
        source.Play();
        // The id tells a restart from a voice that merely went on, and the position is back at 0.
        Assert.NotEqual(first, world.Audio.Voices[0].Id);
        Assert.Equal(0f, source.PlaybackTime);

        source.Clip = new AudioClip("other", 1f);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Audio.Voices);

        // With no clip, Play does nothing and does not throw.
        source.Clip = null;
        source.Play();
        Assert.Empty(world.Audio.Voices);
    }

    [Fact]
    public void A_paused_source_keeps_its_place_until_unpaused()
    {
        var (world, source) = Make(1f);
        source.Play();
        MediaFixture.Run(world, 0.3f);
        source.Pause();
        // Two seconds is longer than the clip, so the position would run out if time still counted
        // during a pause.
        MediaFixture.Run(world, 2f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.3f, source.PlaybackTime, 2);

        source.UnPause();
        // 0.3 s before the pause and 0.5 s after it make 0.8 s of the 1 s clip. Another 0.3 s
        // makes 1.1 s and ends it.
        MediaFixture.Run(world, 0.5f);
        Assert.True(source.IsPlaying);
        MediaFixture.Run(world, 0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_change_log_reads_from_a_cursor_and_says_when_a_reader_fell_behind()
    {
        var (world, source) = Make(1f);
        source.Play();
        source.Pause();
        source.UnPause();
        source.Stop();
        var changes = new List<AudioVoiceChange>();
        // Sequence numbers start at 1, so a cursor of 0 asks for everything from the beginning.
        Assert.True(world.Audio.CollectChangesSince(0, changes));
        Assert.Equal(
            [AudioVoiceChangeKind.Started, AudioVoiceChangeKind.Paused, AudioVoiceChangeKind.Resumed, AudioVoiceChangeKind.Stopped],
            changes.Select(c => c.Kind));
        Assert.Equal([1L, 2, 3, 4], changes.Select(c => c.Sequence));

        // Each round logs a start and a stop: 800 changes on top of the first 4, more than the log
        // keeps.
        for (var i = 0; i < 400; i++)
        {
            source.Play();
            source.Stop();
        }

        var last = world.Audio.LastSequence;
        changes.Clear();
        // The cursor is the last number already seen and is itself left out, so last - 3 brings
        // the three after it.
        Assert.True(world.Audio.CollectChangesSince(last - 3, changes));
        Assert.Equal([last - 2, last - 1, last], changes.Select(c => c.Sequence));

        changes.Clear();
        // The oldest changes are gone, so the answer is false, yet the list is still filled with
        // the newest ones that are kept. A reader that gets false has a gap before the first
        // entry.
        Assert.False(world.Audio.CollectChangesSince(0, changes));
        Assert.Equal(AudioSystem.ChangesKept, changes.Count);
        Assert.Equal(last, changes[^1].Sequence);
        Assert.True(world.Audio.Played.Count <= AudioSystem.PlayedKept);
    }
}
