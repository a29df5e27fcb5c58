/*
 * Builds one playable room by code: Build makes the scaffold, hangs a single meuseum_basement
 * component on an empty object, and passes it to most of the helpers. Those helpers create
 * pictures, bind taps to that component's methods by name, and store the objects they made in its
 * fields, so it can act on them later. The magic door, the boards and the arrivals work through
 * components of their own instead. Saving is registered by object name once the named pieces
 * exist, which ties the name lists at the top to the strings used in the helpers.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Decor;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The museum basement under the castle hall, two and a half screens wide: on the left the lift's pad
/// where the character sent down from the hall stands, four candles, the talking number and letter
/// boards and the dragon on its treasure; in the middle the skeleton door, the locked princess, the
/// cauldron and the magic book; on the right the magic door with its five gem slots and fires, and
/// the inner vault behind its gate (open once the magic door has been broken). Layout numbers are
/// canvas units of the room, origin at its centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class MuseumBasement : ISceneDefinition
{
    public const float FloorTop = -400f;

    /// <summary>
    /// With the origin at the centre, x runs from -2400 to 2400, so LiftX lies 340 units in from
    /// the left edge.
    /// </summary>
    public const float RoomWidth = 4800f;

    /// <summary>
    /// Base height for the vault cases, candles, braziers, dragon, pot, book and skeleton door, 70
    /// above FloorTop. Changing it leaves the lamps, boards and loose gems where they are, as these
    /// use plain numbers, and the characters, who use KingsBedchamber.StandingY.
    /// </summary>
    public const float StandY = -330f;

    public const float LiftX = -2060f;

    public const string LockedCharacter = "girl3";

    /// <summary>The five gems of the magic door: sprite, where it lies loose (all in sight of the door), and its slot on the door (room units).</summary>
    public static readonly (string Gem, Vector2 Loose, Vector2 Slot)[] Gems =
    [
        ("blue", new(560f, -340f), new(1060f, 120f)),
        ("green", new(1500f, -340f), new(1060f, -60f)),
        ("pink", new(1680f, -340f), new(1240f, 160f)),
        ("purple", new(2120f, -340f), new(1240f, -20f)),
        ("orange", new(2290f, -340f), new(1150f, -200f)),
    ];

    /// <summary>
    /// Centre line of the door. The halves, passage and braziers are placed from it, but the slots
    /// in Gems are absolute room positions, so moving the door means moving those too. It also
    /// decides which half a slot hangs on.
    /// </summary>
    public const float MagicDoorX = 1150f;

    public const float VaultX = 1900f;

    public static readonly float[] CandleX = [-1700f, -1600f, -1500f, -1400f];

    /// <summary>
    /// Gives basement_number1 to basement_number10. The array serves both as the board's sprite
    /// order and as the list handed to SaveKit, so the two agree.
    /// </summary>
    public static readonly string[] NumberPictures = [.. Enumerable.Range(1, 10).Select(n => $"basement_number{n}")];

    /// <summary>
    /// Range counts from the code of 'a', which is 97, so the cast back to char is needed to get
    /// basement_letter_a to basement_letter_z rather than names ending in numbers.
    /// </summary>
    public static readonly string[] LetterPictures = [.. Enumerable.Range('a', 26).Select(c => $"basement_letter_{(char)c}")];

    /// <summary>
    /// The pictures a tap shows or hides: the candles' flames, the crystal lamps' light, the dragon's fire, the
    /// skeleton door's leaves. The vault's walls and gate follow the finished magic door instead.
    /// </summary>
    public static readonly string[] TogglePictures =
    [
        "CandleFlame1", "CandleFlame2", "CandleFlame3", "CandleFlame4", "CrystalLight1", "CrystalLight2", "DragonFire",
        "SkeletonShut", "SkeletonLeft", "SkeletonRight",
    ];

    /// <summary>
    /// Build also hands this to SaveKit.KeepRoom, so the scene's index and the one used for saving
    /// stay the same number.
    /// </summary>
    public int Index => 12;

    public string Name => "basemenr_meuseum";

    /// <summary>
    /// The basement component has to exist before the helpers run, because they bind taps to it and
    /// fill its fields. The items layer made here is the shared parent for the loose gems, the
    /// princess and the arrivals.
    /// </summary>
    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "basement_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new ChamberPieces(world, room);
        var basement = pieces.Empty("meuseum", Vector2.Zero).AddComponent<meuseum_basement>();

        Vault(pieces, basement);
        MagicDoor(pieces);
        Lamps(pieces, basement);
        Candles(pieces, basement);
        Boards(world, pieces);
        Creatures(pieces, basement);
        SkeletonDoor(pieces, basement);
        pieces.Decor("LiftPad", "basement_lift_pad", new Vector2(LiftX, FloorTop + 20f));

        var items = scaffold.ItemsInFront();
        foreach (var (gem, loose, _) in Gems)
        {
            var o = pieces.Loose($"Gem_{gem}", gem, loose, items, "chime_2");
            // Lets the gem fall and rest on the floor: it starts at y -340, 60 above FloorTop. The
            // lookup relies on Loose having added a RigidBody and throws if there is none.
            o.GetComponent<RigidBody>()!.GravityScale = 1f;
        }

        LockedPrincess(world, pieces, basement, items);
        pieces.Decor("FloorStrip", "basement_floor_strip", new Vector2(0f, -480f));

        // "Numbers" and "Letters" are the object names given in Boards, each paired with the
        // pictures it can show. Rename them in both places.
        SaveKit.KeepRoom(world, scaffold, Index, ("Numbers", NumberPictures), ("Letters", LetterPictures));
        // Matched by name with pieces made in Candles, Lamps, Creatures and SkeletonDoor. A fifth
        // entry in CandleX, for instance, would also need "CandleFlame5" in TogglePictures for its
        // flame to be kept.
        SaveKit.KeepShown(world, scaffold, TogglePictures);
        Arrivals(world, pieces, items);
        CharacterPanelKit.Build(world);

        // The child arrives by the lift, at the room's left end.
        scaffold.Scroll.NormalizedPosition = 0f;
    }

    /// <summary>
    /// The two walls share one position, as do the locked and open cases. No piece is hidden here;
    /// the references go to the basement component, whose fields carry the same names as the
    /// pieces.
    /// </summary>
    private static void Vault(ChamberPieces pieces, meuseum_basement basement)
    {
        var back = pieces.Decor("backwall", "basement_backwall", new Vector2(VaultX, 90f));
        var treasure = pieces.Decor("newwall", "basement_newwall", new Vector2(VaultX, 90f), takesTaps: true);
        RoomPieces.Answers(treasure, TapMotion.Glow, "obj33_celebration");
        var passage = pieces.Decor("gateback", "basement_gateback", new Vector2(VaultX, -30f));
        var caseAt = new Vector2(VaultX, StandY + 230f);
        var locked = pieces.Decor("lockmirel", "basement_case_locked", caseAt, takesTaps: true);
        RoomPieces.Answers(locked, TapMotion.Wiggle, "obj16_door");
        var open = pieces.Decor("unloackmirel", "basement_case_open", caseAt, takesTaps: true);
        RoomPieces.Answers(open, TapMotion.Glow, "sparkle_1");
        var gate = pieces.Decor("gate", "basement_gate", new Vector2(VaultX, -30f), takesTaps: true);
        RoomPieces.Answers(gate, TapMotion.Wiggle, "obj16_door");
        (basement.backwall, basement.newwall, basement.gateback, basement.gate) = (back.Object, treasure.Object, passage.Object, gate.Object);
        (basement.lockmirel, basement.unloackmirel) = (locked.Object, open.Object);
    }

    /// <summary>
    /// Each gem gets a slot on one door half and a brazier with its fire below. Every slot's
    /// matching component receives its gem's sprite and both halves, so any slot can reach the
    /// whole door.
    /// </summary>
    private static void MagicDoor(ChamberPieces pieces)
    {
        // Behind the magic door a passage glows, seen once the door has crumbled away.
        pieces.Decor("MagicDoorPassage", "basement_gateback", new Vector2(MagicDoorX, -20f));
        var left = pieces.Decor("MagicDoorLeft", "basement_door_half_left", new Vector2(MagicDoorX - 165f, -50f));
        var right = pieces.Decor("MagicDoorRight", "basement_door_half_right", new Vector2(MagicDoorX + 165f, -50f));
        left.Object.AddComponent<Dissolve>();
        right.Object.AddComponent<Dissolve>();
        // Keyed by the gem names in Gems. A gem added there without a colour here makes the lookup
        // below throw while the room is being built.
        var fires = new Dictionary<string, Color>
        {
            ["blue"] = Color.FromHex("#5B8CFF"), ["green"] = Color.FromHex("#6DDE55"), ["pink"] = Color.FromHex("#FF6F8F"),
            ["purple"] = Color.FromHex("#B27CFF"), ["orange"] = Color.FromHex("#FFA23E"),
        };
        var i = 0;
        foreach (var (gem, _, slotAt) in Gems)
        {
            // The comparison is strict, so a slot exactly on the centre line goes right: blue at x
            // 1060 hangs on the left half, orange at 1150 on the right.
            var half = slotAt.X < MagicDoorX ? left : right;
            // The slot becomes a child of the half, so its room position is turned into an offset
            // from it. Blue: (1060, 120) minus the left half's (985, -50) gives (75, 170).
            var local = slotAt - new Vector2(half.Transform.LocalPosition.X, half.Transform.LocalPosition.Y);
            var slot = pieces.Decor($"Slot_{gem}", $"basement_slot_{gem}", local, half.Object);
            // Neighbours in the list tilt opposite ways: blue, pink and orange by 12, green and
            // purple by -12.
            slot.Transform.LocalRotation = (i % 2 == 0 ? 1f : -1f) * 12f;
            slot.Object.Tag = "rect";
            var box = slot.Object.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector2(120f, 120f), true);
            // The sprite is looked up under the same name that Build uses for the loose gem, so
            // gem and slot refer to one picture.
            var match = slot.Object.AddComponent<matching>();
            (match.sprt, match.g1, match.g2) = (pieces.Sprite(gem), left.Object, right.Object);
            slot.Object.AddComponent<Shine>().Enabled = false;
            RoomPieces.Sound(slot.Object, "chime_3");

            // The order of Gems sets the row: i from 0 to 4 gives x 830, 990, 1150, 1310 and 1470,
            // centred on the door.
            var brazierAt = new Vector2(MagicDoorX - 320f + (i * 160f), StandY + 60f);
            var brazier = pieces.Decor($"Brazier_{gem}", "basement_brazier", brazierAt);
            brazier.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            // Named through matching.Fires, so the matching script and this room share one name
            // for each fire. It has no parent, so its position is in room units and the brazier's
            // 0.7 scale does not touch it.
            var fire = pieces.Drift(matching.Fires[gem], new Vector2(brazierAt.X, brazierAt.Y + 50f), null, "basement_magic_fire", 14f, 34f, 70f, 0.9f, spread: 14f);
            (fire.StartColor, fire.EndColor) = (fires[gem], fires[gem].WithAlpha(0f));
            i++;
        }
    }

    /// <summary>
    /// The number n picks the object names, the tap handler and the field (cl1 or cl2) together, so
    /// a lamp always works its own light. Lights start hidden.
    /// </summary>
    private static void Lamps(ChamberPieces pieces, meuseum_basement basement)
    {
        (float X, int N)[] lamps = [(-1550f, 1), (650f, 2)];
        foreach (var (x, n) in lamps)
        {
            var light = pieces.Decor($"CrystalLight{n}", "basement_crystal_light", new Vector2(x, 250f));
            light.Object.SetActive(false);
            var lamp = pieces.Tap($"CrystalLamp{n}", "basement_crystal_lamp", new Vector2(x, 360f), basement,
                n == 1 ? nameof(meuseum_basement.crystallamp1) : nameof(meuseum_basement.crystallamp2));
            Also(lamp, RoomPieces.Sound(lamp.Object, "light_switch_2"));
            if (n == 1)
                basement.cl1 = light.Object;
            else
                basement.cl2 = light.Object;
        }
    }

    private static void Candles(ChamberPieces pieces, meuseum_basement basement)
    {
        var candles = new SceneObject?[CandleX.Length];
        for (var i = 0; i < CandleX.Length; i++)
        {
            // The handler receives i + 1, so candles count from 1 in taps and names, while the
            // candles array counts from 0: candle 1 is candles[0].
            var candle = pieces.Tap($"Candle{i + 1}", "basement_candle", new Vector2(CandleX[i], StandY + 110f), basement, nameof(meuseum_basement.candleburn), i + 1);
            var flame = pieces.Decor($"CandleFlame{i + 1}", "basement_flame", new Vector2(0f, 98f), candle.Object);
            // The last value runs from 0.6 to 0.9 across the four flames, so they do not sway
            // alike.
            DecorKit.Sway(flame.Object, 6f, 0.6f + (0.1f * i));
            Also(candle, RoomPieces.Sound(candle.Object, "pop_1"));
            candles[i] = candle.Object;
        }

        basement.candles = candles;
    }

    // The boards say what they show, a picture at a time: numbers 1 to 10 and the letters A to Z.
    private static void Boards(World world, ChamberPieces pieces)
    {
        var numbers = pieces.Decor("Numbers", "basement_number1", new Vector2(-1150f, 200f), takesTaps: true);
        var count = numbers.Object.AddComponent<ChangeSpritesOnClick1>();
        count.ChangeSprites = [.. NumberPictures.Select(pieces.Sprite)];
        // Index 0 matches basement_number1, the picture the board is created with.
        count.tempIndex = 0;
        // The Button must be added before Bounce is called, because Bounce looks it up to bind a
        // second action to the same tap.
        numbers.Object.AddComponent<Button>().Bind(count, nameof(ChangeSpritesOnClick1.Clicked));
        Bounce(numbers);

        var letters = pieces.Decor("Letters", "basement_letter_a", new Vector2(-870f, 200f), takesTaps: true);
        var abc = letters.Object.AddComponent<ChangeSpritesOnClick1>();
        abc.ChangeSprites = [.. LetterPictures.Select(pieces.Sprite)];
        letters.Object.AddComponent<Button>().Bind(abc, nameof(ChangeSpritesOnClick1.Clicked));
        Bounce(letters);
        _ = world;
    }

    /// <summary>
    /// Swells the board to 1.08 times its scale and back on each tap. The resting scale is read
    /// once, here, so any scaling of the board has to be done before this call.
    /// </summary>
    private static void Bounce(Image board)
    {
        var player = board.Object.AddComponent<ClipPlayer>();
        var rest = board.Transform.LocalScale;
        player.Clip = new AnimationClip("bounce").Scale("", (0f, rest), (0.08f, rest * 1.08f), (0.2f, rest));
        board.Object.GetComponent<Button>()!.Bind(player, nameof(ClipPlayer.Play));
    }

    private static void Creatures(ChamberPieces pieces, meuseum_basement basement)
    {
        var dragon = pieces.Tap("Dragon", "basement_dragon", new Vector2(-1000f, StandY + 168f), basement, nameof(meuseum_basement.dragon_click));
        dragon.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // As a child of the dragon the flame shares its 0.8 scale, so the offset of 380 comes to
        // 304 room units. It starts hidden.
        var fire = pieces.Decor("DragonFire", "basement_dragon_fire", new Vector2(380f, 0f), dragon.Object);
        fire.Object.SetActive(false);
        Also(dragon, RoomPieces.Sound(dragon.Object, "dragon_roar_1"));
        basement.dragon = dragon.Object;

        var pot = pieces.Tap("Pot", "basement_pot", new Vector2(350f, StandY + 120f), basement, nameof(meuseum_basement.pot_particle));
        var bubbles = pieces.Drift("PotBubbles", new Vector2(0f, 90f), pot.Object, "basement_bubble", 6f, 30f, 70f, 1.6f, spread: 25f);
        // For the pot and the book the sound sits on the particle object, not on the tapped
        // picture, and no play action is bound to the button as it is for the dragon.
        RoomPieces.Sound(bubbles.Object, "pop_2");
        basement.p1 = bubbles;

        var book = pieces.Tap("MagicBook", "basement_book", new Vector2(650f, StandY + 90f), basement, nameof(meuseum_basement.magic_book));
        var bats = pieces.Drift("Bats", new Vector2(0f, 60f), book.Object, "basement_bat", 3f, 56f, 160f, 2.4f, spread: 50f);
        bats.Spin = 40f;
        RoomPieces.Sound(bats.Object, "cartoon_whistle");
        basement.bat_p = bats;
    }

    /// <summary>
    /// All four pictures are children of the door object and call the same door_clicked, so a tap
    /// reaches door_script whichever is showing. The room starts with the shut picture visible and
    /// both leaves hidden.
    /// </summary>
    private static void SkeletonDoor(ChamberPieces pieces, meuseum_basement basement)
    {
        var at = new Vector2(-450f, StandY + 260f);
        var door = pieces.Empty("SkeletonDoor", at).AddComponent<door_script>();
        RoomPieces.Sound(door.Object, "obj16_door");
        var inside = pieces.Decor("SkeletonInside", "basement_skeleton_inside", Vector2.Zero, door.Object, takesTaps: true);
        inside.Object.AddComponent<Button>().Bind(door, nameof(door_script.door_clicked));
        var left = pieces.Tap("SkeletonLeft", "basement_skeleton_left", new Vector2(-240f, 0f), door, nameof(door_script.door_clicked), parent: door.Object);
        var right = pieces.Tap("SkeletonRight", "basement_skeleton_right", new Vector2(240f, 0f), door, nameof(door_script.door_clicked), parent: door.Object);
        var shut = pieces.Tap("SkeletonShut", "basement_skeleton_door", Vector2.Zero, door, nameof(door_script.door_clicked), parent: door.Object);
        // A tap on the shut door does two things: door_script handles the door, and the basement
        // component's skeleton method runs as well.
        shut.Object.GetComponent<Button>()!.Bind(basement, nameof(meuseum_basement.skeleton));
        (door.doorleftopen, door.doorrightopen, door.doorclose, door.doorclose2) = (left.Object, right.Object, shut.Object, null);
        left.Object.SetActive(false);
        right.Object.SetActive(false);
    }

    // The princess of the museum waits behind a padlock; the reward opens it and she can be carried.
    private static void LockedPrincess(World world, ChamberPieces pieces, meuseum_basement basement, SceneObject items)
    {
        var princess = CharacterKit.Build(world, items, LockedCharacter, new Vector2(0f, KingsBedchamber.StandingY)).Object;

        // Without her collider she would fall through the floor: she stands still until she is freed.
        if (princess.GetComponent<RigidBody>() is { } body)
            body.GravityScale = 0f;
        // The body and the first child may each carry a collider, so both are switched off.
        // ChildCount is checked first because a character without children has no child 0 to ask
        // for.
        if (princess.GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (princess.Transform.ChildCount > 0 && princess.Transform.GetChild(0).Object.GetComponent<BoxCollider>() is { } inner)
            inner.Enabled = false;
        basement.mirel = princess;

        var padlock = pieces.Empty("loack", new Vector2(0f, KingsBedchamber.StandingY + 40f));
        var picture = pieces.Decor("LockPicture", "basement_lock", Vector2.Zero, padlock, takesTaps: true);
        RoomPieces.Answers(picture, TapMotion.Wiggle, "obj10_cabinet");
        // The reward button is built on the padlock object, apart from the lock picture, whose own
        // tap only wiggles and sounds.
        LockKit.RewardButton(world, padlock, 1, 0f, 250f, "UnlockPrincess");
        basement.loack = padlock;
    }

    // The character that came down the lift stands on the pad; the others of the cast are not needed here.
    private static void Arrivals(World world, ChamberPieces pieces, SceneObject items)
    {
        var arrivals = pieces.Empty("LiftArrivals", Vector2.Zero, items);
        var checking = arrivals.AddComponent<character_checking>();
        var cast = new List<SceneObject?>();
        foreach (var member in Cast.Members)
        {
            // Every cast member is built on the same spot over the lift pad and switched off at
            // once, so none shows until character_checking, which holds them all, turns one on.
            var c = CharacterKit.Build(world, arrivals, member.Name, new Vector2(LiftX, KingsBedchamber.StandingY)).Object;
            c.SetActive(false);
            cast.Add(c);
        }

        // Both collections follow the order of Cast.Members, so one index means the same character
        // in each. They are separate copies, so changing an entry in one leaves the other alone.
        checking.array = [.. cast];
        checking.disablearray = [.. cast];
    }

    /// <summary>
    /// Adds a sound to a picture that already has a tap action, counting on Bind to keep the
    /// earlier binding. The picture must have a Button, as those from pieces.Tap do here; without
    /// one this throws.
    /// </summary>
    private static void Also(Image picture, AudioSource voice) => picture.Object.GetComponent<Button>()!.Bind(voice, nameof(AudioSource.Play));
}
