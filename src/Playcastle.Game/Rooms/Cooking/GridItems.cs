using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rooms.Cooking;

/// <summary>One cell of a baking tray: its picture (with a button and a box) and how it looks baked.</summary>
public sealed class GridItems
{
    public Image? myImage;
    public Sprite? bakedSprite;
}
