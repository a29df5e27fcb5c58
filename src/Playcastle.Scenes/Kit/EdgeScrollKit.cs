using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// Edge scrolling for a room wider than the screen: a trigger zone along each side of the screen
/// ("rectleft", "rectright", on the scroll view, so they stay put while the room slides under them) and
/// the edge-scroll component on every character and loose thing, so that carrying one against a side
/// slides the room that way until its end.
/// </summary>
public static class EdgeScrollKit
{
    /// <summary>How wide each edge zone is, in canvas units.</summary>
    public const float ZoneWidth = 110f;

    /// <summary>Canvas units a second; the whole extra width of a 1.5-screen room in a little over a second.</summary>
    public const float Speed = 420f;

    /// <summary>
    /// Adds the zones to <paramref name="room"/> and the component to every character (panel ones too) and every
    /// body under its <c>ItemParent</c>, and to <paramref name="templates"/>, the hidden things the room copies
    /// into play. Call it once the room, its things and the character panel are built.
    /// </summary>
    public static void Equip(World world, Room room, params SceneObject[] templates)
    {
        var view = room.Scroll.Object;
        var limit = Math.Max(0f, (room.Scroll.ContentWidth - room.Scroll.ViewportSize.X) / 2f);
        var half = room.Scroll.ViewportSize.X / 2f;

        // First children of the view, so that they lie under everything drawn: the pick-up ray meets the
        // thing under the finger before the zone.
        Zone(world, view, drag_Scroll.LeftEdge, -half + (ZoneWidth / 2f), room.Scroll.ViewportSize.Y);
        Zone(world, view, drag_Scroll.RightEdge, half - (ZoneWidth / 2f), room.Scroll.ViewportSize.Y);

        var carried = new HashSet<SceneObject>();
        foreach (var character in world.FindObjectsOfType<TovelleCharacters>(includeHidden: true))
            carried.Add(character.Object);
        foreach (var body in room.ItemParent.GetComponentsInChildren<RigidBody>(includeHidden: true))
            carried.Add(body.Object);
        carried.UnionWith(templates);
        foreach (var o in carried)
        {
            if (o.GetComponent<drag_Scroll>() is not null)
                continue;
            var edge = o.AddComponent<drag_Scroll>();
            (edge.container, edge.scrollLimit, edge.scrollSpeed) = (room.Content, limit, Speed);
        }
    }

    private static void Zone(World world, SceneObject view, string name, float x, float height)
    {
        var zone = world.Create(name, view);
        zone.Transform.SetAsFirstSibling();
        zone.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(ZoneWidth, height);
        box.IsTrigger = true;
        // Fixed in place: a press on bare wall at the edge picks up nothing.
        zone.Tag = "Finish";
    }
}
