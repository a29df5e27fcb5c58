using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>The grounds' trees, fountain, lights, garden, plants, mud, broom and bin.</summary>
internal static class GroundsGarden
{
    public static readonly string[] SeedColours = ["red", "yellow", "purple"];

    /// <summary>
    /// The palm stands behind the ice block, left of the snowman, so no part of the built snowman covers its trunk:
    /// the trunk shows above the block, and every bit that shows shakes the palm.
    /// </summary>
    public const float PalmX = 765f;

    /// <summary>
    /// Room x of the garden bed's three planting holes: the bed lies on the path before the fountain, right of the long
    /// bed, so its tall flowers come up clear of it, a flower's width apart.
    /// </summary>
    public static readonly float[] HoleX = [-680f, -540f, -400f];

    public const float BedY = -340f;

    /// <summary>Where the first of the bed's seed bags stands, beside the long bed's end.</summary>
    public const float BagsX = -1205f;

    /// <summary>The watering can's size: a little under its drawing, so that it stands below the long bed's soil.</summary>
    public static readonly Vector2 CanSize = new(180f, 142f);

    /// <summary>The can's spout in its own units: the water comes from here.</summary>
    public static readonly Vector2 SpoutAt = new(82f, 30f);

    /// <summary>The four trees and the fountain; returns the palm, which drops coconuts once <see cref="Coconuts"/> has given it some.</summary>
    public static SceneObject Trees(World world, GroundsPieces pieces, outdoor taps)
    {
        var kinds = new (string Sprite, float X, float FootY, string Falling, string Sound)[]
        {
            ("grounds_tree_apple", -1130f, -130f, "grounds_apple", "obj11_ball_bounce"),
            ("grounds_tree_blossom", -250f, -130f, "grounds_petal", "sparkle_2"),
            ("grounds_tree_palm", PalmX, -150f, "grounds_leaf", "obj04_coconut_fall"),
            ("grounds_tree_pine", 1330f, -150f, "grounds_snowflake", "snow_pat"),
        };
        var trees = new SceneObject[4];
        var falls = new ParticleEffect[4];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (sprite, x, foot, falling, sound) = kinds[i];
            var tree = pieces.Tapped($"Tree{i + 1}", sprite, new Vector2(x, foot), taps, $"tree{i + 1}_action", null);
            tree.Pivot = new Vector2(0.5f, 0f);
            trees[i] = tree.Object;
            falls[i] = pieces.Particles($"Falling{i + 1}", falling, new Vector2(0f, tree.Size.Y * 0.6f), tree.Object, new Vector2(0f, -1f), 80f, 44f, loop: false);
            GroundsPieces.Sound(falls[i].Object, sound);
        }

        (taps.t1, taps.t2, taps.t3, taps.t4) = (trees[0], trees[1], trees[2], trees[3]);
        (taps.tp1, taps.tp2, taps.tp3, taps.tp4) = (falls[0], falls[1], falls[2], falls[3]);
        pieces.Decor("Beehive", "grounds_beehive", new Vector2(-150f, 230f));

        var fountain = pieces.Tapped("Fountain", "grounds_fountain", new Vector2(-720f, 20f), taps, nameof(outdoor.water), null);
        var water = pieces.Particles("FountainWater", "grounds_water_drop", new Vector2(0f, 130f), fountain.Object, new Vector2(0f, 1f), 420f, 30f, loop: true, rate: 30f);
        (water.Spread, water.Gravity, water.Lifetime) = (28f, new Vector2(0f, -900f), 1.1f);
        GroundsPieces.Sound(water.Object, "water_running", loop: true);
        water.PlayOnAwake = true;
        taps.prtcl = water;

