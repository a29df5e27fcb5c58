using System.Diagnostics;
using System.Text;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Storage;

/// <summary>
/// Store files damaged on disk, and files in the store's place that are not files at all: every start
/// comes up with the last good values, says so in one line, and never makes the damage the backup.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new(() => 0);

    public void Dispose() => _folder.Dispose();

    private string MainFile => _folder.File(PersistentStore.FileName);

    private string BackupFile => MainFile + PersistentStore.BackupSuffix;

    private PersistentStore Open() => PersistentStore.Open(_log, _folder.Path);

    /// <summary>Two saves of the same values, so the store file and its backup both hold them.</summary>
    private void SaveGoodStoreTwice()
    {
        var store = Open();
        store.SetInt("Coins", 2);
        store.SetString("dress", "red");
        store.SetInt("PrivacyPolicy", 1);
        store.SetFloat("p_x3", 1.5f);
        Assert.True(store.Save());
        store.SetInt("Coins", 2);
        Assert.True(store.Save());
    }

    private void AssertGoodValues(PersistentStore store)
    {
        Assert.Equal(2, store.GetInt("Coins"));
        Assert.Equal("red", store.GetString("dress"));
        Assert.Equal(1, store.GetInt("PrivacyPolicy"));
        Assert.Equal(1.5f, store.GetFloat("p_x3"));
    }

    public static TheoryData<string> Damages => new()
    {
        "key byte not UTF-8",
        "key with a lone surrogate",
        "value with a lone surrogate",
        "wrong-typed entry",
        "empty values",
        "duplicate key",
        "a folder",
        "a pipe",
        "a link to /dev/zero",
        "larger than a store can be",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_file_starts_with_the_last_good_values_and_is_never_made_the_backup(string damage)
    {
        SaveGoodStoreTwice();
        Damage(damage);

        var store = OpenWithin(TimeSpan.FromSeconds(10));

        AssertGoodValues(store);
        var line = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(PersistentStore.FileName, line.Message);

        // The next save writes a whole store file in its place and leaves the good backup alone.
        store.SetInt("Stars", 3);
        Assert.True(store.Save());
        _log.Clear();
        var reopened = Open();
        AssertGoodValues(reopened);
        Assert.Equal(3, reopened.GetInt("Stars"));
        Assert.Empty(_log.Entries);
        AssertGoodValues(ReadAlone(BackupFile));
    }

    [Fact]
    public void A_byte_order_mark_before_a_good_store_is_no_damage()
    {
        SaveGoodStoreTwice();
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(MainFile)]);

        AssertGoodValues(Open());
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void No_single_bit_flip_of_the_store_file_crashes_the_start_or_loses_a_value_it_reports()
    {
        SaveGoodStoreTwice();
        var good = File.ReadAllBytes(MainFile);
        for (var bit = 0; bit < good.Length * 8; bit++)
        {
            var flipped = (byte[])good.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(MainFile, flipped);
            _log.Clear();

            var store = Open();

            // A flip inside a number can change it unseen; any flip that is seen restores every value.
            Assert.True(_log.Entries.Count <= 1, $"bit {bit}: {_log.Entries.Count} log lines");
            if (_log.Entries.Count == 1)
                AssertGoodValues(store);
        }
    }

    [Fact]
    public void With_no_backup_a_damaged_file_keeps_its_readable_entries_and_does_not_become_the_backup()
    {
        File.WriteAllText(MainFile, """{"version":1,"values":{"Coins":{"t":"i","v":"two"},"dress":{"t":"s","v":"red"}}}""");

        var store = Open();

        Assert.Equal("red", store.GetString("dress"));
        Assert.Contains("1 unreadable entries", Assert.Single(_log.Entries).Message);
        Assert.True(store.Save());
        Assert.False(File.Exists(BackupFile), "the damaged file was kept as the backup");
        store.SetInt("Coins", 4);
        Assert.True(store.Save());
        Assert.Equal("red", ReadAlone(BackupFile).GetString("dress"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_and_are_not_taken_for_lost_ones()
    {
        SaveGoodStoreTwice();
        var store = Open();
        store.DeleteKey("dress");
        Assert.True(store.Save());
        Assert.False(Open().HasKey("dress"));

        store.DeleteAll();
        Assert.True(store.Save());
        Assert.Empty(Open().Keys);
        Assert.Empty(_log.Entries);
    }

    public static TheoryData<string, bool> FoldersInTheWay => new()
    {
        { ".bak", false },
        { ".bak", true },
        { ".tmp", false },
        { ".tmp", true },
    };

    [Theory]
    [MemberData(nameof(FoldersInTheWay))]
    public void A_folder_where_the_backup_or_the_temporary_file_goes_does_not_stop_saving(string suffix, bool withFiles)
    {
        SaveGoodStoreTwice();
        var inTheWay = MainFile + suffix;
        File.Delete(inTheWay);
        Directory.CreateDirectory(inTheWay);
        if (withFiles)
            File.WriteAllText(Path.Combine(inTheWay, "someone's.txt"), "kept");

        var store = Open();
        store.SetInt("Coins", 5);
        Assert.True(store.Save());
        store.SetInt("Coins", 6);
        Assert.True(store.Save());

        Assert.Equal(6, Open().GetInt("Coins"));
        Assert.Empty(_log.Errors);
        if (withFiles)
            Assert.Equal("kept", File.ReadAllText(Path.Combine(inTheWay, "someone's.txt")));
        else if (suffix == ".bak")
            Assert.Equal(5, ReadAlone(BackupFile).GetInt("Coins"));
    }

    [Fact]
    public async Task A_stale_temporary_file_that_is_a_pipe_is_cleared_not_written_into()
    {
        SaveGoodStoreTwice();
        using (var mkfifo = Process.Start("mkfifo", [MainFile + ".tmp"]))
            await mkfifo.WaitForExitAsync();

        var store = Open();
        store.SetInt("Coins", 5);
        Assert.True(await Task.Run(store.Save).WaitAsync(TimeSpan.FromSeconds(10)));

        Assert.Equal(5, Open().GetInt("Coins"));
        Assert.False(File.Exists(MainFile + ".tmp"));
    }

    [Fact]
    public void A_disk_that_keeps_refusing_is_reported_once_until_a_save_succeeds()
    {
        var store = Open();
        store.SetInt("Coins", 1);
        Directory.CreateDirectory(MainFile);
        File.WriteAllText(Path.Combine(MainFile, "x"), "");

        for (var i = 0; i < 3; i++)
            Assert.False(store.Save());
        Assert.Single(_log.Errors);
        Assert.True(store.LastSaveFailed);

        Directory.Delete(MainFile, recursive: true);
        Assert.True(store.Save());
        Assert.False(store.LastSaveFailed);
        Assert.Equal(1, Open().GetInt("Coins"));

        // A new run of failures is reported again.
        store.SetInt("Coins", 2);
        File.Delete(MainFile);
        Directory.CreateDirectory(MainFile);
        File.WriteAllText(Path.Combine(MainFile, "x"), "");
        Assert.False(store.Save());
        Assert.Equal(2, _log.Errors.Count());
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "key byte not UTF-8":
                var bytes = File.ReadAllBytes(MainFile);
                bytes[Encoding.UTF8.GetString(bytes).IndexOf("\"Coins\"", StringComparison.Ordinal) + 2] = 0xFF;
                File.WriteAllBytes(MainFile, bytes);
                break;
            case "key with a lone surrogate":
                Replace("\"Coins\"", "\"Co\\ud800ins\"");
                break;
            case "value with a lone surrogate":
                Replace("\"red\"", "\"r\\ud800d\"");
                break;
            case "wrong-typed entry":
                Replace("\"v\": 2", "\"v\": \"two\"");
                break;
            case "empty values":
                File.WriteAllText(MainFile, """{"version":1,"values":{}}""");
                break;
            case "duplicate key":
                Replace("\"dress\"", "\"Coins\"");
                break;
            case "a folder":
                File.Delete(MainFile);
                Directory.CreateDirectory(MainFile);
                break;
            case "a pipe":
                File.Delete(MainFile);
                using (var mkfifo = Process.Start("mkfifo", [MainFile]))
                    mkfifo.WaitForExit();
                break;
            case "a link to /dev/zero":
                File.Delete(MainFile);
                File.CreateSymbolicLink(MainFile, "/dev/zero");
                break;
            default:
                using (var big = File.OpenWrite(MainFile))
                    big.SetLength(StoreFile.MaxBytes + 1);
                break;
        }
    }

    private void Replace(string what, string with)
    {
        var text = File.ReadAllText(MainFile);
        Assert.Contains(what, text, StringComparison.Ordinal);
        File.WriteAllText(MainFile, text.Replace(what, with, StringComparison.Ordinal));
    }

    private PersistentStore OpenWithin(TimeSpan limit)
    {
        var open = Task.Run(Open);
        Assert.True(open.Wait(limit), "opening the store did not finish");
        return open.Result;
    }

    private PersistentStore ReadAlone(string file)
    {
        using var other = new TempFolder();
        File.Copy(file, other.File(PersistentStore.FileName));
        return PersistentStore.Open(new Log(() => 0), other.Path);
    }
}
