/*
 * Ticks a headless world in steps of one sixtieth of a second, rounding a span in seconds to the
 * nearest whole number of frames.
 */
using Playcastle.Engine.Core;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Timing;

/// <summary>Drives a world at a fixed 60 frames a second.</summary>
internal static class Frames
{
    public const float Step = 1f / 60f;

    public static void Run(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
            HeadlessRunner.For(world).Tick(Step);
    }

    public static void RunFor(World world, float seconds) => Run(world, (int)MathF.Round(seconds * 60f));
}
