using Playcastle.Engine.Core;

namespace Playcastle.Game.Save;

/// <summary>
/// Something a room remembers as done, such as a turtle let out of its ice or a flower grown: the gate
/// "savebool" of a position number of the room's own that no kept object uses, 1 once done and gone when
/// undone. Being one of the room's numbers, "Tidy the room" forgets it with the rest. Number 0 keeps nothing.
/// </summary>
public static class KeptFlag
{
    public static bool IsSet(World world, int itemId) =>
        itemId != 0 && StoredRead.Float(world, SetLastPosition.Key(SetLastPosition.GateKey, itemId), 0f) == 1f;

    public static void Set(World world, int itemId, bool done)
    {
        if (itemId == 0)
            return;
        var key = SetLastPosition.Key(SetLastPosition.GateKey, itemId);
        if (done)
            world.Store.SetFloat(key, 1f);
        else
            world.Store.DeleteKey(key);
        world.SaveStoreAtEndOfFrame();
    }
}
