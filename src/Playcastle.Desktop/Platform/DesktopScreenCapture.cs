using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// The picture of the last drawn frame. The frame is read before it is shown, so the game may ask
/// from anything that runs after drawing (an end-of-frame wait); asked earlier in a frame, it reads
/// the previous frame where the driver kept it. Headless runs draw nothing and get null.
/// </summary>
public sealed class DesktopScreenCapture : IScreenCapture
{
    private readonly Func<bool> _canRead;
    private readonly Log _log;

    public DesktopScreenCapture(Func<bool> canRead, Log log)
    {
        _canRead = canRead;
        _log = log;
    }

    public byte[]? CaptureLastFramePng()
    {
        if (!_canRead())
            return null;
        try
        {
            return FrameCapture.CapturePng();
        }
        catch (Exception e)
        {
            _log.Warning($"screen capture failed: {e.Message}");
            return null;
        }
    }
}
