using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// Where the 16:9 design (1920 x 1080 design pixels, origin top-left, y down) sits in a window of any
/// shape: scaled to fit, centred, with bars on the two free sides.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = Math.Min(w / Camera.DesignWidth, h / Camera.DesignHeight);
        return new Letterbox(w, h, scale, (w - (Camera.DesignWidth * scale)) / 2f, (h - (Camera.DesignHeight * scale)) / 2f);
    }

    public float ViewWidth => Camera.DesignWidth * Scale;

    public float ViewHeight => Camera.DesignHeight * Scale;

    public Vector2 WindowToDesign(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 DesignToWindow(Vector2 design) => new(OffsetX + (design.X * Scale), OffsetY + (design.Y * Scale));

    /// <summary>Design pixels to window pixels as a matrix, for vertices.</summary>
    public Matrix3x2 DesignToWindowMatrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(OffsetX, OffsetY);

    /// <summary>True when the window point lies on the design rather than on a bar.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= OffsetX && window.X < OffsetX + ViewWidth && window.Y >= OffsetY && window.Y < OffsetY + ViewHeight;
}
