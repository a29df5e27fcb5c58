using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>Makes the bath house's pictures, buttons, water effects and loose things, in the room's canvas units.</summary>
internal sealed class BathPieces(World world, SceneObject room) : RoomPieces(world, room)
{
    /// <summary>
    /// Physics layer of the dirty patches: they meet only loose and carried things (the sponge). The layer rules
    /// outlive the scene, so the number is one no other room uses.
    /// </summary>
    public const int PatchLayer = 15;


    public void Rules()
    {
        for (var layer = 0; layer < 32; layer++)
        {
            if (layer is not (DragAndDropOrlo.DroppedItemLayer or DragAndDropOrlo.HeldItemLayer or DragAndDropOrlo.CarriedItemLayer))
                World.Physics.IgnoreLayerCollision(PatchLayer, layer);
        }
    }

    /// <summary>A picture that takes taps, with a button bound to <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public Image Tap(string name, string sprite, Vector2 at, Component target, string operation, int? argument = null, SceneObject? parent = null)
    {
        var image = Decor(name, sprite, at, parent, takesTaps: true);
        image.Object.AddComponent<Button>().Bind(target, operation, argument);
        return image;
    }

    /// <summary>Binds a tap of an existing picture to one more operation.</summary>
    public static void Also(Image picture, Component target, string operation, int? argument = null)
    {
        picture.RaycastTarget = true;
        var button = picture.Object.GetComponent<Button>() ?? picture.Object.AddComponent<Button>();
        button.Bind(target, operation, argument);
    }

    /// <summary>An object with nothing drawn: a place, a holder of effects, a trigger.</summary>
    public SceneObject Empty(string name, Vector2 at, SceneObject? parent = null)
    {
        var o = World.Create(name, parent ?? Room);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    /// <summary>A stream of drops or bubbles, off until something plays it.</summary>
    public ParticleEffect Spray(string name, Vector2 at, SceneObject? parent, string sprite, Vector2 direction, float speed, float rate, float spread = 25f, float size = 30f)
    {
        var fx = ShellUi.Particles(World, parent ?? Room, name, sprite, at.X, at.Y);
        (fx.EmissionRate, fx.Lifetime, fx.StartSpeed, fx.Spread) = (rate, 0.9f, speed, spread);
        (fx.Direction, fx.Gravity, fx.StartSize, fx.EndSize) = (direction, new Vector2(0f, -600f), size, size * 0.6f);
        (fx.SpeedJitter, fx.LifetimeJitter) = (speed * 0.25f, 0.2f);
        return fx;
    }

    /// <summary>Something rising gently (smoke, flame, bubbles): no gravity, slow, fading.</summary>
    public ParticleEffect Rising(string name, Vector2 at, SceneObject? parent, string sprite, float rate, float size, float speed = 40f, float lifetime = 1.6f)
    {
        var o = World.Create(name, parent ?? Room);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var fx = o.AddComponent<ParticleEffect>();
        fx.Sprite = Sprite(sprite);
        (fx.EmissionRate, fx.Lifetime, fx.StartSpeed, fx.Spread) = (rate, lifetime, speed, 12f);
        (fx.Direction, fx.StartSize, fx.EndSize) = (Vector2.UnitY, size, size * 1.6f);
        return fx;
    }

    /// <summary>A picture hung by its top edge at <paramref name="top"/>, shown at <paramref name="size"/> (a stream).</summary>
    public Image Hanging(string name, string sprite, Vector2 top, Vector2 size, SceneObject? parent = null)
    {
        var image = Decor(name, sprite, top, parent);
        image.Pivot = new Vector2(0.5f, 1f);
        image.Size = size;
        return image;
    }
}
