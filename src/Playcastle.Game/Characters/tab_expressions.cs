using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Characters;

/// <summary>
/// A character's face: a quick double tap pops a small bar of five expression buttons out beside it;
/// choosing one sets the face, plays its sound and folds the bar away. It also holds the sleeping face
/// and the wide-awake face that the character itself uses in bed.
/// </summary>
public sealed class tab_expressions : Behaviour
{
    /// <summary>The sound objects of the expressions, by name.</summary>
    public const string CrySound = "cry_s", WonderSound = "wonder_s", HappySound = "happy_s";

    /// <summary>The face shown most recently.</summary>
    public static tab_expressions? instance;

    /// <summary>The expression bar; its children 0 to 4 are the expression buttons.</summary>
    public SceneObject? exp_bar;

    /// <summary>The bar's open scale.</summary>
    public float xscale = 1f;

    public float yscale = 1f;

    /// <summary>The open scale of the expression buttons.</summary>
    public List<Vector2> startscale = [];

    public Image? face_char;

    public Sprite? face1;
    public Sprite? face2;
    public Sprite? face3;
    public Sprite? face4;

    /// <summary>The sleeping face.</summary>
    public Sprite? face5;

    /// <summary>The wide-awake face of a character lying in bed without sleeping.</summary>
    public Sprite? face6;

    /// <summary>The face's eye overlay, hidden for the expressions that draw their own eyes.</summary>
    public SceneObject? blinks;

    /// <summary>Taps on the face in the current double tap.</summary>
    public int count;

    /// <summary>The double-tap timer: a second tap opens the bar while it is below 0.3.</summary>
    public float w8;

    public DragAndDropOrlo? tempdrag;

    /// <summary>Design pixels kept between the open bar and the screen's edge.</summary>
    public const float ViewMargin = 12f;

    // The bar's own place over the head, before any slide that keeps it in view.
    [NotCopied] private float? _barHomeX;

    public override void OnEnable() => instance = this;

    /// <summary>A tap on the face; the second of a quick pair (or of a slow one) opens the bar.</summary>
    public void clicks()
    {
        count++;
        if (count == 1)
            StartRoutine(timer);
        if (count == 2)
        {
            if (w8 < 0.3f)
                StartRoutine(bar_open);
            count = 0;
            w8 = 0f;
            StopRoutines(nameof(timer));
        }
    }

    /// <summary>Sets expression 1 to 6 and folds the bar; any other number does nothing.</summary>
    public void expressions(int number)
    {
        if (number is < 1 or > 6)
            return;
        // The eye overlay shows for the expressions whose face has open eyes; the sixth leaves it and plays nothing.
        var (sprite, eyes, sound) = number switch
        {
            1 => (face1, 0f, CrySound),
            2 => (face2, 1f, WonderSound),
            3 => (face3, 1f, WonderSound),
            4 => (face4, 0f, HappySound),
            5 => (face5, 1f, HappySound),
            _ => (face6, (float?)null, (string?)null),
        };

        if (face_char is not null && sprite is not null)
            face_char.Sprite = sprite;
        if (eyes is { } e && blinks is { IsDestroyed: false })
            blinks.Transform.LocalScale = new Vector3(e, e, 0f);
        if (sound is not null)
            World.Find(sound)?.GetComponent<AudioSource>()?.Play();

        exp_bar?.Transform.DoScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack);
    }

    /// <summary>Called every frame a character is carried: finds the drag controller a second later.</summary>
    public void chk()
    {
        // One repetition at a time, however many frames ask.
        if (!IsInvoking(nameof(checking)))
            InvokeRepeating(nameof(checking), 1f, 0.1f);
    }

    public void checking()
    {
        if (tempdrag is { } found && !found.Object.IsDestroyed)
        {
            CancelInvoke(nameof(checking));
            return;
        }

        tempdrag = World.FindWithTag("Drag")?.GetComponent<DragAndDropOrlo>();
    }

    // Each run doubles the timer and adds 0.1, then hands over to a new run 0.2 s later: 0.1, then 0.3,
    // then past 0.5, where it falls back to 0 and stops.
    private IEnumerator timer()
    {
        w8 = (2f * w8) + 0.1f;
        yield return Wait.Seconds(0.2f);
        StartRoutine(timer);
        if (w8 > 0.5f)
        {
            w8 = 0f;
            StopRoutines(nameof(timer));
        }
    }

    // Near the screen's edge the bar opens slid sideways over the head, so that all five faces are in view.
    private void KeepInView(SceneObject bar)
    {
        if (bar.GetComponent<Image>() is not { } back || face_char is not { } face || face.Size.X <= 0f)
            return;
        _barHomeX ??= bar.Transform.LocalPosition.X;
        var corners = new Vector2[4];
        face.GetWorldCorners(corners);
        var worldPerUnit = (corners[2].X - corners[0].X) / face.Size.X;
        if (worldPerUnit <= 0f)
            return;
        var centre = face.Transform.Position.X + (_barHomeX.Value * worldPerUnit);
        var half = back.Size.X / 2f * xscale * worldPerUnit;
        var camera = World.Camera;
        var margin = ViewMargin * camera.UnitsPerPixel;
        var left = camera.Position.X - (camera.ViewWidth / 2f) + margin;
        var right = camera.Position.X + (camera.ViewWidth / 2f) - margin;
        var shift = centre - half < left ? left - (centre - half) : centre + half > right ? right - (centre + half) : 0f;
        var local = bar.Transform.LocalPosition;
        bar.Transform.LocalPosition = local with { X = _barHomeX.Value + (shift / worldPerUnit) };
    }

    private IEnumerator bar_open()
    {
        yield return Wait.Seconds(0.1f);
        if (exp_bar is not { IsDestroyed: false } bar)
            yield break;
        KeepInView(bar);
        bar.Transform.DoScale(new Vector3(xscale, yscale, 1f), 0.5f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.5f);
        var open = startscale.Count > 0 ? startscale[0] : Vector2.One;
        var buttons = Math.Min(5, bar.Transform.ChildCount);
        for (var i = 0; i < buttons; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(0.1f);
            if (i < bar.Transform.ChildCount)
                bar.Transform.GetChild(i).DoScale(new Vector3(open.X, open.Y, 1f), 0.1f).SetEase(Ease.OutBack);
        }
    }
}
