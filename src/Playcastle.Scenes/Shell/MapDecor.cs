using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Shell;

/// <summary>What moves on the castle map by itself: drifting clouds, fluttering tower flags and the patrolling car.</summary>
internal static class MapDecor
{
    /// <summary>The ends of the car's patrol along the road (map content x).</summary>
    public const float RoadLeft = -1250f;

    public const float RoadRight = 1250f;

    // Where the castle picture (820 x 790, centred at y 109) puts its three flag poles, in map content units:
    // the left tower, the middle tower and the right tower, each with its flag's colour, size and sway.
    private static readonly (string Name, string Colour, Vector2 At, float Scale, float Angle, float Seconds)[] Flags =
    [
        ("FlagLeft", "gold", new(-278.4f, 402.6f), 0.7f, -12f, 0.9f),
        ("FlagMiddle", "red", new(0f, 477.2f), 0.8f, -10f, 1.1f),
        ("FlagRight", "gold", new(278.4f, 402.6f), 0.7f, -12f, 0.8f),
    ];

    public static void Clouds(World world, SceneObject content)
    {
        DecorKit.Cloud(world, content, "Cloud1", "map_cloud", new Vector2(-1040f, 380f));
        DecorKit.Cloud(world, content, "Cloud2", "map_cloud", new Vector2(760f, 420f), 0.8f);
        DecorKit.Cloud(world, content, "Cloud3", "map_cloud", new Vector2(-420f, 470f), 0.55f);
    }

    /// <summary>The flags on the castle's towers; built after the castle so that they fly in front of it.</summary>
    public static void TowerFlags(World world, SceneObject content)
    {
        foreach (var (name, colour, at, scale, angle, seconds) in Flags)
        {
            var sway = DecorKit.Sway(world, content, name, $"map_flag_{colour}_1", at, new Vector2(6f / 130f, 0.5f), angle, seconds);
            sway.Transform.LocalScale = new Vector3(scale, scale, 1f);
            DecorKit.Looping(world, sway.Object, 0.3f, $"map_flag_{colour}_1", $"map_flag_{colour}_2");
        }
    }

    /// <summary>The royal car on the road: it drives to and fro by itself and honks when tapped.</summary>
    public static void Car(World world, SceneObject content) =>
        DecorKit.Patrol(world, content, "Car", "map_car", new Vector2(-840f, -410f), 0.8f, RoadLeft, RoadRight,
            "map_car_tyre", new Vector2(-100f, -66f), "map_smoke_puff", new Vector2(170f, -48f), "horn_car", drawnFacingRight: true);
}
