using Playcastle.Engine.Core;
namespace Playcastle.Engine.Media;

/// <summary>
/// Plays animation clips on its object, one at a time, in scaled time (x <see cref="Speed"/>). A looping
/// clip plays until stopped; any other stops at its end with its last pose applied. Playing the clip
/// that is already playing lets it go on; playing another one starts that from its beginning. Hiding
/// or disabling the player stops it; with <see cref="PlayAutomatically"/> the default clip starts each
/// time the player is shown.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private float _speed = 1f;
    [NotCopied] private ClipBinding? _playing;

    /// <summary>The clips it can play by name; the default <see cref="Clip"/> need not be listed.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The default clip, played by <see cref="Play()"/> (the first of <see cref="Clips"/> when unset).</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Starts the default clip whenever the player is shown. Off unless the scene asks for it.</summary>
    public bool PlayAutomatically { get; set; }

    /// <summary>Playback rate, 0 or more (NaN and negatives read as 0).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0 ? value : 0f;
    }

    public bool IsPlaying => _playing is not null;

    /// <summary>The clip playing now, if any.</summary>
    public AnimationClip? Current => _playing?.Clip;

    /// <summary>Seconds into the clip playing now; 0 when stopped.</summary>
    public float PlaybackTime => _playing?.Time ?? 0f;

    public bool IsPlayingClip(string name) => _playing is not null && _playing.Clip.Name == name;

    /// <summary>Plays the default clip; false when there is none or the player is not shown.</summary>
    public bool Play()
    {
        var clip = Clip ?? (Clips.Count > 0 ? Clips[0] : null);
        if (clip is null)
        {
            Log.Warning($"ClipPlayer on '{Name}' has no clip to play");
            return false;
        }

        return Play(clip);
    }

    /// <summary>Plays the clip of that name; false (with one log line) when the player has none of it.</summary>
    public bool Play(string name)
    {
        var clip = Find(name);
        if (clip is null)
        {
            Log.Warning($"ClipPlayer on '{Name}' has no clip '{name}'");
            return false;
        }

        return Play(clip);
    }

    /// <summary>Stops playing; the pose stays where it is.</summary>
    public void Stop()
    {
        if (_playing is null)
            return;
        _playing.Detached = true;
        _playing = null;
    }

    /// <summary>Stops the clip of that name if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (IsPlayingClip(name))
            Stop();
    }

    /// <summary>Puts the playing clip back to its start (its pose shows from the next frame).</summary>
    public void Rewind() => _playing?.Rewind();

    public override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    public override void OnDisable() => Stop();

    public override void Update()
    {
        var playing = _playing;
        if (playing is null)
            return;
        var ended = playing.Step(Time.Delta * _speed);
        if (ended && ReferenceEquals(_playing, playing))
            Stop();
    }

    private bool Play(AnimationClip clip)
    {
        if (!IsActiveAndEnabled)
            return false;
        if (_playing is not null && ReferenceEquals(_playing.Clip, clip))
            return true;
        Stop();
        _playing = new ClipBinding(this, clip);
        return true;
    }

    private AnimationClip? Find(string name)
    {
        if (Clip is not null && Clip.Name == name)
            return Clip;
        foreach (var c in Clips)
        {
            if (c.Name == name)
                return c;
        }

        return null;
    }
}
