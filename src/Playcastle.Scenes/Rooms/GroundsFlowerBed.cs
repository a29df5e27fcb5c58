using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;
using Playcastle.Game.Save;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The long flower bed on the lawn at the far left: six holes, each with its own clay pot that comes up with a
/// flower when the watering can is brought to a hole a seed packet went into; the packet's colour is the flower's.
/// Every hole answers the can with drops on its soil and the soil's sound; a packet tipped into a hole hops back
/// to its place above the bed.
/// </summary>
internal static class GroundsFlowerBed
{
    public static readonly string[] Colours = ["white", "pink", "red", "orange", "yellow", "purple"];

    public const float HoleY = -215f;

    public const float FirstHoleX = -1395f;

    public const float HoleStep = 90f;

    /// <summary>Where the six seed packets lie at first, above the bed and clear of the holes, so none is sown by itself.</summary>
    public const float SeedY = -128f;

    /// <summary>
    /// The packets lie between the holes' columns, half a hole along: a grown pot and its flower stand in the
    /// gaps of the row and neither hides the other.
    /// </summary>
    public const float SeedShift = HoleStep / 2f;

    /// <summary>A packet's box: as big as anything a child must touch, and one hole's share of the bed wide, so it never reaches two holes.</summary>
    public static readonly Vector2 PacketTouch = new(HoleStep, 90f);

    /// <summary>
    /// Builds the bed; returns the group of pots, which the room puts in front of the carried things, so a pot that
    /// comes up while the can is held over it is seen growing.
    /// </summary>
    public static SceneObject Build(World world, GroundsPieces pieces, SceneObject items, SceneObject can)
    {
        var centre = FirstHoleX + (HoleStep * 2.5f);
        pieces.Decor("garden_bg", "garden_bed_long", new Vector2(centre, HoleY - 8f)).Size = new Vector2(HoleStep * 6f, 84f);
        var chime = world.Create("task_unlock", pieces.RoomObject);
        GroundsPieces.Sound(chime, "chime_2");

        var pots = world.Create("FlowerBedPots", pieces.RoomObject);
        var spout = Spout(world, can, pots);
        var flowers = new Image[6];
        var jars = new SceneObject[6];
        var holes = new shower_actions[6];
        for (var i = 0; i < 6; i++)
        {
            var x = FirstHoleX + (HoleStep * i);
            var hole = pieces.Decor($"hole{i + 1}", "grounds_hole", new Vector2(x, HoleY));
            hole.Size = new Vector2(80f, 48f);
            // Narrower than the hole's picture: a packet tipped over its hole, and the can's spout, never reach the next one.
            pieces.Trigger(hole.Object, new Vector2(62f, 50f), new Vector2(0f, 8f));
            holes[i] = hole.Object.AddComponent<shower_actions>();
            holes[i].spout = spout;
            Answers(pieces, holes[i], hole.Object);

            // The pot is hidden by its scale until a flower grows; it hops with a tap once it is up.
            var jar = pieces.Decor($"Jar{i + 1}", "garden_jar", new Vector2(x, HoleY + 10f), pots, takesTaps: true);
            jar.Size = new Vector2(58f, 52f);
            jar.Pivot = new Vector2(0.5f, 0f);
            jar.Transform.LocalScale = Vector3.Zero;
            // The flower takes taps too (its jar's button answers). Pot and flower each carry a fixed box over their
            // picture, so a tap on a grown pot makes it hop and never lifts the packet lying behind its edge.
            var flower = pieces.Decor($"JarFlower{i + 1}", "garden_flower_white", new Vector2(0f, FlowerOnJar), jar.Object, takesTaps: true);
            flower.Size = new Vector2(42f, 83f);
            flower.Pivot = new Vector2(0.5f, 0f);
            pieces.Trigger(jar.Object, jar.Size, new Vector2(0f, jar.Size.Y / 2f));
            pieces.Trigger(flower.Object, flower.Size, new Vector2(0f, flower.Size.Y / 2f));
            var hop = jar.Object.AddComponent<plant_shake>();
            (hop.jumpy, hop.jump, hop.jumpingtime) = (true, 20f, 0.4f);
            var tap = jar.Object.AddComponent<Button>();
            tap.Bind(hop, nameof(plant_shake.plantshaking));
            tap.Bind(GroundsPieces.Sound(jar.Object, "cartoon_boing"), nameof(AudioSource.Play));
            jar.Object.AddComponent<KeptFlowerPot>().flower = flower;
            (flowers[i], jars[i]) = (flower, jar.Object);

            Packet(pieces, shower_actions.SeedNames[i], Colours[i], new Vector2(x + SeedShift, SeedY), items);
        }

        foreach (var h in holes)
        {
            (h.flower1, h.flower2, h.flower3, h.flower4, h.flower5, h.flower6) = (flowers[0], flowers[1], flowers[2], flowers[3], flowers[4], flowers[5]);
            (h.jar1, h.jar2, h.jar3, h.jar4, h.jar5, h.jar6) = (jars[0], jars[1], jars[2], jars[3], jars[4], jars[5]);
            (h.whitef, h.pinkf, h.redf) = (pieces.Sprite("garden_flower_white"), pieces.Sprite("garden_flower_pink"), pieces.Sprite("garden_flower_red"));
            (h.orangef, h.yellowf, h.purplef) = (pieces.Sprite("garden_flower_orange"), pieces.Sprite("garden_flower_yellow"), pieces.Sprite("garden_flower_purple"));
        }

        return pots;
    }

