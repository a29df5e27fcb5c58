/*
 * Draws the components that DrawEntry has no case for, which here means particle effects.
 * Particles without a sprite share one soft dot texture, uploaded on first need and kept until
 * DisposeOther frees it.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private Texture2D _softDot;
    private bool _hasSoftDot;

    partial void DrawOther(Component component)
    {
        if (component is ParticleEffect effect)
            DrawParticles(effect);
    }

    /// <summary>Each live particle as a turned square of its sprite, or of a soft round dot without one.</summary>
    private void DrawParticles(ParticleEffect effect)
    {
        var particles = effect.Particles;
        if (particles.Length == 0)
            return;
        var region = effect.Sprite is null ? SoftDot() : _art.Get(effect.Sprite);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = Color32.From(p.Color);
            if (color.A == 0 || p.Size <= 0f)
                continue;
            var half = p.Size / 2f;
            // The order matters: turn about the particle's own centre (degrees to radians), move
            // to its position, then map to the window. The effect's own transform is not applied,
            // so positions count as world units.
            var m = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * _worldToWindow;
            DrawRegion(region, m, -half, -half, half, half, color, 1f, flipX: false, flipY: false);
        }
    }

    private SpriteRegion SoftDot()
    {
        if (!_hasSoftDot)
        {
            _softDot = Gpu.Upload(Gpu.SoftDotPixels(64), 64, 64);
            _hasSoftDot = true;
        }

        return new SpriteRegion(_softDot.Id, 0, 0, 1, 1, false);
    }

    partial void DisposeOther()
    {
        if (_hasSoftDot)
            Raylib.UnloadTexture(_softDot);
        // Clearing the flag prevents a second unload and lets SoftDot upload afresh.
        _hasSoftDot = false;
    }
}
