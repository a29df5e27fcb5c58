using Playcastle.Engine.Core;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>What moves in the bath house besides the play: carrying something against a side of the screen scrolls the room.</summary>
internal static class BathHouseDecor
{
    public static void Build(World world, Room room) => EdgeScrollKit.Equip(world, room);
}
