/*
 * Drives the expression bar of a face: two taps open it, its buttons pop out in turn, and choosing
 * an expression changes face, eyes and sound and folds the bar. Start builds the face with
 * everything folded and stores it in _face, so it has to run before a test touches that field.
 * Most steps call the component's methods directly instead of tapping, which leaves the time
 * between calls entirely to the test.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class tab_expressionsTests : GameTest
{
    private static readonly Vector2 ButtonScale = new(1.2f, 1.2f);
    private static readonly string[] Sounds = ["cry_s", "wonder_s", "happy_s"];

    private tab_expressions _face = null!;

    /// <summary>
    /// The columns are the number, the face sprite, the eye scale and the sound, and null means
    /// that nothing changes or plays. Number 6 changes the face alone; 0 and 7 lie outside the
    /// range and must leave even the bar open.
    /// </summary>
    public static TheoryData<int, string?, float?, string?> Expressions => new()
    {
        { 1, "face1", 0f, "cry_s" },
        { 2, "face2", 1f, "wonder_s" },
        { 3, "face3", 1f, "wonder_s" },
        { 4, "face4", 0f, "happy_s" },
        { 5, "face5", 1f, "happy_s" },
        { 6, "face6", null, null },
        { 0, null, null, null },
        { 7, null, null, null },
    };

    /// <summary>
    /// A second tap after 0.1 s opens the bar, one after 0.3 s does not, and one after a full
    /// second does again.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, false)]
    [InlineData(1f, true)]
    public void A_second_tap_opens_the_bar_when_quick_or_slow_but_not_in_between(float gap, bool opens)
    {
        Start();

        Step("tap the face", _face.clicks);
        Advance(gap);
        Step("tap it again", _face.clicks);
        Advance(1.2f);

        var bar = _face.exp_bar!.Transform;
        Assert.Equal(opens ? new Vector3(1.4f, 1.3f, 1f) : Vector3.Zero, bar.LocalScale);
        var expected = opens ? new Vector3(ButtonScale, 1f) : Vector3.Zero;
        Assert.All(bar.Children, b => Assert.Equal(expected, b.LocalScale));
        // The tap counter and its timer must be back at zero whether or not the bar opened, so
        // that the next pair of taps starts afresh.
        Assert.Equal((0, 0f), (_face.count, _face.w8));
    }

    [Fact]
    public void The_buttons_pop_out_one_after_another_once_the_bar_has_grown()
    {
        Start();
        _face.clicks();
        _face.clicks();
        var buttons = _face.exp_bar!.Transform.Children;

        // At 0.55 s the buttons are still hidden; at 0.75 s the first is full size while the third
        // has not begun; at 1.15 s the fifth is full size.
        Advance(0.55f);
        Assert.All(buttons, b => Assert.Equal(0f, b.LocalScale.X));
        Advance(0.2f);
        Assert.Equal(ButtonScale.X, buttons[0].LocalScale.X, 3);
        Assert.Equal(0f, buttons[2].LocalScale.X);
        Advance(0.4f);
        Assert.Equal(ButtonScale.X, buttons[4].LocalScale.X, 3);
    }

    [Theory]
    [MemberData(nameof(Expressions))]
    public void An_expression_sets_the_face_the_eyes_and_the_sound_and_folds_the_bar(int number, string? face, float? eyes, string? sound)
    {
        Start();
        _face.exp_bar!.Transform.LocalScale = Vector3.One;
        // A scale of 0.5 is neither of the values an expression sets, 0 or 1, so untouched eyes
        // can be recognised.
        _face.blinks!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0f);

        Step($"choose expression {number}", () => _face.expressions(number));
        Advance(0.4f);

        Assert.Equal(face ?? "start", _face.face_char!.Sprite!.Name);
        Assert.Equal(eyes ?? 0.5f, _face.blinks.Transform.LocalScale.X);
        // With a null sound no name matches, so the three sources must all be silent.
        foreach (var name in Sounds)
            Assert.Equal(name == sound, World.Find(name)!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(number is >= 1 and <= 6 ? Vector3.Zero : Vector3.One, _face.exp_bar.Transform.LocalScale);
    }

    [Fact]
    public void Asked_every_carried_frame_it_keeps_one_search_for_the_controller_and_finds_it()
    {
        Start();
        // The controller is added after the face has started, so chk has to find it later.
        var controller = World.Create("Controller");
        controller.Tag = "Drag";
        var drag = controller.AddComponent<DragAndDropOrlo>();

        // Calling chk on 120 successive frames would pile up scheduled searches if each call added
        // one; at most one may be pending.
        for (var frame = 0; frame < 120; frame++)
        {
            _face.chk();
            Assert.True(World.Scheduler.Count <= 1, $"{World.Scheduler.Count} calls pending at frame {frame}");
            Tick();
        }

        Assert.Same(drag, _face.tempdrag);
    }

    private void Start()
    {
        Build(w =>
        {
            w.Create("Room").AddComponent<Canvas>();
            var face = w.Create("face", w.Find("Room"));
            _face = face.AddComponent<tab_expressions>();
            _face.face_char = face.AddComponent<Image>();
            _face.face_char.Sprite = new Sprite("start", 160f, 120f);
            (_face.face1, _face.face2, _face.face3, _face.face4, _face.face5, _face.face6) =
                (S("face1"), S("face2"), S("face3"), S("face4"), S("face5"), S("face6"));
            _face.blinks = w.Create("blinks", face);
            (_face.xscale, _face.yscale) = (1.4f, 1.3f);
            // The first entry differs from the rest, and the tests expect all five buttons to grow
            // to it.
            _face.startscale = [ButtonScale, Vector2.One, Vector2.One, Vector2.One, Vector2.One];
            _face.exp_bar = w.Create("expression_bar", face);
            _face.exp_bar.Transform.LocalScale = Vector3.Zero;
            for (var i = 0; i < 5; i++)
                w.Create($"expression{i + 1}", _face.exp_bar).Transform.LocalScale = Vector3.Zero;
            foreach (var sound in Sounds)
                w.Create<AudioSource>(sound).Clip = new AudioClip(sound, 2f);
        });
        Tick();
    }

    private static Sprite S(string name) => new(name, 160f, 120f);
}
