/*
 * Runs the whole host without a window, from a script file to an exit code, in a temp folder of
 * its own for each test. Most tests go through Run, which writes the script, and RunFile, which
 * starts the host with the fixture scene and hands back the exit code, the world and the text sent
 * to standard error. The exit codes tell the stages apart: 0 for a completed run, 1 for one that
 * started but failed, and 2 for a script refused before any world exists. Tests then look at the
 * world, the dump or the saved store.
 */
using System.Numerics;
using System.Text.Json;
using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Tests.Scripting;

/// <summary>Headless runs of the program with a fixture scene: scripts drive the pointer, dumps describe the world.</summary>
public sealed class ScriptedRunTests : IDisposable
{
    /// <summary>
    /// The order matters: bounds are read in this order and compared with arrays of expected
    /// numbers.
    /// </summary>
    private static readonly string[] BoundsKeys = ["x", "y", "width", "height"];
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder and no store
    /// or dump carries over.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pc-run-" + Guid.NewGuid().ToString("N"));

    public ScriptedRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The button is centred on (300, -200) and measures 200 by 100, so it covers x 200 to 400 and
    /// y -250 to -150. A press at (-600, 300) misses it, and a press that starts on it but is
    /// dragged there before the release must not count as a click.
    /// </summary>
    [Theory]
    [InlineData("press 300 -200\nwait 0.1\nrelease\nwait 0.1\n", 1)]
    [InlineData("tap Play\nwait 0.1\n", 1)]
    [InlineData("tap op:Counter.Add\ntap op:Counter.Add\nwait 0.1\n", 2)]
    [InlineData("press Play\ndrag -600 300 0.2\nrelease\nwait 0.1\n", 0)]
    [InlineData("press -600 300\nrelease\nwait 0.1\n", 0)]
    public void A_press_and_release_on_a_button_runs_its_operation(string script, int clicks)
    {
        var (exit, world, _) = Run(script);

        Assert.Equal(0, exit);
        Assert.Equal(clicks, world!.FindObjectOfType<Counter>()!.Count);
    }

