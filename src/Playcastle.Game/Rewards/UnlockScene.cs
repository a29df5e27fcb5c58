using Playcastle.Engine.Core;

namespace Playcastle.Game.Rewards;

/// <summary>Opens a room when it starts: its cover canvas gives way to the open one.</summary>
public sealed class UnlockScene : Behaviour
{
    public SceneObject? lockCanvas;

    public SceneObject? unlockCanvas;

    public override void Start()
    {
        lockCanvas?.SetActive(false);
        unlockCanvas?.SetActive(true);
    }
}
