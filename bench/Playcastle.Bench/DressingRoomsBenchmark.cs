using System.Diagnostics;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Game.Characters;
using Playcastle.Game.Save;
using Playcastle.Scenes;
using Playcastle.Scenes.Rooms;
using Playcastle.Scenes.Shell;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// The two dressing rooms: loading each (from the request to the end of its first frame, headless), a frame
/// while a character is carried back and forth across the room with everything idling, the bytes such a
/// frame allocates, and leaving the room for the map with the store of a fully played castle (every kept
/// object hidden, its keys written, the map built, the file saved once). The king's bedchamber is measured
/// beside them as the room they are compared with, and the castle grounds (every idle animation of its sky,
/// bees and balloons running) beside those.
/// </summary>
public sealed class DressingRoomsBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    private static readonly (int Index, string Slug)[] Rooms = [(6, "royal-wardrobe"), (9, "princess-bedroom"), (7, "kings-bedchamber"), (5, "castle-grounds"), (3, "castle-hall"), (11, "dining-hall"), (13, "kids-corner"), (8, "bath-house")];

    public string Name => "room";

    public void Run(BenchReport report)
    {
        foreach (var (index, slug) in Rooms)
        {
            report.Figure($"scene.load.{slug}", Load(index), "ms");
            var (frame, allocated) = Carry(index);
            report.Figure($"room.{slug}.frame", frame, "ms");
            report.Figure($"room.{slug}.allocated-per-frame", allocated, "bytes");
            var (leave, kept) = Leave(index);
            report.Figure($"room.{slug}.leave", leave, "ms");
            report.Figure($"room.{slug}.kept-objects", kept, "objects");
        }

        // The play rooms the table above does not carry in (no character stands in them, or the one that does is
        // locked), through the shared driver: a princess is brought in from the panel and carried.
        foreach (var room in (ISceneDefinition[])[new SelectionScene(), new Nursery(), new MuseumBasement()])
            RoomBench.Run(report, room, open: null, liven: null, pickUp: PrincessFromThePanel, sweepX: 500f, sweepWidth: 600f, sweepY: 450f);
    }

    private static Vector2 PrincessFromThePanel(World world)
    {
        RoomBench.Hold(world, 30, false, Vector2.Zero);
        RoomBench.Tap(world, "CharacterBarButton");
        RoomBench.Hold(world, 72, false, Vector2.Zero);
        RoomBench.Tap(world, "Family_girl");
        RoomBench.Hold(world, 60, false, Vector2.Zero);
        return RoomBench.ScreenOf(world, "girl1");
    }

    private static double Load(int index)
    {
        var world = new World(new WorldOptions { Services = FakeServices.Make(), Catalog = Playcastle.Scenes.Catalog.Build() });
        var times = new List<double>();
        for (var run = 0; run < 12; run++)
        {
            // Coming from the map each time, as the child does.
            world.Scenes.LoadNow(2);
            world.Tick(Frame);
            var start = Stopwatch.GetTimestamp();
            world.Scenes.LoadNow(index);
            world.Tick(Frame);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Check(world, index);
        return Median(times.Skip(2));
    }

    private static (double Frame, double Allocated) Carry(int index)
    {
        var world = new World(new WorldOptions { Services = FakeServices.Make(), Catalog = Playcastle.Scenes.Catalog.Build() });
        world.Scenes.LoadNow(index);
        for (var i = 0; i < 60; i++)
            world.Tick(Frame);
        var character = world.FindObjectsOfType<TovelleCharacters>()[0].Transform.Position;
        var at = world.Camera.WorldToScreen(new Vector2(character.X, character.Y));
        world.Pointer.SetRawInput(at, true);
        world.Tick(Frame);
        if (Playcastle.Game.Core.DragAndDropOrlo.Instance?.draggedObject?.GetComponent<TovelleCharacters>() is null)
            throw new InvalidOperationException($"the press in room {index} picked up no character");

        var times = new List<double>();
        var allocated = 0L;
        for (var i = 0; i < 600; i++)
        {
            // Back and forth across the middle of the view, a step every frame.
            var x = 300f + (1320f * (0.5f - (0.5f * MathF.Cos(i * 0.02f))));
            world.Pointer.SetRawInput(new Vector2(x, 600f), true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (i >= 120)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        if (Playcastle.Game.Core.DragAndDropOrlo.Instance?.draggedObject is null)
            throw new InvalidOperationException($"the character carried in room {index} was dropped");
        Check(world, index);
        return (Median(times.Skip(120)), allocated / 480.0);
    }

    private static (double Leave, int Kept) Leave(int index)
    {
        var folder = Path.Combine(Path.GetTempPath(), "playcastle-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var store = PersistentStore.Open(new Log(() => 0), folder);
            PlayedCastleStore.Fill(store);
            store.Save();
            var world = new World(new WorldOptions { Services = FakeServices.Make(), Catalog = Playcastle.Scenes.Catalog.Build(), Store = store });
            var times = new List<double>();
            var kept = 0;
            for (var run = 0; run < 8; run++)
            {
                world.Scenes.LoadNow(index);
                for (var i = 0; i < 12; i++)
                    world.Tick(Frame);
                kept = world.FindObjectsOfType<SetLastPosition>().Count;

                // Leaving for the map: at the end of the frame the room is torn down (every kept object writes its
                // keys), the map is built, and the file is saved once.
                world.Scenes.Load(2);
                var start = Stopwatch.GetTimestamp();
                world.Tick(Frame);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (store.HasUnsavedChanges)
                    throw new InvalidOperationException("leaving the room left the store unsaved");
            }

            Check(world, index);
            return (Median(times.Skip(2)), kept);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Check(World world, int index)
    {
        if (world.Log.ErrorCount > 0)
            throw new InvalidOperationException($"room {index} logged: {string.Join("; ", world.Log.Errors.Take(3).Select(e => e.Message))}");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
