using System.Numerics;
using Playcastle.Desktop.Art;
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>
/// Draws a world into the window: the scene's background colour everywhere (so the bars beside the
/// 16:9 design share it), then every drawable in the engine's draw order, clipped to the design.
/// Nothing in the frame loop allocates.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly ArtTextures _art;
    private Letterbox _box;
    private Matrix3x2 _worldToWindow;
    private Bloom? _bloom;
    private bool _glowOn;

    public SceneRenderer(ArtTextures art) => _art = art;

    public ArtTextures Art => _art;

    /// <summary>True from the moment this frame is drawn until the host shows it (capture reads it then).</summary>
    public bool FrameDrawn { get; set; }

    /// <summary>Quads sent in the last frame, for the benchmarks.</summary>
    public int QuadCount { get; private set; }

    public void Draw(World world, Letterbox box)
    {
        _box = box;
        _art.SetWindowScale(box.Scale);
        _art.BeginFrame(world.ActiveScene);
        _worldToWindow = WorldToWindow(world.Camera, box);
        QuadCount = 0;
        Quads.BeginFrame();

        var glow = world.Camera.GlowThreshold < 1f;
        _glowOn = glow;
        if (glow)
        {
            _bloom ??= new Bloom();
            _bloom.Begin(box);
        }

        Raylib.ClearBackground(Color32.From(world.Camera.Background).ToRaylib());
        Rlgl.DisableBackfaceCulling();
        BeginDesignClip();
        DrawScene(world);
        Raylib.EndScissorMode();
        EndGlow(world);

        BeginDesignClip();
        DrawToasts(world);
        Raylib.EndScissorMode();
        FrameDrawn = true;
    }

    /// <summary>World units to window pixels through the camera and the letterbox.</summary>
    public static Matrix3x2 WorldToWindow(Camera camera, Letterbox box)
    {
        var upp = camera.UnitsPerPixel;
        var worldToDesign = new Matrix3x2(
            1f / upp, 0,
            0, -1f / upp,
            (Camera.DesignWidth / 2f) - (camera.Position.X / upp),
            (Camera.DesignHeight / 2f) + (camera.Position.Y / upp));
        return worldToDesign * box.DesignToWindowMatrix;
    }

    /// <summary>
    /// A sprite over a rectangle of its object's local units (bottom-left x0, y0), showing the fraction
    /// <paramref name="visible"/> of it from the left.
    /// </summary>
    public void DrawSprite(Sprite? sprite, in Matrix3x2 localToWorld, float x0, float y0, float x1, float y1, Color32 color, float visible = 1f)
    {
        if (color.A == 0 || visible <= 0f)
            return;
        var region = sprite is null ? WhiteRegion : _art.Get(sprite);
        DrawRegion(region, localToWorld * _worldToWindow, x0, y0, x1, y1, color, visible, flipX: false, flipY: false);
    }

    /// <summary>
    /// Draws the stored part of a region over its share of the rectangle; <paramref name="visible"/> cuts
    /// the sprite off at that fraction of its width from the left (fill amount, right clip).
    /// </summary>
    internal void DrawRegion(in SpriteRegion region, in Matrix3x2 toWindow, float x0, float y0, float x1, float y1, Color32 color, float visible, bool flipX, bool flipY)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        var (left, right) = flipX ? (region.Right, region.Left) : (region.Left, region.Right);
        var (bottom, top) = flipY ? (region.Top, region.Bottom) : (region.Bottom, region.Top);
        var tx0 = x0 + (w * left);
        var tx1 = x1 - (w * right);
        var ty0 = y0 + (h * bottom);
        var ty1 = y1 - (h * top);
        var (u0, u1) = flipX ? (region.U1, region.U0) : (region.U0, region.U1);
        var (v0, v1) = flipY ? (region.V1, region.V0) : (region.V0, region.V1);
        if (visible < 1f)
        {
            var edge = x0 + (w * visible);
            if (edge <= tx0)
                return;
            if (edge < tx1)
            {
                u1 = u0 + ((u1 - u0) * (edge - tx0) / (tx1 - tx0));
                tx1 = edge;
            }
        }

        var tl = Vector2.Transform(new Vector2(tx0, ty1), toWindow);
        var bl = Vector2.Transform(new Vector2(tx0, ty0), toWindow);
        var br = Vector2.Transform(new Vector2(tx1, ty0), toWindow);
        var tr = Vector2.Transform(new Vector2(tx1, ty1), toWindow);
        Quads.Draw(region.TextureId, tl, bl, br, tr, u0, v0, u1, v1, color);
        QuadCount++;
    }

    /// <summary>Frees the renderer's own GPU objects; the art belongs to its owner.</summary>
    public void Dispose()
    {
        _text?.Dispose();
        _effects?.Dispose();
        _maskLayer?.Dispose();
        DisposeBloom();
        DisposeOther();
    }

    partial void DisposeOther();

    private void DisposeBloom() => _bloom?.Dispose();

    /// <summary>
    /// The glow belongs to the room: it ends before the first canvas drawn above the room's own (buttons,
    /// popups, the panel), so those stay crisp at night. Called again after the scene, when nothing rose above.
    /// </summary>
    private void EndGlow(World world)
    {
        if (!_glowOn)
            return;
        _glowOn = false;
        Raylib.EndScissorMode();
        _bloom!.End(world.Camera.GlowThreshold);
        BeginDesignClip();
    }

    /// <summary>Canvases above this sort order are the screen's controls and overlays, drawn over the room's glow.</summary>
    private const int GlowSortLimit = 0;

    /// <summary>Clips drawing to the design, so nothing spills onto the bars.</summary>
    private void BeginDesignClip() =>
        Raylib.BeginScissorMode((int)MathF.Floor(_box.OffsetX), (int)MathF.Floor(_box.OffsetY), (int)MathF.Ceiling(_box.ViewWidth), (int)MathF.Ceiling(_box.ViewHeight));

    /// <summary>The target the scene is being drawn into when the glow is on (bitten pictures return to it).</summary>
    internal RenderTexture2D? SceneTarget => _bloom is not null && _glowOn ? _bloom.SceneTarget : null;

    private static SpriteRegion WhiteRegion => new(Rlgl.GetTextureIdDefault(), 0, 0, 1, 1, false);

    partial void DrawScene(World world);
}
