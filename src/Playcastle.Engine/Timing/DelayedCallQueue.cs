namespace Playcastle.Engine.Timing;

/// <summary>
/// A binary min-heap of delayed calls by due time, then by scheduling order. Each call knows its slot,
/// so a cancelled call leaves the heap at once instead of lingering until it would have been due. The
/// keys sit in the heap's own array, so sifting compares without visiting the calls themselves.
/// </summary>
internal sealed class DelayedCallQueue
{
    private Entry[] _items = new Entry[64];

    public int Count { get; private set; }

    public double PeekDue() => _items[0].Due;

    public void Push(DelayedCall call)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        var index = Count++;
        _items[index] = new Entry(call.Due, call.Sequence, call);
        call.HeapIndex = index;
        SiftUp(index);
    }

    public DelayedCall Pop()
    {
        var top = _items[0].Call;
        RemoveAt(0);
        return top;
    }

    public void Remove(DelayedCall call)
    {
        var index = call.HeapIndex;
        if (index >= 0 && index < Count && _items[index].Call == call)
            RemoveAt(index);
    }

    private void RemoveAt(int index)
    {
        _items[index].Call.HeapIndex = -1;
        Count--;
        if (index == Count)
        {
            _items[Count] = default;
            return;
        }

        _items[index] = _items[Count];
        _items[Count] = default;
        _items[index].Call.HeapIndex = index;
        SiftUp(index);
        SiftDown(_items[index].Call.HeapIndex);
    }

    private void SiftUp(int index)
    {
        var item = _items[index];
        while (index > 0)
        {
            var parentIndex = (index - 1) / 2;
            if (!item.RunsBefore(_items[parentIndex]))
                break;
            Place(index, _items[parentIndex]);
            index = parentIndex;
        }

        Place(index, item);
    }

    private void SiftDown(int index)
    {
        var item = _items[index];
        while (true)
        {
            var child = (2 * index) + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && _items[child + 1].RunsBefore(_items[child]))
                child++;
            if (!_items[child].RunsBefore(item))
                break;
            Place(index, _items[child]);
            index = child;
        }

        Place(index, item);
    }

    private void Place(int index, Entry entry)
    {
        _items[index] = entry;
        entry.Call.HeapIndex = index;
    }

    private readonly record struct Entry(double Due, long Sequence, DelayedCall Call)
    {
        public bool RunsBefore(Entry other) =>
            Due < other.Due || (Due == other.Due && Sequence < other.Sequence);
    }
}
