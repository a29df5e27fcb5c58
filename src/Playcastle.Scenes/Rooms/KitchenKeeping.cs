using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.Save;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// What the kitchen keeps between visits: where every loose thing and character was left, and the pictures
/// the child changed (carpets, plants, the wall picture, cups filled or emptied, things baked or bitten).
/// </summary>
internal static class KitchenKeeping
{
    /// <summary>The kitchen's position keys start here, clear of the other rooms' item numbers.</summary>
    public const int FirstItemId = 400;

    /// <summary>Images whose picture a tap, the oven, the kettle or a mouth changes.</summary>
    private static readonly string[] ChangedImages =
    [
        "Carpet", "Carpet2", "Flower", "Flower2", "Picture", "MilkGlass", "cup1", "cup2", "Milk", "Juice",
        "Biscuit1", "Biscuit2", "Biscuit3", "Dough",
    ];

    public static void Equip(World world, SceneObject room, SceneObject items)
    {
        var catalogue = world.Create<SpriteSaver>("KitchenSprites", room);
        catalogue.AllSprites = [.. SpriteCatalog.Default.Entries().Where(e => e.Area == "kitchen").Select(e => e.Sprite)];

        foreach (var name in ChangedImages)
        {
            if (Find(room, name) is { } o && o.GetComponent<Image>() is not null)
                o.AddComponent<SaveState>();
            else
                world.Log.Error($"kitchen keeping: no picture named '{name}' to keep");
        }

        var id = FirstItemId;
        foreach (var o in Movable(room, items))
        {
            var keep = o.AddComponent<SetLastPosition>();
            keep.ItemID = id++;
            var at = o.Transform.LocalPosition;
            (keep.defaultx, keep.defaulty) = (at.X, at.Y);
            keep.temchar = o.GetComponent<TovelleCharacters>();
        }
    }

    /// <summary>Everything with a body the child can carry, in building order: loose things first, then the characters.</summary>
    private static List<SceneObject> Movable(SceneObject room, SceneObject items)
    {
        var found = new List<SceneObject>();
        Walk(room.Transform, found, items);
        foreach (var child in items.Transform.Children)
        {
            if (child.Object.GetComponent<TovelleCharacters>() is not null)
                found.Add(child.Object);
        }

        return found;
    }

    private static void Walk(Transform t, List<SceneObject> found, SceneObject items)
    {
        foreach (var child in t.Children)
        {
            var o = child.Object;
            if (o == items)
                continue;

            // A cut slice is made afresh each visit, and the board keeps only one about.
            if (o.Name == "BreadSlice")
                continue;
            if (o.Layer == DragAndDropOrlo.DroppedItemLayer && o.GetComponent<RigidBody>() is not null)
                found.Add(o);
            else
                Walk(child, found, items);
        }
    }

    private static SceneObject? Find(SceneObject room, string name)
    {
        var stack = new Stack<Transform>([room.Transform]);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.Object.Name == name && t.Object != room)
                return t.Object;
            foreach (var c in t.Children)
                stack.Push(c);
        }

        return null;
    }
}
