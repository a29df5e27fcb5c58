using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Rooms.PatternWheel;

namespace Playcastle.Game.Core;

/// <summary>
/// The pointer of the washroom's pattern wheel: the segment it rests on lights up that pattern in the slots.
/// It reports once and then switches its own collider off until the wheel's next spin turns it on again.
/// Two things keep the answer the one the child sees: a segment still sweeping past is not reported (the
/// wheel may still be turning when the pointer's collider comes back), and where the pointer rests on the
/// border of two segments the one nearer the pointer answers.
/// </summary>
public sealed class pointer_collision : Behaviour
{
    /// <summary>Degrees a segment may turn between two physics steps and still count as at rest.</summary>
    public const float RestTolerance = 0.01f;

    /// <summary>Physics steps a segment must stay still under the pointer (a wheel that swings back halts for a moment).</summary>
    public const int RestSteps = 5;

    // The segments under the pointer: their turn at the last physics step, how many steps they have kept it,
    // and whether they were under it in the step just done.
    [NotCopied] private readonly Dictionary<BoxCollider, (float Rotation, int Still, bool Present)> _seen = [];
    [NotCopied] private readonly List<BoxCollider> _keys = [];

    public static int Counter(string segment) => segment switch
    {
        "ice" => 1,
        "leaf" => 2,
        "flower" => 3,
        "star" => 4,
        _ => 0,
    };

    public override void OnTriggerStay2D(BoxCollider other)
    {
        if (Counter(other.Object.Name) == 0)
            return;
        var rotation = other.Transform.Rotation;
        var still = _seen.TryGetValue(other, out var before) && MathF.Abs(rotation - before.Rotation) <= RestTolerance
            ? before.Still + 1
            : 0;
        _seen[other] = (rotation, still, true);
    }

    public override void OnTriggerExit2D(BoxCollider other) => _seen.Remove(other);

    // Runs before the next physics step, once every segment under the pointer has reported its stay.
    public override void FixedUpdate()
    {
        if (_seen.Count == 0)
            return;
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        BoxCollider? nearest = null;
        var best = float.MaxValue;
        var allStill = true;
        _keys.Clear();
        _keys.AddRange(_seen.Keys);
        foreach (var segment in _keys)
        {
            var (rotation, still, present) = _seen[segment];
            if (!present || segment.Object.IsDestroyed)
            {
                _seen.Remove(segment);
                continue;
            }

            _seen[segment] = (rotation, still, false);
            allStill &= still >= RestSteps;
            var p = segment.Transform.Position;
            var distance = Vector2.Distance(new Vector2(p.X, p.Y), at);
            if (distance < best)
                (best, nearest) = (distance, segment);
        }

        if (nearest is null || !allStill)
            return;
        _seen.Clear();
        if (washroom.instance is { } room && !room.Object.IsDestroyed)
            room.shapes(Counter(nearest.Object.Name));
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
    }
}
