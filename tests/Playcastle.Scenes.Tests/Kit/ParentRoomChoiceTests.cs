/*
 * Plays a parent's way from the start scene into the parent area, through the gate and back out,
 * reading the locks from the store after each stage. A request by itself changes nothing: the
 * store changes once the gate's number has been typed, and closing the gate drops the request.
 */
using System.Globalization;
using Playcastle.Game.Ads;
using Playcastle.Scenes.Tests.Shell;

namespace Playcastle.Scenes.Tests.Kit;

public sealed class ParentRoomChoiceTests : ShellScenesTest
{
    /// <summary>
    /// Reads the answer from the open gate and types it digit by digit, so 42 would tap Key4 and
    /// then Key2.
    /// </summary>
    private void PassTheGate()
    {
        var gate = ParentalGate.instance!;
        Assert.True(gate.IsOpen);
        foreach (var digit in gate.expected.ToString(CultureInfo.InvariantCulture))
        {
            Step($"type {digit}", () => TapButton($"Key{digit}"));
            Advance(0.1f);
        }
    }

    [Fact]
    public void Behind_the_gate_a_parent_opens_every_room_and_can_put_the_film_rewards_back()
    {
        Start(1);
        Advance(0.5f);
        // The privacy panel is dismissed where it shows and skipped where it does not.
        if (World.Find("GDPRPanel") is { ActiveInHierarchy: true })
            Step("acknowledge the privacy panel", () => TapButton("OkButton"));
        Step("open the parent area", () => TapButton("ParentButton"));
        Advance(0.3f);
        Step("ask to open every room", () => TapButton("UnlockEveryRoomButton"));
        Advance(0.3f);
        Assert.All(RoomUnlocks.Locks, l => Assert.False(RoomUnlocks.IsOpen(World.Store, l)));
        PassTheGate();

        Assert.All(RoomUnlocks.Locks, l => Assert.True(RoomUnlocks.IsOpen(World.Store, l)));
        Assert.True(RoomUnlocks.IsWardrobeOpen(World.Store));

        Step("ask for the film rewards again", () => TapButton("ShowFilmRewardsButton"));
        Advance(0.3f);
        Step("close the gate instead", () => TapButton("GateClose"));
        Assert.True(RoomUnlocks.IsOpen(World.Store, RoomUnlocks.Kitchen), "closing the gate changes nothing");
        Step("ask again", () => TapButton("ShowFilmRewardsButton"));
        Advance(0.3f);
        PassTheGate();
        Assert.All(RoomUnlocks.Locks, l => Assert.False(RoomUnlocks.IsOpen(World.Store, l)));
        Assert.False(RoomUnlocks.IsWardrobeOpen(World.Store));
        AssertNoErrors();
    }
}
