namespace Playcastle.Engine.Services;

/// <summary>What the game asks of the device and operating system.</summary>
public interface IDeviceService
{
    /// <summary>The network looks reachable (no promise that a request will succeed).</summary>
    bool IsNetworkReachable { get; }

    long TotalMemoryMegabytes { get; }

    long AvailableMemoryMegabytes { get; }

    /// <summary>The screen-sleep setting: while true the screen never dims or sleeps.</summary>
    bool KeepScreenAwake { get; set; }

    /// <summary>The app's own folder for files that must last (created when missing).</summary>
    string PersistentFolder { get; }

    /// <summary>The app's folder for files that may be thrown away (created when missing).</summary>
    string CacheFolder { get; }

    /// <summary>Opens an http or https address in the system browser; false when refused or it could not be opened.</summary>
    bool OpenLink(string url);

    void Vibrate();

    /// <summary>Asks the host to end the app (the host saves the store first).</summary>
    void Quit();
}
