namespace Playcastle.Engine.Physics;

/// <summary>
/// Index pairs collected by the broadphase. Writers reserve room for every candidate they will test,
/// then store each one and advance the count only for a hit, so the test itself needs no branch that the
/// processor could guess wrong.
/// </summary>
internal sealed class PairBuffer
{
    public (int A, int B)[] Items = new (int A, int B)[256];
    public int Count;

    public ReadOnlySpan<(int A, int B)> Span => Items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Makes room for <paramref name="extra"/> more pairs.</summary>
    public void Reserve(int extra)
    {
        if (Count + extra > Items.Length)
            Array.Resize(ref Items, Math.Max(Items.Length * 2, Count + extra));
    }

    public void Add(int a, int b)
    {
        Reserve(1);
        Items[Count++] = (a, b);
    }
}
