using System.Collections.Concurrent;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Scenes.Sound;

/// <summary>
/// Every sound the game can name, by clip name: the synthesised clips (rendered on first use, or all
/// at once at start-up with <see cref="RenderAll"/>) and the recorded voice clips read from the voice
/// folder. Levels are evened out as clips are made: the music peaks at <see cref="MusicPeak"/>; any
/// other clip is brought to a peak of <see cref="EffectPeak"/> unless its loudest tenth of a second
/// would then be more than <see cref="HeadroomDb"/> louder than the music's, in which case it is
/// held to that. Unknown names and unreadable voice files never fail: they log one line and give a
/// stand-in.
/// </summary>
public sealed class SoundCatalog
{
    public const string Music = SoundTable.Music;
    public const float MusicPeak = 0.6f;
    public const float EffectPeak = 0.8f;

    /// <summary>How much louder than the music (its loudest tenth of a second) any other clip may be.</summary>
    public const float HeadroomDb = 2f;

    private static readonly Lazy<SoundCatalog> SharedCatalog = new(() => new SoundCatalog());

    private readonly Dictionary<string, (SoundEntry Entry, Func<float[]>? Build)> _defs = [];
    private readonly List<SoundEntry> _entries = [];
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new();
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _unlevelled = new();
    private readonly ConcurrentDictionary<string, bool> _warned = new();
    private readonly Lazy<float> _musicLoudness;
    private readonly string? _voiceFolder;
    private readonly Log? _log;

    /// <summary>
    /// A catalogue reading voice clips from <paramref name="voiceFolder"/> (null: the assets/voice
    /// folder found above the program, if any) and reporting problems to <paramref name="log"/>.
    /// </summary>
    public SoundCatalog(string? voiceFolder = null, Log? log = null)
    {
        _voiceFolder = voiceFolder ?? FindVoiceFolder();
        _log = log;
        foreach (var (entry, build) in SoundTable.Synthesised())
            Add(entry, build);
        foreach (var voice in SoundTable.Voices)
            Add(new SoundEntry(voice, "voice"), null);
        _musicLoudness = new Lazy<float>(() => Signal.MaxWindowRms(Get(Music).Samples!));
    }

    /// <summary>
    /// One catalogue for the whole process (voice clips from the assets folder found above the program,
    /// problems unlogged), so that scene builders and tests that build many worlds render each clip once.
    /// </summary>
    public static SoundCatalog Shared => SharedCatalog.Value;

    /// <summary>The sound manager's clip sets by field name, in the order it reads them by position.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<string>> SoundManagerSets => SoundTable.Sets;

    public IReadOnlyList<string> Names => [.. _entries.Select(e => e.Name)];

    public IReadOnlyList<SoundEntry> Entries => _entries;

    /// <summary>The folder voice clips are read from; null when none was found.</summary>
    public string? VoiceFolder => _voiceFolder;

    /// <summary>The clip name of an object sound, 1 to 48; null for any other number.</summary>
    public static string? ObjectSound(int number) =>
        number >= 1 && number <= SoundTable.Objects.Length ? SoundTable.Objects[number - 1].Clip : null;

    /// <summary>The clip name for one of the sound manager's single-clip fields ("TelePhone", "printer"...); null if it has none.</summary>
    public static string? SoundManagerClip(string field)
    {
        foreach (var o in SoundTable.Objects)
        {
            if (o.Field == field)
                return o.Clip;
        }

        return null;
    }

    /// <summary>Walks up from the program's folder to the first assets/voice folder.</summary>
    public static string? FindVoiceFolder(string? from = null)
    {
        for (var dir = new DirectoryInfo(from ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "voice");
            if (Directory.Exists(candidate))
                return candidate;
        }

        return null;
    }

    public bool Contains(string name) => _defs.ContainsKey(name);

    public SoundEntry? Describe(string name) => _defs.TryGetValue(name, out var d) ? d.Entry : null;

