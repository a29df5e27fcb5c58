/*
 * StartClock flips isStart and starts or stops the bell and ticking once, while Update reads that
 * flag on every call to turn the hands.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Props;

/// <summary>The wall clock: a tap sets it ticking (its hands go round, the bell swings), another stops it.</summary>
public sealed class WallClock : Behaviour
{
    /// <summary>
    /// Degrees per Update call, not scaled by elapsed time: 72 calls take the minute hand round
    /// once, 180 the hour hand.
    /// </summary>
    public const float MinuteStep = -5f;
    public const float HourStep = -2f;

    public SceneObject? Mint;
    public SceneObject? Hour;
    public bool isStart;
    public ClipPlayer? bell;

    public void StartClock()
    {
        isStart = !isStart;
        var tick = GetComponent<AudioSource>();
        if (isStart)
        {
            bell?.Play();
            // Only a starting tap adds to the achievement, so stopping the clock earns nothing.
            AchievementUpdater.Instance?.Add("clock", 50f);
            tick?.Play();
        }
        else
        {
            bell?.Stop();
            tick?.Stop();
        }
    }

    public override void Update()
    {
        if (!isStart)
            return;
        if (Mint is not null)
            Mint.Transform.LocalRotation += MinuteStep;
        if (Hour is not null)
            Hour.Transform.LocalRotation += HourStep;
    }
}
