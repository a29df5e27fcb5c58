using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// What moves in the nursery besides the play: the teddy in the portrait "Potrait2" waves and laughs when
/// tapped (counting towards "kid_frame"), the mobile sways over the beds, the moon lamp glows and dims, a
/// shower of sparkles greets the very first visit, and carrying something against a side of the screen
/// scrolls the room.
/// </summary>
internal static class NurseryDecor
{
    /// <summary>The portrait's frames: waving out, laughing with hearts, and back to its resting wave.</summary>
    /// <summary>Remembers that the first visit's sparkles have been seen.</summary>
    public const string WelcomeKey = "nursery_welcome";

    public static readonly string[] PortraitFrames =
        ["nursery_portrait2_2", "nursery_portrait2_3", "nursery_portrait2_2", "nursery_portrait2_3", "nursery_portrait2_2", "nursery_portrait2_1"];

    public static void Portrait(World world, Image portrait) =>
        DecorKit.Tapped(world, portrait, "baby_laugh_2", pingPong: false, 0.25f, PortraitFrames);

    /// <summary>Call once the room, its things and the character panel are built.</summary>
    public static void Build(World world, Room room)
    {
        if (BedchamberDecor.Piece(world, room, "Mobile") is { } mobile)
        {
            BedchamberDecor.HangFromTop(mobile);
            DecorKit.Sway(mobile, -7f, 2.6f);
        }

        if (BedchamberDecor.Piece(world, room, "NightLamp") is { } lamp)
            DecorKit.Looping(world, lamp, 0.9f, "nursery_night_lamp", "nursery_night_lamp_2");

        // On the view rather than the sliding room, so it bursts mid-screen wherever the room starts.
        DecorKit.OneTimeBurst(world, room.Scroll.Object, "WelcomeSparkles", "bedchamber_sparkle", new Vector2(0f, 150f), WelcomeKey);

        EdgeScrollKit.Equip(world, room);
    }
}
