using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>Returns a fixed picture (one transparent pixel unless set) and counts the captures.</summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    /// <summary>A valid 1 x 1 RGBA PNG.</summary>
    public static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>What the next capture returns; null stands for "nothing drawn yet".</summary>
    public byte[]? Png { get; set; } = OnePixelPng;

    public int Captures { get; private set; }

    public byte[]? CaptureLastFramePng()
    {
        Captures++;
        return Png is null ? null : (byte[])Png.Clone();
    }
}
