using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The endless day and night of the grounds: the day sky and day land fade a hundredth every 0.2 s towards
/// dusk, the sun sets, night falls at once and the moon rises; 25 s later the sky fades back, the moon sets,
/// day returns at once and the sun rises; 25 s later the next dusk begins. The day pictures are laid over
/// the night ones, so their alpha is the amount of day.
/// </summary>
public sealed class weather_controller : Behaviour
{
    public const float StepSeconds = 0.2f;
    public const float FadeStep = 0.01f;
    public const float SetY = -11f;
    public const float RiseY = 356f;
    public const float SetSeconds = 5f;
    public const float RiseSeconds = 2f;
    public const float HoldSeconds = 25f;

    public SceneObject? sun;
    public SceneObject? moon;
    public Image? skyday;
    public Image? mountains_day;

    public override void Start()
    {
        // The cycle still keeps its time without a sky, so the sun and moon stay put until one is given.
        if (!Live(skyday))
            Log.Warning($"{Name}: there is no day sky to fade; day and night will not change");
        Strt();
    }

    public void Strt() => StartRoutine(nameof(repeat), repeat());

    public void sundown()
    {
        StopRoutines(nameof(repeat));
        MoveY(moon, RiseY, RiseSeconds);
        SetDay(0f, 0f);
        Invoke(nameof(reset), HoldSeconds);
    }

    public void reset() => StartRoutine(nameof(Resets), Resets());

    public void sunup()
    {
        StopRoutines(nameof(Resets));
        MoveY(sun, RiseY, RiseSeconds);
        SetDay(1f, 1f);
        Invoke(nameof(Strt), HoldSeconds);
    }

    // One step of the dusk: a little less day, and once the sky is more night than day the sun goes down.
    private IEnumerator repeat()
    {
        if (Live(skyday))
        {
            var a = skyday!.Color.A;
            if (a > 0f)
            {
                a -= FadeStep;
                SetDay(a, a - FadeStep);
            }

            if (a < 0.5f)
            {
                StopRoutines(nameof(repeat));
                MoveY(sun, SetY, SetSeconds);
                Invoke(nameof(sundown), SetSeconds);
                yield break;
            }
        }

        yield return Wait.Seconds(StepSeconds);
        StartRoutine(nameof(repeat), repeat());
    }

    // One step of the dawn, the dusk run backwards with the moon.
    private IEnumerator Resets()
    {
        if (Live(skyday))
        {
            var a = skyday!.Color.A;
            if (a < 1f)
            {
                a += FadeStep;
                SetDay(a, a + FadeStep);
            }

            if (a > 0.5f)
            {
                StopRoutines(nameof(Resets));
                MoveY(moon, SetY, SetSeconds);
                Invoke(nameof(sunup), SetSeconds);
                yield break;
            }
        }

        yield return Wait.Seconds(StepSeconds);
        StartRoutine(nameof(Resets), Resets());
    }

    private void SetDay(float sky, float land)
    {
        if (Live(skyday))
            skyday!.Color = Color.White.WithAlpha(sky);
        if (Live(mountains_day))
            mountains_day!.Color = Color.White.WithAlpha(land);
    }

    private static void MoveY(SceneObject? body, float y, float seconds)
    {
        if (body is { IsDestroyed: false })
            body.Transform.DoLocalMoveY(y, seconds).SetEase(Ease.Linear);
    }

    private static bool Live(Image? image) => image is { Object.IsDestroyed: false };
}
