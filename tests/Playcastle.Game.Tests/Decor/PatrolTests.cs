/*
 * Runs a MoveLeftRight car on a road from -300 to 300 and checks its position, mirroring, speed
 * and sounds over time. Road builds the scene and binds the method named by its argument to the
 * car's button, so each test picks what a tap does. The scene name passed to the runner decides
 * whether the car drives from the start. Road also fills _car and _tyre, so X and ScaleX can be
 * read once the runner has been built.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Decor;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Decor;

/// <summary>The patrolling car (or fish): its turns, its horn and its faster spell after a tap.</summary>
public sealed class PatrolTests : GameTest
{
    private MoveLeftRight _car = null!;
    private SceneObject _tyre = null!;

    private float X => _car.Transform.LocalPosition.X;

    private float ScaleX => _car.Transform.LocalScale.X;

    [Theory]
    [InlineData("2.Selection", true)]
    [InlineData("Fixture", false)]
    public void The_car_sets_off_by_itself_only_on_the_map(string scene, bool starts)
    {
        // From 0 the car heads left, so half a second at 300 units a second leaves X near -150
        // when it drives.
        Use(HeadlessRunner.Build(Road(nameof(MoveLeftRight.PlayCarHorn)), sceneName: scene));
        Advance(0.5f);

        Assert.Equal(starts, _car.isStart);
        Assert.Equal(starts, X < 0f);
        Assert.Equal(starts, _tyre.Transform.LocalRotation != 0f);
    }

    [Fact]
    public void A_patrol_turns_at_both_bounds_mirrored_while_going_right()
    {
        Use(HeadlessRunner.Build(Road(nameof(MoveLeftRight.PlayCarHorn)), sceneName: "2.Selection"));
        var turns = new List<(float X, float Scale)>();
        var scale = 0.8f;
        var (min, max) = (float.MaxValue, float.MinValue);
        // Six seconds at 60 frames a second: turns fall at about 1, 3 and 5 s, and the next would
        // come at 7.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            Tick();
            (min, max) = (Math.Min(min, X), Math.Max(max, X));
            // The assignment inside the tuple also updates the scale to compare with, so each flip
            // is entered once.
            if (ScaleX != scale)
                turns.Add((X, scale = ScaleX));
        }

        // 300 units a second over a 600-unit road: a turn at -300 after 1 s, then one every 2 s.
        Assert.Equal([-0.8f, 0.8f, -0.8f], turns.Select(t => t.Scale));
        Assert.Equal([-300f, 300f, -300f], turns.Select(t => MathF.Round(t.X / 10f) * 10f));
        // A frame moves the car 300 / 60 = 5 units, so it may pass a bound by about that much
        // before it turns; the rounding to tens above absorbs the same overshoot.
        Assert.InRange(min, -300f - 5f, -300f);
        Assert.InRange(max, 300f, 300f + 5f);
        Assert.Equal(0.8f, _car.Transform.LocalScale.Y);
    }

    [Fact]
    public void Taps_make_the_fish_swim_faster_for_5_s_after_the_last_tap()
    {
        Use(HeadlessRunner.Build(Road(nameof(MoveLeftRight.AquraimClicked)), sceneName: "2.Selection"));
        Tick();
        Step("tap", () => Runner.Tap(_car.Object));
        Assert.Equal(500f, _car.MovingSpeed);
        Wait(2f);
        Step("tap again", () => Runner.Tap(_car.Object));
        Step("and again", () => Runner.Tap(_car.Object));
        Assert.Equal(500f, _car.MovingSpeed);
        // This ends 4.8 s after the last tap but 6.8 s after the first, so a spell counted from
        // the first tap would be over by now.
        Wait(4.8f);
        Assert.Equal(500f, _car.MovingSpeed);
        Wait(0.3f);
        Assert.Equal(300f, _car.MovingSpeed);
    }

    [Fact]
    public void The_horn_stops_by_itself_after_5_s_or_at_once_on_a_second_tap()
    {
        Use(HeadlessRunner.Build(Road(nameof(MoveLeftRight.PlayCarHorn))));
        Tick();
        Step("tap the car", () => Runner.Tap(_car.Object));
        Assert.True(_car.carHorn!.IsPlaying);
        Wait(4.9f);
        Assert.True(_car.playhorn);
        Wait(0.2f);
        Assert.False(_car.playhorn);
        Assert.False(_car.carHorn.IsPlaying);

        Step("tap", () => Runner.Tap(_car.Object));
        Wait(1f);
        Step("tap again", () => Runner.Tap(_car.Object));
        Assert.False(_car.carHorn.IsPlaying);
        // PlayCarHorn toggles, so a delayed call left from this last start would come due in these
        // 5 s and sound the horn again.
        Wait(5f);
        Assert.False(_car.playhorn);
        Assert.False(_car.IsInvoking(nameof(MoveLeftRight.PlayCarHorn)));
    }

    [Fact]
    public void Switching_the_engine_off_silences_it_and_leaves_the_exhaust_to_run_out()
    {
        Use(HeadlessRunner.Build(Road(nameof(MoveLeftRight.StartCar))));
        Tick();
        var smoke = _car.Smoke!;
        var engine = smoke.GetComponent<AudioSource>()!;
        Step("start the car", () => Runner.Tap(_car.Object));
        Wait(0.5f);
        Assert.True(_car.isStart && smoke.IsPlaying && engine.IsPlaying);
        Step("stop it", () => Runner.Tap(_car.Object));
        var at = X;
        // Smoke particles live 2 s, so half a second after the stop the last ones are still in the
        // air while the engine sound is already off.
        Wait(0.5f);
        Assert.False(engine.IsPlaying);
        Assert.True(smoke.IsAlive);
        Assert.Equal(at, X);
    }

    [Fact]
    public void Changing_direction_turns_the_patrol_round_at_once()
    {
        Use(HeadlessRunner.Build(Road(nameof(MoveLeftRight.ChangeDirection)), sceneName: "2.Selection"));
        // In 0.2 s the car gets to about -60, far from the bound at -300, so the turn that follows
        // comes from the tap.
        Advance(0.2f);
        var before = X;
        Step("tap", () => Runner.Tap(_car.Object));
        Advance(0.2f);

        Assert.True(X > before);
        Assert.Equal((-0.8f, false, true), (ScaleX, _car.left, _car.right));
    }

    private Action<World> Road(string tapOperation) => w =>
    {
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var car = w.Create("Car", canvas);
        car.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        car.AddComponent<Image>().Size = new Vector2(300f, 160f);
        _car = car.AddComponent<MoveLeftRight>();
        (_car.Left_X_Pos, _car.Right_X_Pos) = (-300f, 300f);
        _tyre = w.Create("Tyre1", car);
        _car.tyre1 = _tyre;
        _car.carHorn = car.AddComponent<AudioSource>();
        _car.carHorn.Clip = new AudioClip("horn", 1f);
        var smoke = w.Create("Smoke", car);
        _car.Smoke = smoke.AddComponent<ParticleEffect>();
        (_car.Smoke.Lifetime, _car.Smoke.EmissionRate) = (2f, 10f);
        smoke.AddComponent<AudioSource>().Clip = new AudioClip("engine", 3f);
        car.AddComponent<Button>().Bind(_car, tapOperation);
    };
}
