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
}
