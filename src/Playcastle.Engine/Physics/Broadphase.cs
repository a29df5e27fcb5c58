namespace Playcastle.Engine;

/// <summary>
/// Finds the overlapping boxes that may pair: at least one side must have a body, so colliders without
/// one (most of a room, and still from one step to the next) are filed once in a table that is rebuilt
/// only when one of them moves or the set changes; each step only the bodies are filed afresh and every
/// body looks up the cells it covers in both tables. Cost grows with the number of boxes, not its square.
/// Boxes far larger than a cell (floors, walls) are compared with the bodies directly.
/// </summary>
internal sealed class Broadphase
{
    private readonly CellTable _plain = new();
    private readonly CellTable _bodies = new();
    private int[] _plainFiled = new int[64];
    private int _plainFiledCount;
    private int[] _plainLarge = new int[8];
    private int _plainLargeCount;
    private int[] _bodyFiled = new int[64];
    private int _bodyFiledCount;
    private int[] _bodyLarge = new int[8];
    private int _bodyLargeCount;
    private float _inverseCell = 1f;

    /// <summary>
    /// Every pair of overlapping boxes of which at least one has a body, each once. Pass
    /// <paramref name="plainChanged"/> when any box without a body moved, or the boxes were renumbered.
    /// </summary>
    public void FindPairs(ReadOnlySpan<Bounds2D> boxes, ReadOnlySpan<bool> hasBody, bool plainChanged, List<(int A, int B)> pairs)
    {
        pairs.Clear();
        if (plainChanged)
            FilePlain(boxes, hasBody);
        FileBodies(boxes, hasBody);

        for (var n = 0; n < _bodyFiledCount; n++)
        {
            var i = _bodyFiled[n];
            _plain.Meet(boxes, i, onlyHigher: false, pairs);
            _bodies.Meet(boxes, i, onlyHigher: true, pairs);
        }

        for (var n = 0; n < _plainLargeCount; n++)
        {
            var o = _plainLarge[n];
            MeetAll(boxes, o, _bodyFiled, _bodyFiledCount, pairs);
            MeetAll(boxes, o, _bodyLarge, _bodyLargeCount, pairs);
        }

        for (var n = 0; n < _bodyLargeCount; n++)
        {
            var o = _bodyLarge[n];
            MeetAll(boxes, o, _plainFiled, _plainFiledCount, pairs);
            MeetAll(boxes, o, _bodyFiled, _bodyFiledCount, pairs);
            for (var m = n + 1; m < _bodyLargeCount; m++)
            {
                if (boxes[o].Overlaps(boxes[_bodyLarge[m]]))
                    pairs.Add((o, _bodyLarge[m]));
            }
        }
    }

    private static void MeetAll(ReadOnlySpan<Bounds2D> boxes, int o, int[] others, int count, List<(int A, int B)> pairs)
    {
        var big = boxes[o];
        for (var n = 0; n < count; n++)
        {
            if (big.Overlaps(boxes[others[n]]))
                pairs.Add((o, others[n]));
        }
    }

    private void FilePlain(ReadOnlySpan<Bounds2D> boxes, ReadOnlySpan<bool> hasBody)
    {
        // Cells about the size of a typical box; fixed until the plain table is filed again.
        var total = 0.0;
        foreach (var b in boxes)
            total += Math.Max(b.Max.X - b.Min.X, b.Max.Y - b.Min.Y);
        _inverseCell = 1f / (boxes.Length == 0 ? 1f : (float)Math.Max(total / boxes.Length, 1e-3));

        _plainFiledCount = 0;
        _plainLargeCount = 0;
        for (var i = 0; i < boxes.Length; i++)
        {
            if (hasBody[i])
                continue;
            if (CellTable.CellCount(boxes[i], _inverseCell) > CellTable.MaxCellsPerBox)
                Push(ref _plainLarge, ref _plainLargeCount, i);
            else
                Push(ref _plainFiled, ref _plainFiledCount, i);
        }

        _plain.Build(boxes, _plainFiled.AsSpan(0, _plainFiledCount), _inverseCell);
    }

    private void FileBodies(ReadOnlySpan<Bounds2D> boxes, ReadOnlySpan<bool> hasBody)
    {
        _bodyFiledCount = 0;
        _bodyLargeCount = 0;
        for (var i = 0; i < boxes.Length; i++)
        {
            if (!hasBody[i])
                continue;
            if (CellTable.CellCount(boxes[i], _inverseCell) > CellTable.MaxCellsPerBox)
                Push(ref _bodyLarge, ref _bodyLargeCount, i);
            else
                Push(ref _bodyFiled, ref _bodyFiledCount, i);
        }

        _bodies.Build(boxes, _bodyFiled.AsSpan(0, _bodyFiledCount), _inverseCell);
    }

    private static void Push(ref int[] list, ref int count, int value)
    {
        if (count == list.Length)
            Array.Resize(ref list, count * 2);
        list[count++] = value;
    }
}
