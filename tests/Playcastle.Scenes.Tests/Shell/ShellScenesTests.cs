using System.Collections;
using System.Reflection;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Shell.Navigation;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Art;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Shell;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class ShellScenesTests : ShellScenesTest
{
    /// <summary>Fields that are filled while the game runs, or that the design leaves optional.</summary>
    private static readonly HashSet<string> FilledLater =
    [
        "AchievementManager.achivementContainer", "AchievementManager.itemInfo", "LoadingHandeler_Kwo.sceneToLoad",
        "LoadingHandeler_Kwo.loadingButton", "Dont_Destroy.cam", "Dont_Destroy1.cam", "Dont_Destroy2.cam",
        "Dont_Destroy.particles", "SoundManager.Controller", "ObjectToggle.target",
        "AchivementUnlockNotification.alreadyPoints", "AchivementUnlockNotification.addingPoints",
        "AchievementUpdater.dictionaryToQue", "AchievementManager.AchivementObjGenrated",
        "DragAndDropOrlo.draggedObject", "DragAndDropOrlo.recenetDropObject", "DragAndDropOrlo.temp",
        "DragAndDropOrlo._tempPlayer", "DragAndDropOrlo.tempCollider", "DragAndDropOrlo.indicator",
    ];

    public static TheoryData<int> ShellScenes => new(0, 1, 2);

    [Theory]
    [MemberData(nameof(ShellScenes))]
    public void The_scene_loads_with_every_reference_wired_and_runs_without_an_error(int index)
    {
        Start(index);
        Advance(1f);

        var missing = new List<string>();

        // The character bar and panel have tests of their own; their characters leave optional parts empty.
        foreach (var o in World.AllObjects().Where(o => o.Transform.Root.Object.Name != "CharacterCanvas"))
        {
            foreach (var c in o.Components.Where(c => c.GetType().Namespace == "Playcastle.Game"))
                missing.AddRange(UnsetFields(c).Select(f => $"{o.Path}: {f}"));
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
        Assert.Equal(index, World.ActiveScene.BuildIndex);
        AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(ShellScenes))]
    public void Every_bound_operation_exists_and_every_picture_and_sound_is_in_its_catalogue(int index)
    {
        Start(index);
        Tick();

        var problems = new List<string>();
        foreach (var o in World.AllObjects())
        {
            foreach (var b in o.GetComponents<Button>().SelectMany(b => b.Bindings))
            {
                if (!OperationInvoker.Exists(b.Target.GetType(), b.Operation))
                    problems.Add($"{o.Path}: {b}");
            }

            foreach (var c in o.Components)
            {
                foreach (var value in FieldValues(c))
                {
                    if (value is Sprite s && !SpriteCatalog.Default.Contains(s.Name))
                        problems.Add($"{o.Path}: sprite {s.Name}");
                    if (value is AudioClip a && !SoundCatalog.Shared.Contains(a.Name))
                        problems.Add($"{o.Path}: sound {a.Name}");
                }
            }
        }

        foreach (var a in World.FindObjectsOfType<AchievementManager>(includeHidden: true).SelectMany(m => m.Achievements))
        {
            foreach (var icon in new[] { a.IconComplete, a.IconIncomplete })
            {
                if (icon is null || !SpriteCatalog.Default.Contains(icon.Name))
                    problems.Add($"achievement {a.Key}: icon {icon?.Name}");
            }
        }

        var consent = World.FindObjectsOfType<PrivacyPanel_Kwo>(includeHidden: true);
        problems.AddRange(consent.SelectMany(p => p.OnAcceptPolicy).Where(b => !OperationInvoker.Exists(b.Target.GetType(), b.Operation)).Select(b => b.ToString()));
        Assert.Empty(problems);
    }

    [Fact]
    public void The_panel_lists_every_achievement_key_the_game_adds_to_from_the_first_scene_on()
    {
        Start(0);
        Frames(2);

        string[] keys =
        [
            "Lights On", "Magic Door", "Skeleton Door", "Magic Book", "Chemical Reaction", "Santa", "Destroy plant", "Horse",
            "Fire", "Plant grow", "Swing", "Decoration Lights", "kid_frame", "frame", "bird", "frog", "lamp", "treasure",
            "balloon", "water_tank", "Snow Man", "shower", "piano", "tv", "watertab", "Decoration Art", "Music Player",
            "Oven", "Eating", "Warrior", "clock", "Clean patches", "BronzeFree",
        ];
        Assert.Equal(keys.Order(), AchievementManager.achivementKeys.Order());
        Assert.Equal(keys.Length, AchievementManager.achivementName.Distinct().Count());
        Assert.False(World.FindObjectOfType<AchievementManager>(includeHidden: true)!.Object.ActiveSelf);

        AchievementUpdater.Instance!.Add("Oven", 50);
        Until("the progress banner shows", () => World.Find("ProgressBanner") is not null, 0.3f);
        AssertNoErrors();
    }

    [Fact]
    public void The_sound_manager_gets_a_clip_of_its_own_for_every_object_number()
    {
        Start(1);
        Tick();
        var manager = SoundManager.Instance!;

        var clips = Enumerable.Range(1, 48).Select(manager.ObjectSound).ToList();

        Assert.All(clips, Assert.NotNull);
        Assert.Equal(Enumerable.Range(1, 48).Select(SoundCatalog.ObjectSound), clips.Select(c => c!.Name));
        Assert.Equal(48, clips.Select(c => c!.Samples).Distinct(new SamplesComparer()).Count());
        Assert.Equal(SoundCatalog.SoundManagerSets["PianoClickes"], manager.PianoClickes.Select(c => c.Name));
        Assert.Equal(SoundCatalog.SoundManagerSets["Numbers"], manager.Numbers.Select(c => c.Name));
        Assert.Null(manager.ObjectSound(49));
    }

    [Theory]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("7,10,12")]
    public void The_map_has_a_button_for_every_room_in_the_catalogue_and_for_no_other(string roomList)
    {
        var rooms = roomList.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        var catalog = new SceneCatalog();
        foreach (var s in Scenes.Catalog.Definitions().Where(d => d.Index <= 2))
            catalog.Add(s.Index, s.Name, s.Build);
        foreach (var r in rooms)
            catalog.Add(r, $"Room {r}", w => PersistentKit.EnsureCreated(w));
        Load(catalog, 2);
        Tick();

        var buttons = World.AllObjects().Where(o => o.Name.StartsWith("Room", StringComparison.Ordinal) && o.GetComponent<taptochangescene>() is not null).ToList();
        Assert.Equal(rooms.Select(r => $"Room{r}"), buttons.Select(b => b.Name));
        foreach (var b in buttons)
            Assert.Contains(b.GetComponent<Button>()!.Bindings, x => x.Operation == nameof(taptochangescene.Ontaptochangescene) && catalog.Contains(x.Argument!.Value));
    }

    [Fact]
    public void The_real_catalogue_has_the_shell_scenes_at_their_fixed_places_and_the_map_only_offers_real_rooms()
    {
        var catalog = Scenes.Catalog.Build();
        Assert.Equal(("Splash", "MainMenu", "2.Selection"), (Name(0), Name(1), Name(2)));
        Load(catalog, 2);
        Tick();

        var offered = World.AllObjects().SelectMany(o => o.GetComponents<Button>()).SelectMany(b => b.Bindings)
            .Where(b => b.Operation == nameof(taptochangescene.Ontaptochangescene)).Select(b => b.Argument!.Value).ToList();
        // Review scenes (the cast gallery) sit outside the child's rooms 3 to 14 and get no map button.
        Assert.Equal(catalog.Select(e => e.Index).Where(SelectionScene.RoomButtons.ContainsKey), offered.Order());

        string Name(int i) => catalog.TryGet(i, out var e) ? e.Name : "";
    }

    private static IEnumerable<string> UnsetFields(Component c)
    {
        foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (FilledLater.Contains($"{c.GetType().Name}.{f.Name}") || f.FieldType.IsValueType || f.FieldType == typeof(string))
                continue;
            var value = f.GetValue(c);
            if (value is null || value is SceneObject { IsDestroyed: true } || (value is ICollection { Count: 0 } && f.FieldType != typeof(List<ButtonBinding>)))
                yield return $"{c.GetType().Name}.{f.Name}";
        }
    }

    private static IEnumerable<object?> FieldValues(Component c)
    {
        foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = f.GetValue(c);
            if (value is IEnumerable list and not string)
            {
                foreach (var item in list)
                    yield return item;
            }
            else
            {
                yield return value;
            }
        }

        foreach (var p in c.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.PropertyType == typeof(Sprite) || p.PropertyType == typeof(AudioClip)))
            yield return p.GetValue(c);
    }

    private sealed class SamplesComparer : IEqualityComparer<float[]?>
    {
        public bool Equals(float[]? x, float[]? y) => x is not null && y is not null && x.AsSpan().SequenceEqual(y);

        public int GetHashCode(float[] obj) => obj.Length;
    }
}
