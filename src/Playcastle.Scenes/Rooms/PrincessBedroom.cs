using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.DressEat;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The Princess Bedroom, the princess and prince's room: two beds ("Bed1", "Bed2" with their markers), two
/// side tables with drawers (a lamp on one, a radio on the other), a wardrobe of six dresses with its pager,
/// a chair, the Santa figure, a dress form that takes a dress, and folded dresses for the women and girls.
/// Layout numbers are canvas units of the room, origin at its centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class PrincessBedroom : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 2880f;

    public const float StandingY = FloorTop + (249f * CharacterKit.RoomScale);

    public static readonly (string Outfit, string Tag)[] WardrobeDresses =
        [("princess1", "GirlDress"), ("princess2", "GirlDress"), ("princess3", "GirlDress"), ("princess4", "GirlDress"), ("princess5", "GirlDress"), ("princess6", "GirlDress")];

    /// <summary>Folded dresses on the floor: the women's gowns are frocks, the girls' are dresses.</summary>
    public static readonly (string Outfit, string Tag, float X, float Y)[] Folded =
    [
        ("queen1", "Frog", -1010f, FloorTop + 40f), ("queen2", "Frog", -890f, FloorTop + 40f), ("queen3", "Frog", -770f, FloorTop + 40f),
        ("frog1", "Frog", -330f, FloorTop + 40f), ("frog2", "Frog", -210f, FloorTop + 40f),
        ("princess7", "GirlDress", 560f, FloorTop + 40f), ("child3", "GirlDress", 680f, FloorTop + 40f),
    ];

    // The princess starts on her chair; the prince stands between his bed's table and the wardrobe.
    public static readonly (string Name, float X)[] Cast = [("girl1", 780f), ("boy1", 20f)];

    public int Index => 9;

    public string Name => "Princess Bedroom";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "princess_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var control = world.Create<princess_and_prince>("PrincessAndPrince", room);
        var pieces = new DressingPieces(world, room, Index, scaffold.Sounds);
        var furniture = new BedchamberPieces(world, room);
        pieces.ClothChangeSound();
        pieces.Decor("Rug", "princess_rug", new Vector2(300f, -390f));

        var bed1 = furniture.Bed1(new Vector2(-1180f, FloorTop + 280f), "princess");
        var table1 = SideTable(pieces, control, -830f, nameof(princess_and_prince.sidetable), out var drawer1);
        var bed2 = furniture.Bed2(new Vector2(-480f, FloorTop + 280f), "princess");
        var table2 = SideTable(pieces, control, -130f, nameof(princess_and_prince.sidetable1), out var drawer2);
        (control.drawer1, control.drawer2) = (drawer1, drawer2);

        var lamp = pieces.Prop("Lamp", "princess_lamp", new Vector2(-830f, table1 + 135f), control, nameof(princess_and_prince.lamp));
        pieces.Clicks(lamp);
        control.lamp1 = pieces.Decor("lamp1", "princess_lamp_light", new Vector2(0f, 50f), lamp.Object).Object;
        control.lamp1.SetActive(false);
        var radio = pieces.Prop("Radio", "princess_radio", new Vector2(-130f, table2 + 90f), control, nameof(princess_and_prince.radio_action));
        var playing = pieces.Effect("RadioNotes", "princess_note", new Vector2(-40f, 60f), radio.Object, 1.5f, 60f, new Vector2(0.3f, 1f), "obj32_music_box");
        playing.PlayOnAwake = true;
        playing.Object.SetActive(false);
        control.radio = radio.Object;
        pieces.Clicks(radio);

        var wardrobe = pieces.Wardrobe("princess", new Vector2(300f, FloorTop + 380f), WardrobeDresses, control, nameof(princess_and_prince.wardrobedoor));
        (control.dleft, control.dright, control.scroll) = (wardrobe.Left, wardrobe.Right, wardrobe.Pager);
        (control.dress1, control.dress2, control.dress3) = (wardrobe.Dresses[0], wardrobe.Dresses[1], wardrobe.Dresses[2]);
        (control.dress4, control.dress5, control.dress6) = (wardrobe.Dresses[3], wardrobe.Dresses[4], wardrobe.Dresses[5]);
        (control.next, control.back) = (wardrobe.Next, wardrobe.Back);
        foreach (var door in new[] { wardrobe.Left, wardrobe.Right })
            pieces.Clicks(door.GetComponent<Button>()!);

        pieces.Chair("PrincessChair", "princess_chair", new Vector2(780f, FloorTop + 130f));
        Santa(world, pieces, control);
        DressForm(world, pieces);

        var items = scaffold.ItemsInFront();
        foreach (var (outfit, tag, x, y) in Folded)
            pieces.Garment(outfit, tag, new Vector2(x, y), items);
        foreach (var (name, x) in Cast)
        {
            var character = CharacterKit.Build(world, items, name, new Vector2(x, StandingY));
            CharacterKit.UseBeds(character, bed1.Blanket, bed2.Folded, bed2.Blanket, bed1.Sleep, bed2.Sleep);
        }

        pieces.Decor("FloorStrip", "princess_floor_strip", new Vector2(0f, -480f));
        SaveKit.KeepRoom(world, scaffold, Index);
        CharacterPanelKit.Build(world, c => CharacterKit.UseBeds(c, bed1.Blanket, bed2.Folded, bed2.Blanket, bed1.Sleep, bed2.Sleep));
    }

    /// <summary>A side table whose tap pulls its drawer out or pushes it back; returns the room y of its top.</summary>
    private static float SideTable(DressingPieces pieces, princess_and_prince control, float x, string operation, out SceneObject drawer)
    {
        var table = pieces.Prop($"SideTable{(x < -500f ? 1 : 2)}", "princess_side_table", new Vector2(x, FloorTop + 100f), control, operation);
        pieces.Clicks(table);
        drawer = pieces.Decor("Drawer", "princess_drawer_open", new Vector2(0f, -30f), table.Object).Object;
        drawer.SetActive(false);
        return FloorTop + 190f;
    }

    private static void Santa(World world, DressingPieces pieces, princess_and_prince control)
    {
        var santa = pieces.Prop("Santa", "princess_santa", new Vector2(1070f, FloorTop + 210f), control, nameof(princess_and_prince.santa));
        pieces.Clicks(santa);

        // Each arm turns about its shoulder: the arm's picture hangs below its pivot.
        SceneObject Arm(string name, string sprite, float x)
        {
            var shoulder = world.Create(name, santa.Object);
            shoulder.Transform.LocalPosition = new Vector3(x, 25f, 0f);
            pieces.Decor(name + "Picture", sprite, new Vector2(0f, -100f), shoulder);
            return shoulder;
        }

        control.arm1 = Arm("arm1", "princess_santa_arm_left", -72f);
        control.arm1.Transform.LocalRotation = -25f;
        control.arm2 = Arm("arm2", "princess_santa_arm_right", 72f);
        var hit = pieces.Effect("hit", "princess_sparkle", new Vector2(110f, -130f), santa.Object, 0f, 60f, Vector2.UnitY, "obj40_doorbell", loop: false);
        (hit.Burst, hit.Spread, hit.Duration) = (8, 180f, 0.3f);
        control.hit = hit;
    }

    private static void DressForm(World world, DressingPieces pieces)
    {
        var stand = pieces.Decor("DressForm", "princess_dummy", new Vector2(1320f, FloorTop + 270f)).Object;
        var form = world.Create("DressFormBody", stand);
        form.Tag = "rect";
        form.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        var box = form.AddComponent<BoxCollider>();
        box.Size = new Vector2(170f, 280f);
        box.IsTrigger = true;
        form.AddComponent<DummyClothsColiderController>().hasDress = false;
    }
}
