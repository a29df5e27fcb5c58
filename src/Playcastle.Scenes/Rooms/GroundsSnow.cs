/*
 * Builds the snowy corner in four steps, run in order by Build: the snowman with its loose parts
 * and snowball, the ice block over the turtle, the mole with the hammer, and the jewels with the
 * crown. Much of it starts hidden, transparent or untappable, and the attached controllers are
 * given references to those pieces. Pieces meant to be carried go under the items object, while
 * fixed ones stay under the room or their own parent. Build hands back the ice block's controller
 * and the buried diamond, and nothing else is kept here apart from the fixed layout tables.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;

namespace Playcastle.Scenes.Rooms;

/// <summary>The snowy corner: the snowman and its loose parts, the ice block with the turtle, the mole, the hammer, the jewel rock and the crown, a buried diamond and a snowball.</summary>
internal static class GroundsSnow
{
    /// <summary>
    /// The snowman's box is 160 by 420 and raised by 80, so from this point it covers x 840 to 1000
    /// and y -400 to 20. Moving the snowman moves that range towards or away from the loose parts
    /// and the snowball.
    /// </summary>
    public static readonly Vector2 SnowmanAt = new(920f, -270f);

    /// <summary>Where the ice block stands on the frozen end of the pond, before the palm's foot.</summary>
    public static readonly Vector2 IceBlockAt = new(605f, -120f);

    /// <summary>The snowball lies in the snow by the snowman, clear of its box (a part there would put itself on).</summary>
    public static readonly Vector2 SnowballAt = new(1252f, -345f);

    /// <summary>The loose parts by name, their picture and where they lie in the snow.</summary>
    public static readonly (string Name, string Sprite, Vector2 At)[] LooseParts =
    [
        ("SnowHead", "grounds_snowman_upper", new Vector2(1100f, -305f)),
        ("SnowHat", "grounds_snowman_hat", new Vector2(1372f, -335f)),
        ("roomal", "grounds_snowman_scarf", new Vector2(1100f, -158f)),
        ("SnowArms", "grounds_snowman_arms", new Vector2(1320f, -113f)),
        ("SnowBoots", "grounds_snowman_boots", new Vector2(1335f, -221f)),
    ];

    /// <summary>Builds the corner; returns the ice block and the buried diamond, which the room keeps under numbers of its own.</summary>
    public static (HammerIceHit Ice, SceneObject Diamond) Build(World world, GroundsPieces pieces, SceneObject items)
    {
        Snowman(world, pieces, items);
        var ice = Ice(world, pieces);
        Mole(world, pieces, items);
        return (ice, Jewels(world, pieces, items));
    }

    private static void Snowman(World world, GroundsPieces pieces, SceneObject items)
    {
        var body = pieces.Decor("Snowman", "grounds_snowman_base", SnowmanAt, takesTaps: true);
        var snowman = body.Object.AddComponent<SnowManColliderController>();
        pieces.Trigger(body.Object, new Vector2(160f, 420f), new Vector2(0f, 80f));
        GroundsPieces.Sound(body.Object, "snow_pat");
        // The body and the head both start the dance, since the head is a picture of its own that
        // takes taps. Both buttons begin with Interactable false, so a tap on an unfinished
        // snowman does not start it.
        var dance = body.Object.AddComponent<Button>();
        dance.Bind(snowman, nameof(SnowManColliderController.PlayAnimation));
        dance.Interactable = false;

        // An empty holder for the pair of boots, as for the arms below, so one SetActive on the
        // holder covers both pictures.
        var boots = world.Create("SnowBoots", body.Object);
        boots.Transform.LocalPosition = new Vector3(0f, -110f, 0f);
        snowman.feet1 = pieces.Decor("Boot1", "grounds_snowman_boot", new Vector2(-55f, 0f), boots).Object;
        snowman.feet2 = pieces.Decor("Boot2", "grounds_snowman_boot", new Vector2(55f, 0f), boots).Object;
        snowman.feet1.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        var arms = world.Create("SnowArms", body.Object);
        arms.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        var left = pieces.Decor("Arm1", "grounds_snowman_arm", new Vector2(-100f, 0f), arms);
        left.Pivot = new Vector2(1f, 0.6f);
        left.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var right = pieces.Decor("Arm2", "grounds_snowman_arm", new Vector2(100f, 0f), arms);
        right.Pivot = new Vector2(0f, 0.6f);
        (snowman.arm1, snowman.arm2) = (left.Object, right.Object);

        // Eyes and nose are children of the upper body, so they are hidden and shown with it and
        // need no entry in parts.
        var upper = pieces.Decor("SnowHead", "grounds_snowman_upper", new Vector2(0f, 180f), body.Object, takesTaps: true);
        snowman.uperBody = upper.Object;
        snowman.eye1 = pieces.Decor("Eye1", "grounds_snowman_eye", new Vector2(-30f, 30f), upper.Object).Object;
        snowman.eye2 = pieces.Decor("Eye2", "grounds_snowman_eye", new Vector2(30f, 30f), upper.Object).Object;
        snowman.nose = pieces.Decor("Nose", "grounds_snowman_nose", new Vector2(30f, 0f), upper.Object).Object;
        var headButton = upper.Object.AddComponent<Button>();
        headButton.Bind(snowman, nameof(SnowManColliderController.PlayAnimation));
        headButton.Interactable = false;
        var scarf = pieces.Decor("roomal", "grounds_snowman_scarf", new Vector2(0f, 90f), body.Object).Object;
        var hat = pieces.Decor("SnowHat", "grounds_snowman_hat", new Vector2(0f, 290f), body.Object).Object;

        // These five objects have the same names, in the same order, as the rows of LooseParts:
        // SnowHead, SnowHat, roomal, SnowArms, SnowBoots. Keep the two in step when adding or
        // renaming a part. Here they are worn but hidden; the loose copies are separate objects.
        snowman.parts = [upper.Object, hat, scarf, arms, boots];
        foreach (var part in snowman.parts)
            part.SetActive(false);
        // The loose parts lie in the snow where they are until the child carries them.
        foreach (var (name, sprite, at) in LooseParts)
            pieces.Item(name, sprite, at, items, sound: "snow_pat").GetComponent<RigidBody>()!.GravityScale = 0f;

        // Built by hand and not through Item: it is not put under items, and its box is a set 100
        // by 100, reaching from x 1202 to 1302 and so 202 clear of the snowman's box. The box is
        // solid, as IsTrigger is not set, and FixedTag keeps the drag controller from lifting it.
        var ball = pieces.Decor("Snowball", "grounds_snowball", SnowballAt).Object;
        ball.Tag = GroundsPieces.FixedTag;
        ball.Layer = Game.Core.DragAndDropOrlo.DroppedItemLayer;
        ball.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
        ball.AddComponent<RigidBody>();
        ball.AddComponent<IceBallForce>();
        GroundsPieces.Sound(ball, "cartoon_boing");
    }

    private static HammerIceHit Ice(World world, GroundsPieces pieces)
    {
        var at = IceBlockAt;
        var turtle = pieces.Decor("Turtle", "grounds_turtle", at + new Vector2(0f, -30f), takesTaps: true);
        // The turtle is there from the start but fully transparent, and its button is off, so it
        // neither shows nor answers while it is in the ice. HammerIceHit gets the picture below.
        turtle.Color = Color.White.WithAlpha(0f);
        var wave = turtle.Object.AddComponent<Button>();
        wave.Interactable = false;
        GroundsPieces.Sound(turtle.Object, "obj30_toy_frog");
        wave.Bind(turtle.Object.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
        var waddle = new AnimationClip("Waddle").Rotation("", (0f, 0f), (0.25f, 8f), (0.5f, -8f), (0.75f, 0f));
        GroundsPieces.Clip(turtle.Object, waddle);
        // Sound and Clip have just added the AudioSource and ClipPlayer fetched here, so they must
        // run before these bindings. One tap then gives both the call and the 0.75 second waddle.
        wave.Bind(turtle.Object.GetComponent<ClipPlayer>()!, nameof(ClipPlayer.Play));

        var block = world.Create("IceBlock", pieces.RoomObject);
        block.Transform.LocalPosition = new Vector3(at, 0f);
        // The name matters: the Knock clip below turns the child at path "Ice", so renaming this
        // picture without the clip leaves the block still.
        var ice = pieces.Decor("Ice", "grounds_ice_block", Vector2.Zero, block, takesTaps: true);
        var crack = pieces.Decor("Crack", "grounds_ice_crack", new Vector2(0f, 5f), block);
        // Scaled to nothing, so no crack is seen on the untouched block although the picture is
        // active.
        crack.Transform.LocalScale = new Vector3(0f, 0f, 0f);
        var hit = block.AddComponent<HammerIceHit>();
        (hit.ice, hit.crack, hit.turtle) = (ice, crack, turtle);
        hit.hammerIcehit = Kit.GameSounds.Get("ice_hit");
        // This source is given no sound of its own; the sound to play is in hammerIcehit.
        block.AddComponent<AudioSource>();
        var chips = pieces.Particles("IceChips", "grounds_ice_shard", new Vector2(0f, 60f), block, new Vector2(0f, 1f), 350f, 40f, loop: false);
        chips.Spread = 80f;
        hit.hitParticle = chips.Object;
        chips.Object.SetActive(false);
        // The burst hangs under the room and not under the block, so hiding the block would not
        // hide it. Its position is therefore in room units: (605, -120 + 40) = (605, -80). The
        // chips above are a child of the block and use local ones.
        hit.breakParticle = pieces.Particles("IceBurst", "grounds_ice_shard", new Vector2(at.X, at.Y + 40f), pieces.RoomObject, new Vector2(0f, 1f), 600f, 60f, loop: false);
        hit.breakParticle.Spread = 180f;
        GroundsPieces.Sound(hit.breakParticle.Object, "ice_break");

        // A tap swings the ice's own hammer: a knock rocks the block, and the blow lands mid-swing.
        GroundsPieces.Clip(block, new AnimationClip("Knock")
            .Rotation("Ice", (0f, 0f), (0.1f, -4f), (0.2f, 3f), (0.3f, 0f))
            .AddEvent(0.1f, nameof(HammerIceHit.HammerHitSound)));
        // The button is on the ice picture, while HammerIceHit and the Knock player are on the
        // block above it. The clip's event at 0.1 seconds, when the tilt reaches -4 degrees, calls
        // HammerHitSound there by name.
        ice.Object.AddComponent<Button>().Bind(hit, nameof(HammerIceHit.HammerHit));
        return hit;
    }

    private static void Mole(World world, GroundsPieces pieces, SceneObject items)
    {
        // The mole's hole is up on the lawn, behind the garden bed's flowers at their full height.
        var at = new Vector2(-385f, -60f);
        var mole = pieces.Decor("Mole", "grounds_mole_normal", at + new Vector2(0f, 60f));
        mole.Pivot = new Vector2(0.5f, 0.2f);
        pieces.Decor("MoleHole", "grounds_mole_hole", at);
        var m = mole.Object.AddComponent<HammerMouseController>();
        pieces.Trigger(mole.Object, new Vector2(150f, 170f), new Vector2(0f, 55f));
        (m.normal, m.hit, m.angry) = (pieces.Sprite("grounds_mole_normal"), pieces.Sprite("grounds_mole_hit"), pieces.Sprite("grounds_mole_angry"));
        (m.handHitSound, m.hammerHitSound) = (Kit.GameSounds.Get("obj28_ouch"), Kit.GameSounds.Get("cartoon_boing"));
        // Carries no sound of its own, because the mole has two to choose from, handHitSound and
        // hammerHitSound.
        mole.Object.AddComponent<AudioSource>();
        var stars = pieces.Decor("MoleStars", "grounds_mole_stars", new Vector2(0f, 170f), mole.Object).Object;
        stars.SetActive(false);
        m.stars = stars;

        var hammer = pieces.Item("Hammer", "grounds_hammer", new Vector2(-20f, CastleGrounds.FloorTop + 120f), items, sound: "click_1");
        // The head's trigger knocks jewels out; the hammer's own box is what the mole feels.
        var tip = world.Create("HammerTip", hammer);
        tip.AddComponent<hammer_collision>();
        tip.Transform.LocalPosition = new Vector3(0f, 75f, 0f);
        // Two boxes, two jobs: this trigger is a child 75 above the hammer's centre, covering 40
        // to 110 above it, and moves with the hammer. Item gave the hammer itself a solid box.
        var tipBox = tip.AddComponent<BoxCollider>();
        (tipBox.Size, tipBox.IsTrigger) = (new Vector2(130f, 70f), true);
        // No component here is handed this object, so its name is what identifies it; treat
        // "hit_s" as fixed. The same goes for "smoke" by the rock.
        var thud = world.Create("hit_s", pieces.RoomObject);
        GroundsPieces.Sound(thud, "ice_hit");
    }

    private static SceneObject Jewels(World world, GroundsPieces pieces, SceneObject items)
    {
        var rockAt = new Vector2(1250f, -40f);
        pieces.Decor("Rock", "grounds_rock", rockAt).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var dust = pieces.Particles("smoke", "grounds_smoke", rockAt + new Vector2(0f, 40f), pieces.RoomObject, new Vector2(0f, 1f), 120f, 60f, loop: false);
        dust.Spread = 120f;

        var crown = pieces.Decor("DiamondPlace", "grounds_crown", new Vector2(50f, -160f));
        var slots = new List<Image>();
        float[] xs = [-90f, 0f, 90f];
        // Slots are 90 apart with boxes 90 wide, so neighbours touch without overlapping and a
        // jewel's centre lies over one slot at a time. In the room they stand at x -40, 50 and
        // 140.
        for (var i = 0; i < xs.Length; i++)
        {
            // Named each its own in the whole scene (the star bar has slots too): a jewel set in a slot is kept in it by the slot's name.
            var slot = pieces.Decor($"CrownSlot{i + 1}", "grounds_gem_red", new Vector2(xs[i], 10f), crown.Object);
            // The red gem is a starting picture at zero opacity, so an empty slot shows nothing.
            slot.Color = Color.White.WithAlpha(0f);
            pieces.Trigger(slot.Object, new Vector2(90f, 90f));
            GroundsPieces.Sound(slot.Object, "obj33_celebration");
            slots.Add(slot);
        }

        string[] colours = ["red", "blue", "green"];
        for (var i = 0; i < colours.Length; i++)
        {
            // Spreads the jewels over the rock with the middle one 20 higher: (1170, -35), (1250,
            // -15) and (1330, -35).
            var jewel = pieces.Item($"j{i + 1}", $"grounds_gem_{colours[i]}", rockAt + new Vector2(-80f + (80f * i), 5f + (20f * (i % 2))), items, GroundsPieces.FixedTag, "chime_1");
            jewel.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
            var body = jewel.GetComponent<RigidBody>()!;
            // Undoes what Item sets up for a loose thing: kinematic and without gravity the jewel
            // stays in the rock, and as a trigger it blocks nothing. With FixedTag and zero
            // opacity it starts unseen and cannot be dragged.
            body.BodyType = RigidBodyType.Kinematic;
            body.GravityScale = 0f;
            jewel.GetComponent<BoxCollider>()!.IsTrigger = true;
            // The three jewels share one list object, so the slots must be built first and a
            // change to the list reaches them all.
            jewel.AddComponent<DiamondColliderController>().tempDiamonds = slots;
        }

        // Not made with Item, since it needs no RigidBody and so does not fall; its trigger box is
        // the full picture size, not 0.9 of it. It is transparent at the start, like the jewels.
        var buried = pieces.Decor("Diamond", "grounds_diamond", new Vector2(1060f, -140f), items);
        buried.Color = Color.White.WithAlpha(0f);
        buried.Object.Tag = GroundsPieces.FixedTag;
        buried.Object.Layer = Game.Core.DragAndDropOrlo.DroppedItemLayer;
        var buriedBox = buried.Object.AddComponent<BoxCollider>();
        (buriedBox.Size, buriedBox.IsTrigger) = (buried.Size, true);
        buried.Object.AddComponent<DiammondCollider>();
        GroundsPieces.Sound(buried.Object, "sparkle_1");
        return buried.Object;
    }
}
