namespace Playcastle.Engine.Media;

/// <summary>
/// A sound by name and length. Samples (mono, 32-bit float, -1 to 1) are present when the clip was
/// rendered or loaded; headless worlds need only the length.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, float[]? samples = null, int sampleRate = 44100)
    {
        Name = name;
        Length = length;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public float[]? Samples { get; }

    public int SampleRate { get; }

    public override string ToString() => Name;
}
