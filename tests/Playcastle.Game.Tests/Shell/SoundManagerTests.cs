/*
 * Checks which clip the sound manager plays for each kind of request, and how a single manager
 * stays current. Start builds a world with one manager and ticks it once, then a test calls a play
 * method and reads Sounding, which looks at the current instance's audio source. The last two
 * tests load scenes instead, to follow managers and the music object across a change.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Tests.Shell;

public sealed class SoundManagerTests : ShellTest
{
    private static SoundManager Manager(World world, string name = "SoundManager")
    {
        // The audio source is added before the manager, so it is already on the object when the
        // manager arrives. Only four object sounds get a clip, which the test of ignored numbers
        // relies on.
        var o = world.Create(name);
        o.AddComponent<AudioSource>();
        var m = o.AddComponent<SoundManager>();
        m.Lamp = Clip("lamp");
        m.printer = Clip("printer");
        m.TelePhone = Clip("telephone");
        m.OvenBtn = Clip("oven");
        m.PianoClickes = [.. Enumerable.Range(0, 5).Select(i => Clip($"note{i}"))];
        m.Numbers = [Clip("one"), Clip("two")];
        m.Abc = [Clip("A"), Clip("B")];
        m.BabySounds = [Clip("coo0"), Clip("coo1"), Clip("coo2")];
        return m;
    }

    private SoundManager Start()
    {
        Build(w => Manager(w));
        Tick();
        return SoundManager.Instance!;
    }

    /// <summary>
    /// Gives null when there is no controller or it is not playing, so a clip that is assigned but
    /// silent does not count as sounding.
    /// </summary>
    private string? Sounding => SoundManager.Instance!.Controller is { IsPlaying: true } c ? c.Clip?.Name : null;

    [Theory]
    [InlineData(1, "telephone")]
    [InlineData(2, "lamp")]
    [InlineData(3, "printer")]
    [InlineData(48, "oven")]
    public void Object_sounds_follow_their_own_numbering(int number, string clip)
    {
        var m = Start();
        m.PlayObjectsSounds(number);
        Assert.Equal(clip, Sounding);
    }

    /// <summary>
    /// Number 2 is played first so that there is a sound to disturb. The cases 0 and 49 lie just
    /// outside 1 and 48, the lowest and highest numbers that the test above maps to a clip.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(49)]
    [InlineData(-3)]
    [InlineData(10)] // listed, but this manager has no clip for it
    public void Any_other_number_leaves_the_current_sound_playing(int number)
    {
        var m = Start();
        m.PlayObjectsSounds(2);
        m.PlayObjectsSounds(number);
        Assert.Equal("lamp", Sounding);
    }

    [Fact]
    public void Six_piano_taps_on_five_notes_wrap_round_to_the_first()
    {
        var m = Start();
        var notes = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            m.PlayPiano();
            notes.Add(Sounding);
        }

        Assert.Equal(["note0", "note1", "note2", "note3", "note4", "note0"], notes);
    }

    [Fact]
    public void Numbers_count_from_one_letters_from_zero_and_a_bad_number_is_ignored()
    {
        var m = Start();
        m.NumbersClicked(1);
        Assert.Equal("one", Sounding);
        m.playAbc(1);
        Assert.Equal("B", Sounding);
        // Number 0 is reported as clip -1 because numbers are lowered by one before the look-up: 1
        // gives index 0, "one". Letters are used as given, so 2 is already past the end of a
        // two-clip list.
        ExpectWarning("there is no Numbers clip -1");
        ExpectWarning("there is no Abc clip 2");
        m.NumbersClicked(0);
        m.playAbc(2);
        Assert.Equal("B", Sounding);
        Assert.Equal(2, World.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void Themed_picks_remember_their_index_and_stop_clears_the_source()
    {
        var m = Start();
        m.PlayBabySounds();
        // The expected name is built from tempNumber because the test does not assume which of the
        // three clips is picked.
        Assert.Equal($"coo{m.tempNumber}", Sounding);
        m.playClick();

        m.StopSound();
        Assert.Null(m.Controller!.Clip);
        Assert.False(m.Controller.IsPlaying);
    }

    [Fact]
    public void A_second_manager_destroys_itself_while_the_first_lives_and_takes_over_once_it_is_gone()
    {
        Load(Scenes((1, "MainMenu", w => Manager(w)), (2, "2.Selection", w => Manager(w))), 1);
        Tick();
        var first = SoundManager.Instance!;
        World.DontDestroyOnLoad(first.Object);

        var second = Manager(World, "Second");
        Tick();
        Assert.True(second.Object.IsDestroyed);
        Assert.Same(first, SoundManager.Instance);

        // The first manager is destroyed and a tick passes before scene 2 builds its own, so the
        // newcomer meets no living instance and can become the current one.
        World.Destroy(first.Object);
        Tick();
        World.Scenes.Load(2);
        Tick();
        Assert.NotSame(first, SoundManager.Instance);
        Assert.False(SoundManager.Instance!.Object.IsDestroyed);
    }

    [Fact]
    public void The_music_object_survives_scene_changes()
    {
        // Only scene 1 creates BgSound, so finding it in scene 2 shows that it was carried over.
        Load(Scenes((1, "MainMenu", w => w.Create<BgSoundScript>("BgSound")), (2, "2.Selection", null)), 1);
        Tick();
        World.Scenes.Load(2);
        Frames(2);
        Assert.NotNull(World.Find("BgSound"));
    }
}
