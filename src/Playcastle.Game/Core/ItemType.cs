namespace Playcastle.Game.Core;

/// <summary>Where an item can be held; matched by name against <see cref="PickHolderType"/>.</summary>
public enum ItemType
{
    itemNotDefine = 0,
    hand = 1,
    mask = 2,
    hat = 3,
}
