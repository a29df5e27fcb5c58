namespace Playcastle.Scenes.Kit;

/// <summary>
/// A named outfit: its standing sprite is named after it, with a seated sprite, a folded look and, for the
/// outfits with sleeves of their own, left and right arm sprites. The indexes are the outfit catalogue's.
/// </summary>
public sealed record Outfit(string Name, string Class, int SittingIndex, int? ArmIndex)
{
    public string Sitting => Name + "_sit";

    public string Folded => Name + "_fold";

    public string? LeftArm => ArmIndex is null ? null : Name + "_larm";

    public string? RightArm => ArmIndex is null ? null : Name + "_rarm";
}
