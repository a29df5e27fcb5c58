/*
 * Takes the star overlay and Overlay1 through scene loads and checks how they react when a room
 * has, or lacks, an object tagged MainCamera. Room builds the fixtures during the first scene load
 * and stores them in fields, so a test must load a scene before it reads them. Later loads add at
 * most a camera, because the overlays are expected to outlive the scene they were built in. Two
 * further tests cover flags kept for the whole run and a button whose visibility depends on the
 * active scene.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Scenes;
using Playcastle.Game.Shell.Overlays;
using Playcastle.Game.Shell.Run;

namespace Playcastle.Game.Tests.Shell;

public sealed class OverlayTests : ShellTest
{
    private Dont_Destroy _stars = null!;
    private Dont_Destroy1 _overlay1 = null!;
    private ParticleEffect _particles = null!;

    private Action<World> Room(bool withCamera) => world =>
    {
        if (withCamera)
            world.Create("Main Camera").Tag = "MainCamera";
        // While an Overlay1 instance is current, a later room adds only its camera. Building the
        // fixtures again would point the fields at new objects, and the assertions would no longer
        // watch the ones that survived.
        if (Dont_Destroy1.instance is not null)
            return;
        _stars = world.Create<Dont_Destroy>("Stars");
        var content = world.Create("Content", _stars.Object);
        content.Transform.LocalScale = Vector3.Zero;
        _particles = world.Create<ParticleEffect>("particles", content);
        _overlay1 = world.Create<Dont_Destroy1>("Overlay1");
    };

    private SceneCatalog Catalog(bool roomHasCamera = true) => Scenes(
        (1, "MainMenu", Room(true)),
        (3, "Castle Hall", Room(roomHasCamera)));

    /// <summary>
    /// Reads child 0 of the stars object, so Content has to stay the first child that Room creates
    /// under it.
    /// </summary>
    private Vector3 ContentScale => _stars.Transform.GetChild(0).LocalScale;

    [Fact]
    public void The_star_overlay_grows_in_the_first_frame_of_a_room_and_shrinks_again_at_home()
    {
        Load(Catalog(), 1);
        Tick();
        Assert.Equal(0f, ContentScale.X);

        World.Scenes.Load(3);
        Tick();
        Tick();
        Assert.Equal(new Vector2(0.5f, 0.5f), new Vector2(ContentScale.X, ContentScale.Y));
        Assert.Same(World.Camera, _stars.cam);

        World.Scenes.Load(1);
        Tick();
        Tick();
        Assert.Equal(0f, ContentScale.X);
        Assert.False(_stars.Object.IsDestroyed);
    }

    [Fact]
    public void Without_a_main_camera_the_overlay_skips_its_scaling_and_says_so_once()
    {
        Load(Catalog(roomHasCamera: false), 1);
        Tick();
        // The expected error is registered before the load that provokes it. The thirty frames
        // that follow give the overlay time to repeat itself, which the single-error assertion
        // would catch.
        ExpectError("overlay 'Stars': scene 'Castle Hall' has no object tagged MainCamera");
        World.Scenes.Load(3);
        Frames(30);

        Assert.Equal(0f, ContentScale.X);
        Assert.Single(World.Log.Errors);
    }

    [Fact]
    public void Play_starts_the_particles_a_third_of_a_second_later()
    {
        Load(Catalog(), 3);
        Tick();
        _stars.play();
        // The two steps bracket the delay: nothing plays at 0.25 s, and the particles play by 0.35
        // s.
        Advance(0.25f);
        Assert.False(_particles.IsPlaying);
        Advance(0.1f);
        Assert.True(_particles.IsPlaying);
    }

    [Fact]
    public void Two_camera_searches_before_a_camera_exists_both_end_with_the_first_stop()
    {
        Load(Catalog(roomHasCamera: false), 3);
        ExpectError("has no object tagged MainCamera");
        Tick();
        _overlay1.chking_camera();
        _overlay1.chking_camera();
        Advance(0.5f);
        // Filtering on the prefix counts only this overlay's message, as other objects may report
        // the missing camera too.
        Assert.Single(World.Log.Errors, e => e.Message.StartsWith("Overlay1", StringComparison.Ordinal));
        Assert.True(_overlay1.IsInvoking(nameof(Dont_Destroy1.recall_fun)), "a failed look-up is retried");

        World.Create("Main Camera").Tag = "MainCamera";
        // The limits are separate: the camera must be found within 0.2 s, and the repeating call
        // then has up to 1.2 s to end.
        Until("a camera is found", () => _overlay1.cam is not null, 0.2f);
        Until("the search stops", () => !_overlay1.IsInvoking(nameof(Dont_Destroy1.recall_fun)), 1.2f);
        Assert.Same(World.Camera, _overlay1.cam);
    }

    [Fact]
    public void The_flag_object_is_one_for_the_whole_run()
    {
        Load(Catalog(), 1);
        GameManager.Instance.b_gift_p_1 = true;
        World.Scenes.Load(3);
        Tick();

        Assert.Same(GameManager.Instance, GameManager.Instance);
        Assert.True(GameManager.Instance.b_gift_p_1);
        RunState.Reset();
        Assert.False(GameManager.Instance.b_gift_p_1);
    }

    [Fact]
    public void The_achievements_button_shows_only_in_play_scenes()
    {
        chking check = null!;
        SceneObject button = null!;
        var catalog = Scenes((1, "MainMenu", null), (2, "2.Selection", null));
        Load(catalog, 1);
        check = World.Create<chking>("Check");
        button = World.Create("AB");
        // Both objects are kept across the load, so the same button is seen hidden in scene 1 and
        // shown in scene 2.
        World.DontDestroyOnLoad(check.Object);
        World.DontDestroyOnLoad(button);
        check.achevmentbtn = button;
        Tick();
        Assert.False(button.ActiveSelf);

        World.Scenes.Load(2);
        Frames(2);
        Assert.True(button.ActiveSelf);
        check.ab_btn();
        Assert.Equal(new Vector3(0.7f, 0.7f, 0f), button.Transform.LocalScale);
    }
}
