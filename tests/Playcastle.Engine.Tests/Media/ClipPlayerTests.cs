/*
 * Plays clips on real objects in a headless world and checks the poses and event calls that
 * result. The player finds the targets of a clip's tracks by path from its own object, moves its
 * time on with each tick, writes the sampled values and calls the operations of the events it has
 * passed. The expected numbers follow from the seconds played in 1/60 s frames. A listener on the
 * player's object records the event calls, and two small helper types stop the player from inside
 * an event and compare vectors loosely.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Media;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// Puts the listener on the same object as the player, where events look for their operation.
    /// The clip is assigned but not started.
    /// </summary>
    private static (World World, ClipPlayer Player, Listener Listener) Make(AnimationClip clip)
    {
        var world = new World();
        var o = world.Create("door");
        var listener = o.AddComponent<Listener>();
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = clip;
        return (world, player, listener);
    }

    [Fact]
    public void Tracks_drive_the_object_and_its_children_by_path()
    {
        var clip = new AnimationClip("wave")
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(10, 20, 0)))
            .Position("Arm", TrackAxes.X, (0f, Vector3.Zero), (1f, new Vector3(4, 99, 0)))
            .Rotation("Arm/Hand", (0f, 0f), (1f, 90f))
            .Scale("Arm/Hand", (0f, Vector3.One), (1f, new Vector3(3, 3, 1)))
            .Tint("Arm/Hand", (0f, Color.White), (1f, new Color(0, 0, 0, 0)))
            .Sprites("Arm/Hand", (0f, MediaFixture.Sprite("open")), (0.5f, MediaFixture.Sprite("fist")))
            .Shown("Arm/Badge", (0f, true), (0.5f, false));
        var (world, player, _) = Make(clip);
        // The names must match the path parts in the clip: "Arm" below the player's object, then
        // "Hand" and "Badge" below Arm. They are in place before Play.
        var arm = world.Create("Arm", player.Object);
        arm.Transform.LocalPosition = new Vector3(0, 7, 0);
        var hand = world.Create("Hand", arm);
        var picture = hand.AddComponent<Picture>();
        var badge = world.Create("Badge", arm);

        Assert.True(player.Play());
        MediaFixture.Run(world, 0.25f);
        // A quarter of each track has passed: 10 and 20 give 2.5 and 5, 90 degrees give 22.5,
        // scale 1 to 3 gives 1.5, and alpha falls from 1 to 0.75. Adding up frames leaves small
        // rounding errors, hence the tolerance.
        Assert.Equal(new Vector3(2.5f, 5f, 0), player.Transform.LocalPosition, new ToleranceComparer(1e-3f));
        Assert.Equal(7f, arm.Transform.LocalPosition.Y); // only x is animated there
        Assert.Equal(22.5f, hand.Transform.LocalRotation, 2);
        Assert.Equal(1.5f, hand.Transform.LocalScale.X, 3);
        Assert.Equal(0.75f, picture.Color.A, 3);
        Assert.Equal("open", picture.Sprite?.Name);
        Assert.True(badge.ActiveSelf);

        // Now at 0.75 s, past the 0.5 s keys of the sprite and shown tracks. Arm's x is three
        // quarters of 4, which is 3.
        MediaFixture.Run(world, 0.5f);
        Assert.Equal("fist", picture.Sprite?.Name);
        Assert.False(badge.ActiveSelf);
        Assert.Equal(3f, arm.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_one_shot_clip_ends_on_its_last_pose_and_a_looping_one_goes_on()
    {
        var clip = new AnimationClip("open").Rotation("", (0f, 0f), (0.5f, 90f));
        var (world, player, _) = Make(clip);
        player.Play();
        MediaFixture.Run(world, 1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(90f, player.Transform.LocalRotation);

        clip.Loop = true;
        player.Play();
        MediaFixture.Run(world, 1.1f);
        Assert.True(player.IsPlayingClip("open"));
        // The clip is 0.5 s long, so 1.1 s is two full rounds and 0.1 s more: 0.1 / 0.5 * 90 = 18
        // degrees.
        Assert.Equal(18f, player.Transform.LocalRotation, 0);
    }

    /// <summary>
    /// The count is how often the event time comes up on a 1 s clip. An event at 0.25 played for
    /// 2.6 s fires at 0.25, 1.25 and 2.25; one at 1 played for 2.5 s fires as the first and second
    /// rounds end.
    /// </summary>
    public static TheoryData<bool, float, float, int> EventCases => new()
    {
        // loop, event time, seconds played, times the event fires
        { true, 0.25f, 2.6f, 3 },
        { true, 0f, 2.5f, 3 }, // at the start of each loop
        { true, 1f, 2.5f, 2 }, // at the end of each loop, as it wraps
        { false, 1f, 3f, 1 }, // at the end, once
        { false, 0f, 3f, 1 },
        { false, 0.5f, 0.45f, 0 },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void An_event_calls_its_operation_at_its_time_once_per_loop(bool loop, float at, float seconds, int expected)
    {
        // The length is set outright, because otherwise it would follow the event, and an event at
        // 0 would make the clip 0 s long.
        var clip = new AnimationClip("tick", loop) { Length = 1f }.AddEvent(at, "Ding");
        var (world, player, listener) = Make(clip);
        player.Play();
        MediaFixture.Run(world, seconds);
        Assert.Equal(expected, listener.Calls.Count);
    }

    [Fact]
    public void An_event_passes_its_argument_and_a_failing_or_unheard_event_is_logged_without_stopping_play()
    {
        // 2.5 s reach the event at 0.3 three times. Boom throws and Nobody has no matching method
        // on the object, and both come earlier in each round, so Count arriving shows that play
        // went on.
        var clip = new AnimationClip("busy", loop: true) { Length = 1f }
            .AddEvent(0.1f, "Boom")
            .AddEvent(0.2f, "Nobody")
            .AddEvent(0.3f, "Count", 7);
        var (world, player, listener) = Make(clip);
        HeadlessRunner.For(world).ExpectError("animation event Boom");
        HeadlessRunner.For(world).ExpectWarning("animation event Nobody");
        player.Play();
        MediaFixture.Run(world, 2.5f);
        Assert.Equal(["Count 7", "Count 7", "Count 7"], listener.Calls);
        // The event failed on each of the three loops; the log says so once.
        Assert.Equal((1, 2), (world.Log.ErrorCount, world.Log.RepeatedFailures));
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Nobody", StringComparison.Ordinal));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Playing_the_playing_clip_goes_on_and_unknown_names_or_hiding_stop_nothing_else()
    {
        var a = new AnimationClip("a", loop: true).Position("", (0f, Vector3.Zero), (2f, new Vector3(2, 0, 0)));
        var b = new AnimationClip("b").Position("", (0f, Vector3.Zero), (1f, Vector3.Zero));
        var (world, player, _) = Make(a);
        player.Clips.Add(b);
        player.Play("a");
        MediaFixture.Run(world, 1f);
        player.Play("a");
        // Asking for the clip that is already playing does not start it over; a restart would read
        // 0 here.
        Assert.Equal(1f, player.PlaybackTime, 2);

        // A name that isn't found returns false and leaves the current clip running.
        Assert.False(player.Play("missing"));
        Assert.True(player.IsPlayingClip("a"));
        Assert.Contains(world.Log.Entries, e => e.Message.Contains("no clip 'missing'", StringComparison.Ordinal));

        player.Play("b");
        Assert.True(player.IsPlayingClip("b"));
        Assert.Equal(0f, player.PlaybackTime);

        player.Object.SetActive(false);
        Assert.False(player.IsPlaying);
        player.PlayAutomatically = true;
        player.Object.SetActive(true);
        // Showing the object again starts the clip held in Clip, which is "a", not "b", which was
        // playing when it was hidden.
        Assert.True(player.IsPlayingClip("a"));
    }

    [Fact]
    public void An_event_that_stops_the_player_ends_the_frame_s_events()
    {
        // Both events fall due in the same frame, Ding first as it was added first. Ding reaches
        // the listener and the stopper, and the stop must keep Count from being called, which
        // leaves one recorded call.
        var clip = new AnimationClip("short") { Length = 1f }.AddEvent(0.1f, "Ding").AddEvent(0.1f, "Count", 1);
        var (world, player, listener) = Make(clip);
        var stopper = player.Object.AddComponent<StopOnDing>();
        stopper.Player = player;
        player.Play();
        MediaFixture.Run(world, 1f);
        Assert.False(player.IsPlaying);
        Assert.Single(listener.Calls);
    }

    /// <summary>
    /// Stops its player from within the event call, while the player is still working through the
    /// frame's events. Player must be set before the clip runs.
    /// </summary>
    private sealed class StopOnDing : Behaviour
    {
        public ClipPlayer? Player { get; set; }

        public void Ding() => Player!.Stop();
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code. Values within a tolerance can differ
        /// in their bits, so one constant for all is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
