using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The furniture every room is made of, under its room object, in the room's canvas units. Pictures,
/// sprites and sounds come through <see cref="ShellUi"/> and <see cref="GameSounds"/>, like the shell's.
/// </summary>
internal abstract class RoomPieces(World world, SceneObject room)
{
    protected World World { get; } = world;

    protected SceneObject Room { get; } = room;

    public Sprite Sprite(string name) => ShellUi.Sprite(World, name);

    /// <summary>A picture that is only looked at.</summary>
    public Image Decor(string name, string sprite, Vector2 at, SceneObject? parent = null, bool takesTaps = false) =>
        ShellUi.Image(World, parent ?? Room, name, sprite, at.X, at.Y, takesTaps: takesTaps);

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
        voice.Clip = GameSounds.Get(sound);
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

    /// <summary>A thing the finger can carry: its picture, a box of its size and a body, on the layer of dropped things.</summary>
    public SceneObject Item(string name, string sprite, Vector2 at, SceneObject? parent = null, string tag = SceneObject.Untagged)
    {
        var image = Decor(name, sprite, at, parent);
        var o = image.Object;
        o.Tag = tag;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.AddComponent<BoxCollider>().Size = image.Size;
        o.AddComponent<RigidBody>();
        return o;
    }

    /// <summary>The sound a loose thing makes when it is picked up (the drag controller plays it).</summary>
    public static void Voice(SceneObject o, string clip) => Sound(o, clip);

    /// <summary>A sound source on the object, with the named clip.</summary>
    public static AudioSource Sound(SceneObject o, string clip, bool loop = false) => ShellUi.Sound(o, clip, loop);

    /// <summary>
    /// The sleeping "z"s over a bed or mat (the sprite "<paramref name="art"/>_sleep_z"), with the music
    /// box that plays while someone sleeps there.
    /// </summary>
    public ParticleEffect SleepEffect(SceneObject bed, string name, Vector2 at, string art = "bedchamber")
    {
        var z = ShellUi.Particles(World, bed, name, $"{art}_sleep_z", at.X, at.Y);
        (z.EmissionRate, z.Lifetime, z.StartSpeed, z.Spread) = (1.2f, 2.5f, 45f, 25f);
        (z.Direction, z.StartSize, z.EndSize) = (new Vector2(0.4f, 1f), 40f, 80f);
        Sound(z.Object, "obj32_music_box");
        return z;
    }
}
