using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The nursery: a room one and a half screens wide where ten babies play, with two baby beds ("Bed1",
/// "Bed2"), three sleeping-mat spots ("Lovra1" to "Lovra3") and their rolled mats ("Green", "Red",
/// "Purple"), two little chairs, the portrait "Potrait2", toys, and the bed board that shows a sleeping
/// baby's head and wakes the baby when it is tapped. Layout numbers are canvas units of the room, origin
/// at its centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class Nursery : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 2880f;

    /// <summary>Where the babies stand: their feet on the floor.</summary>
    public const float BabyY = FloorTop + 125f;

    /// <summary>
    /// The babies, the skin tone of their eyelids and where they start (room x), spread between the furniture
    /// and clear of the pillow ends of the mats.
    /// </summary>
    public static readonly (string Name, string Tone, float X)[] Babies =
    [
        ("BabyBoy1", "light", -1350f), ("BabyGirl1", "light", -1140f), ("BabyBoy2", "tan", -930f), ("BabyGirl2", "tan", -720f),
        ("BabyBoy3", "brown", -480f), ("BabyGirl3", "brown", -60f), ("BabyBoy4", "dark", 350f), ("BabyGirl4", "dark", 800f),
        ("BabyBoy5", "light", 1230f), ("BabyGirl5", "light", 1380f),
    ];

    /// <summary>Where the heart counter hangs and the hearts float, on the wall above the toy shelf.</summary>
    public static readonly Vector2 HeartCounterAt = new(1000f, 270f);

    // Low enough on the wall to stay clear of the achievements button in the screen's top right corner.
    public static readonly Vector2[] Hearts = [new(700f, 140f), new(1300f, 150f), new(780f, 245f), new(1220f, 245f)];

    public int Index => 10;

    public string Name => "Nursery";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "nursery_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new NurseryPieces(world, room);
        pieces.Decor("Rug", "nursery_rug", new Vector2(-120f, -400f));
        pieces.Decor("Mobile", "nursery_mobile", new Vector2(-760f, 370f));
        pieces.Decor("ToyShelf", "nursery_toy_shelf", new Vector2(1000f, 80f));
        pieces.Decor("NightLamp", "nursery_night_lamp", new Vector2(-1330f, FloorTop + 120f));
        Portrait(world, pieces);

        var board = world.Create<BedCollider>("BedBoard", room);
        board.Heads = [.. Enumerable.Range(0, BedCollider.HeadOrder.Length).Select(i => pieces.Sprite($"BabyHead{i}"))];
        var bed1 = pieces.Bed("Bed1", "1", new Vector2(-1000f, FloorTop + 230f), "bed_pos", 1, board);
        var bed2 = pieces.Bed("Bed2", "2", new Vector2(-520f, FloorTop + 230f), "bed_pos2", 2, board);
        (board.Bed1, board.SleepingHead) = (bed1.Bed, bed1.Head);
        (board.Bed2, board.SleepingHead2) = (bed2.Bed, bed2.Head);

        // The baby bed 2 has no folded blanket: a character lying there spreads the one the bed shows.
        var folded = pieces.Decor("FoldedBlanket", "nursery_bed2_blanket", Vector2.Zero, bed2.Bed.Object);
        folded.Enabled = false;

        pieces.Chair("ChairYellow", "nursery_chair_yellow", new Vector2(-1300f, FloorTop + 130f));
        pieces.Chair("ChairMint", "nursery_chair_mint", new Vector2(-160f, FloorTop + 130f));

        string[] colours = ["green", "red", "purple"];
        var mats = new (BoxCollider Mat, Image Head, SceneObject Blanket)[3];
        for (var n = 1; n <= 3; n++)
            mats[n - 1] = pieces.MatSpot(n, colours[n - 1], new Vector2(250f + (460f * (n - 1)), FloorTop + 60f), board);
        (board.mat1, board.mat2, board.mat3) = (mats[0].Mat, mats[1].Mat, mats[2].Mat);
        (board.SleepingHead3, board.SleepingHead4, board.SleepingHead5) = (mats[0].Head, mats[1].Head, mats[2].Head);
        (board.Blanket, board.Blanket2, board.Blanket3) = (mats[0].Blanket, mats[1].Blanket, mats[2].Blanket);

        // Each rolled mat starts well away from its own spot: it lays itself out as soon as it touches it.
        var items = scaffold.ItemsInFront();
        pieces.Item("Blocks", "nursery_toy_blocks", new Vector2(-1250f, FloorTop + 85f), items);
        pieces.Item("Red", "nursery_mat_red_rolled", new Vector2(-300f, FloorTop + 65f), items, SleepingMatCollider.RollerTag);
        pieces.Item("Purple", "nursery_mat_purple_rolled", new Vector2(-30f, FloorTop + 65f), items, SleepingMatCollider.RollerTag);
        pieces.Item("Ball", "nursery_toy_ball", new Vector2(560f, FloorTop + 62f), items);
        pieces.Item("Green", "nursery_mat_green_rolled", new Vector2(880f, FloorTop + 65f), items, SleepingMatCollider.RollerTag);
        pieces.Item("Duck", "nursery_toy_duck", new Vector2(1290f, FloorTop + 65f), items);

        var lullaby = world.Create<AudioSource>("Lullaby", room);
        lullaby.Clip = SoundCatalog.Shared.Get("obj32_music_box");
        for (var i = 0; i < Babies.Length; i++)
        {
            var (name, tone, x) = Babies[i];
            var baby = pieces.Baby(name, new Vector2(x, BabyY), items, board, lullaby, 1 + (i % 3));
            pieces.Eyelids(baby, tone, 0.05f + (0.03f * i));
            board.Characters.Add(baby);
        }

        pieces.Decor("FloorStrip", "nursery_floor_strip", new Vector2(0f, -480f));
        SaveKit.KeepRoom(world, scaffold, Index);
        HeartKit.Build(world, room, HeartCounterAt, Hearts);
        NurseryFairy.Build(world, pieces, room);
        StarKit.FilmStarButton(world, -800f, -420f);

        CharacterPanelKit.Build(world, c => CharacterKit.UseBeds(c, bed1.Blanket, folded, bed2.Blanket, bed1.Sleep, bed2.Sleep));
        NurseryDecor.Build(world, scaffold);
    }

    // "Potrait2": the teddy in the frame waves and laughs when tapped.
    private static void Portrait(World world, NurseryPieces pieces) =>
        NurseryDecor.Portrait(world, pieces.Decor("Potrait2", "nursery_portrait2_1", new Vector2(-160f, 170f), takesTaps: true));
}
