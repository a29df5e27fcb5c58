namespace Playcastle.Game.Core;

/// <summary>What a holding zone of a character takes; matched by name against <see cref="ItemType"/>.</summary>
public enum PickHolderType
{
    notSet = 0,
    hand = 1,
    mask = 2,
    hat = 3,
}
