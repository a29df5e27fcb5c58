namespace Playcastle.Engine.Services;

/// <summary>The picture of the last drawn frame.</summary>
public interface IScreenCapture
{
    /// <summary>PNG bytes of the last drawn frame, or null when nothing has been drawn yet.</summary>
    byte[]? CaptureLastFramePng();
}
