using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Overlays;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The castle grounds' other taps: six lanterns that shimmer, two crystal lamps, the crocodile, two spinning
/// stars, and the hint plants that light up where a seed bag can be planted.
/// </summary>
/// <remarks>
/// One press counter serves all six lanterns, so presses alternate "on" and "off" across them: a lantern
/// switched on stays on when the next press goes to another one.
/// </remarks>
public sealed class castleoutdoor : Behaviour
{
    public const float StarTurn = 1500f;
    public const float StarSeconds = 4f;

    public Image? l1;
    public Image? l2;
    public Image? l3;
    public Image? l4;
    public Image? l5;
    public Image? l6;
    public SceneObject? cl1;
    public SceneObject? cl2;
    public SceneObject? star1;
    public SceneObject? star2;
    public ClipPlayer? crocodile;
    public ParticleEffect? star1p;
    public ParticleEffect? star2p;
    public int count1;
    public Image[] tempPlants = [];

    public override void Start()
    {
        AssignAdIds_Kwo.Instance?.ShowBanner();
        Quor_GameData.Instance?.chk_lastsibling();
        Dont_Destroy1.instance?.chking_camera();
        Dont_Destroy2.instance?.recall();
    }

    public void onclick(int counter)
    {
        var light = counter switch { 1 => l1, 2 => l2, 3 => l3, 4 => l4, 5 => l5, 6 => l6, _ => null };
        if (counter is < 1 or > 6)
            return;
        if (light is null)
            Log.Warning($"{Name}: lantern {counter} is missing; the press still counts");
        count1++;
        if (count1 == 1 && light is not null)
            light.Shimmer = true;
        if (count1 == 2)
        {
            if (light is not null)
                light.Shimmer = false;
            count1 = 0;
        }

        light?.GetComponent<AudioSource>()?.Play();
    }

    public void crystallamp1() => Toggle(cl1);

    public void crystallamp2() => Toggle(cl2);

    public void CrocoClicked()
    {
        if (crocodile is { Object.IsDestroyed: false } && !crocodile.IsPlaying)
            crocodile.Play();
    }

    public void stars1() => Spin(star1, star1p);

    public void stars2() => Spin(star2, star2p);

    /// <summary>Shows every hint plant with <paramref name="plant"/>'s picture when <paramref name="status"/> is 1, hides them when 0.</summary>
    public void TempPlant(Sprite? plant, int status)
    {
        foreach (var hint in tempPlants)
        {
            if (hint is not { Object.IsDestroyed: false })
                continue;
            hint.Sprite = plant;
            hint.SetNativeSize();
            if (status == 1)
                hint.Object.SetActive(true);
            else if (status == 0)
                hint.Object.SetActive(false);
        }
    }

    private static void Toggle(SceneObject? o)
    {
        if (o is { IsDestroyed: false })
            o.SetActive(!o.ActiveSelf);
    }

    private static void Spin(SceneObject? star, ParticleEffect? sparkle)
    {
        if (star is { IsDestroyed: false })
            star.Transform.DoRotate(StarTurn, StarSeconds).SetEase(Ease.OutBack);
        if (sparkle is { Object.IsDestroyed: false })
            sparkle.Play();
    }
}
