using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Scenes.Art;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>
/// Text labels with the game's font from assets/fonts (Raylib's own font, with one log line, when none
/// is there). Lines wrap at word boundaries to the label's box, align left, centre or right, and sit
/// in the middle of the box; glyphs are quads carried through the label's transform, so text turns and
/// scales with its object. Layout reuses its buffers, so drawing allocates nothing.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>Pixel height the font is rasterised at; labels scale it down.</summary>
    private const int BaseSize = 64;

    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly int[] _glyphOfChar = new int[256];
    private Font _regular;
    private Font _bold;
    private bool _loaded;
    private Task<(string? RegularPath, FontGlyphs? Regular, string? BoldPath, FontGlyphs? Bold)>? _preparing;

    public string? FontPath { get; private set; }

    public static string? FindFont(bool bold)
    {
        var dir = AssetLocator.AssetsFolder() is { } a ? Path.Combine(a, "fonts") : null;
        if (dir is null || !Directory.Exists(dir))
            return null;
        var fonts = Directory.GetFiles(dir, "*.ttf", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(dir, "*.otf", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .ToList();
        var wanted = bold ? "Bold" : "Regular";
        return fonts.FirstOrDefault(f => Path.GetFileName(f).Contains(wanted, StringComparison.OrdinalIgnoreCase))
            ?? fonts.FirstOrDefault();
    }

    /// <summary>
    /// Starts drawing the fonts' glyphs on a worker thread (the slow part of loading a font, all on the
    /// CPU), so the first scene with a label does not wait for it; only the upload is left for the first draw.
    /// </summary>
    public void PrepareInBackground()
    {
        if (_loaded || _preparing is not null)
            return;
        _preparing = Task.Run(RasteriseBoth);
    }

    public void EnsureLoaded(Log log)
    {
        if (_loaded)
            return;
        _loaded = true;
        var (regularPath, regular, boldPath, bold) = (_preparing ?? Task.FromResult(RasteriseBoth())).GetAwaiter().GetResult();
        _preparing = null;
        FontPath = regularPath;
        if (regular is null)
        {
            log.Warning(regularPath is null
                ? "text: no font in assets/fonts; labels use the built-in font"
                : $"text: the font {regularPath} could not be read; labels use the built-in font");
            bold?.Dispose();
            FontPath = null;
            _regular = Raylib.GetFontDefault();
            _bold = _regular;
        }
        else
        {
            _regular = regular.Upload();
            _bold = bold is null || boldPath == regularPath ? _regular : bold.Upload();
            if (bold is not null && boldPath == regularPath)
                bold.Dispose();

            // Labels are drawn well below the font's own size; mipmaps keep small letters solid.
            Smooth(ref _regular);
            if (_bold.Texture.Id != _regular.Texture.Id)
                Smooth(ref _bold);
        }

        for (var c = 0; c < _glyphOfChar.Length; c++)
            _glyphOfChar[c] = Raylib.GetGlyphIndex(_regular, c);
    }

    public void Draw(Text text, in Matrix3x2 toWindow)
    {
        if (text.Value.Length == 0 || text.FontSize <= 0f)
            return;
        var color = Color32.From(text.Color);
        if (color.A == 0)
            return;
        EnsureLoaded(text.Log);
        DrawString(text.Value, text.LocalRect, text.FontSize, text.Alignment, text.Bold, color, toWindow);
    }

    /// <summary>Lays out and draws a string in a box of local units (y up) carried to the window by <paramref name="toWindow"/>.</summary>
    public void DrawString(string value, Rect box, float fontSize, TextAlignment alignment, bool bold, Color32 color, in Matrix3x2 toWindow)
    {
        var font = bold ? _bold : _regular;
        var scale = fontSize / font.BaseSize;
        Layout(font, value, scale, box.Width);

        var lineHeight = fontSize * 1.15f;
        var top = box.Center.Y + (_lines.Count * lineHeight / 2f);
        for (var l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            var x = alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.XMax - width,
                _ => box.Center.X - (width / 2f),
            };
            var lineTop = top - (l * lineHeight) - ((lineHeight - fontSize) / 2f);
            for (var i = start; i < end; i++)
                x += DrawGlyph(font, value[i], x, lineTop, scale, toWindow, color);
        }
    }

    /// <summary>The width of a one-line string at a font size, in the same units.</summary>
    public float Measure(string value, float fontSize)
    {
        var scale = fontSize / _regular.BaseSize;
        var width = 0f;
        foreach (var c in value)
            width += Advance(_regular, c, scale);
        return width;
    }

    private static (string? RegularPath, FontGlyphs? Regular, string? BoldPath, FontGlyphs? Bold) RasteriseBoth()
    {
        var regularPath = FindFont(bold: false);
        var boldPath = FindFont(bold: true);
        var regular = regularPath is null ? null : FontGlyphs.Rasterise(regularPath, BaseSize);
        var bold = boldPath is null || boldPath == regularPath ? null : FontGlyphs.Rasterise(boldPath, BaseSize);
        return (regularPath, regular, boldPath, bold);
    }

    private static void Smooth(ref Font font)
    {
        var texture = font.Texture;

        // Glyphs drawn on a worker thread come with their mipmaps; a software GL driver takes long to make them.
        if (texture.Mipmaps <= 1)
            Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
    }

    public void Dispose()
    {
        if (!_loaded || FontPath is null)
            return;
        if (_bold.Texture.Id != _regular.Texture.Id)
            Raylib.UnloadFont(_bold);
        Raylib.UnloadFont(_regular);
    }

    private unsafe float DrawGlyph(Font font, char c, float x, float lineTop, float scale, in Matrix3x2 toWindow, Color32 color)
    {
        var index = Glyph(font, c);
        var info = font.Glyphs[index];
        var rec = font.Recs[index];
        var advance = (info.AdvanceX > 0 ? info.AdvanceX : rec.Width) * scale;
        if (c == ' ' || rec.Width <= 0 || rec.Height <= 0)
            return advance;
        var x0 = x + (info.OffsetX * scale);
        var y1 = lineTop - (info.OffsetY * scale);
        var x1 = x0 + (rec.Width * scale);
        var y0 = y1 - (rec.Height * scale);
        var tw = (float)font.Texture.Width;
        var th = (float)font.Texture.Height;
        var region = new SpriteRegion(font.Texture.Id, rec.X / tw, rec.Y / th, (rec.X + rec.Width) / tw, (rec.Y + rec.Height) / th, false);
        Quads.Draw(toWindow, x0, y0, x1, y1, region, color);
        return advance;
    }

    private int Glyph(Font font, char c) =>
        c < _glyphOfChar.Length && font.Texture.Id == _regular.Texture.Id ? _glyphOfChar[c] : Raylib.GetGlyphIndex(font, c);

    private unsafe float Advance(Font font, char c, float scale)
    {
        var index = Glyph(font, c);
        var info = font.Glyphs[index];
        return (info.AdvanceX > 0 ? info.AdvanceX : font.Recs[index].Width) * scale;
    }

    /// <summary>Breaks the string into lines no wider than the box, at spaces where it can, and at newlines.</summary>
    private void Layout(Font font, string s, float scale, float maxWidth)
    {
        _lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (c == '\n')
            {
                _lines.Add((lineStart, i, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = Advance(font, c, scale);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            if (width + advance > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    _lines.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = 0f;
                    for (var k = lineStart; k < i; k++)
                        width += Advance(font, s[k], scale);
                }
                else
                {
                    _lines.Add((lineStart, i, width));
                    lineStart = i;
                    width = 0f;
                }

                lastSpace = -1;
            }

            width += advance;
        }

        _lines.Add((lineStart, s.Length, width));
    }
}
