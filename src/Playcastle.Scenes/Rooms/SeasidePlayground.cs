using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Props;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The playground on the lawn: the toy train's engine place and three wagon places on their rails, the
/// trampoline, the big and the small slide, the basketball hoop and two spring toys; and the loose toys
/// that go with them (three engines, four wagons, the basketball and the bunny that rides the slides).
/// </summary>
internal static class SeasidePlayground
{
    public const float SlotY = -250f;

    public static readonly Vector2 ShelfAt = new(-1630f, -60f);

    /// <summary>Where the pieces wait: just above the shelf's two boards.</summary>
    private const float ShelfLow = -108f;
    private const float ShelfHigh = 48f;

    /// <summary>The toy train's pieces are small toys beside the characters.</summary>
    public const float PieceScale = 0.72f;

    /// <summary>The train's places: the engine's first, then the wagons'.</summary>
    public static readonly (string Name, float X)[] Slots = [("Enginr", -1820f), ("Boggi1", -1650f), ("Boggi2", -1480f), ("Boggi3", -1310f)];

    /// <summary>The loose train pieces: name, tag, picture, where they wait on the lawn.</summary>
    public static readonly (string Name, string Tag, string Sprite, Vector2 At)[] TrainPieces =
    [
        ("ToyTrain", "Engine", "seaside_train_engine_1", new(-1810f, ShelfLow)),
        ("ToyTrain2", "Engine", "seaside_train_engine_2", new(-1640f, ShelfLow)),
        ("ToyTrain3", "Engine", "seaside_train_engine_3", new(-1470f, ShelfLow)),
        ("CenterRed", "TrainBox", "seaside_train_box_red", new(-1840f, ShelfHigh)),
        ("CenterYellow", "TrainBox", "seaside_train_box_yellow", new(-1700f, ShelfHigh)),
        ("Center1", "TrainBox", "seaside_train_box_green", new(-1560f, ShelfHigh)),
        ("End2", "TrainBox", "seaside_train_box_purple", new(-1420f, ShelfHigh)),
    ];

    public static readonly Vector2 TrampolineAt = new(-1100f, -335f);
    public static readonly Vector2 SlideAt = new(-760f, -180f);
    public static readonly Vector2 SmallSlideAt = new(-250f, -245f);
    public static readonly Vector2 HoopAt = new(10f, -120f);

    public static void Build(SeasidePieces p)
    {
        p.Decor("Rails", "seaside_rails", new Vector2(-1565f, FloorTopRail));
        var shelf = p.Decor("ToyShelf", "seaside_toy_shelf", ShelfAt).Object;
        foreach (var board in new[] { -122f, 30f })
        {
            var top = p.World.Create("ShelfBoard", shelf);
            top.Tag = "surface";
            SeasidePieces.Box(top, new Vector2(600f, 26f), new Vector2(0f, board), trigger: false);
        }

        var engineSlots = Enumerable.Range(0, 3).Select(k => p.Sprite($"seaside_train_slot_engine_{k}")).ToList();
        var boxSlots = Enumerable.Range(0, 7).Select(k => p.Sprite($"seaside_train_slot_box_{k}")).ToList();
        foreach (var (name, x) in Slots)
        {
            var slot = p.Decor(name, "seaside_train_slot", new Vector2(x, SlotY)).Object;
            slot.Tag = SeasidePieces.FixedTag;
            SeasidePieces.Box(slot, new Vector2(190f, 220f), new Vector2(0f, -40f), trigger: true);
            var train = slot.AddComponent<TrainColliderController>();
            (train.Engine, train.Boxes) = (engineSlots, boxSlots);

            // Every piece stands on the rails in front of its place, wheels on the track.
            var rest = new Vector2(x - 10f, FloorTopRail + 80f);
            train.positions = [.. Enumerable.Repeat(rest, 9)];
        }

        Trampoline(p);
        Slide(p, "Slide", "seaside_slide_big", SlideAt, new Vector2(-150f, 150f), new Vector2(230f, -180f));
        Slide(p, "SmallSlide", "seaside_slide_small", SmallSlideAt, new Vector2(-90f, 110f), new Vector2(170f, -120f));
        Hoop(p);
        Spring(p, "SpringDuck", "seaside_spring_duck", new Vector2(-1290f, -130f), 24f, 0.9f, "duck_quack");
        Spring(p, "SpringDolphin", "seaside_spring_dolphin", new Vector2(-1080f, -100f), 30f, 1.1f, "obj29_squeak_toy");
    }

