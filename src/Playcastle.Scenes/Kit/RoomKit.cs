using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Shell.Settings;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The scaffold every play scene stands on: the run-long objects, the scene's camera and sound manager, the
/// layer rules of characters, a canvas with a horizontally scrolling room, its background and floor, the
/// <c>ItemParent</c>, and the drag controller tagged "Drag" that carries things about under it. Layout
/// numbers are canvas units of the room, origin at its centre, y up.
/// </summary>
public static class RoomKit
{
    /// <summary>Tag of the object that carries the drag controller; characters and faces look it up by it.</summary>
    public const string DragTag = "Drag";

    /// <summary>The floor is an invisible solid box this deep below its top, as wide as the room.</summary>
    public const float FloorDepth = 200f;

    /// <summary>
    /// A room <paramref name="width"/> units wide on a canvas of its own ("Canvas", "Scroll", "Room"), with the
    /// picture <paramref name="background"/> at its centre (taking taps, so a tap on bare wall lands on the
    /// room) and its floor's top at <paramref name="floorTop"/>.
    /// </summary>
    public static Room Create(World world, string background, float width, float floorTop)
    {
        var sounds = Begin(world);
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var scroll = world.Create("Scroll", canvas).AddComponent<ScrollView>();
        var content = world.Create("Room", scroll.Object);
        scroll.Content = content.Transform;
        scroll.ContentWidth = width;
        scroll.ViewportSize = new Vector2(Engine.Ui.Canvas.Width, Engine.Ui.Canvas.Height);

        var image = world.Create<Image>("Background", content);
        image.Sprite = ShellUi.Sprite(world, background);
        image.SetNativeSize();
        image.RaycastTarget = true;
        return Equip(world, sounds, canvas, scroll, floorTop);
    }

    /// <summary>The run-long objects, the scene's camera and its sound manager, as in every scene; and the layer rules characters need.</summary>
    public static SoundManager Begin(World world)
    {
        PersistentKit.EnsureCreated(world);
        var sounds = SoundManagerKit.Create(world);
        CharacterKit.ApplyLayerRules(world);
        return sounds;
    }

    /// <summary>
    /// Makes a scene whose scrolling view is built already (the map) playable: a floor along the whole content
    /// with its top at <paramref name="floorTop"/>, the <c>ItemParent</c> in the content, and the drag controller.
    /// </summary>
    public static Room Equip(World world, SoundManager sounds, SceneObject canvas, ScrollView scroll, float floorTop)
    {
        var content = scroll.Content?.Object;
        if (content is null)
        {
            // A view with nothing to slide still gets a room: its own object holds the floor and the items.
            world.Log.Error($"room kit: the scroll view '{scroll.Object.Name}' has no content; the room is built on the view itself");
            content = scroll.Object;
        }

        var floor = world.Create("Floor", content);
        floor.Tag = "surface";
        floor.Transform.LocalPosition = new Vector3(0f, floorTop - (FloorDepth / 2f), 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector2(Math.Max(scroll.ContentWidth, Engine.Ui.Canvas.Width), FloorDepth);

        var items = world.Create("ItemParent", content);
        var control = world.Create("DragControl");
        control.Tag = DragTag;
        var drag = control.AddComponent<DragAndDropOrlo>();
        drag.ItemParent = items;
        drag.CurrentScroll = scroll;
        drag.easyPickUp = ParentSettings.EasyPickUp(world);
        var room = new Room(canvas, scroll, content, floor, items, drag, sounds);
        StarKit.Equip(world, room, canvas.Scene?.BuildIndex ?? -1);
        return room;
    }
}
