/*
 * Turns taps into room state held in small press counters, where 0 means shut or off and 1 means
 * open or on. The wardrobe handler passes doors, pager buttons and dress colliders to
 * WardrobeDoors, and Update reads the same counter to keep the first dress disabled while the
 * wardrobe is shut. Each lamp has one counter for its light and another for its achievement. The
 * music handler keeps no counter and asks the effect whether it is playing, and the plane flies in
 * a routine that puts it back afterwards.
 */
using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The king's bedroom: the wardrobe of three dresses with its pager, two side lamps, the music player, the
/// paper plane that flies across the room, and the room's overlay.
/// </summary>
public sealed class king_bedroom : Behaviour
{
    public const string RoomUnlockKey = "RoomUnlock";
    public const string LightsOnKey = "Lights On";
    public const float LightsOnPoints = 25f;

    /// <summary>
    /// Local positions for the plane's flight: x falls by 1676, from 1322 to -354, while y rises by
    /// 275.
    /// </summary>
    public static readonly Vector3 PlaneStart = new(1322f, 248f, 0f);
    public static readonly Vector3 PlaneEnd = new(-354f, 523f, 0f);

    public SceneObject? dleft;
    public SceneObject? dright;
    public SceneObject? lightoff1;
    public SceneObject? lightoff;
    public SceneObject? lightoff2;
    public SceneObject? plane;
    public SceneObject? scroll;
    public SceneObject? popup;
    public ParticleEffect? glow1;
    public ParticleEffect? glow2;
    public ParticleEffect? glow3;
    public ParticleEffect? glow4;
    public ParticleEffect? musicp;
    /// <summary>
    /// Wardrobe state: 0 is shut and 1 is open. With both doors set, 2 exists only inside
    /// wardrobedoor, which winds it back to 0.
    /// </summary>
    public int count;
    public int lamp1count;
    public int lamp2count;
    /// <summary>
    /// Counts presses for the achievement alone and is not reset with lamp1count, so switching the
    /// lamp on again later adds no more points.
    /// </summary>
    public int countach1;
    public int countach2;
    public BoxCollider? dress1;
    public BoxCollider? dress2;
    public BoxCollider? dress3;
    public Button? next;
    public Button? back;

    /// <summary>
    /// Builds a new array at each read, so it follows the dress fields as they are set at that
    /// moment.
    /// </summary>
    private BoxCollider?[] Dresses => [dress1, dress2, dress3];

    public override void Start()
    {
        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
        if (World.Store.GetInt(RoomUnlockKey) == 1 && popup is not null)
            popup.SetActive(false);
    }

    public override void Update()
    {
        // Repeated every frame while the wardrobe is shut, so anything else that enables this
        // collider is overruled at the next update.
        if (count == 0 && dress1 is not null)
            dress1.Enabled = false;
    }

    public void wardrobedoor()
    {
        // Opening tests the value before the press and shutting the value after it, so one press
        // cannot do both: 0 becomes 1 and opens, then 1 becomes 2, shuts and returns to 0.
        var was = count;
        count++;
        if (was == 0 && dleft is not null && dright is not null)
        {
            WardrobeDoors.Open(dleft, dright);
            SoundManager.Instance?.PlayObjectsSounds(10);
            WardrobeDoors.SetButtons(next, back, true);
            WardrobeDoors.EnablePage(scroll?.GetComponent<ScrollView>(), Dresses);
        }

        if (count == 2 && dleft is not null && dright is not null)
        {
            WardrobeDoors.Shut(dleft, dright);
            SoundManager.Instance?.PlayObjectsSounds(10);
            WardrobeDoors.Lock(Dresses, stillBodies: 3);
            WardrobeDoors.SetButtons(next, back, false);
            count = 0;
        }
    }

    public void sidelamp1()
    {
        if (countach1++ == 0)
            AchievementUpdater.Instance?.Add(LightsOnKey, LightsOnPoints);
        lamp1count++;
        // The first press gives 1 and lights the lamp; the second gives 2, puts it out and resets
        // the counter. The lightoff object is shown just when the glows are stopped.
        var on = lamp1count == 1;
        Glow(glow1, on);
        Glow(glow2, on);
        lightoff?.SetActive(!on);
        if (lamp1count >= 2)
            lamp1count = 0;
    }

    public void sidelamp2()
    {
        if (countach2++ == 0)
            AchievementUpdater.Instance?.Add(LightsOnKey, LightsOnPoints);
        lamp2count++;
        var on = lamp2count == 1;
        Glow(glow3, on);
        Glow(glow4, on);
        lightoff1?.SetActive(!on);
        lightoff2?.SetActive(!on);
        if (lamp2count >= 2)
            lamp2count = 0;
    }

    public void music()
    {
        if (musicp is null)
            return;
        var sound = musicp.GetComponent<AudioSource>();
        if (musicp.IsPlaying)
        {
            musicp.Stop();
            sound?.Stop();
        }
        else
        {
            musicp.Play();
            sound?.Play();
        }
    }

    public void plane_action() => StartRoutine(action1);

    public IEnumerator action1()
    {
        yield return Wait.Seconds(0.1f);
        // The sound comes before the plane is checked, so it plays even when no plane is set.
        World.Find("plane_s")?.GetComponent<AudioSource>()?.Play();
        if (plane is null)
            yield break;
        plane.Transform.DoLocalMove(PlaneEnd, 3f).SetEase(Ease.Linear);
        plane.Transform.DoLocalRotate(-15f, 2.5f).SetEase(Ease.Linear);
        // Matches the 3 s flight; the tilt has already ended at 2.5 s.
        yield return Wait.Seconds(3f);
        // A tween this short acts as a jump, setting the plane level at its start point ready for
        // the next flight.
        plane.Transform.DoLocalMove(PlaneStart, 0.01f).SetEase(Ease.Linear);
        plane.Transform.DoLocalRotate(0f, 0.01f).SetEase(Ease.Linear);
    }

    private static void Glow(ParticleEffect? glow, bool on)
    {
        if (glow is null)
            return;
        if (on)
            glow.Play();
        else
            glow.Stop();
    }
}
