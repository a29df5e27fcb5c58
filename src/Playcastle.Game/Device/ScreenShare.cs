using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;

namespace Playcastle.Game.Device;

/// <summary>The capture-and-share routine: the drawn frame as "shared img.png" in the cache folder, handed to the share sheet.</summary>
public static class ScreenShare
{
    public const string FileName = "shared img.png";
    public const string Subject = "Subject goes here";
    public const string Text = "Check My Progress";

    /// <summary>Runs the routine on <paramref name="owner"/> (it stops with it).</summary>
    public static void TakeAndShare(Behaviour owner) => owner.StartRoutine(nameof(TakeAndShare), TakeSSAndShare(owner));

    private static IEnumerator TakeSSAndShare(Behaviour owner)
    {
        yield return Wait.EndOfFrame;
        var services = owner.World.Services;
        var png = services.ScreenCapture.CaptureLastFramePng();
        if (png is null)
        {
            owner.Log.Warning("share: nothing has been drawn to capture");
            yield break;
        }

        var path = Path.Combine(services.Device.CacheFolder, FileName);
        try
        {
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            owner.Log.Warning($"share: could not write the picture: {e.Message}");
            yield break;
        }

        if (!services.Share.SharePicture(path, Subject, Text))
            owner.Log.Warning("share: the picture could not be offered");
    }
}
