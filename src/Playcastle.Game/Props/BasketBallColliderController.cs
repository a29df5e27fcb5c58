using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>The basketball hoop: a ball let into it drops through the net with a cheer and is handed back below.</summary>
public sealed class BasketBallColliderController : Behaviour
{
    public const string BallTag = "Ball";

    public const int CelebrationSound = 33;

    /// <summary>Where the ball comes back, in the item parent's space.</summary>
    public static readonly Vector3 ReturnAt = new(-247.0988f, 40.54549f, 0f);

    public SceneObject? TempBall;
    public new string Name = "";
    public SceneObject? Generated;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var ball = other.Object;
        if (!ball.CompareTag(BallTag))
            return;
        if (DragAndDropOrlo.Instance is { } drag && drag.draggedObject == ball)
            drag.draggedObject = null;
        SlideController.Hold(ball);
        TempBall = ball;
        Name = ball.Name;
        other.Enabled = false;
        ball.Name = "BasketBall";
        ball.Transform.SetParent(Transform, keepWorldPosition: true);
        ball.Transform.SetSiblingIndex(Math.Min(1, Transform.ChildCount - 1));
        CancelInvoke(nameof(Dealy));
        Invoke(nameof(Dealy), 0.1f);
    }

    public void Dealy()
    {
        SoundManager.Instance?.PlayObjectsSounds(CelebrationSound);
        if (TempBall is { IsDestroyed: false } ball && ball.Transform.Parent == Transform)
            GetComponent<ClipPlayer>()?.Play();
    }

    public void EnableBallCollider()
    {
        Generated = TempBall;
        World.Destroy(TempBall);
        TempBall = null;
        if (Generated is null || DragAndDropOrlo.Instance?.ItemParent is not { } items)
            return;
        Generated.Name = Name;
        var copy = World.Instantiate(Generated, items);
        SlideController.Release(copy);
        copy.Transform.LocalPosition = ReturnAt;
    }
}
