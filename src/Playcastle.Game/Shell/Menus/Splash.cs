using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Shell.Menus;

/// <summary>
/// The splash: once the parent has consented, the bottle animation plays, the banner is kept hidden and
/// the bar fills by 0.02 every 0.1 s; when it is full the main menu is loaded (about 5 s).
/// </summary>
public sealed class Splash : Behaviour
{
    public const string ConsentKey = "PrivacyPolicy";

    /// <summary>First picture of the filling animation (shrinks away).</summary>
    public SceneObject? p1;

    /// <summary>Second picture (grows in its place).</summary>
    public SceneObject? p2;

    /// <summary>The spinning bottle; its parent is the whole animation, hidden until the sequence starts.</summary>
    public SceneObject? bottle;

    /// <summary>The loading bar; its image's fill amount is the progress.</summary>
    public SceneObject? fill;

    public ParticleEffect? prt;

    /// <summary>The sequence is running; it runs once, however many times it is asked for.</summary>
    public bool sequenceStarted;

    private bool _beginOnStart;

    public override void Start()
    {
        if (World.Store.GetInt(ConsentKey, 0) != 1 && !_beginOnStart)
            return;

        // Also when the accept event has already begun the sequence (it does not hide the banner).
        AssignAdIds_Kwo.Instance?.HideBanner();
        Begin();
    }

    /// <summary>Begins the sequence; bound to the consent panel's accept event.</summary>
    public void inializeData() => Begin();

    private void Begin()
    {
        // The consent panel runs its event when it wakes with consent already stored, and the splash
        // starts the same sequence on its own then: a second start would fill the bar twice as fast.
        if (sequenceStarted)
            return;

        // Asked for before this object woke (the panel may wake first): start with the component instead.
        if (!Object.ActiveInHierarchy)
        {
            _beginOnStart = true;
            return;
        }

        sequenceStarted = true;
        bottle?.Transform.Parent?.Object.SetActive(true);
        World.Services.Device.KeepScreenAwake = true;
        StartRoutine(repeat);
        StartRoutine(w8);
        InvokeRepeating(nameof(Filling), 0.1f, 0.1f);
    }

    private IEnumerator repeat()
    {
        AssignAdIds_Kwo.Instance?.HideBanner();
        yield return Wait.Seconds(0.1f);
        StartRoutine(repeat);
    }

    public void Filling()
    {
        AssignAdIds_Kwo.Instance?.HideBanner();
        var bar = fill?.GetComponent<Image>();
        if (bar is null)
        {
            Log.Error("splash: the loading bar has no image; going on to the menu");
            CancelInvoke(nameof(Filling));
            World.Scenes.Load("MainMenu");
            return;
        }

        bar.FillAmount += 0.02f;
        if (bar.FillAmount > 0.99f)
        {
            CancelInvoke(nameof(Filling));
            World.Scenes.Load("MainMenu");
        }
    }

    private IEnumerator w8()
    {
        yield return Wait.Seconds(0.2f);
        p1?.Transform.DoScale(new Vector3(0f, 0f, 1f), 1f).SetEase(Ease.Linear);
        prt?.Play();
        p2?.Transform.DoScale(new Vector3(1f, 1f, 1f), 1f).SetEase(Ease.Linear);
        yield return Wait.Seconds(1.1f);
        if (bottle is not null)
        {
            // From upright each time, so that every round is a visible double turn.
            bottle.Transform.LocalRotation = 0f;
            bottle.Transform.DoLocalRotate(720f, 0.5f).SetEase(Ease.Linear);
        }

        if (p1 is not null)
            p1.Transform.LocalScale = Vector3.One;
        if (p2 is not null)
            p2.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        prt?.Stop();
        yield return Wait.Seconds(0.5f);
        StartRoutine(w8);
    }
}