    /// <summary>
    /// These scripts parse, so the fault shows only when the step runs: the exit code is 1, not 2,
    /// and the message still gives the script line.
    /// </summary>
    [Theory]
    [InlineData("tap Nobody\n", "line 1: no shown object named 'Nobody'")]
    [InlineData("wait 0\ntap op:Counter.Remove\n", "line 2: no shown button bound to Counter.Remove")]
    [InlineData("load Nowhere\n", "line 1: no scene 'Nowhere'")]
    public void A_step_that_cannot_be_done_fails_the_run(string script, string message)
    {
        var (exit, _, errors) = Run(script);

        Assert.Equal(1, exit);
        Assert.Contains(message, errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("load King's Bedchamber\nwait 0.1\n", "King's Bedchamber")]
    [InlineData("load 10\nwait 0.1\n", "Nursery")]
    public void A_load_step_opens_a_scene_of_the_catalogue(string script, string scene)
    {
        var path = Path.Combine(_dir, "load.txt");
        File.WriteAllText(path, script);
        World? world = null;

        // The host is called directly, without a StartScene, so that load looks in the game's own
        // catalogue and not at the fixture. A number is taken as a scene index and other text as a
        // name.
        var exit = GameHost.Run(
            new LaunchOptions { Headless = true, ScriptPath = path, DataDir = Path.Combine(_dir, "data"), Scene = "1" },
            new HostSetup { LogSink = _ => { }, OnWorldReady = w => world = w });

        Assert.Equal(0, exit);
        Assert.Equal(scene, world!.ActiveScene.Name);
    }

    [Fact]
    public void A_script_that_does_not_parse_fails_before_running()
    {
        var (exit, world, errors) = Run("wait 1\nfly away\n");

        Assert.Equal(2, exit);
        // The world is handed out by OnWorldReady, so null shows that the host stopped before
        // making one, even though the first line was valid.
        Assert.Null(world);
        Assert.Contains("line 2: unknown command 'fly'", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_dump_is_json_with_the_objects_and_their_components()
    {
        // The "out" folder does not exist yet, so the run has to create it before writing the
        // dump.
        var dump = Path.Combine(_dir, "out", "dump.json");

        var (exit, _, errors) = Run("tap Play\nwait 0.5\n", dump);

        Assert.True(exit == 0, errors);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Equal("fixture", root.GetProperty("scene").GetProperty("name").GetString());
        Assert.Equal(7, root.GetProperty("scene").GetProperty("index").GetInt32());
        // The script waits 0.5 seconds; the upper limit leaves room for the tap and for time
        // advancing in whole frames.
        Assert.InRange(root.GetProperty("time").GetDouble(), 0.5, 0.6);
        var objects = root.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!);
        // Objects are compared in order, with children straight after their parent, following the
        // order in which BuildFixture creates them. A path used twice would already make
        // ToDictionary throw.
        Assert.Equal(["Canvas", "Canvas/Play", "Canvas/Hidden", "Loose", "Wall"], objects.Keys);

        var play = objects["Canvas/Play"];
        Assert.Equal("Play", play.GetProperty("name").GetString());
        Assert.Equal("Player", play.GetProperty("tag").GetString());
        Assert.Equal(5, play.GetProperty("layer").GetInt32());
        Assert.True(play.GetProperty("shown").GetBoolean());
        Assert.Equal(300, play.GetProperty("design").GetProperty("x").GetDouble(), 2);
        Assert.Equal(-200, play.GetProperty("design").GetProperty("y").GetDouble(), 2);
        var bounds = play.GetProperty("bounds");
        // Bounds start at the low corner, not the centre: 300 - 200/2 = 200 and -200 - 100/2 =
        // -250.
        Assert.Equal([200.0, -250.0, 200.0, 100.0], BoundsKeys.Select(k => Math.Round(bounds.GetProperty(k).GetDouble(), 2)));
        Assert.Equal(0.5, play.GetProperty("color").GetProperty("g").GetDouble(), 3);

        var components = play.GetProperty("components");
        Assert.Equal(1, components.GetProperty("Counter").GetProperty("Count").GetInt32());
        // A reference to another scene object is dumped as that object's name, which keeps the
        // dump from nesting objects in each other.
        Assert.Equal("Loose", components.GetProperty("Counter").GetProperty("Partner").GetString());
        Assert.Equal(JsonValueKind.Object, components.GetProperty("Image").GetProperty("Size").ValueKind);
        var operation = Assert.Single(components.GetProperty("Button").GetProperty("operations").EnumerateArray());
        Assert.Equal("Counter.Add", operation.GetProperty("operation").GetString());
        Assert.Equal(JsonValueKind.Null, operation.GetProperty("argument").ValueKind);

        Assert.False(objects["Canvas/Hidden"].GetProperty("shown").GetBoolean());
        Assert.Equal(JsonValueKind.Null, objects["Loose"].GetProperty("bounds").ValueKind);
        Assert.Equal(JsonValueKind.Null, objects["Loose"].GetProperty("sprite").ValueKind);
        var wall = objects["Wall"].GetProperty("bounds");
        // The wall is outside the canvas and sized in world units, which the dump turns into
        // design units at 108 to one. Centre (1, 0) and size 2 by 1 give x (1 - 1) * 108 = 0, y
        // -0.5 * 108 = -54, width 216 and height 108.
        Assert.Equal([0.0, -54.0, 216.0, 108.0], BoundsKeys.Select(k => Math.Round(wall.GetProperty(k).GetDouble(), 2)));

        var store = root.GetProperty("store");
        Assert.Equal(5, store.GetProperty("Coins").GetInt32());
        Assert.Equal("open", store.GetProperty("q1").GetString());
    }

    /// <summary>
    /// Naming a scene makes consent read as 1 during the run, whatever was stored, but the file
    /// must keep the earlier value. With 0 stored and a scene named, the run sees 1 and the file
    /// still holds 0. Where nothing was stored, the default of -1 tells an absent key from a stored
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void The_store_is_saved_at_the_end_and_a_named_scene_grants_consent_for_that_run_only(int? consentBefore, bool named)
    {
        var storeDir = Path.Combine(_dir, "data", "store");
        if (consentBefore is { } before)
        {
            // The seed goes into the same folder that the host uses under its DataDir, and must be
            // saved before the run opens it.
            var seed = PersistentStore.Open(new Log(() => 0), storeDir);
            seed.SetInt("PrivacyPolicy", before);
            seed.Save();
        }

        int? consentDuring = null;
        var (exit, _, errors) = Run("wait 0\n", scene: named ? "fixture" : null, ready: w => consentDuring = w.Store.GetInt("PrivacyPolicy", -1));

        Assert.True(exit == 0, errors);
        Assert.Equal(named ? 1 : consentBefore ?? -1, consentDuring);
        var saved = PersistentStore.Open(new Log(() => 0), storeDir);
        // Only BuildFixture sets Coins, and the script asks for no save, so finding 5 on disk
        // shows that the host saved when it ended.
        Assert.Equal(5, saved.GetInt("Coins"));
        Assert.Equal(consentBefore ?? -1, saved.GetInt("PrivacyPolicy", -1));
    }

    [Fact]
    public void The_run_only_consent_is_not_in_a_save_made_during_the_run()
    {
        var storeDir = Path.Combine(_dir, "data", "store");
        int? savedDuring = null;

        // Any save during the run (the game saves at every scene change) is as good as the last one
        // for a run that is killed right after it.
        var (exit, _, errors) = Run("wait 0\n", scene: "fixture", ready: w =>
        {
            Assert.Equal(1, w.Store.GetInt("PrivacyPolicy"));
            Assert.True(w.Store.Save());
            // A second store reads the file while the run is still going, because the run's own
            // store would answer with the consent it holds in memory.
            savedDuring = PersistentStore.Open(new Log(() => 0), storeDir).GetInt("PrivacyPolicy", -1);
        });

        Assert.True(exit == 0, errors);
        Assert.Equal(-1, savedDuring);
    }

    [Fact]
    public void A_run_whose_last_save_fails_says_so_once_and_does_not_end_as_done()
    {
        var storeDir = Path.Combine(_dir, "data", "store");
        var good = PersistentStore.Open(new Log(() => 0), storeDir);
        good.SetInt("Stars", 7);
        good.Save();
        // Moving the good file to the backup name leaves the backup as the only source, so the 7
        // stars read below must come from it.
        File.Move(Path.Combine(storeDir, PersistentStore.FileName), Path.Combine(storeDir, PersistentStore.FileName + PersistentStore.BackupSuffix));

        // A folder with something in it where the store file goes: nothing can be saved there.
        Directory.CreateDirectory(Path.Combine(storeDir, PersistentStore.FileName, "in the way"));
        var log = new List<LogEntry>();

        // The save in the callback fails as well as the one at the end, yet the log may hold just
        // one error for both.
        var (exit, world, errors) = Run("wait 0\n", ready: w => w.Store.Save(), log: log);

        Assert.Equal(1, exit);
        Assert.Equal(7, world!.Store.GetInt("Stars"));
        var failed = Assert.Single(log, e => e.Level == LogLevel.Error);
        Assert.Contains("could not be saved", failed.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("could not be saved", errors, StringComparison.Ordinal);
    }

    public static TheoryData<string> UnreadableScripts => new()
    {
        "a pipe",
        "/dev/zero",
        "a folder",
        "over a megabyte",
    };

    [Theory]
    [MemberData(nameof(UnreadableScripts))]
    public async Task A_script_that_is_not_a_small_regular_file_is_refused_at_once(string what)
    {
        var path = Path.Combine(_dir, "script.txt");
        switch (what)
        {
            case "a pipe":
                // mkfifo makes a named pipe with no writer; opening it for reading would block, so
                // the host has to check the kind of file first. The command exists on Unix-like
                // systems only.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "/dev/zero":
                path = "/dev/zero";
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // Each line is 7 bytes, and the division rounds down, so one extra line takes the
                // file just over the limit: a limit of 20 would give 2 + 1 = 3 lines, or 21 bytes.
                File.WriteAllText(path, string.Concat(Enumerable.Repeat("wait 0\n", (int)(GameHost.MaxScriptBytes / 7) + 1)));
                break;
        }

        // The host runs synchronously, so it needs a thread of its own for the time limit to
        // apply. A hang then fails the test after 20 seconds, though the stuck thread is not
        // stopped.
        var (exit, world, errors) = await Task.Run(() => RunFile(path)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(2, exit);
        Assert.Null(world);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_script_full_of_bad_lines_prints_the_first_twenty_and_a_count()
    {
        var (exit, _, errors) = Run(string.Concat(Enumerable.Repeat("fly away\n", 500)));

        Assert.Equal(2, exit);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(GameHost.MaxScriptErrorsShown + 1, lines.Length);
        // 500 bad lines less the 20 printed leave 480 for the closing count.
        Assert.Contains("480 more bad lines (500 in all)", lines[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The first script fails in the parser and the second while running, so both ways of printing
    /// script text have to escape it. U+009B lies above the ASCII range but is a control character
    /// too.
    /// </summary>
    [Theory]
    [InlineData("\u001b]0;owned\u0007 1\n", "unknown command '\\x1B]0;owned\\x07'")]
    [InlineData("tap \u001b[2JRed\u009b\n", "no shown object named '\\x1B[2JRed\\x9B'")]
    public void Control_characters_from_a_script_are_printed_escaped(string script, string printed)
    {
        var (_, _, errors) = Run(script);

        Assert.Contains(printed, errors, StringComparison.Ordinal);
        Assert.DoesNotContain(errors, c => char.IsControl(c) && c is not ('\n' or '\r'));
    }

    [Fact]
    public void A_script_that_starts_with_a_byte_order_mark_runs()
    {
        var path = Path.Combine(_dir, "script.txt");
        // The bytes are written by hand because File.WriteAllText, as Run uses it, adds no byte
        // order mark. If the mark were kept, it would become part of the first command word and
        // "tap" would not be recognised.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "tap Play\nwait 0.1\n"u8]);

        var (exit, world, errors) = RunFile(path);

        Assert.True(exit == 0, errors);
        Assert.Equal(1, world!.FindObjectOfType<Counter>()!.Count);
    }

    [Fact]
    public void A_dump_that_cannot_be_written_fails_the_run()
    {
        // A plain file stands where the dump's folder should be, so the folder cannot be created.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "");

        var (exit, _, errors) = Run("wait 0\n", Path.Combine(blocker, "dump.json"));

        Assert.Equal(1, exit);
        Assert.Contains("dump", errors, StringComparison.Ordinal);
    }

    private (int Exit, World? World, string Errors) Run(string script, string? dump = null, string? scene = null, Action<World>? ready = null, List<LogEntry>? log = null)
    {
        var path = Path.Combine(_dir, "script.txt");
        File.WriteAllText(path, script);
        return RunFile(path, dump, scene, ready, log);
    }

    /// <summary>
    /// World stays null when the host returns before OnWorldReady. Console.Error belongs to the
    /// whole process, so it is put back in a finally block; otherwise a run that throws would leave
    /// later tests writing into this buffer.
    /// </summary>
    private (int Exit, World? World, string Errors) RunFile(string path, string? dump = null, string? scene = null, Action<World>? ready = null, List<LogEntry>? log = null)
    {
        World? world = null;
        var errors = new StringWriter();
        var console = Console.Error;
        Console.SetError(errors);
        try
        {
            var exit = GameHost.Run(
                new LaunchOptions { Headless = true, ScriptPath = path, DumpPath = dump, DataDir = Path.Combine(_dir, "data"), Scene = scene },
                new HostSetup
                {
                    StartScene = ("fixture", 7, BuildFixture),
                    LogSink = e => log?.Add(e),
                    OnWorldReady = w =>
                    {
                        world = w;
                        ready?.Invoke(w);
                    },
                });
            return (exit, world, errors.ToString());
        }
        finally
        {
            Console.SetError(console);
        }
    }

    /// <summary>
    /// The dump test repeats these names, numbers and the creation order, so a change here needs a
    /// matching change there. Hidden is inactive to give an object that is not shown, and Loose has
    /// no image or collider, to give one without bounds.
    /// </summary>
    private static void BuildFixture(World w)
    {
        var canvas = w.Create<Canvas>("Canvas");
        var play = w.Create<Image>("Play", canvas.Object);
        play.Object.Tag = "Player";
        play.Object.Layer = 5;
        play.Transform.LocalPosition = new Vector3(300, -200, 0);
        play.Size = new Vector2(200, 100);
        play.Color = new Color(1, 0.5f, 0, 1);
        var counter = play.Object.AddComponent<Counter>();
        play.Object.AddComponent<Button>().Bind(counter, nameof(Counter.Add));
        var hidden = w.Create<Image>("Hidden", canvas.Object);
        hidden.Object.SetActive(false);
        counter.Partner = w.Create("Loose");
        var wall = w.Create<BoxCollider>("Wall");
        wall.Transform.LocalPosition = new Vector3(1, 0, 0);
        wall.Size = new Vector2(2, 1);
        w.Store.SetInt("Coins", 5);
        w.Store.SetString("q1", "open");
    }
}

