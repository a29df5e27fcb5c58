/*
 * Builds the bath wing's objects and wires taps to the controllers that react to them. Build runs
 * four private builders in turn: the pattern wheel with its lamp and fountain, the wall shelf, the
 * painting corner and the bath corner. Each makes pictures through the shared BathPieces and
 * stores the ones a controller needs in its fields. TissueTemplate and Brush are separate calls;
 * TissueTemplate needs the TissueController that Build returns, because it hangs the tissue on the
 * mask made there. The class keeps no state of its own beyond fixed positions and names, so what
 * lasts lives in the scene objects and their components.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Core;
using Playcastle.Game.Decor;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Game.Rooms.PatternWheel;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The bath house beyond the washroom: the pattern-wheel washroom under its arch (wheel and pointer, two
/// pattern slots, crystal lamp, the cover shown while it is locked), the angel fountain, the painting corner
/// (easel, picture, brush, colour pots), the wall shelf, and the bath corner (two showers with turning
/// wheels, the sink with its two knobs, candles, incense, squeezy toys, the bucket and the water pistol).
/// </summary>
internal static class BathWing
{
    public const float FloorTop = BathHouse.FloorTop;

    /// <summary>
    /// Anchors the wheel and pointer in both axes, but the stand, the two pattern slots and the
    /// lamp only in x. Changing the Y here leaves the slots at 120 and the lamp at 390.
    /// </summary>
    public static readonly Vector2 WheelAt = new(600f, -40f);

    /// <summary>The wheel's segments clockwise from the top, as the wheel's picture draws them.</summary>
    public static readonly string[] Segments = ["ice", "leaf", "flower", "star", "ice", "leaf", "flower", "star"];

    /// <summary>
    /// Distance from the wheel's centre to the middle of each segment box. The pointer's box sits
    /// 165 above that centre, so this radius, the box height and the pointer's offset have to be
    /// changed together.
    /// </summary>
    public const float SegmentRadius = 150f;

    /// <summary>A tag the drag controller never picks up: for the colliders of things that stay put.</summary>
    public const string FixedTag = "rect";

    /// <summary>
    /// Shared by Painting and Brush, so the brush keeps its place beside the easel when this moves.
    /// The pots follow it only in x; their height comes from the floor.
    /// </summary>
    public static readonly Vector2 EaselAt = new(1640f, FloorTop + 260f);

    /// <summary>Where the candles' flames burn, on the tray's three candles.</summary>
    private static readonly Vector2[] CandleFlames = [new(-70f, 25f), new(0f, 65f), new(70f, 5f)];

    /// <summary>Builds the wing; returns the tissue box, whose tissue is made once the room's things are numbered.</summary>
    public static TissueController Build(World world, BathPieces pieces, SceneObject room, WashRoom wash)
    {
        PatternRoom(world, pieces, room);
        var tissues = Shelf(pieces, wash);
        Painting(pieces);
        BathCorner(world, pieces);
        return tissues;
    }

    private static void PatternRoom(World world, BathPieces pieces, SceneObject room)
    {
        // Made first because the tap handlers below capture it, and its pattern, water and popup
        // fields are filled in as those objects come into being.
        var controller = world.Create<washroom>("washroom", room);
        pieces.Decor("WheelStand", "bath_wheel_stand", new Vector2(WheelAt.X, FloorTop + 200f));
        var wheelImage = pieces.Decor("circle", "bath_wheel", WheelAt, takesTaps: true);
        var wheel = wheelImage.Object;
        var spin = wheel.AddComponent<RotationAnim>();
        // The spin component starts switched off, so the wheel is at rest when the room opens.
        spin.Enabled = false;
        BathPieces.Sound(wheel, "cartoon_whistle");
        var wheelButton = wheel.AddComponent<Button>();
        wheelButton.AddListener(() => controller.circle(wheel));
        // The wheel's sound must already be attached by the Sound call above, since GetComponent
        // is taken here as non-null. One tap runs both the controller's circle method and this
        // sound.
        wheelButton.Bind(wheel.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
        for (var i = 0; i < Segments.Length; i++)
        {
            // Boxes along the rim, turning with the wheel; neighbours overlap a little at the pointer's height, so
            // wherever the wheel stops the pointer rests on at least one.
            var angle = MathF.PI / 2f - (i * MathF.PI / 4f);
            // Segment 0 lies at 90 degrees, straight up, and each later one 45 degrees further
            // clockwise: segment 2 is at 0 degrees, on the right. The position is relative to the
            // wheel, its parent, so it turns along with it.
            var segment = pieces.Empty(Segments[i], new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SegmentRadius, wheel);
            // Turns the box so its long side follows the rim: 0 degrees for the top segment, -90
            // for the one on the right.
            segment.Transform.LocalRotation = (angle * 180f / MathF.PI) - 90f;
            segment.Tag = FixedTag;
            // With the wheel stopped halfway between two segments, the pointer is 165 × sin 22.5°,
            // about 63 units, along from each box's middle. Half the width is 75, so both boxes
            // still reach it; a width under about 126 would open gaps.
            var box = segment.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector2(150f, 90f), true);
        }

        var pointerImage = pieces.Decor("pointer", "bath_wheel_pointer", new Vector2(WheelAt.X, WheelAt.Y + 245f));
        var pointer = pointerImage.Object;
        pointer.Tag = FixedTag;
        // The picture's centre is 245 above the wheel's, and the offset of -80 brings the box down
        // to 165. It spans 153 to 177, inside the 105 to 195 covered by the top segment, and its
        // 12 units of width keep the reading narrow.
        var pointerBox = pointer.AddComponent<BoxCollider>();
        (pointerBox.Size, pointerBox.Offset, pointerBox.IsTrigger) = (new Vector2(12f, 24f), new Vector2(0f, -80f), true);
        // A kinematic body takes part in contacts without falling under gravity, so the pointer
        // stays above the wheel.
        pointer.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        pointer.AddComponent<pointer_collision>();
        // Off from the start, so the pointer reads no segment until its box is enabled.
        pointerBox.Enabled = false;
        spin.pointer = pointer;

        (controller.ice, controller.leaf, controller.flower, controller.star) = Slots(pieces, "PatternSlot1", new Vector2(WheelAt.X - 360f, 120f), "");
        (controller.ice1, controller.leaf1, controller.flower1, controller.star1) = Slots(pieces, "PatternSlot2", new Vector2(WheelAt.X + 360f, 120f), "1");

        var lamp = pieces.Decor("CrystalLamp", "bath_crystal_lamp", new Vector2(WheelAt.X + 360f, 390f), takesTaps: true);
        var glow = pieces.Decor("CrystalGlow", "bath_crystal_glow", new Vector2(0f, -40f), lamp.Object);
        glow.Transform.SetAsFirstSibling();
        // Hidden until needed; the lamp's tap hands this same object to the controller.
        glow.Object.SetActive(false);
        BathPieces.Sound(lamp.Object, "light_switch_1");
        var lampButton = lamp.Object.AddComponent<Button>();
        lampButton.AddListener(() => controller.crystallamp1(glow.Object));
        lampButton.Bind(lamp.Object.GetComponent<AudioSource>()!, nameof(AudioSource.Play));

        var fountain = pieces.Decor("AngelFountain", "bath_fountain", new Vector2(1280f, FloorTop + 220f), takesTaps: true);
        // Placed relative to the fountain. The tap handler and the controller's water2 field both
        // refer to this one jet, so replacing it means updating both.
        var jet = pieces.Spray("FountainWater", new Vector2(50f, 100f), fountain.Object, "bath_drop", new Vector2(0.35f, 1f), 300f, 22f, 14f, 26f);
        BathPieces.Sound(jet.Object, "water_running", loop: true);
        fountain.Object.AddComponent<Button>().AddListener(() => controller.angels(jet));
        controller.water2 = jet;

        // The room opens behind the lock popup until its reward film has been watched.
        controller.popup = LockKit.Popup(world, RoomUnlocks.Washroom);

    }

    /// <summary>
    /// Builds one slot frame with its four patterns stacked at the frame's centre. The caller
    /// unpacks the result by position, so the order ice, leaf, flower, star must match the fields
    /// it assigns. The suffix keeps the names of the two slots apart: "ice_slot" and "ice_slot1".
    /// </summary>
    private static (SceneObject Ice, SceneObject Leaf, SceneObject Flower, SceneObject Star) Slots(BathPieces pieces, string name, Vector2 at, string suffix)
    {
        var frame = pieces.Decor(name, "bath_slot_frame", at).Object;
        // Set up as a single burst of 14 sparkles: it does not loop, and its steady emission rate
        // is zero.
        var burst = frame.AddComponent<ParticleEffect>();
        burst.Sprite = pieces.Sprite("ui_sparkle");
        (burst.Loop, burst.Duration, burst.Burst, burst.EmissionRate) = (false, 0.6f, 14, 0f);
        (burst.Lifetime, burst.StartSpeed, burst.Spread, burst.StartSize, burst.EndSize) = (0.8f, 220f, 180f, 40f, 10f);
        BathPieces.Sound(frame, "sparkle_1");
        SceneObject Pattern(string shape)
        {
            var o = pieces.Decor(shape + "_slot" + suffix, "bath_pattern_" + shape, Vector2.Zero, frame).Object;
            // All four start hidden, so the frame looks empty at first.
            o.SetActive(false);
            return o;
        }

        return (Pattern("ice"), Pattern("leaf"), Pattern("flower"), Pattern("star"));
    }

    private static TissueController Shelf(BathPieces pieces, WashRoom wash)
    {
        // Left of the mirror and low enough to stay clear of the star bar and the buttons in the top right corner.
        var at = new Vector2(BathHouse.CounterAt.X - 300f, 170f);
        var shelf = pieces.Decor("Shelf", "bath_shelf", at).Object;
        shelf.Tag = "surface";
        // The box's top edge is 20 + 15 = 35 above the shelf's centre, the same 35 used for the
        // top below. Change one and things let go on the shelf no longer rest at the height where
        // its own props stand.
        var board = shelf.AddComponent<BoxCollider>();
        (board.Size, board.Offset) = (new Vector2(480f, 30f), new Vector2(0f, 20f));
        shelf.AddComponent<Collision>();
        // Room height of the board's surface: 170 + 35 = 205. Props add about half their own
        // height, so the lotion's centre is at 290.
        var top = at.Y + 35f;
        pieces.Tap("Lotion", "bath_lotion", new Vector2(at.X - 170f, top + 85f), wash, nameof(WashRoom.LotionClicked));

        var salts = pieces.Decor("BathSalts", "bath_salts1", new Vector2(at.X - 40f, top + 85f), takesTaps: true).Object;
        var cycle = salts.AddComponent<ChangeSpritesOnClick>();
        // Starts with the second picture because the first is already showing, and ends with the
        // first so the round closes.
        cycle.ChangeSprites = [pieces.Sprite("bath_salts2"), pieces.Sprite("bath_salts3"), pieces.Sprite("bath_salts1")];
        (cycle.Image1, cycle.Image2) = (pieces.Sprite("bath_salts1"), pieces.Sprite("bath_salts2"));
        BathPieces.Sound(salts, "pop_2");
        salts.AddComponent<Button>().Bind(cycle, nameof(ChangeSpritesOnClick.Clicked));

        var box = pieces.Decor("TissueBox", "bath_tissue_box", new Vector2(at.X + 140f, top + 75f), takesTaps: true).Object;
        var tissues = box.AddComponent<TissueController>();
        BathPieces.Sound(box, "obj24_tissue");
        box.AddComponent<Button>().Bind(tissues, nameof(TissueController.TissueBoxClicked));
        // Marks the box's opening, 75 above its centre. TissueTemplate parents the tissue here and
        // fails if this has not been set.
        var mask = pieces.Empty("TissueMask", new Vector2(0f, 75f), box);
        tissues.TissueMask = mask.Transform;
        return tissues;
    }

    /// <summary>The tissue the box gives out copies of: a loose thing that falls out of the box's opening.</summary>
    public static void TissueTemplate(BathPieces pieces, TissueController tissues)
    {
        var tissue = pieces.Decor("Tissue", "bath_tissue", Vector2.Zero, tissues.TissueMask!.Object).Object;
        var tissueBox = tissue.AddComponent<BoxCollider>();
        tissueBox.Size = new Vector2(100f, 110f);
        tissue.Layer = DragAndDropOrlo.DroppedItemLayer;
        tissue.AddComponent<RigidBody>();
        // The pattern tissue itself stays hidden.
        tissue.SetActive(false);
        tissues.tissue = tissue;
    }

    private static void Painting(BathPieces pieces)
    {
        var easelAt = EaselAt;
        pieces.Decor("Easel", "bath_easel", easelAt);
        var picture = pieces.Decor(BurshTipHandler.PictureName, "bath_picture", new Vector2(easelAt.X, easelAt.Y + 80f));
        // Fully transparent rather than disabled: the easel looks blank while the picture object
        // stays active with its collider.
        picture.Color = Color.White.WithAlpha(0f);
        var o = picture.Object;
        o.Tag = BurshTipHandler.PaintTag;
        var box = o.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (picture.Size, true);
        Steady(pieces, o, picture.Size);

        string[] pots = ["Red", "Blue", "Green", "Pink"];
        for (var i = 0; i < pots.Length; i++)
        {
            // The name gives the sprite, "Red" becoming "bath_pot_red", and the pots stand 115
            // apart, at x 1470, 1585, 1700 and 1815.
            var pot = pieces.Decor(pots[i], "bath_pot_" + pots[i].ToLowerInvariant(), new Vector2(easelAt.X - 170f + (i * 115f), FloorTop + 15f)).Object;
            pot.Tag = BurshTipHandler.PaintTag;
            var potBox = pot.AddComponent<BoxCollider>();
            (potBox.Size, potBox.IsTrigger) = (new Vector2(90f, 60f), true);
            // The cover is larger than the pot's own 90 by 60 box, so it takes presses around the
            // edges too.
            Steady(pieces, pot, new Vector2(110f, 110f));
        }
    }

    /// <summary>The paint brush, standing by the easel's right leg, among the room's loose things; its tip carries the paint.</summary>
    public static void Brush(BathPieces pieces, SceneObject items)
    {
        var brush = pieces.Item("Bursh", "bath_brush", new Vector2(EaselAt.X + 230f, FloorTop + 140f), items);
        BathPieces.Sound(brush, "obj23_brush");
        // Hangs 115 below the brush's centre and moves with it, so the paint handler works from
        // the bristle end rather than the whole brush.
        var tip = pieces.Empty("BurshTip", new Vector2(0f, -115f), brush);
        var tipBox = tip.AddComponent<BoxCollider>();
        (tipBox.Size, tipBox.IsTrigger) = (new Vector2(40f, 50f), true);
        tip.AddComponent<BurshTipHandler>();
    }

    // Paint takes its colour by tag, so the pots and the picture cannot carry a fixed tag themselves: a press
    // lands on this cover first and leaves them where they stand. It meets nothing in the physics.
    private static void Steady(BathPieces pieces, SceneObject o, Vector2 size)
    {
        var cover = pieces.Empty("Steady", Vector2.Zero, o);
        cover.Tag = FixedTag;
        cover.Layer = CharacterKit.PressOnlyLayer;
        var box = cover.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, true);
    }

    /// <summary>
    /// Builds everything that answers to one BathScene. Taps are bound by method name, and where
    /// there are several alike an index goes along to tell them apart.
    /// </summary>
    private static void BathCorner(World world, BathPieces pieces)
    {
        var bath = world.Create<BathScene>("BathScene", pieces.Empty("BathCorner", Vector2.Zero));
        var showers = new (ParticleEffect Spray, SceneObject Wheel)[2];
        // The x of the two showers; the toys, the bucket and the water pistol are placed from the
        // same values, so moving a shower takes them with it.
        float[] xs = [2030f, 2640f];
        for (var i = 0; i < 2; i++)
        {
            var shower = pieces.Decor($"Shower{i + 1}", "bath_shower", new Vector2(xs[i], FloorTop + 310f)).Object;
            var spray = pieces.Spray(i == 0 ? "shower1" : "shower2", new Vector2(60f, 190f), shower, "bath_drop", -Vector2.UnitY, 260f, 40f, 18f, 24f);
            BathPieces.Sound(spray.Object, "water_running", loop: true);
            // The index i tells ShowerClicked which shower was turned. The wheel is a child of its
            // shower, so its position is relative to it.
            var wheel = pieces.Tap(i == 0 ? "wheel1" : "wheel2", "bath_shower_wheel", new Vector2(-60f, -20f), bath, nameof(BathScene.ShowerClicked), i, shower).Object;
            BathPieces.Sound(wheel, "obj29_squeak_toy");
            showers[i] = (spray, wheel);
        }

        (bath.shower1, bath.wheel1, bath.shower2, bath.wheel2) = (showers[0].Spray, showers[0].Wheel, showers[1].Spray, showers[1].Wheel);

        var sinkAt = new Vector2(2335f, FloorTop + 190f);
        pieces.Decor("Sink", "bath_sink", sinkAt);
        var water = pieces.Decor("sinkWater", "bath_sink_water", new Vector2(sinkAt.X, sinkAt.Y + 124f));
        // Transparent but enabled, unlike the drain picture below, which is switched off; code
        // that shows them has to treat the two differently.
        water.Color = Color.White.WithAlpha(0f);
        bath.sinkWater = water;
        var tap = pieces.Spray("SinkTap", new Vector2(sinkAt.X, sinkAt.Y + 150f), null, "bath_drop", -Vector2.UnitY, 120f, 30f, 5f, 20f);
        // Drops live for only 0.22, which keeps the stream short: the basin's water is just 26
        // units below the tap (150 - 124).
        tap.Lifetime = 0.22f;
        bath.tapWater = tap;
        pieces.Tap("SinkOn", "bath_knob_on", new Vector2(sinkAt.X - 90f, sinkAt.Y + 260f), bath, nameof(BathScene.SinkOnClicked));
        pieces.Tap("SinkOff", "bath_knob_off", new Vector2(sinkAt.X + 90f, sinkAt.Y + 260f), bath, nameof(BathScene.SinkOffClicked));

        var lever = pieces.Tap("flushLever", "bath_flush_off", new Vector2(sinkAt.X + 120f, sinkAt.Y + 90f), bath, nameof(BathScene.FlushLeverClicked));
        bath.flushLever = lever.Object;
        // Adds the sound beside the handler that Tap has already bound, so one press does both.
        BathPieces.Also(lever, BathPieces.Sound(lever.Object, "obj31_water_drop"), nameof(AudioSource.Play));
        var drain = pieces.Decor("flushWater", "bath_toilet_water", new Vector2(sinkAt.X, sinkAt.Y + 126f));
        drain.Enabled = false;
        bath.flushWater = drain;

        string[] toys = ["bath_boat", "bath_fish"];
        var toyImages = new Image[toys.Length];
        for (var i = 0; i < toys.Length; i++)
        {
            toyImages[i] = pieces.Tap($"BathToy{i + 1}", toys[i], new Vector2(xs[i] + 70f, FloorTop + 120f), bath, nameof(BathScene.ToyClicked), i);
            BathPieces.Also(toyImages[i], BathPieces.Sound(toyImages[i].Object, "obj29_squeak_toy"), nameof(AudioSource.Play));
        }

        // The toy, toyOk and toyDeform arrays run in step with the toys list, and ToyClicked
        // receives that same index: 0 is the boat, 1 the fish. A new toy also needs a "_squeezed"
        // sprite and a further x in xs.
        bath.toy = toyImages;
        bath.toyOk = [.. toys.Select(pieces.Sprite)];
        bath.toyDeform = [.. toys.Select(t => pieces.Sprite(t + "_squeezed"))];

        var shelfAt = new Vector2(2335f, 190f);
        pieces.Decor("CandleShelf", "bath_shelf", shelfAt);
        var top = shelfAt.Y + 35f;
        var candles = pieces.Tap("Candles", "bath_candles", new Vector2(shelfAt.X - 130f, top + 110f), bath, nameof(BathScene.CandleClicked));
        // One flame for each entry in CandleFlames, placed relative to the candles' picture, so a
        // redrawn picture needs new offsets there.
        bath.candel1Flame = [.. CandleFlames.Select((at, k) => Flame(pieces, candles.Object, $"Flame{k + 1}", at))];
        var candle = pieces.Tap("Candle", "bath_candle", new Vector2(shelfAt.X + 40f, top + 110f), bath, nameof(BathScene.Candle2Clicked));
        bath.candel2Flame = Flame(pieces, candle.Object, "Flame", new Vector2(0f, 95f));
        var incense = pieces.Tap("Incense", "bath_incense", new Vector2(shelfAt.X + 170f, top + 115f), bath, nameof(BathScene.DecoClicked));
        var smoke = pieces.Rising("smoke", new Vector2(0f, 75f), incense.Object, "bath_smoke", 3f, 40f, 45f, 2.4f);
        // The incense smokes from the moment the room opens, as the candles burn.
        smoke.PlayOnAwake = true;
        bath.smoke = smoke;
        foreach (var lit in new[] { candles, candle, incense })
            BathPieces.Also(lit, BathPieces.Sound(lit.Object, "sparkle_2"), nameof(AudioSource.Play));

        var bucket = pieces.Decor("WaterBucket", "bath_bucket", new Vector2(xs[1] - 165f, FloorTop + 20f)).Object;
        bucket.AddComponent<WaterBucket>();
        var gun = pieces.Decor("WaterCannon", "bath_water_gun", new Vector2(xs[0] + 170f, FloorTop + 30f)).Object;
        gun.Tag = "WaterItems";
        var gunBox = gun.AddComponent<BoxCollider>();
        gunBox.Size = new Vector2(190f, 140f);
        // A child of the pistol, so the jet leaves from the same spot, 85 right and 30 up,
        // wherever the pistol is moved.
        var jet = pieces.Spray("waterParticle", new Vector2(85f, 30f), gun, "bath_drop", new Vector2(1f, 0.25f), 520f, 40f, 8f, 22f);
        gun.AddComponent<WaterCannon>().waterParticle = jet;
    }

    /// <summary>
    /// Makes a flame that is already burning when the room opens; the caller keeps the returned
    /// effect in the BathScene field for its candle.
    /// </summary>
    private static ParticleEffect Flame(BathPieces pieces, SceneObject candle, string name, Vector2 at)
    {
        var flame = pieces.Rising(name, at, candle, "bath_flame", 8f, 30f, 12f, 0.5f);
        flame.PlayOnAwake = true;
        return flame;
    }
}
