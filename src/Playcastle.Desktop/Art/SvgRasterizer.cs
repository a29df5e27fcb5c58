using SkiaSharp;
using Svg.Skia;

namespace Playcastle.Desktop;

/// <summary>Turns one SVG file into straight-alpha RGBA pixels of a given size with Svg.Skia.</summary>
public static class SvgRasterizer
{
    /// <summary>RGBA bytes (width x height x 4, rows top to bottom), or null with <paramref name="problem"/> set.</summary>
    public static byte[]? Rasterize(string path, int width, int height, out string? problem)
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

            var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(premul);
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

            // The GPU blends straight alpha, so the pixels leave Skia unpremultiplied.
            var pixels = new byte[width * height * 4];
            var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            unsafe
            {
                fixed (byte* p = pixels)
                {
                    if (!surface.ReadPixels(straight, (nint)p, width * 4, 0, 0))
                    {
                        problem = "cannot read the rasterised pixels";
                        return null;
                    }
                }
            }

            return pixels;
        }
        catch (Exception e)
        {
            problem = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }
}
