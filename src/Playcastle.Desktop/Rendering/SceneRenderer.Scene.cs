/*
 * Walks the world's draw order once per frame and draws each entry by its component's type,
 * clipped to the scroll view above it. Before the walk, FindBiteMasks notes which entries are bite
 * marks and which pictures they hit; the walk then skips the marks and sends the hit pictures
 * through DrawMaskedFood and its offscreen layer. Both lists hold indexes into this frame's
 * entries, so they mean nothing for another frame. Code that resets the scissor must also clear
 * _clipView, which ClipFor compares against.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Objects named so (and their clones) are bite marks: they erase the picture under them instead of drawing.</summary>
    public const string BiteMaskName = "DepthMask";

    private readonly List<int> _maskEntries = [];
    private readonly List<int> _maskedFood = [];
    private TextRenderer? _text;
    private EffectShader? _effects;
    private MaskLayer? _maskLayer;

    public TextRenderer Text => _text ??= new TextRenderer();

    partial void DrawScene(World world)
    {
        var entries = world.Ui.DrawOrder.Refresh();
        FindBiteMasks(entries);
        var time = (float)world.Time.Realtime;
        // Null stands for the design clip, which Draw has set just before.
        _clipView = null;
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (_glowOn && entry.Canvas is { } canvas && canvas.SortOrder > GlowSortLimit)
            {
                // EndGlow leaves the design clip on; forgetting the view makes ClipFor set a
                // scroll view's clip again.
                _clipView = null;
                EndGlow(world);
            }

            ClipFor(entry.Component);
            if (_maskEntries.Count > 0)
            {
                if (_maskEntries.Contains(i))
                    continue;
                if (_maskedFood.Contains(i))
                {
                    DrawMaskedFood(entries, i);
                    continue;
                }
            }

            DrawEntry(entry, time);
        }
    }

    private void DrawEntry(in DrawEntry entry, float time)
    {
        switch (entry.Component)
        {
            case Image image:
                DrawImage(image, time);
                break;
            case SpriteRenderer sprite:
                DrawSpriteRenderer(sprite);
                break;
            case Text text:
                Text.Draw(text, text.Transform.LocalToWorld * _worldToWindow);
                break;
            default:
                DrawOther(entry.Component);
                break;
        }
    }

    private void DrawImage(Image image, float time)
    {
        var color = Color32.From(image.Color);
        // The tighter limit wins, they do not multiply: fill 0.8 with right clip 0.5 shows the
        // left 0.5.
        var visible = Math.Min(image.FillAmount, 1f - image.RightClip);
        if (color.A == 0 || visible <= 0f || image.Dissolve >= 1f)
            return;
        var r = image.DrawRect;
        if (image.Dissolve > 0f || image.Shimmer)
        {
            var region = image.Sprite is null ? WhiteRegion : _art.Get(image.Sprite);
            _effects ??= new EffectShader();
            _effects.Begin(region, image.Dissolve, image.Shimmer ? time : -1f);
            DrawSprite(image.Sprite, image.Transform.LocalToWorld, r.X, r.Y, r.XMax, r.YMax, color, visible);
            _effects.End();
            return;
        }

        DrawSprite(image.Sprite, image.Transform.LocalToWorld, r.X, r.Y, r.XMax, r.YMax, color, visible);
    }

    private void DrawSpriteRenderer(SpriteRenderer renderer)
    {
        // An Image without a sprite is drawn as a white rectangle, but a sprite renderer without
        // one draws nothing.
        if (renderer.Sprite is null)
            return;
        var color = Color32.From(renderer.Color);
        if (color.A == 0)
            return;
        var r = renderer.LocalRect;
        var region = _art.Get(renderer.Sprite);
        DrawRegion(region, renderer.Transform.LocalToWorld * _worldToWindow, r.X, r.Y, r.XMax, r.YMax, color, 1f, renderer.FlipX, renderer.FlipY);
    }

    /// <summary>Drawables the renderer knows by their engine models (particles, video frames).</summary>
    partial void DrawOther(Component component);

    private void FindBiteMasks(ReadOnlySpan<DrawEntry> entries)
    {
        _maskEntries.Clear();
        _maskedFood.Clear();
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Component is Image && entries[i].Component.Object.Name.StartsWith(BiteMaskName, StringComparison.Ordinal))
                _maskEntries.Add(i);
        }

        // A mark bites the topmost picture under its centre that is drawn before it.
        foreach (var m in _maskEntries)
        {
            var p = entries[m].Component.Transform.Position;
            var centre = new Vector2(p.X, p.Y);
            for (var i = m - 1; i >= 0; i--)
            {
                // Marks never count as pictures. With a plate at 0, a cookie at 1 and marks at 2
                // and 3 over both, mark 3 passes over mark 2 and both hit the cookie.
                if (_maskEntries.Contains(i))
                    continue;
                var hit = entries[i].Component switch
                {
                    Image img => img.ContainsWorldPoint(centre),
                    SpriteRenderer sr => sr.ContainsWorldPoint(centre),
                    _ => false,
                };
                if (hit)
                {
                    if (!_maskedFood.Contains(i))
                        _maskedFood.Add(i);
                    // Stopping at the first hit keeps the pictures further down whole.
                    break;
                }
            }
        }
    }

    private void DrawMaskedFood(ReadOnlySpan<DrawEntry> entries, int food)
    {
        _maskLayer ??= new MaskLayer();
        _maskLayer.Begin(_box);
        DrawEntry(entries[food], 0f);
        _maskLayer.BeginErasing();
        foreach (var m in _maskEntries)
        {
            if (entries[m].Component is Image mask && BitesInto(entries, m, food))
            {
                var r = mask.DrawRect;
                // Full alpha leaves the erasing strength to the mark's sprite; a mark with alpha 0
                // would otherwise be dropped by DrawSprite.
                var color = Color32.From(mask.Color) with { A = 255 };
                DrawSprite(mask.Sprite, mask.Transform.LocalToWorld, r.X, r.Y, r.XMax, r.YMax, color);
            }
        }

        // SceneTarget is the glow's target, or null for the window, so later entries land where
        // earlier ones did.
        _maskLayer.End(_box, SceneTarget);
        // The layer ends with the design clip on, so the remembered view no longer matches the
        // scissor.
        _clipView = null;
    }

    /// <summary>
    /// Repeats the search of FindBiteMasks for one mark, since the lists do not record which mark
    /// hit which picture. For a mark at 5 and food at 3, a hit on entry 4 gives false even if the
    /// food lies under the mark too.
    /// </summary>
    private bool BitesInto(ReadOnlySpan<DrawEntry> entries, int mask, int food)
    {
        var p = entries[mask].Component.Transform.Position;
        var centre = new Vector2(p.X, p.Y);
        if (mask < food)
            return false;
        for (var i = mask - 1; i >= 0; i--)
        {
            if (_maskEntries.Contains(i))
                continue;
            var hit = entries[i].Component switch
            {
                Image img => img.ContainsWorldPoint(centre),
                SpriteRenderer sr => sr.ContainsWorldPoint(centre),
                _ => false,
            };
            if (hit)
                return i == food;
        }

        return false;
    }
}
