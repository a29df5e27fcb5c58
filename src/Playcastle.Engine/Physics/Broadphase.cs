namespace Playcastle.Engine;

/// <summary>
/// Finds the overlapping boxes that may pair: at least one side must have a body, so colliders without
/// one (most of a room, and still from one step to the next) are filed once in a <see cref="PlainGrid"/>
/// that is rebuilt only when one of them changes. Each step the bodies' cells are sorted into the grid's
/// bucket order and met against it front to back, and the bodies are filed among themselves in a small
/// table of their own. Cost grows with the number of boxes, not its square, and the memory it reads stays
/// local however large the room. Boxes far larger than a cell (floors, walls) are compared directly.
/// </summary>
internal sealed class Broadphase
{
    private readonly PlainGrid _plain = new();
    private readonly CellTable _bodies = new();
    private int _plainFiled;
    private int _plainCount;
    private int[] _bodyFiled = new int[64];
    private int _bodyFiledCount;
    private int[] _bodyLarge = new int[8];
    private int _bodyLargeCount;
    private BodyCell[] _cells = new BodyCell[64];
    private BodyCell[] _cellsSpare = new BodyCell[64];
    private readonly int[] _digitCounts = new int[256];

    /// <summary>The cell size chosen when the plain boxes were last arranged.</summary>
    public float InverseCell => _plain.InverseCell;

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
    /// Every pair of overlapping boxes of which at least one has a body, each once: plain slots are
    /// [0, plain count), body slots [<paramref name="bodyBase"/>, <paramref name="bodyEnd"/>).
    /// </summary>
    public void FindPairs(ReadOnlySpan<Bounds2D> boxes, int bodyBase, int bodyEnd, PairBuffer pairs)
    {
        pairs.Clear();
        var inv = _plain.InverseCell;
        _bodyFiledCount = 0;
        _bodyLargeCount = 0;
        for (var i = bodyBase; i < bodyEnd; i++)
        {
            if (CellTable.CellCount(boxes[i], inv) > CellTable.MaxCellsPerBox)
                Push(ref _bodyLarge, ref _bodyLargeCount, i);
            else
                Push(ref _bodyFiled, ref _bodyFiledCount, i);
        }

        MeetPlainInOrder(boxes, pairs);

        _bodies.Build(boxes, _bodyFiled.AsSpan(0, _bodyFiledCount), inv);
        for (var n = 0; n < _bodyFiledCount; n++)
            _bodies.MeetHigher(boxes, _bodyFiled[n], pairs);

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

    /// <summary>Every filed body's cells that the plain grid covers, sorted by bucket, each met there.</summary>
    private void MeetPlainInOrder(ReadOnlySpan<Bounds2D> boxes, PairBuffer pairs)
    {
        if (_plainFiled == 0)
            return;
        var inv = _plain.InverseCell;
        var count = 0;
        for (var n = 0; n < _bodyFiledCount; n++)
        {
            var i = _bodyFiled[n];
            var b = boxes[i];
            int cx0 = CellTable.Cell(b.Min.X, inv), cx1 = CellTable.Cell(b.Max.X, inv), cy0 = CellTable.Cell(b.Min.Y, inv), cy1 = CellTable.Cell(b.Max.Y, inv);
            for (var cy = cy0; cy <= cy1; cy++)
            {
                for (var cx = cx0; cx <= cx1; cx++)
                {
                    if (!_plain.Covers(cx, cy))
                        continue;
                    if (count == _cells.Length)
                    {
                        Array.Resize(ref _cells, count * 2);
                        _cellsSpare = new BodyCell[count * 2];
                    }

                    _cells[count++] = new BodyCell { Bucket = _plain.Bucket(cx, cy), Key = CellTable.Key(cx, cy), Flags = CellTable.Flags(cx, cy, cx0, cy0), Box = i };
                }
            }
        }

        if (_cellsSpare.Length < _cells.Length)
            _cellsSpare = new BodyCell[_cells.Length];
        var sorted = SortByBucket(count);
        for (var n = 0; n < count; n++)
        {
            ref readonly var c = ref sorted[n];
            _plain.Meet(boxes, c.Box, c.Bucket, c.Key, c.Flags, pairs);
        }
    }

    /// <summary>Least significant digit first radix sort of the body cells by bucket; returns the sorted array.</summary>
    private BodyCell[] SortByBucket(int count)
    {
        var source = _cells;
        var target = _cellsSpare;
        for (var shift = 0; shift < _plain.BucketBits; shift += 8)
        {
            Array.Clear(_digitCounts);
            for (var n = 0; n < count; n++)
                _digitCounts[(source[n].Bucket >> shift) & 255]++;
            var running = 0;
            for (var d = 0; d < 256; d++)
            {
                var c = _digitCounts[d];
                _digitCounts[d] = running;
                running += c;
            }

            for (var n = 0; n < count; n++)
                target[_digitCounts[(source[n].Bucket >> shift) & 255]++] = source[n];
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
            n += CellTable.Overlap(big, boxes[j]) ? 1 : 0;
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
        public int Bucket;
        public int Key;
        public int Flags;
        public int Box;
    }
}
