using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    private readonly List<string> _events = [];

    private sealed class Marker : Behaviour
    {
        public List<string>? Events;

        public override void Awake() => Events?.Add($"{Object.Scene?.Name}:awake");

        public override void OnDestroy() => Events?.Add($"{Object.Scene?.Name}:destroy");
    }

    /// <summary>Asks for a load in its first update, then carries on with the rest of its handler.</summary>
    private sealed class Navigator : Behaviour
    {
        public string Target = "";
        public string? SceneSeenAfterLoad;
        public SceneObject? MadeAfterLoad;
        private bool _done;

        public override void Update()
        {
            if (_done)
                return;
            _done = true;
            World.Scenes.Load(Target);
            SceneSeenAfterLoad = World.Scenes.ActiveSceneName;
            MadeAfterLoad = World.Create("made after the load");
        }
    }

    private SceneCatalog Catalog() => new()
    {
        { 0, "Splash", Room("Splash") },
        { 1, "MainMenu", Room("MainMenu") },
        { 2, "Kitchen Room", Room("Kitchen Room") },
        { 3, "Broken", _ => throw new InvalidOperationException("a builder bug") },
    };

    private Action<World> Room(string name) => w => w.Create<Marker>(name).Events = _events;

    private World Start(int index)
    {
        var world = new World(new WorldOptions { Catalog = Catalog() });
        Assert.True(world.Scenes.LoadNow(index));
        _events.Clear();
        return world;
    }

    private static void Tick(World world, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            HeadlessRunner.For(world).Tick(1 / 60f);
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_the_rest_of_the_handler_runs_in_the_old_scene()
    {
        var world = Start(0);
        var splash = world.Find("Splash")!;
        var nav = splash.AddComponent<Navigator>();
        nav.Target = "MainMenu";

        Tick(world);

        Assert.Equal("Splash", nav.SceneSeenAfterLoad);
        Assert.True(nav.MadeAfterLoad!.IsDestroyed, "an object made after the load belonged to the old scene");
        Assert.True(splash.IsDestroyed);
        Assert.Equal(("MainMenu", 1), (world.Scenes.ActiveSceneName, world.Scenes.ActiveSceneIndex));
        Assert.NotNull(world.Find("MainMenu"));
        Assert.Equal(["Splash:destroy", "MainMenu:awake"], _events);
    }

    [Fact]
    public void Objects_marked_to_survive_live_on_through_scene_changes()
    {
        var world = Start(0);
        var music = world.Create<Marker>("BgSound");
        music.Events = _events;
        world.DontDestroyOnLoad(music.Object);

        world.Scenes.Load(2);
        Tick(world);
        world.Scenes.Load(1);
        Tick(world);

        Assert.False(music.Object.IsDestroyed);
        Assert.Same(music.Object, world.Find("BgSound"));
        Assert.DoesNotContain("DontDestroyOnLoad:destroy", _events);
        Assert.Equal("MainMenu", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_the_active_scene_again_builds_it_afresh()
    {
        var world = Start(2);
        var before = world.Find("Kitchen Room")!;

        world.Scenes.Load(world.Scenes.ActiveSceneIndex);
        Tick(world);

        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, world.Find("Kitchen Room"));
        Assert.Equal(["Kitchen Room:destroy", "Kitchen Room:awake"], _events);
    }

    public static TheoryData<string, Func<SceneManager, bool>> BadLoads => new()
    {
        { "index 42", s => s.Load(42) },
        { "name Attic", s => s.Load("Attic") },
        { "name in another case", s => s.Load("mainmenu") },
        { "async index -1", s => !s.LoadAsync(-1).Failed },
        { "async name Attic", s => !s.LoadAsync("Attic").Failed },
        { "a builder that throws", s => s.Load(3) },
    };

    [Theory]
    [MemberData(nameof(BadLoads))]
    public void A_scene_that_cannot_be_loaded_is_one_logged_error_and_changes_nothing(string what, Func<SceneManager, bool> load)
    {
        _ = what;
        var world = Start(1);
        var menu = world.Find("MainMenu")!;
        HeadlessRunner.For(world).ExpectError("scene load: ");

        load(world.Scenes);
        Tick(world, 5);

        Assert.Single(world.Log.Errors);
        Assert.Equal("MainMenu", world.Scenes.ActiveSceneName);
        Assert.False(menu.IsDestroyed);
        Assert.DoesNotContain(_events, e => e.EndsWith(":destroy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_background_load_rises_to_nine_tenths_waits_for_activation_then_completes()
    {
        var world = Start(1);
        var op = world.Scenes.LoadAsync("Kitchen Room");
        op.AllowSceneActivation = false;
        var completions = 0;
        op.Completed += _ => completions++;

        var progress = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            Tick(world);
            progress.Add(op.Progress);
        }

        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(op.IsDone);
        Assert.Equal("MainMenu", world.Scenes.ActiveSceneName);
        Assert.Null(world.Find("Kitchen Room"));
        Assert.Empty(_events);

        op.AllowSceneActivation = true;
        Tick(world);

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("Kitchen Room", world.Scenes.ActiveSceneName);
        Assert.Equal(["MainMenu:destroy", "Kitchen Room:awake"], _events);
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_active_leaves_a_held_background_load_alone()
    {
        // A loading screen asks to unload its destination before it lets the destination in.
        var world = Start(1);
        var op = world.Scenes.LoadAsync(2);
        op.AllowSceneActivation = false;
        Tick(world, 4);

        Assert.True(world.Scenes.Unload(2).IsDone);
        Assert.True(world.Scenes.UnloadUnusedAssets().IsDone);
        op.AllowSceneActivation = true;
        Tick(world);

        Assert.True(op.IsDone);
        Assert.Equal("Kitchen Room", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_direct_load_abandons_a_held_background_load_and_its_scene_never_wakes()
    {
        var world = Start(1);
        var op = world.Scenes.LoadAsync(2);
        op.AllowSceneActivation = false;
        Tick(world, 4);

        world.Scenes.Load(0);
        Tick(world);
        op.AllowSceneActivation = true;
        Tick(world, 3);

        Assert.True(op.Failed);
        Assert.False(op.IsDone);
        Assert.Equal("Splash", world.Scenes.ActiveSceneName);
        Assert.DoesNotContain("Kitchen Room:awake", _events);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void Unloading_the_active_scene_destroys_its_objects_at_the_end_of_the_frame()
    {
        var world = Start(2);
        var room = world.Find("Kitchen Room")!;

        world.Scenes.Unload("Kitchen Room");
        Assert.False(room.IsDestroyed);
        Tick(world);

        Assert.True(room.IsDestroyed);
        Assert.Equal(-1, world.Scenes.ActiveSceneIndex);
        Assert.Empty(world.ActiveScene.Roots);
    }

    [Fact]
    public void The_catalogue_refuses_an_index_or_name_used_twice()
    {
        var catalog = new SceneCatalog { { 0, "Splash", _ => { } } };
        Assert.Throws<ArgumentException>(() => catalog.Add(0, "Other", _ => { }));
        Assert.Throws<ArgumentException>(() => catalog.Add(5, "Splash", _ => { }));
        Assert.True(catalog.TryGet("Splash", out var entry));
        Assert.Equal(0, entry.Index);
        Assert.False(catalog.Contains(5));
    }
}
