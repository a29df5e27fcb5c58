/*
 * Turns the tap on or off with each call of TapClicked, which flips waterOn, sets lever, particles
 * and sound to match, and then slides the water picture to its new height. Update only logs the
 * water's position while showPosition is set.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>The single tap: its lever turns it on and off, and the water in the basin rises and falls.</summary>
public sealed class KitchenScene : Behaviour
{
    public const float HighWater = 72.1f;
    public const float LowWater = 48f;

    public Image? water;
    public SceneObject? tapLever;
    public ParticleEffect? waterParticle;
    public bool waterOn;
    public bool showPosition;

    public override void Update()
    {
        if (showPosition && water is not null)
            Log.Info($"KitchenScene water at {water.Transform.LocalPosition}");
    }

    public void TapClicked()
    {
        waterOn = !waterOn;
        float level;
        if (waterOn)
        {
            AchievementUpdater.Instance?.Add("watertab", 50);
            // The turn is relative, 40 forward here and 40 back below, so the lever must start in
            // its off position with waterOn false.
            if (tapLever is not null)
                tapLever.Transform.LocalRotation += 40f;
            waterParticle?.Play();
            waterParticle?.GetComponent<AudioSource>()?.Play();
            level = HighWater;
        }
        else
        {
            if (tapLever is not null)
                tapLever.Transform.LocalRotation -= 40f;
            waterParticle?.Stop();
            waterParticle?.GetComponent<AudioSource>()?.Stop();
            level = LowWater;
        }

        if (water is null)
            return;
        // Without this, a press during the 2 s slide would leave two tweens pulling at the same
        // height.
        World.Tweens.KillAll(water.Transform);
        water.Transform.DoLocalMoveY(level, 2f);
    }
}
