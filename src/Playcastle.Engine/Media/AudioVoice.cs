namespace Playcastle.Engine.Media;

/// <summary>
/// One sound that is playing: a source's clip or a one-shot. The desktop backend mirrors every voice on
/// the real device; a restarted source gets a new voice, so "new id" always means "start from
/// <see cref="Position"/>".
/// </summary>
public sealed class AudioVoice
{
    private readonly AudioSystem _system;
    private readonly float _volumeScale;

    internal AudioVoice(AudioSystem system, long id, AudioClip clip, AudioSource? source, bool loop, float volumeScale)
    {
        _system = system;
        Id = id;
        Clip = clip;
        Source = source;
        Loop = loop;
        _volumeScale = volumeScale;
        Channel = source?.Channel ?? AudioChannel.Effects;
    }

    /// <summary>Unique for the life of the world, never reused.</summary>
    public long Id { get; }

    public AudioClip Clip { get; }

    /// <summary>The source that plays it; null for a voice started without one.</summary>
    public AudioSource? Source { get; }

    public bool Loop { get; }

    /// <summary>The channel of its source when it started; a source moved to another channel later keeps this voice where it was.</summary>
    public AudioChannel Channel { get; }

    /// <summary>True for a one-shot: it does not touch the source's own clip or position.</summary>
    public bool IsOneShot => !ReferenceEquals(Source?.MainVoice, this);

    /// <summary>The loudness to play at: source volume x one-shot scale x channel volume x master volume, 0 while muted.</summary>
    public float Volume
    {
        get
        {
            if (Source is { Mute: true } || _system.MuteAll)
                return 0f;
            var source = Source?.Volume ?? 1f;
            return Math.Clamp(source * _volumeScale * _system.ChannelVolume(Channel) * _system.MasterVolume, 0f, 1f);
        }
    }

    /// <summary>Seconds into the clip (wrapped for looping voices).</summary>
    public double Position { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>False once the voice has ended or was stopped.</summary>
    public bool IsLive { get; internal set; } = true;

    public override string ToString() => $"voice {Id} {Clip.Name} at {Position:0.###}";
}
