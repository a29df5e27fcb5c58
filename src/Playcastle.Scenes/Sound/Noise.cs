namespace Playcastle.Scenes.Sound;

/// <summary>Seeded white noise (xorshift), so that every render of a sound is the same.</summary>
internal struct Noise(NoiseSeed seed)
{
    private uint _state = seed.Value != 0 ? seed.Value : throw new ArgumentException("a noise starts from a seed made by NoiseSeed.Here", nameof(seed));

    /// <summary>A value from -1 to 1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>A value from 0 to 1.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}
