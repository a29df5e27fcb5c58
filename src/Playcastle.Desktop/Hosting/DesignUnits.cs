using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// The script's and the dump's coordinates: design units of the 1920 x 1080 design with the origin at the
/// centre of the screen and y up, beside the engine's design pixels (origin top-left, y down).
/// </summary>
public static class DesignUnits
{
    public static Vector2 ToScreen(Vector2 units) => new((Camera.DesignWidth / 2f) + units.X, (Camera.DesignHeight / 2f) - units.Y);

    public static Vector2 FromScreen(Vector2 screen) => new(screen.X - (Camera.DesignWidth / 2f), (Camera.DesignHeight / 2f) - screen.Y);

    public static Vector2 FromWorld(Camera camera, Vector2 world) => FromScreen(camera.WorldToScreen(world));

    public static Vector2 ToWorld(Camera camera, Vector2 units) => camera.ScreenToWorld(ToScreen(units));
}
