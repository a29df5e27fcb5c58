namespace Playcastle.Game.Decor;

/// <summary>How a rope picks the picture of each segment from its templates.</summary>
public enum SegmentSelectionMode
{
    RoundRobin,
    Random,
}
