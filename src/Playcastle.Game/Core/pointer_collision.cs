using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Rooms.PatternWheel;

namespace Playcastle.Game.Core;

/// <summary>
/// The pointer of the washroom's pattern wheel: the segment it rests on lights up that pattern in the slots.
/// It reports once and then switches its own collider off until the wheel's next spin turns it on again.
/// A segment still sweeping past is not reported: the wheel may still be turning when the pointer's
/// collider comes back, and the pattern that lights up must be the one the child sees the pointer stop on.
/// </summary>
public sealed class pointer_collision : Behaviour
{
    /// <summary>Degrees a segment may turn between two physics steps and still count as at rest.</summary>
    public const float RestTolerance = 0.01f;

    // Each segment under the pointer with its turn at the last physics step (two may touch the pointer at once).
    [NotCopied] private readonly Dictionary<BoxCollider, float> _seen = [];

    public override void OnTriggerExit2D(BoxCollider other) => _seen.Remove(other);

    public override void OnTriggerStay2D(BoxCollider other)
    {
        var counter = other.Object.Name switch
        {
            "ice" => 1,
            "leaf" => 2,
            "flower" => 3,
            "star" => 4,
            _ => 0,
        };
        if (counter == 0)
            return;
        var rotation = other.Transform.Rotation;
        var resting = _seen.TryGetValue(other, out var before) && MathF.Abs(rotation - before) <= RestTolerance;
        _seen[other] = rotation;
        if (!resting)
            return;
        _seen.Clear();
        if (washroom.instance is { } room && !room.Object.IsDestroyed)
            room.shapes(counter);
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
    }
}
