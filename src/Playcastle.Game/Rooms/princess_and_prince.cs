/*
 * Runs the bedroom's taps from one counter and the objects' own states. The wardrobe handler steps
 * count between 0 for shut and 1 for open and leaves doors, pager buttons and dress colliders to
 * WardrobeDoors, while Update reads count to keep the first dress disabled when shut. The Santa
 * figure moves in a timed routine that awards its points last. Lamp, radio and side tables simply
 * flip an object's active state.
 */
using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The princess and prince's bedroom: the wardrobe of six dresses with its pager, the lamp, the Santa figure
/// that swings his arms and strikes, the radio and the two side tables with their drawers.
/// </summary>
public sealed class princess_and_prince : Behaviour
{
    public const string SantaKey = "Santa";
    public const float SantaPoints = 50f;

    public SceneObject? dleft;
    public SceneObject? dright;
    public SceneObject? arm1;
    public SceneObject? arm2;
    public SceneObject? lamp1;
    public SceneObject? radio;
    public SceneObject? scroll;
    public SceneObject? drawer1;
    public SceneObject? drawer2;
    public ParticleEffect? hit;
    public BoxCollider? dress1;
    public BoxCollider? dress2;
    public BoxCollider? dress3;
    public BoxCollider? dress4;
    public BoxCollider? dress5;
    public BoxCollider? dress6;
    public Button? next;
    public Button? back;
    public int count;

    /// <summary>
    /// Lists all six dresses for both opening and locking; a dress added to the wardrobe must be
    /// added here and to the stillBodies number below.
    /// </summary>
    private BoxCollider?[] Dresses => [dress1, dress2, dress3, dress4, dress5, dress6];

    public override void Start()
    {
        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
    }

    public override void Update()
    {
        // Checked each frame, so the first dress stays disabled until the wardrobe is opened,
        // whatever else enables it.
        if (count == 0 && dress1 is not null)
            dress1.Enabled = false;
    }

    public void wardrobedoor()
    {
        // Keeps the value from before the press so that opening and shutting stay apart: the first
        // press goes from 0 to 1 and opens, the next from 1 to 2, shuts and sets 0 again.
        var was = count;
        count++;
        if (was == 0 && dleft is not null && dright is not null)
        {
            WardrobeDoors.Open(dleft, dright);
            WardrobeDoors.SetButtons(next, back, true);
            WardrobeDoors.EnablePage(scroll?.GetComponent<ScrollView>(), Dresses);
        }

        if (count == 2 && dleft is not null && dright is not null)
        {
            WardrobeDoors.Shut(dleft, dright);

            // Every dress that hangs on a body is stilled, not only the first three.
            WardrobeDoors.Lock(Dresses, stillBodies: 6);
            WardrobeDoors.SetButtons(next, back, false);
            count = 0;
        }
    }

    public void lamp() => Toggle(lamp1);

    /// <summary>
    /// Flips the radio's first child rather than the radio, which stays active and can be tapped
    /// again; a radio without children is ignored.
    /// </summary>
    public void radio_action() => Toggle(radio is { Transform.ChildCount: > 0 } r ? r.Transform.GetChild(0).Object : null);

    public void sidetable() => Toggle(drawer1);

    public void sidetable1() => Toggle(drawer2);

    public void santa() => StartRoutine(santa_action);

    /// <summary>
    /// From the start, the arms move at 0.1 s, the blow lands at 0.6 s and the arms snap back at
    /// 1.0 s.
    /// </summary>
    public IEnumerator santa_action()
    {
        yield return Wait.Seconds(0.1f);
        if (arm1 is null || arm2 is null)
            yield break;
        // Each arm draws its own length, so they arrive slightly apart. The slowest ends at 0.7 s,
        // well before the return at 1.0 s.
        arm1.Transform.DoLocalRotate(0f, World.Random.Range(0.4f, 0.6f)).SetEase(Ease.OutBounce);
        arm2.Transform.DoLocalRotate(30f, World.Random.Range(0.4f, 0.6f)).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(0.5f);
        hit?.Play();
        hit?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(0.4f);
        arm1.Transform.DoLocalRotate(-25f, 0.05f).SetEase(Ease.OutQuad);
        arm2.Transform.DoLocalRotate(0f, 0.05f).SetEase(Ease.OutQuad);
        // Reached only when the routine runs to its end, so a missing arm earns no points.
        AchievementUpdater.Instance?.Add(SantaKey, SantaPoints);
    }

    private static void Toggle(SceneObject? o) => o?.SetActive(!o.ActiveSelf);
}
