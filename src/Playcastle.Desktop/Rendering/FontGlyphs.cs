using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>
/// A font's glyphs drawn into one atlas image, on the CPU only, so any thread can make it; the window's
/// thread then uploads it (with its mipmap levels) as a font. Owns the native glyph data until <see cref="Upload"/> hands it over.
/// </summary>
internal sealed unsafe class FontGlyphs : IDisposable
{
    /// <summary>Space between glyphs in the atlas, as the sound library's own font loader leaves it.</summary>
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private FontGlyphs(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>Codepoints 32 to 255 of the font file at <paramref name="size"/> pixels; null when it cannot be read.</summary>
    public static FontGlyphs? Rasterise(string path, int size)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = Enumerable.Range(32, 224).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

        // Labels are drawn well below the font's size: the smaller levels are made here too, off the window's thread.
        Raylib.ImageMipmaps(&atlas);
        return new FontGlyphs(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>Uploads the atlas (on the window's thread) and returns the font, which now owns the glyph data.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs is null)
            return;
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
    }
}
