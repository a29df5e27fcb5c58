/*
 * Exercises the key-value store against real files in a temporary folder. Most tests write through
 * one store, save, then open a second store on the same folder, so the check sees what reached the
 * disk and not what the first store still holds in memory. The folder and the log are fields, and
 * xUnit builds a new instance of the class for each test case, so every case starts with an empty
 * log and its own folder. Failures are staged by overwriting the main file, by throwing from the
 * hook before the rename, or by pointing the store at a path that cannot be a folder.
 */
using System.Text;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Storage;

public sealed class PersistentStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Stores opened through Open and ReadBackupAlone all report here, so a count of its entries
    /// covers every open the test has made so far.
    /// </summary>
    private readonly Log _log = new(() => 0);

    public void Dispose() => _folder.Dispose();

    private string MainFile => _folder.File(PersistentStore.FileName);

    private string BackupFile => MainFile + PersistentStore.BackupSuffix;

    /// <summary>
    /// Each call reads the folder afresh and shares no memory with stores opened earlier. That is
    /// what lets a second store stand in for a restart of the game.
    /// </summary>
    private PersistentStore Open() => PersistentStore.Open(_log, _folder.Path);

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_the_callers_default()
    {
        var store = PersistentStore.InMemory(_log);
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Equal("", store.GetString("name"));
        Assert.False(store.HasKey("Coins"));

        store.SetInt("Coins", 5);
        Assert.Equal(5, store.GetInt("Coins", 7));
        // The stored int 5 is not converted: asking for a float gives the caller's 2.5, just as a
        // missing key would.
        Assert.Equal(2.5f, store.GetFloat("Coins", 2.5f));
        Assert.Equal("none", store.GetString("Coins", "none"));

        // A later write of another type takes the key over.
        store.SetString("Coins", "many");
        Assert.Equal(3, store.GetInt("Coins", 3));
        Assert.Equal("many", store.GetString("Coins"));
        Assert.Equal(StoreValueKind.String, store.KindOf("Coins"));

        // A second key is present so that the deletion can be seen to remove only the one it
        // names.
        store.SetFloat("volume", 0.25f);
        store.DeleteKey("Coins");
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(["volume"], store.Keys);
        store.DeleteAll();
        Assert.Empty(store.Keys);
    }

    /// <summary>
    /// Values that a text format easily loses: both ends of the int range, a float with no exact
    /// decimal form, the smallest positive float, and NaN and the infinities, which JSON has no
    /// number literal for. The strings need escaping or lie outside ASCII, and one key is empty,
    /// which still has to count as a key.
    /// </summary>
    public static TheoryData<string, StoredValue> RoundTripValues => new()
    {
        { "int.min", StoredValue.Of(int.MinValue) },
        { "int.max", StoredValue.Of(int.MaxValue) },
        { "tenth", StoredValue.Of(0.1f) },
        { "tiny", StoredValue.Of(float.Epsilon) },
        { "nan", StoredValue.Of(float.NaN) },
        { "up", StoredValue.Of(float.PositiveInfinity) },
        { "down", StoredValue.Of(float.NegativeInfinity) },
        { "empty", StoredValue.Of("") },
        { "quotes", StoredValue.Of("say \"hi\"\n\ttab \\ slash") },
        { "unicode", StoredValue.Of("château 🙂 城") },
        { "", StoredValue.Of(1) },
        { "Kitchen Room,Girl/Arm", StoredValue.Of("dress_3") },
    };

    [Theory]
    [MemberData(nameof(RoundTripValues))]
    public void A_saved_value_reads_back_the_same_after_reopening(string key, StoredValue value)
    {
        var store = Open();
        Put(store, key, value);
        Assert.True(store.Save());

        var reopened = Open();
        Assert.True(reopened.TryGetValue(key, out var read));
        // The "nan" row needs StoredValue equality to treat NaN as equal to itself, as
        // float.Equals does and the == operator does not.
        Assert.Equal(value, read);
        // A load that had to skip an entry or fall back to the backup would leave a line here, so
        // an empty log shows that the main file was read cleanly.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_string_that_cannot_be_written_as_json_does_not_stop_the_save()
    {
        var store = Open();
        store.SetString("broken", "a\uD800b");
        store.SetInt("Coins", 9);
        Assert.True(store.Save());

        var reopened = Open();
        Assert.Equal("a\uFFFDb", reopened.GetString("broken"));
        Assert.Equal(9, reopened.GetInt("Coins"));
    }

    [Fact]
    public void Writes_stay_in_memory_until_saved()
    {
        var store = Open();
        store.SetInt("Coins", 3);
        Assert.False(File.Exists(MainFile));
        Assert.Equal(0, Open().GetInt("Coins"));

        store.Save();
        Assert.Equal(3, Open().GetInt("Coins"));
        Assert.False(store.HasUnsavedChanges);

        // A deletion counts as an unsaved change too, and the file keeps the old 3 until the next
        // save.
        store.DeleteKey("Coins");
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(3, Open().GetInt("Coins"));
    }

    /// <summary>
    /// The rows run from bytes that are not JSON at all to well-formed JSON of the wrong shape. All
    /// of them must be treated as damage to the whole file, unlike a single bad entry, which is
    /// merely skipped.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "garbage", [0xFF, 0x00, 0x13, 0x37, 0x80] },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "no version", Encoding.UTF8.GetBytes("{\"values\":{}}") },
        { "unknown version", Encoding.UTF8.GetBytes("{\"version\":99,\"values\":{}}") },
        { "values not an object", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":[]}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_store_file_falls_back_to_the_previous_good_copy_with_one_log_line(string what, byte[] content)
    {
        // The label only tells the rows apart in the test output.
        _ = what;
        var store = Open();
        // Two saves are needed to get a backup: the second one keeps the file with 1 as the backup
        // and writes 2 to the main file. Once the main file is overwritten, 1 is the newest value
        // left, so the test expects 1 and not 2.
        store.SetInt("Coins", 1);
        store.Save();
        store.SetInt("Coins", 2);
        store.Save();
        File.WriteAllBytes(MainFile, content);

        // The world opens the store itself and reports to its own log, so the single line is
        // counted there and not in _log.
        var world = new World(new WorldOptions { StoreFolder = _folder.Path });
        Assert.Equal(1, world.Store.GetInt("Coins"));
        var line = Assert.Single(world.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(PersistentStore.FileName, line.Message);

        // The next save rewrites the damaged file and keeps the good copy instead of backing up the damage.
        world.Store.SetInt("Coins", 3);
        Assert.True(world.Store.Save());
        Assert.Equal(3, Open().GetInt("Coins"));
        // Had the save backed up the damaged main file, this read would give the default 0.
        Assert.Equal(1, ReadBackupAlone().GetInt("Coins"));
    }

    [Fact]
    public void A_truncated_file_with_no_good_copy_gives_defaults_and_one_error()
    {
        var store = Open();
        // Fifty entries make the file long enough for a cut at half its length to fall inside the
        // JSON and leave it unclosed. The store is saved just once, so there is no earlier copy to
        // fall back on, and the log line is an error where the fallback case gives a warning.
        for (var i = 0; i < 50; i++)
            store.SetInt($"k{i}", i);
        store.Save();
        var whole = File.ReadAllBytes(MainFile);
        File.WriteAllBytes(MainFile, whole[..(whole.Length / 2)]);

        var reopened = Open();
        Assert.Empty(reopened.Keys);
        var line = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);

        // Play goes on and the next save makes a good file again.
        reopened.SetInt("Coins", 4);
        Assert.True(reopened.Save());
        Assert.Equal(4, Open().GetInt("Coins"));
    }

    [Fact]
    public void A_crash_between_writing_the_new_file_and_renaming_it_loses_nothing_saved_before()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        store.SetString("dress", "red");
        store.Save();
        store.SetInt("Coins", 2);
        store.Save();

        store.SetInt("Coins", 99);
        store.SetString("dress", "blue");
        string? temp = null;
        // The hook runs once the temporary file is written and before it takes the main file's
        // name. Throwing there leaves the disk as a crash at that moment would.
        store.BeforeReplace = path =>
        {
            temp = path;
            throw new IOException("power lost");
        };
        // The exception from the hook does not reach the caller; Save reports it as false.
        Assert.False(store.Save());
        Assert.True(File.Exists(temp), "the new file was written before the rename");

        var afterCrash = Open();
        // Both keys show the values of the second save, so the change to 99 and blue is lost as a
        // whole and never half applied.
        Assert.Equal(2, afterCrash.GetInt("Coins"));
        Assert.Equal("red", afterCrash.GetString("dress"));

        // The left-over temporary file does not get in the way of the next save.
        afterCrash.SetInt("Coins", 5);
        Assert.True(afterCrash.Save());
        Assert.Equal(5, Open().GetInt("Coins"));
    }

    [Fact]
    public void Unreadable_entries_are_skipped_and_the_rest_of_the_file_loads()
    {
        // Five entries are bad, each in its own way: text where an int is due, a number beyond the
        // int range, an unknown type mark, a bare number in place of an object, and a missing
        // value. The good entry after them proves that reading goes on past a bad one.
        File.WriteAllText(MainFile, """
            {"version":1,"values":{
              "good":{"t":"i","v":4},
              "words":{"t":"i","v":"four"},
              "huge":{"t":"i","v":1e20},
              "kind":{"t":"x","v":1},
              "bare":5,
              "novalue":{"t":"s"},
              "name":{"t":"s","v":"Ana"}}}
            """);
        var store = Open();
        Assert.Equal(["good", "name"], store.Keys);
        var line = Assert.Single(_log.Entries);
        Assert.Contains("5 unreadable entries", line.Message);
    }

    [Fact]
    public void A_save_the_disk_refuses_returns_false_logs_once_and_keeps_the_values()
    {
        // An ordinary file stands where the store expects its folder, so nothing can be created
        // below that path. This makes the write fail without relying on disk permissions.
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var store = PersistentStore.Open(_log, blocker);
        store.SetInt("Coins", 8);

        Assert.False(store.Save());
        Assert.Single(_log.Errors);
        Assert.Equal(8, store.GetInt("Coins"));
        // The change stays marked as unsaved, so a later save still has something to write.
        Assert.True(store.HasUnsavedChanges);
    }

    /// <summary>
    /// With null the key has never been on disk; with 0 the disk holds an older value, which the
    /// save must carry over in place of the temporary 1.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void A_value_for_this_run_only_reads_as_set_but_no_save_writes_it(int? before)
    {
        if (before is { } b)
        {
            var first = Open();
            first.SetInt("PrivacyPolicy", b);
            first.Save();
        }

        var store = Open();
        store.SetIntForThisRun("PrivacyPolicy", 1);
        store.SetInt("Coins", 3);
        Assert.Equal(1, store.GetInt("PrivacyPolicy"));
        Assert.True(store.Save());

        var onDisk = Open();
        // The default -1 tells an absent key from a stored 0: the null row expects -1 and the 0
        // row expects 0. Reading 1 would mean that the temporary value had leaked into the file.
        Assert.Equal(before ?? -1, onDisk.GetInt("PrivacyPolicy", -1));
        Assert.Equal(3, onDisk.GetInt("Coins"));

        // A real write during the run is kept like any other.
        store.SetInt("PrivacyPolicy", 1);
        // The value written equals the temporary one already in force, so a store that ignored
        // writes of an equal value would fail the next check.
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("PrivacyPolicy"));
    }

    /// <summary>
    /// On Linux the XDG folder counts only when it is an absolute path; null, empty and relative
    /// values fall back to .local/share under the home folder. Elsewhere the application data
    /// folder is used, even if an XDG value is present.
    /// </summary>
    [Theory]
    [InlineData(true, "/data/xdg", "/home/ana", "/unused", "/data/xdg/Playcastle")]
    [InlineData(true, null, "/home/ana", "/unused", "/home/ana/.local/share/Playcastle")]
    [InlineData(true, "", "/home/ana", "/unused", "/home/ana/.local/share/Playcastle")]
    [InlineData(true, "relative/xdg", "/home/ana", "/unused", "/home/ana/.local/share/Playcastle")]
    [InlineData(false, "/data/xdg", "/home/ana", "/roaming", "/roaming/Playcastle")]
    public void The_default_folder_follows_the_platforms_data_folder(bool linux, string? xdg, string home, string appData, string expected) =>
        Assert.Equal(expected, PersistentStore.DefaultFolder(linux, xdg, home, appData));

    /// <summary>
    /// Copies the backup into a fresh folder under the main file's name, so what loads can come
    /// from nowhere else. The copy throws if there is no backup. The folder is disposed before the
    /// caller reads the store, so this relies on Open having loaded the values already.
    /// </summary>
    private PersistentStore ReadBackupAlone()
    {
        using var other = new TempFolder();
        File.Copy(BackupFile, other.File(PersistentStore.FileName));
        return PersistentStore.Open(_log, other.Path);
    }

    /// <summary>
    /// Goes through the public setter for the value's kind, so the round trip covers the calls a
    /// game makes. Any kind other than Int and Float is taken to be a string with non-null text.
    /// </summary>
    private static void Put(PersistentStore store, string key, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoreValueKind.Int:
                store.SetInt(key, value.Int);
                break;
            case StoreValueKind.Float:
                store.SetFloat(key, value.Float);
                break;
            default:
                store.SetString(key, value.Text!);
                break;
        }
    }
}
