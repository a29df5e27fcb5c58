using System.Runtime.InteropServices;

namespace Playcastle.Desktop.Art;

/// <summary>
/// One texture's worth of packed pictures: straight-alpha RGBA, rows top to bottom, in native memory.
/// Pages are large and live only until they are on the GPU; outside the managed heap they go back to
/// the system the moment they are disposed, instead of staying committed to the collector.
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    private byte* _data;

    public AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
        Length = checked(width * height * 4);
        _data = (byte*)NativeMemory.AllocZeroed((nuint)Length);
    }

    public int Width { get; }

    public int Height { get; }

    public int Length { get; }

    public Span<byte> Pixels => _data is null ? throw new ObjectDisposedException(nameof(AtlasPage)) : new Span<byte>(_data, Length);

    /// <summary>The address of the pixel at (x, y), for writers that fill a slot in place.</summary>
    public nint At(int x, int y) => _data is null ? throw new ObjectDisposedException(nameof(AtlasPage)) : (nint)(_data + ((((long)y * Width) + x) * 4));

    public void Dispose()
    {
        if (_data is null)
            return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
