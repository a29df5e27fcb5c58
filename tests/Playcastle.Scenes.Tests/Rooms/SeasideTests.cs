using Playcastle.Engine.Core;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.Props;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class SeasideTests : GameTest
{
    [Fact]
    public void The_seaside_loads_by_index_with_its_beach_playground_and_balcony_wired()
    {
        Open();
        Assert.Equal(14, World.ActiveScene.BuildIndex);
        Assert.Equal(["Beach_Chair1", "Beach_Chair2", "Beach_Chair3", "Beach_Chair4", "Beach_Chair5", "Beach_Swing"],
            World.FindAllWithTag("Chair").Select(c => c.Name).Order());
        Assert.NotNull(World.Find("Beach_Chair5")!.GetComponent<BoatController>());
        Assert.NotNull(World.FindObjectOfType<FishingRodController>()!.fish);
        Assert.False(World.Find("popup")?.ActiveSelf ?? false, "the opened balcony shows no lock");
        AssertNoErrors();
    }

    private void Open(bool unlocked = true)
    {
        Load(Catalog.Build(), "Seaside");
        if (unlocked)
            RoomUnlocks.Open(World.Store, RoomUnlocks.Balcony);
        Advance(0.5f);
    }
}
