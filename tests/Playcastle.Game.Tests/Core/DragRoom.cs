using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

/// <summary>
/// A small room for drag tests: a root canvas "Room" (canvas units), the controller with its
/// <c>ItemParent</c>, a solid floor at y -400 and helpers that make props, items and characters in it.
/// </summary>
internal sealed class DragRoom
{
    public const float FloorTop = -400f;

    private DragRoom(World world)
    {
        World = world;
        Room = world.Create("Room");
        Room.AddComponent<Canvas>();
        ItemParent = world.Create("ItemParent", Room);
        var controller = world.Create("Controller");
        controller.Tag = "Drag";
        Drag = controller.AddComponent<DragAndDropOrlo>();
        Drag.ItemParent = ItemParent;
        Floor = Solid("Floor", new Vector2(0f, FloorTop - 50f), new Vector2(3000f, 100f), "surface");

        // Dropped items do not bump into characters; characters stand among each other freely.
        world.Physics.IgnoreLayerCollision(DragAndDropOrlo.DroppedItemLayer, TestCharacter.Layer);
        world.Physics.IgnoreLayerCollision(DragAndDropOrlo.CarriedItemLayer, TestCharacter.Layer);
        world.Physics.IgnoreLayerCollision(TestCharacter.Layer, TestCharacter.Layer);
    }

    public World World { get; }

    public SceneObject Room { get; }

    public DragAndDropOrlo Drag { get; }

    public SceneObject ItemParent { get; }

    public SceneObject Floor { get; }

    /// <summary>A runner whose scene (of that build index) is this room plus what <paramref name="furnish"/> adds.</summary>
    public static HeadlessRunner Run(Action<DragRoom> furnish, int sceneIndex = 3, WorldOptions? options = null, string sceneName = "Fixture")
    {
        DragRoom? room = null;
        var runner = HeadlessRunner.Build(w =>
        {
            room = new DragRoom(w);
            furnish(room);
        }, options, sceneName, sceneIndex);
        runner.Tick();
        return runner;
    }

    /// <summary>A fixed object with a solid or trigger box (chairs, beds, the floor).</summary>
    public SceneObject Solid(string name, Vector2 at, Vector2 size, string tag = SceneObject.Untagged, bool trigger = false, SceneObject? parent = null)
    {
        var o = World.Create(name, parent ?? Room);
        o.Tag = tag;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var image = o.AddComponent<Image>();
        image.Size = size;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A loose object that can be picked up: image, box and a body that rests on the floor.</summary>
    public SceneObject Item(string name, Vector2 at, Vector2? size = null, string tag = SceneObject.Untagged, SceneObject? parent = null)
    {
        var s = size ?? new Vector2(100f, 100f);
        var o = Solid(name, at, s, tag, parent: parent);
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.AddComponent<RigidBody>();
        return o;
    }

    /// <summary>An item a character can hold.</summary>
    public GroundDetect Holdable(string name, Vector2 at, ItemType type, string tag = SceneObject.Untagged, Vector2? size = null)
    {
        var o = Item(name, at, size, tag);
        var item = o.AddComponent<GroundDetect>();
        item.itemType = type;
        return item;
    }

    /// <summary>A child that plays: a particle effect with a sound.</summary>
    public static SceneObject Effect(World world, SceneObject parent, string name)
    {
        var o = world.Create(name, parent);
        o.AddComponent<ParticleEffect>();
        o.AddComponent<AudioSource>().Clip = new AudioClip(name, 3f);
        return o;
    }

    /// <summary>Where an object stands, in the room's canvas units.</summary>
    public static Vector2 CanvasOf(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y) / o.World.Camera.UnitsPerPixel;
    }

    /// <summary>One world unit in canvas units.</summary>
    public static float Unit(World world) => 1f / world.Camera.UnitsPerPixel;

    public TestCharacter Character(string name, string tag, Vector2 at, bool inPanel = false) =>
        TestCharacter.Build(World, ItemParent, name, tag, at, inPanel);
}
