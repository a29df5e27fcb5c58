namespace Playcastle.Engine.Physics;

/// <summary>
/// Finds the overlapping boxes that may pair: at least one side must have a body, so colliders without
/// one (most of a room, and still from one step to the next) are filed once in a <see cref="PlainGrid"/>
/// that is rebuilt only when one of them changes. Each step every cell a body covers is listed and the
/// list sorted row by row: bodies sharing a cell then sit side by side, and walking the list meets the
/// plain grid front to back. Cost grows with the number of boxes, not its square, and the memory it reads
/// stays local however large the room. Boxes far larger than a cell (floors, walls) are compared directly.
/// </summary>
internal sealed class Broadphase
{
    private readonly PlainGrid _plain = new();
    private readonly int[] _digitCounts = new int[256];
    private int _plainFiled;
    private int _plainCount;
    private int[] _bodyFiled = new int[64];
    private int _bodyFiledCount;
    private int[] _bodyLarge = new int[8];
    private int _bodyLargeCount;
    private BodyCell[] _cells = new BodyCell[64];
    private BodyCell[] _cellsSpare = new BodyCell[64];
    private int[] _rankOf = new int[64];
    private int[] _crowded = new int[64];

    /// <summary>
    /// Chooses the grid for the boxes without a body (cells about the size of a typical box among
    /// them and <paramref name="bodies"/>) and fills <paramref name="order"/> with the order their slots
    /// should take. <see cref="FilePlain"/> follows once the slots are written in that order.
    /// </summary>
    public void ArrangePlain(ReadOnlySpan<Bounds2D> plain, ReadOnlySpan<Bounds2D> bodies, Span<int> order)
    {
        var total = 0.0;
        foreach (var b in plain)
            total += Math.Max(b.Max.X - b.Min.X, b.Max.Y - b.Min.Y);
        foreach (var b in bodies)
            total += Math.Max(b.Max.X - b.Min.X, b.Max.Y - b.Min.Y);
        var count = plain.Length + bodies.Length;
        var inverseCell = 1f / (count == 0 ? 1f : (float)Math.Max(total / count, 1e-3));
        _plainFiled = _plain.Arrange(plain, inverseCell, order);
        _plainCount = plain.Length;
    }

    /// <summary>Files the plain slots [0, count of the last arrangement) of <paramref name="slots"/>.</summary>
    public void FilePlain(ReadOnlySpan<Bounds2D> slots) => _plain.File(slots, _plainFiled);

    /// <summary>
    /// For each body slot (counted from the body base), its place in the row-by-row order the last
    /// <see cref="FindPairs"/> met the bodies in: slots renumbered so run front to back in later passes.
    /// </summary>
    public ReadOnlySpan<int> BodyRanks => _rankOf;

    /// <summary>
    /// Every pair of overlapping boxes of which at least one has a body, each once: plain slots are
    /// [0, plain count), body slots [<paramref name="bodyBase"/>, <paramref name="bodyEnd"/>).
    /// </summary>
    public void FindPairs(ReadOnlySpan<Bounds2D> boxes, int bodyBase, int bodyEnd, PairBuffer pairs)
    {
        if (_rankOf.Length <= bodyEnd - bodyBase)
            _rankOf = new int[((bodyEnd - bodyBase) * 2) + 1];
        pairs.Clear();
        var inv = _plain.InverseCell;
        _bodyFiledCount = 0;
        _bodyLargeCount = 0;
        for (var i = bodyBase; i < bodyEnd; i++)
        {
            if (Cells.Count(boxes[i], inv) > Cells.MaxPerBox)
                Push(ref _bodyLarge, ref _bodyLargeCount, i);
            else
                Push(ref _bodyFiled, ref _bodyFiledCount, i);
        }

        var ranked = MeetInCells(boxes, bodyBase, pairs);
        for (var n = 0; n < _bodyLargeCount; n++)
            _rankOf[_bodyLarge[n] - bodyBase] = ranked++;

        for (var o = _plainFiled; o < _plainCount; o++)
        {
            MeetAll(boxes, o, _bodyFiled, _bodyFiledCount, pairs);
            MeetAll(boxes, o, _bodyLarge, _bodyLargeCount, pairs);
        }

        for (var n = 0; n < _bodyLargeCount; n++)
        {
            var o = _bodyLarge[n];
            var big = boxes[o];
            for (var j = 0; j < _plainFiled; j++)
            {
                if (big.Overlaps(boxes[j]))
                    pairs.Add(o, j);
            }

            MeetAll(boxes, o, _bodyFiled, _bodyFiledCount, pairs);
            for (var m = n + 1; m < _bodyLargeCount; m++)
            {
                if (big.Overlaps(boxes[_bodyLarge[m]]))
                    pairs.Add(o, _bodyLarge[m]);
            }
        }
    }

