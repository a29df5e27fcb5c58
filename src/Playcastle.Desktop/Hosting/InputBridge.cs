using System.Numerics;
using Playcastle.Engine.Core;
using Raylib_cs;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// Mouse button 0 or the first touch drives the engine's one pointer, in design pixels through the
/// letterbox; Escape is the back key.
/// </summary>
internal static class InputBridge
{
    public static void Feed(World world, Letterbox box)
    {
        Vector2 window;
        bool held;
        if (Raylib.GetTouchPointCount() > 0)
        {
            window = Raylib.GetTouchPosition(0);
            held = true;
        }
        else
        {
            window = Raylib.GetMousePosition();
            held = Raylib.IsMouseButtonDown(MouseButton.Left);
        }

        world.Pointer.SetRawInput(box.WindowToDesign(window), held);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            world.Pointer.PressBackKey();
    }
}
