using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Props;
using Playcastle.Game.Save;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The playground on the lawn: the toy train's engine place and three wagon places on their rails, the
/// trampoline, the big and the small slide, the basketball hoop and two spring toys; and the loose toys
/// that go with them (three engines, four wagons, the basketball and the bunny that rides the slides).
/// </summary>
internal static class SeasidePlayground
{
    public const float SlotY = -250f;

    /// <summary>The train's places: the engine's first, then the wagons'.</summary>
    public static readonly (string Name, float X)[] Slots = [("Enginr", -1780f), ("Boggi1", -1590f), ("Boggi2", -1400f), ("Boggi3", -1210f)];

    /// <summary>The loose train pieces: name, tag, picture, where they wait on the lawn.</summary>
    public static readonly (string Name, string Tag, string Sprite, Vector2 At)[] TrainPieces =
    [
        ("ToyTrain", "Engine", "seaside_train_engine_1", new(-1800f, -120f)),
        ("ToyTrain2", "Engine", "seaside_train_engine_2", new(-1560f, -110f)),
        ("ToyTrain3", "Engine", "seaside_train_engine_3", new(-1330f, -120f)),
        ("CenterRed", "TrainBox", "seaside_train_box_red", new(-1700f, -20f)),
        ("CenterYellow", "TrainBox", "seaside_train_box_yellow", new(-1450f, -10f)),
        ("Center1", "TrainBox", "seaside_train_box_green", new(-1850f, 60f)),
        ("End2", "TrainBox", "seaside_train_box_purple", new(-1250f, 40f)),
    ];

    public static readonly Vector2 TrampolineAt = new(-1000f, -330f);
    public static readonly Vector2 SlideAt = new(-690f, -160f);
    public static readonly Vector2 SmallSlideAt = new(-300f, -230f);
    public static readonly Vector2 HoopAt = new(-20f, -120f);

    public static void Build(SeasidePieces p)
    {
        p.Decor("Rails", "seaside_rails", new Vector2(-1495f, FloorTopRail));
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
            slot.AddComponent<SaveState>();
        }

        Trampoline(p);
        Slide(p, "Slide", "seaside_slide_big", SlideAt, new Vector2(-150f, 150f), new Vector2(230f, -180f));
        Slide(p, "SmallSlide", "seaside_slide_small", SmallSlideAt, new Vector2(-90f, 110f), new Vector2(170f, -120f));
        Hoop(p);
        Spring(p, "SpringDuck", "seaside_spring_duck", new Vector2(-1130f, -90f), 24f, 0.9f, "duck_quack");
        Spring(p, "SpringDolphin", "seaside_spring_dolphin", new Vector2(1210f, -50f), 30f, 1.1f, "obj29_squeak_toy");
    }

    /// <summary>Called once the item parent is in front: the toys the child carries.</summary>
    public static void LooseToys(SeasidePieces p, SceneObject items)
    {
        foreach (var (name, tag, sprite, at) in TrainPieces)
            p.Item(name, sprite, at, items, tag, "train_chug");
        p.Item("BasketBall1", "seaside_ball", new Vector2(-120f, -300f), items, BasketBallColliderController.BallTag, "obj11_ball_bounce");
        p.Item("Bunny1", "seaside_bunny", new Vector2(-480f, -320f), items, SlideController.ToyTag, "obj29_squeak_toy");
    }

    private const float FloorTopRail = Seaside.FloorTop + 30f;

    private static void Trampoline(SeasidePieces p)
    {
        var image = p.Decor("Trampoline", "seaside_trampoline", TrampolineAt);
        var o = image.Object;
        o.Tag = "surface";
        SeasidePieces.Box(o, new Vector2(290f, 30f), new Vector2(0f, 30f), trigger: false);
        var jump = o.AddComponent<TrampolineCollider>();
        (jump.normal, jump.jumping) = (p.Sprite("seaside_trampoline"), p.Sprite("seaside_trampoline_jump"));
        p.Sound(o, "cartoon_boing");
    }

    private static void Slide(SeasidePieces p, string name, string sprite, Vector2 at, Vector2 top, Vector2 foot)
    {
        var o = p.Decor(name, sprite, at).Object;
        o.Tag = SeasidePieces.FixedTag;
        SeasidePieces.Box(o, new Vector2(200f, 170f), top, trigger: true);
        o.AddComponent<SlideController>();
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("slide_down")
            .Position("Bunny", (0f, new Vector3(top + new Vector2(0f, 40f), 0f)), (0.4f, new Vector3((top + foot) / 2f + new Vector2(0f, 50f), 0f)), (0.8f, new Vector3(foot + new Vector2(0f, 50f), 0f)))
            .AddEvent(0.85f, nameof(SlideController.EnableBallCollider));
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
            .AddEvent(0.75f, nameof(BasketBallColliderController.EnableBallCollider));
    }

    private static void Spring(SeasidePieces p, string name, string sprite, Vector2 at, float jump, float seconds, string sound)
    {
        var image = p.Decor(name, sprite, at);
        var bob = image.Object.AddComponent<Bouncy>();
        (bob.jump, bob.jumpingtime) = (jump, seconds);
        p.Tappable(image, sound);
    }
}
