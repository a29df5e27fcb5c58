using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Rooms;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Kit;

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
    /// The babies, the skin tone of their eyelids and where they start: the place (1 to 5, see
    /// <see cref="BedCollider.PlaceNames"/>) they sleep in, or 0 and the room x where they stand among the toys.
    /// </summary>
    public static readonly (string Name, string Tone, int Place, float X)[] Babies =
    [
        ("BabyBoy1", "light", 1, 0f), ("BabyGirl1", "light", 2, 0f), ("BabyBoy3", "brown", 3, 0f), ("BabyGirl4", "dark", 5, 0f),
        ("BabyBoy5", "light", 0, -890f), ("BabyBoy2", "tan", 0, -470f), ("BabyGirl2", "tan", 0, -1030f),
        ("BabyGirl3", "brown", 0, 680f), ("BabyBoy4", "dark", 0, 800f), ("BabyGirl5", "light", 0, 1360f),
    ];

    /// <summary>Room x of the two cribs and of the three mat spots.</summary>
    public static readonly float[] BedX = [-1200f, -740f];

    public static readonly float[] SpotX = [160f, 620f, 1150f];

    /// <summary>Where the heart counter hangs and the hearts float: on the wall around the toy shelf, clear of the windows.</summary>
    public static readonly Vector2 HeartCounterAt = new(620f, 290f);

    // Low enough on the wall to stay clear of the achievements button in the screen's top right corner.
    public static readonly Vector2[] Hearts = [new(340f, 300f), new(900f, 250f), new(340f, 150f), new(900f, 110f)];

    public int Index => 10;

    public string Name => "Nursery";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "nursery_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new NurseryPieces(world, room);

        // The wall: the portrait and the toy shelf between the two windows, the night lamp at the right end.
        RoomPieces.Answers(pieces.Decor("Rug", "nursery_rug", new Vector2(-120f, -400f)), TapMotion.Squash, "obj13_curtain");
        RoomPieces.Answers(pieces.Decor("ToyShelf", "nursery_toy_shelf", new Vector2(620f, 60f)), TapMotion.Wiggle, "obj29_squeak_toy");
        RoomPieces.Answers(pieces.Decor("NightLamp", "nursery_night_lamp", new Vector2(1350f, 130f)), TapMotion.Glow, "obj02_lamp");
        Portrait(world, pieces);

        var board = world.Create<BedCollider>("BedBoard", room);
        board.Heads = [.. Enumerable.Range(0, BedCollider.HeadOrder.Length).Select(i => pieces.Sprite($"BabyHead{i}"))];
        var bed1 = pieces.Bed("Bed1", "1", new Vector2(BedX[0], FloorTop + 230f), "bed_pos", 1, board);
        var bed2 = pieces.Bed("Bed2", "2", new Vector2(BedX[1], FloorTop + 230f), "bed_pos2", 2, board);
        (board.Bed1, board.SleepingHead) = (bed1.Bed, bed1.Head);
        (board.Bed2, board.SleepingHead2) = (bed2.Bed, bed2.Head);

        // The mobile hangs over the second crib, below the screen's corner buttons.
        RoomPieces.Answers(pieces.Decor("Mobile", "nursery_mobile", new Vector2(BedX[1], 190f)), TapMotion.Squash, "obj32_music_box");

        // The baby bed 2 has no folded blanket: a character lying there spreads the one the bed shows.
        var folded = pieces.Decor("FoldedBlanket", "nursery_bed2_blanket", Vector2.Zero, bed2.Bed.Object);
        folded.Enabled = false;

        pieces.Chair("ChairYellow", "nursery_chair_yellow", new Vector2(-420f, FloorTop + 130f));
        pieces.Chair("ChairMint", "nursery_chair_mint", new Vector2(-190f, FloorTop + 130f));

        string[] colours = ["green", "red", "purple"];
        var mats = new (BoxCollider Mat, Image Head, SceneObject Blanket)[3];
        for (var n = 1; n <= 3; n++)
            mats[n - 1] = pieces.MatSpot(n, colours[n - 1], new Vector2(SpotX[n - 1], FloorTop + 60f), board);
        (board.mat1, board.mat2, board.mat3) = (mats[0].Mat, mats[1].Mat, mats[2].Mat);
        (board.SleepingHead3, board.SleepingHead4, board.SleepingHead5) = (mats[0].Head, mats[1].Head, mats[2].Head);
        (board.Blanket, board.Blanket2, board.Blanket3) = (mats[0].Blanket, mats[1].Blanket, mats[2].Blanket);

        // The green and purple mats are laid out with a baby asleep on each; the red one lies rolled up by the chairs.
        var items = scaffold.ItemsInFront();
        var blocks = pieces.Item("Blocks", "nursery_toy_blocks", new Vector2(-640f, FloorTop + 85f), items);
        NurseryPieces.Voice(blocks, "click_3");
        pieces.Item("Red", "nursery_mat_red_rolled", new Vector2(-300f, FloorTop + 65f), items, SleepingMatCollider.RollerTag);
        var purple = pieces.Item("Purple", "nursery_mat_purple_rolled", new Vector2(SpotX[2], FloorTop + 65f), items, SleepingMatCollider.RollerTag);
        var ball = pieces.Item("Ball", "nursery_toy_ball", new Vector2(-150f, FloorTop + 62f), items);
        NurseryPieces.Voice(ball, "obj11_ball_bounce");
        var green = pieces.Item("Green", "nursery_mat_green_rolled", new Vector2(SpotX[0], FloorTop + 65f), items, SleepingMatCollider.RollerTag);
        mats[0].Mat.GetComponent<SleepingMatCollider>()!.LayOut(green);
        mats[2].Mat.GetComponent<SleepingMatCollider>()!.LayOut(purple);
        var duck = pieces.Item("Duck", "nursery_toy_duck", new Vector2(1230f, FloorTop + 65f), items);
        NurseryPieces.Voice(duck, "duck_quack");

        var lullaby = world.Create<AudioSource>("Lullaby", room);
        lullaby.Clip = GameSounds.Get("obj32_music_box");
        for (var i = 0; i < Babies.Length; i++)
        {
            var (name, tone, place, x) = Babies[i];
            var at = place switch
            {
                0 => new Vector2(x, BabyY),
                <= 2 => new Vector2(BedX[place - 1], BabyY),
                _ => new Vector2(SpotX[place - 3], BabyY),
            };
            var baby = pieces.Baby(name, at, items, board, lullaby, 1 + (i % 3));
            pieces.Eyelids(baby, tone, 0.05f + (0.03f * i));
            board.Characters.Add(baby);
            if (place > 0)
                BabySleeper.SleepAtStart(board, baby, place);
        }

        pieces.Decor("FloorStrip", "nursery_floor_strip", new Vector2(0f, -480f));
        SaveKit.KeepRoom(world, scaffold, Index);
        HeartKit.Build(world, room, HeartCounterAt, Hearts);
        NurseryFairy.Build(world, pieces, room);
        Instruments(world, pieces, room, scaffold.Sounds);
        StarKit.FilmStarButton(world, -800f, -420f);

        CharacterPanelKit.Build(world, c => CharacterKit.UseBeds(c, bed1.Blanket, folded, bed2.Blanket, bed1.Sleep, bed2.Sleep));
        NurseryDecor.Build(world, scaffold);
    }

    /// <summary>Where the piano and the guitar stand against the wall, behind the babies and clear of the mats.</summary>
    public static readonly Vector2 PianoAt = new(965f, -110f);

    public static readonly Vector2 GuitarAt = new(1140f, -125f);

    public const float InstrumentScale = 0.6f;

    // The music corner: the piano plays the scale a note a press and its tune; the guitar strums.
    private static void Instruments(World world, NurseryPieces pieces, SceneObject room, SoundManager sounds)
    {
        var music = world.Create<KidsRoom1>("KidsRoom1", room);
        (music.piano, music.pianoNodes) = InstrumentKit.Piano(pieces, music, nameof(KidsRoom1.PianoClicked), PianoAt, sounds, InstrumentScale, showsNotes: true);
        (music.guitor, music.guitorNodes) = InstrumentKit.Guitar(pieces, music, nameof(KidsRoom1.GuitorClicked), GuitarAt, InstrumentScale, showsNotes: true);
    }

    // "Potrait2": the teddy in the frame waves and laughs when tapped.
    private static void Portrait(World world, NurseryPieces pieces) =>
        NurseryDecor.Portrait(world, pieces.Decor("Potrait2", "nursery_portrait2_1", new Vector2(130f, 190f), takesTaps: true));
}