    /// <summary>The clip of that name, made on first use. An unknown name logs once and gives a short silence.</summary>
    public AudioClip Get(string name) => _clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => Finish(Unlevelled(n)))).Value;

    /// <summary>Makes every clip, on up to <paramref name="maxThreads"/> threads (-1: every core); what the program does at start-up.</summary>
    public IReadOnlyDictionary<string, AudioClip> RenderAll(int maxThreads = -1)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxThreads };
        var names = _entries.Select(e => e.Name).ToArray();
        // Synthesis first, all at once; levelling needs the music's loudness, so it comes second.
        // Clips differ a lot in cost (the music, the loops), so hand them out one at a time.
        // Clips another thread has finished already are not drawn again.
        Parallel.ForEach(Partitioner.Create(names, loadBalance: true), options, n =>
        {
            if (!_clips.TryGetValue(n, out var made) || !made.IsValueCreated)
                Unlevelled(n);
        });
        Parallel.ForEach(Partitioner.Create(names, loadBalance: true), options, n => Get(n));

        // A clip finished by another thread while this one drew it again leaves that float copy behind.
        foreach (var n in names)
            _unlevelled.TryRemove(n, out _);
        return names.ToDictionary(n => n, Get);
    }

    /// <summary>How many clips are made so far and the bytes their samples hold, the music counted apart.</summary>
    public (int Clips, long Bytes, long MusicBytes) Held()
    {
        var (clips, bytes, music) = (0, 0L, 0L);
        foreach (var (name, lazy) in _clips)
        {
            if (!lazy.IsValueCreated)
                continue;
            var size = lazy.Value.SampleBytes;
            if (name == Music)
            {
                music += size;
            }
            else
            {
                clips++;
                bytes += size;
            }
        }

        return (clips, bytes, music);
    }

    /// <summary>Bytes of float samples drawn but not yet levelled and kept (none once every clip asked for is made).</summary>
    public long DrawingBytes()
    {
        var bytes = 0L;
        foreach (var lazy in _unlevelled.Values)
        {
            if (lazy.IsValueCreated)
                bytes += lazy.Value.SampleBytes;
        }

        return bytes;
    }

    private void Add(SoundEntry entry, Func<float[]>? build)
    {
        _defs.Add(entry.Name, (entry, build));
        _entries.Add(entry);
    }

    private AudioClip Unlevelled(string name) => _unlevelled.GetOrAdd(name, n => new Lazy<AudioClip>(() => Make(n))).Value;

    private AudioClip Make(string name)
    {
        if (!_defs.TryGetValue(name, out var def))
        {
            Warn(name, $"sound '{name}' is not in the catalogue; it plays as silence");
            return new AudioClip(name, 0.1f, new float[Signal.Samples(0.1)]);
        }

        if (def.Build is null)
            return Voice(name);
        var samples = def.Build();
        return new AudioClip(name, samples.Length / (float)Signal.Rate, samples, Signal.Rate);
    }

    /// <summary>
    /// Evens out a made clip's level and keeps it as 16-bit samples, half the memory of floats and as much
    /// as the sound device plays (the unlevelled float samples are not kept).
    /// </summary>
    private AudioClip Finish(AudioClip clip)
    {
        var samples = clip.Samples!;
        if (clip.Name == Music)
        {
            var peak = Signal.Peak(samples);
            if (peak > 0)
                Signal.Scale(samples, MusicPeak / peak);
        }
        else if (_defs.ContainsKey(clip.Name))
        {
            Level(samples, clip.SampleRate);
        }

        _unlevelled.TryRemove(clip.Name, out _);
        return new AudioClip(clip.Name, AudioClip.ToPcm(samples), clip.SampleRate);
    }

    private AudioClip Voice(string name)
    {
        var path = _voiceFolder is null ? null : Path.Combine(_voiceFolder, name + ".wav");
        string? problem;
        if (path is null || !File.Exists(path))
        {
            problem = path is null ? "no voice folder was found" : $"{path} is missing";
        }
        else
        {
            try
            {
                var read = WavReader.Read(File.ReadAllBytes(path), out problem);
                if (read is { } wav)
                {
                    return new AudioClip(name, wav.Samples.Length / (float)wav.Rate, wav.Samples, wav.Rate);
                }
            }
            catch (IOException e)
            {
                problem = e.Message;
            }
            catch (UnauthorizedAccessException e)
            {
                problem = e.Message;
            }
        }

        // A tap must still answer: a soft two-bell chime stands in for the missing word.
        Warn(name, $"voice clip '{name}': {problem}; a chime plays instead");
        var b = Signal.Buffer(0.6);
        Instruments.Bell(b, 0, 880, 0.5f, 0.15);
        Instruments.Bell(b, 0.12, 1320, 0.5f, 0.2);
        Signal.FadeEdges(b);
        return new AudioClip(name, b.Length / (float)Signal.Rate, b, Signal.Rate);
    }

    private void Level(float[] samples, int rate)
    {
        var peak = Signal.Peak(samples);
        if (peak <= 0)
            return;
        var gain = EffectPeak / peak;
        var loudest = Signal.MaxWindowRms(samples, 0.1, rate) * gain;
        var cap = _musicLoudness.Value * MathF.Pow(10, HeadroomDb / 20);
        if (loudest > cap)
            gain *= cap / loudest;
        Signal.Scale(samples, gain);
    }

    private void Warn(string name, string message)
    {
        if (_warned.TryAdd(name, true))
            _log?.Warning(message);
    }
}
