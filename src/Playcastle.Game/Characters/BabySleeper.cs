using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;

namespace Playcastle.Game.Characters;

/// <summary>
/// A nursery baby that goes to sleep where it is let go: released over a free bed or an unrolled mat, it
/// hands its name and the place to the bed board and leaves the room until its sleeping head is tapped.
/// </summary>
public sealed class BabySleeper : Behaviour
{
    /// <summary>The bed board; the scene's current one when not set.</summary>
    public BedCollider? board;

    /// <summary>Optional: played as the baby falls asleep.</summary>
    public AudioSource? lullaby;

    private BedCollider? Board => board is { } b && !b.Object.IsDestroyed ? b : BedCollider.Instance;

    public override void OnTriggerEnter2D(BoxCollider other) => TrySleep(other);

    public override void OnTriggerStay2D(BoxCollider other) => TrySleep(other);

    /// <summary>The place (1 to 5) of the board that this collider is and that is free for a sleeper, or 0.</summary>
    public static int FreePlace(BedCollider board, BoxCollider other)
    {
        for (var place = 1; place <= BedCollider.PlaceNames.Length; place++)
        {
            if (board.PlaceCollider(place) != other)
                continue;
            if (!other.Enabled || other.CompareTag("temp") || board.HeadOf(place) is { Object.ActiveSelf: true })
                return 0;

            // A mat spot is a bed only once its mat is laid out.
            if (place > 2 && other.GetComponent<SleepingMatCollider>() is { IsUnrolled: false })
                return 0;
            return place;
        }

        return 0;
    }

    /// <summary>Puts <paramref name="baby"/> to sleep in place 1 to 5 of the board, as when a room starts with it asleep there.</summary>
    public static void SleepAtStart(BedCollider board, SceneObject baby, int place)
    {
        if (board.PlaceCollider(place) is not { } spot)
        {
            board.Log.Warning($"BabySleeper: the board has no place {place}; '{baby.Name}' starts awake");
            return;
        }

        board.BedTrigger(baby.Name, BedCollider.PlaceNames[place - 1]);
        spot.Enabled = false;
        baby.SetActive(false);
    }

    private void TrySleep(BoxCollider other)
    {
        // Only a baby that the finger has just let go of, not one carried over the bed or one that captured elsewhere.
        if (DragAndDropOrlo.Instance is not { } drag || drag.draggedObject == Object || !drag.JustDropped(Object))
            return;
        if (Board is not { } b)
            return;
        var place = FreePlace(b, other);
        if (place == 0)
            return;

        b.BedTrigger(Name, BedCollider.PlaceNames[place - 1]);

        // One sleeper per place; tapping the head frees it again.
        other.Enabled = false;
        drag.recenetDropObject = null;
        lullaby?.Play();
        if (GetComponent<RigidBody>() is { } body)
            body.Velocity = Vector2.Zero;
        Object.SetActive(false);
    }
}
