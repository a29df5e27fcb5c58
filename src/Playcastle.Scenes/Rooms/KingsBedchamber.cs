using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Core;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The king's bedchamber: a room one and a half screens wide with two beds ("Bed1" and "Bed2", each with its
/// marker, blanket, footboard and sleep effect), a row of three chairs, tables, a towel rail, things to hold
/// (cup, teddy, glove, hat, mask) and props that come alive in the hand (kettle, hammer, magic wand).
/// Layout numbers are canvas units of the room, origin at its centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class KingsBedchamber : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 2880f;

    /// <summary>Where a standing character's pivot is, so that its feet are on the floor at room scale.</summary>
    public const float StandingY = FloorTop + (249f * CharacterKit.RoomScale);

    public int Index => 7;

    public string Name => "King's Bedchamber";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "bedchamber_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new BedchamberPieces(world, room);
        var playArea = pieces.Fixed("PlayArea", new Vector2(0f, -150f), new Vector2(RoomWidth, 520f), "surface", trigger: true);
        playArea.Layer = CharacterKit.AreaLayer;
        playArea.AddComponent<autopickerenable>();
        pieces.Decor("Rug", "bedchamber_rug", new Vector2(-330f, -385f));
        pieces.Decor("Chandelier", "bedchamber_chandelier", new Vector2(-330f, 410f));
        pieces.Decor("Painting", "bedchamber_painting", new Vector2(-330f, 170f));
        pieces.Decor("Banner", "bedchamber_banner", new Vector2(1250f, 230f));

        pieces.TowelRail(new Vector2(-1320f, FloorTop + 165f));
        var table = pieces.Table("SideTable", "bedchamber_side_table", new Vector2(-1120f, FloorTop + 100f), 60f);
        var bed1 = pieces.Bed1(new Vector2(-760f, FloorTop + 280f));
        var nightstand = pieces.Table("Nightstand", "bedchamber_nightstand", new Vector2(-330f, FloorTop + 90f), 60f);
        var bed2 = pieces.Bed2(new Vector2(80f, FloorTop + 280f));
        string[] chairSprites = ["bedchamber_chair_red", "bedchamber_chair_blue", "bedchamber_chair_green"];
        for (var i = 0; i < chairSprites.Length; i++)
            pieces.Chair($"Chair{i + 1}", chairSprites[i], new Vector2(760f + (270f * i), FloorTop + 130f));

        pieces.Kettle(new Vector2(-1120f, table.Top + 90f));
        pieces.Holdable("Cup", "bedchamber_cup", new Vector2(-360f, nightstand.Top + 50f), ItemType.hand);
        pieces.Holdable("Teddy", "bedchamber_toy", new Vector2(-560f, FloorTop + 65f), ItemType.hand);
        pieces.Holdable("Glove", "bedchamber_glove", new Vector2(440f, FloorTop + 60f), ItemType.hand, "Glove");
        pieces.Hat(new Vector2(-180f, FloorTop + 56f));
        pieces.Holdable("Mask", "bedchamber_mask", new Vector2(300f, FloorTop + 50f), ItemType.mask);
        pieces.Hammer(new Vector2(-1270f, FloorTop + 110f));
        pieces.Wand(new Vector2(-1000f, FloorTop + 125f));

        var items = scaffold.ItemsInFront();
        // Chair 1 is left free; girl1 and boy1 start seated on chairs 2 and 3 (they sit where they are put).
        // The others stand clear of the beds, tables and chairs, even with their hands out.
        var cast = new (string Name, float X)[] { ("male1", 400f), ("female1", 560f), ("girl1", 1030f), ("boy1", 1300f) };
        foreach (var (name, x) in cast)
        {
            var character = CharacterKit.Build(world, items, name, new Vector2(x, StandingY));
            CharacterKit.UseBeds(character, bed1.Blanket, bed2.Folded, bed2.Blanket, bed1.Sleep, bed2.Sleep);
        }

        pieces.Decor("FloorStrip", "bedchamber_floor_strip", new Vector2(0f, -480f));
        SaveKit.KeepRoom(world, scaffold, Index);

        CharacterPanelKit.Build(world, c => CharacterKit.UseBeds(c, bed1.Blanket, bed2.Folded, bed2.Blanket, bed1.Sleep, bed2.Sleep));
        BedchamberDecor.Build(world, scaffold);
    }
}
