/*
 * Checks decorations that run on time and the reports sent by pressed pictures. Most tests build a
 * small world, advance simulated seconds and compare transforms or collider states at chosen
 * moments. The one-time effect is run in two worlds that share one store, and the picture test
 * reads its totals from the world's store after two taps.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Decor;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Decor;

/// <summary>The looping tweens, the spinning wheel, the one-time effect and the reports of pressed pictures.</summary>
public sealed class DecorTests : GameTest
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so the shared run state is
    /// cleared before every one of them.
    /// </summary>
    public DecorTests() => RunState.Reset();

    [Fact]
    public void Looping_decorations_drift_spin_and_sway()
    {
        SceneObject cloud = null!, mill = null!, flag = null!;
        Build(w =>
        {
            cloud = w.Create<CloudMovement>("Cloud").Object;
            cloud.Transform.Position = new Vector3(-2f, 3f, 0f);
            mill = w.Create<Rotation>("Mill").Object;
            var sway = w.Create<wavy>("Flag");
            (sway.value, sway.time) = (-20f, 2f);
            flag = sway.Object;
        });
        Tick();
        // The first frame already puts the flag at 5 degrees, the starting point of its swing.
        Assert.Equal(5f, flag.Transform.Rotation, 0);

        var seen = new List<(float CloudX, float Mill, float Flag)>();
        foreach (var seconds in new[] { 1f, 1f, 28f, 30f, 1f })
        {
            Advance(seconds);
            seen.Add((cloud.Transform.Position.X, mill.Transform.Rotation, flag.Transform.Rotation));
        }

        // The cloud covers 14.78 units in 30 s each way; the mill turns 100 degrees a second from 5;
        // the flag swings from 5 to -20 degrees in 2 s and back in the next 2.
        // Seen at 1, 2, 30, 60 and 61 s.
        float[] cloudX = [-2f + (14.78f / 30f), -2f + (2f * 14.78f / 30f), 12.78f, -2f, -2f + (14.78f / 30f)];
        // A full swing takes 4 s. At 1 s it is halfway, 5 - 12.5 = -7.5; 30 s is seven swings plus
        // 2 s, so -20; 60 s is fifteen whole swings, so 5 again.
        float[] flagAt = [5f - 12.5f, -20f, -20f, 5f, 5f - 12.5f];
        for (var i = 0; i < seen.Count; i++)
        {
            Assert.Equal(cloudX[i], seen[i].CloudX, 1);
            Assert.Equal(flagAt[i], seen[i].Flag, 0);
        }

        // Within a frame's turn (1.7 degrees) of the time passed.
        Assert.InRange(seen[0].Mill, 5f + 100f, 5f + 100f + 2f);
        // The angle keeps adding up past 360 and is not wrapped: 61 s at 100 degrees a second
        // gives 6100 on top of the starting 5.
        Assert.InRange(seen[4].Mill, 5f + 6100f, 5f + 6100f + 2f);
    }

    [Fact]
    public void The_wheel_spins_anew_each_time_it_is_shown_with_its_pointer_off_for_the_first_2_1_s()
    {
        RotationAnim wheel = null!;
        BoxCollider pointer = null!;
        Build(w =>
        {
            wheel = w.Create<RotationAnim>("Wheel");
            pointer = w.Create<BoxCollider>("Pointer");
            wheel.pointer = pointer.Object;
        });
        Tick();
        Assert.False(pointer.Enabled);
        Advance(2f);
        Assert.False(pointer.Enabled);
        // Together with the 2 s before, this passes the 2.1 s mark, so the two checks enclose the
        // moment the pointer comes on.
        Advance(0.2f);
        Assert.True(pointer.Enabled);
        Advance(2f);
        // Read about 4.2 s into the spin and compared again a second later, which shows the wheel
        // has stopped and is not just slow. The stopping angle may vary, so only a range is
        // required.
        var rest = wheel.Transform.Rotation;
        Assert.InRange(rest, 1300f, 1700f);
        Advance(1f);
        Assert.Equal(rest, wheel.Transform.Rotation);

        Step("switch it off and on again", () =>
        {
            // Switching the component off and on stands for hiding and showing the wheel. The
            // pointer must go off again and a new spin must begin.
            wheel.Enabled = false;
            wheel.Enabled = true;
        });
        Assert.False(pointer.Enabled);
        Advance(0.5f);
        Assert.NotEqual(rest, wheel.Transform.Rotation);
        AssertNoErrors();
    }

    [Fact]
    public void A_one_time_effect_shows_for_2_s_the_first_time_and_never_again_on_the_device()
    {
        // One store serves both worlds and plays the part of the device's memory. With a separate
        // store for the second world, the effect would count as unseen.
        var store = PersistentStore.InMemory(new Log(() => 0));
        var options = new WorldOptions { Store = store };
        Build(Effect, options);
        Advance(1.9f);
        Assert.NotNull(World.Find("Confetti"));
        Advance(0.2f);
        Assert.Null(World.Find("Confetti"));
        Assert.Equal(1, store.GetInt("confetti_seen"));

        Build(Effect, options);
        Tick();
        Assert.Null(World.Find("Confetti"));
        AssertNoErrors();
    }

    /// <summary>
    /// The scene, the name and the tag decide the report together: Potrait2 pays 25 to kid_frame in
    /// scene 10 but 50 to frame in scene 3. The tagged Sparrow in scene 3 earns for two keys at
    /// once, and Frog in scene 10 for none.
    /// </summary>
    [Theory]
    [InlineData(10, "Potrait2", "Untagged", "kid_frame", 25f)]
    [InlineData(3, "Potrait2", "Untagged", "frame", 50f)]
    [InlineData(8, "Frog", "Untagged", "frog", 50f)]
    [InlineData(10, "Frog", "Untagged", null, 0f)]
    [InlineData(5, "Sparrow", "Bird", "bird", 50f)]
    [InlineData(3, "Sparrow", "Bird", "frame,bird", 50f)]
    public void A_pressed_picture_reports_to_the_achievement_of_what_it_shows(int scene, string name, string tag, string? keys, float amount)
    {
        string[] all = ["kid_frame", "frame", "frog", "bird"];
        Use(HeadlessRunner.Build(w =>
        {
            w.Create<AchievementUpdater>("Updater");
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var picture = w.Create<Image>(name, canvas);
            picture.Size = new Vector2(200f, 200f);
            picture.Object.Tag = tag;
            var anim = picture.Object.AddComponent<SpriteAnimation1>();
            (anim.oneTimePlay, anim.pics) = (true, [new Sprite("a", 200f, 200f)]);
            picture.Object.AddComponent<Button>().Bind(anim, nameof(FrameAnimation.PlayAnimation));
        }, sceneIndex: scene));
        Tick();
        Step("tap the picture twice, a second apart", () =>
        {
            Tap(name);
            Advance(1f);
            Tap(name);
        });

        // A null list becomes an empty one, so all four totals must then be 0. Otherwise each
        // expected key holds two taps' worth, such as 2 * 25 = 50, and the keys left out must
        // still be 0.
        var reported = keys?.Split(',') ?? [];
        foreach (var key in all)
            Assert.Equal(reported.Contains(key) ? 2 * amount : 0f, World.Store.GetFloat(key));
    }

    /// <summary>
    /// Passed to Build twice so that both worlds have the same setup. The key must match the one
    /// the test reads from the store.
    /// </summary>
    private static void Effect(World w)
    {
        var effect = w.Create<particle_enable>("Confetti");
        effect.key = "confetti_seen";
    }
}
