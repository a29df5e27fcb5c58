/*
 * Fills one world with 40 particle effects and 200 clip players, ticks it to a steady load, then
 * reports the live particle count and the median time of further ticks.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Testing;

namespace Playcastle.Bench;

/// <summary>Frame cost of a room's worth of particle effects and animations running at once.</summary>
public sealed class ParticleBench : IBenchmark
{
    public string Name => "media";

    public void Run(BenchReport report)
    {
        var world = new World(new WorldOptions { Services = FakeServices.Make() });
        for (var i = 0; i < 40; i++)
        {
            var effect = world.Create<ParticleEffect>($"smoke{i}");
            // At 120 a second living 1.5 seconds, an effect levels off near 180 particles, so this
            // cap of 200 does not limit the load.
            effect.MaxParticles = 200;
            effect.EmissionRate = 120;
            effect.Lifetime = 1.5f;
            effect.Spread = 60;
            effect.Gravity = new Vector2(0, 0.5f);
            // Even-numbered effects run in world space and odd ones do not, so the figure covers
            // 20 of each.
            effect.WorldSpace = i % 2 == 0;
            effect.Play();
        }

        // All 200 players share this one clip instance.
        var clip = new AnimationClip("sway", loop: true)
            .Rotation("", (0f, -5f), (1f, 5f), (2f, -5f))
            .Position("", (0f, Vector3.Zero), (2f, new Vector3(0, 1, 0)));
        for (var i = 0; i < 200; i++)
        {
            var player = world.Create<ClipPlayer>($"prop{i}");
            player.Clip = clip;
            player.Play();
        }

        // 120 ticks make 2 simulated seconds, longer than the 1.5-second lifetime, so particles
        // are already expiring as others are emitted when measuring begins.
        for (var i = 0; i < 120; i++)
            world.Tick(1 / 60f);
        report.Figure("media.live-particles", world.FindObjectsOfType<ParticleEffect>().Sum(e => e.ParticleCount), "particles");
        report.Figure("media.40-effects.200-clips.tick.median", BenchReport.MedianMs(() => world.Tick(1 / 60f)), "ms");
    }
}
