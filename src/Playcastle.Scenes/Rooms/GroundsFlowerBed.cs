using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The long flower bed on the lawn at the far left: six holes, each with its own clay pot that comes up with a
/// flower when the watering can is brought to a hole a seed packet went into; the packet's colour is the flower's.
/// </summary>
internal static class GroundsFlowerBed
{
    public static readonly string[] Colours = ["white", "pink", "red", "orange", "yellow", "purple"];

    public const float HoleY = -215f;

    public const float FirstHoleX = -1390f;

    public const float HoleStep = 80f;

    /// <summary>Where the six seed packets lie at first, above the bed and clear of the holes, so none is sown by itself.</summary>
    public const float SeedY = -128f;

    /// <summary>Builds the bed; returns the group of pots, which the room puts in front of the carried things so a packet left in a hole never hides its pot.</summary>
    public static SceneObject Build(World world, GroundsPieces pieces, SceneObject items)
    {
        var centre = FirstHoleX + (HoleStep * 2.5f);
        pieces.Decor("garden_bg", "garden_bed_long", new Vector2(centre, HoleY - 8f)).Size = new Vector2(480f, 84f);
        var chime = world.Create("task_unlock", pieces.RoomObject);
        GroundsPieces.Sound(chime, "chime_2");

        var pots = world.Create("FlowerBedPots", pieces.RoomObject);
        var flowers = new Image[6];
        var jars = new SceneObject[6];
        var holes = new shower_actions[6];
        for (var i = 0; i < 6; i++)
        {
            var x = FirstHoleX + (HoleStep * i);
            var hole = pieces.Decor($"hole{i + 1}", "grounds_hole", new Vector2(x, HoleY));
            hole.Size = new Vector2(80f, 48f);
            pieces.Trigger(hole.Object, new Vector2(72f, 50f), new Vector2(0f, 8f));
            holes[i] = hole.Object.AddComponent<shower_actions>();

            // The pot is hidden by its scale until a flower grows; it hops with a tap once it is up.
            var jar = pieces.Decor($"Jar{i + 1}", "garden_jar", new Vector2(x, HoleY + 10f), pots, takesTaps: true);
            jar.Size = new Vector2(72f, 64f);
            jar.Pivot = new Vector2(0.5f, 0f);
            jar.Transform.LocalScale = Vector3.Zero;
            var flower = pieces.Decor($"JarFlower{i + 1}", "garden_flower_white", new Vector2(0f, 50f), jar.Object);
            flower.Size = new Vector2(70f, 105f);
            flower.Pivot = new Vector2(0.5f, 0f);
            var hop = jar.Object.AddComponent<plant_shake>();
            (hop.jumpy, hop.jump, hop.jumpingtime) = (true, 30f, 0.4f);
            var tap = jar.Object.AddComponent<Button>();
            tap.Bind(hop, nameof(plant_shake.plantshaking));
            tap.Bind(GroundsPieces.Sound(jar.Object, "cartoon_boing"), nameof(AudioSource.Play));
            (flowers[i], jars[i]) = (flower, jar.Object);

            var seed = pieces.Item(shower_actions.SeedNames[i], $"garden_seed_{Colours[i]}", new Vector2(x, SeedY), items, sound: "obj06_sand_in");
            seed.GetComponent<Image>()!.Size = new Vector2(56f, 72f);
            seed.GetComponent<Playcastle.Engine.Physics.BoxCollider>()!.Size = new Vector2(50f, 65f);

            // A packet is light: it stays on the lawn behind the bed, and wherever it is let go, instead of falling to the path.
            seed.GetComponent<Playcastle.Engine.Physics.RigidBody>()!.GravityScale = 0f;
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
}
