using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>Makes the nursery's furniture, beds, mat spots and loose things under its room object, in the room's canvas units.</summary>
internal sealed class NurseryPieces(World world, SceneObject room) : RoomPieces(world, room)
{
    /// <summary>How far one mat spot's picture is unrolled when it starts to unroll.</summary>
    public const float RolledWidth = 0.2f;

    /// <summary>
    /// A baby bed ("Bed1" or "Bed2"): child 0 is the sleeping place (a character's bed marker), then the
    /// baby's sleeping head on the pillow, the blanket and the front rail. Its box is the mattress, above the
    /// babies standing in front of the bed.
    /// </summary>
    public (BoxCollider Bed, Image Head, Image Blanket, ParticleEffect Sleep) Bed(string name, string number, Vector2 at, string marker, int place, BedCollider board)
    {
        var picture = Decor(name, $"nursery_bed{number}", at);
        Answers(picture, TapMotion.Squash, "cartoon_boing");
        var bed = picture.Object;
        bed.Tag = "Bed";
        var box = bed.AddComponent<BoxCollider>();
        box.Size = new Vector2(340f, 170f);
        box.Offset = new Vector2(0f, 105f);
        box.IsTrigger = true;
        var spot = World.Create(marker, bed);
        spot.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        var head = SleepingHead(bed, $"SleepingHead{(place == 1 ? "" : place)}", new Vector2(0f, 40f), place, board);
        var blanket = Decor("Blanket", $"nursery_bed{number}_blanket", new Vector2(0f, -85f), bed);
        Decor("Front", $"nursery_bed{number}_front", new Vector2(0f, -115f), bed);
        return (box, head, blanket, SleepEffect(bed, $"sleep{number}", new Vector2(90f, 150f)));
    }

    /// <summary>
    /// A sleeping-mat spot ("Lovra1" to "Lovra3") on its dashed floor mark: the unrolled mat's picture,
    /// transparent until its rolled mat arrives, with its trigger, its button (which rolls it up again), the
    /// unrolling clip, the head of a baby sleeping on it and the blanket over that baby.
    /// </summary>
    public (BoxCollider Mat, Image Head, SceneObject Blanket) MatSpot(int n, string colour, Vector2 at, BedCollider board)
    {
        Decor($"MatMark{n}", "nursery_mat_spot", at);
        var image = Decor($"Lovra{n}", $"nursery_mat_{colour}_unrolled", at, takesTaps: true);
        image.Color = Color.White with { A = 0f };
        var spot = image.Object;
        spot.Tag = "rect";
        var box = spot.AddComponent<BoxCollider>();
        box.Size = image.Size;
        box.IsTrigger = true;
        var button = spot.AddComponent<Button>();
        button.Bind(spot.AddComponent<SleepingMatCollider>(), nameof(SleepingMatCollider.SleepingMatClicked), n);
        button.Enabled = false;
        var player = spot.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("unroll")
            .Scale("", TrackAxes.X, (0f, new Vector3(RolledWidth, 1f, 1f)), (0.45f, Vector3.One));
        var head = SleepingHead(spot, $"SleepingHead{n + 2}", new Vector2(-135f, 25f), n + 2, board);
        var blanket = Decor($"MatBlanket{n}", $"nursery_mat_{colour}_blanket", new Vector2(40f, -5f), spot).Object;
        blanket.SetActive(false);
        return (box, head, blanket);
    }

    /// <summary>Something loose that can be carried: a picture with a box and a body that rests on surfaces.</summary>
    /// <summary>A baby: a whole-sprite toddler who goes to sleep where it is let go.</summary>
    public SceneObject Baby(string name, Vector2 at, SceneObject parent, BedCollider board, AudioSource lullaby, int voice)
    {
        var baby = Item(name, name, at, parent);

        // Babies toddle among each other, the toys and the characters without pushing them about.
        baby.Layer = CharacterKit.CharacterLayer;
        baby.GetComponent<BoxCollider>()!.Size = new Vector2(140f, 230f);
        var sleeper = baby.AddComponent<BabySleeper>();
        (sleeper.board, sleeper.lullaby) = (board, lullaby);

        // Picked up, a baby coos (the drag controller plays the sound of what it lifts).
        Sound(baby, $"baby_coo_{voice}");
        return baby;
    }

    /// <summary>The baby's eyelids, which close now and then for a blink; the first blink comes after <paramref name="firstBlink"/> seconds.</summary>
    public void Eyelids(SceneObject baby, string tone, float firstBlink)
    {
        var lids = Decor("Eyelids", $"baby_eyelids_{tone}", new Vector2(0f, 38f), baby);
        lids.Object.AddComponent<BlinkEffect>().time = firstBlink;
    }

    // The head wakes its baby with a laugh from the bed or mat it lies on (the head itself hides at once).
    private Image SleepingHead(SceneObject on, string name, Vector2 at, int place, BedCollider board)
    {
        var head = Decor(name, "BabyHead0", at, on, takesTaps: true);
        var button = head.Object.AddComponent<Button>();
        button.Bind(board, nameof(BedCollider.HeadCLicked), place);
        button.Bind(Sound(on, $"baby_laugh_{1 + (place % 3)}"), nameof(AudioSource.Play));
        head.Object.SetActive(false);
        return head;
    }
}
