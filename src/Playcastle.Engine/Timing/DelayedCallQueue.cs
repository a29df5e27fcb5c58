namespace Playcastle.Engine;

/// <summary>
/// A binary min-heap of delayed calls by due time, then by scheduling order. Each call knows its slot,
/// so a cancelled call leaves the heap at once instead of lingering until it would have been due.
/// </summary>
internal sealed class DelayedCallQueue
{
    private DelayedCall[] _items = new DelayedCall[64];

    public int Count { get; private set; }

    public DelayedCall Peek() => _items[0];

    public void Push(DelayedCall call)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = call;
        call.HeapIndex = Count;
        Count++;
        SiftUp(call.HeapIndex);
    }

    public DelayedCall Pop()
    {
        var top = _items[0];
        RemoveAt(0);
        return top;
    }

    public void Remove(DelayedCall call)
    {
        if (call.HeapIndex >= 0 && call.HeapIndex < Count && _items[call.HeapIndex] == call)
            RemoveAt(call.HeapIndex);
    }

    private void RemoveAt(int index)
    {
        var removed = _items[index];
        removed.HeapIndex = -1;
        Count--;
        if (index == Count)
        {
            _items[Count] = null!;
            return;
        }

        var last = _items[Count];
        _items[Count] = null!;
        _items[index] = last;
        last.HeapIndex = index;
        SiftUp(index);
        SiftDown(last.HeapIndex);
    }

    private void SiftUp(int index)
    {
        var item = _items[index];
        while (index > 0)
        {
            var parentIndex = (index - 1) / 2;
            var parent = _items[parentIndex];
            if (!item.RunsBefore(parent))
                break;
            _items[index] = parent;
            parent.HeapIndex = index;
            index = parentIndex;
        }

        _items[index] = item;
        item.HeapIndex = index;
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
            _items[index] = _items[child];
            _items[index].HeapIndex = index;
            index = child;
        }

        _items[index] = item;
        item.HeapIndex = index;
    }
}
