using System.Diagnostics;
using Playcastle.Engine.Core;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Run;
using Playcastle.Scenes.Kit;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>
/// Frames of a bare room while the star rewards are at their busiest: the flying star on its path, six
/// star copies flying to the bar at once with their sparkles, the bar filling and the gift panel growing
/// open. Every frame from the taps until the panel has finished opening is timed, round after round.
/// </summary>
public sealed class StarsBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Rounds = 150;
    private const int FramesPerRound = 45;

    public string Name => "stars";

    /// <summary>The same room with its stars, flying star and gift panel taken out: what the room itself allocates.</summary>
    private static double BareRoomAllocation()
    {
        RunState.Reset();
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        var scene = world.BuildScene("Bench room", 7, w => RoomKit.Create(w, "bedchamber_bg", 2880f, -400f));
        world.ActivateScene(scene);
        world.Tick(Frame);
        foreach (var name in new[] { "StarCanvas", "GiftCanvas", "Stars" })
            world.Destroy(world.Find(name));
        for (var i = 0; i < 120; i++)
            world.Tick(Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
            world.Tick(Frame);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
    }

    public void Run(BenchReport report)
    {
        RunState.Reset();
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        var scene = world.BuildScene("Bench room", 7, w => RoomKit.Create(w, "bedchamber_bg", 2880f, -400f));
        world.ActivateScene(scene);
        for (var i = 0; i < 60 * 11; i++)
            world.Tick(Frame);
        var flyer = world.Find(star_gotopos.FlyingStarTag)!;
        var stars = world.FindAllWithTag(star_gotopos.StarTag).Select(s => s.GetComponent<star_gotopos>()!).ToList();
        var gift = world.FindObjectOfType<gift_Script>()!;
        if (stars.Count != StarKit.StarCount)
            throw new InvalidOperationException("the bench room is not what it claims to be");

        var samples = new List<double>(Rounds * FramesPerRound);
        var opened = 0;
        for (var round = 0; round < Rounds; round++)
        {
            star_gotopos.counter = -1;
            gift.reset_box();
            gift.reset_bar();
            gift.resetpos();
            // Six copies in flight: each star is tapped twice in quick succession.
            foreach (var s in stars.Concat(stars))
                s.star_press();
            for (var f = 0; f < FramesPerRound; f++)
            {
                var t0 = Stopwatch.GetTimestamp();
                world.Tick(Frame);
                var t1 = Stopwatch.GetTimestamp();
                if (round >= 10)
                    samples.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            }

            if (gift.Panel is { ActiveSelf: true })
                opened++;
        }

        if (opened != Rounds || world.Log.ErrorCount > 0)
            throw new InvalidOperationException($"the gift panel opened in {opened} of {Rounds} rounds, {world.Log.ErrorCount} errors");
        // An idle room frame with the stars, the flying star's round and the gift panel waiting.
        star_gotopos.counter = -1;
        gift.reset_box();
        for (var i = 0; i < 120; i++)
            world.Tick(Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
            world.Tick(Frame);
        var idleAllocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;

        samples.Sort();
        report.Figure("stars.idle.allocated-per-frame", idleAllocated, "bytes");
        report.Figure("stars.idle.room-without-stars.allocated-per-frame", BareRoomAllocation(), "bytes");
        report.Figure("stars.frame.median", samples[samples.Count / 2], "ms");
        report.Figure("stars.frame.p95", samples[(int)(samples.Count * 0.95)], "ms");
        report.Figure("stars.frame.max", samples[^1], "ms");
    }
}
