using System.Numerics;
using Playcastle.Engine.Physics;

namespace Playcastle.Engine.Core;

/// <summary>
/// The main camera: orthographic, 10 world units high, looking at <see cref="Position"/>. Its screen is
/// the 1920 x 1080 design (origin top-left, y down); the window letterboxes that design, so design
/// pixels and canvas units coincide and one world unit is 108 design pixels.
/// </summary>
public sealed class Camera
{
    public const float DesignWidth = 1920f;
    public const float DesignHeight = 1080f;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Vector2 Position { get; set; }

    /// <summary>Colour of the letterbox bars and of anything not covered by the scene: a pale stone that suits every room.</summary>
    public Color Background { get; set; } = Color.FromHex("#E8DCCB");

    /// <summary>Brightness above which the renderer adds a soft glow; 1 or more means no glow.</summary>
    public float GlowThreshold { get; set; } = 1f;

    /// <summary>World units per design pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / DesignHeight;

    public float ViewHeight => OrthographicSize * 2f;

    public float ViewWidth => ViewHeight * DesignWidth / DesignHeight;

    /// <summary>The part of the world the camera shows.</summary>
    public Bounds2D View
    {
        get
        {
            var half = new Vector2(ViewWidth / 2f, ViewHeight / 2f);
            return new Bounds2D(Position - half, Position + half);
        }
    }

    /// <summary>Whether any of <paramref name="bounds"/> is in view (touching the edge counts).</summary>
    public bool Sees(Bounds2D bounds) => View.Overlaps(bounds);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Position.X + ((screen.X - (DesignWidth / 2f)) * UnitsPerPixel),
        Position.Y + (((DesignHeight / 2f) - screen.Y) * UnitsPerPixel));

    public Vector2 WorldToScreen(Vector2 world) => new(
        (DesignWidth / 2f) + ((world.X - Position.X) / UnitsPerPixel),
        (DesignHeight / 2f) - ((world.Y - Position.Y) / UnitsPerPixel));
}
