/*
 * Checks the order, timing, size, sound and button state of a picture that plays through a list of
 * sprites. Picture returns a world builder that sets _anim and _image and adds a FrameSpy, which
 * feeds _shown. A test builds that world, ticks once so that the components start, plays the
 * animation by a tap or a direct call, and advances time in fractions of FrameTime. The Button and
 * Audio properties go through _anim, so they need Build to have run.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Decor;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Decor;

/// <summary>The frame-by-frame picture animations, pressed through their buttons.</summary>
public sealed class FrameAnimationTests : GameTest
{
    private const float FrameTime = 0.25f;

    private static readonly Sprite[] Pictures =
        [new("f0", 100f, 100f), new("f1", 120f, 100f), new("f2", 140f, 100f), new("f3", 160f, 100f)];

    private FrameAnimation _anim = null!;
    private Image _image = null!;
    /// <summary>
    /// Holds changes, not draws: the sprite present when the spy starts is left out, and a frame
    /// that stays up is entered once.
    /// </summary>
    private readonly List<(string Frame, double At)> _shown = [];

    public enum Mode
    {
        OneTime,
        PingPong,
        Repeat,
    }

    // Frame changes as "frame@steps after the press". The one-time pass waits first and shows each frame
    // at its own size, ending on the last. Ping-pong shows its last frame again at the turn after a wait of
    // its own, so f3 stays three steps, and frame 0 is not shown again at the end. Repeat goes round until
    // pressed again.
    public static TheoryData<Mode, string[], bool> Passes => new()
    {
        { Mode.OneTime, ["f0@1", "f1@2", "f2@3", "f3@4"], false },
        { Mode.PingPong, ["f0@0", "f1@1", "f2@2", "f3@3", "f2@6", "f1@7"], false },
        { Mode.Repeat, ["f0@0", "f1@1", "f2@2", "f3@3", "f0@4", "f1@5", "f2@6", "f3@7", "f0@8"], true },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_press_plays_the_frames_in_the_order_of_its_mode(Mode mode, string[] expected, bool stillPlaying)
    {
        Build(Picture<SpriteAnimation1>(mode));
        Tick();
        Step("press the picture", () => Tap("Picture"));
        var pressed = World.Time.Elapsed;
        Assert.Equal(mode != Mode.Repeat, !Button.Interactable);
        // Ends half a step past step 9 (2.375 s), between two frame changes. Repeat has gone
        // beyond its nine listed entries by then, while the other two modes have ended.
        Advance(FrameTime * 9.5f);

        var changes = _shown.Select(s => $"{s.Frame}@{Math.Round((s.At - pressed) / FrameTime)}").Take(expected.Length + 1);
        Assert.Equal(expected, changes.Take(expected.Length));
        if (!stillPlaying)
            Assert.Equal(expected.Length, _shown.Count);
        Assert.Equal(stillPlaying, _anim.isPlaying);
        Assert.True(Button.Interactable);
        if (mode == Mode.OneTime)
            Assert.Equal(Pictures[3].Size, _image.Size);
        else
            Assert.Equal(new Vector2(200f, 200f), _image.Size);
        Assert.Equal(stillPlaying, Audio.IsPlaying);
    }

    [Fact]
    public void A_one_time_animation_takes_no_second_press_until_it_has_played()
    {
        Build(Picture<SpriteAnimation1>(Mode.OneTime));
        Tick();
        Step("press", () => Tap("Picture"));
        Step("press again at once", () => Tap("Picture"));
        // Four steps are 1 s, when f3 appears; the extra 0.05 s lets the pass finish and release
        // the button.
        Advance(4 * FrameTime + 0.05f);
        Assert.Equal(4, _shown.Count);
        Assert.True(Button.Interactable);

        Step("press once it has ended", () => Tap("Picture"));
        Advance(4 * FrameTime + 0.05f);
        Assert.Equal(8, _shown.Count);
    }

    [Fact]
    public void Without_a_button_two_presses_run_two_passes_side_by_side()
    {
        Build(Picture<SpriteAnimation>(Mode.OneTime, button: false));
        Tick();
        Step("start it", _anim.PlayAnimation);
        // 0.6 s lies between two steps, so the passes stay 0.1 s apart and do not change the
        // picture in the same tick: the first shows f2 at 0.75 s, the second f0 at 0.85 s.
        // Neighbouring entries thus differ and the spy sees 4 + 4 changes.
        Advance(0.6f);
        Step("start it again", _anim.PlayAnimation);
        Advance(5 * FrameTime);

        Assert.Equal(8, _shown.Count);
    }

    [Fact]
    public void A_repeating_animation_pressed_again_stops_where_it_is_and_a_third_press_starts_over()
    {
        Build(Picture<SpriteAnimation1>(Mode.Repeat));
        Tick();
        Step("press", () => Tap("Picture"));
        Advance(2.5f * FrameTime);
        Assert.True(Audio.IsPlaying);
        Step("press again", () => Tap("Picture"));
        var stoppedOn = _image.Sprite;
        Advance(3 * FrameTime);

        Assert.Equal(Pictures[2], stoppedOn);
        Assert.Equal(Pictures[2], _image.Sprite);
        Assert.False(_anim.isPlaying);
        Assert.False(Audio.IsPlaying);
        Assert.True(Button.Interactable);

        // Emptied so that Single sees the third press alone; repeat shows f0 with no wait first.
        _shown.Clear();
        Step("press a third time", () => Tap("Picture"));
        Assert.Equal("f0", _shown.Single().Frame);
        Assert.True(_anim.isPlaying);
    }

    [Theory]
    [InlineData("Anim3", false)]
    [InlineData("Picture", true)]
    public void Only_the_channels_named_Anim1_to_Anim4_hide_when_they_end(string name, bool shown)
    {
        Build(Picture<SpriteAnimation1>(Mode.OneTime, name: name));
        Tick();
        Step("play it", _anim.PlayAnimation);
        Advance(4 * FrameTime + 0.05f);

        Assert.Equal(shown, _anim.Object.ActiveSelf);
    }

    [Fact]
    public void An_animation_without_frames_ends_at_once_and_does_not_repeat()
    {
        // An empty array is not null, so Picture keeps it instead of falling back to Pictures.
        Build(Picture<SpriteAnimation1>(Mode.Repeat, frames: []));
        Tick();
        Step("press", () => Tap("Picture"));
        Advance(1f);

        Assert.True(Button.Interactable);
        Assert.False(Audio.IsPlaying);
        Assert.Empty(_shown);
        AssertNoErrors();
    }

    [Fact]
    public void A_playing_animation_shown_again_starts_over_from_its_first_frame()
    {
        Build(Picture<SpriteAnimation>(Mode.Repeat, playing: true));
        Tick();
        Assert.Equal(Pictures[0], _image.Sprite);
        Advance(2.5f * FrameTime);
        // f0 is missing because the spy takes the sprite it finds in its Start as already seen,
        // and f0 is up by then.
        Assert.Equal(["f1", "f2"], _shown.Select(s => s.Frame));
        Assert.Equal(4, _anim.totalSprites);

        Step("hide it", () => _anim.Object.SetActive(false));
        Advance(1f);
        Assert.Equal(2, _shown.Count);
        _shown.Clear();
        // The spy still remembers f2, so the restart at f0 is a change; going on from where it
        // stopped would have shown f3 first.
        Step("show it again", () => _anim.Object.SetActive(true));
        Advance(1.5f * FrameTime);
        Assert.Equal(["f0", "f1"], _shown.Select(s => s.Frame));
    }

    [Theory]
    [InlineData("rdisc", false)]
    [InlineData("Radio", true)]
    public void Record_discs_turn_without_their_sound(string name, bool sounds)
    {
        // Both cases use the same animation and clip; the object's name alone decides whether the
        // sound plays.
        Build(Picture<SpriteAnimation>(Mode.Repeat, name: name));
        Tick();
        Step("press", () => Tap(name));
        Advance(2.5f * FrameTime);

        Assert.Equal(sounds, Audio.IsPlaying);
    }

    private Button Button => _anim.GetComponent<Button>()!;

    private AudioSource Audio => _anim.GetComponent<AudioSource>()!;

    /// <summary>
    /// Gives back a builder that runs inside Build; until then _anim and _image are unset. T picks
    /// the animation class, and mode sets exactly one of the three play flags.
    /// </summary>
    private Action<World> Picture<T>(Mode mode, bool button = true, string name = "Picture", Sprite[]? frames = null, bool playing = false)
        where T : FrameAnimation, new() => w =>
    {
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var o = w.Create(name, canvas);
        _image = o.AddComponent<Image>();
        (_image.Sprite, _image.Size) = (new Sprite("rest", 200f, 200f), new Vector2(200f, 200f));
        // At 10 s the clip outlasts the time any test here advances, so a silent source is not one
        // that has run out.
        o.AddComponent<AudioSource>().Clip = new AudioClip("tune", 10f);
        _anim = o.AddComponent<T>();
        _anim.myImage = _image;
        _anim.pics = frames ?? Pictures;
        _anim.timeDeleay = FrameTime;
        (_anim.oneTimePlay, _anim.pingPong, _anim.repeat) = (mode == Mode.OneTime, mode == Mode.PingPong, mode == Mode.Repeat);
        _anim.isPlaying = playing;
        if (button)
            o.AddComponent<Button>().Bind(_anim, nameof(FrameAnimation.PlayAnimation));
        o.AddComponent<FrameSpy>().Record = (sprite, at) => _shown.Add((sprite, at));
    };
}