    /// <summary>The train places' pictures, which change as pieces are put on them, for the room to keep.</summary>
    public static IEnumerable<(string Object, string[] Sprites)> SlotLooks()
    {
        string[] pictures = ["seaside_train_slot", .. Enumerable.Range(0, 3).Select(k => $"seaside_train_slot_engine_{k}"),
            .. Enumerable.Range(0, 7).Select(k => $"seaside_train_slot_box_{k}")];
        return Slots.Select(s => (s.Name, pictures));
    }

    /// <summary>Called once the item parent is in front: the toys the child carries.</summary>
    public static void LooseToys(SeasidePieces p, SceneObject items)
    {
        foreach (var (name, tag, sprite, at) in TrainPieces)
            p.Item(name, sprite, at, items, tag, "train_chug").Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1f);
        p.Item("BasketBall1", "seaside_ball", new Vector2(-100f, -300f), items, BasketBallColliderController.BallTag, "obj11_ball_bounce");
        p.Item("Bunny1", "seaside_bunny", new Vector2(-520f, -320f), items, SlideController.ToyTag, "obj29_squeak_toy");
    }

    private const float FloorTopRail = Seaside.FloorTop + 30f;

    private static void Trampoline(SeasidePieces p)
    {
        var image = p.Decor("Trampoline", "seaside_trampoline", TrampolineAt);
        var o = image.Object;
        o.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        o.Tag = "surface";
        SeasidePieces.Box(o, new Vector2(290f, 30f), new Vector2(0f, 30f), trigger: false);
        var jump = o.AddComponent<TrampolineCollider>();
        (jump.normal, jump.jumping) = (p.Sprite("seaside_trampoline"), p.Sprite("seaside_trampoline_jump"));
        p.Sound(o, "cartoon_boing");
    }

    private static void Slide(SeasidePieces p, string name, string sprite, Vector2 at, Vector2 top, Vector2 foot)
    {
        var o = p.Decor(name, sprite, at).Object;
        o.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        o.Tag = SeasidePieces.FixedTag;
        SeasidePieces.Box(o, new Vector2(200f, 170f), top, trigger: true);
        o.AddComponent<SlideController>();
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("slide_down")
            .Position("Bunny", (0f, new Vector3(top + new Vector2(0f, 40f), 0f)), (0.4f, new Vector3((top + foot) / 2f + new Vector2(0f, 50f), 0f)), (0.8f, new Vector3(foot + new Vector2(0f, 50f), 0f)))
            .AddEvent(0.8f, nameof(SlideController.EnableBallCollider));
        p.Sound(o, "whoosh_1");
    }

    private static void Hoop(SeasidePieces p)
    {
        var o = p.Decor("Hoop", "seaside_hoop", HoopAt).Object;
        o.Tag = SeasidePieces.FixedTag;
        var ring = new Vector2(-50f, 120f);
        SeasidePieces.Box(o, new Vector2(130f, 60f), ring, trigger: true);
        o.AddComponent<BasketBallColliderController>();
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("score")
            .Position("BasketBall", (0f, new Vector3(ring + new Vector2(0f, 30f), 0f)), (0.7f, new Vector3(ring - new Vector2(0f, 140f), 0f)))
            .AddEvent(0.7f, nameof(BasketBallColliderController.EnableBallCollider));
    }

    private static void Spring(SeasidePieces p, string name, string sprite, Vector2 at, float jump, float seconds, string sound)
    {
        var image = p.Decor(name, sprite, at);
        var bob = image.Object.AddComponent<Bouncy>();
        (bob.jump, bob.jumpingtime) = (jump, seconds);
        p.Tappable(image, sound);
    }
}
