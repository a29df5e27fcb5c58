using System.Diagnostics;
using System.Text;
using Playcastle.Desktop.Tests.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;

namespace Playcastle.Desktop.Tests.Program;

/// <summary>
/// The program killed outright while it plays and saves: whatever moment the kill comes, the store it leaves
/// opens whole (no fall-back, no lost keys) and keeps every room that was saved before.
/// </summary>
[Collection(OneWindow.Name)]
public sealed class KilledRunTests : IDisposable
{
    // The costumes on the chest, in view as the wardrobe opens; the later rounds only visit and leave.
    private static readonly string[] Garments = ["king2_garment", "king3_garment", "king4_garment"];

    private const int Rounds = 12;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "pc-killed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void A_run_killed_at_any_moment_leaves_a_store_that_opens_whole_with_the_rooms_saved_before()
    {
        var script = Path.Combine(_root, "dress-and-leave.txt");
        Directory.CreateDirectory(_root);
        File.WriteAllText(script, Script());

        // A whole run first: how long it takes, and what it leaves when nobody stops it.
        var full = Path.Combine(_root, "full");
        Seed(full);
        var clock = Stopwatch.StartNew();
        var (exit, output) = Run(script, full, killAfter: null);
        var runTime = clock.Elapsed;
        Assert.True(exit == 0, output);
        var finished = Open(full, out var fullLog);
        Assert.Empty(fullLog.Entries);
        Assert.Equal("king4", finished.GetString("Royal Wardrobe,male1_shirt"));

        // Then the same run killed at moments spread over it: each store opens whole and keeps what was seeded.
        for (var k = 1; k <= 6; k++)
        {
            var dir = Path.Combine(_root, $"killed{k}");
            Seed(dir);
            Run(script, dir, killAfter: runTime * (k / 7.0));
            var store = Open(dir, out var log);
            Assert.True(log.Entries.Count == 0, $"kill {k}: {string.Join("; ", log.Entries.Select(e => e.Message))}");
            Assert.Equal(1, store.GetInt("privacy"));
            Assert.Equal("kept", store.GetString("King's Bedchamber,male1_shirt"));

            // A wardrobe saved at all is saved whole: the king's outfit always comes with his place.
            if (store.HasKey("Royal Wardrobe,male1_shirt"))
                Assert.True(store.HasKey("p_x600"), $"kill {k}: the outfit was kept without the room's places");
        }
    }

    [Fact]
    public void Quitting_while_in_a_room_keeps_what_the_child_did_there()
    {
        var script = Path.Combine(_root, "dress-and-quit.txt");
        Directory.CreateDirectory(_root);
        File.WriteAllText(script, "wait 0.3\npress king2_garment\ndrag male1 0.3\nwait 0.1\nrelease\nwait 0.5\n");
        var dir = Path.Combine(_root, "quit");
        Seed(dir);

        var (exit, output) = Run(script, dir, killAfter: null, scene: "6");

        Assert.True(exit == 0, output);
        Assert.Equal("king2", Open(dir, out _).GetString("Royal Wardrobe,male1_shirt"));
    }

    /// <summary>Rounds from the map into the wardrobe (dressing the king in the first three), home, and back to the map.</summary>
    private static string Script()
    {
        var s = new StringBuilder();
        for (var round = 0; round < Rounds; round++)
        {
            s.AppendLine("wait 0.3").AppendLine("tap Room6").AppendLine("wait 0.5");
            if (round < Garments.Length)
                s.AppendLine($"press {Garments[round]}").AppendLine("drag male1 0.3").AppendLine("wait 0.1").AppendLine("release").AppendLine("wait 0.3");
            s.AppendLine("tap HomeButton").AppendLine("wait 0.5").AppendLine("tap PlayButton").AppendLine("wait 8").AppendLine("tap Loading123").AppendLine("wait 1");
        }

        return s.ToString();
    }

    /// <summary>A data folder whose store already holds a parent's answer and another room's outfit.</summary>
    private static void Seed(string dataDir)
    {
        var store = PersistentStore.Open(new Log(() => 0), Path.Combine(dataDir, "store"));
        store.SetInt("privacy", 1);
        store.SetString("King's Bedchamber,male1_shirt", "kept");
        Assert.True(store.Save());
    }

    private static PersistentStore Open(string dataDir, out Log log)
    {
        log = new Log(() => 0);
        return PersistentStore.Open(log, Path.Combine(dataDir, "store"));
    }

    private static (int Exit, string Output) Run(string script, string dataDir, TimeSpan? killAfter, string scene = "2")
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Playcastle.Desktop.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", dll, "--headless", "--scene", scene, "--script", script, "--data-dir", dataDir })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (killAfter is { } wait)
        {
            if (!process.WaitForExit(wait))
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, "");
        }

        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish in two minutes");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