        // The frozen end of the pond: a tap melts the ice away (it is back on the next visit).
        var ice = pieces.Tapped("IceLayer", "grounds_ice_layer", new Vector2(650f, -185f), taps, nameof(outdoor.ice_layer), null);
        taps.icelayer = ice.Object;
        var melt = world.Create("IceMelt", pieces.RoomObject);
        melt.Transform.LocalPosition = new Vector3(650f, -185f, 0f);
        ice.GetComponent<Button>()!.Bind(GroundsPieces.Sound(melt, "ice_break"), nameof(AudioSource.Play));
        return trees[2];
    }

    /// <summary>
    /// The palm's coconut: a hidden template the palm copies, up to five times, one a shake. It is made after the
    /// room's things are numbered for keeping, since every copy would carry the template's number; the palm keeps
    /// the coconuts it drops under five numbers of the room's own instead. Returns the template.
    /// </summary>
    public static SceneObject Coconuts(GroundsPieces pieces, SceneObject palm, SaveKit.Numbering ids)
    {
        var coconut = pieces.Item("Coconut", "grounds_coconut", Vector2.Zero, palm, "BinItem", "obj11_ball_bounce");
        coconut.SetActive(false);
        var spawner = palm.AddComponent<ItemSpawner>();
        (spawner.objectToGenerate, spawner.posWhereToGenerate) = (coconut, palm);
        for (var i = 0; i < ItemSpawner.MaxCoconuts; i++)
            spawner.keptItemIDs.Add(ids.Next());
        palm.AddComponent<AudioSource>().Clip = Kit.GameSounds.Get("obj04_coconut_fall");
        palm.GetComponent<Button>()!.Bind(spawner, nameof(ItemSpawner.CoconutGenerate));
        coconut.Transform.LocalPosition = new Vector3(0f, 420f, 0f);
        return coconut;
    }

    public static void Lights(World world, GroundsPieces pieces, castleoutdoor grounds)
    {
        var lanterns = new Image[6];
        float[] xs = [-1440f + 90f, -850f, -540f, 90f, 1020f, 1420f - 80f];
        for (var i = 0; i < 6; i++)
        {
            lanterns[i] = pieces.Tapped($"Lantern{i + 1}", "grounds_lantern", new Vector2(xs[i], -25f), grounds, nameof(castleoutdoor.onclick), null, i + 1);
            GroundsPieces.Sound(lanterns[i].Object, i % 2 == 0 ? "light_switch_1" : "light_switch_2");
        }

        (grounds.l1, grounds.l2, grounds.l3, grounds.l4, grounds.l5, grounds.l6) = (lanterns[0], lanterns[1], lanterns[2], lanterns[3], lanterns[4], lanterns[5]);
        grounds.cl1 = CrystalLamp(pieces, grounds, "CrystalLamp1", new Vector2(-980f, 10f), nameof(castleoutdoor.crystallamp1));
        grounds.cl2 = CrystalLamp(pieces, grounds, "CrystalLamp2", new Vector2(1100f, 20f), nameof(castleoutdoor.crystallamp2));

        var star1 = pieces.Tapped("Pinwheel1", "grounds_pinwheel", new Vector2(-600f, 300f), grounds, nameof(castleoutdoor.stars1), "sparkle_1");
        var star2 = pieces.Tapped("Pinwheel2", "grounds_pinwheel", new Vector2(1100f, 330f), grounds, nameof(castleoutdoor.stars2), "sparkle_2");
        (grounds.star1, grounds.star2) = (star1.Object, star2.Object);
        grounds.star1p = pieces.Particles("Pinwheel1Sparkle", "ui_sparkle", new Vector2(-600f, 300f), pieces.RoomObject, new Vector2(0f, 1f), 300f, 50f, loop: false);
        grounds.star2p = pieces.Particles("Pinwheel2Sparkle", "ui_sparkle", new Vector2(1100f, 330f), pieces.RoomObject, new Vector2(0f, 1f), 300f, 50f, loop: false);
        grounds.star1p.Spread = grounds.star2p.Spread = 180f;

        var croc = pieces.Tapped("Crocodile", "grounds_crocodile", new Vector2(420f, -170f), grounds, nameof(castleoutdoor.CrocoClicked), "cartoon_honk");
        grounds.crocodile = GroundsPieces.Clip(croc.Object, new AnimationClip("Snap")
            .Sprites("", (0f, pieces.Sprite("grounds_crocodile_snap")), (0.3f, pieces.Sprite("grounds_crocodile")), (0.5f, pieces.Sprite("grounds_crocodile_snap")), (0.8f, pieces.Sprite("grounds_crocodile")))
            .Position("", (0f, new Vector3(420f, -170f, 0f)), (0.4f, new Vector3(420f, -145f, 0f)), (0.8f, new Vector3(420f, -170f, 0f))));
    }

    private static SceneObject CrystalLamp(GroundsPieces pieces, castleoutdoor grounds, string name, Vector2 at, string operation)
    {
        var glow = pieces.Decor(name + "Light", "grounds_lamp_light", at + new Vector2(0f, 80f)).Object;
        glow.SetActive(false);
        pieces.Tapped(name, "grounds_crystal_lamp", at, grounds, operation, "chime_2");
        return glow;
    }

    /// <summary>The flower pictures a planting hole may show, kept by each hole's flower.</summary>
    public static (string Object, string[] Sprites)[] FlowerLooks() =>
        [.. HoleX.Select((_, i) => ($"Flower{i + 1}", SeedColours.Select(c => $"grounds_flower_{c}").ToArray()))];

    /// <summary>The garden bed, its seed bags, the watering can and the single flower; returns the bed's planting holes.</summary>
    public static (GrowPlant[] Holes, SceneObject Can) Garden(World world, GroundsPieces pieces, castleoutdoor grounds, outdoor taps, SceneObject items)
    {
        pieces.Decor("GardenBed", "grounds_garden_bed", new Vector2(HoleX[1], BedY)).Size = new Vector2(440f, 190f);
        var hints = new List<Image>();
        var holes = new GrowPlant[HoleX.Length];
        for (var i = 0; i < HoleX.Length; i++)
        {
            var spot = world.Create($"Planting{i + 1}", pieces.RoomObject);
            spot.Transform.LocalPosition = new Vector3(HoleX[i], BedY + 15f, 0f);
            var hole = pieces.Decor($"Hole{i + 1}", "grounds_hole", Vector2.Zero, spot);
            var grow = hole.Object.AddComponent<GrowPlant>();
            holes[i] = grow;
            pieces.Trigger(hole.Object, new Vector2(130f, 120f), new Vector2(0f, 30f));
            var flower = pieces.Decor($"Flower{i + 1}", "grounds_flower_red", new Vector2(0f, 0f), spot);
            flower.Pivot = new Vector2(0.5f, 0f);
            flower.Transform.LocalScale = Vector3.Zero;
            var bag = pieces.Decor($"SeedBag{i + 1}", "grounds_seedbag_red", new Vector2(0f, 90f), spot);
            bag.Color = Color.White.WithAlpha(0f);
            (grow.flowers, grow.seedBag) = (flower, bag);

            // Pulled up once grown, the flower leaves the hole free for a new seed.
            var pull = flower.Object.AddComponent<scalezero_obj>();
            pull.mud = hole.Object;
            flower.RaycastTarget = true;
            var button = flower.Object.AddComponent<Button>();
            button.Bind(pull, nameof(scalezero_obj.fun));
            button.Bind(GroundsPieces.Sound(flower.Object, "pop_1"), nameof(AudioSource.Play));

            // The seeding: the bag tips out over the hole and fades, a puff of soil.
            GroundsPieces.Clip(spot, new AnimationClip("Seeding")
                .Tint($"SeedBag{i + 1}", (0f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)))
                .Rotation($"SeedBag{i + 1}", (0f, 0f), (0.5f, -70f), (1f, -70f)));
            GroundsPieces.Sound(spot, "obj06_sand_in");
            spot.GetComponent<ClipPlayer>()!.Clip = spot.GetComponent<ClipPlayer>()!.Clips[0];

            var hint = pieces.Decor($"HintPlant{i + 1}", "grounds_plant_hint", new Vector2(HoleX[i], BedY + 125f));
            hint.Color = Color.White.WithAlpha(0.55f);
            hint.Object.SetActive(false);
            hints.Add(hint);
        }

        grounds.tempPlants = [.. hints];
        for (var i = 0; i < SeedColours.Length; i++)
        {
            // The bags stand on the path at the bed's left end, by the holes they are for.
            var bag = pieces.Item($"Seeds_{SeedColours[i]}", $"grounds_seedbag_{SeedColours[i]}", new Vector2(BagsX + (105f * i), FloorTop() + 63f), items, sound: "obj06_sand_in");
            var seed = bag.AddComponent<PlantSeeding>();
            seed.plantSeed = pieces.Sprite($"grounds_flower_{SeedColours[i]}");
        }

        // The watering can: it sprays while held, grows the planted seeds and, over its own hole, the single flower.
        // It waits at the far left, low enough on the path to stay clear of the long bed behind it.
        var can = pieces.Item("shower", "grounds_watering_can", new Vector2(-1350f, FloorTop() + (CanSize.Y / 2f)), items, sound: "water_drop");
        can.GetComponent<Image>()!.Size = CanSize;
        can.GetComponent<BoxCollider>()!.Size = CanSize * 0.9f;
        can.AddComponent<shower_col>();
        var spray = pieces.Particles("Spray", "grounds_water_drop", SpoutAt, can, new Vector2(0.6f, -1f), 200f, 22f, loop: true, rate: 25f);
        GroundsPieces.Sound(spray.Object, "water_running", loop: true);
        can.AddComponent<WaterCannon>().waterParticle = spray;

        var patch = pieces.Decor("hole", "grounds_hole", new Vector2(-200f, FloorTop() + 30f));
        pieces.Trigger(patch.Object, new Vector2(140f, 160f), new Vector2(0f, 50f));
        var single = pieces.Decor("flower", "grounds_flower_pink", new Vector2(-200f, FloorTop() + 30f), takesTaps: true);
        single.Pivot = new Vector2(0.5f, 0f);
        single.Transform.LocalScale = new Vector3(0.15f, 0.15f, 1f);
        var pick = single.Object.AddComponent<Button>();
        pick.Bind(taps, nameof(outdoor.flower));
        pick.Bind(GroundsPieces.Sound(single.Object, "pop_2"), nameof(AudioSource.Play));
        return (holes, can);
    }

    public static void Tidying(World world, GroundsPieces pieces, SceneObject items)
    {
        var plants = new (string Name, string Sprite, Vector2 At, bool Shake, bool Rotate, bool Jump, bool Empties)[]
        {
            ("Bush", "grounds_bush_full", new Vector2(200f, FloorTop() + 95f), true, false, false, true),
            ("par1", "grounds_tulips", new Vector2(-120f, -40f), false, true, false, false),
            ("Mushroom", "grounds_mushroom", new Vector2(390f, FloorTop() + 60f), false, false, true, false),
        };
        foreach (var (name, sprite, at, shake, rotate, jump, empties) in plants)
        {
            var plant = pieces.Decor(name, sprite, at, takesTaps: true);
            var s = plant.Object.AddComponent<plant_shake>();
            (s.shake, s.rotate, s.jumpy) = (shake, rotate, jump);
            (s.rotate_value, s.rotate_time, s.rotate_type, s.jump, s.jumpingtime) = (8f, 0.6f, 4, 40f, 0.5f);
            if (empties)
                (s.empty_plant, s.full_plant) = (pieces.Sprite("grounds_bush_empty"), pieces.Sprite(sprite));
            plant.Object.AddComponent<Button>().Bind(s, nameof(plant_shake.plantshaking));
            GroundsPieces.Sound(plant.Object, jump ? "cartoon_boing" : "obj13_curtain");
            if (shake)
            {
                var berries = pieces.Particles("Berries", "grounds_leaf", new Vector2(0f, 40f), plant.Object, new Vector2(0f, 1f), 200f, 36f, loop: false);
                GroundsPieces.Sound(berries.Object, "pop_3");
            }
        }

        var mud = pieces.Decor("Mud", "grounds_mud", new Vector2(570f, FloorTop() + 20f));
        mud.Object.AddComponent<MudController>();
        pieces.Trigger(mud.Object, mud.Size);
        var broom = pieces.Item("Broom", "grounds_broom", new Vector2(780f, FloorTop() + 144f), items, sound: "obj23_brush");
        broom.AddComponent<BroomController>();

        var bin = pieces.Decor("Bin", "grounds_bin", new Vector2(320f, -170f));
        pieces.Trigger(bin.Object, new Vector2(180f, 240f));
        var needle = pieces.Decor("BinNeedle", "grounds_bin_needle", new Vector2(320f, -170f - 35f));
        needle.Pivot = new Vector2(0.5f, 0.1f);
        var binner = bin.Object.AddComponent<BinController>();
        binner.niddle = needle;
        GroundsPieces.Sound(bin.Object, "obj10_cabinet");
        var gulp = new AnimationClip("Gulp")
            .Scale("", (0f, Vector3.One), (0.15f, new Vector3(1.12f, 0.88f, 1f)), (0.35f, new Vector3(0.94f, 1.08f, 1f)), (0.6f, Vector3.One))
            .AddEvent(0.6f, nameof(BinController.BinItemsDestroy));
        var animator = bin.Object.AddComponent<Animator>();
        animator.AddState("Gulp", gulp);
        animator.DefaultState = "Gulp";
        animator.Enabled = false;

        pieces.Item("Can", "grounds_can", new Vector2(80f, FloorTop() + 65f), items, "BinItem", "click_2");
        pieces.Item("Paper", "grounds_paper", new Vector2(250f, FloorTop() + 50f), items, "BinItem", "click_3");
    }

    private static float FloorTop() => CastleGrounds.FloorTop;
}
