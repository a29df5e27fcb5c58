namespace Playcastle.Engine;

/// <summary>
/// Boxes filed by the square cells they cover, hashed into buckets and counting-sorted into one compact
/// array, so that the boxes of a cell are read in order. The step files its bodies here to meet each
/// other. Boxes covering too many cells are not filed; the caller compares them directly. Buffers are
/// reused from one build to the next.
/// </summary>
internal sealed class CellTable
{
    /// <summary>Boxes covering more cells than this are left to the caller.</summary>
    public const long MaxCellsPerBox = 64;

    /// <summary>Entry flags: the cell is in the box's first column, first row; both: where it begins.</summary>
    public const int FirstColumn = 1;

    public const int FirstRow = 2;

    // Cell coordinates are packed into 16 bits each; anything farther out shares the outermost cells.
    private const int CellLimit = short.MaxValue;

    private int[] _bucketStart = new int[17];
    private Entry[] _entries = new Entry[64];
    private int _mask = 15;
    private float _inverseCell = 1f;

    public static int Cell(float v, float inverseCell) => (int)Math.Clamp(MathF.Floor(v * inverseCell), -CellLimit, CellLimit);

    public static long CellCount(Bounds2D b, float inverseCell) =>
        ((long)Cell(b.Max.X, inverseCell) - Cell(b.Min.X, inverseCell) + 1) * ((long)Cell(b.Max.Y, inverseCell) - Cell(b.Min.Y, inverseCell) + 1);

    public static int Key(int cx, int cy) => (cx << 16) | (cy & 0xFFFF);

    /// <summary>
    /// Two overlapping boxes meet in every cell both cover, but should be reported once: in the cell where
    /// their overlap begins. As cells grow with the coordinate, that is the shared cell lying in the first
    /// column of one of them and in the first row of one of them, which the entries' flags tell.
    /// </summary>
    public static bool MeetHere(int flags, int otherFlags) => (flags | otherFlags) == (FirstColumn | FirstRow);

    /// <summary>Edges count, as for <see cref="Bounds2D.Overlaps"/>, but without a branch per comparison.</summary>
    public static bool Overlap(in Bounds2D a, in Bounds2D b) =>
        (a.Min.X <= b.Max.X) & (b.Min.X <= a.Max.X) & (a.Min.Y <= b.Max.Y) & (b.Min.Y <= a.Max.Y);

    public static int Flags(int cx, int cy, int cx0, int cy0) => (cx == cx0 ? FirstColumn : 0) | (cy == cy0 ? FirstRow : 0);

    /// <summary>Files <paramref name="members"/> (indices into <paramref name="boxes"/>, none of them too big).</summary>
    public void Build(ReadOnlySpan<Bounds2D> boxes, ReadOnlySpan<int> members, float inverseCell)
    {
        _inverseCell = inverseCell;
        var entryCount = 0;
        foreach (var i in members)
            entryCount += (int)CellCount(boxes[i], inverseCell);

        var bucketCount = 16;
        while (bucketCount < entryCount)
            bucketCount <<= 1;
        _mask = bucketCount - 1;
        if (_bucketStart.Length != bucketCount + 1)
            _bucketStart = new int[bucketCount + 1];
        else
            Array.Clear(_bucketStart);
        if (_entries.Length < entryCount)
            _entries = new Entry[entryCount * 2];

        // Counting sort: count per bucket, turn counts into end positions, then fill each bucket backwards
        // so that every position ends up at its bucket's start.
        foreach (var i in members)
        {
            var b = boxes[i];
            int x0 = Cell(b.Min.X, inverseCell), x1 = Cell(b.Max.X, inverseCell), y0 = Cell(b.Min.Y, inverseCell), y1 = Cell(b.Max.Y, inverseCell);
            for (var cx = x0; cx <= x1; cx++)
            {
                for (var cy = y0; cy <= y1; cy++)
                    _bucketStart[Hash(cx, cy)]++;
            }
        }

        var running = 0;
        for (var b = 0; b < bucketCount; b++)
        {
            running += _bucketStart[b];
            _bucketStart[b] = running;
        }

        _bucketStart[bucketCount] = running;
        foreach (var i in members)
        {
            var b = boxes[i];
            int x0 = Cell(b.Min.X, inverseCell), x1 = Cell(b.Max.X, inverseCell), y0 = Cell(b.Min.Y, inverseCell), y1 = Cell(b.Max.Y, inverseCell);
            for (var cx = x0; cx <= x1; cx++)
            {
                for (var cy = y0; cy <= y1; cy++)
                    _entries[--_bucketStart[Hash(cx, cy)]] = new Entry { Cell = Key(cx, cy), Box = i, Flags = Flags(cx, cy, x0, y0) };
            }
        }
    }

    /// <summary>
    /// Adds (i, j) for every filed box j above i that overlaps box i, each once even when they share
    /// several cells.
    /// </summary>
    public void MeetHigher(ReadOnlySpan<Bounds2D> boxes, int i, PairBuffer pairs)
    {
        var box = boxes[i];
        var inv = _inverseCell;
        int x0 = Cell(box.Min.X, inv), x1 = Cell(box.Max.X, inv), y0 = Cell(box.Min.Y, inv), y1 = Cell(box.Max.Y, inv);
        for (var cx = x0; cx <= x1; cx++)
        {
            for (var cy = y0; cy <= y1; cy++)
            {
                var key = Key(cx, cy);
                var flags = Flags(cx, cy, x0, y0);
                var bucket = Hash(cx, cy);
                var start = _bucketStart[bucket];
                var end = _bucketStart[bucket + 1];
                pairs.Reserve(end - start);
                var items = pairs.Items;
                var n = pairs.Count;
                for (var e = start; e < end; e++)
                {
                    var entry = _entries[e];
                    var j = entry.Box;
                    var hit = (entry.Cell == key) & (j > i) & Overlap(box, boxes[j]) & MeetHere(flags, entry.Flags);
                    items[n] = (i, j);
                    n += hit ? 1 : 0;
                }

                pairs.Count = n;
            }
        }
    }

    private int Hash(int cx, int cy) => ((cx * 73856093) ^ (cy * 19349663)) & _mask;

    private struct Entry
    {
        public int Cell;
        public int Box;
        public int Flags;
    }
}
