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
    /// temporary file and the rename (tests use it to stand for a crash at that moment).
    /// </summary>
    public static void WriteAtomically(string path, byte[] document, string? backupPath, Action<string>? beforeReplace)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
        {
            stream.Write(document);
            stream.Flush(flushToDisk: true);
        }

        beforeReplace?.Invoke(temp);
        if (backupPath is not null && File.Exists(path))
        {
            // Replace links (or copies) the old file to the backup, then renames the new one over it.
            File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path, overwrite: true);
        }
    }

    /// <summary>Reads a store document; false with a reason when the file cannot be used at all.</summary>
    public static bool TryRead(string path, out Dictionary<string, StoredValue> values, out int skipped, out string reason)
    {
        values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        skipped = 0;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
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

            foreach (var entry in entries.EnumerateObject())
            {
                if (TryDecode(entry.Value, out var value))
                    values[entry.Name] = value;
                else
                    skipped++;
            }

            reason = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Fail(e is JsonException ? "it is not valid JSON" : e.Message, out reason);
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
