/*
 * Update overwrites the image's tint from the world clock and OnDisable resets it to white, not to
 * any earlier tint; both keep the current alpha.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Decor;

/// <summary>A gentle golden shimmer of the object's picture while the component is switched on.</summary>
public sealed class Shine : Behaviour
{
    public const float Seconds = 1.2f;

    private static readonly Color Glint = Color.FromHex("#FFE9A0");

    public override void Update()
    {
        if (GetComponent<Image>() is not { } image)
            return;
        // Shifts the sine from -1..1 to 0..1: 0.5 at 0 s, 1 (full Glint) at 0.3 s, 0 (white) at
        // 0.9 s.
        var t = 0.5f + (0.5f * MathF.Sin((float)World.Time.Elapsed * MathF.Tau / Seconds));
        image.Color = Color.Lerp(Color.White, Glint, t).WithAlpha(image.Color.A);
    }

    public override void OnDisable()
    {
        if (GetComponent<Image>() is { } image)
            image.Color = Color.White.WithAlpha(image.Color.A);
    }
}
