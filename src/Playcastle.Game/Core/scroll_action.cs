using Playcastle.Engine.Core;

namespace Playcastle.Game.Core;

/// <summary>
/// Keeps its object lined up with a scroll view's content: bound to the view's value-changed notification,
/// it copies the content's local position whenever the content moves.
/// </summary>
public sealed class scroll_action : Behaviour
{
    public Transform? content;

    public void scrolling()
    {
        if (content is null || content.Object.IsDestroyed)
            return;
        Transform.LocalPosition = content.LocalPosition;
    }
}
