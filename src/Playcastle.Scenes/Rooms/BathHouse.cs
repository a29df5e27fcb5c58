using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The bath house, three screens wide. On the left the washroom: the main door, the bath tub with its tap,
/// stream, splash and curtain, three squeezable toys ("Frog" among them), a muddy child and the sponge, the
/// towel stand, the vanity with two basins that fill and drain, the mirror, a shelf with lotion, bath salts
/// and tissues, the toilet booth with two door leaves, flush lever and paper roll, and the vacuum cleaner.
/// In the middle the pattern-wheel washroom and the painting corner; on the right the bath corner with two
/// showers, a sink, candles and water toys. Layout numbers are canvas units of the room, origin at its
/// centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class BathHouse : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 5760f;

    public static readonly Vector2 TubAt = new(-2280f, FloorTop + 150f);
    public static readonly Vector2 CounterAt = new(-1180f, FloorTop + 130f);
    public static readonly Vector2 BoothAt = new(-500f, FloorTop + 280f);

    /// <summary>Where the muddy child stands and where its patches sit on it (its own units).</summary>
    public static readonly Vector2 MuddyChildAt = new(-1880f, KingsBedchamber.StandingY);

    public const float VacuumX = 40f;

    public static readonly Vector2 SpongeBasketAt = new(-2470f, FloorTop - 20f);

    public static readonly Vector2[] Patches = [new(-45f, 40f), new(55f, -60f), new(-30f, -170f)];

    /// <summary>The pictures the bath salts and the mirror may show; the room keeps which one each shows.</summary>
    public static readonly string[] SaltPictures = ["bath_salts1", "bath_salts2", "bath_salts3"];

    public static readonly string[] MirrorPictures = ["bath_mirror", "bath_mirror_steamy"];

    public int Index => 8;

    public string Name => "Bath House";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "bath_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new BathPieces(world, room);
        pieces.Rules();
        var wash = world.Create<WashRoom>("WashRoom", room);

        MainDoor(pieces, wash);
        Tub(pieces, wash);
        Counter(pieces, wash);
        Booth(pieces, wash);
        var vacuum = pieces.Decor("Vacuum", "bath_vacuum", new Vector2(VacuumX, FloorTop + 155f), takesTaps: true);
        var hum = vacuum.Object.AddComponent<ClipPlayer>();
        hum.Clip = new AnimationClip("hum")
            .Rotation("", (0f, 0f), (0.15f, -4f), (0.3f, 4f), (0.45f, -4f), (0.6f, 4f), (0.75f, -3f), (0.9f, 3f), (1.2f, 0f))
            .Position("", TrackAxes.X, (0f, new Vector3(VacuumX, 0f, 0f)), (0.6f, new Vector3(VacuumX + 60f, 0f, 0f)), (1.2f, new Vector3(VacuumX, 0f, 0f)));
        vacuum.Object.AddComponent<Button>().Bind(wash, nameof(WashRoom.VacuumClicked));
        wash.Vacuum = hum;
        (wash.NormalBursh, wash.OppsoiteBursh) = (pieces.Sprite("bath_brush"), pieces.Sprite("bath_brush"));

        var tissues = BathWing.Build(world, pieces, room, wash);

        var basket = pieces.Decor("SpongeBasket", "bath_basket", SpongeBasketAt).Object;
        var items = scaffold.ItemsInFront();
        BathWing.Brush(pieces, items);
        Loose(world, pieces, wash, items, basket);
        pieces.Decor("FloorStrip", "bath_floor_strip", new Vector2(0f, -480f));

        SaveKit.KeepRoom(world, scaffold, Index, ("BathSalts", SaltPictures), ("Mirror", MirrorPictures));

        // Made after the room's things are numbered for keeping: copies of a template are never kept.
        Templates(pieces, wash, items);
        BathWing.TissueTemplate(pieces, tissues);
        StarKit.FilmStarButton(world, -800f, -420f);

        CharacterPanelKit.Build(world, null);
        BathHouseDecor.Build(world, scaffold);

        // The child meets the washroom first.
        scaffold.Scroll.NormalizedPosition = 0f;
    }

    private static void MainDoor(BathPieces pieces, WashRoom wash)
    {
        var at = new Vector2(-2750f, FloorTop + 440f);
        var closed = pieces.Tap("CloseDoor", "bath_door_closed", at, wash, nameof(WashRoom.MainDoorClicked));
        var open = pieces.Tap("openDoor", "bath_door_open", at, wash, nameof(WashRoom.MainDoorClicked));
        open.Object.SetActive(false);
        (wash.openDoor, wash.CloseDoor) = (open.Object, closed.Object);
    }

    private static void Tub(BathPieces pieces, WashRoom wash)
    {
        var tap = pieces.Tap("TubTap", "bath_tub_tap", new Vector2(TubAt.X - 230f, TubAt.Y + 260f), wash, nameof(WashRoom.TubTapClicked));
        var spout = new Vector2(tap.Transform.LocalPosition.X + 45f, tap.Transform.LocalPosition.Y - 47f);
        var stream1 = pieces.Hanging("TapWater", "bath_stream1", spout, new Vector2(70f, 300f));
        var stream2 = pieces.Hanging("TapWater2", "bath_stream2", spout, new Vector2(70f, 300f));
        BathPieces.Sound(stream2.Object, "water_running", loop: true);
        (stream1.Enabled, stream2.Enabled) = (false, false);
        (wash.TapWater, wash.TapWater2) = (stream1, stream2);

        var tub = pieces.Decor("Tub", "bath_tub", TubAt);
        var splash = pieces.Empty("Partical", new Vector2(spout.X + 20f, TubAt.Y + 80f));
        var drops = splash.AddComponent<ParticleEffect>();
        drops.Sprite = pieces.Sprite("bath_drop");
        (drops.EmissionRate, drops.Lifetime, drops.StartSpeed, drops.Spread, drops.SpeedJitter) = (26f, 0.8f, 330f, 55f, 90f);
        (drops.Gravity, drops.StartSize, drops.EndSize, drops.PlayOnAwake) = (new Vector2(0f, -900f), 28f, 16f, true);
        var foam = pieces.Rising("Bubbles", new Vector2(120f, 0f), splash, "bath_bubble", 5f, 34f, 60f, 2.2f);
        foam.PlayOnAwake = true;
        splash.SetActive(false);
        wash.Partical = splash;
        _ = tub;

        var closed = pieces.Tap("CurtainClose", "bath_curtain_closed", new Vector2(TubAt.X, TubAt.Y + 250f), wash, nameof(WashRoom.CurtainClicked));
        var open = pieces.Tap("CurtainOpen", "bath_curtain_open", new Vector2(TubAt.X + 200f, TubAt.Y + 250f), wash, nameof(WashRoom.CurtainClicked));
        closed.Enabled = false;
        (wash.CurtainOpen, wash.CurtainClose) = (open, closed);

        // The toys sit on the rim, in front of the curtain.
        var rim = TubAt.Y + 130f;
        (wash.Frog, wash.Frog1) = Toy(pieces, wash, "Frog", "bath_frog", new Vector2(TubAt.X - 190f, rim), 1);
        (wash.Duck, wash.Duck1) = Toy(pieces, wash, "Duck", "bath_duck", new Vector2(TubAt.X - 60f, rim), 2);
        (wash.Pombel, wash.Pombel1) = Toy(pieces, wash, "Pombel", "bath_whale", new Vector2(TubAt.X + 70f, rim), 3);
    }

    // The frog's taps also count towards its achievement (the frame animation reports every press of "Frog"),
    // and it gives a little squish of its own on the way back.
    private static (Image Normal, Image Squeezed) Toy(BathPieces pieces, WashRoom wash, string name, string sprite, Vector2 at, int number)
    {
        var normal = pieces.Tap(name, sprite, at, wash, nameof(WashRoom.ToysClicked), number);
        var squeezed = pieces.Tap(name + "1", sprite + "_squeezed", at, wash, nameof(WashRoom.ToysClicked), number);
        squeezed.Enabled = false;
        if (name == "Frog")
        {
            var report = normal.Object.AddComponent<Game.Decor.SpriteAnimation1>();
            report.pics = [pieces.Sprite(sprite + "_squeezed"), pieces.Sprite(sprite)];
            (report.oneTimePlay, report.timeDeleay) = (true, 0.5f);
            BathPieces.Also(squeezed, report, nameof(Game.Decor.FrameAnimation.PlayAnimation));
            BathPieces.Also(normal, report, nameof(Game.Decor.FrameAnimation.PlayAnimation));
        }

        return (normal, squeezed);
    }

    private static void Counter(BathPieces pieces, WashRoom wash)
    {
        var mirror = pieces.Decor("Mirror", "bath_mirror", new Vector2(CounterAt.X, CounterAt.Y + 330f), takesTaps: true);
        var swap = mirror.Object.AddComponent<ChangeSpritesOnClick1>();
        (swap.Image1, swap.Image2) = (pieces.Sprite("bath_mirror"), pieces.Sprite("bath_mirror_steamy"));
        BathPieces.Sound(mirror.Object, "whoosh_1");
        mirror.Object.AddComponent<Button>().Bind(swap, nameof(ChangeSpritesOnClick1.Clicked));

        pieces.Decor("Counter", "bath_counter", CounterAt);
        var top = CounterAt.Y + 130f;
        var basins = new[] { CounterAt.X - 190f, CounterAt.X + 190f };
        for (var n = 1; n <= 2; n++)
        {
            var x = basins[n - 1];
            var water = pieces.Decor(n == 1 ? "BasinWater" : "BasinWater2", "bath_basin_water", new Vector2(x, top - 62f));
            water.Color = Color.White.WithAlpha(0f);
            var tapImage = pieces.Tap($"BasinTap{n}", "bath_basin_tap", new Vector2(x - 36f, top + 60f), wash, nameof(WashRoom.BasinTapClicked), n);
            var stream = pieces.Hanging(n == 1 ? "BasinTapWater" : "BasinTapWater2", "bath_basin_stream", new Vector2(x, top + 19f), new Vector2(36f, 70f));
            BathPieces.Sound(stream.Object, "water_running", loop: true);
            stream.Enabled = false;
            _ = tapImage;
            if (n == 1)
                (wash.BasinWater, wash.BasinTapWater) = (water, stream);
            else
                (wash.BasinWater2, wash.BasinTapWater2) = (water, stream);
        }

        pieces.Decor("SoapDish", "bath_soap_dish", new Vector2(CounterAt.X, top - 15f));
    }

    private static void Booth(BathPieces pieces, WashRoom wash)
    {
        pieces.Decor("Booth", "bath_booth", BoothAt);
        var floor = BoothAt.Y - 280f;
        var toilet = pieces.Decor("Toilet", "bath_toilet", new Vector2(BoothAt.X, floor + 175f)).Object;
        var swirl = pieces.Decor("ToiletWater", "bath_toilet_water", new Vector2(0f, -11f), toilet);
        swirl.Enabled = false;
        wash.ToiletWater = swirl;

        var leverAt = new Vector2(BoothAt.X - 100f, floor + 300f);
        var off = pieces.Tap("FlushLeverOff", "bath_flush_off", leverAt, wash, nameof(WashRoom.Flush));
        var on = pieces.Tap("FlushLeverOn", "bath_flush_on", leverAt, wash, nameof(WashRoom.Flush));
        on.Enabled = false;
        (wash.FlushLeverOff, wash.FlushLeverOn) = (off, on);

        // On the booth's outside wall, so the paper can be pulled with the doors shut; the pieces fall to the floor.
        var rollAt = new Vector2(BoothAt.X + 310f, floor + 250f);
        pieces.Tap("ToiletRoll", "bath_paper_roll", rollAt, wash, nameof(WashRoom.ToiletRollerClicked));
        var hang = pieces.Empty("ToiletPaperPosition", new Vector2(rollAt.X, rollAt.Y - 120f));
        wash.ToiletPaperPosition = hang.Transform;

        // The seat a character can sit on, there only while the booth stands open.
        var seat = pieces.Empty("ToiletSeat", new Vector2(BoothAt.X, floor + 180f));
        seat.Tag = "Chair";
        var seatBox = seat.AddComponent<BoxCollider>();
        (seatBox.Size, seatBox.IsTrigger) = (new Vector2(160f, 200f), true);
        wash.ToiletSeatCollider = seatBox;

        var doorY = BoothAt.Y + 220f - 245f;
        string[] sides = ["l", "r"];
        var leaves = new Image[4];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var at = new Vector2(BoothAt.X + (side * 100f), doorY);
            leaves[i] = pieces.Tap(i == 0 ? "DoorL" : "DoorR", $"bath_booth_door_{sides[i]}", at, wash, nameof(WashRoom.ToiletDoorClicked));

            // An open leaf is folded against its side of the frame, clear of the lever inside.
            var folded = new Vector2(BoothAt.X + (side * 190f), doorY);
            leaves[i + 2] = pieces.Tap(i == 0 ? "OpenDoorL" : "OpenDoorR", $"bath_booth_door_{sides[i]}_open", folded, wash, nameof(WashRoom.ToiletDoorClicked));
            leaves[i + 2].Enabled = false;
        }

        (wash.DoorL, wash.DoorR, wash.OpenDoorL, wash.OpenDoorR) = (leaves[0], leaves[1], leaves[2], leaves[3]);
        seat.SetActive(false);
    }

    private static void Loose(World world, BathPieces pieces, WashRoom wash, SceneObject items, SceneObject basket)
    {
        // The towel stand: the towel lifted off it can be carried and hangs itself back when brought to it.
        var standAt = new Vector2(-1660f, FloorTop + 220f);
        var stand = pieces.Tap("TowelStand", "bath_towel_stand", standAt, wash, nameof(WashRoom.TowelClicked));
        var empty = pieces.Decor("TowelStandEmpty", "bath_towel_stand_empty", standAt);
        empty.Enabled = false;
        (wash.TowelStand, wash.TowelStandEmpty) = (stand, empty);
        var hook = pieces.Empty("TowelHook", new Vector2(standAt.X, standAt.Y + 90f));
        hook.Tag = BathWing.FixedTag;
        var hookBox = hook.AddComponent<BoxCollider>();
        (hookBox.Size, hookBox.IsTrigger) = (new Vector2(150f, 220f), true);
        hook.AddComponent<TowelCollider>();
        hook.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        // Lifted off, it drops beside the stand, clear of the hook (touching the hook hangs it back at once).
        var towel = pieces.Item("Towel", "bath_towel", new Vector2(standAt.X + 200f, standAt.Y + 20f), items);
        towel.AddComponent<boundaries>().MainCamera = world.Camera;
        towel.SetActive(false);
        wash.Towel = towel;

        var soapAt = new Vector2(CounterAt.X, CounterAt.Y + 150f);
        var soap = pieces.Item("Soap", "bath_soap", soapAt, items);
        soap.GetComponent<RigidBody>()!.GravityScale = 0f;
        soap.AddComponent<SetPosition>().myPos = new Vector3(soapAt, 0f);
        BathPieces.Sound(soap, "pop_2");

        MuddyChild(world, pieces, items, basket);
    }

    private static void Templates(BathPieces pieces, WashRoom wash, SceneObject items)
    {
        var paper = pieces.Item("ToiletPaper", "bath_paper", Vector2.Zero, items);
        paper.SetActive(false);
        wash.ToiletPaperTemplate = paper;
    }

    private static void MuddyChild(World world, BathPieces pieces, SceneObject items, SceneObject basket)
    {
        var child = CharacterKit.Build(world, items, "boy1", MuddyChildAt).Object;
        for (var i = 0; i < Patches.Length; i++)
        {
            var mud = pieces.Decor($"Mud{i + 1}", "bath_mud", Patches[i], child);
            var patch = mud.Object;
            patch.Layer = BathPieces.PatchLayer;
            var box = patch.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (mud.Size, true);
            BathPieces.Sound(patch, "obj31_water_drop");
            patch.AddComponent<WaterSplashCollider>();
        }

        // The sponge waits in its basket by the tub and goes back into it, as it was, when it is brought there.
        var basketAt = SpongeBasketAt;
        basket.Tag = BathWing.FixedTag;
        var basketBox = basket.AddComponent<BoxCollider>();
        (basketBox.Size, basketBox.Offset, basketBox.IsTrigger) = (new Vector2(220f, 80f), new Vector2(0f, 10f), true);
        var sponge = pieces.Item("Sponge", "bath_sponge", new Vector2(basketAt.X, basketAt.Y + 60f), items, "sponge");
        sponge.AddComponent<reset_state>().parent = basket;
        BathPieces.Sound(sponge, "pop_2");
        var bubbles = pieces.Rising("SpongeBubbles", new Vector2(0f, 40f), sponge, "bath_bubble", 4f, 30f, 50f, 1.4f);
        bubbles.PlayOnAwake = true;
    }
}
