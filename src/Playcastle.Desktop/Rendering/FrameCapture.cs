/*
 * Copies the finished framebuffer into CPU memory, converts it to opaque pixels and encodes those
 * as PNG bytes, which SavePng then writes to disk.
 */
using Raylib_cs;
using SkiaSharp;

namespace Playcastle.Desktop.Rendering;

/// <summary>Reads the frame that was just drawn (before it is shown) and encodes it as an RGB PNG.</summary>
internal static class FrameCapture
{
    public static unsafe byte[] CapturePng()
    {
        // Quads wait in Raylib's batch until it is flushed; without this the last ones drawn would
        // be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // The target format has no alpha, so whatever alpha blending left in the frame cannot
            // make the PNG see-through.
            using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgb888x, SKAlphaType.Opaque));
            // The pixmap only borrows the image's memory, so the image stays loaded until the
            // finally block.
            using (var pixmap = new SKPixmap(info, (nint)image.Data, image.Width * 4))
            {
                if (!pixmap.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
                    throw new InvalidOperationException("the frame's pixels could not be converted");
            }

            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("the frame could not be encoded as PNG");
            return data.ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static void SavePng(string path)
    {
        var bytes = CapturePng();
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } dir)
            Directory.CreateDirectory(dir);
        File.WriteAllBytes(full, bytes);
    }
}
