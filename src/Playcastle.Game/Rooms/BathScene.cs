/*
 * Runs the bathroom's props from button handlers, with two-second follow-ups that undo or finish
 * what a press began. A flush or a toy press changes the prop at once and leaves a delayed call to
 * restore it. A shower press sets the turn flag and signed step that Update reads each frame,
 * until OffShower clears the flag. Sink, candles and smoke keep no state of their own here: the
 * sink's on handler, the candles and the smoke ask the particle effect whether it is playing.
 */
using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The bathroom's buttons: a sink whose water fades in and out with its tap, a flush lever, squeezable toys,
/// two showers whose wheels turn while they are switched, candles and a smoking decoration.
/// </summary>
public sealed class BathScene : Behaviour
{
    public const float SinkFadeSeconds = 2f;
    public const float LeverAngle = 40f;
    /// <summary>
    /// Added once per Update without scaling by time, so the turn depends on frame rate: 120
    /// updates during the two seconds give 3 × 120 = 360.
    /// </summary>
    public const int WheelStep = 3;

    public Image? sinkWater;
    public ParticleEffect? tapWater;
    public SceneObject? flushLever;
    public Image? flushWater;
    public Image[] toy = [];
    public Sprite[] toyOk = [];
    public Sprite[] toyDeform = [];
    public ParticleEffect? shower1, shower2;
    public SceneObject? wheel1, wheel2;
    public bool rotate1, rotate2;
    public int rotateScale1, rotateScale2;
    public ParticleEffect[] candel1Flame = [];
    public ParticleEffect? candel2Flame;
    public ParticleEffect? smoke;

    public override void Update()
    {
        if (rotate1 && wheel1 is not null)
            wheel1.Transform.LocalRotation += rotateScale1;
        if (rotate2 && wheel2 is not null)
            wheel2.Transform.LocalRotation += rotateScale2;
    }

    /// <summary>
    /// A press while the tap runs is ignored, so the fade to full is not started again.
    /// </summary>
    public void SinkOnClicked()
    {
        if (tapWater is null || tapWater.IsPlaying)
            return;
        tapWater.Play();
        FadeSink(1f);
    }

    public void SinkOffClicked()
    {
        tapWater?.Stop();
        FadeSink(0f);
    }

    public void FlushLeverClicked()
    {
        if (flushLever is null)
            return;
        // The button stays off until ResetLeverPosition, so each turn of -40 is matched by one of
        // +40 and the lever cannot drift through repeated presses.
        if (flushLever.GetComponent<Button>() is { } button)
            button.Enabled = false;
        flushLever.Transform.LocalRotation -= LeverAngle;
        if (flushWater is not null)
            flushWater.Enabled = true;
        Invoke(nameof(ResetLeverPosition), 2f);
    }

    public void ResetLeverPosition()
    {
        if (flushLever is null)
            return;
        if (flushLever.GetComponent<Button>() is { } button)
            button.Enabled = true;
        flushLever.Transform.LocalRotation += LeverAngle;
        if (flushWater is not null)
            flushWater.Enabled = false;
    }

    /// <summary>
    /// An index must fit both the toy and its squeezed picture; otherwise nothing changes and no
    /// reset is scheduled.
    /// </summary>
    public void ToyClicked(int index)
    {
        if (index < 0 || index >= toy.Length || index >= toyDeform.Length)
            return;
        toy[index].Sprite = toyDeform[index];
        toy[index].SetNativeSize();
        StartRoutine(nameof(ResetToy), ResetToy(index));
    }

    public IEnumerator ResetToy(int index)
    {
        yield return Wait.Seconds(2f);
        // With no normal picture at this index the toy keeps its squeezed one. Native size is set
        // again because the two sprites may differ in size.
        if (index < toyOk.Length)
        {
            toy[index].Sprite = toyOk[index];
            toy[index].SetNativeSize();
        }
    }

    /// <summary>0 is the first shower, any other value the second.</summary>
    public void ShowerClicked(int ind)
    {
        var (shower, wheel) = ind == 0 ? (shower1, wheel1) : (shower2, wheel2);
        if (shower is null || wheel is null)
            return;
        wheel.GetComponent<AudioSource>()?.Play();
        int step;
        // The effect's state before the press picks the direction: starting turns the wheel by +3
        // a frame, stopping by -3. Only a start adds 25 to the achievement.
        if (shower.IsPlaying)
        {
            shower.Stop();
            shower.Object.GetComponent<AudioSource>()?.Stop();
            step = -WheelStep;
        }
        else
        {
            if (AchievementUpdater.Instance is { } updater && !updater.Object.IsDestroyed)
                updater.Add("shower", 25f);
            shower.Play();
            shower.Object.GetComponent<AudioSource>()?.Play();
            step = WheelStep;
        }

        if (ind == 0)
            (rotate1, rotateScale1) = (true, step);
        else
            (rotate2, rotateScale2) = (true, step);
        // Scheduled for starting and stopping alike, since the wheel turns both times; it ends the
        // wheel's motion and sound, not the water.
        StartRoutine(nameof(OffShower), OffShower(ind));
    }

    public IEnumerator OffShower(int ind)
    {
        yield return Wait.Seconds(2f);
        var wheel = ind == 0 ? wheel1 : wheel2;
        wheel?.GetComponent<AudioSource>()?.Stop();
        if (ind == 0)
            rotate1 = false;
        else
            rotate2 = false;
    }

    public void CandleClicked()
    {
        if (candel1Flame.Length == 0)
            return;
        // The first flame decides for the whole group, so flames that were out of step all end up
        // in the same state.
        var lit = candel1Flame[0].IsPlaying;
        foreach (var flame in candel1Flame)
        {
            if (lit)
                flame.Stop();
            else
                flame.Play();
        }
    }

    public void Candle2Clicked() => Toggle(candel2Flame);

    public void DecoClicked() => Toggle(smoke);

    private static void Toggle(ParticleEffect? effect)
    {
        if (effect is null)
            return;
        if (effect.IsPlaying)
            effect.Stop();
        else
            effect.Play();
    }

    private void FadeSink(float alpha)
    {
        if (sinkWater is null)
            return;
        // Drops a fade still under way, so turning the tap on and quickly off leaves a single
        // tween driving the alpha towards 0.
        World.Tweens.KillAll(sinkWater);
        sinkWater.DoFade(alpha, SinkFadeSeconds);
    }
}
