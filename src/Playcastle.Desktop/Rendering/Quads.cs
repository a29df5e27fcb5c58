using System.Numerics;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>
/// Textured quads straight into Raylib's vertex batch. Consecutive quads on one texture share a draw
/// call, which is why sprites come from atlas pages. Vertices are in window pixels (y down); the
/// rectangle is in the object's local units (y up) and goes through the given matrix.
/// </summary>
internal static class Quads
{
    public static void Draw(in Matrix3x2 toWindow, float x0, float y0, float x1, float y1, in SpriteRegion region, float u0, float u1, Color32 color)
    {
        var tl = Vector2.Transform(new Vector2(x0, y1), toWindow);
        var bl = Vector2.Transform(new Vector2(x0, y0), toWindow);
        var br = Vector2.Transform(new Vector2(x1, y0), toWindow);
        var tr = Vector2.Transform(new Vector2(x1, y1), toWindow);
        Draw(region.TextureId, tl, bl, br, tr, u0, region.V0, u1, region.V1, color);
    }

    /// <summary>The whole region over the rectangle.</summary>
    public static void Draw(in Matrix3x2 toWindow, float x0, float y0, float x1, float y1, in SpriteRegion region, Color32 color) =>
        Draw(toWindow, x0, y0, x1, y1, region, region.U0, region.U1, color);

    private static uint _lastTexture;

    /// <summary>How often consecutive quads changed texture (each change is one more draw call); the benchmarks read and reset it.</summary>
    public static int TextureSwitches { get; set; }

    /// <summary>A frame starts: its first quad counts as a switch.</summary>
    public static void BeginFrame() => _lastTexture = 0;

    public static void Draw(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1, Color32 color)
    {
        if (texture != _lastTexture)
        {
            _lastTexture = texture;
            TextureSwitches++;
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>A plain rectangle in window pixels (bars, toasts), from Raylib's white texture.</summary>
    public static void Rect(float x, float y, float w, float h, Color32 color)
    {
        var white = Rlgl.GetTextureIdDefault();
        Draw(white, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), 0, 0, 1, 1, color);
    }
}
