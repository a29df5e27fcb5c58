/*
 * Hides the lock popup when the stored lock value says the room is open, then answers taps. The
 * picture frame is driven by count together with one endless tween, which is paused and resumed
 * rather than rebuilt. Chimney and radio read their state from the effects themselves. Drawers can
 * be flipped directly or by number, and the numbered form ends in the direct one.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;
using Playcastle.Game.Save;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The servant room, behind a lock until it is opened: the rocking horse, the fire place, the picture
/// frame that swings, the chimney that smokes, the radio and the drawers.
/// </summary>
public sealed class servant_room : Behaviour
{
    public const string LockKey = "lock1";
    public const int OpenValue = 3;

    public ParticleEffect? partcle;
    public ParticleEffect? smoke;
    public ParticleEffect? fire;
    public SceneObject? frame;
    public SceneObject? fires;
    public SceneObject? popup;
    public int count;

    /// <summary>The drawers a button names by number (a button binding carries a number, not an object).</summary>
    public SceneObject?[] drawers = [];

    /// <summary>
    /// Kept between presses so that frames can tell a paused swing from one that has yet to be made
    /// or has ended.
    /// </summary>
    [NotCopied] private Tween? _swing;

    public override void Start()
    {
        if (StoredRead.Int(World, LockKey, 0) == OpenValue)
            popup?.SetActive(false);
        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
    }

    public void horse() => AchievementUpdater.Instance?.Add("Horse", 50f);

    public void mom() => fires?.SetActive(!fires.ActiveSelf);

    public void frames()
    {
        var was = count;
        count++;
        if (was == 0 && frame is not null)
        {
            // Made only if no live tween is held: -1 loops it forever, swinging to -4 degrees and
            // back at 0.5 s each way. A second tween on each restart would compete for the same
            // rotation.
            if (_swing is not { IsActive: true })
                _swing = frame.Transform.DoLocalRotate(-4f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            World.Tweens.ResumeAll(frame.Transform);
        }

        if (count == 2)
        {
            // Reset even when there is no frame, so presses keep alternating: the first starts the
            // swing, the second pauses it, the third resumes it.
            count = 0;
            if (frame is not null)
                World.Tweens.PauseAll(frame.Transform);
        }
    }

    public void chimni_action()
    {
        var crackle = fire?.GetComponent<AudioSource>();
        // The smoke alone decides for smoke, fire and crackle, so the three are switched as one.
        if (smoke is { IsPlaying: true })
        {
            smoke.Stop();
            fire?.Stop();
            crackle?.Stop();
            return;
        }

        // Comes after the early return, so points are added when the fire is lit and not when it
        // is put out.
        AchievementUpdater.Instance?.Add("Fire", 50f);
        crackle?.Play();
        smoke?.Play();
        fire?.Play();
    }

    public void radio()
    {
        if (partcle is null)
            return;
        var voice = partcle.GetComponent<AudioSource>();
        if (partcle.IsPlaying)
        {
            partcle.Stop();
            voice?.Stop();
        }
        else
        {
            partcle.Play();
            voice?.Play();
        }
    }

    public void drawer_btn(SceneObject? drawer) => drawer?.SetActive(!drawer.ActiveSelf);

    public void drawer_btn(int index)
    {
        // Numbers start at 0, so with three drawers 0 to 2 are accepted and -1 or 3 is logged. An
        // empty slot within range does nothing.
        if (index >= 0 && index < drawers.Length)
            drawer_btn(drawers[index]);
        else
            Log.Warning($"servant room: no drawer {index}");
    }
}
