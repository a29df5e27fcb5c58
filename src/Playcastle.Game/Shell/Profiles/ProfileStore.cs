using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Shell.Menus;

namespace Playcastle.Game.Shell.Profiles;

/// <summary>
/// Up to four children, each with a castle of their own in the one store. The child playing now has
/// their castle under the plain keys every room already reads and writes; the others' castles are
/// parked under "profileN/" in front of the same keys, and a change of child swaps them in one save. So a
/// store from before there were profiles is simply the first child's castle, with nothing to convert.
/// What belongs to the household (grown-up settings, play time, consent, the profiles themselves) is
/// never moved.
/// </summary>
public static class ProfileStore
{
    public const int MaxProfiles = 4;

    /// <summary>The picture of each slot, by slot from 1, joined by '|'; an empty entry is a free slot.</summary>
    public const string PicturesKey = "profiles_pictures";

    /// <summary>The slot (1 to 4) of the child playing now.</summary>
    public const string ActiveKey = "profiles_active";

    /// <summary>The pictures a child can be, in the order a new profile takes them.</summary>
    public static readonly string[] Pictures = ["crown", "fox", "owl", "bunny"];

    private static readonly string[] SharedKeys = [MainMenuButtons_Kwo.PrivacyKey, MainMenuButtons_Kwo.RateUsKey, Splash.ConsentKey];

    private static readonly string[] SharedPrefixes = ["settings_", "playtime_", "profiles_"];

    /// <summary>The picture of each slot 1 to 4 (index 0 is slot 1), null for a free slot. Slot 1 is never free.</summary>
    public static string?[] Slots(World world)
    {
        var slots = new string?[MaxProfiles];
        var store = world.Store;
        if (store.KindOf(PicturesKey) == StoreValueKind.String)
        {
            var parts = store.GetString(PicturesKey).Split('|');
            for (var i = 0; i < MaxProfiles && i < parts.Length; i++)
                slots[i] = Array.IndexOf(Pictures, parts[i]) >= 0 ? parts[i] : null;
        }
        else if (store.HasKey(PicturesKey))
        {
            world.Log.Warning($"profiles: '{PicturesKey}' is not text; the castle is read as one child's");
        }

        // The castle under the plain keys always belongs to someone: before profiles, to the first child.
        var active = Active(world);
        slots[active - 1] ??= Pictures.FirstOrDefault(p => Array.IndexOf(slots, p) < 0) ?? Pictures[0];
        return slots;
    }

    /// <summary>The slot of the child playing now (1 when nothing says otherwise).</summary>
    public static int Active(World world)
    {
        var store = world.Store;
        var active = store.KindOf(ActiveKey) == StoreValueKind.Int ? store.GetInt(ActiveKey, 1) : 1;
        return active is >= 1 and <= MaxProfiles ? active : 1;
    }

    public static int Count(World world) => Slots(world).Count(s => s is not null);

    /// <summary>A store key belongs to the household, not to one child's castle.</summary>
    public static bool IsShared(string key) =>
        Array.IndexOf(SharedKeys, key) >= 0
        || SharedPrefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal))
        || ParkedSlot(key) > 0;

    public static string ParkPrefix(int slot) => "profile" + slot.ToString(CultureInfo.InvariantCulture) + "/";

    /// <summary>Makes the child in <paramref name="slot"/> the one playing; false (nothing changes) for a free or the current slot.</summary>
    public static bool Switch(World world, int slot)
    {
        var slots = Slots(world);
        var active = Active(world);
        if (slot < 1 || slot > MaxProfiles || slots[slot - 1] is null || slot == active)
            return false;
        var store = world.Store;
        Park(store, active);
        Unpark(store, slot);
        store.SetInt(ActiveKey, slot);
        Write(store, slots);
        store.Save();
        return true;
    }

    /// <summary>A new child with the first free picture and a fresh castle, made the one playing; 0 when all four are taken.</summary>
    public static int Add(World world)
    {
        var slots = Slots(world);
        var free = Array.IndexOf(slots, null);
        if (free < 0)
            return 0;
        var slot = free + 1;
        var store = world.Store;
        DeleteParked(store, slot); // a castle left from an earlier child of that slot is not handed on
        slots[free] = Pictures.First(p => Array.IndexOf(slots, p) < 0);
        Write(store, slots);
        Switch(world, slot);
        return slot;
    }

    /// <summary>
    /// Removes a child and their castle; the others keep theirs. Removing the child playing now first
    /// hands the game to the first other child. False for a free slot or the only child.
    /// </summary>
    public static bool Remove(World world, int slot)
    {
        var slots = Slots(world);
        if (slot < 1 || slot > MaxProfiles || slots[slot - 1] is null || slots.Count(s => s is not null) < 2)
            return false;
        if (slot == Active(world))
        {
            var other = Enumerable.Range(1, MaxProfiles).First(s => s != slot && slots[s - 1] is not null);
            Switch(world, other);
        }

        var store = world.Store;
        DeleteParked(store, slot);
        slots = Slots(world);
        slots[slot - 1] = null;
        Write(store, slots);
        store.Save();
        return true;
    }

    private static void Park(PersistentStore store, int slot)
    {
        var prefix = ParkPrefix(slot);
        foreach (var key in store.Keys.Where(k => !IsShared(k)).ToList())
        {
            if (store.TryGetValue(key, out var value))
            {
                Put(store, prefix + key, value);
                store.DeleteKey(key);
            }
        }
    }

    private static void Unpark(PersistentStore store, int slot)
    {
        var prefix = ParkPrefix(slot);
        foreach (var key in store.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList())
        {
            if (store.TryGetValue(key, out var value))
            {
                Put(store, key[prefix.Length..], value);
                store.DeleteKey(key);
            }
        }
    }

    private static void DeleteParked(PersistentStore store, int slot)
    {
        var prefix = ParkPrefix(slot);
        foreach (var key in store.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            store.DeleteKey(key);
    }

    private static void Put(PersistentStore store, string key, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoreValueKind.Int:
                store.SetInt(key, value.Int);
                break;
            case StoreValueKind.Float:
                store.SetFloat(key, value.Float);
                break;
            case StoreValueKind.String:
                store.SetString(key, value.Text ?? "");
                break;
        }
    }

    private static void Write(PersistentStore store, string?[] slots) =>
        store.SetString(PicturesKey, string.Join("|", slots.Select(s => s ?? "")));

    // The slot a parked key belongs to, 0 for a key that is not parked.
    private static int ParkedSlot(string key)
    {
        if (key.Length < 9 || !key.StartsWith("profile", StringComparison.Ordinal) || key[8] != '/')
            return 0;
        var digit = key[7] - '0';
        return digit is >= 1 and <= MaxProfiles ? digit : 0;
    }
}
