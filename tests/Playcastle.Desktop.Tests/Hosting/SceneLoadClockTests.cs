/*
 * Follows one scene change through SceneLoadClock, which is asked after each drawn frame and
 * reports the change a single time.
 */
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;

namespace Playcastle.Desktop.Tests.Hosting;

public sealed class SceneLoadClockTests
{
    [Fact]
    public void A_change_is_timed_from_the_asking_frame_to_the_first_frame_of_the_new_scene_once()
    {
        var catalog = new SceneCatalog().Add(0, "Hall", _ => { }).Add(1, "Garden", _ => { });
        var world = new World(new WorldOptions { Catalog = catalog });
        world.Scenes.LoadNow(0);
        var clock = new SceneLoadClock();

        Assert.Null(clock.AfterDraw(world, 1.0));
        // Load only asks for the scene; the next Tick brings it in, so the draw in between reports
        // nothing.
        world.Scenes.Load("Garden");
        Assert.Null(clock.AfterDraw(world, 1.0));
        world.Tick(1f / 60f);
        var change = clock.AfterDraw(world, 1.25);
        world.Tick(1f / 60f);

        Assert.NotNull(change);
        Assert.Equal("Garden", change.Value.Scene);
        Assert.True(change.Value.Ms >= 0);
        // ArtMs is the rise in the second argument across the change: (1.25 - 1.0) x 1000 = 250.
        Assert.Equal(250, change.Value.ArtMs, 6);
        Assert.Null(clock.AfterDraw(world, 1.5));
    }
}
