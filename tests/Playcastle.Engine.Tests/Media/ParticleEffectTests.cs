/*
 * Runs particle effects in a headless world and checks how many particles live, and where, at
 * known times. A test sets up emission and flight, calls Play, which emits the burst at once, and
 * ticks the world so that particles are added, moved, aged and removed. The expected values are
 * worked out by hand from rate, lifetime, speed and gravity, with some room for the frame steps.
 * Stopping, hiding, the particle cap, parent scale and memory use while updating are covered too.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Media;

public sealed class ParticleEffectTests
{
    private static (World World, ParticleEffect Effect) Make(Action<ParticleEffect> set)
    {
        var world = new World();
        var effect = world.Create<ParticleEffect>("sparkle");
        // No spread means particles fly straight along the direction, so positions can be
        // predicted. It is set before the callback, which lets a test choose another value.
        effect.Spread = 0;
        set(effect);
        return (world, effect);
    }

    [Fact]
    public void A_burst_and_a_steady_rate_are_emitted_and_particles_fly_age_and_die()
    {
        var (world, effect) = Make(e =>
        {
            e.Burst = 5;
            e.EmissionRate = 20;
            e.Lifetime = 0.5f;
            e.StartSpeed = 2;
            e.StartSize = 1;
            e.EndSize = 3;
        });
        effect.Play();
        // The burst is there before any tick; the steady rate needs time to pass before it adds to
        // the count.
        Assert.Equal(5, effect.ParticleCount);
        Assert.True(effect.Particles.ToArray().All(p => p.Position == Vector2.Zero));

        MediaFixture.Run(world, 0.25f);
        // The burst has flown up for a quarter second, half its life, and has grown halfway.
        var oldest = effect.Particles.ToArray().MaxBy(p => p.Age);
        // Speed 2 for 0.25 s gives 0.5. At half of its 0.5 s life the size is halfway from 1 to 3,
        // so 2, and the alpha has faded to about 0.5.
        Assert.Equal(0.5f, oldest.Position.Y, 1);
        Assert.Equal(0f, oldest.Position.X, 3);
        Assert.Equal(2f, oldest.Size, 1);
        Assert.Equal(0.5f, oldest.Color.A, 1);
        Assert.InRange(effect.ParticleCount, 9, 11); // 5 + 20/s for 0.25 s, give or take a frame's worth

        MediaFixture.Run(world, 1f);
        // Steady state: only the last half second of emission is alive.
        Assert.InRange(effect.ParticleCount, 9, 11);
        Assert.True(effect.Particles.ToArray().All(p => p.Age < 0.5f));
    }

    [Fact]
    public void Stop_ends_emission_at_once_and_lets_the_live_particles_run_out()
    {
        // Lifetime is left at its default, and the checks below depend on it. 0.75 s after Stop
        // some particles must have died and some must be left, and at 1.25 s none may be, so the
        // default has to lie between those two times.
        var (world, effect) = Make(e => e.EmissionRate = 30);
        effect.Play();
        MediaFixture.Run(world, 0.5f);
        effect.Stop();
        Assert.False(effect.IsPlaying);
        var left = effect.ParticleCount;
        Assert.True(left > 0);
        MediaFixture.Run(world, 0.75f);
        Assert.InRange(effect.ParticleCount, 1, left - 1);
        MediaFixture.Run(world, 0.5f);
        Assert.False(effect.IsAlive);

        effect.Play();
        // With clear set, the live particles go at once instead of running out.
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_one_cycle_effect_plays_until_its_last_particle_dies_and_bursts_repeat_each_loop()
    {
        var (world, once) = Make(e =>
        {
            e.Loop = false;
            e.Duration = 0.5f;
            e.EmissionRate = 0;
            e.Burst = 3;
            e.Lifetime = 1f;
        });
        once.Play();
        MediaFixture.Run(world, 0.8f);
        // At 0.8 s the 0.5 s of emission is over, but the burst lives for 1 s. The effect still
        // counts as playing while no longer emitting; at 1.2 s the particles are dead and it has
        // ended.
        Assert.True(once.IsPlaying);
        Assert.False(once.IsEmitting);
        MediaFixture.Run(world, 0.4f);
        Assert.False(once.IsPlaying);
        Assert.Equal(0, once.ParticleCount);

        once.Loop = true;
        // A life longer than the run keeps the particles of earlier bursts alive, so the count
        // adds up to 3 bursts of 3.
        once.Lifetime = 5f;
        once.Play();
        MediaFixture.Run(world, 1.1f);
        Assert.Equal(9, once.ParticleCount); // bursts at 0, 0.5 and 1.0 s
    }

    [Fact]
    public void Emission_stops_at_the_cap_and_hiding_the_effect_clears_it()
    {
        var (world, effect) = Make(e =>
        {
            e.MaxParticles = 8;
            e.Burst = 20;
            e.Lifetime = 10;
        });
        effect.Play();
        // The burst asks for 20 but is cut to the cap of 8.
        Assert.Equal(8, effect.ParticleCount);
        effect.Object.SetActive(false);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        effect.PlayOnAwake = true;
        effect.Object.SetActive(true);
        // Hiding cleared the effect, so these 8 come from a fresh burst started by PlayOnAwake as
        // the object is shown.
        Assert.Equal(8, effect.ParticleCount);
        effect.Play(); // already playing: no second burst
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        Assert.Equal(8, effect.ParticleCount);
    }

    [Theory]
    [InlineData(false, 10f)] // local: the particle is carried along with the effect
    [InlineData(true, 0f)] // world: it stays where it was emitted
    public void Particles_move_with_the_effect_unless_simulated_in_world_space(bool worldSpace, float expectedX)
    {
        var (world, effect) = Make(e =>
        {
            e.WorldSpace = worldSpace;
            // With no speed of its own the particle can change place just by being carried along,
            // which is the difference under test.
            e.StartSpeed = 0;
            e.EmissionRate = 0;
            e.Burst = 1;
            e.Lifetime = 10;
        });
        effect.Play();
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        effect.Transform.LocalPosition = new Vector3(10, 0, 0);
        HeadlessRunner.For(world).Tick(MediaFixture.Frame);
        Assert.Equal(expectedX, effect.Particles[0].Position.X, 3);
    }

    [Fact]
    public void Direction_gravity_and_the_parent_s_scale_shape_the_flight()
    {
        // Built without Make because the effect needs a parent whose scale turns canvas units into
        // world units.
        var world = new World();
        var canvas = world.Create("canvas");
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var effect = world.Create<ParticleEffect>("splash", canvas);
        effect.Spread = 0;
        effect.Direction = new Vector2(1, 0);
        effect.StartSpeed = 100;
        effect.Gravity = new Vector2(0, -200);
        effect.EmissionRate = 0;
        effect.Burst = 1;
        // Equal sizes take age out of the result: 50 canvas units at a scale of 0.01 give 0.5.
        effect.StartSize = effect.EndSize = 50;
        effect.Lifetime = 10;
        effect.Play();
        MediaFixture.Run(world, 0.5f);
        var p = effect.Particles[0];
        // In canvas units: x = 100 * 0.5 = 50, y about -200 * 0.5^2 / 2 = -25 (stepped per frame); world is 1/100 of that.
        Assert.Equal(0.5f, p.Position.X, 2);
        // Stepping 30 frames gives about -0.258 if speed is updated before position and -0.242 the
        // other way round, against -0.25 exactly. The range takes in both.
        Assert.InRange(p.Position.Y, -0.27f, -0.24f);
        Assert.Equal(0.5f, p.Size, 3);
    }

    [Fact]
    public void Updating_live_particles_allocates_nothing()
    {
        // Spread, spin and world space are switched on so that the measured updates go through
        // more of the work than a plain effect would need.
        var (world, effect) = Make(e =>
        {
            e.EmissionRate = 200;
            e.Spread = 90;
            e.Spin = 90;
            e.WorldSpace = true;
        });
        effect.Play();
        // Runs before the measurement so that first-time costs, such as compiling the update code,
        // are not counted, and there are live particles to update.
        MediaFixture.Run(world, 0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            effect.Transform.LocalPosition = new Vector3(i * 0.01f, 0, 0);
            // Called directly and not through the runner, so that memory used by the rest of a
            // tick stays out of the figure.
            effect.Update();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty result: updating no particles would also allocate nothing.
        Assert.True(effect.ParticleCount > 50);
    }
}
