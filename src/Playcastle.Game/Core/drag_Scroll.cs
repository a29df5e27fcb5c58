using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Core;

/// <summary>
/// On something that can be carried: held against the screen's right edge zone ("rectright") it slides the
/// room's "Container" left, against the left zone ("rectleft") right, at <see cref="scrollSpeed"/> until the
/// container's local x reaches -/+<see cref="scrollLimit"/>. The slide pauses when the thing leaves the zone
/// or is let go in it. Only the thing being carried slides the room: one resting in a zone (or waiting in
/// the character panel over it) neither starts nor stops a slide while something else is carried.
/// </summary>
public sealed class drag_Scroll : Behaviour
{
    public const string RightEdge = "rectright";
    public const string LeftEdge = "rectleft";
    public const string ContainerName = "Container";

    /// <summary>The content that slides; when unset, the shown object named "Container".</summary>
    public SceneObject? container;

    /// <summary>How far from its centre the container may slide, in its parent's units.</summary>
    public float scrollLimit = 250f;

    /// <summary>Units per second.</summary>
    public float scrollSpeed = 30f;

    [NotCopied] private Tween? _slide;
    [NotCopied] private float _slideTo;

    public override void OnTriggerStay2D(BoxCollider other)
    {
        var name = other.Object.Name;
        if (name is not (RightEdge or LeftEdge))
            return;
        if (Container() is not { } c)
            return;
        if (!SomethingCarried())
        {
            // Let go inside either zone: the room stops where it is.
            World.Tweens.PauseAll(c);
            return;
        }

        if (!Carried())
            return;
        World.Tweens.ResumeAll(c);
        SlideTo(c, name == RightEdge ? -scrollLimit : scrollLimit);
    }

    public override void OnTriggerExit2D(BoxCollider other)
    {
        if (other.Object.Name is not (RightEdge or LeftEdge) || Container() is not { } c)
            return;

        // The room sliding carries resting things out of the zones; that must not stop the carried one's slide.
        if (Carried() || !SomethingCarried())
            World.Tweens.PauseAll(c);
    }

    private static bool SomethingCarried() => DragAndDropOrlo.Instance is { chk: true };

    private bool Carried() => DragAndDropOrlo.Instance is { chk: true } drag && drag.draggedObject == Object;

    // One slide of the room at a time, whichever thing started it: a new one replaces the old only when the
    // direction changes or the old one ended, and then it replaces every other slide of the room too. A slide
    // that another thing left paused would otherwise wake with this one and pull the room the other way.
    private void SlideTo(SceneObject c, float x)
    {
        if (_slide is { IsActive: true } && _slideTo == x)
            return;
        World.Tweens.KillAll(c);
        _slideTo = x;
        _slide = c.Transform.DoLocalMoveX(x, scrollSpeed).SetSpeedBased().SetEase(Ease.Linear);
    }

    private SceneObject? Container()
    {
        if (container is { IsDestroyed: false })
            return container;
        container = World.Find(ContainerName);
        return container;
    }
}
