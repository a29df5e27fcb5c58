using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Ads;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The reward film: a 13-second puppet show between theatre curtains, made of the game's own pictures and
/// sounds. In the nursery two babies bounce a ball off each other's heads; in the king's bedchamber a hat
/// falls on a baby who spins with it; on the castle map the crocodile snaps and a guard leaps out of his
/// boots and salutes. The backdrop frames play through a video player; the cast acts on top of them.
/// </summary>
public static class FilmKit
{
    public const float ShotSeconds = 4.33f;

    public static readonly string[] Shots = ["nursery_bg", "bedchamber_bg", "map_bg"];

    /// <summary>Frames per second of the backdrop; one shot lasts <see cref="FramesPerShot"/> frames.</summary>
    public const float FrameRate = 3f;

    public const int FramesPerShot = 13;

    public static float Length => Shots.Length * FramesPerShot / FrameRate;

    public static RewardedFilm Create(World world, SceneObject parent)
    {
        var holder = world.Create("RewardedFilm", parent);
        var film = holder.AddComponent<RewardedFilm>();
        var screen = ShellUi.Group(world, "FilmScreen", holder);
        film.screen = screen;
        ShellUi.Rectangle(world, screen, "Dark", new Color(0.1f, 0.08f, 0.16f, 1f), new Vector2(1920f, 1080f), takesTaps: true);

        var backdrop = ShellUi.Image(world, screen, "Backdrop", Shots[0], 0f, 0f);
        var player = backdrop.Object.AddComponent<VideoPlayer>();
        var frames = Shots.SelectMany(s => Enumerable.Repeat(ShellUi.Sprite(world, s), FramesPerShot)).ToList();
        player.Clip = new VideoClip("castle_film", FrameRate, frames);
        player.Target = backdrop;
        film.player = player;

        var cast = ShellUi.Group(world, "Cast", screen);
        var acting = screen.AddComponent<ClipPlayer>();
        acting.Clip = Acting(world, cast);
        film.acting = acting;

        var track = world.Create("Soundtrack", screen);
        var sounds = track.AddComponent<FilmSoundtrack>();
        sounds.source = track.AddComponent<AudioSource>();
        string[] cues = ["cartoon_boing", "baby_laugh_1", "cartoon_whistle", "pop_2", "baby_laugh_2", "obj14_munch", "cartoon_honk", "obj33_celebration"];
        sounds.cues = [.. cues.Select(GameSounds.Get)];
        var soundtrack = track.AddComponent<ClipPlayer>();
        soundtrack.Clip = Soundtrack();
        film.soundtrack = soundtrack;

        ShellUi.Image(world, screen, "Curtains", "ui_film_curtains", 0f, 0f);
        var close = ShellUi.Button(world, screen, "FilmClose", "ui_close", 820f, 400f, film, nameof(RewardedFilm.Close));
        film.closeButton = close.Object;
        return film;
    }

