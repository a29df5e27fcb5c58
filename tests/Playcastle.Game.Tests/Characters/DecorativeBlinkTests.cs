/*
 * Checks two purely decorative blinks by running the clock and watching what is shown. One test
 * records how long an overlay stays on and off over many random-looking cycles and checks the
 * limits; the other samples a face just after each expected change, once with two pictures and
 * once with a single overlay.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

/// <summary>The decorative blinks: the overlay that flashes and the face that closes its eyes.</summary>
public sealed class DecorativeBlinkTests : GameTest
{
    [Fact]
    public void The_blink_overlay_rests_1_5_to_3_s_and_flashes_for_at_most_0_4_s()
    {
        SceneObject overlay = null!;
        Build(w => overlay = w.Create<BlinkEffect>("blink").Object);
        var runs = new List<(bool Shown, float Seconds)>();
        var shown = overlay.ActiveSelf;
        var since = 0f;

        for (var frame = 1; frame <= 60 * 40; frame++)
        {
            Tick();
            // Time comes from the frame number and not from a running sum, so rounding errors do
            // not pile up over 2400 frames.
            var t = frame * HeadlessRunner.FrameSeconds;
            if (overlay.ActiveSelf == shown)
                continue;
            runs.Add((shown, t - since));
            (shown, since) = (overlay.ActiveSelf, t);
        }

        // The first run is the wait before the blinking begins, so it has its own length and is
        // left out of the limits below.
        Assert.Equal(0.5f, runs[0].Seconds, 1);
        var later = runs.Skip(1).ToList();
        // Even the slowest cycle, 3 + 0.4 seconds, gives about 23 changes in the time left, so
        // twenty is reached whatever lengths are drawn.
        Assert.True(later.Count >= 20, $"only {later.Count} changes in 40 s");
        // The extra 0.02 is a little over one frame, since a change is noticed only at the end of
        // a tick.
        Assert.All(later.Where(r => !r.Shown), r => Assert.InRange(r.Seconds, 1.5f - 0.02f, 3f + 0.02f));
        Assert.All(later.Where(r => r.Shown), r => Assert.InRange(r.Seconds, 0f, 0.4f + 0.02f));
    }

    [Theory]
    [InlineData(false, new[] { 0f, 1.5f, 2f, 3.5f, 4f })]
    [InlineData(true, new[] { 0f, 0.3f, 1.8f, 2.1f, 3.6f })]
    public void A_decorative_face_closes_and_opens_its_eyes_in_turn(bool single, float[] changes)
    {
        EyeCloseEffect face = null!;
        Build(w =>
        {
            face = w.Create<EyeCloseEffect>("face");
            if (single)
            {
                face.singleCloseImage = w.Create<Image>("lids", face.Object);
                face.singleCloseImage.Enabled = false;
            }
            else
            {
                face.close = w.Create<Image>("closed", face.Object);
                face.open = w.Create<Image>("open", face.Object);
            }
        });
        var closed = new List<bool>();

        foreach (var t in changes)
        {
            // Moves to 0.05 seconds after the listed time, so the change has surely happened: from
            // 0.05, the entry 1.5 advances 1.5 seconds to 1.55.
            Runner.Advance(t - Runner.SecondsRun + 0.05f);
            closed.Add(single ? face.singleCloseImage!.Enabled : face.close!.Enabled);
            if (!single)
                Assert.NotEqual(face.close!.Enabled, face.open!.Enabled);
        }

        // Two pictures start by opening (the closed one starts shown); the single overlay starts by closing.
        Assert.All(closed.Select((c, i) => (c, i)), x => Assert.Equal(x.i % 2 == 0 == single, x.c));
    }
}
