namespace Playcastle.Engine.Physics;

/// <summary>
/// The step's packed copy of every collider taking part, one slot each, as parallel arrays so that the
/// broadphase, the push-out passes and the pair tests read short runs of plain values instead of
/// following references through the scene. Colliders without a body keep their slots from one step to
/// the next in [0, <see cref="PlainCount"/>), in the broadphase's spatial order; colliders of bodies are
/// written afresh each step from <see cref="BodyBase"/> on, so the two regions never shift each other.
/// </summary>
internal sealed class ColliderSlots
{
    public BoxCollider?[] Collider = new BoxCollider?[32];
    public Bounds2D[] Bounds = new Bounds2D[32];
    public BoxShape[] Shape = new BoxShape[32];
    public int[] Id = new int[32];
    public int[] Layer = new int[32];
    public bool[] Trigger = new bool[32];

    /// <summary>The body's index among the step's bodies; 0 (standing for none) for a collider without one.</summary>
    public int[] Body = new int[32];

    private BoxCollider?[] _colliderSpare = [];
    private Bounds2D[] _boundsSpare = [];
    private BoxShape[] _shapeSpare = [];
    private int[] _intSpare = [];
    private bool[] _boolSpare = [];

    public int PlainCount;
    public int BodyBase = 16;
    public int BodyCount;

    public int BodyEnd => BodyBase + BodyCount;

    /// <summary>
    /// Makes room for <paramref name="colliders"/> slots in each region; plain slots are kept, body slots
    /// are rewritten every step anyway.
    /// </summary>
    public void Reserve(int colliders)
    {
        if (colliders <= BodyBase)
            return;
        var bodyBase = (colliders * 3 / 2) + 16;
        var length = bodyBase * 2;
        Collider = Regrow(Collider, length, PlainCount);
        Bounds = Regrow(Bounds, length, PlainCount);
        Shape = Regrow(Shape, length, PlainCount);
        Id = Regrow(Id, length, PlainCount);
        Layer = Regrow(Layer, length, PlainCount);
        Trigger = Regrow(Trigger, length, PlainCount);
        Body = Regrow(Body, length, PlainCount);
        BodyBase = bodyBase;
        BodyCount = 0;
    }

    /// <summary>Drops the body region's references so that removed objects are not kept alive.</summary>
    public void ClearBodies()
    {
        Array.Clear(Collider, BodyBase, BodyCount);
        BodyCount = 0;
    }

    public void ClearPlain(int from)
    {
        if (from < PlainCount)
            Array.Clear(Collider, from, PlainCount - from);
    }

    /// <summary>Moves body slot k (counted from <see cref="BodyBase"/>) to place <paramref name="ranks"/>[k].</summary>
    public void ReorderBodies(ReadOnlySpan<int> ranks)
    {
        Permute(Collider, ranks, ref _colliderSpare);
        Permute(Bounds, ranks, ref _boundsSpare);
        Permute(Shape, ranks, ref _shapeSpare);
        Permute(Id, ranks, ref _intSpare);
        Permute(Layer, ranks, ref _intSpare);
        Permute(Body, ranks, ref _intSpare);
        Permute(Trigger, ranks, ref _boolSpare);
        Array.Clear(_colliderSpare, 0, BodyCount);
    }

    private void Permute<T>(T[] values, ReadOnlySpan<int> ranks, ref T[] spare)
    {
        var count = BodyCount;
        if (spare.Length < count)
            spare = new T[count * 2];
        var region = values.AsSpan(BodyBase, count);
        for (var k = 0; k < count; k++)
            spare[ranks[k]] = region[k];
        spare.AsSpan(0, count).CopyTo(region);
    }

    private static T[] Regrow<T>(T[] old, int length, int keep)
    {
        var grown = new T[length];
        Array.Copy(old, grown, keep);
        return grown;
    }
}
