/*
 * Checks the bytes WavFile.Encode makes from float samples, first the header fields at their fixed
 * offsets, then the samples from byte 44.
 */
using System.Buffers.Binary;
using Playcastle.Desktop.Audio;

namespace Playcastle.Desktop.Tests.Audio;

public sealed class WavFileTests
{
    [Fact]
    public void Samples_become_a_mono_16_bit_wav_clamped_to_full_scale()
    {
        var wav = WavFile.Encode([0f, 0.5f, -1f, 2f, float.NaN], 22050);
        var s = wav.AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal((1, 1, 22050, 16), (BinaryPrimitives.ReadInt16LittleEndian(s[20..]), BinaryPrimitives.ReadInt16LittleEndian(s[22..]), BinaryPrimitives.ReadInt32LittleEndian(s[24..]), BinaryPrimitives.ReadInt16LittleEndian(s[34..])));
        // Five samples of two bytes each.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        var samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (i * 2)))).ToArray();
        // 0.5 x 32767 = 16383.5 rounds to 16384, 2 is clamped to 32767, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0 }, samples);
    }
}
