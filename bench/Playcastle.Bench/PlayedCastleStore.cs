using System.Globalization;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// The store of a castle played all the way through: every room (scenes 2 to 14) visited, every
/// picture's sprite saved under its sprite key, every object that can be touched moved (its position,
/// parent and gate under its item number), and the achievement, gift, task and flag keys set. The keys
/// come from the rooms as they are built; a room of the castle that is not built yet is stood in for by
/// a built one under its own name, so the store has the size of the whole castle either way.
/// </summary>
internal static class PlayedCastleStore
{
    public const int FirstRoom = 2;
    public const int LastRoom = 14;

    /// <summary>Fills the store; returns how many of the rooms were real rather than stand-ins.</summary>
    public static int Fill(PersistentStore store)
    {
        var built = new List<(string Name, Room Room)>();
        foreach (var entry in Playcastle.Scenes.Catalog.Build().Where(e => e.Index is >= FirstRoom and <= LastRoom))
            built.Add((entry.Name, Visit(store, entry.Name, entry.Index, entry.Build)));
        if (built.Count == 0)
            throw new InvalidOperationException("the catalogue has no rooms to play");

        var taken = Playcastle.Scenes.Catalog.Build().Select(e => e.Index).ToHashSet();
        var item = 1;
        var standIn = 0;
        foreach (var (_, room) in built)
            item = room.Write(store, null, item);
        for (var index = FirstRoom; index <= LastRoom; index++)
        {
            if (!taken.Contains(index))
                item = built[standIn++ % built.Count].Room.Write(store, $"Room {index}", item);
        }

        foreach (var key in new[] { "CycleComplete", "lock1", "SaveTask1", "SaveTask2", "SaveTask3", "SaveTask4", "SaveTask5", "Savetask5", "RoomUnlock", "Coins", "IsFirstTimeClicked", "PrivacyPolicy", "privacy", "rateus", "Score" })
            store.SetInt(key, 1);
        store.SetString("q1", "open");
        return built.Count;
    }

    private static Room Visit(PersistentStore store, string name, int index, Action<World> build)
    {
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        world.ActivateScene(world.BuildScene(name, index, build));
        var room = new Room(name);
        foreach (var o in world.AllObjects())
        {
            var sprite = o.GetComponent<Image>()?.Sprite ?? o.GetComponent<SpriteRenderer>()?.Sprite;
            if (sprite is not null)
                room.Sprites.Add((o.Name, sprite.Name));
            if (o.GetComponent<BoxCollider>() is not null)
            {
                var p = o.Transform.LocalPosition;
                room.Moved.Add((new Vector2(p.X + 13.7f, p.Y - 7.3f), o.Transform.Parent?.Object.Name ?? "ItemParent"));
            }
        }

        foreach (var a in world.FindObjectsOfType<Playcastle.Game.Rewards.AchievementManager>().SelectMany(m => m.Achievements))
        {
            store.SetFloat(a.Key, 37f);
            store.SetInt(a.Key + "unlock", 1);
            store.SetInt(" is " + a.Name, 1);
        }

        return room;
    }

    private sealed class Room(string name)
    {
        public List<(string Object, string Sprite)> Sprites { get; } = [];

        public List<(Vector2 At, string Parent)> Moved { get; } = [];

        /// <summary>Writes the room's keys under <paramref name="asName"/> (its own name when null); returns the next free item number.</summary>
        public int Write(PersistentStore store, string? asName, int item)
        {
            var scene = asName ?? name;
            foreach (var (o, sprite) in Sprites)
                store.SetString($"{scene},{o}", sprite);
            foreach (var (at, parent) in Moved)
            {
                var n = (item++).ToString(CultureInfo.InvariantCulture);
                store.SetFloat("p_x" + n, at.X);
                store.SetFloat("p_y" + n, at.Y);
                store.SetString("parent" + n, parent);
                store.SetFloat("savebool" + n, 1f);
            }

            return item;
        }
    }
}
