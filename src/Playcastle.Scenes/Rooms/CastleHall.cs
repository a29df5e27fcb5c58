using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The castle's main hall, two screens wide: the garden door and the drawing room (chest with two
/// drawers, the diamond, the floor lamp) on the left; portraits that move when tapped, the wall clock,
/// the hourglass, the music box and the flower vase in the middle; on the right the lift whose golden
/// lid takes the character standing on it down to the museum basement. Layout numbers are canvas units
/// of the room, origin at its centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class CastleHall : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 3840f;

    /// <summary>Where props that stand on the floor have their foot.</summary>
    public const float StandY = -330f;

    /// <summary>The lift well: the lid sits in it at its raised place and sinks out of sight.</summary>
    public static readonly Vector2 ShaftAt = new(1580f, -109f);

    /// <summary>Where the lid's top face is, in the lid's own units; a character's feet rest there.</summary>
    public const float LidTop = -59f;

    public static readonly (string Name, float X)[] Characters = [("male1", -420f), ("girl1", 80f), ("boy2", 860f)];

    public static readonly Vector2 HeartCounterAt = new(640f, 330f);

    public static readonly Vector2[] Hearts = [new(-1410f, 330f), new(-720f, 320f), new(455f, 360f), new(890f, 360f), new(1300f, 360f)];

    /// <summary>The pictures a tap shows or hides: the garden door's leaves, the drawers, the lamp's light, the cupboard's glass doors.</summary>
    public static readonly string[] TogglePictures = ["GardenDoorClosed", "GardenDoorOpen", "Drawer1", "Drawer2", "LampLight", "CupboardGlass", "CupboardOpen"];

    public int Index => 3;

    public string Name => "Castle Hall";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "hall_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new ChamberPieces(world, room);

        var hall = world.Create<Main_castleroom>(Main_castleroom.ObjectName, room);
        GardenDoor(pieces);
        DrawingRoom(pieces);
        Portraits(world, pieces);
        Cupboard(pieces);
        Clock(pieces);
        Hourglass(pieces);
        MusicCorner(pieces, hall);
        Lift(pieces);

        var items = scaffold.ItemsInFront();
        foreach (var (name, x) in Characters)
            CharacterKit.Build(world, items, name, new Vector2(x, KingsBedchamber.StandingY));
        pieces.Decor("FloorStrip", "hall_floor_strip", new Vector2(0f, -480f));

        SaveKit.KeepRoom(world, scaffold, Index, [.. PortraitTable().Select(p => (p.Name, Frames(p.Sprite)))]);
        SaveKit.KeepShown(world, scaffold, TogglePictures);
        HeartKit.Build(world, room, HeartCounterAt, Hearts);
        CharacterPanelKit.Build(world);

        // The child comes in by the garden door.
        scaffold.Scroll.NormalizedPosition = 0.2f;
    }

    private static void GardenDoor(ChamberPieces pieces)
    {
        var at = new Vector2(-1680f, 90f);
        var doors = pieces.Empty("GardenDoors", Vector2.Zero).AddComponent<Door>();
        RoomPieces.Sound(doors.Object, "obj16_door");
        var closed = pieces.Tap("GardenDoorClosed", "hall_door_closed", at, doors, nameof(Door.DoorClicked), 0);
        var open = pieces.Tap("GardenDoorOpen", "hall_door_open", at, doors, nameof(Door.DoorClicked), 0);
        open.Object.SetActive(false);
        doors.doorItems = [new Doorimage { open = open, close = closed }];
    }

    private static void DrawingRoom(ChamberPieces pieces)
    {
        var drawing = pieces.Empty("DrawingRoom", Vector2.Zero).AddComponent<drawing_room>();
        var chestAt = new Vector2(-1200f, StandY + 190f);
        var chest = pieces.Decor("Chest", "hall_chest", chestAt, takesTaps: true);
        RoomPieces.Answers(chest, TapMotion.Squash, "obj10_cabinet");
        var drawers = new SceneObject?[2];
        float[] rows = [58f, -52f];
        for (var i = 0; i < 2; i++)
        {
            var at = new Vector2(chestAt.X, chestAt.Y + rows[i] - 30f);
            var front = pieces.Empty($"DrawerButton{i + 1}", new Vector2(chestAt.X, chestAt.Y + rows[i]));
            var hit = front.AddComponent<Image>();
            (hit.Sprite, hit.Size, hit.Color, hit.RaycastTarget) = (null, new Vector2(364f, 92f), Color.White.WithAlpha(0f), true);
            front.AddComponent<Button>().Bind(drawing, nameof(drawing_room.drawer_btn), i);
            RoomPieces.Sound(front, "obj10_cabinet");
            front.GetComponent<Button>()!.Bind(front.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
            var open = pieces.Decor($"Drawer{i + 1}", "hall_drawer_open", at);
            open.Object.SetActive(false);
            drawers[i] = open.Object;
        }

        drawing.drawers = drawers;
        var diamond = pieces.Decor("diamond", "hall_diamond", new Vector2(chestAt.X + 120f, chestAt.Y + 230f), takesTaps: true);
        RoomPieces.Answers(diamond, TapMotion.Glow, "sparkle_2");
        drawing.diamond = diamond.Object;

        var lampAt = new Vector2(-890f, StandY + 280f);
        var light = pieces.Decor("LampLight", "hall_lamp_light", new Vector2(lampAt.X, lampAt.Y + 180f));
        light.Object.SetActive(false);
        drawing.lights = [light.Object];
        var lamp = pieces.Tap("FloorLamp", "hall_floor_lamp", lampAt, drawing, nameof(drawing_room.lamp), 0);
        RoomPieces.Sound(lamp.Object, "light_switch_1");
        lamp.Object.GetComponent<Button>()!.Bind(lamp.Object.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
    }

    /// <summary>Where the china cupboard stands, and how much smaller than its picture it is drawn.</summary>
    public static readonly Vector2 CupboardAt = new(-600f, StandY + 208f);

    public const float CupboardScale = 0.8f;

    // The china cupboard: its glass doors open onto three shelves (cup and teapot can be taken only while
    // they are open), and a thing brought to its open left side is put away inside.
    private static void Cupboard(ChamberPieces pieces)
    {
        var body = pieces.Decor("Cupboard", "hall_cupboard", CupboardAt);
        body.Transform.LocalScale = new Vector3(CupboardScale, CupboardScale, 1f);
        var cupboard = body.Object.AddComponent<DoorScript1>();
        RoomPieces.Sound(body.Object, "obj10_cabinet");
        float[] shelfY = [80f, -40f, -160f];
        var shelves = new SceneObject?[shelfY.Length];
        for (var i = 0; i < shelfY.Length; i++)
        {
            var shelf = pieces.Empty($"Shelf{i + 1}", new Vector2(0f, shelfY[i]), body.Object);
            shelf.Tag = "surface";
            (shelf.AddComponent<BoxCollider>().Size) = new Vector2(290f, 16f);
            shelves[i] = shelf;
        }

        var cup = pieces.Loose("Teacup", "hall_teacup", new Vector2(-60f, 53f), shelves[0]!, "click_3");
        var pot = pieces.Loose("Teapot", "hall_teapot", new Vector2(40f, 68f), shelves[1]!, "click_3");
        foreach (var thing in new[] { cup, pot })
            thing.GetComponent<RigidBody>()!.GravityScale = 0f;

        var side = pieces.Empty("CupboardSide", new Vector2(-170f, -20f), body.Object);
        side.Tag = "rect";
        var sideBox = side.AddComponent<BoxCollider>();
        (sideBox.Size, sideBox.IsTrigger) = (new Vector2(40f, 380f), true);
        side.AddComponent<CabinetLeftCollider>();

        var shut = pieces.Tap("CupboardGlass", "hall_cupboard_glass", new Vector2(0f, -10f), cupboard, nameof(DoorScript1.DoorClicked), parent: body.Object);
        // Open, only the two swung panes take taps: the shelves between them stay free for the finger.
        var open = pieces.Decor("CupboardOpen", "hall_cupboard_open", new Vector2(0f, -10f), body.Object);
        foreach (var x in new[] { -186f, 186f })
        {
            var pane = pieces.Empty(x < 0f ? "CupboardPaneLeft" : "CupboardPaneRight", new Vector2(x, 0f), open.Object);
            var hit = pane.AddComponent<Image>();
            (hit.Sprite, hit.Size, hit.Color, hit.RaycastTarget) = (null, new Vector2(90f, 432f), Color.White.WithAlpha(0f), true);
            pane.AddComponent<Button>().Bind(cupboard, nameof(DoorScript1.DoorClicked));
        }

        open.Object.SetActive(false);
        (cupboard.fridgeShelfs, cupboard.fridgeOpen, cupboard.fridgeClose) = (shelves, open.Object, shut.Object);
        cupboard.DoorColliderController(false);
    }

    // Every moving picture of the hall counts towards "frame": the king and the queen blink and smile, the castle's flags wave.
    private static void Portraits(World world, ChamberPieces pieces)
    {
        foreach (var (name, sprite, at, sound) in PortraitTable())
        {
            var picture = pieces.Decor(name, sprite + "1", at, takesTaps: true);
            DecorKit.Tapped(world, picture, sound, pingPong: true, 0.18f, Frames(sprite));
        }
    }

    private static (string Name, string Sprite, Vector2 At, string Sound)[] PortraitTable() =>
    [
        ("PortraitKing", "hall_portrait_king", new(-470f, 250f), "happy_s"),
        ("PortraitQueen", "hall_portrait_queen", new(-130f, 250f), "wonder_s"),
        ("PortraitCastle", "hall_portrait_castle", new(1080f, 170f), "whoosh_1"),
    ];

    // A portrait comes to rest on a later frame than it was built with, so every frame is a look it keeps.
    private static string[] Frames(string sprite) => [sprite + "1", sprite + "2", sprite + "3"];

    private static void Clock(ChamberPieces pieces)
    {
        var at = new Vector2(250f, 160f);
        var clock = pieces.Empty("WallClock", at).AddComponent<WallClock>();
        RoomPieces.Sound(clock.Object, "clock_tick", loop: true);
        var pendulum = pieces.Decor("ClockBell", "hall_clock_bell", new Vector2(0f, 30f), clock.Object);
        pendulum.Pivot = new Vector2(0.5f, 1f);
        var swing = pendulum.Object.AddComponent<ClipPlayer>();
        swing.Clip = new AnimationClip("swing", loop: true).Rotation("", (0f, 0f), (0.5f, 12f), (1f, 0f), (1.5f, -12f), (2f, 0f));
        clock.bell = swing;
        var face = pieces.Tap("ClockFace", "hall_clock", Vector2.Zero, clock, nameof(WallClock.StartClock), parent: clock.Object);
        var minute = pieces.Decor("Mint", "hall_clock_minute", new Vector2(0f, 90f), clock.Object);
        minute.Pivot = new Vector2(0.5f, 14f / 110f);
        var hour = pieces.Decor("Hour", "hall_clock_hour", new Vector2(0f, 90f), clock.Object);
        hour.Pivot = new Vector2(0.5f, 12f / 80f);
        hour.Object.Transform.LocalRotation = -120f;
        (clock.Mint, clock.Hour) = (minute.Object, hour.Object);
        _ = face;
    }

    private static void Hourglass(ChamberPieces pieces)
    {
        var tableAt = new Vector2(640f, StandY + 110f);
        RoomPieces.Answers(pieces.Decor("HourglassTable", "hall_side_table", tableAt), TapMotion.Wiggle, "click_2");
        var glassAt = new Vector2(tableAt.X, tableAt.Y + 60f + 140f);
        var sand = pieces.Empty("SandClock", Vector2.Zero).AddComponent<sand_clock>();
        var glass = pieces.Tap("Hourglass", "hall_hourglass", glassAt, sand, nameof(sand_clock.click));
        RoomPieces.Sound(glass.Object, "whoosh_1");
        glass.Object.GetComponent<Button>()!.Bind(glass.Object.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
        var top = pieces.Decor("SandTop", "hall_sand_top", new Vector2(0f, 4f), glass.Object);
        top.Pivot = new Vector2(0.5f, 0f);
        var bottom = pieces.Decor("SandBottom", "hall_sand_bottom", new Vector2(0f, -96f), glass.Object);
        bottom.Pivot = new Vector2(0.5f, 0f);
        bottom.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var grains = pieces.Drift("FallingSand", new Vector2(0f, 0f), glass.Object, "hall_sand_grain", 30f, 10f, 90f, 0.9f, spread: 4f);
        grains.Direction = -Vector2.UnitY;
        grains.ShapeRadius = 0f;
        (sand.p1, sand.p2, sand.bottle, sand.prt) = (top.Object, bottom.Object, glass.Object, grains);
    }

    private static void MusicCorner(ChamberPieces pieces, Main_castleroom hall)
    {
        var tableAt = new Vector2(1010f, StandY + 110f);
        RoomPieces.Answers(pieces.Decor("MusicTable", "hall_side_table", tableAt), TapMotion.Wiggle, "click_2");
        var boxAt = new Vector2(tableAt.X, tableAt.Y + 60f + 110f);
        var box = pieces.Tap("MusicBox", "hall_music_box", boxAt, hall, nameof(Main_castleroom.music));
        var notes = pieces.Drift("MusicNotes", new Vector2(boxAt.X, boxAt.Y + 120f), null, "hall_note", 3f, 46f, 70f, 2.4f, spread: 35f);
        RoomPieces.Sound(notes.Object, "obj32_music_box", loop: true);
        hall.musicp = notes;
        _ = box;

        var vase = pieces.Tap("Vase", "hall_vase", new Vector2(-40f, StandY + 170f), hall, nameof(Main_castleroom.reward));
        RoomPieces.Answers(vase, TapMotion.Squash, "sparkle_1");
    }

    private static void Lift(ChamberPieces pieces)
    {
        var shaft = pieces.Empty("LiftShaft", ShaftAt);
        var sparkles = pieces.Drift(lid_control.SparklesName, new Vector2(0f, -80f), shaft, "hall_sparkle", 4f, 34f, 60f, 2.2f, spread: 30f);
        sparkles.PlayOnAwake = true;

        // The lid is the lift's moving part and the lift control itself: a character set on it becomes its child and rides down.
        var lid = pieces.Decor("Lift", "hall_lift_lid", new Vector2(lid_control.Raised.X, lid_control.Raised.Y), shaft, takesTaps: true);
        lid.Object.Tag = "surface";
        var control = lid.Object.AddComponent<lid_control>();
        control.lid = lid.Object;
        lid.Object.AddComponent<Button>().Bind(control, nameof(lid_control.lid_click));
        RoomPieces.Sound(lid.Object, "obj34_lift_ding");
        lid.Object.GetComponent<Button>()!.Bind(lid.Object.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
        var top = lid.Object.AddComponent<BoxCollider>();
        (top.Size, top.Offset) = (new Vector2(340f, 40f), new Vector2(0f, LidTop - 20f));

        pieces.Decor("LiftFront", "hall_lift_front", new Vector2(ShaftAt.X, -480f));
        var lever = pieces.Tap("LiftLever", "hall_lift_lever", new Vector2(ShaftAt.X + 290f, StandY + 100f), control, nameof(lid_control.returns));
        RoomPieces.Answers(lever, TapMotion.Wiggle, "click_2");
    }
}
