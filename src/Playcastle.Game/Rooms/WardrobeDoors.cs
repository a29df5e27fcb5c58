using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rooms;

/// <summary>The two-door wardrobe both dressing rooms share: the doors slide out and in, and only the dress on the page shown at the opening can be taken.</summary>
public static class WardrobeDoors
{
    public const float LeftOpenX = -233f;
    public const float RightOpenX = 264f;
    public const float LeftShutX = -91f;
    public const float RightShutX = 122f;
    public const float DoorSeconds = 1f;

    public static void Open(SceneObject left, SceneObject right)
    {
        left.Transform.DoLocalMoveX(LeftOpenX, DoorSeconds).SetEase(Ease.OutBack);
        right.Transform.DoLocalMoveX(RightOpenX, DoorSeconds).SetEase(Ease.OutBack);
    }

    public static void Shut(SceneObject left, SceneObject right)
    {
        left.Transform.DoLocalMoveX(LeftShutX, DoorSeconds).SetEase(Ease.InBack);
        right.Transform.DoLocalMoveX(RightShutX, DoorSeconds).SetEase(Ease.InBack);
    }

    /// <summary>Only the dress of the page shown is pickable; a page outside the dresses leaves them as they are.</summary>
    public static void EnablePage(ScrollView? pager, BoxCollider?[] dresses)
    {
        var page = pager?.CurrentPage ?? 0;
        if (page < 0 || page >= dresses.Length)
            return;
        for (var i = 0; i < dresses.Length; i++)
        {
            if (dresses[i] is { } d)
                d.Enabled = i == page;
        }
    }

    /// <summary>Shut: no dress can be taken, and the dresses hang still.</summary>
    public static void Lock(BoxCollider?[] dresses, int stillBodies)
    {
        for (var i = 0; i < dresses.Length; i++)
        {
            if (dresses[i] is not { } d)
                continue;
            d.Enabled = false;
            if (i < stillBodies && d.GetComponent<RigidBody>() is { } body)
                body.GravityScale = 0f;
        }
    }

    public static void SetButtons(Button? next, Button? back, bool on)
    {
        if (next is not null)
            next.Enabled = on;
        if (back is not null)
            back.Enabled = on;
    }
}
