using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// The snowman: each loose part dropped on it disappears into its place on the snowman (the scarf only once
/// the upper body is on); at the fifth part its buttons wake, and a tap starts or stops its dance. A kept loose
/// part goes into the snowman as it disappears, so the room finds it there on the next visit and the snowman
/// wears it again from the start.
/// </summary>
public sealed class SnowManColliderController : Behaviour
{
    public const int PartsToComplete = 5;
    public const string Scarf = "roomal";

    public SceneObject? uperBody;
    public SceneObject? eye1;
    public SceneObject? eye2;
    public SceneObject? feet1;
    public SceneObject? feet2;
    public SceneObject? arm1;
    public SceneObject? arm2;
    public SceneObject? nose;
    public List<SceneObject> parts = [];
    public int count;
    public int counts;

    public override void Start()
    {
        foreach (var part in parts.ToArray())
        {
            if (part is not null && PutBackIn(part.Name) is { } loose)
                Take(loose, quietly: true);
        }
    }

    // A part the room has just put back in the snowman may meet it before the start: it goes on without a sound too.
    public override void OnTriggerEnter2D(BoxCollider other) => Take(other.Object, quietly: other.Object.Transform.Parent == Transform);

    private void Take(SceneObject loose, bool quietly)
    {
        foreach (var part in parts)
        {
            if (part is null || part.Name != loose.Name || (loose.Name == Scarf && uperBody is not { ActiveSelf: true }))
                continue;
            count++;
            part.SetActive(true);

            // Into the snowman, put there by the child, before it is hidden: that is where the room keeps it.
            if (loose.GetComponent<SetLastPosition>() is { } keep)
            {
                loose.Transform.SetParent(Transform, keepWorldPosition: true);
                keep.MarkPlaced();
            }

            loose.SetActive(false);
            if (!quietly)
                GetComponent<Engine.Media.AudioSource>()?.Play();
        }

        if (count == PartsToComplete)
        {
            SetButton(Object, true);
            SetButton(uperBody, true);
        }
    }

    // A loose part the room put back into the snowman, as the child left it on the last visit.
    private SceneObject? PutBackIn(string name)
    {
        foreach (var child in Transform.Children)
        {
            var o = child.Object;
            if (o.Name == name && o.ActiveSelf && !parts.Contains(o) && o.GetComponent<SetLastPosition>() is { PutBack: true })
                return o;
        }

        return null;
    }

    public void PlayAnimation()
    {
        counts++;
        if (counts == 1)
        {
            StartRoutine(nameof(Dance), Dance());
            AchievementUpdater.Instance?.Add("Snow Man", 50f);
        }

        if (counts == 2)
        {
            counts = 0;
            StopRoutines(nameof(Dance));
        }
    }

    private IEnumerator Dance()
    {
        yield return Wait.Seconds(0.1f);
        Turn(arm1, 50f, 2f);
        yield return Wait.Seconds(0.3f);
        Turn(arm2, -50f, 1.5f);
        yield return Wait.Seconds(0.3f);
        Turn(feet1, -30f, 2f);
        yield return Wait.Seconds(0.3f);
        Turn(feet2, 30f, 1.5f);
        yield return Wait.Seconds(0.3f);
        Turn(eye1, -176f, 1.5f, Ease.InOutBounce);
        Turn(eye2, 157f, 2f, Ease.InOutBounce);
        yield return Wait.Seconds(0.3f);
        if (nose is { IsDestroyed: false })
            nose.Transform.DoShakeScale(2f, new System.Numerics.Vector3(0f, 0f, 4f)).SetEase(Ease.InOutQuart);
        yield return Wait.Seconds(0.3f);
        Turn(uperBody, 5f, 1.5f);
        yield return Wait.Seconds(0.3f);
        foreach (var o in new[] { arm1, arm2, feet1, feet2, eye1, eye2, nose, uperBody })
            Turn(o, 0f, 0.5f);
        yield return Wait.Seconds(0.5f);
        StartRoutine(nameof(Dance), Dance());
    }

    private static void Turn(SceneObject? o, float degrees, float seconds, Ease ease = Ease.InOutBack)
    {
        if (o is { IsDestroyed: false })
            o.Transform.DoLocalRotate(degrees, seconds).SetEase(ease);
    }

    private static void SetButton(SceneObject? o, bool on)
    {
        if (o?.GetComponent<Button>() is { } button)
            button.Interactable = on;
    }
}
