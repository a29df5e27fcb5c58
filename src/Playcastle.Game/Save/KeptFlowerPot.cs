using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Save;

/// <summary>
/// A clay pot of the long flower bed that remembers it came up: once its flower has grown, the pot stands with
/// that flower on later visits and after a restart. "Grown" is kept under a position number of the room's own;
/// the flower's colour is the flower picture's own saved sprite.
/// </summary>
public sealed class KeptFlowerPot : Behaviour
{
    /// <summary>The room's position number that keeps whether the pot is up (0: not kept).</summary>
    public int keptItemID;

    /// <summary>The flower standing in the pot.</summary>
    public Image? flower;

    public override void Start()
    {
        if (!KeptFlag.IsSet(World, keptItemID))
            return;

        // At once, so the pot never shows empty or with the built white flower for a moment.
        flower?.GetComponent<SaveState>()?.GetSpriteNow();
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>The pot's flower has started to come up: it is up for good.</summary>
    public void Grown() => KeptFlag.Set(World, keptItemID, true);
}
