using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Decor;

/// <summary>
/// The settings a segmented rope was laid out with; the segments, their joints and their physics are part
/// of the scene, so nothing runs here.
/// </summary>
public sealed class Rope : Behaviour
{
    public SpriteRenderer[] SegmentsTemplate = [];
    public SegmentSelectionMode SegmentsMode;
    public LineOverflowMode OverflowMode;
    public bool useBendLimit = true;
    public int bendLimit = 45;
    public bool HangFirstSegment;
    public Vector2 FirstSegmentConnectionAnchor;
    public Vector2 LastSegmentConnectionAnchor;
    public bool HangLastSegment;
    public float overlapFactor;
    public List<Vector3> nodes = [new(-3f, 0f, 0f), new(3f, 0f, 0f)];
    public bool EnablePhysics = true;
}
