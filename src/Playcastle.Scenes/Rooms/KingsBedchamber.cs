using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Core;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The king's bedchamber: a room one and three quarter screens wide with two beds ("Bed1" and "Bed2", each with
/// its marker, blanket, footboard and sleep effect), a row of three chairs, a clothes dummy at the end of the
/// row, folded clothes for the family to put on or hang on the dummy, tables, a towel rail, things to hold (cup,
/// teddy, glove, hat, mask) and props that come alive in the hand (kettle, hammer, magic wand).
/// Layout numbers are canvas units of the room, origin at its centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class KingsBedchamber : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 3360f;

    /// <summary>Where a standing character's pivot is, so that its feet are on the floor at room scale.</summary>
    public const float StandingY = FloorTop + (249f * CharacterKit.RoomScale);

    /// <summary>Room x of the three chairs, all inside the room's ends.</summary>
    public static readonly float[] ChairX = [790f, 1040f, 1290f];

    /// <summary>
    /// Room x of the clothes dummy, past the last chair: far enough from the seated prince's hand that a garment
    /// let go over the dummy does not brush it (a hand the garment leaves forgets what was let go).
    /// </summary>
    public const float DummyX = 1500f;

    /// <summary>
    /// Folded clothes on the floor, one that fits each of the family: the king's robe and the queen's gown in
    /// front of the second bed, the prince's pyjamas in front of the first, the princess's dress beside the dummy.
    /// Any of them hangs on the dummy.
    /// </summary>
    public static readonly (string Outfit, string Tag, float X)[] Folded =
        [("oldking4", "MaleShirt", -60f), ("queen4", "Frog", 60f), ("child4", "BoyDress", -760f), ("princess2", "GirlDress", 1615f)];

    public int Index => 7;

    public string Name => "King's Bedchamber";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "bedchamber_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new BedchamberPieces(world, room);
        var dressing = new DressingPieces(world, room, Index, scaffold.Sounds);
        dressing.ClothChangeSound();
        var playArea = pieces.Fixed("PlayArea", new Vector2(0f, -150f), new Vector2(RoomWidth, 520f), "surface", trigger: true);
        playArea.Layer = CharacterKit.AreaLayer;
        playArea.AddComponent<autopickerenable>();
        // The wall: the painting over the side table at the left end (the two tall windows stay clear), the
        // chandelier over the second bed, clear of the star bar in the screen's top right corner, the banner low enough to stay clear of
        // the achievements button when the room is slid to its right end.
        RoomPieces.Answers(pieces.Decor("Rug", "bedchamber_rug", new Vector2(-330f, -385f)), TapMotion.Squash, "obj13_curtain");
        RoomPieces.Answers(pieces.Decor("Chandelier", "bedchamber_chandelier", new Vector2(80f, 425f)), TapMotion.Swing, "chime_2");
        pieces.Decor("Painting", "bedchamber_painting", new Vector2(-1250f, 170f));
        RoomPieces.Answers(pieces.Decor("Banner", "bedchamber_banner", new Vector2(1250f, 150f)), TapMotion.Squash, "obj13_curtain");

        pieces.TowelRail(new Vector2(-1500f, FloorTop + 165f));
        var table = pieces.Table("SideTable", "bedchamber_side_table", new Vector2(-1260f, FloorTop + 100f), 60f);
        var bed1 = pieces.Bed1(new Vector2(-740f, FloorTop + 280f));
        var nightstand = pieces.Table("Nightstand", "bedchamber_nightstand", new Vector2(-330f, FloorTop + 90f), 60f);
        var bed2 = pieces.Bed2(new Vector2(80f, FloorTop + 280f));
        string[] chairSprites = ["bedchamber_chair_red", "bedchamber_chair_blue", "bedchamber_chair_green"];
        for (var i = 0; i < chairSprites.Length; i++)
            pieces.Chair($"Chair{i + 1}", chairSprites[i], new Vector2(ChairX[i], FloorTop + 130f));

        // The picture's foot (its shadow) on the floor line.
        pieces.Dummy(new Vector2(DummyX, FloorTop + 152f));

        // Things to hold rest on the tables' tops or lie on the floor in the open, none behind a character.
        pieces.Kettle(new Vector2(-1260f, table.Top + 90f));
        var cup = pieces.Holdable("Cup", "bedchamber_cup", new Vector2(-385f, nightstand.Top + 50f), ItemType.hand);
        BedchamberPieces.Voice(cup.Object, "click_1");
        var glove = pieces.Holdable("Glove", "bedchamber_glove", new Vector2(-270f, nightstand.Top + 60f), ItemType.hand, "Glove");
        BedchamberPieces.Voice(glove.Object, "pop_2");
        var teddy = pieces.Holdable("Teddy", "bedchamber_toy", new Vector2(-530f, FloorTop + 65f), ItemType.hand);
        BedchamberPieces.Voice(teddy.Object, "obj29_squeak_toy");
        pieces.Hat(new Vector2(-180f, FloorTop + 56f));
        var mask = pieces.Holdable("Mask", "bedchamber_mask", new Vector2(360f, FloorTop + 50f), ItemType.mask);
        BedchamberPieces.Voice(mask.Object, "sparkle_1");
        pieces.Hammer(new Vector2(-1470f, FloorTop + 110f));
        pieces.Wand(new Vector2(-940f, FloorTop + 125f));

        var items = scaffold.ItemsInFront();
        // The king and the children start seated on the three chairs (they sit where they are put); the queen
        // stands between the second bed and the chairs, even with her hands out.
        var cast = new (string Name, float X)[] { ("male1", ChairX[0]), ("female1", 540f), ("girl1", ChairX[1]), ("boy1", ChairX[2]) };
        foreach (var (name, x) in cast)
        {
            var character = CharacterKit.Build(world, items, name, new Vector2(x, StandingY));
            CharacterKit.UseBeds(character, bed1.Blanket, bed2.Folded, bed2.Blanket, bed1.Sleep, bed2.Sleep);
        }

        // After the cast, so that the room's other things keep the numbers they are kept under.
        foreach (var (outfit, tag, x) in Folded)
            dressing.Garment(outfit, tag, new Vector2(x, FloorTop + 40f), items);

        pieces.Decor("FloorStrip", "bedchamber_floor_strip", new Vector2(0f, -480f));
        SaveKit.KeepRoom(world, scaffold, Index);

        CharacterPanelKit.Build(world, c => CharacterKit.UseBeds(c, bed1.Blanket, bed2.Folded, bed2.Blanket, bed1.Sleep, bed2.Sleep));
        BedchamberDecor.Build(world, scaffold);
    }
}
