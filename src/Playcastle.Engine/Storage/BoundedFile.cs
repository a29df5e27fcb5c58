namespace Playcastle.Engine.Storage;

/// <summary>
/// Reads a small file whole, but only a plain file of at most a given size: a pipe would block the
/// start for ever and a device such as /dev/zero would never end. A pipe, a device or a socket has no
/// length of its own, so anything that reports no bytes is refused before it is opened (opening a pipe
/// is what blocks); an empty plain file is refused with it, since there is nothing in it to read.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, or null with <paramref name="problem"/> saying why it was not read.</summary>
    public static byte[]? TryReadAll(string path, long maxBytes, out string problem)
    {
        try
        {
            if (Directory.Exists(path))
                return Refuse("it is a folder", out problem);
            var info = new FileInfo(path);
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target)
                info = new FileInfo(target.FullName);
            if (!info.Exists)
                return Refuse(Directory.Exists(info.FullName) ? "it is a folder" : "it does not exist", out problem);
            var length = info.Length;
            if (length == 0)
                return Refuse("it is empty or not a regular file (a pipe or a device)", out problem);
            if (length > maxBytes)
                return Refuse($"it is {length} bytes, more than the {maxBytes} this file may hold", out problem);

            using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (!stream.CanSeek)
                return Refuse("it is not a regular file", out problem);

            // A file that grew since its length was taken is noticed by the byte after it, rather than cut.
            var buffer = new byte[length];
            var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (read == length && stream.ReadByte() >= 0)
                return Refuse($"it grew past {length} bytes while being read", out problem);
            problem = "";
            return read == length ? buffer : buffer[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static byte[]? Refuse(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
