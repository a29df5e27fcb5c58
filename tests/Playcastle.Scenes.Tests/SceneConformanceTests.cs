using Playcastle.Game.DressEat;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests;

/// <summary>
/// What every scene of the catalogue must survive, checked the moment a scene class exists: it is
/// wired, names only pictures and sounds that exist, binds only public operations, idles for 10 s, and
/// takes a long seeded storm of presses, drags, taps and back keys with nothing logged, nothing thrown,
/// and no objects left behind once play settles.
/// </summary>
public sealed class SceneConformanceTests : GameTest
{
    /// <summary>Frames of random play per scene; a longer run can be asked for with PLAYCASTLE_RANDOM_FRAMES.</summary>
    private static readonly int RandomFrames =
        int.TryParse(Environment.GetEnvironmentVariable("PLAYCASTLE_RANDOM_FRAMES"), out var n) && n > 20_000 ? n : 20_000;

    public static TheoryData<int, string> Scenes
    {
        get
        {
            var rows = new TheoryData<int, string>();
            foreach (var scene in Catalog.Definitions())
                rows.Add(scene.Index, scene.Name);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_is_wired_and_names_only_what_exists(int index, string name)
    {
        _ = name;
        Load(Catalog.Build(), index);
        Tick();

        Assert.True(World.ActiveScene.BuildIndex == index, $"loading {index} ended in '{World.ActiveScene.Name}'");
        var problems = SceneChecks.Unwired(World).Concat(SceneChecks.UnknownNames(World)).Concat(SceneChecks.BadBindings(World)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_idles_and_takes_random_play_without_a_fault_or_a_leak(int index, string name)
    {
        _ = name;
        Load(Catalog.Build(), index);
        Step("idle for 10 s", () => Advance(10f));
        Reenter(index);
        Advance(2f);
        var level = Census();

        var play = new RandomPlay(Runner, seed: 1000 + index) { BeforeGesture = () => Reenter(index) };
        Step($"random play for {RandomFrames} frames", () => play.Run(RandomFrames));
        Step("let it settle", () => Advance(10f));
        if (Reenter(index))
            Advance(2f);

        // Play may use things up (a collected heart goes); it must not leave more behind than it found.
        var now = Census();
        var dropped = Dropped();
        var grown = now.Where(n => n.Value > level.GetValueOrDefault(n.Key) + dropped.GetValueOrDefault(n.Key)).Select(n => $"{n.Key}: {level.GetValueOrDefault(n.Key)} -> {n.Value}").ToList();
        Assert.True(grown.Count == 0, $"play left more objects than it found:\n{string.Join("\n", grown.Take(30))}");
    }

    // What a coconut tree may drop in one visit is bounded by the spawner itself, so it is play, not a leak; so
    // are the bite marks a food bitten by tapping shows until its last bite takes it away with them.
    private Dictionary<string, int> Dropped() =>
        World.FindObjectsOfType<Playcastle.Game.Characters.ItemSpawner>(includeHidden: true)
            .Where(s => s.objectToGenerate is { IsDestroyed: false } && s.posWhereToGenerate is not null)
            .Select(s => (Key: $"{s.Object.Scene?.Name}: {s.objectToGenerate!.Name}", Most: Playcastle.Game.Characters.ItemSpawner.MaxCoconuts))
            .Concat(World.FindObjectsOfType<Playcastle.Game.DressEat.Eating_scene>(includeHidden: true)
                .Select(f => (Key: $"{f.Object.Scene?.Name}: {Playcastle.Game.DressEat.Eating_scene.BiteMarkName}", Most: Math.Max(1, f.bitesToFinish))))
            .GroupBy(d => d.Key)
            .ToDictionary(g => g.Key, g => g.Sum(d => d.Most));

    /// <summary>
    /// How many objects of each name each scene holds, shown or not (play moves them between parents). Clothes
    /// lying where they fell off a character are play's result, like a thing put down; they go again when worn.
    /// So are the pieces a giver hands out a few times a visit (tissues, toilet paper); the givers' own tests
    /// hold them to their number.
    /// </summary>
    private Dictionary<string, int> Census()
    {
        var given = World.AllObjects()
            .SelectMany(o => new[] { o.GetComponent<TissueController>()?.tissue, o.GetComponent<WashRoom>()?.ToiletPaperTemplate })
            .Where(t => t is not null).Select(t => t!.Name).ToHashSet(StringComparer.Ordinal);
        return World.AllObjects().Where(o => o.GetComponent<PlayerDress>() is not { fellOff: true } && !given.Contains(o.Name))
            .GroupBy(o => $"{o.Scene?.Name}: {o.Name}").ToDictionary(g => g.Key, g => g.Count());
    }

    /// <summary>Brings the scene under test back when play (the back key, a door, a timer) left it; true when it did.</summary>
    private bool Reenter(int index)
    {
        if (World.ActiveScene.BuildIndex == index && !World.Scenes.IsLoadPending)
            return false;
        Tick();
        if (World.ActiveScene.BuildIndex == index)
            return false;
        Assert.True(World.Scenes.LoadNow(index), $"scene {index} could not be loaded again");
        return true;
    }
}
