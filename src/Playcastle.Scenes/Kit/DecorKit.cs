using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Decor;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// Builders for the things that move by themselves or on a tap, in canvas units of the parent they are put
/// under: drifting clouds, swaying and spinning pieces, frame-by-frame pictures, and a patrolling vehicle.
/// Each returns the component it set up so a room can tune it further.
/// </summary>
public static class DecorKit
{
    /// <summary>A cloud that drifts across the sky and back (in world units, so it lags behind a scrolled room like a far cloud).</summary>
    public static CloudMovement Cloud(World world, SceneObject parent, string name, string sprite, Vector2 at, float scale = 1f)
    {
        var image = Picture(world, parent, name, sprite, at);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return image.Object.AddComponent<CloudMovement>();
    }

    /// <summary>A piece that sways between +5 degrees and <paramref name="angle"/> about its <paramref name="pivot"/>, <paramref name="seconds"/> each way.</summary>
    public static wavy Sway(World world, SceneObject parent, string name, string sprite, Vector2 at, Vector2 pivot, float angle, float seconds)
    {
        var image = Picture(world, parent, name, sprite, at);
        image.Pivot = pivot;
        return Sway(image.Object, angle, seconds);
    }

    /// <summary>Makes an object already built sway (a banner, a mobile); its picture turns about its own pivot.</summary>
    public static wavy Sway(SceneObject o, float angle, float seconds)
    {
        var sway = o.AddComponent<wavy>();
        (sway.value, sway.time) = (angle, seconds);
        return sway;
    }

    /// <summary>A picture that loops through <paramref name="frames"/> by itself, <paramref name="seconds"/> per frame, from the moment it is shown.</summary>
    public static SpriteAnimation Looping(World world, SceneObject o, float seconds, params string[] frames)
    {
        var image = o.GetComponent<Image>() ?? o.AddComponent<Image>();
        var anim = o.AddComponent<SpriteAnimation>();
        anim.myImage = image;
        anim.pics = Sprites(world, frames);
        (anim.repeat, anim.isPlaying, anim.timeDeleay) = (true, true, seconds);
        return anim;
    }

    /// <summary>
    /// Makes a picture play <paramref name="frames"/> when tapped, once or there and back, with its own
    /// <paramref name="sound"/>; its taps count towards the achievement of what it shows.
    /// </summary>
    public static SpriteAnimation1 Tapped(World world, Image picture, string sound, bool pingPong, float seconds, params string[] frames)
    {
        var o = picture.Object;
        picture.RaycastTarget = true;
        var anim = o.AddComponent<SpriteAnimation1>();
        anim.pics = Sprites(world, frames);
        (anim.pingPong, anim.oneTimePlay, anim.timeDeleay) = (pingPong, !pingPong, seconds);
        o.AddComponent<AudioSource>().Clip = GameSounds.Get(sound);
        var button = o.GetComponent<Button>() ?? o.AddComponent<Button>();
        button.Bind(anim, nameof(FrameAnimation.PlayAnimation));
        return anim;
    }

    /// <summary>
    /// A vehicle that patrols between <paramref name="leftX"/> and <paramref name="rightX"/> (its parent's local
    /// x) with two turning tyres at <paramref name="tyreAt"/> (local, mirrored for the second), an exhaust
    /// puffing at <paramref name="exhaustAt"/>, and a horn that sounds when it is tapped. A patrol faces left
    /// while its scale is positive, so a picture drawn facing right is mirrored inside it ("Body").
    /// </summary>
    public static MoveLeftRight Patrol(World world, SceneObject parent, string name, string sprite, Vector2 at, float scale, float leftX, float rightX,
        string tyreSprite, Vector2 tyreAt, string exhaustSprite, Vector2 exhaustAt, string horn, bool drawnFacingRight = false)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var patrol = o.AddComponent<MoveLeftRight>();
        (patrol.Left_X_Pos, patrol.Right_X_Pos, patrol.tempScale) = (leftX, rightX, scale);

        var puff = ShellUi.Particles(world, o, "Smoke", exhaustSprite, exhaustAt.X, exhaustAt.Y);
        (puff.EmissionRate, puff.Lifetime, puff.StartSpeed, puff.Spread) = (3f, 1.2f, 40f, 30f);
        (puff.Direction, puff.StartSize, puff.EndSize) = (new Vector2(1f, 0.6f), 30f, 80f);
        puff.StartColor = Color.White.WithAlpha(0.8f);
        patrol.Smoke = puff;

        var body = Picture(world, o, "Body", sprite, Vector2.Zero);
        body.RaycastTarget = true;
        if (drawnFacingRight)
            body.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        patrol.tyre1 = Picture(world, o, "Tyre1", tyreSprite, tyreAt).Object;
        patrol.tyre2 = Picture(world, o, "Tyre2", tyreSprite, tyreAt with { X = -tyreAt.X }).Object;

        patrol.carHorn = o.AddComponent<AudioSource>();
        patrol.carHorn.Clip = GameSounds.Get(horn);
        body.Object.AddComponent<Button>().Bind(patrol, nameof(MoveLeftRight.PlayCarHorn));
        return patrol;
    }

    /// <summary>
    /// A burst of <paramref name="sprite"/> particles at <paramref name="at"/> that is seen for 2 s the first time
    /// ever and never again on this device (remembered under <paramref name="key"/>).
    /// </summary>
    public static particle_enable OneTimeBurst(World world, SceneObject parent, string name, string sprite, Vector2 at, string key)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var burst = o.AddComponent<ParticleEffect>();
        burst.Sprite = ShellUi.Sprite(world, sprite);

        // Emission ends early enough for the last particles to fade before the effect removes itself.
        (burst.Loop, burst.Duration, burst.EmissionRate, burst.Burst) = (false, 0.5f, 50f, 24);
        (burst.Lifetime, burst.StartSpeed, burst.SpeedJitter, burst.Spread) = (1.3f, 700f, 250f, 180f);
        (burst.Gravity, burst.StartSize, burst.EndSize, burst.Spin) = (new Vector2(0f, -260f), 120f, 50f, 180f);
        burst.PlayOnAwake = true;
        o.AddComponent<particle_enable>().key = key;
        return o.GetComponent<particle_enable>()!;
    }

    private static Image Picture(World world, SceneObject parent, string name, string sprite, Vector2 at)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var image = o.AddComponent<Image>();
        image.Sprite = ShellUi.Sprite(world, sprite);
        image.SetNativeSize();
        image.RaycastTarget = false;
        return image;
    }

    private static Sprite[] Sprites(World world, string[] names) =>
        [.. names.Select(n => ShellUi.Sprite(world, n))];
}
