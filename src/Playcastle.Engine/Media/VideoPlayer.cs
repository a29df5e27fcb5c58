using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
namespace Playcastle.Engine.Media;

/// <summary>
/// Plays a <see cref="VideoClip"/> in scaled time, showing the current frame in <see cref="CurrentSprite"/>
/// and, when set, in <see cref="Target"/>. At the end of the clip the loop point is reached: the
/// <see cref="LoopPointReached"/> event and the <see cref="LoopPointOperation"/> (called on the
/// components of the player's object) run; a looping player goes on from the start, any other stops
/// on its last frame. Hiding or disabling the player stops it.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    // A huge step on a short film reaches the loop point at most this many times.
    private const int MaxLoopsPerStep = 8;

    private VideoClip? _clip;
    private float _speed = 1f;
    [NotCopied] private double _time;
    [NotCopied] private bool _playing;
    [NotCopied] private bool _paused;
    [NotCopied] private bool _prepared;
    [NotCopied] private int _frame;
    [NotCopied] private bool _warned;

    /// <summary>Runs each time the end of the clip is reached.</summary>
    [field: NotCopied]
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Changing the clip stops the player.</summary>
    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    public bool IsLooping { get; set; }

    /// <summary>Starts playing whenever the player is shown. Off unless the scene asks for it.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Playback rate, 0 or more (NaN and negatives read as 0).</summary>
    public float PlaybackSpeed
    {
        get => _speed;
        set => _speed = value > 0 ? value : 0f;
    }

    /// <summary>Where the frames are shown as they change (an image); optional.</summary>
    public ISpriteTarget? Target { get; set; }

    /// <summary>Operation called by name on the object's components at every loop point; optional.</summary>
    public string? LoopPointOperation { get; set; }

    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _playing && _paused;

    /// <summary>The clip is ready to show frames (after <see cref="Prepare"/> or <see cref="Play"/>).</summary>
    public bool IsPrepared => _prepared;

    /// <summary>Index of the frame shown now.</summary>
    public int CurrentFrame => _frame;

    /// <summary>The picture shown now: the current frame of the clip, null without a playable clip.</summary>
    public Sprite? CurrentSprite => _clip is { IsPlayable: true } ? _clip.Frames[Math.Min(_frame, _clip.Frames.Count - 1)] : null;

    /// <summary>Seconds into the clip.</summary>
    public double PlaybackTime => _time;

    /// <summary>Makes the first frame ready to show; frames are in memory, so this is at once.</summary>
    public void Prepare()
    {
        if (!Playable())
            return;
        _prepared = true;
        ShowFrame();
    }

    /// <summary>Starts from the beginning, or goes on after <see cref="Pause"/>; nothing while hidden or without a clip.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || !Playable())
            return;
        if (_playing)
        {
            _paused = false;
            return;
        }

        _prepared = true;
        _playing = true;
        _paused = false;
        _time = 0;
        _frame = 0;
        ShowFrame();
    }

    public void Pause()
    {
        if (_playing)
            _paused = true;
    }

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _prepared = false;
        _time = 0;
        _frame = 0;
    }

    public override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    public override void OnDisable() => Stop();

    public override void Update()
    {
        if (!_playing || _paused || _clip is not { IsPlayable: true } clip)
            return;
        var length = clip.Length;
        _time += Time.Delta * (double)_speed;
        for (var loops = 0; _time >= length && _playing; loops++)
        {
            if (!IsLooping)
            {
                _time = length;
                _frame = clip.Frames.Count - 1;
                _playing = false;
                ShowFrame();
                ReachLoopPoint();
                return;
            }

            _time = loops < MaxLoopsPerStep ? _time - length : _time % length;
            ReachLoopPoint();
        }

        if (!_playing)
            return;
        _frame = Math.Min((int)(_time * clip.FrameRate), clip.Frames.Count - 1);
        ShowFrame();
    }

    private void ReachLoopPoint()
    {
        try
        {
            LoopPointReached?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Failure($"VideoPlayer on '{Name}': loop-point handler failed", e);
        }

        if (string.IsNullOrEmpty(LoopPointOperation))
            return;
        using var components = new Snapshot<Component>(Object.Components);
        foreach (var c in components.Items)
        {
            try
            {
                OperationInvoker.TryInvoke(c, LoopPointOperation);
            }
            catch (Exception e)
            {
                Log.Failure($"VideoPlayer on '{Name}': {LoopPointOperation} failed in {c.GetType().Name}", e);
            }
        }
    }

    private void ShowFrame()
    {
        if (Target is not null && CurrentSprite is { } sprite && !ReferenceEquals(Target.Sprite, sprite))
            Target.Sprite = sprite;
    }

    private bool Playable()
    {
        if (_clip is { IsPlayable: true })
            return true;
        if (!_warned)
        {
            _warned = true;
            Log.Warning($"VideoPlayer on '{Name}' has no playable clip ({(_clip is null ? "none" : $"'{_clip.Name}' with {_clip.Frames.Count} frames at {_clip.FrameRate}/s")})");
        }

        return false;
    }
}
