using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Playcastle.Engine.Storage;

/// <summary>
/// The store's file format and its safe writing. The document is
/// <c>{"version":1,"values":{"key":{"t":"i|f|s","v":...}}}</c>. Writing goes to a temporary file in the
/// same folder, is flushed to the disk, and only then renamed over the store file, so that a crash at
/// any point leaves either the old file or the new one whole. The store is read once, at start-up, and
/// written at every scene change: the loops over its entries are compiled fully optimised from their
/// first call rather than running their first thousands of entries in unoptimised code.
/// </summary>
internal static class StoreFile
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

        // A temporary file left by a save that never finished is cleared rather than written through:
        // it may be a link or a pipe (writing into a pipe waits for a reader for ever).
        if (File.Exists(temp))
            File.Delete(temp);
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
            return Parse(WithoutByteOrderMark(bytes), values, ref skipped, out reason);
        }
        catch (Exception e)
        {
            values.Clear();
            skipped = 0;
            return Fail(e is JsonException ? "it is not valid JSON" : $"it cannot be read ({e.Message})", out reason);
        }
    }

    /// <summary>
    /// Whether the store document at <paramref name="path"/> holds a key that <paramref name="have"/>
    /// lacks; false when it cannot be read (then it has nothing to give). Only the keys are looked at, and
    /// without making strings of them, so checking a whole store file against its previous copy costs
    /// little more than reading past the copy's bytes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool HasKeysMissingFrom(string path, Dictionary<string, StoredValue> have)
    {
        var bytes = BoundedFile.TryReadAll(path, MaxBytes, out _);
        if (bytes is null)
            return false;
        try
        {
            var lookup = have.GetAlternateLookup<ReadOnlySpan<char>>();
            var reader = new Utf8JsonReader(WithoutByteOrderMark(bytes));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            var missing = false;
            int? version = null;
            Span<char> buffer = stackalloc char[256];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isValues = reader.ValueTextEquals("values"u8);
                var isVersion = reader.ValueTextEquals("version"u8);
                reader.Read();
                if (isVersion)
                    version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) ? v : null;
                if (!isValues || reader.TokenType != JsonTokenType.StartObject)
                {
                    reader.Skip();
                    continue;
                }

                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    if (!missing)
                    {
                        var length = reader.HasValueSequence ? (int)reader.ValueSequence.Length : reader.ValueSpan.Length;
                        var name = length <= buffer.Length ? buffer : new char[length];
                        missing = !lookup.ContainsKey(name[..reader.CopyString(name)]);
                    }

                    reader.Read();
                    reader.Skip();
                }
            }

            while (reader.Read())
            {
            }

            return missing && version == Version;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A copy that does not read whole is left to the full read, which says what is wrong with it.
            return false;
        }
    }

    /// <summary>
    /// One pass of a forward-only reader over the document: no tree of it is built, which is what keeps
    /// the load of a large store short. The reader checks the syntax as it goes and throws on any fault.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Parse(ReadOnlySpan<byte> json, Dictionary<string, StoredValue> values, ref int skipped, out string reason)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return Fail("it is not a JSON object", out reason);
        int? version = null;
        var sawValues = false;
        var valuesIsObject = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("version"u8))
            {
                reader.Read();
                version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) ? v : null;
                reader.Skip();
            }
            else if (reader.ValueTextEquals("values"u8) && !sawValues)
            {
                sawValues = true;
                reader.Read();
                valuesIsObject = reader.TokenType == JsonTokenType.StartObject;
                if (valuesIsObject)
                    ReadEntries(ref reader, values, ref skipped);
                else
                    reader.Skip();
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }

        // Anything after the document's end is a syntax error, raised by this last read.
        while (reader.Read())
        {
        }

        if (version is null)
            return Fail("it has no version", out reason);
        if (version != Version)
            return Fail($"version {version} is not one this game reads", out reason);
        if (!valuesIsObject)
            return Fail("it has no values", out reason);
        reason = "";
        return true;
    }

    /// <summary>
    /// The entries of the values object. An entry whose key or value does not read is counted in
    /// <paramref name="skipped"/>; a key written twice is damage too (a changed byte can turn one key
    /// into another), so neither copy is trusted and both count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ReadEntries(ref Utf8JsonReader reader, Dictionary<string, StoredValue> values, ref int skipped)
    {
        HashSet<string>? twice = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = TryText(ref reader);
            reader.Read();
            if (!TryEntry(ref reader, out var value) || name is null)
            {
                skipped++;
                continue;
            }

            if (twice?.Contains(name) == true)
            {
                skipped++;
            }
            else if (!values.TryAdd(name, value))
            {
                (twice ??= new HashSet<string>(StringComparer.Ordinal)).Add(name);
                values.Remove(name);
                skipped += 2;
            }
        }
    }

    /// <summary>Reads one entry's object {"t":..., "v":...}, leaving the reader on its end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool TryEntry(ref Utf8JsonReader reader, out StoredValue value)
    {
        value = default;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return false;
        }

        char? kind = null;
        var kindRead = false;
        JsonTokenType vToken = JsonTokenType.None;
        int? asInt = null;
        float? asFloat = null;
        string? text = null;
        var vRead = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("t"u8) && !kindRead)
            {
                kindRead = true;
                reader.Read();
                kind = reader.TokenType != JsonTokenType.String ? null
                    : reader.ValueTextEquals("i"u8) ? 'i' : reader.ValueTextEquals("f"u8) ? 'f' : reader.ValueTextEquals("s"u8) ? 's' : null;
                reader.Skip();
            }
            else if (reader.ValueTextEquals("v"u8) && !vRead)
            {
                vRead = true;
                reader.Read();
                vToken = reader.TokenType;
                if (vToken == JsonTokenType.Number)
                {
                    asInt = reader.TryGetInt32(out var i) ? i : null;
                    asFloat = reader.TryGetSingle(out var f) ? f : null;
                }
                else if (vToken == JsonTokenType.String)
                {
                    text = TryText(ref reader);
                }

                reader.Skip();
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }

        switch (kind)
        {
            case 'i' when asInt is { } i:
                value = StoredValue.Of(i);
                return true;
            case 'f' when asFloat is { } f:
                value = StoredValue.Of(f);
                return true;
            case 'f' when text is not null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                // JSON has no NaN or infinity; they travel as their names.
                value = StoredValue.Of(named);
                return true;
            case 's' when vToken == JsonTokenType.String && text is not null:
                value = StoredValue.Of(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The token's text, or null for bytes that are not UTF-8 or an escaped half of a surrogate pair.</summary>
    private static string? TryText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Editors on some systems start a UTF-8 file with a byte-order mark; JSON itself has none.</summary>
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;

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
