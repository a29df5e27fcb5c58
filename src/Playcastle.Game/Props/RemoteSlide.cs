using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Props;

/// <summary>
/// The fairy's remote while it is put away: a tap on the part that peeks into view slides it back up to
/// <see cref="inPos"/> and wakes the fairy's wings, so she can fly again.
/// </summary>
public sealed class RemoteSlide : Behaviour
{
    public Vector3 inPos;
    public SceneObject? fairy;

    public void Bring()
    {
        Transform.DoLocalMove(inPos, 1f);
        if (fairy is not { IsDestroyed: false } || fairy.Transform.ChildCount == 0)
            return;
        var wings = fairy.Transform.GetChild(0).Object;
        wings.GetComponent<ClipPlayer>()?.Play();
        wings.GetComponent<AudioSource>()?.Play();
    }
}
