using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// Puts the desktop's services in the world's bag. Played runs get the real web and open links and
/// folders; scripted, screenshot and headless runs stay offline and open nothing, so they repeat.
/// </summary>
internal static class DesktopServices
{
    public const string RemoteSettingsFile = "remote-settings.json";
    public const string AnalyticsFile = "analytics.jsonl";

    public static void Install(World world, LaunchOptions options, DataFolders folders)
    {
        var played = !options.FixedStep;
        var services = world.Services;
        var toasts = new DesktopToasts(world.Time);
        services.Device = new DesktopDevice(folders, world.Log, openLinks: played);
        services.Toasts = toasts;
        services.Share = new DesktopShare(DesktopShare.PicturesFolder(options.DataDir), toasts, world.Log, openFolder: played);
        services.RemoteSettings = RemoteSettings.FromFile(Path.Combine(folders.Persistent, RemoteSettingsFile), world.Log);
        services.Analytics = new LocalAnalytics(Path.Combine(folders.Persistent, AnalyticsFile), world.Log);
        services.Clock = new SystemClock();
        // Without a window nothing is drawn; a windowed session puts the real capture in place.
        services.ScreenCapture = new DesktopScreenCapture(() => false, world.Log);
        services.Web = played ? new HttpWebService() : new OfflineWeb();
    }
}
