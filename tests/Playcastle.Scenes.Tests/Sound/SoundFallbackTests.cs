/*
 * Checks what the sound catalogue answers when a name is unknown or a voice file is missing,
 * broken or in an odd format. Both classes write small files into a temporary voice folder, build
 * a catalogue on it and read the clip together with the log. The rule throughout is that Get
 * returns a clip with some length, while each failure leaves one log entry with its reason.
 */
using Playcastle.Engine.Core;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Tests.Sound;

public sealed class SoundFallbackTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voice").FullName;
    private readonly Log _log = new(() => 0);

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no test sees
    /// another's files.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void An_unknown_name_logs_once_and_plays_a_short_silence()
    {
        var catalog = new SoundCatalog(_folder, _log);
        var clip = catalog.Get("no_such_sound");
        // Asks again on purpose: the second request must add no log entry.
        catalog.Get("no_such_sound");
        Assert.Equal("no_such_sound", clip.Name);
        Assert.True(clip.Length > 0);
        Assert.All(clip.Samples!, s => Assert.Equal(0f, s));
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void A_missing_or_broken_voice_file_logs_its_reason_and_a_chime_answers_instead()
    {
        // Four bytes are too few for a WAVE header, so num_2 exists but cannot be read, while
        // num_1 is not there at all.
        File.WriteAllBytes(Path.Combine(_folder, "num_2.wav"), [1, 2, 3, 4]);
        var catalog = new SoundCatalog(_folder, _log);
        var missing = catalog.Get("num_1");
        var broken = catalog.Get("num_2");
        catalog.Get("num_2");
        // A known voice name gets an audible chime, unlike the all-zero silence an unknown name
        // gets.
        Assert.True(missing.Samples!.Max(Math.Abs) > 0.1f);
        Assert.True(broken.Samples!.Max(Math.Abs) > 0.1f);
        // Three requests but two entries, as the repeated one for num_2 is not logged again. They
        // stand in the order of the requests.
        Assert.Equal(2, _log.Entries.Count);
        Assert.Contains("missing", _log.Entries[0].Message, StringComparison.Ordinal);
        Assert.Contains("not a RIFF WAVE file", _log.Entries[1].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_readable_voice_file_is_used_at_its_own_rate()
    {
        // 11025 samples at 22050 Hz last exactly half a second, which is the length checked below.
        var tone = Enumerable.Range(0, 11025).Select(i => (short)(Math.Sin(i * 0.1) * 8000)).ToArray();
        File.WriteAllBytes(Path.Combine(_folder, "letter_A.wav"), WavBytes.Pcm16(tone, 22050, channels: 1));
        var clip = new SoundCatalog(_folder, _log).Get("letter_A");
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Empty(_log.Entries);
    }
}

/// <summary>
/// Feeds the catalogue one hand-made file per case under the name letter_Z and checks that it is
/// either read correctly or refused with the right reason.
/// </summary>
public sealed class VoiceFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voice").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A share is given for files that must be read and a reason for those that must be refused. In
    /// the stereo case the pairs average to 4096 and 16384, so the first sample is 0.25 of the
    /// loudest. In the float case 0.25 against a peak of 0.5 gives 0.5.
    /// </summary>
    public static TheoryData<string, byte[], float?, string?> Files => new()
    {
        // case, file, the first sample's share of the loudest one (levelling scales all alike), expected log reason
        { "stereo 16-bit is mixed down", WavBytes.Pcm16([8192, 0, 16384, 16384], 22050, 2), 0.25f, null },
        { "32-bit float", WavBytes.Float32([0.25f, -0.5f], 44100, 1), 0.5f, null },
        { "a padded odd chunk before the data", WavBytes.Build(1, 1, 22050, 16, [0, 32, 0, 64], extraChunk: true), 0.5f, null },
        { "a data size past the end", WavBytes.Build(1, 1, 22050, 16, [0, 32, 0, 64], dataSizeField: 1000), 0.5f, null },
        { "8-bit samples", WavBytes.Build(1, 1, 22050, 8, [200, 100]), null, "unsupported sample format" },
        { "an empty file", [], null, "not a RIFF WAVE file" },
        { "no samples", WavBytes.Build(1, 1, 22050, 16, []), null, "no samples" },
        { "zero channels", WavBytes.Build(1, 0, 22050, 16, [0, 64]), null, "data before a valid format chunk" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Voice_files_are_read_or_refused_with_a_reason(string what, byte[] file, float? first, string? reason)
    {
        File.WriteAllBytes(Path.Combine(_folder, "letter_Z.wav"), file);
        var log = new Engine.Core.Log(() => 0);
        var clip = new SoundCatalog(_folder, log).Get("letter_Z");
        if (reason is null)
        {
            Assert.Empty(log.Entries);
            var s = clip.Samples!;
            // Only the ratio can be checked, because levelling changes the absolute values. The
            // peak is taken by magnitude, as the loudest sample may be negative.
            Assert.Equal(first!.Value, s[0] / s.Max(Math.Abs), 3);
        }
        else
        {
            // Exactly one entry is allowed, so a file that is refused must not report several
            // reasons.
            Assert.Contains(reason, Assert.Single(log.Entries).Message, StringComparison.Ordinal);
        }

        // Holds for both branches: a refused file still yields a clip that can be played.
        Assert.True(clip.Length > 0, what);
    }
}
