/*
 * Lays out the Dining Hall and wires its props; how they behave is left to three controller
 * components, dining_hall, PrincessHall and servant_room. Build makes the scaffold, then calls one
 * method per section. Each of these puts its controller on an undrawn object, binds the buttons to
 * the controller's methods by name and stores the pictures, clips and effects in the controller's
 * fields. Characters, floor strip and saving come after the sections, because the saving is told
 * the names of pictures that must exist by then. The lock is built later still and handed back to
 * the servant room's controller.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The Dining Hall, two screens wide and three rooms in one: on the left the dining hall (the long table,
/// the warrior who strikes with his sword and shakes the room, two suits of armour, two crystal lamps); in
/// the middle the princess hall (the magic lamp with its two genies, two guards, two incense burners); on
/// the right the servant room behind its lock (rocking horse, fire place, swinging picture, chimney stove,
/// radio, dresser). Layout numbers are canvas units of the room, origin at its centre, y up; the floor's
/// top is at y -400.
/// </summary>
public sealed class DiningHall : ISceneDefinition
{
    public const float FloorTop = -400f;

    /// <summary>
    /// The origin is at the centre, so x runs from -1920 to 1920.
    /// </summary>
    public const float RoomWidth = 3840f;

    /// <summary>
    /// The height of a standing prop's foot, 70 above the floor's top edge. Most props are placed
    /// by their centre, so their y is StandY plus a rise that depends on the picture.
    /// </summary>
    public const float StandY = -330f;

    /// <summary>The servant room's middle; its lock covers it from x 640 to the room's right end.</summary>
    public const float ServantX = 1280f;

    /// <summary>
    /// Each name is paired with the x where that character starts; the height is shared and comes
    /// from KingsBedchamber.StandingY.
    /// </summary>
    public static readonly (string Name, float X)[] Characters = [("female2", -1330f), ("boy3", -300f)];

    /// <summary>The pictures a tap shows or hides: the crystal lamps' light, the fire place's fire, the dresser's drawers.</summary>
    public static readonly string[] TogglePictures = ["DiningLight1", "DiningLight2", "Fires", "DresserOpen1", "DresserOpen2"];

    public int Index => 11;

    public string Name => "Dining Hall";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "dining_bg", RoomWidth, FloorTop);
        // The parent of the whole layout. The rename below takes its child 0 as the back wall, so
        // nothing may be inserted ahead of that child before the rename.
        var room = scaffold.Content;

        // The warrior's strike shakes the room's back wall, which his routine finds by this name.
        room.Transform.GetChild(0).Object.Name = "Bg";
        var pieces = new ChamberPieces(world, room);

        DiningRoom(pieces);
        PrincessRoom(pieces);
        // The controller is kept because its popup field can only be filled once the lock exists,
        // further down.
        var servants = ServantRoom(pieces);

        var items = scaffold.ItemsInFront();
        foreach (var (name, x) in Characters)
            CharacterKit.Build(world, items, name, new Vector2(x, KingsBedchamber.StandingY));
        pieces.Decor("FloorStrip", "hall_floor_strip", new Vector2(0f, -480f));
        SaveKit.KeepRoom(world, scaffold, Index);
        // The names in TogglePictures must match those given to the pictures in DiningRoom and
        // ServantRoom, some of them put together from a loop index, such as "DiningLight" + 1.
        // Rename a picture in both places.
        SaveKit.KeepShown(world, scaffold, TogglePictures);
        servants.popup = ServantLock(world, pieces);
        CharacterPanelKit.Build(world);
        scaffold.Scroll.NormalizedPosition = 0f;
    }

    private static void DiningRoom(ChamberPieces pieces)
    {
        var hall = pieces.Empty("DiningHallRoom", Vector2.Zero).AddComponent<dining_hall>();
        var table = pieces.Decor("Table", "dining_table", new Vector2(-1460f, StandY + 91f));
        table.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        RoomPieces.Answers(table, TapMotion.Squash, "click_3");

        (string Name, float X, string Operation)[] suits = [("armor", -1800f, nameof(dining_hall.armor_action)), ("armor1", -1090f, nameof(dining_hall.armor_action2))];
        // Both suits share this code and differ in name, x and operation; the name also decides
        // which field of the controller gets the sparkle.
        foreach (var (name, x, operation) in suits)
        {
            var suit = pieces.Decor(name, "dining_armor", new Vector2(x, StandY + 240f), takesTaps: true);
            // With the pivot on the bottom edge, the position means the foot instead of the
            // centre, so y is set again from StandY + 240 to StandY. The uneven scale below then
            // works from the foot and leaves the suit standing on its line.
            suit.Pivot = new Vector2(0.5f, 0f);
            suit.Transform.LocalPosition = new Vector3(x, StandY, 0f);
            suit.Transform.LocalScale = new Vector3(1.2f, 0.9f, 1f);
            suit.Object.AddComponent<Button>().Bind(hall, operation);
            // An emission rate of 0 with a burst of 10 gives one puff per play and no steady
            // stream. As a child of the suit it takes on the 0.9 height scale, so 300 puts it 270
            // above the foot.
            var clank = pieces.Drift(name + "Sparkle", new Vector2(0f, 300f), suit.Object, "ui_sparkle", 0f, 40f, 200f, 0.7f, spread: 180f);
            (clank.Loop, clank.Duration, clank.Burst) = (false, 0.4f, 10);
            RoomPieces.Sound(clank.Object, "obj10_cabinet");
            if (name == "armor")
                hall.armor = clank;
            else
                hall.armor1 = clank;
        }

        // The arms hang on the warrior and the sword on the right arm, so turning that arm carries
        // the sword along. Pivots near the arm's top and the sword's bottom make them turn at
        // shoulder and grip; the sword's -172 is measured down from the shoulder.
        var warrior = pieces.Tap("Warrior", "dining_warrior", new Vector2(-800f, StandY + 240f), hall, nameof(dining_hall.warrior));
        var left = pieces.Decor("arm1", "dining_warrior_arm", new Vector2(-85f, 55f), warrior.Object);
        var right = pieces.Decor("arm2", "dining_warrior_arm", new Vector2(85f, 55f), warrior.Object);
        foreach (var arm in new[] { left, right })
            arm.Pivot = new Vector2(0.5f, 0.95f);
        var sword = pieces.Decor("sword", "dining_sword", new Vector2(0f, -172f), right.Object);
        sword.Pivot = new Vector2(0.5f, 0.05f);
        // The parent is null, so the dust belongs to the room and stays put if the warrior moves.
        // Its direction replaces the upward one that Drift sets.
        var dust = pieces.Drift("Earth", new Vector2(-800f, StandY + 20f), null, "dining_smoke", 0f, 60f, 160f, 1f, spread: 80f);
        (dust.Loop, dust.Duration, dust.Burst, dust.Direction) = (false, 0.5f, 14, Vector2.UnitX);
        RoomPieces.Sound(dust.Object, "rumble");
        hall.earth = dust;

        (float X, string Operation)[] lamps = [(-1300f, nameof(dining_hall.crystallamp1)), (-900f, nameof(dining_hall.crystallamp2))];
        for (var i = 0; i < lamps.Length; i++)
        {
            var light = pieces.Decor($"DiningLight{i + 1}", "basement_crystal_light", new Vector2(lamps[i].X, 250f));
            light.Object.SetActive(false);
            var lamp = pieces.Tap($"DiningLamp{i + 1}", "basement_crystal_lamp", new Vector2(lamps[i].X, 360f), hall, lamps[i].Operation);
            // The button now holds two bindings: the controller's operation from Tap and the click
            // of the switch. The light itself starts hidden and is handed to the controller below.
            lamp.Object.GetComponent<Button>()!.Bind(RoomPieces.Sound(lamp.Object, "light_switch_2"), nameof(AudioSource.Play));
            if (i == 0)
                hall.cl1 = light.Object;
            else
                hall.cl2 = light.Object;
        }
    }

    private static void PrincessRoom(ChamberPieces pieces)
    {
        var princess = pieces.Empty("PrincessHallRoom", Vector2.Zero).AddComponent<PrincessHall>();
        var lampAt = new Vector2(40f, StandY + 90f);
        string[] genies = ["dining_genie_pink", "dining_genie_blue"];
        var grown = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            var genie = pieces.Decor($"Genie{i + 1}", genies[i], new Vector2(lampAt.X - 20f, lampAt.Y + 40f), takesTaps: true);
            // The pivot at the foot makes a genie grow upwards out of one point, 20 left of and 40
            // above the lamp's centre. Zero scale hides it while its object stays active.
            genie.Pivot = new Vector2(0.5f, 0f);
            genie.Transform.LocalScale = Vector3.Zero;
            RoomPieces.Answers(genie, TapMotion.Wiggle, "happy_s");
            genie.Transform.LocalScale = Vector3.Zero;
            grown[i] = genie.Object;
        }

        (princess.gini1, princess.gini2) = (grown[0], grown[1]);
        var lamp = pieces.Tap("MagicLamp", "dining_magic_lamp", lampAt, princess, nameof(PrincessHall.CharigClicked));
        lamp.Object.GetComponent<Button>()!.Bind(RoomPieces.Sound(lamp.Object, "sparkle_2"), nameof(AudioSource.Play));
        // One burst of 12, starting 10 above the genies' foot so that it covers the place where
        // they appear.
        var puff = pieces.Drift("LampSmoke", new Vector2(-20f, 50f), lamp.Object, "dining_smoke", 0f, 50f, 120f, 1.4f, spread: 40f);
        (puff.Loop, puff.Duration, puff.Burst) = (false, 0.6f, 12);
        princess.smoke = puff;

        var guards = new ClipPlayer?[2];
        var smokes = new ParticleEffect?[2];
        float[] sides = [-1f, 1f];
        // The index is both the argument a button passes and the slot its clip or smoke is stored
        // in, so the two must stay in step. Index 0 is the left side, 1 the right.
        for (var i = 0; i < 2; i++)
        {
            var guard = pieces.Tap($"Guard{i + 1}", "dining_guard", new Vector2(sides[i] * 450f, StandY + 230f), princess, nameof(PrincessHall.PlayAnimation), i);
            var salute = guard.Object.AddComponent<ClipPlayer>();
            // The position keys are absolute, not offsets: the guard goes from -100 up to -60 and
            // back. If his height in the Tap call changes, these keys must change too. Only the Y
            // axis is driven, so the zeros for x do not pull both guards to the middle.
            salute.Clip = new AnimationClip("salute")
                .Rotation("", (0f, 0f), (0.15f, -5f), (0.3f, 5f), (0.45f, 0f))
                .Position("", TrackAxes.Y, (0f, new Vector3(0f, StandY + 230f, 0f)), (0.2f, new Vector3(0f, StandY + 270f, 0f)), (0.45f, new Vector3(0f, StandY + 230f, 0f)));
            guard.Object.GetComponent<Button>()!.Bind(RoomPieces.Sound(guard.Object, "cartoon_whistle"), nameof(AudioSource.Play));
            guards[i] = salute;

            var burner = pieces.Tap($"Incense{i + 1}", "dining_incense", new Vector2(sides[i] * 250f, StandY + 85f), princess, nameof(PrincessHall.PlaySmoke), i);
            burner.Object.GetComponent<Button>()!.Bind(RoomPieces.Sound(burner.Object, "whoosh_1"), nameof(AudioSource.Play));
            var smoke = pieces.Drift($"IncenseSmoke{i + 1}", new Vector2(0f, 90f), burner.Object, "dining_smoke", 3f, 30f, 50f, 2.2f, spread: 15f);
            // Drift leaves effects off, but the incense burns from the start. At 3 a second, each
            // living 2.2 seconds, about 6 or 7 puffs are in the air.
            smoke.PlayOnAwake = true;
            smokes[i] = smoke;
        }

        (princess.guards, princess.smokeDeco) = (guards, smokes);
    }

    private static servant_room ServantRoom(ChamberPieces pieces)
    {
        var servants = pieces.Empty("ServantRoom", Vector2.Zero).AddComponent<servant_room>();
        var horse = pieces.Tap("Horse", "dining_horse", new Vector2(820f, StandY + 150f), servants, nameof(servant_room.horse));
        var rock = horse.Object.AddComponent<ClipPlayer>();
        rock.Clip = new AnimationClip("rock").Rotation("", (0f, 0f), (0.3f, 8f), (0.6f, -8f), (0.9f, 5f), (1.2f, 0f));
        // One tap does three things: the controller's operation, the rocking clip and the sound.
        // The clip ends at 0 degrees, so the horse comes to rest upright.
        horse.Object.GetComponent<Button>()!.Bind(rock, nameof(ClipPlayer.Play));
        horse.Object.GetComponent<Button>()!.Bind(RoomPieces.Sound(horse.Object, "obj26_horse"), nameof(AudioSource.Play));

        var place = pieces.Tap("FirePlace", "dining_fireplace", new Vector2(1180f, StandY + 210f), servants, nameof(servant_room.mom));
        place.Object.GetComponent<Button>()!.Bind(RoomPieces.Sound(place.Object, "whoosh_1"), nameof(AudioSource.Play));
        var flames = pieces.Decor("Fires", "dining_fire", new Vector2(0f, -110f), place.Object);
        flames.Object.SetActive(false);
        servants.fires = flames.Object;

        var frame = pieces.Tap("Frame", "dining_frame", new Vector2(1180f, 280f), servants, nameof(servant_room.frames));
        // The picture hangs from a point near its top edge so that it swings like one on a nail.
        // The position now names that point, hence y 380 instead of the 280 used for the centre.
        frame.Pivot = new Vector2(0.5f, 0.97f);
        frame.Transform.LocalPosition = new Vector3(1180f, 380f, 0f);
        frame.Object.GetComponent<Button>()!.Bind(RoomPieces.Sound(frame.Object, "click_2"), nameof(AudioSource.Play));
        servants.frame = frame.Object;

        var stove = pieces.Tap("Chimney", "dining_chimney", new Vector2(1520f, StandY + 280f), servants, nameof(servant_room.chimni_action));
        var smoke = pieces.Drift("ChimneySmoke", new Vector2(0f, 290f), stove.Object, "dining_smoke", 5f, 40f, 80f, 2f, spread: 15f);
        var glow = pieces.Drift("StoveFire", new Vector2(0f, -100f), stove.Object, "basement_flame", 8f, 40f, 40f, 0.7f, spread: 20f);
        // The looping hum sits on the fire's object and no button is bound to it, unlike the fire
        // place's sound; the controller gets that object through its fire field. The radio's music
        // is set up the same way on its notes.
        RoomPieces.Sound(glow.Object, "obj47_oven_hum", loop: true);
        (servants.smoke, servants.fire) = (smoke, glow);

        var radio = pieces.Tap("Radio", "dining_radio", new Vector2(1780f, StandY + 360f), servants, nameof(servant_room.radio));
        var notes = pieces.Drift("RadioNotes", new Vector2(0f, 90f), radio.Object, "hall_note", 3f, 40f, 60f, 2f, spread: 35f);
        RoomPieces.Sound(notes.Object, "obj32_music_box", loop: true);
        servants.partcle = notes;

        var dresserAt = new Vector2(1780f, StandY + 150f);
        RoomPieces.Answers(pieces.Decor("Dresser", "dining_dresser", dresserAt), TapMotion.Squash, "obj10_cabinet");
        // Offsets of the drawers from the dresser's centre at y -180, giving fronts at -131 and
        // -229. They are 98 apart and each tap area is 84 high, so a gap of 14 keeps a tap from
        // meeting both.
        float[] rows = [49f, -49f];
        var drawers = new SceneObject?[2];
        for (var i = 0; i < 2; i++)
        {
            var front = pieces.Empty($"DresserDrawer{i + 1}", new Vector2(dresserAt.X, dresserAt.Y + rows[i]));
            // No sprite and zero alpha make the area invisible, while RaycastTarget still lets it
            // take taps for the drawer painted on the dresser.
            var hit = front.AddComponent<Image>();
            (hit.Sprite, hit.Size, hit.Color, hit.RaycastTarget) = (null, new Vector2(268f, 84f), Color.White.WithAlpha(0f), true);
            var button = front.AddComponent<Button>();
            button.Bind(servants, nameof(servant_room.drawer_btn), i);
            button.Bind(RoomPieces.Sound(front, "obj10_cabinet"), nameof(AudioSource.Play));
            // The open drawer is drawn 30 lower than its front and starts hidden. Its slot in the
            // array matches the index the button passes to drawer_btn.
            var open = pieces.Decor($"DresserOpen{i + 1}", "dining_drawer_open", new Vector2(dresserAt.X, dresserAt.Y + rows[i] - 30f));
            open.Object.SetActive(false);
            drawers[i] = open.Object;
        }

        servants.drawers = drawers;
        return servants;
    }

    // The servant room waits behind its lock: a dimmed cover over that room only, with the chained board and its film.
    private static SceneObject ServantLock(World world, ChamberPieces pieces)
    {
        // Centred on ServantX, the 1280 wide cover spans x 640 to 1920. It takes taps itself,
        // which keeps them from the props beneath. The popup is left active here, and servant_room
        // receives it through its popup field.
        var popup = pieces.Empty("popup", new Vector2(ServantX, 0f));
        ShellUi.Rectangle(world, popup, "Dim", new Color(0.12f, 0.1f, 0.25f, 0.6f), new Vector2(1280f, 1080f), takesTaps: true);
        ShellUi.Image(world, popup, "Board", "ui_lock_panel", 0f, 40f, takesTaps: true);
        LockKit.RewardButton(world, popup, LockKit.RewardFor(RoomUnlocks.ServantRoom), 0f, -160f);
        return popup;
    }
}