    /// <summary>
    /// Lists every cell of every filed body, sorts the list row by row, and walks it: each listed cell meets
    /// the plain boxes filed in it and the bodies listed after it in the same cell. Returns how many bodies
    /// it ranked.
    /// </summary>
    private int MeetInCells(ReadOnlySpan<Bounds2D> boxes, int bodyBase, PairBuffer pairs)
    {
        if (_bodyFiledCount == 0)
            return 0;
        var inv = _plain.InverseCell;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        var count = 0;
        for (var n = 0; n < _bodyFiledCount; n++)
        {
            var b = boxes[_bodyFiled[n]];
            int cx0 = Cells.Of(b.Min.X, inv), cx1 = Cells.Of(b.Max.X, inv), cy0 = Cells.Of(b.Min.Y, inv), cy1 = Cells.Of(b.Max.Y, inv);
            x0 = Math.Min(x0, cx0);
            y0 = Math.Min(y0, cy0);
            x1 = Math.Max(x1, cx1);
            y1 = Math.Max(y1, cy1);
            count += (cx1 - cx0 + 1) * (cy1 - cy0 + 1);
        }

        if (_cells.Length <= count)
        {
            _cells = new BodyCell[(count * 2) + 1];
            _cellsSpare = new BodyCell[(count * 2) + 1];
        }

        // Cells numbered row by row across the bodies' extent: each number is one cell and rows run in order.
        var width = (uint)(x1 - x0 + 1);
        var last = 0;
        for (var n = 0; n < _bodyFiledCount; n++)
        {
            var i = _bodyFiled[n];
            var b = boxes[i];
            int cx0 = Cells.Of(b.Min.X, inv), cx1 = Cells.Of(b.Max.X, inv), cy0 = Cells.Of(b.Min.Y, inv), cy1 = Cells.Of(b.Max.Y, inv);
            for (var cy = cy0; cy <= cy1; cy++)
            {
                var row = (uint)(cy - y0) * width;
                for (var cx = cx0; cx <= cx1; cx++)
                    _cells[last++] = new BodyCell { Order = row + (uint)(cx - x0), Key = Cells.Key(cx, cy), Flags = Cells.Flags(cx, cy, cx0, cy0), Box = i };
            }
        }

        var highest = ((uint)(y1 - y0) * width) + (uint)(x1 - x0);
        var sorted = SortByOrder(count, 32 - System.Numerics.BitOperations.LeadingZeroCount(highest));

        // A body comes first in row order in its lower-left cell, the one flagged both ways; its other
        // cells write their rank into the spare place past the bodies, so the walk needs no branch.
        var spare = _rankOf.Length - 1;
        var ranked = 0;
        for (var n = 0; n < count; n++)
        {
            var first = sorted[n].Flags == (Cells.FirstColumn | Cells.FirstRow);
            _rankOf[first ? sorted[n].Box - bodyBase : spare] = ranked;
            ranked += first ? 1 : 0;
        }

        // Past the end, a cell no real one shares a number with (the largest number is below uint.MaxValue).
        sorted[count] = new BodyCell { Order = uint.MaxValue };

        // Every listed cell meets the plain boxes filed in it, and those followed by another body's cell
        // of the same number are gathered, so that only they walk their cell's run.
        if (_crowded.Length < count)
            _crowded = new int[count * 2];
        var crowded = 0;
        for (var n = 0; n < count; n++)
        {
            ref readonly var c = ref sorted[n];
            _crowded[crowded] = n;
            crowded += c.Order == sorted[n + 1].Order ? 1 : 0;
            int cx = Cells.ColumnOf(c.Key), cy = Cells.RowOf(c.Key);
            if (_plain.Covers(cx, cy))
                _plain.Meet(boxes, c.Box, _plain.Bucket(cx, cy), c.Key, c.Flags, pairs);
        }

        for (var k = 0; k < crowded; k++)
        {
            var n = _crowded[k];
            ref readonly var c = ref sorted[n];
            var box = boxes[c.Box];
            for (var q = n + 1; sorted[q].Order == c.Order; q++)
            {
                if (Cells.Overlap(box, boxes[sorted[q].Box]) & Cells.MeetHere(c.Flags, sorted[q].Flags))
                    pairs.Add(c.Box, sorted[q].Box);
            }
        }

        return ranked;
    }

    /// <summary>Least significant digit first radix sort of the body cells by their cell number; stable, so each cell's bodies stay ascending.</summary>
    private BodyCell[] SortByOrder(int count, int bits)
    {
        var source = _cells;
        var target = _cellsSpare;
        for (var shift = 0; shift < bits; shift += 8)
        {
            Array.Clear(_digitCounts);
            for (var n = 0; n < count; n++)
                _digitCounts[(int)(source[n].Order >> shift) & 255]++;
            var running = 0;
            for (var d = 0; d < 256; d++)
            {
                var c = _digitCounts[d];
                _digitCounts[d] = running;
                running += c;
            }

            for (var n = 0; n < count; n++)
                target[_digitCounts[(int)(source[n].Order >> shift) & 255]++] = source[n];
            (source, target) = (target, source);
        }

        return source;
    }

    private static void MeetAll(ReadOnlySpan<Bounds2D> boxes, int o, int[] others, int count, PairBuffer pairs)
    {
        var big = boxes[o];
        pairs.Reserve(count);
        var items = pairs.Items;
        var n = pairs.Count;
        for (var k = 0; k < count; k++)
        {
            var j = others[k];
            items[n] = (o, j);
            n += Cells.Overlap(big, boxes[j]) ? 1 : 0;
        }

        pairs.Count = n;
    }

    private static void Push(ref int[] list, ref int count, int value)
    {
        if (count == list.Length)
            Array.Resize(ref list, count * 2);
        list[count++] = value;
    }

    private struct BodyCell
    {
        public uint Order;
        public int Key;
        public int Flags;
        public int Box;
    }
}
