/*
 * Assembles two linked groups under the nursery: a fairy object that carries a wing-flapping
 * picture, and a remote with four arrows and a middle button. Build only creates and wires them;
 * later movement comes from RemoteSlide and the arrows' FairyFlyController components. The fairy
 * is made first because the slide and each arrow's controller hold a reference to that one object.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The nursery's fairy and her remote. The remote waits tucked away at the top of the wall; tapped, it slides
/// down and the fairy's wings start beating; while an arrow is held she flies that way, let go she sinks
/// slowly; the middle button puts the remote away and sends her home to rest.
/// </summary>
internal static class NurseryFairy
{
    public static readonly Vector3 FairyHome = new(300f, 280f, 0f);
    public static readonly Vector3 RemoteIn = new(-500f, 250f, 0f);
    /// <summary>
    /// Shares its x with RemoteIn, so the two places differ only in height: 590 - 250 = 340 units.
    /// </summary>
    public static readonly Vector3 RemoteAway = new(-500f, 590f, 0f);
    public const float RemoteScale = 0.6f;

    public static void Build(World world, NurseryPieces pieces, SceneObject room)
    {
        var fairy = world.Create("Fairy", room);
        fairy.Transform.LocalPosition = FairyHome;
        // A child at zero offset, so moving the outer fairy object carries the picture along.
        var body = pieces.Decor("FairyBody", "nursery_fairy", Vector2.Zero, fairy);
        // The last frame repeats the first, so the loop restarts without a visible jump.
        var flap = new AnimationClip("Flap", loop: true)
            .Sprites("", (0f, pieces.Sprite("nursery_fairy")), (0.15f, pieces.Sprite("nursery_fairy_flap")), (0.3f, pieces.Sprite("nursery_fairy")));
        var wings = body.Object.AddComponent<ClipPlayer>();
        wings.Clips.Add(flap);
        wings.Clip = flap;
        body.Object.AddComponent<AudioSource>().Clip = GameSounds.Get("sparkle_2");

        var remote = pieces.Decor("Remote", "nursery_remote", new Vector2(RemoteAway.X, RemoteAway.Y), takesTaps: true).Object;
        // Shrinks the children too: an arrow placed 80 from the centre sits 48 room units away.
        remote.Transform.LocalScale = new Vector3(RemoteScale, RemoteScale, 1f);
        var slide = remote.AddComponent<RemoteSlide>();
        (slide.inPos, slide.fairy) = (RemoteIn, fairy);
        var bring = remote.AddComponent<Button>();
        bring.Bind(slide, nameof(RemoteSlide.Bring));

        FairyFlyController? first = null;
        foreach (var (name, at) in new[] { ("BtnUp", new Vector2(0f, 80f)), ("BtnDown", new Vector2(0f, -80f)), ("BtnLeft", new Vector2(-80f, 0f)), ("BtnRight", new Vector2(80f, 0f)) })
        {
            // The sprite name comes from the button's name without "Btn": "BtnUp" asks for
            // "nursery_remote_up", so renaming a button changes its picture.
            var button = pieces.Decor(name, $"nursery_remote_{name[3..].ToLowerInvariant()}", at, remote).Object;
            button.Tag = "temp";
            button.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
            var fly = button.AddComponent<FairyFlyController>();
            (fly.Fairy, fly.up, fly.down, fly.left, fly.right, fly.movingSpeed) = (fairy, 300f, -250f, -1300f, 1300f, 420f);
            (fly.fairyFinalPos, fly.remoteOutPos) = (FairyHome, RemoteAway);
            // Keeps BtnUp's controller for the middle button; all four receive the same settings.
            first ??= fly;
        }

        var pause = pieces.Decor("BtnPause", "nursery_remote_pause", Vector2.Zero, remote, takesTaps: true).Object;
        var put = pause.AddComponent<Button>();
        put.Bind(first!, nameof(FairyFlyController.PauseClicked));
        var click = pause.AddComponent<AudioSource>();
        click.Clip = GameSounds.Get("click_2");
        put.Bind(click, nameof(AudioSource.Play));
    }
}
