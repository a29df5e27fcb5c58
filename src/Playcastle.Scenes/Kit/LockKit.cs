using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The lock popup of a room that opens through a reward film, for the room builders: one call puts the
/// popup over the whole screen with its film button, and the popup stays away once the room is open.
/// <see cref="RoomUnlocks"/> holds the lock values; 0 stands for "RoomUnlock", the wardrobe's valance.
/// </summary>
public static class LockKit
{
    /// <summary>
    /// Scenes whose room buttons on the map carry a padlock while the room is locked, with the room's lock value:
    /// exactly the rooms that open behind a lock popup. The wardrobe and the grounds are open from the start.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> MapLocks = new Dictionary<int, int>
    {
        [4] = RoomUnlocks.Kitchen,
        [14] = RoomUnlocks.Balcony,
        [11] = RoomUnlocks.ServantRoom,
        [8] = RoomUnlocks.Washroom,
    };

    /// <summary>The reward number of a reward button that opens the room of <paramref name="lockValue"/>.</summary>
    public static int RewardFor(int lockValue) => lockValue == 0 ? RewardVideoAdCaller_Kwo.WardrobeReward : lockValue + 2;

    /// <summary>
    /// The popup ("popup" of the room's controller) on a canvas of its own above the room: a dimmed screen,
    /// the chained board and the film button. Returns the popup object.
    /// </summary>
    public static SceneObject Popup(World world, int lockValue, string name = "popup")
    {
        var canvas = ShellUi.Canvas(world, "LockCanvas", 40);
        var popup = ShellUi.Group(world, name, canvas);
        popup.AddComponent<LockedRoomPopup>().lockValue = lockValue;
        ShellUi.Rectangle(world, popup, "Dim", new Color(0.12f, 0.1f, 0.25f, 0.6f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, popup, "Board", "ui_lock_panel", 0f, 0f, takesTaps: true);
        RewardButton(world, popup, RewardFor(lockValue), 0f, -200f);
        return popup;
    }

    /// <summary>A film button whose reward is <paramref name="reward"/>; its parent is what a room reward removes.</summary>
    public static RewardVideoAdCaller_Kwo RewardButton(World world, SceneObject parent, int reward, float x, float y, string name = "RewardButton")
    {
        var button = ShellUi.Button(world, parent, name, "ui_reward_button", x, y, null, null);
        var caller = button.Object.AddComponent<RewardVideoAdCaller_Kwo>();
        caller.RewardInteger = reward;
        var click = button.Object.AddComponent<Engine.Media.AudioSource>();
        click.Clip = GameSounds.Get("pop_2");
        button.Bind(click, nameof(Engine.Media.AudioSource.Play));
        button.Bind(caller, nameof(RewardVideoAdCaller_Kwo.CallRewardedVideo));
        return caller;
    }

    /// <summary>The padlock badge on a map button, gone once the room is open.</summary>
    public static void MapBadge(World world, SceneObject roomButton, int lockValue)
    {
        var badge = ShellUi.Image(world, roomButton, "Lock", "map_lock", 105f, -85f).Object;
        badge.AddComponent<LockedRoomPopup>().lockValue = lockValue;
    }
}
