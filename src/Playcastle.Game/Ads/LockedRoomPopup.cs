using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>
/// The lock popup over a room that opens through a reward: it stays away once the room is open, whichever
/// rooms were opened after it. <see cref="lockValue"/> 1 to 4 is the room's value under "lock1"; 0 means
/// the room opens with "RoomUnlock".
/// </summary>
public sealed class LockedRoomPopup : Behaviour
{
    public int lockValue;

    public override void Awake()
    {
        if (IsOpen())
            Object.SetActive(false);
    }

    public override void Start()
    {
        if (IsOpen())
            Object.SetActive(false);
    }

    public bool IsOpen() => lockValue == 0 ? RoomUnlocks.IsWardrobeOpen(World.Store) : RoomUnlocks.IsOpen(World.Store, lockValue);
}
