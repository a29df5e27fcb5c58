/*
 * Reconciles the voices the engine lists with what Raylib is playing, once per call to Update.
 * Voices not yet in the table of playing entries are started, each listed voice that plays gets
 * the current frame number stamped on its entry, and entries with an older stamp are stopped and
 * removed. Loaded sounds and in-memory WAV files are cached per clip and stay until Dispose, so
 * replaying a clip costs no second load. Update also feeds the music streams, so it has to keep
 * being called while music plays.
 */
using System.Runtime.InteropServices;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Raylib_cs;

namespace Playcastle.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound device. Every frame the voices of <see cref="AudioSystem"/>
/// are compared with what the device plays: a new voice starts (a short clip as an alias of one
/// loaded sound per clip, so copies of a sound overlap; a looping clip such as the music as a stream
/// that loops without a seam), a voice that is gone stops, and volume and pause follow the engine.
/// The engine's voice volume already holds the source volume and the master volume.
/// </summary>
public sealed class AudioMirror : IDisposable
{
    private readonly AudioDevice _device;
    private readonly Log _log;
    /// <summary>
    /// Keyed by object identity, so two clip objects with the same samples are loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (nint Data, int Size)> _wavs = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Keyed by voice id rather than clip, because several voices can play one clip at the same
    /// time.
    /// </summary>
    private readonly Dictionary<long, Playing> _playing = [];
    /// <summary>
    /// Scratch list for the ids that ended; it is empty between updates and reused to avoid an
    /// allocation per frame.
    /// </summary>
    private readonly List<long> _gone = [];
    private int _frame;

    public AudioMirror(AudioDevice device, Log log)
    {
        _device = device;
        _log = log;
    }

    public int PlayingCount => _playing.Count;

    /// <summary>Bytes the sound device holds for the clips loaded so far, and for the music's in-memory files.</summary>
    public long DeviceBytes
    {
        get
        {
            var bytes = 0L;
            // SampleSize is in bits, hence the division by 8. A sound of 48,000 frames, 2 channels
            // and 32 bits counts as 48,000 x 2 x 4 = 384,000 bytes.
            foreach (var sound in _sounds.Values)
                bytes += (long)sound.FrameCount * sound.Stream.Channels * (sound.Stream.SampleSize / 8);
            foreach (var (_, size) in _wavs.Values)
                bytes += size;
            return bytes;
        }
    }

    public void Update(AudioSystem audio)
    {
        if (!_device.IsReady)
            return;
        // Advanced before the voices are visited, so stamps left by the previous update no longer
        // match.
        _frame++;
        var voices = audio.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!_playing.TryGetValue(voice.Id, out var playing))
            {
                playing = Start(voice);
                if (playing is null)
                    continue;
                _playing[voice.Id] = playing;
            }

