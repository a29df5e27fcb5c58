/*
 * Builds the gallery once as a canvas with a title, a grid of empty cells and two arrow buttons.
 * Build creates the objects and hands the sprite names, catalogue, title and cells to a
 * GalleryPager on the canvas, which from then on decides what the cells show. The arrows are bound
 * to the pager's operations by name, so turning a page only refills the same cells.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;

namespace Playcastle.Desktop.Gallery;

/// <summary>
/// Every sprite of the catalogue laid out with its name, for reviewing the art (--scene gallery; not in
/// the child's build order). Sprites sit in a grid of cells, drawn at their own proportions, a page at
/// a time; the arrows (or a script's "tap op:GalleryPager.NextPage") turn the pages.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>Outside the child's build order.</summary>
    public const int Index = -2;

    /// <summary>
    /// Columns times Rows is the page size, 28 sprites, because the pager counts its pages from the
    /// number of cells it is given.
    /// </summary>
    public const int Columns = 7;
    public const int Rows = 4;
    public const float CellWidth = 228f;
    public const float CellHeight = 220f;

    public static void Build(World world, SpriteCatalog sprites)
    {
        world.Camera.Background = Color.FromHex("#E8DCCB");
        var canvas = world.Create<Canvas>("Gallery");
        var pager = canvas.Object.AddComponent<GalleryPager>();
        pager.Names = sprites.Entries().Select(e => e.Sprite.Name).ToList();
        pager.Catalog = sprites;

        var title = world.Create<Text>("Title", canvas.Object);
        title.Transform.LocalPosition = new Vector3(0, 500, 0);
        title.Size = new Vector2(1400, 60);
        title.FontSize = 40;
        title.Bold = true;
        title.Color = Color.FromHex("#3B2F4A");
        pager.Title = title;

        var cells = new List<(Image Picture, Text Label)>();
        // Centre of the first column, chosen so the grid is centred on x = 0: -798 + 114 = -684,
        // and the seventh column lands at 684.
        var left = -(Columns * CellWidth / 2f) + (CellWidth / 2f);
        var top = 440f;
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var cell = world.Create($"Cell {(r * Columns) + c}", canvas.Object);
                // Rows are 228 apart, the cell height plus a gap of 8, so their centres run from
                // 440 - 110 = 330 down to -354.
                cell.Transform.LocalPosition = new Vector3(left + (c * CellWidth), top - (r * (CellHeight + 8f)) - (CellHeight / 2f), 0);
                var back = cell.AddComponent<Image>();
                back.Size = new Vector2(CellWidth - 12f, CellHeight - 4f);
                back.Color = new Color(1, 1, 1, 0.55f);
                back.RaycastTarget = false;

                // Picture and label are children of the cell, because the pager hides a cell
                // through the picture's parent.
                var picture = world.Create<Image>("Picture", cell);
                picture.Transform.LocalPosition = new Vector3(0, 14, 0);
                picture.Size = new Vector2(CellWidth - 28f, CellHeight - 56f);
                picture.PreserveAspect = true;
                picture.RaycastTarget = false;

                var label = world.Create<Text>("Label", cell);
                label.Transform.LocalPosition = new Vector3(0, -(CellHeight / 2f) + 22f, 0);
                label.Size = new Vector2(CellWidth - 12f, 36);
                label.FontSize = 22;
                label.Color = Color.FromHex("#3B2F4A");
                // Added row by row, which makes sprites read left to right and then down, since
                // the pager fills cells in list order.
                cells.Add((picture, label));
            }
        }

        pager.Cells = cells;
        Arrow(world, canvas.Object, pager, "Previous", -885, nameof(GalleryPager.PreviousPage));
        Arrow(world, canvas.Object, pager, "Next", 885, nameof(GalleryPager.NextPage));
        // Has to come after Names, Catalog, Title and Cells are set: this call puts the first
        // sprites and the title text in place and hides the cells left over.
        pager.ShowPage(0);
    }

    private static void Arrow(World world, SceneObject canvas, GalleryPager pager, string name, float x, string operation)
    {
        var image = world.Create<Image>(name, canvas);
        image.Transform.LocalPosition = new Vector3(x, 0, 0);
        image.Size = new Vector2(90, 160);
        image.Color = Color.FromHex("#3E6FD8");
        var button = image.Object.AddComponent<Button>();
        // The operation is bound by its method name; the callers use nameof, so renaming a pager
        // method carries the binding with it.
        button.Bind(pager, operation);
        var label = world.Create<Text>("Label", image.Object);
        // The sign of x picks the glyph, so the arrow on the left half points left.
        label.Value = x < 0 ? "<" : ">";
        label.FontSize = 72;
        label.Size = new Vector2(90, 100);
        label.Color = Color.White;
    }
}
