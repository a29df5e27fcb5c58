/*
 * Checks that a video player shows its clip's sprites on a target picture in step with simulated
 * time. Make builds a world whose one object holds the picture, a listener and the player, with a
 * four-sprite clip at 4 frames a second. Each test then calls Play, runs the world for a set time
 * and reads the player's state, the sprite shown and the calls the listener got.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Media;

public sealed class VideoPlayerTests
{
    private static (World World, VideoPlayer Player, Picture Screen, Listener Listener) Make(bool loop)
    {
        var world = new World();
        var o = world.Create("tv");
        var screen = o.AddComponent<Picture>();
        var listener = o.AddComponent<Listener>();
        var player = o.AddComponent<VideoPlayer>();
        player.Clip = new VideoClip("cartoon", 4f, [.. "abcd".Select(c => MediaFixture.Sprite(c.ToString()))]);
        player.IsLooping = loop;
        player.Target = screen;
        // The player is told the operation by name, so nameof keeps the text in step if the method
        // is renamed.
        player.LoopPointOperation = nameof(Listener.Ding);
        return (world, player, screen, listener);
    }

    [Fact]
    public void Frames_advance_at_the_frame_rate_and_a_looping_film_starts_again_at_each_loop_point()
    {
        var (world, player, screen, listener) = Make(loop: true);
        var seen = new List<string>();
        var loops = 0;
        player.LoopPointReached += _ => loops++;
        player.Play();
        for (var i = 0; i < 150; i++)
        {
            HeadlessRunner.For(world).Tick(MediaFixture.Frame);
            // Only a change of sprite is noted, so the string below lists a frame once per
            // showing, however many ticks it lasted.
            if (seen.Count == 0 || seen[^1] != screen.Sprite!.Name)
                seen.Add(screen.Sprite!.Name);
        }

        Assert.Equal("abcdabcdabc", string.Concat(seen)); // 2.5 s of a 1 s film at 4 frames a second
        Assert.Equal(2, loops);
        Assert.Equal(2, listener.Calls.Count);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_film_that_does_not_loop_stops_on_its_last_frame_and_reaches_its_loop_point_once()
    {
        var (world, player, screen, listener) = Make(loop: false);
        player.Play();
        MediaFixture.Run(world, 3f);
        Assert.False(player.IsPlaying);
        Assert.Equal(3, player.CurrentFrame);
        Assert.Equal("d", screen.Sprite?.Name);
        Assert.Single(listener.Calls);

        player.Play();
        // Play after the end starts over: 0.3 s at 4 frames a second is 1.2 frames, which is index
        // 1.
        MediaFixture.Run(world, 0.3f);
        Assert.Equal(1, player.CurrentFrame);
    }

    [Fact]
    public void Pause_holds_the_frame_stop_and_hiding_go_back_to_the_first_and_a_bad_clip_is_logged()
    {
        var (world, player, _, _) = Make(loop: true);
        player.Play();
        // 0.55 s times 4 is 2.2 frames, so index 2 is held through the paused second.
        MediaFixture.Run(world, 0.55f);
        player.Pause();
        MediaFixture.Run(world, 1f);
        Assert.Equal(2, player.CurrentFrame);
        Assert.True(player.IsPaused);
        player.Play();
        Assert.True(player.IsPlaying);

        player.Object.SetActive(false);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.CurrentFrame);

        player.Object.SetActive(true);
        // A rate of 0 makes the clip unplayable; Play and Prepare both refuse it, yet the log may
        // hold only one entry.
        player.Clip = new VideoClip("broken", 0f, [MediaFixture.Sprite("x")]);
        player.Play();
        player.Prepare();
        Assert.False(player.IsPlaying);
        Assert.False(player.IsPrepared);
        Assert.Single(world.Log.Entries, e => e.Message.Contains("no playable clip", StringComparison.Ordinal));
    }
}
