/*
 * Answers taps in the hall, with the genie's coming and going split between a press and a delayed
 * callback. CharigClicked plays the smoke and schedules JiniScaleUp or JiniScaleDown according to
 * giniOut, and those callbacks run the scale tweens. The guard and smoke methods take an index and
 * ignore one outside their array.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The princess hall: rubbing the magic lamp puffs smoke and, 2 s later, a genie grows out of it (the two
/// take turns); rubbing it again sends the genie back. Guards and smoking decorations answer taps.
/// </summary>
public sealed class PrincessHall : Behaviour
{
    public const string LampKey = "lamp";
    public const float Delay = 2f;
    public const float GrowSeconds = 3f;

    public ParticleEffect? smoke;
    public SceneObject? gini1;
    public SceneObject? gini2;
    public ClipPlayer?[] guards = [];
    public ParticleEffect?[] smokeDeco = [];
    public int random;
    public bool giniOut;

    public void CharigClicked()
    {
        smoke?.Play();
        if (giniOut)
        {
            Invoke(nameof(JiniScaleDown), Delay);
            return;
        }

        AchievementUpdater.Instance?.Add(LampKey, 50f);
        // Set at the press, not when the genie appears, so a second rub during the wait schedules
        // the shrinking rather than another genie.
        giniOut = true;
        Invoke(nameof(JiniScaleUp), Delay);
    }

    public void JiniScaleUp()
    {
        random++;
        foreach (var genie in new[] { gini1, gini2 })
        {
            if (genie is null)
                continue;
            World.Tweens.KillAll(genie.Transform);
            genie.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 0f);
        }

        // random counts the risings: the first makes it 1, which is odd, so gini2 rises; the
        // second makes it 2 and brings gini1.
        var rising = random % 2 == 1 ? gini2 : gini1;
        rising?.Transform.DoScale(1f, GrowSeconds);
    }

    public void JiniScaleDown()
    {
        // Both are shrunk, so nothing needs to remember which one is out.
        foreach (var genie in new[] { gini1, gini2 })
        {
            if (genie is null)
                continue;
            World.Tweens.KillAll(genie.Transform);
            genie.Transform.DoScale(0f, GrowSeconds);
        }

        giniOut = false;
    }

    public void PlayAnimation(int ind)
    {
        if (ind >= 0 && ind < guards.Length)
            guards[ind]?.Play();
    }

    public void PlaySmoke(int ind)
    {
        if (ind < 0 || ind >= smokeDeco.Length || smokeDeco[ind] is not { } fx)
            return;
        if (fx.IsPlaying)
            fx.Stop();
        else
            fx.Play();
    }
}
