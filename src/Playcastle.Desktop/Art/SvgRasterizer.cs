using SkiaSharp;
using Svg.Skia;

namespace Playcastle.Desktop.Art;

/// <summary>Turns one SVG file into straight-alpha RGBA pixels of a given size with Svg.Skia.</summary>
public static class SvgRasterizer
{
    /// <summary>RGBA bytes (width x height x 4, rows top to bottom), or null with <paramref name="problem"/> set.</summary>
    public static unsafe byte[]? Rasterize(string path, int width, int height, out string? problem)
    {
        var pixels = new byte[width * height * 4];
        fixed (byte* p = pixels)
            return RasterizeInto(path, width, height, (nint)p, width * 4, out problem) ? pixels : null;
    }

    /// <summary>
    /// Draws the file into <paramref name="width"/> x <paramref name="height"/> pixels at
    /// <paramref name="destination"/>, rows <paramref name="rowBytes"/> apart.
    /// </summary>
    public static bool RasterizeInto(string path, int width, int height, nint destination, int rowBytes, out string? problem)
    {
        using var surface = Draw(path, width, height, out problem);
        if (surface is null)
            return false;

        // The GPU blends straight alpha, so the pixels leave Skia unpremultiplied.
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (surface.ReadPixels(straight, destination, rowBytes, 0, 0))
            return true;
        problem = "cannot read the rasterised pixels";
        return false;
    }

    /// <summary>
    /// Draws the file at <paramref name="width"/> x <paramref name="height"/> and keeps only the part
    /// that is not fully transparent: its rectangle in the full picture and its straight-alpha pixels
    /// (native memory the caller frees with <see cref="TrimmedPicture.Dispose"/>).
    /// </summary>
    public static unsafe TrimmedPicture? RasterizeTrimmed(string path, int width, int height, out string? problem)
    {
        using var surface = Draw(path, width, height, out problem);
        if (surface is null)
            return null;
        using var pixmap = surface.PeekPixels();
        if (pixmap is null)
        {
            problem = "cannot read the rasterised pixels";
            return null;
        }

        var (x0, y0, x1, y1) = OpaqueBounds((byte*)pixmap.GetPixels(), width, height, pixmap.RowBytes);
        var picture = new TrimmedPicture(width, height, x0, y0, x1 - x0, y1 - y0);
        var straight = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (surface.ReadPixels(straight, picture.Pixels, picture.Width * 4, x0, y0))
            return picture;
        picture.Dispose();
        problem = "cannot read the rasterised pixels";
        return null;
    }

    /// <summary>The smallest rectangle (x0, y0 inclusive, x1, y1 exclusive) holding every pixel with some alpha; 1 x 1 when none has.</summary>
    internal static unsafe (int X0, int Y0, int X1, int Y1) OpaqueBounds(byte* pixels, int width, int height, int rowBytes)
    {
        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels + ((long)y * rowBytes);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    first = x;
                    break;
                }
            }

            if (first < 0)
                continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    last = x;
                    break;
                }
            }

            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y);
            maxY = y;
        }

        return maxX < 0 ? (0, 0, 1, 1) : (minX, minY, maxX + 1, maxY + 1);
    }

    private static SKSurface? Draw(string path, int width, int height, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = "file not found";
            return null;
        }

        try
        {
            using var svg = new SKSvg();
            using var stream = File.OpenRead(path);
            var picture = svg.Load(stream);
            if (picture is null)
            {
                problem = "not a drawable SVG";
                return null;
            }

            var bounds = picture.CullRect;
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                problem = "the drawing has no size";
                return null;
            }

            var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (surface is null)
            {
                problem = $"cannot make a {width} x {height} surface";
                return null;
            }

            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            return surface;
        }
        catch (Exception e)
        {
            problem = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }
}
