/*
 * Steers a fairy from held buttons and sends her home when the remote is put away. Each button
 * carries its own instance, whose object name decides which move flag a press sets. Update moves
 * her while a flag is up, and release clears the flags and hands her to a slow sinking tween.
 * Presses and the put-away both kill her running tweens first, so that only one thing moves her at
 * a time.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Props;

/// <summary>
/// One button of the fairy's remote ("BtnUp", "BtnDown", "BtnLeft", "BtnRight"): while it is held the fairy
/// flies its way, up to her limit; let go, she sinks slowly. The put-away button sends the remote off and
/// the fairy home, where her wings rest.
/// </summary>
public sealed class FairyFlyController : Behaviour
{
    public const float SinkY = -250f;
    public const float SinkSeconds = 10f;

    public SceneObject? Fairy;
    /// <summary>
    /// The four limits are local coordinates of the fairy, compared with her LocalPosition.
    /// </summary>
    public float up;
    public float down;
    public float left;
    public float right;
    public float movingSpeed;
    public Vector3 fairyFinalPos;
    public Vector3 remoteOutPos;
    public bool moveUp;
    public bool moveDown;
    public bool moveLeft;
    public bool moveRight;

    public override void OnPointerDown()
    {
        if (Fairy is not { IsDestroyed: false } fairy)
            return;
        // Without this the ten-second sink from an earlier release would go on pulling against the
        // button.
        World.Tweens.KillAll(fairy);
        switch (Name)
        {
            case "BtnUp": moveUp = true; break;
            case "BtnDown": moveDown = true; break;
            case "BtnLeft": moveLeft = true; break;
            case "BtnRight": moveRight = true; break;
        }
    }

    public override void Update()
    {
        if (Fairy is not { IsDestroyed: false } fairy || !(moveUp || moveDown || moveLeft || moveRight))
            return;
        var p = fairy.Transform.LocalPosition;
        var step = movingSpeed * Time.Delta;
        // The limit is tested before the step, so she may pass it by less than one step and is set
        // back on the next frame: with up at 100 and a step of 4, 98 becomes 102, then 100.
        if (moveUp)
            p.Y = p.Y < up ? p.Y + step : up;
        if (moveDown)
            p.Y = p.Y > down ? p.Y - step : down;
        if (moveLeft)
            p.X = p.X > left ? p.X - step : left;
        if (moveRight)
            p.X = p.X < right ? p.X + step : right;
        fairy.Transform.LocalPosition = p with { Z = 0f };
    }

    public override void OnPointerUp()
    {
        (moveUp, moveDown, moveLeft, moveRight) = (false, false, false, false);
        if (Fairy is { IsDestroyed: false } fairy)
            fairy.Transform.DoLocalMoveY(SinkY, SinkSeconds);
    }

    public void PauseClicked()
    {
        if (Fairy is not { IsDestroyed: false } fairy)
            return;
        World.Tweens.KillAll(fairy);
        // The button's parent is what slides away, taking the button along.
        Transform.Parent?.DoLocalMove(remoteOutPos, 1f);
        fairy.Transform.DoLocalMove(fairyFinalPos, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // The tween ends a second later, when the fairy may be gone; her first child holds the
            // wings' clip and sound.
            if (fairy.IsDestroyed || fairy.Transform.ChildCount == 0)
                return;
            var wings = fairy.Transform.GetChild(0).Object;
            wings.GetComponent<ClipPlayer>()?.Stop();
            wings.GetComponent<AudioSource>()?.Stop();
        });
    }
}
