/*
 * Writes a WAV file chunk by chunk into memory: RIFF header, 16-byte fmt chunk, optional LIST
 * chunk, then data. The two sample helpers only turn their samples into bytes and pick format tag
 * 1 (integer) or 3 (float); Build does the writing. The order of writes is the file layout, so
 * moving one breaks the result.
 */
using System.Text;

namespace Playcastle.Scenes.Tests.Sound;

/// <summary>Builds small WAV files in memory for the voice-loading tests.</summary>
internal static class WavBytes
{
    public static byte[] Pcm16(short[] interleaved, int rate, int channels) =>
        Build(1, channels, rate, 16, interleaved.SelectMany(BitConverter.GetBytes).ToArray());

    public static byte[] Float32(float[] interleaved, int rate, int channels) =>
        Build(3, channels, rate, 32, interleaved.SelectMany(BitConverter.GetBytes).ToArray());

    public static byte[] Build(short format, int channels, int rate, short bits, byte[] data, int? dataSizeField = null, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second: 44100 Hz, 2 channels, 16 bits gives 176400.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        if (extraChunk)
        {
            // An odd-sized chunk before the data, padded to even length as the format says.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            // The size leaves out the pad byte, so 3 is declared but 4 bytes follow.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }

        w.Write(Encoding.ASCII.GetBytes("data"));
        // An override changes only the declared size; the bytes written stay the same.
        w.Write(dataSizeField ?? data.Length);
        w.Write(data);
        return stream.ToArray();
    }
}
