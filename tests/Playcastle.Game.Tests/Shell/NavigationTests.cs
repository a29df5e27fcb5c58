/*
 * Checks the scripts that move between scenes, and the hearts that UiController deals out. Catalog
 * lists three scenes, each with one navigation script on an object named "Nav", and Persistent
 * adds the game data and two overlays that live on across scene changes. A test asks a script for
 * a scene, then runs one frame, because the change happens only at the end of the frame. The
 * hearts test needs no scenes and builds its own slots and template.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Shell.Navigation;
using Playcastle.Game.Shell.Overlays;

namespace Playcastle.Game.Tests.Shell;

public sealed class NavigationTests : ShellTest
{
    private Quor_GameData _data = null!;
    private Dont_Destroy1 _overlay1 = null!;
    private Dont_Destroy2 _overlay2 = null!;

    private void Persistent(World world)
    {
        world.Create("Main Camera").Tag = "MainCamera";
        // The builders run on every load, but the game data and overlays outlive the scene.
        // Without this check a second set would be made. The camera above it belongs to the scene,
        // so it is created each time.
        if (Quor_GameData.Instance is not null)
            return;
        _data = world.Create<Quor_GameData>("GameData");
        // Made first, so it is child 0 of the game data. The tests reach the play controls by that
        // index.
        world.Create("PlayControls", _data.Object);
        _overlay1 = world.Create<Dont_Destroy1>("Overlay1");
        _overlay2 = world.Create<Dont_Destroy2>("Overlay2", _overlay1.Object);
    }

    private T Scene<T>(World world) where T : Behaviour, new()
    {
        Persistent(world);
        return world.Create<T>("Nav");
    }

    private SceneCatalog Catalog() => Scenes(
        (1, "MainMenu", w => Scene<LoadNewScene>(w)),
        (2, "2.Selection", w => Scene<taptochangescene>(w)),
        (12, "basemenr_meuseum", w => Scene<reloadscene>(w)));

    [Fact]
    public void Going_to_a_scene_by_index_loads_it_at_the_end_of_the_frame_after_refreshing_the_overlays_in_the_old_scene()
    {
        Load(Catalog(), 2);
        Tick();
        var game = World.Find("Nav")!.GetComponent<taptochangescene>()!;

        game.Ontaptochangescene(12);

        // The old scene is still active here. That is why the two overlay refreshes can be checked
        // before the frame ends and scene 12 takes over.
        Assert.Equal("2.Selection", World.ActiveScene.Name);
        Assert.True(_overlay1.IsInvoking(nameof(Dont_Destroy1.recall_fun)));
        Assert.True(_overlay2.IsInvoking(nameof(Dont_Destroy2.recall_fun)));
        Tick();
        Assert.Equal(12, World.ActiveScene.BuildIndex);
        Assert.True(_data.Transform.GetChild(0).Object.ActiveSelf);
    }

    [Fact]
    public void Home_refreshes_the_overlays_then_loads_the_menu_where_the_play_controls_are_hidden()
    {
        Load(Catalog(), 12);
        Tick();
        // Shown in the room to begin with, so the later check proves that entering the menu is
        // what hid them.
        Assert.True(_data.Transform.GetChild(0).Object.ActiveSelf);

        var home = World.Create<LoadNewScene>("Home");
        home.Home();
        Tick();

        Assert.Equal("MainMenu", World.ActiveScene.Name);
        Assert.False(_data.Transform.GetChild(0).Object.ActiveSelf);
        // The same instance after the change shows that the game data was carried over and not
        // built again.
        Assert.Same(_data, Quor_GameData.Instance);
    }

    [Fact]
    public void Reload_loads_the_current_scene_again_and_reset_item_disables_the_button_and_centres_it()
    {
        Load(Catalog(), 12);
        Tick();
        var reload = World.Find("Nav")!.GetComponent<reloadscene>()!;
        var button = reload.Object.AddComponent<Button>();
        reload.Transform.LocalPosition = new Vector3(40f, 50f, 0f);

        reload.reset_item();
        Assert.False(button.Enabled);
        Assert.Equal(Vector3.Zero, reload.Transform.LocalPosition);

        reload.reload();
        Tick();
        Assert.Equal(12, World.ActiveScene.BuildIndex);
        // The scene index is 12 before and after, so only a different script object proves that
        // the scene was really loaded anew.
        Assert.NotSame(reload, World.Find("Nav")!.GetComponent<reloadscene>());
    }

    [Fact]
    public void Loading_by_name_and_the_plain_home_button_go_where_their_scene_name_says()
    {
        Load(Catalog(), 1);
        Tick();
        var byName = World.Find("Nav")!.GetComponent<LoadNewScene>()!;
        byName.SceneName = "basemenr_meuseum";
        byName.LoadScene();
        Tick();
        Assert.Equal(12, World.ActiveScene.BuildIndex);

        var ui = World.Create<UiController>("Hearts");
        ui.SceneName = "MainMenu";
        ui.HomeBtnClicked();
        Tick();
        Assert.Equal(1, World.ActiveScene.BuildIndex);

        World.Create<LoadScene>("Back").LoadMe();
        Tick();
        Assert.Equal(1, World.ActiveScene.BuildIndex);
        AssertNoErrors();
    }

    [Fact]
    public void Hearts_appear_one_in_each_pair_of_slots_and_a_second_call_adds_five_more()
    {
        Build(world =>
        {
            var ui = world.Create<UiController>("Hearts");
            // Ten slots make five pairs: 0 and 1, 2 and 3, up to 8 and 9.
            for (var i = 0; i < 10; i++)
                ui.HearthPositions.Add(world.Create($"Slot{i}", ui.Object).Transform);
            ui.heartTemplate = world.Create("Heart");
            // Placed off centre, so that a heart at zero in its slot shows that its local position
            // was reset and not taken from the template.
            ui.heartTemplate.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        });
        Tick();
        var hearts = World.Find("Hearts")!.GetComponent<UiController>()!;

        hearts.GenerateHearth();
        // Adds up both slots of a pair, because either one may receive the heart. For pair 2 these
        // are slots 4 and 5.
        var perPair = Enumerable.Range(0, 5).Select(p => hearts.HearthPositions[2 * p].ChildCount + hearts.HearthPositions[(2 * p) + 1].ChildCount).ToList();
        Assert.Equal([1, 1, 1, 1, 1], perPair);
        Assert.All(hearts.HearthPositions.SelectMany(s => s.Children), h => Assert.Equal(Vector3.Zero, h.LocalPosition));

        hearts.GenerateHearth();
        // Only the total is checked after the second call: five old hearts and five new ones, so
        // the earlier ones are not removed.
        Assert.Equal(10, hearts.HearthPositions.Sum(s => s.ChildCount));
    }
}
