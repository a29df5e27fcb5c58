using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>The castle grounds' building blocks under the room object, in the room's canvas units: pictures, tapped props, carried things, effects.</summary>
internal sealed class GroundsPieces(World world, SceneObject room) : RoomPieces(world, room)
{
    /// <summary>Tag of props with a box that stay where they are (holes, the snowman, the bin, the mole); the drag controller never lifts them.</summary>
    public const string FixedTag = "temp";

    /// <summary>The room object the pieces are put under.</summary>
    public SceneObject RoomObject => Room;

    /// <summary>A picture that answers a tap by calling <paramref name="operation"/> on <paramref name="target"/>, with its own sound.</summary>
    public Image Tapped(string name, string sprite, Vector2 at, Component target, string operation, string? sound, int? argument = null, SceneObject? parent = null)
    {
        var image = Decor(name, sprite, at, parent, takesTaps: true);
        var button = image.Object.AddComponent<Button>();
        button.Bind(target, operation, argument);
        if (sound is not null)
            button.Bind(Sound(image.Object, sound), nameof(AudioSource.Play));
        return image;
    }

    /// <summary>A loose thing the child carries about; it rests on the floor, and the room keeps it where it was left.</summary>
    public SceneObject Item(string name, string sprite, Vector2 at, SceneObject parent, string tag = SceneObject.Untagged, string? sound = null)
    {
        var image = Decor(name, sprite, at, parent);
        var o = image.Object;
        o.Tag = tag;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.AddComponent<BoxCollider>().Size = image.Size * 0.9f;
        o.AddComponent<RigidBody>();
        if (sound is not null)
            Sound(o, sound);
        return o;
    }

    /// <summary>A box that stays put and takes what is dropped or swept over it.</summary>
    public BoxCollider Trigger(SceneObject o, Vector2 size, Vector2? offset = null)
    {
        o.Tag = FixedTag;
        var box = o.AddComponent<BoxCollider>();
        (box.Size, box.Offset, box.IsTrigger) = (size, offset ?? Vector2.Zero, true);
        return box;
    }

    /// <summary>Particles of <paramref name="sprite"/> at <paramref name="at"/>, still until played.</summary>
    public ParticleEffect Particles(string name, string sprite, Vector2 at, SceneObject parent, Vector2 direction, float speed, float size, bool loop, float rate = 12f)
    {
        var p = ShellUi.Particles(World, parent, name, sprite, at.X, at.Y);
        (p.Loop, p.EmissionRate, p.Lifetime, p.StartSpeed, p.SpeedJitter, p.Spread) = (loop, rate, 1.4f, speed, speed * 0.3f, 35f);
        (p.Direction, p.Gravity, p.StartSize, p.EndSize, p.Spin) = (direction, new Vector2(0f, -500f), size, size * 0.7f, 90f);
        if (!loop)
            (p.Duration, p.Burst) = (0.4f, 10);
        return p;
    }

    /// <summary>A clip of the object's own movement, played from its code or a tap.</summary>
    public static ClipPlayer Clip(SceneObject o, AnimationClip clip)
    {
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.Clips.Add(clip);
        return player;
    }
}
