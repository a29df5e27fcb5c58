using Playcastle.Engine.Core;

namespace Playcastle.Game.Core;

/// <summary>Keeps a thing drawn in front of or behind a net among the children of <see cref="parent"/>, by where the net now is.</summary>
public sealed class ChangeChildIndex : Behaviour
{
    public SceneObject? parent;
    public SceneObject? net;
    public int myLayer;
    public int netLayer;

    public void ChangeLayer()
    {
        if (parent is not { IsDestroyed: false } p)
            return;
        var children = p.Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            var child = children.GetChild(i).Object;
            if (child == Object)
                myLayer = i;
            if (net is not null && child == net)
                netLayer = i;
        }

        var toTop = netLayer == 2 || (netLayer == 1 && myLayer == 0);
        var toBottom = netLayer == 0 || (netLayer == 1 && myLayer == 2);
        if (Transform.Parent != children)
            return;
        if (toTop)
            Transform.SetAsLastSibling();
        else if (toBottom)
            Transform.SetAsFirstSibling();
    }
}
