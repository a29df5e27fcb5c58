using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Kit;

/// <summary>The furniture every room is made of, under its room object, in the room's canvas units.</summary>
internal abstract class RoomPieces(World world, SceneObject room)
{
    private readonly SpriteCatalog _sprites = SpriteCatalog.Default;

    protected World World { get; } = world;

    protected SceneObject Room { get; } = room;

    public Sprite Sprite(string name) => _sprites.Get(name, World.Log);

    /// <summary>A picture that is only looked at.</summary>
    public Image Decor(string name, string sprite, Vector2 at, SceneObject? parent = null, bool takesTaps = false)
    {
        var o = World.Create(name, parent ?? Room);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var image = o.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.SetNativeSize();
        image.RaycastTarget = takesTaps;
        return image;
    }

    /// <summary>An invisible box that stays put (the floor, the play area).</summary>
    public SceneObject Fixed(string name, Vector2 at, Vector2 size, string tag, bool trigger)
    {
        var o = World.Create(name, Room);
        o.Tag = tag;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A chair a character sits on when let go over its seat.</summary>
    public void Chair(string name, string sprite, Vector2 at)
    {
        var o = Decor(name, sprite, at).Object;
        o.Tag = "Chair";
        var seat = o.AddComponent<BoxCollider>();
        seat.Size = new Vector2(160f, 200f);
        seat.Offset = new Vector2(0f, -20f);
        seat.IsTrigger = true;
    }
}