    /// <summary>How wide the water from the can's spout falls: narrower than the gap between two holes' boxes, so it waters one hole at a time.</summary>
    public const float SpoutWidth = 14f;

    // The water falls from the spout, a narrow column below it; only that column waters the holes of the bed. The
    // carried can is drawn in front of the pots, which stand in front of every loose thing otherwise.
    private static BoxCollider Spout(World world, SceneObject can, SceneObject pots)
    {
        var o = world.Create("Spout", can);
        var tip = GroundsGarden.SpoutAt;
        o.Transform.LocalPosition = new Vector3(tip.X + 14f, tip.Y - 110f, 0f);
        var box = o.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector2(SpoutWidth, 220f), true);
        var spout = can.AddComponent<WateringCanSpout>();
        (spout.spout, spout.drawnBehind) = (box, pots);
        return box;
    }

    /// <summary>The flowers of the pots, whose colour the room keeps as their picture.</summary>
    public static (string Object, string[] Sprites)[] Looks() =>
        [.. Colours.Select((_, i) => ($"JarFlower{i + 1}", Colours.Select(c => $"garden_flower_{c}").ToArray()))];

    /// <summary>The pots that remember coming up, in the bed's order.</summary>
    public static IEnumerable<KeptFlowerPot> KeptPots(SceneObject pots)
    {
        foreach (var child in pots.Transform.Children)
        {
            if (child.Object.GetComponent<KeptFlowerPot>() is { } pot)
                yield return pot;
        }
    }

    /// <summary>How far up its jar a flower stands, in the jar's units: its stem starts just inside the rim.</summary>
    public const float FlowerOnJar = 46f;

    // A packet lies at its place above the bed until it is carried; tipped into a hole it pours its seeds and
    // hops home, let go elsewhere it falls to the path and moves clear of what lies there.
    private static void Packet(GroundsPieces pieces, string name, string colour, Vector2 at, SceneObject items)
    {
        var seed = pieces.Item(name, $"garden_seed_{colour}", at, items, sound: "obj06_sand_in");
        seed.GetComponent<Image>()!.Size = new Vector2(56f, 72f);
        // Lying at its place it floats on the lawn and is passed through, so the can or anything else let go
        // over the row never shoves it off its place.
        var box = seed.GetComponent<BoxCollider>()!;
        (box.Size, box.IsTrigger) = (PacketTouch, true);
        seed.GetComponent<RigidBody>()!.GravityScale = 0f;
        var packet = seed.AddComponent<SeedPacket>();
        packet.myPosition = new Vector3(at, 0f);
        // The seeds drop a little way, into the soil of the hole under the packet, and are gone.
        var grains = pieces.Particles(name + "Grains", "garden_seed_grain", new Vector2(-14f, -30f), seed, new Vector2(-0.3f, -1f), 40f, 18f, loop: false);
        (grains.WorldSpace, grains.Spread, grains.Lifetime, grains.Burst, grains.EndSize) = (true, 25f, 0.4f, 8, 8f);
        packet.seeds = grains;
    }

    // The hole's own answer to the can: drops jump on the soil and it drinks with a sound, and a flower coming up has its own.
    private static void Answers(GroundsPieces pieces, shower_actions hole, SceneObject o)
    {
        var drops = pieces.Particles(o.Name + "Drops", "grounds_water_drop", new Vector2(0f, 10f), o, new Vector2(0f, 1f), 260f, 22f, loop: false);
        (drops.Spread, drops.Lifetime, drops.Burst, drops.Gravity) = (55f, 0.7f, 9, new Vector2(0f, -900f));
        hole.splash = drops;
        hole.soakSound = GroundsPieces.Sound(o, "soil_soak");
        hole.growSound = GroundsPieces.Sound(o, "plant_grow");
    }
}
