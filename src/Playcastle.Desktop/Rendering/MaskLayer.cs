using System.Numerics;
using Playcastle.Desktop.Hosting;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>
/// An offscreen layer for a bitten picture: the picture is drawn into it (premultiplied), the bite
/// marks then erase it where they lie, and the layer is laid over the frame. Only the bitten picture
/// loses pixels; the table under it stays whole.
/// </summary>
internal sealed class MaskLayer : IDisposable
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    private RenderTexture2D _target;
    private int _width;
    private int _height;

    public void Begin(Letterbox box)
    {
        if (_width != box.WindowWidth || _height != box.WindowHeight)
        {
            if (_width > 0)
                Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(box.WindowWidth, box.WindowHeight);
            _width = box.WindowWidth;
            _height = box.WindowHeight;
        }

        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));

        // Colour as usual, alpha accumulated so that the layer ends up premultiplied.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>From here on, drawing removes what it covers.</summary>
    public void BeginErasing()
    {
        Raylib.EndBlendMode();
        Rlgl.SetBlendFactorsSeparate(Zero, OneMinusSrcAlpha, Zero, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End(Letterbox box, RenderTexture2D? returnTo)
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (returnTo is { } target)
            Raylib.BeginTextureMode(target);
        Raylib.BeginScissorMode((int)MathF.Floor(box.OffsetX), (int)MathF.Floor(box.OffsetY), (int)MathF.Ceiling(box.ViewWidth), (int)MathF.Ceiling(box.ViewHeight));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Render textures are stored bottom-up.
        Quads.Draw(_target.Texture.Id, Vector2.Zero, new Vector2(0, _height), new Vector2(_width, _height), new Vector2(_width, 0), 0, 1, 1, 0, Color32.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_width > 0)
            Raylib.UnloadRenderTexture(_target);
    }
}
