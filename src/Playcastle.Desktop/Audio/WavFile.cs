/*
 * Builds the whole WAV file in one array: a fixed 44-byte header with little-endian fields,
 * followed by the samples. Float input is first converted to 16-bit samples and then takes the
 * same path.
 */
using System.Buffers.Binary;

namespace Playcastle.Desktop.Audio;

/// <summary>Mono samples as a 16-bit PCM WAV file, for the sound library's streaming decoder.</summary>
public static class WavFile
{
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate) => Encode(Playcastle.Engine.Media.AudioClip.ToPcm(samples), sampleRate);

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        // Two bytes per sample: 3 samples give 6 data bytes and a 50-byte file.
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, so 3 samples give 36 + 6 = 42.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second for one 16-bit channel: 44,100 Hz gives 88,200.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (i * 2))..], samples[i]);

        return bytes;
    }
}
