using System.Collections;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;

namespace Playcastle.Game.Rooms.Cooking;

/// <summary>
/// One cell of a baking tray: its picture (with a button and a box) and how it looks baked. Every tray (the
/// kitchen's, the balcony's) bakes its cells the same way through the helpers here.
/// </summary>
public sealed class GridItems
{
    public Image? myImage;
    public Sprite? bakedSprite;

    /// <summary>Each cell's picture before it is baked; taken at start, before the room's kept pictures are put back.</summary>
    public static Sprite?[] Unbaked(GridItems[] cells) => Array.ConvertAll(cells, b => b.myImage?.Sprite);

    /// <summary>Bakes the cell: it shows its baked picture and becomes food. False for a cell the tray does not have.</summary>
    public static bool Bake(GridItems[] cells, int index)
    {
        if (index < 0 || index >= cells.Length || cells[index].myImage is not { } image)
            return false;
        image.Sprite = cells[index].bakedSprite;
        TakeOutOfTray(image);
        return true;
    }

    /// <summary>
    /// A cell baked on an earlier visit comes back with its baked picture; once that picture is put back it is
    /// made food to pick up, as a cell baked now is, instead of staying a tray button.
    /// </summary>
    public static IEnumerator KeepBaked(GridItems[] cells, Sprite?[] unbaked)
    {
        yield return Wait.Realtime(SaveState.RestoreDelay);
        yield return null;
        for (var i = 0; i < cells.Length && i < unbaked.Length; i++)
        {
            if (cells[i].myImage is { } image && image.Sprite is not null && image.Sprite != unbaked[i])
                TakeOutOfTray(image);
        }
    }

    /// <summary>A baked cell stops being a button and becomes a thing the drag controller picks up.</summary>
    private static void TakeOutOfTray(Image image)
    {
        if (image.GetComponent<Button>() is { } button)
            button.Enabled = false;
        if (image.GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        image.RaycastTarget = false;
    }
}
