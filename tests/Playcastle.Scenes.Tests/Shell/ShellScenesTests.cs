/*
 * Loads the shell scenes and checks what they offer against the catalogues and tables behind them:
 * achievement keys, object sounds and the map's room buttons. Each test starts through the base
 * class, whose constructor resets the run state, and lets at least one frame pass before it reads
 * the world. One theory assembles a small scene catalogue of its own, so the map is seen with no
 * room, one room or several; the other tests use the catalogue as built. A map button is tied to
 * its room by a binding to Ontaptochangescene whose argument is the scene index.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Navigation;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Shell;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class ShellScenesTests : ShellScenesTest
{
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
        // Both sides are sorted, so order is free, but a missing, extra or repeated key fails. A
        // new achievement key therefore has to be added to the list above as well.
        Assert.Equal(keys.Order(), AchievementManager.achivementKeys.Order());
        Assert.Equal(keys.Length, AchievementManager.achivementName.Distinct().Count());
        // The panel's object is inactive at this point, so the search must include hidden objects.
        // The key tables are filled all the same.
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
        // Compares the sample values, not the names or array references, so two numbers that
        // render the same audio fail even when their clip names differ.
        Assert.Equal(48, clips.Select(c => c!.Samples).Distinct(new SamplesComparer()).Count());
        Assert.Equal(SoundCatalog.SoundManagerSets["PianoClickes"], manager.PianoClickes.Select(c => c.Name));
        Assert.Equal(SoundCatalog.SoundManagerSets["Numbers"], manager.Numbers.Select(c => c.Name));
        // Numbers run from 1 to 48; the first one past the end gives null instead of throwing.
        Assert.Null(manager.ObjectSound(49));
    }

    [Theory]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("7,10,12")]
    public void The_map_has_a_button_for_every_room_in_the_catalogue_and_for_no_other(string roomList)
    {
        // Dropping empty entries turns "" into no rooms at all. Without it the split would yield
        // one empty string and int.Parse would throw.
        var rooms = roomList.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        var catalog = new SceneCatalog();
        // Only indexes 0 to 2 come from the real definitions, so the listed rooms are the only
        // ones the map can find.
        foreach (var s in Scenes.Catalog.Definitions().Where(d => d.Index <= 2))
            catalog.Add(s.Index, s.Name, s.Build);
        foreach (var r in rooms)
            catalog.Add(r, $"Room {r}", w => PersistentKit.EnsureCreated(w));
        Load(catalog, 2);
        Tick();

        var buttons = World.AllObjects().Where(o => o.Name.StartsWith("Room", StringComparison.Ordinal) && o.GetComponent<taptochangescene>() is not null).ToList();
        // The order counts here: "7,10,12" must give Room7, Room10, Room12 in that sequence.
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

    private sealed class SamplesComparer : IEqualityComparer<float[]?>
    {
        /// <summary>
        /// Compares by content; a null array equals nothing, not even another null.
        /// </summary>
        public bool Equals(float[]? x, float[]? y) => x is not null && y is not null && x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so the length is a valid hash. Different clips of one
        /// length collide and are then told apart by Equals.
        /// </summary>
        public int GetHashCode(float[] obj) => obj.Length;
    }
}
