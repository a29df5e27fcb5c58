namespace Playcastle.Engine;

/// <summary>Master volume and the audio sources that are playing. (Placeholder: being filled in.)</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world) => _world = world;

    /// <summary>Scales every source, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    internal void Advance(float scaledDelta, float unscaledDelta) => _ = (_world, scaledDelta, unscaledDelta);
}
