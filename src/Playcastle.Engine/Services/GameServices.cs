namespace Playcastle.Engine.Services;

/// <summary>
/// The device and web services the world hands to game code. A new bag holds fakes that do nothing
/// and remember what they were asked (offline, no real links, toasts or shares); the desktop program
/// puts its own implementations in their place.
/// </summary>
public sealed class GameServices
{
    public GameServices()
    {
        Device = new FakeDevice();
        Web = new FakeWeb();
        RemoteSettings = new RemoteSettings();
        Toasts = new FakeToasts();
        Share = new FakeShare();
        ScreenCapture = new FakeScreenCapture();
        Analytics = new LocalAnalytics();
        Clock = new FixedClock();
    }

    public IDeviceService Device { get; set; }

    public IWebService Web { get; set; }

    public IRemoteSettings RemoteSettings { get; set; }

    public IToastService Toasts { get; set; }

    public IShareService Share { get; set; }

    public IScreenCapture ScreenCapture { get; set; }

    public IAnalytics Analytics { get; set; }

    public IClock Clock { get; set; }
}
