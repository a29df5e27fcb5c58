using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Playcastle.Engine.Storage;

/// <summary>
/// The store's file format and its safe writing. The document is
/// <c>{"version":1,"values":{"key":{"t":"i|f|s","v":...}}}</c>. Writing goes to a temporary file in the
/// same folder, is flushed to the disk, and only then renamed over the store file, so that a crash at
/// any point leaves either the old file or the new one whole.
/// </summary>
internal static class StoreFile
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>(64 + (keys.Length * 40));
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("values");
            foreach (var key in keys)
            {
                var v = values[key];
                w.WriteStartObject(Clean(key));
                switch (v.Kind)
                {
                    case StoreValueKind.Int:
                        w.WriteString("t", "i");
                        w.WriteNumber("v", v.Int);
                        break;
                    case StoreValueKind.Float when float.IsFinite(v.Float):
                        w.WriteString("t", "f");
                        w.WriteNumber("v", v.Float);
                        break;
                    case StoreValueKind.Float:
                        // JSON has no NaN or infinity; they travel as their names.
                        w.WriteString("t", "f");
                        w.WriteString("v", v.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("t", "s");
                        w.WriteString("v", Clean(v.Text ?? ""));
                        break;
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes the document atomically. With <paramref name="backupPath"/> the file it replaces is kept
    /// there as the previous good copy. <paramref name="beforeReplace"/> runs between the flushed
    /// temporary file and the rename (tests use it to stand for a crash at that moment). Returns why the
    /// previous copy could not be kept, or null.
    /// </summary>
    public static string? WriteAtomically(string path, byte[] document, string? backupPath, Action<string>? beforeReplace)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // A folder where the temporary file goes (left by hand, or by another program) would fail every
        // save; an empty one is cleared, a full one is left alone and a temporary name of our own is used.
        var temp = path + ".tmp";
        if (Directory.Exists(temp) && !TryRemoveEmptyFolder(temp))
            temp = $"{path}.{Guid.NewGuid():N}.tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
        {
            stream.Write(document);
            stream.Flush(flushToDisk: true);
        }

        beforeReplace?.Invoke(temp);

        // An empty folder in the store file's own place is cleared the same way.
        if (Directory.Exists(path))
            TryRemoveEmptyFolder(path);
        string? backupProblem = null;
        if (backupPath is not null && Directory.Exists(backupPath) && !TryRemoveEmptyFolder(backupPath))
        {
            backupProblem = $"{backupPath} is a folder with files in it";
            backupPath = null;
        }

        if (backupPath is not null && File.Exists(path))
        {
            // Replace links (or copies) the old file to the backup, then renames the new one over it.
            File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path, overwrite: true);
        }

        return backupProblem;
    }

    private static bool TryRemoveEmptyFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: false);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Largest store file read back. A store of a fully played castle is a small fraction of this; a file
    /// beyond it is not a store.
    /// </summary>
    public const long MaxBytes = 10 * 1024 * 1024;

    /// <summary>
    /// Reads a store document; false with a reason when the file cannot be used at all. An entry whose
    /// key or value does not read (bytes that are not UTF-8, half of a surrogate pair, a wrong type) is
    /// left out and counted in <paramref name="skipped"/>; nothing in the file can make this throw.
    /// </summary>
    public static bool TryRead(string path, out Dictionary<string, StoredValue> values, out int skipped, out string reason)
    {
        values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        skipped = 0;
        var bytes = BoundedFile.TryReadAll(path, MaxBytes, out var problem);
        if (bytes is null)
            return Fail(problem, out reason);
        try
        {
            using var doc = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("it is not a JSON object", out reason);
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var number))
                return Fail("it has no version", out reason);
            if (number != Version)
                return Fail($"version {number} is not one this game reads", out reason);
            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return Fail("it has no values", out reason);

            // A key written twice is damage too (a changed byte can turn one key into another): neither
            // copy can be trusted, so both count as unreadable.
            var twice = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in entries.EnumerateObject())
            {
                if (!TryEntry(entry, out var name, out var value))
                    skipped++;
                else if (twice.Contains(name) || !values.TryAdd(name, value))
                {
                    skipped++;
                    if (twice.Add(name) && values.Remove(name))
                        skipped++;
                }
            }

            reason = "";
            return true;
        }
        catch (Exception e)
        {
            values.Clear();
            return Fail(e is JsonException ? "it is not valid JSON" : $"it cannot be read ({e.Message})", out reason);
        }
    }

    /// <summary>Editors on some systems start a UTF-8 file with a byte-order mark; JSON itself has none.</summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private static bool TryEntry(JsonProperty entry, out string name, out StoredValue value)
    {
        try
        {
            name = entry.Name;
            return TryDecode(entry.Value, out value);
        }
        catch (InvalidOperationException)
        {
            // Bytes that are not UTF-8, or an escaped half of a surrogate pair: the text cannot be had.
            name = "";
            value = default;
            return false;
        }
    }

    private static bool TryDecode(JsonElement e, out StoredValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("t", out var t) || !e.TryGetProperty("v", out var v))
            return false;
        switch (t.ValueKind == JsonValueKind.String ? t.GetString() : null)
        {
            case "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = StoredValue.Of(i);
                return true;
            case "f" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f):
                value = StoredValue.Of(f);
                return true;
            case "f" when v.ValueKind == JsonValueKind.String
                && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                value = StoredValue.Of(named);
                return true;
            case "s" when v.ValueKind == JsonValueKind.String:
                value = StoredValue.Of(v.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A lone surrogate cannot be written as JSON; it becomes the replacement character instead of failing the save.</summary>
    private static string Clean(string s)
    {
        var bad = false;
        for (var i = 0; i < s.Length && !bad; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                i++;
            else if (char.IsSurrogate(s[i]))
                bad = true;
        }

        if (!bad)
            return s;
        var sb = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                sb.Append(s[i]).Append(s[i + 1]);
                i++;
            }
            else
            {
                sb.Append(char.IsSurrogate(s[i]) ? '\uFFFD' : s[i]);
            }
        }

        return sb.ToString();
    }

    private static bool Fail(string why, out string reason)
    {
        reason = why;
        return false;
    }
}
