using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Ui;

/// <summary>
/// The root of a user-interface tree. Its design space is 1920 x 1080 canvas units, origin at the centre,
/// y up. A canvas on a root object keeps that object at the camera's position, unrotated, scaled by the
/// camera's world units per design pixel, so its children are laid out in canvas units while everything
/// (images, colliders, the pointer) shares one world space. Root canvases are drawn after every object
/// outside a canvas, in ascending <see cref="SortOrder"/> (ties keep hierarchy order). A disabled canvas
/// draws nothing and takes no presses. A canvas below the root does not move or scale its object and sorts
/// as part of the canvas above it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float Width = Camera.DesignWidth;
    public const float Height = Camera.DesignHeight;

    /// <summary>Higher sort orders are drawn later, on top, and take presses first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Only a canvas on a root object lays out its tree.</summary>
    public bool IsRootCanvas => Transform.Parent is null;

    public override void OnEnable() => Sync();

    /// <summary>Puts a root canvas back on the camera; the draw order and the pointer dispatch call it every frame.</summary>
    public void Sync()
    {
        if (!IsRootCanvas)
            return;
        var camera = World.Camera;
        var t = Transform;
        var z = t.LocalPosition.Z;
        var position = new Vector3(camera.Position, z);
        var scale = new Vector3(camera.UnitsPerPixel, camera.UnitsPerPixel, 1f);

        // Writing a transform invalidates its whole subtree, so write only what changed.
        if (t.LocalPosition != position)
            t.LocalPosition = position;
        if (t.LocalScale != scale)
            t.LocalScale = scale;
        if (t.LocalRotation != 0f)
            t.LocalRotation = 0f;
    }

    /// <summary>A point of the 1920 x 1080 screen (origin top-left, y down) in canvas units (origin centre, y up).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X - (Width / 2f), (Height / 2f) - screen.Y);

    public static Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X + (Width / 2f), (Height / 2f) - canvas.Y);

    /// <summary>A point in this canvas's units as a world point.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        Sync();
        return Transform.TransformPoint(canvas);
    }

    public Vector2 WorldToCanvas(Vector2 world)
    {
        Sync();
        return Transform.InverseTransformPoint(world);
    }
}
