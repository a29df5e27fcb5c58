using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Save;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Rooms;

/// <summary>The seaside's building blocks under its room object, in the room's canvas units.</summary>
internal sealed class SeasidePieces(World world, SceneObject room) : RoomPieces(world, room)
{
    /// <summary>Tag of props that take things but are never carried off themselves.</summary>
    public const string FixedTag = "temp";

    /// <summary>First number of the seaside's saved loose things; every room keeps its own range.</summary>
    public const int FirstItemId = 1401;

    private int _nextItemId = FirstItemId;

    public new World World => base.World;

    public SceneObject Content => Room;

    /// <summary>A picture that answers a tap with <paramref name="sound"/> and a little squash.</summary>
    public Button Tappable(Image picture, string sound)
    {
        picture.RaycastTarget = true;
        var button = picture.Object.AddComponent<Button>();
        button.Bind(Sound(picture.Object, sound), nameof(AudioSource.Play));
        return button;
    }

    public AudioSource Sound(SceneObject o, string clip)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = SoundCatalog.Shared.Get(clip);
        return source;
    }

    public static AudioClip? Clip(string name) => SoundCatalog.Shared.Get(name);

    /// <summary>A box on <paramref name="o"/> in its local units.</summary>
    public static BoxCollider Box(SceneObject o, Vector2 size, Vector2 offset, bool trigger)
    {
        var box = o.AddComponent<BoxCollider>();
        (box.Size, box.Offset, box.IsTrigger) = (size, offset, trigger);
        return box;
    }

    /// <summary>
    /// Something loose the child carries about: a picture with a box and a body that rests on surfaces, whose
    /// place is kept between visits; picked up it makes <paramref name="sound"/>.
    /// </summary>
    public SceneObject Item(string name, string sprite, Vector2 at, SceneObject parent, string tag, string sound)
    {
        var image = Decor(name, sprite, at, parent);
        var o = image.Object;
        o.Tag = tag;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.AddComponent<BoxCollider>().Size = image.Size;
        o.AddComponent<RigidBody>();
        Sound(o, sound);
        var keep = o.AddComponent<SetLastPosition>();
        (keep.ItemID, keep.defaultx, keep.defaulty) = (_nextItemId++, at.X, at.Y);
        return o;
    }

    /// <summary>A seat a character sits in when let go over it: a beach chair, the swing's seat or the boat.</summary>
    public SceneObject Seat(string name, string sprite, Vector2 at, SceneObject? parent, Vector2 size, Vector2 offset)
    {
        var o = Decor(name, sprite, at, parent).Object;
        o.Tag = "Chair";
        Box(o, size, offset, trigger: true);
        return o;
    }

    /// <summary>A toy that bobs gently on the spot (the sea's boat, the waves) without being a prop of its own.</summary>
    public static void Bob(SceneObject o, float height, float seconds) =>
        o.Transform.DoLocalMoveY(o.Transform.LocalPosition.Y + height, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    public ParticleEffect Particles(SceneObject parent, string name, string sprite, Vector2 at)
    {
        return ShellUi.Particles(World, parent, name, sprite, at.X, at.Y);
    }
}
