using SkiaSharp;
using Svg.Skia;

namespace Playcastle.Desktop;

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
    /// <paramref name="destination"/>, rows <paramref name="rowBytes"/> apart (a slot of an atlas page).
    /// </summary>
    public static bool RasterizeInto(string path, int width, int height, nint destination, int rowBytes, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = "file not found";
            return false;
        }

        try
        {
            using var svg = new SKSvg();
            using var stream = File.OpenRead(path);
            var picture = svg.Load(stream);
            if (picture is null)
            {
                problem = "not a drawable SVG";
                return false;
            }

            var bounds = picture.CullRect;
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                problem = "the drawing has no size";
                return false;
            }

            var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(premul);
            if (surface is null)
            {
                problem = $"cannot make a {width} x {height} surface";
                return false;
            }

            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();

            // The GPU blends straight alpha, so the pixels leave Skia unpremultiplied.
            var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!surface.ReadPixels(straight, destination, rowBytes, 0, 0))
            {
                problem = "cannot read the rasterised pixels";
                return false;
            }

            return true;
        }
        catch (Exception e)
        {
            problem = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
    }
}
