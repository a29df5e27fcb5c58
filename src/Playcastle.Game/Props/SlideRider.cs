using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// On a character that can ride a slide: the end of its ride clip hands it back to the room at the foot of
/// the slide, falling and free to be carried again.
/// </summary>
public sealed class SlideRider : Behaviour
{
    public void RideEnded()
    {
        if (GetComponent<Animator>() is { } animator)
            animator.Enabled = false;
        if (DragAndDropOrlo.Instance?.ItemParent is { } items && DragAndDropOrlo.Instance.draggedObject != Object)
            Transform.SetParent(items.Transform, keepWorldPosition: true);
        Transform.LocalRotation = 0f;
        SlideController.Release(Object);
    }
}
