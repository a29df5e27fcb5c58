/*
 * Turns CPU pixel buffers into GPU textures and computes two built-in pictures in the same layout
 * of four bytes per pixel. The public Upload overloads only obtain a pointer and hand it to the
 * private one, which does the work. The pixel builders touch no GPU state; their arrays become
 * textures once passed to Upload.
 */
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

/// <summary>Small helpers around Raylib's texture upload.</summary>
internal static class Gpu
{
    /// <summary>Uploads straight-alpha RGBA pixels (rows top to bottom) as a bilinear-filtered texture.</summary>
    public static unsafe Texture2D Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* p = pixels)
            return Upload(p, width, height);
    }

    public static unsafe Texture2D Upload(ReadOnlySpan<byte> pixels, int width, int height)
    {
        fixed (byte* p = pixels)
            return Upload(p, width, height);
    }

    /// <summary>
    /// No length is checked: the memory must hold width * height * 4 bytes and stay in place until
    /// the call returns.
    /// </summary>
    public static unsafe Texture2D Upload(nint pixels, int width, int height) => Upload((byte*)pixels, width, height);

    private static unsafe Texture2D Upload(byte* p, int width, int height)
    {
        {
            // This struct merely points at the caller's pixels, so it is not unloaded here.
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            // Without clamping, bilinear filtering at a border would blend in the opposite edge.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>A white disc fading to clear at its rim: the default particle.</summary>
    public static byte[] SoftDotPixels(int size)
    {
        var pixels = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c))) / c;
                // Halfway to the rim d is 0.5, giving alpha 0.75 (byte 191); corners lie beyond d
                // = 1 and clamp to 0.
                var a = Math.Clamp(1f - (d * d), 0f, 1f);
                var i = ((y * size) + x) * 4;
                // Clear pixels are white too, so filtering brings no dark fringe to the rim.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255);
            }
        }

        return pixels;
    }

    /// <summary>A magenta and white checker with a dark frame: unmistakably "picture missing".</summary>
    public static byte[] PlaceholderPixels(int size)
    {
        var pixels = new byte[size * size * 4];
        // Size 64 gives cells of 8 pixels; below 16 the minimum of 2 applies.
        var cell = Math.Max(2, size / 8);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = ((y * size) + x) * 4;
                var frame = x < 2 || y < 2 || x >= size - 2 || y >= size - 2;
                var magenta = ((x / cell) + (y / cell)) % 2 == 0;
                (pixels[i], pixels[i + 1], pixels[i + 2]) = frame ? ((byte)59, (byte)47, (byte)74) : magenta ? ((byte)255, (byte)0, (byte)200) : ((byte)255, (byte)255, (byte)255);
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }
}
