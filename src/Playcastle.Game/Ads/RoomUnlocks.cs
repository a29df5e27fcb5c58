using System.Globalization;
using Playcastle.Engine.Storage;

namespace Playcastle.Game.Ads;

/// <summary>
/// Which locked rooms are open. "lock1" holds the latest room opened (1 kitchen, 2 balcony, 3 servant room,
/// 4 washroom), as the rooms have always read it; since one integer can hold only one room, every room
/// opened is also kept in the set under <see cref="OpenKey"/>, so opening a second room never locks the
/// first again. "RoomUnlock" = 1 opens the wardrobe and the outdoors.
/// </summary>
public static class RoomUnlocks
{
    public const string LatestKey = "lock1";
    public const string OpenKey = "lock1_open";
    public const string WardrobeKey = "RoomUnlock";

    public const int Kitchen = 1;
    public const int Balcony = 2;
    public const int ServantRoom = 3;
    public const int Washroom = 4;

    /// <summary>The lock values of the four rooms that open through "lock1".</summary>
    public static readonly int[] Locks = [Kitchen, Balcony, ServantRoom, Washroom];

    public static bool IsOpen(PersistentStore store, int lockValue) =>
        store.GetInt(LatestKey, 0) == lockValue || Opened(store).Contains(lockValue);

    public static bool IsWardrobeOpen(PersistentStore store) => store.GetInt(WardrobeKey, 0) == 1;

    /// <summary>Opens the room for good and makes it the latest one opened.</summary>
    public static void Open(PersistentStore store, int lockValue)
    {
        var open = Opened(store);
        if (store.GetInt(LatestKey, 0) is var latest and > 0)
            open.Add(latest);
        open.Add(lockValue);
        store.SetInt(LatestKey, lockValue);
        store.SetString(OpenKey, string.Join(",", open.Order().Select(v => v.ToString(CultureInfo.InvariantCulture))));
        store.Save();
    }

    public static void OpenWardrobe(PersistentStore store)
    {
        store.SetInt(WardrobeKey, 1);
        store.Save();
    }

    /// <summary>Every room, as a parent's gift: the castle without videos.</summary>
    public static void OpenAll(PersistentStore store)
    {
        foreach (var l in Locks)
            Open(store, l);
        OpenWardrobe(store);
    }

    /// <summary>Every room that opens through a reward is locked again, so its film reward shows once more.</summary>
    public static void LockAll(PersistentStore store)
    {
        store.SetInt(LatestKey, 0);
        store.SetString(OpenKey, "");
        store.SetInt(WardrobeKey, 0);
        store.Save();
    }

    /// <summary>The rooms in the set; unreadable entries are skipped (a hand-edited store never locks a room it cannot read).</summary>
    public static HashSet<int> Opened(PersistentStore store)
    {
        var set = new HashSet<int>();
        foreach (var part in store.GetString(OpenKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
                set.Add(v);
        }

        return set;
    }
}
