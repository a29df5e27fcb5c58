/*
 * Checks how the headless runner turns a test's actions into pointer positions and frames. Record
 * attaches to the runner's BeforeFrame event and notes the pointer once per frame, so a test can
 * compare the whole path of a tap or drag frame by frame. The expected numbers use a screen of
 * 1920 by 1080 with its origin at the top left and y pointing down. The remaining tests cover
 * frame counting, the failure for hidden objects and starting in a catalogue scene.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Testing;

public sealed class HeadlessRunnerTests
{
    /// <summary>
    /// The list goes on filling after the method returns: each frame the caller runs adds one
    /// entry, taken before that frame is processed.
    /// </summary>
    private static (HeadlessRunner Runner, List<(Vector2 Screen, bool Held)> Frames) Record(Action<World>? build = null)
    {
        var runner = HeadlessRunner.Build(build ?? (_ => { }));
        var frames = new List<(Vector2, bool)>();
        runner.BeforeFrame += r => frames.Add((r.PointerScreen, r.PointerHeld));
        return (runner, frames);
    }

    [Fact]
    public void Tap_presses_and_releases_on_the_centre_of_the_first_shown_object_through_the_camera()
    {
        // The hidden chair comes first and lies elsewhere, so picking it would move the tap. The
        // shown chair sits at (1, 0) inside a room at (1, 1), which puts it at (2, 1) in the world
        // and makes the parent's offset count.
        var (runner, frames) = Record(w =>
        {
            var hidden = w.Create("Chair");
            hidden.Transform.LocalPosition = new Vector3(-3, 0, 0);
            hidden.SetActive(false);
            var room = w.Create("Room");
            room.Transform.LocalPosition = new Vector3(1, 1, 0);
            w.Create("Chair", room).Transform.LocalPosition = new Vector3(1, 0, 0);
        });
        runner.World.Camera.Position = new Vector2(1, 0);

        runner.Tap("Chair");

        // World (2, 1) seen by a camera at (1, 0): 108 design pixels per unit, y down.
        var expected = new Vector2(960 + 108, 540 - 108);
        Assert.Equal(2, frames.Count);
        // Press and release each take a frame of their own, at the same point. Positions are
        // rounded to two decimals to absorb float error from the camera transform.
        Assert.Equal((expected, true), (Round(frames[0].Screen), frames[0].Held));
        Assert.Equal((expected, false), (Round(frames[1].Screen), frames[1].Held));
    }

    /// <summary>
    /// The result is (960 + x, 540 - y): canvas (100, 200) becomes screen (1060, 340).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 960f, 540f)]
    [InlineData(100f, 200f, 1060f, 340f)]
    [InlineData(-960f, -540f, 0f, 1080f)]
    public void Canvas_points_have_their_origin_at_the_centre_and_y_up(float x, float y, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), HeadlessRunner.CanvasToScreen(new Vector2(x, y)));

    [Fact]
    public void A_drag_moves_the_held_pointer_over_the_frames_of_its_duration()
    {
        var (runner, frames) = Record();
        runner.PressCanvas(Vector2.Zero);
        runner.DragToCanvas(new Vector2(300, 0), 0.5f);
        runner.Release();

        // One frame for the press, 30 for half a second of dragging and one for the release. Frame
        // 15 is halfway through the drag, hence 150 of the 300 units, and frame 30 is exactly on
        // the target.
        Assert.Equal(1 + 30 + 1, frames.Count);
        Assert.All(frames.Take(31), f => Assert.True(f.Held));
        Assert.Equal(960 + 150, frames[15].Screen.X, 3);
        Assert.Equal(new Vector2(1260, 540), frames[30].Screen);
        Assert.Equal((new Vector2(1260, 540), false), frames[31]);
    }

    /// <summary>
    /// 0.01 s is only 0.6 of a frame and still runs a whole one, while zero runs none.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    public void Advance_runs_whole_frames_of_a_sixtieth(float seconds, int frames)
    {
        var runner = HeadlessRunner.Build(_ => { });
        runner.Advance(seconds);
        Assert.Equal(frames, runner.FramesRun);
        Assert.Equal(frames, runner.World.Time.FrameCount);
        Assert.Equal(frames / 60.0, runner.World.Time.Realtime, 4);
    }

    [Fact]
    public void Pointing_at_an_object_that_is_not_shown_fails_with_its_name()
    {
        var runner = HeadlessRunner.Build(w => w.Create("Bed").SetActive(false));
        var e = Assert.Throws<GameTestException>(() => runner.Tap("Bed"));
        Assert.Contains("'Bed'", e.Message);
        // The lookup fails before the pointer is pressed, so no frame has run.
        Assert.Equal(0, runner.FramesRun);
    }

    [Fact]
    public void A_runner_can_start_in_a_catalogue_scene_by_index_or_name()
    {
        var catalog = new SceneCatalog
        {
            { 0, "Splash", w => w.Create("logo") },
            { 1, "MainMenu", w => w.Create("play") },
        };
        Assert.Equal("MainMenu", HeadlessRunner.Load(catalog, 1).World.Scenes.ActiveSceneName);
        Assert.NotNull(HeadlessRunner.Load(catalog, "Splash").World.Find("logo"));
        Assert.Throws<GameTestException>(() => HeadlessRunner.Load(catalog, "Attic"));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
