/*
 * Pages through a list of sprite names using a fixed set of cells that are refilled, not rebuilt.
 * Names, Catalog, Cells and Title are to be set before ShowPage, which both page operations go
 * through.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;

namespace Playcastle.Desktop.Gallery;

/// <summary>Fills the gallery's cells with one page of sprites and turns the pages.</summary>
public sealed class GalleryPager : Behaviour
{
    public List<string> Names { get; set; } = [];

    public SpriteCatalog? Catalog { get; set; }

    public List<(Image Picture, Text Label)> Cells { get; set; } = [];

    public Text? Title { get; set; }

    public int Page { get; private set; }

    /// <summary>
    /// Rounds up: with 28 cells, 28 names give 1 page and 29 give 2. The minimum of 1 keeps the
    /// remainders below from dividing by zero when there are no names.
    /// </summary>
    public int PageCount => Math.Max(1, (Names.Count + Cells.Count - 1) / Math.Max(1, Cells.Count));

    public void NextPage() => ShowPage((Page + 1) % PageCount);

    /// <summary>
    /// Adding PageCount keeps the remainder from going negative: from page 0 of 3, (0 + 3 - 1) % 3
    /// = 2, the last page.
    /// </summary>
    public void PreviousPage() => ShowPage((Page + PageCount - 1) % PageCount);

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (var i = 0; i < Cells.Count; i++)
        {
            var index = (Page * Cells.Count) + i;
            var (picture, label) = Cells[i];
            var shown = index < Names.Count;
            // The picture's parent is the whole cell, so its backing and label go with it on a
            // part-filled last page.
            picture.Object.Transform.Parent!.Object.SetActive(shown);
            if (!shown)
                continue;
            picture.Sprite = Catalog?.Get(Names[index], Log);
            label.Value = Names[index];

            // Long names shrink to stay inside their cell rather than run into the next one.
            label.FontSize = Math.Min(22f, 22f * 18f / Math.Max(1, Names[index].Length));
        }

        if (Title is not null)
        {
            Title.Value = Names.Count == 0
                ? "No sprites found under assets/art"
                : $"Art gallery: {Names.Count} sprites, page {Page + 1} of {PageCount}";
        }
    }
}
