using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>
/// A frame of a room makes no garbage while the child carries a character across it with every idle animation
/// running (every lock open, so the rooms behind them run too). What a frame may still allocate is what the
/// engine hands out as a new object by design: a tween, a routine (with its iterator) or a sound's voice, in
/// the frame that starts one. Any other allocation, in a frame that starts none of those, fails the room; that
/// catches both garbage made every frame and garbage made now and then by a prop's idling.
/// </summary>
public sealed class CarriedFrameAllocationTests : GameTest
{
    // A whole day and night of the grounds (about 80 s), so that everything a room does for the first time
    // (the play time's first keeping adds store keys, the first dusk calls operations not called before) is
    // behind it: what is measured is the room going round again.
    private const int WarmUpFrames = 90 * 60;

    // Longer than the slowest idle round (the flying star comes round every 17 s), so every prop's cycle is seen.
    private const int MeasuredFrames = 1500;

    public static TheoryData<int, string> PlayRooms
    {
        get
        {
            var rows = new TheoryData<int, string>();
            foreach (var scene in Catalog.Definitions().Where(s => s.Index is >= 2 and <= 14 && s.Index != NurseryIndex))
                rows.Add(scene.Index, scene.Name);
            return rows;
        }
    }

    private const int NurseryIndex = 10;

    [Fact]
    public void A_carried_frame_of_the_nursery_allocates_only_what_it_starts() => A_carried_frame_allocates_only_what_it_starts(NurseryIndex, "Nursery");

    [Theory]
    [MemberData(nameof(PlayRooms))]
    public void A_carried_frame_allocates_only_what_it_starts(int index, string name)
    {
        Load(Catalog.Build(), 2);
        RoomUnlocks.OpenAll(World.Store);

        // One frame on the map first, so that the run's lasting objects (the music) have started and survive the change.
        Advance(0.1f);
        World.Scenes.LoadNow(index);
        Advance(1f);
        Assert.Equal(name, World.ActiveScene.Name);

        var carried = PickUpACharacter();
        Step("carry it to and fro to warm up", () => Sweep(WarmUpFrames, null));

        var unexplained = new List<string>();
        Step("carry it to and fro, measured", () => Sweep(MeasuredFrames, unexplained));

        Assert.Same(carried, DragAndDropOrlo.Instance?.draggedObject);
        Assert.True(unexplained.Count == 0,
            $"{name}: {unexplained.Count} of {MeasuredFrames} carried frames allocated while starting no tween, routine or sound: {string.Join(", ", unexplained.Take(12))}");
        AssertNoErrors();
    }

    /// <summary>
    /// Presses on the characters standing in the room until one is picked up (a locked one stays where it is),
    /// or brings the princess in from the panel where none stands.
    /// </summary>
    private SceneObject PickUpACharacter()
    {
        var standing = World.FindObjectsOfType<TovelleCharacters>().Where(c => !c.inPanel && c.Object.ActiveInHierarchy).ToList();
        foreach (var character in standing)
        {
            if (TryPickUp(character) is { } picked)
                return picked;
        }

        Step("open the character panel", () => Runner.Press("CharacterBarButton"));
        Runner.Release();
        Advance(1.2f);
        Step("bring the princess in", () => Runner.Press("Family_girl"));
        Runner.Release();
        Advance(1f);
        var princess = Runner.FindShown("girl1").GetComponent<TovelleCharacters>()!;
        return TryPickUp(princess) ?? throw new GameTestException($"neither {string.Join(", ", standing.Select(c => c.Name).Append("girl1"))} could be picked up");
    }

    private SceneObject? TryPickUp(TovelleCharacters character)
    {
        var at = character.Transform.Position;
        Step($"press on {character.Name}", () => Runner.Press(new Vector2(at.X, at.Y)));
        if (DragAndDropOrlo.Instance?.draggedObject is { } picked && picked.GetComponent<TovelleCharacters>() is not null)
            return picked;
        Runner.Release();
        Advance(0.5f);
        return null;
    }

    /// <summary>
    /// Frames with the finger held and sweeping across the middle of the view, straight on the world (the
    /// runner's own frame makes a message string for its log check). With <paramref name="unexplained"/>, every
    /// frame that allocated without starting anything is noted as "frame: bytes".
    /// </summary>
    private void Sweep(int frames, List<string>? unexplained)
    {
        var world = World;
        for (var i = 0; i < frames; i++)
        {
            var x = 300f + (1320f * (0.5f - (0.5f * MathF.Cos(i * 0.02f))));
            world.Pointer.SetRawInput(new Vector2(x, 600f), true);
            var started = Starts(world);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Tick(HeadlessRunner.FrameSeconds);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0 && Starts(world) == started)
                unexplained?.Add($"{i}: {bytes} B");
        }

        AssertNoErrors();
    }

    private static long Starts(World world) => world.Tweens.Made + world.Routines.Started + world.Audio.Started;
}
