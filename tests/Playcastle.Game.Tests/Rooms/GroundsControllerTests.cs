/*
 * Runs weather_controller and castleoutdoor in scenes holding only the objects each test needs.
 * The weather tests set the sky's starting state and let the cycle step through game time, while
 * the lantern test calls onclick directly and records the state after each press.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Rooms;

/// <summary>The grounds' controllers in small scenes: the sky's odd starts and the lanterns' shared counter.</summary>
public sealed class GroundsControllerTests : GameTest
{
    [Fact]
    public void A_sky_that_starts_more_night_than_day_sets_the_sun_at_its_first_step()
    {
        weather_controller weather = null!;
        Build(w =>
        {
            weather = w.Create<weather_controller>("Weather");
            weather.sun = w.Create("Sun");
            weather.sun.Transform.LocalPosition = new Vector3(0f, weather_controller.RiseY, 0f);
            weather.skyday = w.Create<Image>("Sky");
            // An opacity of 0.3 is under half, so the cycle starts by fading: one step of 0.01
            // gives the 0.29 checked after the first tick.
            weather.skyday.Color = Color.White.WithAlpha(0.3f);
        });
        Tick();
        Assert.Equal(0.29f, weather.skyday!.Color.A, 3);
        Assert.True(weather.IsInvoking(nameof(weather_controller.sundown)));
        Advance(5.1f);
        Assert.Equal(weather_controller.SetY, weather.sun!.Transform.LocalPosition.Y, 1);
        Assert.Equal(0f, weather.skyday.Color.A);
    }

    [Fact]
    public void Without_a_day_sky_the_cycle_keeps_stepping_and_moves_nothing()
    {
        weather_controller weather = null!;
        Build(w =>
        {
            weather = w.Create<weather_controller>("Weather");
            weather.sun = w.Create("Sun");
        });
        ExpectWarning("no day sky");
        Advance(30f);
        Assert.Equal(0f, weather.sun!.Transform.LocalPosition.Y);
        Assert.False(weather.IsInvoking(nameof(weather_controller.sundown)));
        Assert.True(World.Routines.Count > 0, "it is still stepping");
        // A single warning after 30 seconds shows that the missing sky is not reported again at
        // each step.
        Assert.Single(World.Log.Warnings);
    }

    [Fact]
    public void The_lanterns_share_one_counter_so_presses_alternate_on_and_off_across_them()
    {
        castleoutdoor grounds = null!;
        Build(w =>
        {
            grounds = w.Create<castleoutdoor>("Grounds");
            (grounds.l1, grounds.l2) = (w.Create<Image>("L1"), w.Create<Image>("L2"));
        });
        Tick();
        var seen = new List<(bool L1, bool L2, int Count)>();
        // Press 1 lights the first lantern and the counter goes to 1. Press 2 is then an "off" for
        // the second, already dark, and the counter returns to 0; the next press lights it. Number
        // 7 belongs to no lantern and changes nothing, the counter included.
        foreach (var lantern in new[] { 1, 2, 2, 7 })
        {
            grounds.onclick(lantern);
            seen.Add((grounds.l1!.Shimmer, grounds.l2!.Shimmer, grounds.count1));
        }

        Assert.Equal([(true, false, 1), (true, false, 0), (true, true, 1), (true, true, 1)], seen);
    }
}
