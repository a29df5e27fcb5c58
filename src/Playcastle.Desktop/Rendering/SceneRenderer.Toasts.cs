using System.Numerics;
using Playcastle.Desktop.Platform;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>The toasts to draw over the game, when the run has a toast service of its own.</summary>
    public DesktopToasts? Toasts { get; set; }

    partial void DrawToasts(World world)
    {
        if (Toasts is null)
            return;
        Toasts.Expire();
        var shown = Toasts.Shown;
        if (shown.Count == 0)
            return;
        Text.EnsureLoaded(world.Log);

        // Toasts sit near the bottom of the design, in design pixels, newest lowest.
        var fontSize = 34f * _box.Scale;
        var y = _box.OffsetY + (_box.ViewHeight * 0.88f);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var text = shown[i].Text;
            var width = Math.Min(Text.Measure(text, fontSize) + (48f * _box.Scale), _box.ViewWidth * 0.9f);
            var height = fontSize * 1.9f;
            var x = _box.OffsetX + ((_box.ViewWidth - width) / 2f);
            Quads.Rect(x, y - (height / 2f), width, height, new Color32(43, 47, 90, 225));

            // Window pixels are y-down; the text lays out y-up, so the matrix mirrors it about the line.
            var toWindow = new Matrix3x2(1, 0, 0, -1, x + (width / 2f), y);
            Text.DrawString(text, new Rect(-width / 2f, -height / 2f, width, height), fontSize, TextAlignment.Center, false, Color32.White, toWindow);
            y -= height + (12f * _box.Scale);
        }
    }

    partial void DrawToasts(World world);
}