    private static AnimationClip Acting(World world, SceneObject cast)
    {
        var s1 = ShotSeconds;
        var s2 = 2 * ShotSeconds;
        var end = Length;
        Actor(world, cast, "BabyA", "BabyBoy1", -380f, -300f);
        Actor(world, cast, "BabyB", "BabyGirl2", 380f, -300f);
        Actor(world, cast, "Ball", "nursery_toy_ball", -380f, -120f);
        Actor(world, cast, "BabyC", "BabyBoy3", 0f, -300f);
        // The hat lands on the baby's head and spins round with it.
        ShellUi.Image(world, cast.Transform.Find("BabyC")!.Object, "Hat", "bedchamber_hat", 0f, 1000f);
        Actor(world, cast, "Teddy", "bedchamber_toy", -500f, -360f);
        Actor(world, cast, "Crocodile", "map_crocodile", -360f, -330f);
        Actor(world, cast, "Guard", "map_guard", 300f, -250f);

        var croc = ShellUi.Sprite(world, "map_crocodile");
        var jaws = ShellUi.Sprite(world, "map_crocodile_open");
        var guard = ShellUi.Sprite(world, "map_guard");
        var salute = ShellUi.Sprite(world, "map_guard_salute");
        var clip = new AnimationClip("acting")
            // The backdrop pans slowly across each room.
            .Position("Backdrop", (0f, new Vector3(420f, 0f, 0f)), (s1 - 0.01f, new Vector3(-420f, 0f, 0f)),
                (s1, new Vector3(-420f, 0f, 0f)), (s2 - 0.01f, new Vector3(420f, 0f, 0f)), (s2, new Vector3(0f, 0f, 0f)), (end, new Vector3(0f, 0f, 0f)))
            // Shot 1: the ball bounces from head to head, each baby hops as it is hit.
            .Shown("Cast/BabyA", (0f, true), (s1, false))
            .Shown("Cast/BabyB", (0f, true), (s1, false))
            .Shown("Cast/Ball", (0f, true), (s1, false))
            .Position("Cast/Ball", (0f, new Vector3(-380f, -60f, 0f)), (0.7f, new Vector3(0f, 260f, 0f)), (1.4f, new Vector3(380f, -60f, 0f)),
                (2.1f, new Vector3(0f, 300f, 0f)), (2.8f, new Vector3(-380f, -60f, 0f)), (3.5f, new Vector3(0f, 200f, 0f)), (4.3f, new Vector3(0f, -380f, 0f)))
            .Position("Cast/BabyA", (0f, new Vector3(-380f, -300f, 0f)), (0.1f, new Vector3(-380f, -260f, 0f)), (0.3f, new Vector3(-380f, -300f, 0f)),
                (2.8f, new Vector3(-380f, -300f, 0f)), (2.9f, new Vector3(-380f, -250f, 0f)), (3.1f, new Vector3(-380f, -300f, 0f)))
            .Position("Cast/BabyB", (0f, new Vector3(380f, -300f, 0f)), (1.4f, new Vector3(380f, -300f, 0f)), (1.5f, new Vector3(380f, -250f, 0f)),
                (1.7f, new Vector3(380f, -300f, 0f)))
            .Rotation("Cast/BabyB", (3.6f, 0f), (4.3f, -12f))
            // Shot 2: a hat drops on a baby, who spins round with it while the teddy waltzes past.
            .Shown("Cast/BabyC", (0f, false), (s1, true), (s2, false))
            .Shown("Cast/Teddy", (0f, false), (s1, true), (s2, false))
            .Position("Cast/BabyC/Hat", (s1, new Vector3(0f, 1000f, 0f)), (s1 + 1.2f, new Vector3(0f, 140f, 0f)), (s2, new Vector3(0f, 140f, 0f)))
            .Rotation("Cast/BabyC", (s1 + 1.2f, 0f), (s1 + 2.2f, 360f), (s1 + 3.2f, 720f), (s2, 720f))
            .Position("Cast/Teddy", (s1, new Vector3(-700f, -360f, 0f)), (s2, new Vector3(700f, -360f, 0f)))
            .Rotation("Cast/Teddy", (s1, -10f), (s1 + 1f, 10f), (s1 + 2f, -10f), (s1 + 3f, 10f), (s2, -10f))
            // Shot 3: the crocodile creeps up and snaps; the guard leaps high and lands with a salute.
            .Shown("Cast/Crocodile", (0f, false), (s2, true), (end, true))
            .Shown("Cast/Guard", (0f, false), (s2, true), (end, true))
            .Position("Cast/Crocodile", (s2, new Vector3(-760f, -330f, 0f)), (s2 + 1.2f, new Vector3(60f, -330f, 0f)), (end, new Vector3(60f, -330f, 0f)))
            .Sprites("Cast/Crocodile", (s2, croc), (s2 + 1.2f, jaws), (s2 + 1.5f, croc), (s2 + 1.8f, jaws), (s2 + 2.1f, croc))
            .Position("Cast/Guard", (s2, new Vector3(300f, -250f, 0f)), (s2 + 1.3f, new Vector3(300f, -250f, 0f)), (s2 + 2f, new Vector3(360f, 260f, 0f)),
                (s2 + 2.8f, new Vector3(420f, -250f, 0f)), (end, new Vector3(420f, -250f, 0f)))
            .Sprites("Cast/Guard", (s2, guard), (s2 + 2.8f, salute));
        return clip;
    }

    private static AnimationClip Soundtrack()
    {
        var s1 = ShotSeconds;
        var s2 = 2 * ShotSeconds;
        return new AnimationClip("soundtrack")
            .AddEvent(0.7f, nameof(FilmSoundtrack.Cue), 0).AddEvent(1.4f, nameof(FilmSoundtrack.Cue), 0)
            .AddEvent(2.1f, nameof(FilmSoundtrack.Cue), 0).AddEvent(2.8f, nameof(FilmSoundtrack.Cue), 0)
            .AddEvent(3.6f, nameof(FilmSoundtrack.Cue), 1)
            .AddEvent(s1 + 0.1f, nameof(FilmSoundtrack.Cue), 2).AddEvent(s1 + 1.2f, nameof(FilmSoundtrack.Cue), 3)
            .AddEvent(s1 + 2.4f, nameof(FilmSoundtrack.Cue), 4)
            .AddEvent(s2 + 1.2f, nameof(FilmSoundtrack.Cue), 5).AddEvent(s2 + 1.3f, nameof(FilmSoundtrack.Cue), 6)
            .AddEvent(s2 + 2.8f, nameof(FilmSoundtrack.Cue), 7)
            .AddEvent(Length, nameof(FilmSoundtrack.Cue), -1);
    }

    private static void Actor(World world, SceneObject cast, string name, string sprite, float x, float y) =>
        ShellUi.Image(world, cast, name, sprite, x, y);
}
