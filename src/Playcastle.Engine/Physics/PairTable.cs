namespace Playcastle.Engine.Physics;

/// <summary>
/// Pair ids (two collider ids in one 64-bit number, never 0) to the index of their record, in one
/// open-addressed array probed linearly: a lookup reads a few neighbouring numbers and a step that
/// finds the same pairs as the last one allocates nothing.
/// </summary>
internal sealed class PairTable
{
    private long[] _keys = new long[64];
    private int[] _values = new int[64];
    private int _shift = 64 - 6;

    public int Count { get; private set; }

    public bool TryGet(long key, out int value)
    {
        var mask = _keys.Length - 1;
        for (var i = Home(key); ; i = (i + 1) & mask)
        {
            var k = _keys[i];
            if (k == key)
            {
                value = _values[i];
                return true;
            }

            if (k == 0)
            {
                value = -1;
                return false;
            }
        }
    }

    /// <summary>Adds <paramref name="key"/> or points it at a new record.</summary>
    public void Set(long key, int value)
    {
        if ((Count + 1) * 2 > _keys.Length)
            Grow();
        var mask = _keys.Length - 1;
        var i = Home(key);
        while (_keys[i] != 0 && _keys[i] != key)
            i = (i + 1) & mask;
        if (_keys[i] == 0)
            Count++;
        _keys[i] = key;
        _values[i] = value;
    }

    public void Remove(long key)
    {
        var mask = _keys.Length - 1;
        var i = Home(key);
        while (_keys[i] != key)
        {
            if (_keys[i] == 0)
                return;
            i = (i + 1) & mask;
        }

        // Close the gap: pull back every later key of the run that may live here, so lookups never stop short.
        var gap = i;
        for (var j = (gap + 1) & mask; _keys[j] != 0; j = (j + 1) & mask)
        {
            var home = Home(_keys[j]);
            if (((j - home) & mask) >= ((j - gap) & mask))
            {
                _keys[gap] = _keys[j];
                _values[gap] = _values[j];
                gap = j;
            }
        }

        _keys[gap] = 0;
        Count--;
    }

    private int Home(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> _shift);

    private void Grow()
    {
        var keys = _keys;
        var values = _values;
        _keys = new long[keys.Length * 2];
        _values = new int[keys.Length * 2];
        _shift--;
        Count = 0;
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] != 0)
                Set(keys[i], values[i]);
        }
    }
}
