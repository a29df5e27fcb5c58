using Playcastle.Engine.Core;
namespace Playcastle.Engine.Media;

/// <summary>
/// The world's sound state without a device: the master volume and every voice that is playing,
/// advanced each frame in unscaled time so that sounds go on while the game is frozen. The desktop
/// backend mirrors <see cref="Voices"/> on the real device, either by diffing voice ids each frame or
/// by reading the change log from a cursor (<see cref="CollectChangesSince"/>). Tests read
/// <see cref="Played"/> to see which sounds started.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>How many clip names <see cref="Played"/> keeps (the oldest half goes when full).</summary>
    public const int PlayedKept = 256;

    /// <summary>How many changes the log keeps; a reader further behind must resync from <see cref="Voices"/>.</summary>
    public const int ChangesKept = 512;

    private readonly World _world;
    private readonly List<AudioVoice> _voices = [];
    private readonly List<string> _played = [];
    private readonly AudioVoiceChange[] _changes = new AudioVoiceChange[ChangesKept];
    private long _nextId = 1;
    private long _sequence;
    private float _master = 1f;
    private readonly float[] _channels = [1f, 1f, 1f];

    internal AudioSystem(World world) => _world = world;

    /// <summary>Scales every voice, 0 to 1; out-of-range values are clamped, NaN is ignored.</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            if (!float.IsNaN(value))
                _master = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>
    /// Silences every voice without touching <see cref="MasterVolume"/> or the channel volumes, so a
    /// listener's mute and the game's own silencing (a frozen game) never undo each other.
    /// </summary>
    public bool MuteAll { get; set; }

    /// <summary>The volume of one channel, 0 to 1 (1 until set); an unknown channel reads as 1.</summary>
    public float ChannelVolume(AudioChannel channel) =>
        (uint)channel < (uint)_channels.Length ? _channels[(int)channel] : 1f;

    /// <summary>Sets one channel's volume at once, for the voices playing too; clamped to 0 to 1, NaN and unknown channels ignored.</summary>
    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        if (float.IsNaN(volume) || (uint)channel >= (uint)_channels.Length)
            return;
        _channels[(int)channel] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Voices started since the world began; every start is a new voice with a new id.</summary>
    public long Started => _nextId - 1;

    /// <summary>The voices playing or paused now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Sequence number of the latest change (0 before the first); grows by one per change.</summary>
    public long LastSequence => _sequence;

    /// <summary>Names of the clips started lately, oldest first (plays and one-shots alike).</summary>
    public IReadOnlyList<string> Played => _played;

    public void ClearPlayed() => _played.Clear();

    /// <summary>
    /// Appends the changes after <paramref name="sequence"/> to <paramref name="into"/>, oldest first.
    /// Returns false when some of them have already been dropped from the log: the reader has fallen
    /// behind and should rebuild its state from <see cref="Voices"/>.
    /// </summary>
    public bool CollectChangesSince(long sequence, List<AudioVoiceChange> into)
    {
        var oldestKept = Math.Max(1, _sequence - ChangesKept + 1);
        var complete = sequence + 1 >= oldestKept;
        for (var s = Math.Max(sequence + 1, oldestKept); s <= _sequence; s++)
            into.Add(_changes[s % ChangesKept]);
        return complete;
    }

    /// <summary>Stops every voice (a scene of the game going silent at once).</summary>
    public void StopAll()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            Stop(_voices[i]);
    }

    internal AudioVoice Start(AudioClip clip, AudioSource? source, bool loop, float volumeScale, double position)
    {
        var voice = new AudioVoice(this, _nextId++, clip, source, loop, volumeScale) { Position = position };
        _voices.Add(voice);
        if (_played.Count >= PlayedKept)
            _played.RemoveRange(0, PlayedKept / 2);
        _played.Add(clip.Name);
        Record(AudioVoiceChangeKind.Started, voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!voice.IsLive)
            return;
        voice.IsLive = false;
        _voices.Remove(voice);
        voice.Source?.VoiceEnded(voice);
        Record(AudioVoiceChangeKind.Stopped, voice);
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (!voice.IsLive || voice.IsPaused == paused)
            return;
        voice.IsPaused = paused;
        Record(paused ? AudioVoiceChangeKind.Paused : AudioVoiceChangeKind.Resumed, voice);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        _ = scaledDelta;
        if (unscaledDelta <= 0 || _voices.Count == 0)
            return;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i >= _voices.Count)
                continue;
            var voice = _voices[i];
            if (voice.IsPaused)
                continue;
            var length = ClipLength(voice.Clip);
            var position = voice.Position + unscaledDelta;
            if (voice.Loop)
            {
                voice.Position = length > 0 ? position % length : 0;
            }
            else if (position >= length)
            {
                voice.Position = length;
                Stop(voice);
            }
            else
            {
                voice.Position = position;
            }
        }
    }

    /// <summary>A clip's length in seconds, with nonsense (negative, NaN) read as 0.</summary>
    internal static double ClipLength(AudioClip clip) => clip.Length > 0 ? clip.Length : 0;

    private void Record(AudioVoiceChangeKind kind, AudioVoice voice)
    {
        _sequence++;
        _changes[_sequence % ChangesKept] = new AudioVoiceChange(_sequence, kind, voice);
    }

    internal Log Log => _world.Log;
}
