using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Core;

/// <summary>
/// Keeps its object inside the visible screen, after every move of the frame: its centre stays at least half
/// its picture's width and height from each edge of the camera's view.
/// </summary>
public sealed class boundaries : Behaviour
{
    public Camera? MainCamera;
    public Vector2 screenBounds;
    public float objectWidth;
    public float objectHeight;

    public override void Start()
    {
        var camera = MainCamera ?? World.Camera;
        screenBounds = camera.Position + new Vector2(camera.ViewWidth / 2f, camera.ViewHeight / 2f);
        if (GetComponent<Image>() is { } image)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            image.GetWorldCorners(corners);
            var (minX, maxX, minY, maxY) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
            foreach (var c in corners)
                (minX, maxX, minY, maxY) = (Math.Min(minX, c.X), Math.Max(maxX, c.X), Math.Min(minY, c.Y), Math.Max(maxY, c.Y));
            (objectWidth, objectHeight) = ((maxX - minX) / 2f, (maxY - minY) / 2f);
        }
    }

    public override void LateUpdate()
    {
        // The view's centre is the camera's; its bottom-left corner mirrors screenBounds about that centre.
        var camera = MainCamera ?? World.Camera;
        var low = (2f * camera.Position) - screenBounds;
        var p = Transform.Position;
        var x = Clamp(p.X, low.X + objectWidth, screenBounds.X - objectWidth);
        var y = Clamp(p.Y, low.Y + objectHeight, screenBounds.Y - objectHeight);
        if (x != p.X || y != p.Y)
            Transform.Position = new Vector3(x, y, p.Z);
    }

    // A picture wider than the screen is held at its centre rather than jumping between the edges.
    private static float Clamp(float v, float min, float max) =>
        min > max ? (min + max) / 2f : Math.Clamp(v, min, max);
}
