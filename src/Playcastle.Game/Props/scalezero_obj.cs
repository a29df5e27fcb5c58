using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Props;

/// <summary>A grown plant that is pulled up when tapped, leaving its planting hole free for a new seed.</summary>
public sealed class scalezero_obj : Behaviour
{
    public SceneObject? mud;

    public void fun()
    {
        AchievementUpdater.Instance?.Add("Destroy plant", 10f);
        Transform.DoScale(new Vector3(0f, 0f, 1f), 0.1f).SetEase(Ease.InBack);
        if (mud is not { IsDestroyed: false })
            return;
        if (mud.GetComponent<GrowPlant>() is { } hole)
            hole.Empty();
        else if (mud.GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
    }
}
