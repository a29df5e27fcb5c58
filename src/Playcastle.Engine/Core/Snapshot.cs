using System.Buffers;

namespace Playcastle.Engine.Core;

/// <summary>
/// A copy of a list, taken before walking it when the walk may change the list (a component that hides
/// its object, a listener that removes itself). The copy lives in a pooled array that goes back when the
/// snapshot is disposed, so walks that run every frame (showing and hiding, animation events) make no
/// garbage. Walks may nest: each snapshot has an array of its own.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
{
    private readonly T[] _items;
    private readonly int _count;

    public Snapshot(IReadOnlyList<T> list)
    {
        _count = list.Count;
        _items = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        if (list is List<T> concrete)
        {
            concrete.CopyTo(_items);
        }
        else
        {
            for (var i = 0; i < _count; i++)
                _items[i] = list[i];
        }
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public void Dispose()
    {
        // Cleared on return, so the pool holds on to no component after the walk.
        if (_items.Length > 0)
            ArrayPool<T>.Shared.Return(_items, clearArray: true);
    }
}
