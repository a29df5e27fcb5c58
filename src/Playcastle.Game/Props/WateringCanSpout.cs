using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// The watering can's spout. Its narrow box is where the water falls, so a planting hole is watered only when the
/// spout is over it, never the holes beside it under the can's body. The box is on only while the can is carried
/// (resting, the can pours nothing, and a press by it must lift whatever lies there), and the carried can is drawn
/// in front of <see cref="drawnBehind"/> (the bed's pots), which are otherwise in front of every loose thing.
/// </summary>
public sealed class WateringCanSpout : Behaviour
{
    public BoxCollider? spout;
    public SceneObject? drawnBehind;

    [NotCopied] private bool _carried;
    [NotCopied] private int _home = -1;

    public override void Start()
    {
        if (spout is null)
            Log.Warning($"{Name}: the watering can has no spout; it waters nothing");
        else
            spout.Enabled = false;
    }

    public override void LateUpdate()
    {
        var carried = Object.Layer == DragAndDropOrlo.CarriedItemLayer;
        if (carried == _carried)
            return;
        _carried = carried;
        if (spout is { Object.IsDestroyed: false })
            spout.Enabled = carried;
        if (drawnBehind is not { IsDestroyed: false } behind || behind.Transform.Parent is not { } parent)
            return;

        // The pots go just behind the branch that holds the can while it is carried, and back to their place after.
        var branch = Transform;
        while (branch.Parent is { } up && up != parent)
            branch = up;
        if (branch.Parent != parent)
            return;
        var pots = behind.Transform;
        if (carried && pots.SiblingIndex > branch.SiblingIndex)
        {
            _home = pots.SiblingIndex;
            pots.SetSiblingIndex(branch.SiblingIndex);
        }
        else if (!carried && _home >= 0)
        {
            pots.SetSiblingIndex(_home);
            _home = -1;
        }
    }
}
