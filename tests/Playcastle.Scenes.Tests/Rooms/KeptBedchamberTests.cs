using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class KeptBedchamberTests : GameTest
{
    [Fact]
    public void A_king_seated_with_a_cup_in_his_hand_is_still_seated_and_holding_it_after_leaving_and_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-kept-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), 7, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            Step("carry the cup into the king's hand", () =>
            {
                Runner.PressCanvas(Canvas("Cup"));
                Runner.DragToCanvas(Canvas(King().arm1col!.Object) - new Vector2(0f, 108f), 0.5f);
                Runner.Frames(2);
                Runner.Release();
            });
            Until("the hand holds the cup", () => World.Find("Cup")!.GetComponent<GroundDetect>()!.pickedBy is not null, 1f);
            Step("carry the king onto the free chair", () =>
            {
                Runner.PressCanvas(Canvas("male1"));
                Runner.DragToCanvas(Canvas("Chair1") + new Vector2(0f, -30f), 0.5f);
                Runner.Release();
            });
            Until("he sits", () => King().isSitting, 1f);

            Step("go to the map and come back", () =>
            {
                World.Scenes.Load(2);
                Advance(0.5f);
                World.Scenes.Load(7);
            });
            Advance(1f);
            AssertSeatedWithCup();

            Load(Catalog.Build(), 7, new WorldOptions { StoreFolder = folder });
            Advance(1f);
            AssertSeatedWithCup();
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void AssertSeatedWithCup()
    {
        var king = King();
        Assert.True(king.isSitting);
        Assert.Equal("Chair1", king.TempChair?.Name);
        var cup = World.Find("Cup")!;
        Assert.Same(king.arm1col!.Transform, cup.Transform.Parent);
        Assert.NotNull(cup.GetComponent<GroundDetect>()!.pickedBy);
    }

    private TovelleCharacters King() => World.Find("male1")!.GetComponent<TovelleCharacters>()!;

    private Vector2 Canvas(string name) => Canvas(World.Find(name)!);

    private Vector2 Canvas(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / World.Camera.UnitsPerPixel;
    }
}
