using System.Collections;
using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;

namespace Playcastle.Game.Ads;

/// <summary>
/// The general service: a caught failure is written to the game's log and shown to nobody; and the
/// room's picture is taken after the frame is drawn, kept under a name of its own and offered to the
/// share sheet.
/// </summary>
public sealed class GeneralScript : Behaviour
{
    public const int MaxReports = 100;

    public static GeneralScript? Instance;

    /// <summary>The latest reports of this run (at most <see cref="MaxReports"/>), newest last.</summary>
    public static List<string> reports = [];

    public override void Awake()
    {
        if (Instance is null || Instance.Object.IsDestroyed)
            Instance = this;
    }

    public override void Start() => World.DontDestroyOnLoad(Object);

    /// <summary>Records a caught failure; <paramref name="function"/> names where it happened.</summary>
    public static void SendExceptionEmail(string message, string function)
    {
        var line = $"error report ({function}): {message}";
        reports.Add(line);
        if (reports.Count > MaxReports)
            reports.RemoveAt(0);
        if (Instance is { } g && !g.Object.IsDestroyed)
            g.Log.Error(line);
        else
            Console.Error.WriteLine(line);
    }

    /// <summary>The folder of the persistent folder where pictures wait to be shared.</summary>
    public const string PictureFolder = "Pictures";

    /// <summary>
    /// Takes the picture of the frame being drawn and offers it to the share sheet; <paramref name="done"/>
    /// hears whether it was offered. Two pictures of the same second get names of their own, so none is
    /// lost; the waiting copy is removed once the share sheet has it.
    /// </summary>
    public void TakeScreenShot(string? subject, string? text, Action<bool>? done = null) =>
        StartRoutine(nameof(TakeScreenShot), Capture(subject ?? "", text ?? "", done));

    private IEnumerator Capture(string subject, string text, Action<bool>? done)
    {
        yield return Wait.EndOfFrame;
        var offered = false;
        try
        {
            var services = World.Services;
            if (services.ScreenCapture.CaptureLastFramePng() is not { } png)
            {
                Log.Warning("picture: nothing has been drawn to capture");
                yield break;
            }

            var folder = Path.Combine(services.Device.PersistentFolder, PictureFolder);
            Directory.CreateDirectory(folder);
            var path = FreeName(folder, services.Clock.LocalNow);
            File.WriteAllBytes(path, png);
            offered = services.Share.SharePicture(path, subject, text);
            if (!offered)
                Log.Warning("picture: the share sheet did not take the picture");
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"picture: could not keep the picture: {e.Message}");
        }
        finally
        {
            done?.Invoke(offered);
        }
    }

    /// <summary>"TempImages" with the date and time, then "_2", "_3"... while a file of that name exists.</summary>
    public static string FreeName(string folder, DateTime now)
    {
        var stem = "TempImages" + string.Create(CultureInfo.InvariantCulture, $"{now.Year}{now.Month}{now.Day}_{now.Hour}{now.Minute}{now.Second}");
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}_{n}.png"));
        return path;
    }
}
