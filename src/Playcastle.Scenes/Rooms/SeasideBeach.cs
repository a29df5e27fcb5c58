using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.Decor;
using Playcastle.Game.Props;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The beach: the fishing pier with its rod, the boat on the sea, the four deck chairs (the third and fourth
/// rock back with a sitter), the beach swing, the sand heap with its spoon and bucket, the fish that jumps
/// out of the waves, and the waves themselves.
/// </summary>
internal static class SeasideBeach
{
    /// <summary>The sand's height in the bucket when the room is built: four spoonfuls fill it.</summary>
    public const float EmptySand = -60f;

    public static readonly Vector2 RodAt = new(330f, 150f);
    public static readonly Vector2 BucketAt = new(545f, -300f);
    public static readonly Vector2 HeapAt = new(180f, -345f);
    public static readonly Vector2 SpoonAt = new(305f, -190f);

    /// <summary>The deck chairs: name, picture, where, and whether it stands on a frame that rocks back.</summary>
    public static readonly (string Name, string Sprite, Vector2 At, bool Rocks)[] Chairs =
    [
        ("Beach_Chair1", "seaside_chair_1", new(700f, -270f), false),
        ("Beach_Chair2", "seaside_chair_2", new(880f, -270f), false),
        ("Beach_Chair3", "seaside_chair_3", new(1310f, -270f), true),
        ("Beach_Chair4", "seaside_chair_4", new(1490f, -270f), true),
    ];

    /// <summary>Builds the beach; returns the rod and the bucket, whose fish come once the room's things are numbered.</summary>
    public static (FishingRodController Rod, SceneObject Bucket) Build(SeasidePieces p, Room scaffold)
    {
        var world = p.World;
        p.Decor("Pier", "seaside_pier", new Vector2(300f, -30f));
        Boat(p);
        JumpingFish(p);
        Waves(p);
        var rod = Rod(p);
        foreach (var (name, sprite, at, rocks) in Chairs)
        {
            SceneObject? frame = null;
            if (rocks)
            {
                // The frame's origin is the chair's back foot, so the chair tips back about it.
                frame = world.Create($"{name}_Frame", scaffold.Content);
                frame.Transform.LocalPosition = new Vector3(at.X - 80f, at.Y - 120f, 0f);
            }

            var local = rocks ? new Vector2(80f, 120f) : at;
            p.Seat(name, sprite, local, frame, new Vector2(170f, 200f), new Vector2(10f, -10f));
        }

        var swingFrame = p.Decor("BeachSwingFrame", "seaside_swing_frame", new Vector2(1090f, -160f));
        var seat = p.Seat(TovelleCharacters.BeachSwingName, "seaside_swing_seat", new Vector2(0f, 200f), swingFrame.Object,
            new Vector2(170f, 140f), new Vector2(0f, -270f));
        var seatImage = seat.GetComponent<Image>()!;
        seatImage.Pivot = new Vector2(0.5f, 1f);
        DecorKit.Sway(seat, 6f, 1.6f);

        return (rod, Sand(p));
    }

    /// <summary>Waves rolling to and fro along the shore, over the boat's keel and the diving fish, and the surf's sound.</summary>
    private static void Waves(SeasidePieces p)
    {
        var back = p.Decor("WaveBack", "seaside_wave", new Vector2(200f, -15f));
        back.Color = Color.White with { A = 0.7f };
        back.Transform.DoLocalMoveX(300f, 3.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var front = p.Decor("WaveFront", "seaside_wave", new Vector2(280f, -55f));
        front.Transform.DoLocalMoveX(160f, 2.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var sea = p.Sound(front.Object, "sea_surf");
        sea.Loop = true;
        sea.PlayOnAwake = true;
        sea.Volume = 0.35f;
    }

    private static void Boat(SeasidePieces p)
    {
        // The boat is a seat: its inside behind the passenger, its hull (the last child) in front.
        var boat = p.Seat("Beach_Chair5", "seaside_boat_inside", new Vector2(720f, 45f), null, new Vector2(360f, 200f), new Vector2(0f, 40f));
        var seat = boat.AddComponent<BoatController>();
        (seat.parentPosition, seat.childPosition) = (new Vector3(0f, 130f, 0f), new Vector3(0f, 100f, 0f));
        (seat.parentScale, seat.childScale) = (new Vector3(0.55f, 0.55f, 1f), new Vector3(0.6f, 0.6f, 1f));
        p.Decor("Hull", "seaside_boat", new Vector2(0f, -40f), boat);
        boat.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        SeasidePieces.Bob(boat, 10f, 1.4f);
        boat.AddComponent<wavy>().value = 3f;
    }

    private static void JumpingFish(SeasidePieces p)
    {
        var jump = p.World.Create("FishJump", p.Content);
        jump.Transform.LocalPosition = new Vector3(1000f, 10f, 0f);
        p.Decor("SeaFish", "seaside_fish_2", Vector2.Zero, jump);
        var splashOut = p.Decor("SplashOut", "seaside_splash_1", new Vector2(-80f, 0f), jump);
        var splashIn = p.Decor("SplashIn", "seaside_splash_1", new Vector2(90f, 0f), jump);
        (splashOut.Enabled, splashIn.Enabled) = (false, false);
        var splash = jump.AddComponent<SeaFishWaterSplashController>();
        (splash.waterSplashOut, splash.waterSplashIn) = (splashOut, splashIn);
        splash.waterSplash = [p.Sprite("seaside_splash_1"), p.Sprite("seaside_splash_2"), p.Sprite("seaside_splash_3")];
        p.Sound(jump, "splash_2").Volume = 0.6f;
        jump.AddComponent<FishLayerController>();

        // Out of the water on the left, an arc over the waves, back in on the right; then a rest under water.
        var player = jump.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("jump", loop: true)
            .Position("SeaFish", (0f, new Vector3(-80f, -20f, 0f)), (0.6f, new Vector3(0f, 130f, 0f)), (1.2f, new Vector3(90f, -20f, 0f)), (4f, new Vector3(90f, -20f, 0f)))
            .Rotation("SeaFish", (0f, 50f), (0.6f, 0f), (1.2f, -50f))
            .Shown("SeaFish", (0f, true), (1.2f, false), (3.99f, false))
            .AddEvent(0f, nameof(SeaFishWaterSplashController.FishOutSplashOn))
            .AddEvent(0f, nameof(SeaFishWaterSplashController.StartSplashAnimation))
            .AddEvent(0.35f, nameof(SeaFishWaterSplashController.FishOutSplashOff))
            .AddEvent(1.15f, nameof(SeaFishWaterSplashController.FishInSplashOn))
            .AddEvent(1.15f, nameof(SeaFishWaterSplashController.StartSplashAnimation))
            .AddEvent(1.6f, nameof(SeaFishWaterSplashController.FishInSplashOff));
        player.PlayAutomatically = true;
    }

    private static FishingRodController Rod(SeasidePieces p)
    {
        var rodImage = p.Decor("FishingRod", "seaside_rod", RodAt, takesTaps: true);
        var rod = rodImage.Object;
        var rodControl = rod.AddComponent<FishingRodController>();
        rodControl.fishes = [p.Sprite("seaside_fish_1"), p.Sprite("seaside_fish_2"), p.Sprite("seaside_fish_3")];

        // Child 0 is the hook, hanging from the rod's tip; the hook's child 0 is the fish it catches (see Fishes).
        var hook = p.Decor("Hook", "seaside_line", new Vector2(150f, 150f), rod);
        hook.Pivot = new Vector2(0.5f, 1f);

        var animator = rod.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("idle").Rotation("", (0f, 0f)));
        animator.AddState("Cast", new AnimationClip("cast").Rotation("", (0f, 0f), (0.25f, 12f), (0.8f, -22f))
            .AddEvent(0.8f, nameof(FishingRodController.AddDelay)));
        animator.AddState("Bite", new AnimationClip("bite", loop: true).Rotation("", (0f, -22f), (0.2f, -26f), (0.4f, -22f)));
        animator.AddState("Reel", new AnimationClip("reel").Rotation("", (0f, -22f), (0.9f, 0f))
            .AddEvent(0.9f, nameof(FishingRodController.ReturnToNormalState)));
        animator.DefaultState = "Idle";

        // Asleep until the first tap wakes it (the rod's tap switches its animator on).
        animator.Enabled = false;
        for (var state = 0; state < 4; state++)
            animator.AddTransition(AnimatorTransition.OnInteger(null, FishingRodController.StateParameter, state, AnimatorStates[state]));

        var button = rod.AddComponent<Button>();
        button.Bind(rodControl, nameof(FishingRodController.FishingRodClicked));
        button.Bind(p.Sound(rod, "obj37_reel"), nameof(AudioSource.Play));
        return rodControl;
    }

    /// <summary>
    /// The rod's fish on its hook and the fish of an earlier catch in the bucket, made once the room's things
    /// are numbered for keeping: a catch leaves a copy of itself on the hook and every fish let go goes back to
    /// the sea, so no fish keeps a place of its own (a fish kept where it was let go would leave the hook
    /// without its catch on the next visit).
    /// </summary>
    public static void Fishes(SeasidePieces p, FishingRodController rod, SceneObject bucket)
    {
        var hook = rod.Transform.GetChild(0).Object;
        var caught = p.Decor("CaughtFish", "seaside_fish_1", new Vector2(0f, -290f), hook);
        caught.Transform.LocalRotation = 90f;
        caught.Enabled = false;
        var fishObject = caught.Object;
        fishObject.Layer = DragAndDropOrlo.DroppedItemLayer;
        var fishBox = SeasidePieces.Box(fishObject, caught.Size, Vector2.Zero, trigger: false);
        fishBox.Enabled = false;
        fishObject.AddComponent<RigidBody>().GravityScale = 0f;
        fishObject.AddComponent<Fish>();
        p.Sound(fishObject, "splash_1");
        rod.fish = caught;
        LastCatch(p, bucket);
    }

    // A fish from an earlier catch already lies in the bucket; the next one put in sends it back to the sea.
    private static void LastCatch(SeasidePieces p, SceneObject bucket)
    {
        var fish = p.Decor("CaughtFish", "seaside_fish_3", new Vector2(-15f, 78f), bucket);
        var o = fish.Object;
        o.Transform.SetAsFirstSibling();
        o.Transform.LocalRotation = -90f;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        SeasidePieces.Box(o, fish.Size, Vector2.Zero, trigger: false).Enabled = false;
        o.AddComponent<RigidBody>().GravityScale = 0f;
        o.AddComponent<Fish>();
        p.Sound(o, "splash_1");
    }

    private static readonly string[] AnimatorStates = ["Idle", "Cast", "Bite", "Reel"];

    private static SceneObject Sand(SeasidePieces p)
    {
        var heap = p.Decor(SandSpoonColliderController.SandName, "seaside_sand_heap", HeapAt).Object;
        heap.Tag = SeasidePieces.FixedTag;
        SeasidePieces.Box(heap, new Vector2(280f, 110f), Vector2.Zero, trigger: true);

        var bucketImage = p.Decor("Bucket", "seaside_bucket", BucketAt, takesTaps: true);
        var bucket = bucketImage.Object;
        bucket.Tag = Fish.BucketTag;
        bucket.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1f);
        SeasidePieces.Box(bucket, new Vector2(180f, 190f), Vector2.Zero, trigger: true);
        var level = p.Decor("BucketSand", "seaside_bucket_sand", new Vector2(0f, EmptySand), bucket);

        // Drawn higher than its origin so that a little sand shows over the rim, and more with every spoonful.
        level.Pivot = new Vector2(0.5f, 0.15f);
        p.Decor("Front", "seaside_bucket_front", Vector2.Zero, bucket);
        var fill = bucket.AddComponent<SandBucketColliderController>();
        fill.sand = level.Object;
        var sounds = bucket.AddComponent<BucketSoundController>();
        (sounds.sand1, sounds.sand2) = (SeasidePieces.Clip("obj06_sand_in"), SeasidePieces.Clip("obj07_sand_out"));
        bucket.AddComponent<AudioSource>();

        // A tap tips the bucket out: it wobbles, pours with its own sound, and the sand is back at the bottom.
        var tip = bucket.AddComponent<Button>();
        tip.Bind(fill, nameof(SandBucketColliderController.EmptyBucket));
        tip.Bind(sounds, nameof(BucketSoundController.SandOutPlay));
        tip.AddListener(() => bucket.Transform.DoShakeRotation(0.5f, 14f));

        var spoonImage = p.Decor("Spoon", "seaside_spoon", SpoonAt, takesTaps: true);
        var spoon = spoonImage.Object;
        spoon.Tag = SandBucketColliderController.SpoonTag;
        SeasidePieces.Box(spoon, new Vector2(200f, 100f), Vector2.Zero, trigger: true);
        spoon.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        var inSpoon = p.Decor("SpoonSand", "seaside_spoon_sand", new Vector2(-55f, 12f), spoon);
        inSpoon.Enabled = false;
        var scoop = spoon.AddComponent<SandSpoonColliderController>();
        scoop.spoonSand = inSpoon;
        scoop.myAudio = spoon.AddComponent<AudioSource>();
        (scoop.sandIn, scoop.sandOut) = (SeasidePieces.Clip("obj06_sand_in"), SeasidePieces.Clip("obj07_sand_out"));
        var carry = spoon.AddComponent<Draging>();
        carry.moveAway = 0.4f;
        return bucket;
    }
}
