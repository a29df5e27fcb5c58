/*
 * Prepares the shared overlays, banner and music level when the room starts, then answers taps
 * that do not depend on one another. The four tree handlers all go through Shake with their own
 * tree and falling effect. The fountain switches on its effect's playing state, while the flower
 * and the ice only ever go away here. Scene objects that are missing are skipped, in several
 * places with a warning in the log.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Overlays;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The grounds' taps: four trees that shake and drop what grows on them, the fountain's water, the flower
/// that is picked, and the ice on the pond. At start it settles the overlays on this room and turns the
/// music down to the outdoor level.
/// </summary>
public sealed class outdoor : Behaviour
{
    public const float MusicVolume = 0.05f;
    public const float TreeShakeDegrees = 5f;

    public ParticleEffect? prtcl;
    public ParticleEffect? tp1;
    public ParticleEffect? tp2;
    public ParticleEffect? tp3;
    public ParticleEffect? tp4;
    public SceneObject? t1;
    public SceneObject? t2;
    public SceneObject? t3;
    public SceneObject? t4;
    public SceneObject? icelayer;
    public SceneObject? popup;

    public override void Start()
    {
        Quor_GameData.Instance?.chk_lastsibling();
        Dont_Destroy1.instance?.chking_camera();
        Dont_Destroy2.instance?.recall();
        w8_banner1();
        if (World.Find("BgSound")?.GetComponent<AudioSource>() is { } music)
            music.Volume = MusicVolume;
        else
            Log.Warning($"{Name}: there is no music object \"BgSound\" to turn down");
        // Asks for the banner a second time after one second. The call goes by method name, so
        // w8_banner1 must stay callable without arguments.
        Invoke(nameof(w8_banner1), 1f);
        if (World.Store.GetInt("RoomUnlock") == 1 && popup is { IsDestroyed: false })
            popup.SetActive(false);
    }

    public void w8_banner1() => AssignAdIds_Kwo.Instance?.ShowBanner();

    public void tree1_action() => Shake(t1, tp1);

    public void tree2_action() => Shake(t2, tp2);

    public void tree3_action() => Shake(t3, tp3);

    public void tree4_action() => Shake(t4, tp4);

    public void water()
    {
        // This pattern fails for null as well as for an effect whose object is destroyed, so the
        // code below needs no further test.
        if (prtcl is not { Object.IsDestroyed: false })
        {
            Log.Warning($"{Name}: the fountain has no water to run");
            return;
        }

        var sound = prtcl.GetComponent<AudioSource>();
        if (prtcl.IsPlaying)
        {
            prtcl.Stop();
            sound?.Stop();
        }
        else
        {
            prtcl.Play();
            sound?.Play();
        }
    }

    public void flower()
    {
        // Shrinks x and y to 0 in 0.1 s and keeps z at 1; the object itself stays active, only too
        // small to see.
        if (World.Find("flower") is { } picked)
            picked.Transform.DoScale(new System.Numerics.Vector3(0f, 0f, 1f), 0.1f).SetEase(Ease.InBack);
    }

    public void ice_layer() => icelayer?.SetActive(false);

    /// <summary>
    /// Tree and falling effect are handled separately, so a missing tree is logged but its effect
    /// still plays, and a missing effect does not stop the shaking.
    /// </summary>
    private void Shake(SceneObject? tree, ParticleEffect? falling)
    {
        if (tree is null || tree.IsDestroyed)
            Log.Warning($"{Name}: a tree to shake is missing");
        else
            tree.Transform.DoShakeRotation(World.Random.Range(0.4f, 0.7f), TreeShakeDegrees).SetEase(Ease.InOutBounce);
        if (falling is { Object.IsDestroyed: false })
        {
            falling.Play();
            falling.GetComponent<AudioSource>()?.Play();
        }
    }
}
