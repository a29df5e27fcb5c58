/*
 * Checks how animation tracks turn a time into a value, and how a clip works out its length.
 * Numeric tracks blend between neighbouring keys, while sprite and shown tracks hold a key until
 * the next one. Tracks and clips are built and sampled directly, with no world and no ticking.
 */
using System.Numerics;
using Playcastle.Engine.Media;

namespace Playcastle.Engine.Tests.Media;

public sealed class AnimationTrackTests
{
    [Theory]
    [InlineData(-1f, 0f)] // before the first key: the first value
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 5f)] // coming back down
    [InlineData(3f, 0f)] // after the last key: the last value
    public void Numeric_tracks_interpolate_linearly_and_hold_at_their_ends(float time, float expected)
    {
        // Keys are read in time order whatever order they were added in. At 1.5 the value is
        // halfway from 10 back to 0, which is 5.
        var track = new AnimationTrack("", TrackProperty.LocalPosition)
            .Add(new Keyframe(2f, Vector4.Zero)) // added out of order on purpose
            .Add(new Keyframe(0f, Vector4.Zero))
            .Add(new Keyframe(1f, new Vector4(10, 0, 0, 0)));
        Assert.Equal(expected, track.ValueAt(time).X, 4);
    }

    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.49f, "a")]
    [InlineData(0.5f, "b")]
    [InlineData(0.99f, "b")]
    [InlineData(7f, "c")]
    [InlineData(-1f, "a")]
    public void Sprite_tracks_step_holding_each_key_until_the_next(float time, string expected)
    {
        // Three frames 0.5 s apart start at 0, 0.5 and 1. The length is 1.5, not 1, so that the
        // last sprite gets its full step too.
        var clip = new AnimationClip("walk").Frames("", 0.5f, [MediaFixture.Sprite("a"), MediaFixture.Sprite("b"), MediaFixture.Sprite("c")]);
        Assert.Equal(expected, clip.Tracks[0].SpriteAt(time)?.Name);
        Assert.Equal(1.5f, clip.Length);
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump_and_shown_tracks_step()
    {
        // Keys at the same time keep the order they were added in. Before 1 s the track heads for
        // 90, so 0.5 gives 45; at 1 s the later key wins with 180.
        var jump = new AnimationTrack("", TrackProperty.LocalRotation)
            .Add(new Keyframe(0, Vector4.Zero))
            .Add(new Keyframe(1, new Vector4(90, 0, 0, 0)))
            .Add(new Keyframe(1, new Vector4(180, 0, 0, 0)))
            .Add(new Keyframe(2, new Vector4(180, 0, 0, 0)));
        Assert.Equal(45f, jump.ValueAt(0.5f).X, 3);
        Assert.Equal(180f, jump.ValueAt(1f).X, 3);

        var shown = new AnimationClip("blink").Shown("", (0f, true), (1f, false)).Tracks[0];
        Assert.Equal(1f, shown.ValueAt(0.99f).X);
        Assert.Equal(0f, shown.ValueAt(1f).X);
    }

    [Fact]
    public void A_clip_is_as_long_as_its_last_key_or_event_unless_told()
    {
        var clip = new AnimationClip("door").Rotation("", (0f, 0f), (0.8f, 90f)).AddEvent(1.2f, "Ding");
        Assert.Equal(1.2f, clip.Length);
        clip.Length = 3f;
        Assert.Equal(3f, clip.Length);
        // A negative length becomes 0; it does not bring back the 1.2 worked out from the event.
        clip.Length = -1f;
        Assert.Equal(0f, clip.Length);
    }
}
