using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The Royal Wardrobe, the king's bedroom: a wardrobe of three costumes with its pager, two side lamps (a
/// table lamp and a pair of wall candles), a gramophone, a paper plane that flies across the room, a
/// valance over the view, the king's chair, and folded costumes for the men and boys on a chest and the
/// floor. Layout numbers are canvas units of the room, origin at its centre, y up; the floor's top is at
/// y -400.
/// </summary>
public sealed class RoyalWardrobe : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 2880f;

    public const float StandingY = FloorTop + (249f * CharacterKit.RoomScale);

    /// <summary>The costumes in the wardrobe, page by page.</summary>
    public static readonly (string Outfit, string Tag)[] WardrobeDresses = [("king1", "MaleShirt"), ("oldking1", "MaleShirt"), ("prince1", "BoyDress")];

    /// <summary>Folded costumes on the chest and the floor: the men's are shirts, the boys' are dresses of one piece.</summary>
    public static readonly (string Outfit, string Tag, float X, float Y)[] Folded =
    [
        ("king2", "MaleShirt", -70f, -150f), ("king3", "MaleShirt", 60f, -150f), ("king4", "MaleShirt", 190f, -150f),
        ("oldking2", "MaleShirt", 960f, FloorTop + 40f), ("oldking3", "MaleShirt", 1060f, FloorTop + 40f),
        ("prince2", "BoyDress", 1160f, FloorTop + 40f), ("prince3", "BoyDress", 1260f, FloorTop + 40f),
        ("child1", "BoyDress", 1360f, FloorTop + 40f),
    ];

    /// <summary>Who waits in the room, and where (room x).</summary>
    public static readonly (string Name, float X)[] Cast = [("male1", -1040f), ("boy3", -850f), ("gmale1", 780f)];

    public int Index => 6;

    public string Name => "Royal Wardrobe";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "wardrobe_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var control = world.Create<king_bedroom>("KingBedroom", room);
        var pieces = new DressingPieces(world, room, Index, scaffold.Sounds);
        pieces.ClothChangeSound();
        pieces.Decor("Rug", "wardrobe_rug", new Vector2(-420f, -390f));

        var wardrobe = pieces.Wardrobe("wardrobe", new Vector2(-420f, FloorTop + 380f), WardrobeDresses, control, nameof(king_bedroom.wardrobedoor));
        (control.dleft, control.dright, control.scroll) = (wardrobe.Left, wardrobe.Right, wardrobe.Pager);
        (control.dress1, control.dress2, control.dress3) = (wardrobe.Dresses[0], wardrobe.Dresses[1], wardrobe.Dresses[2]);
        (control.next, control.back) = (wardrobe.Next, wardrobe.Back);

        var chest = new BedchamberPieces(world, room).Table("Chest", "wardrobe_chest", new Vector2(130f, FloorTop + 115f), 40f);
        Lamps(world, pieces, control, chest.Top);
        Gramophone(pieces, control);
        Plane(world, pieces, control);
        pieces.Chair("KingsChair", "wardrobe_throne", new Vector2(-1290f, FloorTop + 150f));

        var items = scaffold.ItemsInFront();
        foreach (var (outfit, tag, x, y) in Folded)
            pieces.Garment(outfit, tag, new Vector2(x, y), items);
        foreach (var (name, x) in Cast)
            CharacterKit.Build(world, items, name, new Vector2(x, StandingY));

        pieces.Decor("FloorStrip", "wardrobe_floor_strip", new Vector2(0f, -480f));
        SaveKit.KeepRoom(world, scaffold, Index);

        // The valance hangs over the whole view, in front of the room but under the bars and panels.
        var valance = pieces.Decor("popup", "wardrobe_valance", new Vector2(0f, 460f), scaffold.Canvas);
        control.popup = valance.Object;
        CharacterPanelKit.Build(world);
    }

    private static void Lamps(World world, DressingPieces pieces, king_bedroom control, float chestTop)
    {
        var lamp = pieces.Prop("SideLamp1", "wardrobe_lamp_on", new Vector2(370f, chestTop + 125f), control, nameof(king_bedroom.sidelamp1));
        pieces.Clicks(lamp);
        control.lightoff = pieces.Decor("lightoff", "wardrobe_lamp_off", Vector2.Zero, lamp.Object).Object;
        control.glow1 = pieces.Effect("glow1", "wardrobe_glow", new Vector2(0f, 60f), lamp.Object, 3f, 120f, Vector2.UnitY);
        control.glow2 = pieces.Effect("glow2", "wardrobe_glow", new Vector2(0f, -20f), lamp.Object, 2f, 90f, -Vector2.UnitY);

        var candles = world.Create("SideLamp2", pieces.RoomObject);
        candles.Transform.LocalPosition = new Vector3(540f, 150f, 0f);
        var offs = new SceneObject[2];
        var glows = new ParticleEffect[2];
        for (var i = 0; i < 2; i++)
        {
            var sconce = pieces.Prop($"Sconce{i + 1}", "wardrobe_sconce_on", new Vector2(i == 0 ? -190f : 190f, 0f), control, nameof(king_bedroom.sidelamp2), candles);
            pieces.Clicks(sconce);
            offs[i] = pieces.Decor($"lightoff{i + 1}", "wardrobe_sconce_off", Vector2.Zero, sconce.Object).Object;
            glows[i] = pieces.Effect($"glow{i + 3}", "wardrobe_glow", new Vector2(0f, 40f), sconce.Object, 2.5f, 100f, Vector2.UnitY);
        }

        (control.lightoff1, control.lightoff2) = (offs[0], offs[1]);
        (control.glow3, control.glow4) = (glows[0], glows[1]);
    }

    private static void Gramophone(DressingPieces pieces, king_bedroom control)
    {
        var player = pieces.Prop("MusicPlayer", "wardrobe_gramophone", new Vector2(560f, FloorTop + 160f), control, nameof(king_bedroom.music));
        control.musicp = pieces.Effect("musicp", "wardrobe_note", new Vector2(-60f, 130f), player.Object, 1.5f, 70f, new Vector2(-0.4f, 1f), "obj32_music_box");
    }

    private static void Plane(World world, DressingPieces pieces, king_bedroom control)
    {
        var plane = pieces.Prop("plane", "wardrobe_plane", new Vector2(king_bedroom.PlaneStart.X, king_bedroom.PlaneStart.Y), control, nameof(king_bedroom.plane_action));
        control.plane = plane.Object;
        DressingPieces.Sound(world.Create("plane_s", pieces.RoomObject), "whoosh_1");
    }
}
