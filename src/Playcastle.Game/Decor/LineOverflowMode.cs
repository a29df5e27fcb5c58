namespace Playcastle.Game.Decor;

/// <summary>What a rope does with the last segment when the segments do not fit its length exactly.</summary>
public enum LineOverflowMode
{
    Round,
    Shrink,
    Extend,
}
