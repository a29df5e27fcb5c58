using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>Makes the chambers' pictures, buttons, glows and loose things, in the room's canvas units.</summary>
internal sealed class ChamberPieces(World world, SceneObject room) : RoomPieces(world, room)
{
    /// <summary>A picture that takes taps, with a button bound to <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public Image Tap(string name, string sprite, Vector2 at, Component target, string operation, int? argument = null, SceneObject? parent = null)
    {
        var image = Decor(name, sprite, at, parent, takesTaps: true);
        image.Object.AddComponent<Button>().Bind(target, operation, argument);
        return image;
    }

    /// <summary>An object with nothing drawn: a place, a holder of effects.</summary>
    public SceneObject Empty(string name, Vector2 at, SceneObject? parent = null)
    {
        var o = World.Create(name, parent ?? Room);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o;
    }

    /// <summary>Something rising or drifting gently (notes, bubbles, bats, sparkles), off until something plays it.</summary>
    public ParticleEffect Drift(string name, Vector2 at, SceneObject? parent, string sprite, float rate, float size, float speed, float lifetime, float spread = 20f)
    {
        var o = Empty(name, at, parent);
        var fx = o.AddComponent<ParticleEffect>();
        fx.Sprite = Sprite(sprite);
        (fx.EmissionRate, fx.Lifetime, fx.StartSpeed, fx.Spread, fx.SpeedJitter) = (rate, lifetime, speed, spread, speed * 0.3f);
        (fx.Direction, fx.StartSize, fx.EndSize, fx.ShapeRadius) = (Vector2.UnitY, size, size * 0.7f, size * 0.6f);
        return fx;
    }

    /// <summary>Something loose that can be carried, with the sound it makes when picked up; the room's keeping kit numbers it.</summary>
    public SceneObject Loose(string name, string sprite, Vector2 at, SceneObject parent, string sound)
    {
        var o = Item(name, sprite, at, parent);
        Voice(o, sound);
        return o;
    }

}
