using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Media;

/// <summary>Small pieces the media tests share: a stepping helper, a picture and an event listener.</summary>
internal static class MediaFixture
{
    public const float Frame = 1 / 60f;

    /// <summary>Ticks the world in 1/60 s frames until <paramref name="seconds"/> have passed.</summary>
    public static void Run(World world, float seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
            HeadlessRunner.For(world).Tick(Frame);
    }

    public static Sprite Sprite(string name) => new(name, 100, 100);
}

/// <summary>Stands in for an image: shows a sprite and a colour.</summary>
internal sealed class Picture : Component, ISpriteTarget, ITintable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;
}

/// <summary>Records the operations that animation events and loop points call on its object.</summary>
internal sealed class Listener : Behaviour
{
    public List<string> Calls { get; } = [];

    public void Ding() => Calls.Add($"Ding@{World.Time.Elapsed:0.00}");

    public void Count(int n) => Calls.Add($"Count {n}");

    public void Boom() => throw new InvalidOperationException("boom");
}
