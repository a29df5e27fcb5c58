/*
 * Turns the engine's float colours into bytes and hands them on as Raylib colours.
 */
using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Rendering;

/// <summary>A colour as the GPU takes it: four bytes, straight alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 White = new(255, 255, 255, 255);

    public static Color32 From(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color32 From(Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    public Raylib_cs.Color ToRaylib() => new(R, G, B, A);

    /// <summary>
    /// Rounds before clamping, so out-of-range input saturates instead of wrapping: 0.5 gives 128,
    /// 1.2 gives 306 and then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
