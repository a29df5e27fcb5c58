namespace Playcastle.Engine.Media;

/// <summary>
/// A sound by name and length. Its samples (mono, -1 to 1) are present when the clip was rendered or
/// loaded; headless worlds need only the length. A clip made from 16-bit samples (<see cref="Pcm"/>)
/// holds half the memory of one made from floats, which is how the game keeps its many clips.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _floats;
    private readonly short[]? _pcm;

    public AudioClip(string name, float length, float[]? samples = null, int sampleRate = 44100)
    {
        Name = name;
        Length = length;
        _floats = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of 16-bit samples; its length follows from their count.</summary>
    public AudioClip(string name, short[] pcm, int sampleRate)
    {
        Name = name;
        Length = pcm.Length / (float)sampleRate;
        _pcm = pcm;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>The samples as floats: those the clip was made from, or a fresh copy of its 16-bit samples.</summary>
    public float[]? Samples => _floats ?? (_pcm is null ? null : ToFloats(_pcm));

    /// <summary>The samples as 16-bit integers: those the clip was made from, or a fresh copy of its floats.</summary>
    public short[]? Pcm => _pcm ?? (_floats is null ? null : ToPcm(_floats));

    public int SampleCount => _pcm?.Length ?? _floats?.Length ?? 0;

    /// <summary>Bytes the samples take in memory.</summary>
    public long SampleBytes => _pcm is not null ? _pcm.Length * 2L : (_floats?.Length ?? 0) * 4L;

    public int SampleRate { get; }

    /// <summary>Floats to 16-bit samples, clamped to full scale; anything not a number becomes silence.</summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(v * short.MaxValue);
        }

        return pcm;
    }

    public static float[] ToFloats(ReadOnlySpan<short> pcm)
    {
        var floats = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++)
            floats[i] = pcm[i] / (float)short.MaxValue;
        return floats;
    }

    public override string ToString() => Name;
}
