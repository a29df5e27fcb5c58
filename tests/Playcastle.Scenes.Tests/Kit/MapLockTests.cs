using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Storage;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Run;
using Playcastle.Scenes.Kit;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Kit;

public sealed class MapLockTests : GameTest
{
    public MapLockTests() => RunState.Reset();

    private SceneObject? Badge(int room) => World.Find($"Room{room}")?.Transform.Find("Lock")?.Object;

    [Fact]
    public void A_locked_room_shows_its_padlock_on_the_map_until_it_is_open_and_a_room_not_built_has_no_button()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // Every scene of the game but one room, which stands for a room not built yet.
        var catalog = new SceneCatalog();
        foreach (var d in Catalog.Definitions().Where(d => d.Index != 13))
            catalog.Add(d.Index, d.Name, d.Build);
        Load(catalog, 2, new WorldOptions { Store = store });
        Tick();
        Assert.True(Badge(4) is { ActiveInHierarchy: true });
        Assert.Null(World.Find("Room13"));
        Assert.Null(Badge(7));
        Assert.Null(Badge(5));
        Assert.Null(Badge(6));

        RoomUnlocks.Open(store, RoomUnlocks.Kitchen);
        RunState.Reset();
        Load(catalog, 2, new WorldOptions { Store = store });
        Tick();
        Assert.NotNull(World.Find("Room4"));
        Assert.False(Badge(4)!.ActiveInHierarchy);
        AssertNoErrors();
    }

    /// <summary>
    /// A padlock on the map promises a locked room: each one's room shows the film button of the same lock
    /// while it is locked, and none once that lock is open.
    /// </summary>
    [Fact]
    public void Every_padlock_on_the_map_belongs_to_a_room_that_waits_behind_the_film_of_the_same_lock()
    {
        foreach (var (room, lockValue) in LockKit.MapLocks)
        {
            var store = PersistentStore.InMemory(new Log(() => 0));
            Assert.True(FilmButtonShown(room, lockValue, store), $"scene {room} shows no film button for lock {lockValue}");
            RoomUnlocks.Open(store, lockValue);
            Assert.False(FilmButtonShown(room, lockValue, store), $"scene {room} still shows its film button once lock {lockValue} is open");
        }

        AssertNoErrors();
    }

    private bool FilmButtonShown(int room, int lockValue, PersistentStore store)
    {
        RunState.Reset();
        Load(Catalog.Build(), room, new WorldOptions { Store = store });
        Tick();
        return World.FindObjectsOfType<RewardVideoAdCaller_Kwo>().Any(c => c.RewardInteger == LockKit.RewardFor(lockValue));
    }
}
