using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

/// <summary>
/// The character bar: one main button from which the seven family icons fan out, one after another,
/// and fold back. Folding the bar closes the character panel; dragging a character out of an open panel
/// folds everything at once.
/// </summary>
public sealed class slider_script : Behaviour
{
    /// <summary>Scale of an open family icon; the wolf icon is drawn larger and shown smaller.</summary>
    public const float IconScale = 0.7f;

    public const float WolfIconScale = 0.38f;

    /// <summary>The current bar, set when it starts.</summary>
    public static slider_script? instance;

    // The seven icons; obj7 is the wolf family's.
    public SceneObject? obj1;
    public SceneObject? obj2;
    public SceneObject? obj3;
    public SceneObject? obj4;
    public SceneObject? obj5;
    public SceneObject? obj6;
    public SceneObject? obj7;

    // Local x of each icon when the bar is open.
    public float pos1;
    public float pos2;
    public float pos3;
    public float pos4;
    public float pos5;
    public float pos6;
    public float pos7;

    /// <summary>Local x of every icon when the bar is closed.</summary>
    public float pos;

    /// <summary>Taps on the main button: 0 closed, 1 open.</summary>
    public int click;

    public SceneObject? main_btn;

    /// <summary>The family buttons, index 0 to 6.</summary>
    public List<SceneObject?> array = [];

    /// <summary>A neighbouring button that makes room while the bar is open.</summary>
    public SceneObject? ab;

    // Delays of the fold-in, icon 1 to 7: the move, and the shrink a little later.
    private static readonly float[] FoldMoveDelays = [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.5f];
    private static readonly float[] FoldScaleDelays = [0f, 0.15f, 0.25f, 0.35f, 0.45f, 0.55f, 0.55f];

    public bool WolfAvailable => World.Store.GetInt(ChacterPopupController.WolfKey, 0) == 1;

    public override void Start()
    {
        instance = this;
        click = 0;
        SetFamilyButtons(false);
    }

    public override void Update()
    {
        // Folded all the way: the family buttons rest and the main button takes taps again.
        if (click == 0 && obj6 is { IsDestroyed: false } last && last.Transform.LocalScale.X == 0f)
        {
            SetFamilyButtons(false);
            SetMainButton(true);
        }
    }

    public void onclick()
    {
        click++;
        SetMainButton(false);
        if (click == 1)
            FanOut();
        else if (click == 2)
            FoldIn();
    }

    /// <summary>Folds the bar and closes the panel at once, as when a character is dragged out; <see cref="click"/> stays as it was.</summary>
    public void reset_bar_onscene_change()
    {
        ShowAb();
        if (Panel is { } panel)
            panel.instant_disable();
        for (var k = 1; k <= 7; k++)
        {
            if (k == 7 && !WolfAvailable)
                break;
            StopIcon(k);
            MoveIcon(k, pos, 0.02f, 0f, Ease.InSine);
            ScaleIcon(k, 0f, 0.02f, 0f, Ease.InSine);
        }

        SetFamilyButtons(false);
    }

    /// <summary>The family buttons take taps.</summary>
    public void on() => SetFamilyButtons(true);

    public void main_btn_on() => SetMainButton(true);

    /// <summary>The icon k (1 to 7), or none.</summary>
    public SceneObject? Icon(int k) => k switch
    {
        1 => obj1,
        2 => obj2,
        3 => obj3,
        4 => obj4,
        5 => obj5,
        6 => obj6,
        7 => obj7,
        _ => null,
    };

    /// <summary>The open local x of icon k (1 to 7).</summary>
    public float OpenX(int k) => k switch
    {
        1 => pos1,
        2 => pos2,
        3 => pos3,
        4 => pos4,
        5 => pos5,
        6 => pos6,
        _ => pos7,
    };

    private static ChacterPopupController? Panel =>
        ChacterPopupController.instance is { } p && !p.Object.IsDestroyed ? p : null;

    private void FanOut()
    {
        if (ab is { IsDestroyed: false })
        {
            ab.SetActive(false);
            ab.Transform.LocalScale = Vector3.Zero;
        }

        PanelBanner.Hide();
        for (var k = 1; k <= 6; k++)
        {
            var delay = 0.1f * (k - 1);
            StopIcon(k);
            MoveIcon(k, OpenX(k), 0.2f, delay, Ease.OutSine);
            ScaleIcon(k, IconScale, 0.2f, delay, Ease.OutSine);
        }

        if (WolfAvailable)
        {
            StopIcon(7);
            MoveIcon(7, pos7, 0.2f, 0.6f, Ease.OutSine);
            ScaleIcon(7, WolfIconScale, 0.2f, 0.6f, Ease.OutSine);
        }

        Reschedule(nameof(on), 1f);
        Reschedule(nameof(main_btn_on), 1.3f);
    }

    private void FoldIn()
    {
        click = 0;
        if (ab is { IsDestroyed: false })
            ab.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        PanelBanner.Show();
        Panel?.DisableAllPanels();
        if (ab is { IsDestroyed: false })
            ab.SetActive(true);
        for (var k = 1; k <= 7; k++)
        {
            if (k == 7 && !WolfAvailable)
                break;
            StopIcon(k);
            MoveIcon(k, pos, 0.2f, FoldMoveDelays[k - 1], Ease.InSine);
            ScaleIcon(k, 0f, 0.25f, FoldScaleDelays[k - 1], Ease.InSine);
        }

        SetFamilyButtons(false);
    }

    private void ShowAb()
    {
        if (ab is not { IsDestroyed: false })
            return;
        ab.SetActive(true);
        ab.Transform.LocalScale = new Vector3(1f, 1f, 0f);
    }

    // A fold still waiting out its delays must not shrink icons that are fanning out again (and the other
    // way round): the newest moves of an icon replace the older ones.
    private void StopIcon(int k)
    {
        if (Icon(k) is { IsDestroyed: false } icon)
            World.Tweens.KillAll(icon.Transform);
    }

    private void MoveIcon(int k, float x, float duration, float delay, Ease ease)
    {
        if (Icon(k) is { IsDestroyed: false } icon)
            icon.Transform.DoLocalMoveX(x, duration).SetDelay(delay).SetEase(ease);
    }

    // Scales x and y; z stays what the icon has.
    private void ScaleIcon(int k, float s, float duration, float delay, Ease ease)
    {
        if (Icon(k) is not { IsDestroyed: false } icon)
            return;
        var z = icon.Transform.LocalScale.Z;
        icon.Transform.DoScale(new Vector3(s, s, z), duration).SetDelay(delay).SetEase(ease);
    }

    // Switching on reaches the seven family buttons; switching off reaches every entry.
    private void SetFamilyButtons(bool enabled)
    {
        var count = enabled ? Math.Min(array.Count, 7) : array.Count;
        for (var i = 0; i < count; i++)
        {
            if (array[i] is { IsDestroyed: false } o && o.GetComponent<Button>() is { } button)
                button.Enabled = enabled;
        }
    }

    private void SetMainButton(bool enabled)
    {
        if (main_btn is { IsDestroyed: false } o && o.GetComponent<Button>() is { } button)
            button.Enabled = enabled;
    }

    private void Reschedule(string operation, float delay)
    {
        CancelInvoke(operation);
        Invoke(operation, delay);
    }
}
