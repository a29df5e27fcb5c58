using Playcastle.Engine.Core;
namespace Playcastle.Engine.Media;

/// <summary>
/// Plays a clip on its object. <see cref="Play"/> restarts the source's own clip; <see cref="PlayOneShot"/>
/// layers another sound on top without touching it. Only a shown and enabled source sounds: playing
/// a hidden one does nothing, and hiding, disabling or destroying a source stops all its sounds. With
/// <see cref="PlayOnAwake"/> the clip starts each time the source is shown. Positions advance in
/// unscaled time, so a frozen game still finishes its sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    [NotCopied] private AudioVoice? _main;
    [NotCopied] private List<AudioVoice>? _oneShots;

    /// <summary>The source's own clip. Changing it while it plays stops the old one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            StopMain();
        }
    }

    /// <summary>0 to 1; out-of-range values are clamped, NaN is ignored.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsNaN(value))
                _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    public bool Loop { get; set; }

    /// <summary>The channel whose volume the sounds started from now on follow (effects unless set).</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>Starts the clip whenever the source is shown. Off unless the scene asks for it.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source's voices without stopping them (they keep their place).</summary>
    public bool Mute { get; set; }

    /// <summary>The source's own clip is sounding (not paused, not ended). One-shots do not count.</summary>
    public bool IsPlaying => _main is { IsLive: true, IsPaused: false };

    /// <summary>The source's own clip is paused and can go on with <see cref="UnPause"/>.</summary>
    public bool IsPaused => _main is { IsLive: true, IsPaused: true };

    /// <summary>
    /// Seconds into the source's own clip (named so as not to hide the component's clock, Time); 0 when
    /// it is not playing. Setting it seeks a playing clip.
    /// </summary>
    public float PlaybackTime
    {
        get => _main is { IsLive: true } ? (float)_main.Position : 0f;
        set
        {
            if (_main is not { IsLive: true } || float.IsNaN(value))
                return;
            var length = AudioSystem.ClipLength(_main.Clip);
            _main.Position = Math.Clamp(value, 0, length);
        }
    }

    internal AudioVoice? MainVoice => _main;

    /// <summary>Plays the clip from its start, cutting off its previous play.</summary>
    public void Play()
    {
        StopMain();
        if (_clip is null || !IsActiveAndEnabled)
            return;
        _main = World.Audio.Start(_clip, this, Loop, 1f, 0);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing, at volume x <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        var scale = float.IsNaN(volumeScale) ? 1f : Math.Max(0f, volumeScale);
        (_oneShots ??= []).Add(World.Audio.Start(clip, this, false, scale, 0));
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        if (_oneShots is null)
            return;
        using (var voices = new Snapshot<AudioVoice>(_oneShots))
        {
            foreach (var voice in voices.Items)
                World.Audio.Stop(voice);
        }

        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_main is not null)
            World.Audio.SetPaused(_main, true);
        if (_oneShots is null)
            return;
        foreach (var voice in _oneShots)
            World.Audio.SetPaused(voice, true);
    }

    public void UnPause()
    {
        if (_main is not null)
            World.Audio.SetPaused(_main, false);
        if (_oneShots is null)
            return;
        foreach (var voice in _oneShots)
            World.Audio.SetPaused(voice, false);
    }

    public override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    public override void OnDisable() => Stop();

    internal void VoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(_main, voice))
            _main = null;
        else
            _oneShots?.Remove(voice);
    }

    private void StopMain()
    {
        if (_main is null || !IsAttached)
            return;
        World.Audio.Stop(_main);
        _main = null;
    }
}
