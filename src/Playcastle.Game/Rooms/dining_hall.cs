/*
 * Answers taps in two ways: the lamp handlers flip an object at once, while the warrior and armour
 * handlers start routines that run tweens on a timetable of waits. The routines look up their
 * moving parts by scene name on each run, through Named, and end before their first tween if a
 * needed part is missing. Effects and lamps come from fields instead, and one left unset is
 * skipped.
 */
using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The dining hall: the warrior who swings his sword and shakes the room, two suits of armour that
/// puff up and clank, and two crystal lamps.
/// </summary>
public sealed class dining_hall : Behaviour
{
    public const string WarriorKey = "Warrior";

    public ParticleEffect? earth;
    public ParticleEffect? armor;
    public ParticleEffect? armor1;
    public SceneObject? cl1;
    public SceneObject? cl2;

    public override void Start()
    {
        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
    }

    public void warrior()
    {
        AchievementUpdater.Instance?.Add(WarriorKey, 50f);
        StartRoutine(action);
    }

    /// <summary>
    /// Timed from the start: the arms turn at 0 s, the sword at 0.2 s, all three begin to return at
    /// 0.9 s, and the ground shakes at 1.2 s, before the return ends at 1.4 s. Changing one wait
    /// shifts every later step.
    /// </summary>
    public IEnumerator action()
    {
        var arm1 = Named("arm1");
        var arm2 = Named("arm2");
        var sword = Named("sword");
        if (arm1 is null || arm2 is null || sword is null)
            yield break;
        arm2.DoLocalRotate(-50f, 0.5f).SetEase(Ease.OutQuad);
        arm1.DoLocalRotate(50f, 0.5f).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(0.2f);
        sword.DoLocalRotate(50f, 0.35f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.7f);
        foreach (var part in new[] { arm2, arm1, sword })
            part.DoLocalRotate(0f, 0.5f).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(0.3f);
        // The background is optional: without it the vibration, the effect and the sound still
        // come.
        Named("Bg")?.DoShakeRotation(0.5f, 2f).SetEase(Ease.Linear);
        World.Services.Device.Vibrate();
        earth?.Play();
        earth?.GetComponent<AudioSource>()?.Play();
    }

    public void armor_action() => StartRoutine(action_armor);

    public void armor_action2() => StartRoutine(action_armor2);

    public IEnumerator action_armor() => Puff("armor", armor);

    public IEnumerator action_armor2() => Puff("armor1", armor1);

    public void crystallamp1() => cl1?.SetActive(!cl1.ActiveSelf);

    public void crystallamp2() => cl2?.SetActive(!cl2.ActiveSelf);

    private IEnumerator Puff(string name, ParticleEffect? clank)
    {
        yield return Wait.Seconds(0.2f);
        var suit = Named(name);
        if (suit is null)
            yield break;
        suit.DoScale(new Vector3(1.25f, 1.1f, 1f), 0.75f).SetEase(Ease.InOutBack);
        // This wait equals the length of the first scaling, so the clank and the squash begin as
        // the suit reaches full size and two tweens do not drive its scale together.
        yield return Wait.Seconds(0.75f);
        clank?.Play();
        clank?.GetComponent<AudioSource>()?.Play();
        suit.DoScale(new Vector3(1.2f, 0.9f, 1f), 0.5f).SetEase(Ease.InBack);
    }

    private Transform? Named(string name)
    {
        if (World.Find(name) is { } o)
            return o.Transform;
        Log.Warning($"dining hall: no \"{name}\" in the room");
        return null;
    }
}
