namespace Playcastle.Engine.Physics;

/// <summary>
/// The colliders without a body, filed by the square cells they cover. Cells are numbered row by row
/// across the room (wrapping round a power-of-two bucket count), so neighbouring cells lie side by side
/// in memory, and the colliders themselves are numbered in that same order: a run of bodies visited in
/// bucket order reads the grid, and the boxes it names, front to back. Boxes covering too many cells are
/// not filed; the caller compares them directly.
/// </summary>
internal sealed class PlainGrid
{
    // Bucket starts, one more than the buckets in use; the array only grows, so a room whose loose boxes
    // move back and forth across a bucket-count boundary does not get a new array every step.
    private int[] _start = new int[2];
    private int _startLength = 2;
    private Entry[] _entries = new Entry[64];
    private int _mask;
    private int _x0;
    private int _y0;
    private int _width;
    private int _height;
    private float _inverseCell = 1f;

    public float InverseCell => _inverseCell;

    /// <summary>
    /// Chooses the grid for <paramref name="boxes"/> and fills <paramref name="order"/> with their indices in
    /// the order their slots should take: filed boxes by the bucket of their lower-left cell, then the large
    /// ones. Returns how many are filed; <see cref="File"/> must follow once the slots are written.
    /// </summary>
    public int Arrange(ReadOnlySpan<Bounds2D> boxes, float inverseCell, Span<int> order)
    {
        _inverseCell = inverseCell;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        long entryCount = 0;
        var filed = 0;
        for (var i = 0; i < boxes.Length; i++)
        {
            var cells = Cells.Count(boxes[i], inverseCell);
            if (cells > Cells.MaxPerBox)
                continue;
            filed++;
            entryCount += cells;
            x0 = Math.Min(x0, Cells.Of(boxes[i].Min.X, inverseCell));
            y0 = Math.Min(y0, Cells.Of(boxes[i].Min.Y, inverseCell));
            x1 = Math.Max(x1, Cells.Of(boxes[i].Max.X, inverseCell));
            y1 = Math.Max(y1, Cells.Of(boxes[i].Max.Y, inverseCell));
        }

        if (filed == 0)
            x0 = y0 = x1 = y1 = 0;
        _x0 = x0;
        _y0 = y0;
        _width = filed == 0 ? 0 : x1 - x0 + 1;
        _height = filed == 0 ? 0 : y1 - y0 + 1;

        // Enough buckets for the entries and, unless the boxes are scattered very thinly, for every cell
        // of the room, so that no two cells of the room share a bucket.
        var cellsInRoom = (long)_width * _height;
        var wanted = Math.Max(entryCount, Math.Min(cellsInRoom, entryCount * 4));
        var bits = 1;
        while ((1L << bits) < wanted && bits < 28)
            bits++;
        _mask = (1 << bits) - 1;
        _startLength = (1 << bits) + 1;
        if (_start.Length < _startLength)
            _start = new int[_startLength];
        else
            Array.Clear(_start, 0, _startLength);

        // Counting sort of the filed boxes by the bucket of their lower-left cell; large ones go last.
        foreach (var b in boxes)
        {
            if (Cells.Count(b, inverseCell) <= Cells.MaxPerBox)
                _start[BucketOf(b.Min) + 1]++;
        }

        for (var k = 1; k < _startLength; k++)
            _start[k] += _start[k - 1];
        var large = filed;
        for (var i = 0; i < boxes.Length; i++)
        {
            var b = boxes[i];
            if (Cells.Count(b, inverseCell) <= Cells.MaxPerBox)
                order[_start[BucketOf(b.Min)]++] = i;
            else
                order[large++] = i;
        }

        return filed;
    }

    /// <summary>Files the first <paramref name="filed"/> slots of <paramref name="boxes"/>, in the grid <see cref="Arrange"/> chose.</summary>
    public void File(ReadOnlySpan<Bounds2D> boxes, int filed)
    {
        var inv = _inverseCell;
        var entryCount = 0;
        for (var i = 0; i < filed; i++)
            entryCount += (int)Cells.Count(boxes[i], inv);
        if (_entries.Length < entryCount)
            _entries = new Entry[entryCount * 2];
        Array.Clear(_start, 0, _startLength);

        for (var i = 0; i < filed; i++)
        {
            var b = boxes[i];
            int cx0 = Cells.Of(b.Min.X, inv), cx1 = Cells.Of(b.Max.X, inv), cy0 = Cells.Of(b.Min.Y, inv), cy1 = Cells.Of(b.Max.Y, inv);
            for (var cy = cy0; cy <= cy1; cy++)
            {
                for (var cx = cx0; cx <= cx1; cx++)
                    _start[Bucket(cx, cy)]++;
            }
        }

        var running = 0;
        for (var k = 0; k < _startLength - 1; k++)
        {
            running += _start[k];
            _start[k] = running;
        }

        _start[_startLength - 1] = running;

        // Each bucket is filled from its end, walking the slots backwards, so that its boxes end up
        // ascending and every bucket's count has become its start.
        for (var i = filed - 1; i >= 0; i--)
        {
            var b = boxes[i];
            int cx0 = Cells.Of(b.Min.X, inv), cx1 = Cells.Of(b.Max.X, inv), cy0 = Cells.Of(b.Min.Y, inv), cy1 = Cells.Of(b.Max.Y, inv);
            for (var cy = cy1; cy >= cy0; cy--)
            {
                for (var cx = cx1; cx >= cx0; cx--)
                    _entries[--_start[Bucket(cx, cy)]] = new Entry { Cell = Cells.Key(cx, cy), BoxAndFlags = (i << 2) | Cells.Flags(cx, cy, cx0, cy0) };
            }
        }
    }

    /// <summary>Whether any filed box could lie in cell (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public bool Covers(int cx, int cy) => (uint)(cx - _x0) < (uint)_width && (uint)(cy - _y0) < (uint)_height;

    public int Bucket(int cx, int cy) => unchecked((((cy - _y0) * _width) + (cx - _x0)) & _mask);

    /// <summary>
    /// Adds (<paramref name="i"/>, j) for every filed box j that overlaps box i in cell <paramref name="key"/>
    /// (of <paramref name="bucket"/>) where their overlap begins, so boxes sharing several cells meet once;
    /// <paramref name="flags"/> tell whether that cell is in box i's first column and row.
    /// </summary>
    public void Meet(ReadOnlySpan<Bounds2D> boxes, int i, int bucket, int key, int flags, PairBuffer pairs)
    {
        var box = boxes[i];
        var start = _start[bucket];
        var end = _start[bucket + 1];
        pairs.Reserve(end - start);
        var items = pairs.Items;
        var n = pairs.Count;
        for (var e = start; e < end; e++)
        {
            var entry = _entries[e];
            var j = entry.BoxAndFlags >> 2;
            var hit = (entry.Cell == key) & Cells.Overlap(box, boxes[j]) & Cells.MeetHere(flags, entry.BoxAndFlags & 3);
            items[n] = (i, j);
            n += hit ? 1 : 0;
        }

        pairs.Count = n;
    }

    private int BucketOf(System.Numerics.Vector2 corner) =>
        Bucket(Cells.Of(corner.X, _inverseCell), Cells.Of(corner.Y, _inverseCell));

    private struct Entry
    {
        public int Cell;

        // The box's slot shifted up two bits, over its first-column and first-row flags for this cell.
        public int BoxAndFlags;
    }
}
