namespace Playcastle.Desktop.Art;

/// <summary>
/// Packs pictures into square pages with shelf packing (tallest first, rows left to right), leaving a
/// gap between pictures so that filtering never bleeds a neighbour in. A picture larger than a page,
/// or of at least <c>soloPixels</c> pixels, gets a page of its own sized to fit it: a room background
/// then costs memory only while it is drawn, instead of holding a shared page for its small neighbours.
/// </summary>
public static class AtlasPacker
{
    public const int Gap = 2;

    /// <summary>The slot of every picture (same order as <paramref name="sizes"/>) and the size of every page.</summary>
    public static (AtlasSlot[] Slots, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, long soloPixels = long.MaxValue)
    {
        var slots = new AtlasSlot[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ThenBy(i => i)
            .ToArray();

        // Shelves of every shared page: (page, y, height, next free x).
        var shelves = new List<(int Page, int Y, int Height, int X)>();
        var pageBottom = new List<int>();
        var shared = new List<int>();
        foreach (var i in order)
        {
            var (w, h) = (Math.Max(1, sizes[i].Width), Math.Max(1, sizes[i].Height));
            if (w + Gap > pageSize || h + Gap > pageSize || (long)w * h >= soloPixels)
            {
                slots[i] = new AtlasSlot(pages.Count, 0, 0, w, h);
                pages.Add((w, h));
                pageBottom.Add(int.MaxValue);
                continue;
            }

            var placed = false;
            for (var s = 0; s < shelves.Count && !placed; s++)
            {
                var shelf = shelves[s];
                if (shelf.Height >= h && shelf.X + w + Gap <= pageSize)
                {
                    slots[i] = new AtlasSlot(shelf.Page, shelf.X, shelf.Y, w, h);
                    shelves[s] = shelf with { X = shelf.X + w + Gap };
                    placed = true;
                }
            }

            if (placed)
                continue;

            // A new shelf on the first shared page with room below its last shelf, else a new page.
            var page = -1;
            foreach (var p in shared)
            {
                if (pageBottom[p] + h + Gap <= pageSize)
                {
                    page = p;
                    break;
                }
            }

            if (page < 0)
            {
                page = pages.Count;
                pages.Add((pageSize, pageSize));
                pageBottom.Add(0);
                shared.Add(page);
            }

            var y = pageBottom[page];
            slots[i] = new AtlasSlot(page, 0, y, w, h);
            shelves.Add((page, y, h + Gap, w + Gap));
            pageBottom[page] = y + h + Gap;
        }

        // A shared page shrinks to what it holds (the GPU takes any size), so a small area or the last
        // page of a large one does not hold a whole page of memory.
        foreach (var p in shared)
        {
            var width = 0;
            foreach (var slot in slots)
            {
                if (slot.Page == p)
                    width = Math.Max(width, slot.X + slot.Width + Gap);
            }

            pages[p] = (RoundUp(Math.Min(pageSize, width)), RoundUp(Math.Min(pageSize, pageBottom[p])));
        }

        return (slots, pages);
    }

    /// <summary>Page sides are kept to multiples of 4, which every texture upload handles without row padding.</summary>
    private static int RoundUp(int v) => Math.Max(4, (v + 3) / 4 * 4);
}
