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

    /// <summary>What the ball is called while it drops through the net, for the hoop's clip to move it.</summary>
    public const string RidingName = "BasketBall";

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var ball = other.Object;
        if (!ball.CompareTag(BallTag) || SlideController.IsRiding(ball) || TempBall is not null)
            return;
        if (DragAndDropOrlo.Instance is { } drag && drag.draggedObject == ball)
            drag.draggedObject = null;
        SlideController.Hold(ball);
        TempBall = ball;
        Name = ball.Name;
        other.Enabled = false;
        ball.Name = RidingName;
        ball.Transform.SetParent(Transform, keepWorldPosition: true);
        ball.Transform.SetSiblingIndex(Math.Min(1, Transform.ChildCount - 1));
        CancelInvoke(nameof(Dealy));
        Invoke(nameof(Dealy), 0.1f);
    }

    // Taken out of the net before or during its drop (gone with its room): the ball is itself again and the
    // drop stops rather than play on without it.
    public override void Update()
    {
        if (TempBall is not { } ball || (!ball.IsDestroyed && ball.Transform.Parent == Transform))
            return;
        CancelInvoke(nameof(Dealy));
        if (GetComponent<ClipPlayer>() is { IsPlaying: true } clip)
            clip.Stop();
        SlideController.GiveBackName(ball, RidingName, Name);
        TempBall = null;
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
        SlideController.Land(copy, Generated, items, ReturnAt);
    }
}
