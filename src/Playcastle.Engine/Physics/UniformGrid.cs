namespace Playcastle.Engine;

/// <summary>
/// The broadphase: boxes are hashed into square cells about the size of a typical box, and only boxes
/// sharing a cell are compared, so the cost grows with the number of boxes rather than its square. Boxes
/// far larger than a cell (floors, walls) would fill many cells; they are kept aside and compared with
/// every box instead. Buffers are reused from step to step.
/// </summary>
internal sealed class UniformGrid
{
    private const long MaxCellsPerBox = 64;
    private const int CellLimit = 1 << 20;

    private int[] _buckets = new int[16];
    private Entry[] _entries = new Entry[64];
    private int _entryCount;
    private int[] _oversize = new int[8];
    private int _oversizeCount;
    private bool[] _isOversize = new bool[64];
    private int _mask;
    private float _inverseCell = 1f;

    /// <summary>Every pair of boxes whose rectangles overlap, each pair once.</summary>
    public void FindPairs(ReadOnlySpan<Bounds2D> boxes, List<(int A, int B)> pairs)
    {
        pairs.Clear();
        Build(boxes);

        for (var bucket = 0; bucket < _buckets.Length; bucket++)
        {
            for (var e = _buckets[bucket]; e >= 0; e = _entries[e].Next)
            {
                ref readonly var first = ref _entries[e];
                for (var f = first.Next; f >= 0; f = _entries[f].Next)
                {
                    ref readonly var second = ref _entries[f];
                    if (second.Cx != first.Cx || second.Cy != first.Cy)
                        continue;
                    var a = boxes[first.Box];
                    var b = boxes[second.Box];
                    if (!a.Overlaps(b))
                        continue;

                    // A pair sharing several cells is reported only from the cell holding the corner
                    // where their overlap begins.
                    if (Cell(Math.Max(a.Min.X, b.Min.X)) != first.Cx || Cell(Math.Max(a.Min.Y, b.Min.Y)) != first.Cy)
                        continue;
                    pairs.Add((first.Box, second.Box));
                }
            }
        }

        for (var i = 0; i < _oversizeCount; i++)
        {
            var o = _oversize[i];
            var big = boxes[o];
            for (var j = 0; j < boxes.Length; j++)
            {
                if (j == o || (_isOversize[j] && j < o))
                    continue;
                if (big.Overlaps(boxes[j]))
                    pairs.Add((o, j));
            }
        }
    }

    private void Build(ReadOnlySpan<Bounds2D> boxes)
    {
        var total = 0.0;
        foreach (var b in boxes)
            total += Math.Max(b.Max.X - b.Min.X, b.Max.Y - b.Min.Y);
        var cell = boxes.Length == 0 ? 1f : (float)Math.Max(total / boxes.Length, 1e-3);
        _inverseCell = 1f / cell;

        if (_isOversize.Length < boxes.Length)
            _isOversize = new bool[boxes.Length * 2];
        _oversizeCount = 0;
        var entryCount = 0;
        for (var i = 0; i < boxes.Length; i++)
        {
            var cells = CellCount(boxes[i]);
            _isOversize[i] = cells > MaxCellsPerBox;
            if (_isOversize[i])
                Push(ref _oversize, ref _oversizeCount, i);
            else
                entryCount += (int)cells;
        }

        var bucketCount = 16;
        while (bucketCount < entryCount * 2)
            bucketCount <<= 1;
        if (_buckets.Length != bucketCount)
            _buckets = new int[bucketCount];
        Array.Fill(_buckets, -1);
        _mask = bucketCount - 1;
        if (_entries.Length < entryCount)
            _entries = new Entry[entryCount * 2];
        _entryCount = 0;

        for (var i = 0; i < boxes.Length; i++)
        {
            if (_isOversize[i])
                continue;
            var b = boxes[i];
            int x0 = Cell(b.Min.X), x1 = Cell(b.Max.X), y0 = Cell(b.Min.Y), y1 = Cell(b.Max.Y);
            for (var cx = x0; cx <= x1; cx++)
            {
                for (var cy = y0; cy <= y1; cy++)
                {
                    var h = Hash(cx, cy);
                    _entries[_entryCount] = new Entry { Cx = cx, Cy = cy, Box = i, Next = _buckets[h] };
                    _buckets[h] = _entryCount++;
                }
            }
        }
    }

    private long CellCount(Bounds2D b) =>
        ((long)Cell(b.Max.X) - Cell(b.Min.X) + 1) * ((long)Cell(b.Max.Y) - Cell(b.Min.Y) + 1);

    private int Cell(float v) => (int)Math.Clamp(MathF.Floor(v * _inverseCell), -CellLimit, CellLimit);

    private int Hash(int cx, int cy) => ((cx * 73856093) ^ (cy * 19349663)) & _mask;

    private static void Push(ref int[] list, ref int count, int value)
    {
        if (count == list.Length)
            Array.Resize(ref list, count * 2);
        list[count++] = value;
    }

    private struct Entry
    {
        public int Cx;
        public int Cy;
        public int Box;
        public int Next;
    }
}
