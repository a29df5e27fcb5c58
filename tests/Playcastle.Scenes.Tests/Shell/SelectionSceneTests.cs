using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Shell;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class SelectionSceneTests : ShellScenesTest
{
    /// <summary>Where the finger lets go (canvas units): above the road, on it, and at the screen's bottom edge.</summary>
    public static TheoryData<float, float> DropPoints => new()
    {
        { 300f, -150f },
        { 300f, SelectionScene.RoadTop },
        { -500f, -535f },
    };

    [Theory]
    [MemberData(nameof(DropPoints))]
    public void A_character_dragged_out_of_the_panel_stands_on_the_road_of_the_map(float x, float y)
    {
        Start(2);
        Advance(0.5f);
        var drag = World.FindWithTag("Drag")!.GetComponent<DragAndDropOrlo>()!;
        Assert.Equal(("MapContent", "MapContent"), (drag.ItemParent!.Transform.Parent!.Object.Name, drag.CurrentScroll!.Content!.Object.Name));

        Step("open the bar", () => Tap("CharacterBarButton"));
        Advance(1.2f);
        Step("open the girls' panel", () => Tap("Family_girl"));
        Advance(1f);
        var girl = World.Find("girl1")!.GetComponent<TovelleCharacters>()!;
        Step("carry the princess onto the map", () =>
        {
            Press("girl1");
            DragToCanvas(new Vector2(x, y), 0.6f);
        });
        Assert.Equal(DragAndDropOrlo.CharacterDragScale(2), girl.Transform.LocalScale.X);
        Release();
        Advance(1.5f);

        Assert.False(girl.inPanel);
        Assert.Equal("ItemParent", girl.Transform.Parent?.Object.Name);
        Assert.False(World.Find("girl")?.ActiveSelf ?? false, "the panel has closed");
        float Feet() => girl.Transform.LocalPosition.Y + (RigFrame.Child.Soles * girl.Transform.LocalScale.Y);
        var feet = Feet();
        Assert.InRange(feet, SelectionScene.RoadTop - 30f, SelectionScene.RoadTop + 30f);
        Step("she stays standing there", () => Runner.Advance(2f));
        Assert.Equal(feet, Feet(), 1);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("map first")]
    [InlineData("through the menu")]
    public void The_achievements_button_is_small_on_the_map_only_whatever_the_route(string route)
    {
        if (route == "map first")
            Start(2);
        else
        {
            Start(1);
            Advance(0.5f);
            Step("the data-protection panel is acknowledged", () => TapButton("OkButton"));
            Step("the child taps play", () => TapButton("PlayButton"));
            Until("the loading screen is ready", () => World.Find("TapToContinue") is not null, 8f);
            Step("the child taps the loading screen", () => TapButton("Loading123"));
            Until("the map is shown", () => World.ActiveScene.Name == "2.Selection", 1f);
        }

        Advance(0.5f);
        Assert.Equal(0.5f, World.Find("AB")!.Transform.LocalScale.X);

        Step("into the bedchamber", () => TapButton("Room7"));
        Until("the bedchamber is shown", () => World.ActiveScene.BuildIndex == 7, 8f);
        Advance(0.5f);
        Assert.Equal(1f, World.Find("AB")!.Transform.LocalScale.X);

        Step("open the achievements", () => TapButton("AB"));
        Advance(3.5f);
        Step("and close them", () => TapButton("AchievementsClose"));
        Assert.Equal(1f, World.Find("AB")!.Transform.LocalScale.X);
        AssertNoErrors();
    }
}
