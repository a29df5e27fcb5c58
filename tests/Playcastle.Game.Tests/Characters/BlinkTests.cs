/*
 * Measures a standing character's blink frame by frame, and checks that a character still in the
 * panel has trigger colliders. Both tests build their own room with DragRoom and read the
 * character it hands back.
 */
using System.Numerics;
using Playcastle.Game.Characters;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class BlinkTests : GameTest
{
    [Fact]
    public void An_awake_character_blinks_one_second_open_and_four_tenths_closed()
    {
        TestCharacter who = null!;
        Use(DragRoom.Run(r => who = r.Character("boy1", "Boy", new Vector2(0f, -190f))));
        var lids = who.Character.eyes;

        // Lengths of the runs of frames with the eyelids off and on, over five seconds.
        var runs = new List<(bool Closed, float Seconds)>();
        var last = lids.Enabled;
        var since = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            Tick();
            since += HeadlessRunner.FrameSeconds;
            if (lids.Enabled == last)
                continue;
            // The change shows after the tick, so the time counted so far belongs to the old
            // state; it is stored with that state and the count restarts.
            runs.Add((last, since));
            (last, since) = (lids.Enabled, 0f);
        }

        // The first run began before the counting did; every later one is a whole blink phase.
        var whole = runs.Skip(1).ToList();
        // A full blink takes 1.4 seconds, so five seconds hold about seven changes. Asking for
        // four leaves room to spare and keeps the loop below from passing on an empty list.
        Assert.True(whole.Count >= 4);
        foreach (var (closed, seconds) in whole)
            Assert.Equal(closed ? TovelleCharacters.EyesClosedSeconds : TovelleCharacters.EyesOpenSeconds, seconds, 1);
    }

    [Fact]
    public void A_character_in_the_panel_passes_through_things()
    {
        TestCharacter who = null!;
        Use(DragRoom.Run(r => who = r.Character("girl3", "Girl", new Vector2(0f, 0f), inPanel: true)));

        Assert.True(who.Root.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger);
        Assert.True(who.Character.bodycol!.IsTrigger);
        Assert.NotNull(who.Character.spawnerScript);
    }
}
