/*
 * Turns the bytes of a WAVE file into mono float samples and their rate. Read checks the outer
 * header, then walks the chunks, remembering the format fields until it meets the first data
 * chunk, which Decode converts. The format chunk must therefore come before the data. A refusal
 * goes through Fail, which returns null and sets the reason; on success the reason is null.
 */
using System.Buffers.Binary;

namespace Playcastle.Scenes.Sound;

/// <summary>
/// Reads the small recorded clips (the spoken numbers and letters): RIFF WAVE files of 16-bit integer
/// or 32-bit float samples, mixed down to mono. Anything else is refused with a reason, never thrown.
/// </summary>
internal static class WavReader
{
    public static (float[] Samples, int Rate)? Read(byte[] data, out string? problem)
    {
        problem = null;
        // A null array gives an empty span, so it is refused by the length check like a file that
        // is too short.
        var span = data.AsSpan();
        if (span.Length < 12 || !Tag(span, 0, "RIFF") || !Tag(span, 8, "WAVE"))
            return Fail("not a RIFF WAVE file", out problem);

        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= span.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(pos + 4)..]);
            var body = pos + 8;
            if (size < 0 || body + (long)size > span.Length)
                size = span.Length - body; // a truncated last chunk: read what is there
            // The last field read below ends 16 bytes into the chunk, so a shorter one is passed
            // over and the fields keep their earlier values.
            if (Tag(span, pos, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(span[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(span[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 14)..]);
                if (format == 0xFFFE && size >= 26)
                    format = BinaryPrimitives.ReadInt16LittleEndian(span[(body + 24)..]); // extensible: the real format follows
            }
            else if (Tag(span, pos, "data"))
            {
                if (channels <= 0 || rate <= 0)
                    return Fail("data before a valid format chunk", out problem);
                return Decode(span.Slice(body, size), format, channels, bits, rate, out problem);
            }

            // Chunks are padded to an even length and the size leaves the pad byte out: a 5-byte
            // body at 44 puts the next chunk at 50.
            pos = body + size + (size & 1);
        }

        return Fail("no data chunk", out problem);
    }

    private static (float[], int)? Decode(ReadOnlySpan<byte> pcm, int format, int channels, int bits, int rate, out string? problem)
    {
        problem = null;
        var width = bits / 8;
        // This must come before the division: it leaves a width of 2 or 4, and Read has already
        // refused a channel count below 1.
        if (!((format == 1 && bits == 16) || (format == 3 && bits == 32)))
            return Fail($"unsupported sample format {format} with {bits} bits", out problem);
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames.
        var frames = pcm.Length / (width * channels);
        if (frames == 0)
            return Fail("no samples", out problem);
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                var at = ((f * channels) + c) * width;
                sum += format == 1
                    ? BinaryPrimitives.ReadInt16LittleEndian(pcm[at..]) / 32768f
                    : BinaryPrimitives.ReadSingleLittleEndian(pcm[at..]);
            }

            var v = sum / channels;
            // Clamp would let NaN through, so a frame whose average is not finite becomes silence.
            samples[f] = float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
        }

        return (samples, rate);
    }

    private static bool Tag(ReadOnlySpan<byte> span, int at, string tag)
    {
        if (at + 4 > span.Length)
            return false;
        for (var i = 0; i < 4; i++)
        {
            if (span[at + i] != tag[i])
                return false;
        }

        return true;
    }

    private static (float[], int)? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