            playing.SeenFrame = _frame;
            Follow(voice, playing);
        }

        // An entry that kept an old stamp belongs to a voice the engine no longer lists. Removal
        // waits for a second loop, so the table is not changed while it is walked.
        foreach (var (id, playing) in _playing)
        {
            if (playing.SeenFrame != _frame)
                _gone.Add(id);
        }

        foreach (var id in _gone)
        {
            Stop(_playing[id]);
            _playing.Remove(id);
        }

        _gone.Clear();
    }

    /// <summary>
    /// The order matters: aliases share the samples of their sound, and music streams read from the
    /// WAV memory, so everything playing is stopped and unloaded before the sounds and buffers are
    /// released.
    /// </summary>
    public unsafe void Dispose()
    {
        foreach (var playing in _playing.Values)
            Stop(playing);
        _playing.Clear();
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        foreach (var (data, _) in _wavs.Values)
            NativeMemory.Free((void*)data);
        _wavs.Clear();
    }

    private Playing? Start(AudioVoice voice)
    {
        var clip = voice.Clip;
        // Returning null keeps an empty clip out of the table, so Follow and Stop only see entries
        // with a live handle.
        if (clip.SampleCount == 0)
            return null;
        // A volume of -1 differs from any real volume, so the first Follow sends the voice's
        // volume even when it is 0.
        var playing = new Playing { Volume = -1f };
        if (voice.Loop)
        {
            var (data, size) = Wav(clip);
            var music = LoadMusic(data, size);
            if (music.Stream.Buffer == 0)
            {
                _log.Warning($"audio: could not stream '{clip.Name}'");
                return null;
            }

            music.Looping = true;
            playing.Music = music;
            playing.IsMusic = true;
            Raylib.PlayMusicStream(music);
        }
        else
        {
            playing.Alias = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.PlaySound(playing.Alias);
        }

        return playing;
    }

    private static void Follow(AudioVoice voice, Playing playing)
    {
        var volume = voice.Volume;
        // The device is called only on a change; the entry remembers what was last sent.
        if (volume != playing.Volume)
        {
            playing.Volume = volume;
            if (playing.IsMusic)
                Raylib.SetMusicVolume(playing.Music, volume);
            else
                Raylib.SetSoundVolume(playing.Alias, volume);
        }

        if (voice.IsPaused != playing.Paused)
        {
            playing.Paused = voice.IsPaused;
            if (playing.IsMusic)
            {
                if (voice.IsPaused)
                    Raylib.PauseMusicStream(playing.Music);
                else
                    Raylib.ResumeMusicStream(playing.Music);
            }
            else if (voice.IsPaused)
            {
                Raylib.PauseSound(playing.Alias);
            }
            else
            {
                Raylib.ResumeSound(playing.Alias);
            }
        }

        // Refills the stream's buffers with the next decoded samples; without this call in each
        // update the music would run dry.
        if (playing.IsMusic)
            Raylib.UpdateMusicStream(playing.Music);
    }

    private static void Stop(Playing playing)
    {
        if (playing.IsMusic)
        {
            Raylib.StopMusicStream(playing.Music);
            Raylib.UnloadMusicStream(playing.Music);
        }
        else
        {
            // Only the alias goes; the sound it borrows samples from stays cached for the next
            // voice.
            Raylib.StopSound(playing.Alias);
            Raylib.UnloadSoundAlias(playing.Alias);
        }
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
            return sound;
        // Pinning for this call is enough, because Raylib copies the samples into its own buffer
        // while loading.
        fixed (short* samples = clip.Pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        _sounds[clip] = sound;
        return sound;
    }

    private static unsafe Music LoadMusic(nint data, int size)
    {
        // A u8 literal is followed by a zero byte in memory, which ends the C string Raylib
        // expects.
        var type = ".wav"u8;
        fixed (byte* t = type)
            return Raylib.LoadMusicStreamFromMemory((sbyte*)t, (byte*)data, size);
    }

    /// <summary>The clip as a 16-bit WAV file in memory that stays put while streams read it.</summary>
    private unsafe (nint Data, int Size) Wav(AudioClip clip)
    {
        if (_wavs.TryGetValue(clip, out var known))
            return known;
        var bytes = WavFile.Encode(clip.Pcm!, clip.SampleRate);
        // Raylib keeps reading from this address while it streams, so the bytes live in native
        // memory the collector cannot move. Voices of the same clip share the one buffer, which
        // Dispose frees.
        var data = (nint)NativeMemory.Alloc((nuint)bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        _wavs[clip] = (data, bytes.Length);
        return (data, bytes.Length);
    }

    /// <summary>
    /// A class, so changes made in Follow reach the entry held in the table. IsMusic tells which
    /// handle is set: Music when true, Alias otherwise.
    /// </summary>
    private sealed class Playing
    {
        public Sound Alias;
        public Music Music;
        public bool IsMusic;
        public float Volume;
        public bool Paused;
        public int SeenFrame;
    }
}
