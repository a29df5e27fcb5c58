using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.DressEat;

/// <summary>
/// A food bitten by tapping it: every press leaves a bite mark (a copy of the scene's "DepthMask") where the
/// finger touched; the food itself stays where it is. After <see cref="bitesToFinish"/> bites the food is
/// finished: it shrinks away with its marks and comes back whole a moment later, so endless tapping never
/// piles up marks.
/// </summary>
public sealed class Eating_scene : Behaviour
{
    public const string BiteMarkName = "DepthMask";

    public const string AgainName = "eat_again";

    /// <summary>Seconds the finished food takes to shrink away, and to grow back.</summary>
    public const float GoSeconds = 0.35f;

    public static Vector2 setPosOnUP;
    public static int count;

    public Vector3 screenPoint;
    public Vector3 offset;

    public List<Action> ActionDownEvent = [];
    public List<Action> ActionMoveEvent = [];
    public List<Action> ActionUpEvent = [];

    /// <summary>Bites that finish the food (at least 1).</summary>
    public int bitesToFinish = 6;

    /// <summary>Seconds the finished food stays away before it is served again whole.</summary>
    public float comeBackAfter = 1.2f;

    /// <summary>The crunch of one bite, the sound of the last one, and the pop of the food served again (all optional).</summary>
    public AudioSource? biteSound;
    public AudioSource? finishSound;
    public AudioSource? comeBackSound;

    // The marks this food carries now; they go with it when it is finished.
    [NotCopied] private List<SceneObject>? _marks;
    [NotCopied] private bool _finishing;
    [NotCopied] private Vector3 _wholeScale = Vector3.One;
    [NotCopied] private Vector3 _againScale = Vector3.One;

    /// <summary>How many bite marks this food shows now.</summary>
    public int Marks => _marks?.Count ?? 0;

    /// <summary>True from the last bite until the food is back whole.</summary>
    public bool IsFinishing => _finishing;

    public override void Awake() => _marks = new List<SceneObject>(Math.Max(1, bitesToFinish));

    public override void Start() => _wholeScale = Transform.LocalScale;

    public override void OnDisable()
    {
        // Hidden while it was going (its routine stops with it): it is served whole when shown again.
        if (_finishing)
            ServeWhole();
    }

    public override void OnPointerDown()
    {
        // The food on its way out takes no more bites.
        if (_finishing)
            return;
        var touch = World.Pointer.WorldPosition;
        var p = Transform.Position;
        offset = p - new Vector3(touch, screenPoint.Z);
        setPosOnUP = new Vector2(p.X, p.Y);
        count++;
        Bite(touch);
        if (World.Find(AgainName) is { } again)
        {
            if (again.Transform.LocalScale != Vector3.Zero)
                _againScale = again.Transform.LocalScale;
            again.Transform.LocalScale = Vector3.Zero;
        }

        Notify(ActionDownEvent);
        if (Marks >= Math.Max(1, bitesToFinish))
            StartRoutine(Finish);
    }

    public override void OnPointerDrag() => Notify(ActionMoveEvent);

    public override void OnPointerUp()
    {
        var touch = World.Pointer.WorldPosition;
        offset = Transform.Position - new Vector3(touch, screenPoint.Z);
        Transform.Position = new Vector3(setPosOnUP, 0f);
        Notify(ActionUpEvent);
    }

    /// <summary>The last bite: the food shrinks away with its marks, stays away a moment and is served again whole.</summary>
    public IEnumerator Finish()
    {
        _finishing = true;
        finishSound?.Play();
        Transform.DoScale(Vector3.Zero, GoSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(GoSeconds);
        ClearMarks();
        yield return Wait.Seconds(comeBackAfter);
        comeBackSound?.Play();
        Transform.DoScale(_wholeScale, GoSeconds).SetEase(Ease.OutBack);
        if (World.Find(AgainName) is { } again)
            again.Transform.DoScale(_againScale, GoSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(GoSeconds);
        _finishing = false;
    }

    private void ServeWhole()
    {
        World.Tweens.KillAll(Transform);
        ClearMarks();
        Transform.LocalScale = _wholeScale;
        _finishing = false;
    }

    private void ClearMarks()
    {
        if (_marks is null)
            return;
        foreach (var mark in _marks)
            World.Destroy(mark);
        _marks.Clear();
    }

    private void Bite(Vector2 at)
    {
        if (World.Find(BiteMarkName) is not { } template)
        {
            Log.Error($"Eating_scene on '{Object.Name}': the scene has no '{BiteMarkName}' to copy");
            return;
        }

        // The copy stays beside its template, in the same canvas, so it is drawn over the food it bites.
        var mark = World.Instantiate(template, template.Transform.Parent?.Object);
        mark.Transform.Position = new Vector3(at, 0f);
        mark.Transform.Rotation = 0f;
        if (mark.GetComponent<Image>() is { } image)
            image.Enabled = true;
        (_marks ??= []).Add(mark);
        biteSound?.Play();
    }

    private static void Notify(List<Action> listeners)
    {
        foreach (var listener in listeners.ToArray())
            listener();
    }
}
