/*
 * Checks that up to four children can share one device, each with a castle of their own, while
 * household settings stay common. The active child's data sits under plain keys; the others' is
 * parked under a prefix for their slot, and switching swaps the two. Most tests start from a store
 * as it looked before profiles existed, then add, switch and remove children through the menu or
 * ProfileStore and read the plain keys to see whose castle is live. A one-line picture of the
 * slots, such as crown|fox|-|-, shows who exists.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Shell.Profiles;
using Playcastle.Game.Shell.Settings;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class ProfileTests : ShellScenesTest
{
    /// <summary>
    /// A per-child key that is written with a different value for each child, so its value tells
    /// whose castle is live.
    /// </summary>
    private const string Robe = "Royal Wardrobe,male1_shirt";

    /// <summary>A castle played before there were profiles: a room's outfit, a place, an open lock, stars, a gift, an achievement; and the household's settings.</summary>
    private static PersistentStore OldStore(Log log)
    {
        var store = PersistentStore.InMemory(log);
        store.SetString(Robe, "king2");
        store.SetFloat("p_x700", 123f);
        store.SetInt("lock1", 3);
        store.SetInt("Coins", 5);
        store.SetInt("Santa", 1);
        store.SetFloat("Eating", 0.5f);
        store.SetInt("privacy", 1);
        store.SetFloat(ParentSettings.MusicVolumeKey, 0.25f);
        return store;
    }

    [Fact]
    public void A_store_from_before_profiles_opens_as_the_first_child_with_everything_in_it()
    {
        var store = OldStore(new Log(() => 0));
        // Copied before the scene starts, since the store itself is changed in place and could not
        // serve as its own comparison.
        var before = store.Keys.ToDictionary(k => k, k => store.TryGetValue(k, out var v) ? v : default);
        Start(1, store);
        Advance(0.5f);

        Assert.Equal("crown|-|-|-", SlotsText());
        Assert.Equal(1, ProfileStore.Active(World));
        // Goes through the old keys only; new ones that profiles add are allowed, but none of the
        // old values may change or vanish.
        foreach (var (key, value) in before)
            Assert.Equal(value, store.TryGetValue(key, out var now) ? now : default);
        Assert.NotNull(World.Find("Profile1"));
        Assert.Null(World.Find("Profile2"));
        Assert.NotNull(World.Find("AddProfileButton"));
        AssertNoErrors();
    }

    [Fact]
    public void A_second_child_starts_with_a_fresh_castle_and_each_keeps_their_own_across_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-profiles-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = OldStore(new Log(() => 0));
            Directory.CreateDirectory(folder);
            var onDisk = PersistentStore.Open(new Log(() => 0), folder);
            foreach (var key in first.Keys)
            {
                first.TryGetValue(key, out var v);
                // Copied key by key because the sample store lives in memory, while this test
                // needs a file that a restart can read.
                Put(onDisk, key, v);
            }

            // The world opens its own store on this folder, so the values must be on disk before
            // Load.
            onDisk.Save();
            Load(Catalog.Build(), 1, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            Step("the second child taps the plus", () => TapButton("AddProfileButton"));
            Advance(0.5f);

            Assert.Equal(2, ProfileStore.Active(World));
            Assert.Equal("crown|fox|-|-", SlotsText());
            var store = World.Store;
            // One key for each sort of thing a child collects. They must be absent, not merely
            // zero, for the new castle to count as fresh.
            foreach (var key in new[] { Robe, "p_x700", "lock1", "Coins", "Santa", "Eating" })
                Assert.False(store.HasKey(key), $"the fresh castle has '{key}'");
            Assert.Equal(1, store.GetInt("privacy")); // the household's own stay
            Assert.Equal(0.25f, World.Audio.ChannelVolume(Engine.Media.AudioChannel.Music));

            Step("the second child's castle keeps a robe of its own", () =>
            {
                store.SetString(Robe, "king3");
                // Saved explicitly, because the next step opens the folder anew and sees only what
                // was written.
                store.Save();
            });

            Step("start again on the same folder", () => Load(Catalog.Build(), 1, new WorldOptions { StoreFolder = folder }));
            Advance(0.5f);
            // The restart also remembers who was playing, so the second child is not sent back to
            // the first castle.
            Assert.Equal(2, ProfileStore.Active(World));
            Assert.Equal("king3", World.Store.GetString(Robe));

            Step("the first child taps their crown", () => TapButton("Profile1"));
            Advance(0.5f);
            Assert.Equal(1, ProfileStore.Active(World));
            // The first child's values were parked all this time, through a switch and a restart,
            // and return under their plain keys.
            Assert.Equal("king2", World.Store.GetString(Robe));
            Assert.Equal(123f, World.Store.GetFloat("p_x700"));
            Assert.Equal(3, World.Store.GetInt("lock1"));
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Removing_a_castle_asks_twice_behind_the_check_and_leaves_the_others_intact()
    {
        var store = OldStore(new Log(() => 0));
        Start(1, store);
        Advance(0.5f);
        Step("add the fox and the owl, each keeping a robe", () =>
        {
            // Add also makes the new child the active one, so the robe written next lands in that
            // child's castle: first the fox's, then the owl's.
            ProfileStore.Add(World);
            store.SetString(Robe, "fox-robe");
            ProfileStore.Add(World);
            store.SetString(Robe, "owl-robe");
            // The children were added behind the menu's back, so it is loaded again to show them.
            World.Scenes.LoadNow(1);
        });
        Advance(0.5f);
        Assert.Equal(3, ProfileStore.Active(World));

        Step("open the settings page", OpenParentSettings);
        // The first yes only leads to the second question; a no there must leave all three castles
        // as they were.
        Step("remove the fox, and say no the second time", () =>
        {
            TapButton("RemoveCastle2");
            TapButton("YesButton");
            TapButton("NoButton");
        });
        Assert.Equal("crown|fox|owl|-", SlotsText());
        Step("remove the fox, yes twice", () =>
        {
            TapButton("RemoveCastle2");
            Assert.Equal("crown|fox|owl|-", SlotsText()); // asked once: nothing gone yet
            TapButton("YesButton");
            TapButton("YesButton");
        });
        Advance(0.5f);

        // The fox's slot stays empty and the owl keeps number 3. Closing the gap would change
        // which parked keys belong to whom.
        Assert.Equal("crown|-|owl|-", SlotsText());
        Assert.Equal(3, ProfileStore.Active(World));
        Assert.Equal("owl-robe", store.GetString(Robe));
        // Removal has to delete the parked keys too, or a child added later in slot 2 could
        // inherit them.
        Assert.DoesNotContain(store.Keys, k => k.StartsWith(ProfileStore.ParkPrefix(2), StringComparison.Ordinal));

        // Removing the child who is playing needs a successor: the first child becomes active and
        // their parked values come back under the plain keys.
        Step("remove the owl, who is playing", () =>
        {
            OpenParentSettings();
            TapButton("RemoveCastle3");
            TapButton("YesButton");
            TapButton("YesButton");
        });
        Advance(0.5f);
        Assert.Equal("crown|-|-|-", SlotsText());
        Assert.Equal(1, ProfileStore.Active(World));
        Assert.Equal("king2", store.GetString(Robe));
        Assert.Equal(123f, store.GetFloat("p_x700"));
        Assert.False(ProfileStore.Remove(World, 1)); // the only child stays
        AssertNoErrors();
    }

    [Fact]
    public void Four_children_fill_the_choice_and_a_fifth_is_not_added()
    {
        Start(1, PersistentStore.InMemory(new Log(() => 0)));
        Advance(0.5f);
        // Add returns the slot it filled. Slot 1 is taken from the start, so three calls give 2, 3
        // and 4, and the fourth gives 0 because no slot is left.
        Assert.Equal([2, 3, 4, 0], new[] { ProfileStore.Add(World), ProfileStore.Add(World), ProfileStore.Add(World), ProfileStore.Add(World) });
        World.Scenes.LoadNow(1);
        Advance(0.5f);
        Assert.Null(World.Find("AddProfileButton"));
        Assert.Equal("crown|fox|owl|bunny", SlotsText());
        AssertNoErrors();
    }

    /// <summary>
    /// Shared keys stay where they are on a switch. A parked key such as profile2/lock1 counts as
    /// shared, or it would be parked a second time. There is no fifth slot, so profile5/lock1 is an
    /// ordinary child's key, as is the bare word profile.
    /// </summary>
    [Theory]
    [InlineData("settings_music_volume", true)]
    [InlineData("playtime_seconds", true)]
    [InlineData("profiles_active", true)]
    [InlineData("privacy", true)]
    [InlineData("PrivacyPolicy", true)]
    [InlineData("profile2/lock1", true)]
    [InlineData("lock1", false)]
    [InlineData("Royal Wardrobe,male1_shirt", false)]
    [InlineData("profile5/lock1", false)]
    [InlineData("profile", false)]
    public void Household_keys_stay_put_and_a_childs_keys_move_with_the_child(string key, bool shared) =>
        Assert.Equal(shared, ProfileStore.IsShared(key));

    /// <summary>
    /// Puts a dash for an empty slot, so the position in the text is always the slot number.
    /// </summary>
    private string SlotsText() => string.Join("|", ProfileStore.Slots(World).Select(s => s ?? "-"));

    /// <summary>
    /// Writes through the setter for the value's own kind, because the store remembers types and an
    /// int saved as text would not read back as an int.
    /// </summary>
    private static void Put(PersistentStore store, string key, StoredValue v)
    {
        if (v.Kind == StoreValueKind.Int)
            store.SetInt(key, v.Int);
        else if (v.Kind == StoreValueKind.Float)
            store.SetFloat(key, v.Float);
        else
            store.SetString(key, v.Text ?? "");
    }
}
