using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;
using Playcastle.Scenes.Sound;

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

    /// <summary>
    /// Makes a fixed prop answer a tap with <paramref name="motion"/> and the sound <paramref name="sound"/>. A
    /// drag that starts on it still slides the room.
    /// </summary>
    public static Button Answers(Image prop, TapMotion motion, string sound)
    {
        var o = prop.Object;
        prop.RaycastTarget = true;
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = MotionClip(motion, o.Transform.LocalScale);
        var voice = o.AddComponent<AudioSource>();
        voice.Clip = SoundCatalog.Shared.Get(sound);
        var button = o.GetComponent<Button>() ?? o.AddComponent<Button>();
        button.Bind(player, nameof(ClipPlayer.Play));
        button.Bind(voice, nameof(AudioSource.Play));
        return button;
    }

    private static AnimationClip MotionClip(TapMotion motion, Vector3 rest)
    {
        Vector3 Scaled(float x, float y) => new(rest.X * x, rest.Y * y, rest.Z);
        var clip = new AnimationClip(motion.ToString().ToLowerInvariant());
        return motion switch
        {
            TapMotion.Wiggle => clip.Rotation("", (0f, 0f), (0.1f, -6f), (0.2f, 6f), (0.3f, -4f), (0.4f, 2f), (0.5f, 0f)),
            TapMotion.Squash => clip.Scale("", (0f, rest), (0.08f, Scaled(1.08f, 0.9f)), (0.2f, Scaled(0.97f, 1.04f)), (0.32f, rest)),
            TapMotion.Swing => clip.Rotation("", (0f, 0f), (0.3f, 7f), (0.6f, -6f), (0.9f, 4f), (1.2f, -2f), (1.4f, 0f)),
            _ => clip.Tint("", (0f, Color.White), (0.12f, Color.FromHex("#FFF0A8")), (0.7f, Color.FromHex("#FFF0A8")), (1f, Color.White))
                .Scale("", (0f, rest), (0.12f, Scaled(1.06f, 1.06f)), (0.3f, rest)),
        };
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
        var picture = Decor(name, sprite, at);
        Answers(picture, TapMotion.Wiggle, "click_2");
        var o = picture.Object;
        o.Tag = "Chair";
        var seat = o.AddComponent<BoxCollider>();
        seat.Size = new Vector2(160f, 200f);
        seat.Offset = new Vector2(0f, -20f);
        seat.IsTrigger = true;
    }
}
