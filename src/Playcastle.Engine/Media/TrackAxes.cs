namespace Playcastle.Engine.Media;

/// <summary>Which components of a position or scale track are written; the others stay as they are.</summary>
[Flags]
public enum TrackAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    All = X | Y | Z,
}
