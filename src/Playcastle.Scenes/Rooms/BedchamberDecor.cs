using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// What moves in the king's bedchamber besides the play: the chandelier's candles flicker, the banner sways
/// on its rod, the lake painting's boat sails across when tapped, and carrying something against a side of
/// the screen scrolls the room.
/// </summary>
internal static class BedchamberDecor
{
    /// <summary>Call once the room, its things and the character panel are built.</summary>
    public static void Build(World world, Room room)
    {
        if (Piece(world, room, "Chandelier") is { } chandelier)
            DecorKit.Looping(world, chandelier, 0.2f, "bedchamber_chandelier", "bedchamber_chandelier_2", "bedchamber_chandelier_3");

        if (Piece(world, room, "Banner") is { } banner)
        {
            HangFromTop(banner);
            DecorKit.Sway(banner, -4f, 2.2f);
        }

        if (Piece(world, room, "Painting")?.GetComponent<Image>() is { } painting)
        {
            DecorKit.Tapped(world, painting, "horn_boat", pingPong: false, 0.3f,
                "bedchamber_painting_sail1", "bedchamber_painting_sail2", "bedchamber_painting_sail3", "bedchamber_painting_sail4",
                "bedchamber_painting_sail5", "bedchamber_painting");
        }

        EdgeScrollKit.Equip(world, room);
    }

    /// <summary>A piece the room put up by name; a missing one is logged and left out.</summary>
    internal static SceneObject? Piece(World world, Room room, string name)
    {
        var t = room.Content.Transform.Find(name);
        if (t is null)
            world.Log.Warning($"room decor: the room has no '{name}' to animate");
        return t?.Object;
    }

    /// <summary>Moves a picture's pivot to its top centre without moving the picture, so it swings from there.</summary>
    internal static void HangFromTop(SceneObject o)
    {
        if (o.GetComponent<Image>() is not { } image)
            return;
        var shift = (new Vector2(0.5f, 1f) - image.Pivot) * image.Size;
        image.Pivot = new Vector2(0.5f, 1f);
        o.Transform.LocalPosition += new Vector3(shift, 0f);
    }
}
