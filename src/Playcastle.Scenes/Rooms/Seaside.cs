using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Characters;
using Playcastle.Game.Props;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The seaside, two screens wide: the playground on the lawn to the left (toy train, trampoline, two slides,
/// the hoop), the beach in the middle (the fishing pier, the boat, deck chairs, the beach swing, the sand
/// heap with its spoon and bucket, a fish that jumps out of the waves) and the beach house to the right with
/// its balcony and roof top. The balcony's day and night falls over the whole seaside. Layout numbers are
/// canvas units of the room, origin at its centre, y up; the sand's and the lawn's front edge is y -400.
/// </summary>
public sealed class Seaside : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 3840f;

    /// <summary>Where the characters first stand, in the room.</summary>
    public const float StandY = FloorTop + 190f;

    public int Index => 14;

    public string Name => "Seaside";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "seaside_bg", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new SeasidePieces(world, room);

        // Drawn over the day picture and under every prop: the balcony's night.
        var night = pieces.Decor("night_bg", "seaside_night", Vector2.Zero);

        var (rod, bucket) = SeasideBeach.Build(pieces, scaffold);
        SeasidePlayground.Build(pieces);
        var balcony = SeasideBalcony.Build(pieces, night.Object);

        var items = scaffold.ItemsInFront();
        SeasidePlayground.LooseToys(pieces, items);

        SaveKit.KeepRoom(world, scaffold, Index, [.. SeasidePlayground.SlotLooks(), .. SeasideBalcony.TrayLooks()]);
        SaveKit.KeepShown(world, scaffold, SeasideBalcony.TogglePictures);
        SeasideBeach.Fishes(pieces, rod, bucket);

        CharacterPanelKit.Build(world, RideSlides);
        EdgeScrollKit.Equip(world, scaffold);
        SeasideBalcony.Lock(world, balcony);
    }

    /// <summary>The rides a character takes down the slides, in the slide's own units, ending at its foot.</summary>
    public static void RideSlides(TovelleCharacters c)
    {
        var o = c.Object;
        o.AddComponent<SlideRider>();
        var animator = o.AddComponent<Animator>();
        animator.AddState(SlideController.RideOf("Slide")!, Ride("big", new Vector3(-110f, 330f, 0f), new Vector3(60f, 170f, 0f), new Vector3(250f, 0f, 0f)));
        animator.AddState(SlideController.RideOf("SmallSlide")!, Ride("small", new Vector3(-60f, 250f, 0f), new Vector3(60f, 130f, 0f), new Vector3(190f, 20f, 0f)));
        animator.Enabled = false;
    }

    private static AnimationClip Ride(string name, Vector3 top, Vector3 middle, Vector3 foot) =>
        new AnimationClip($"ride_{name}")
            .Position("", (0f, top), (0.5f, middle), (1f, foot))
            .Rotation("", (0f, -20f), (0.9f, -30f), (1f, 0f))
            .AddEvent(1.05f, nameof(SlideRider.RideEnded));
}
