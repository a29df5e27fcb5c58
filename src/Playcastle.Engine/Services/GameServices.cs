namespace Playcastle.Engine.Services;

/// <summary>
/// The device and web services the world hands to game code. The engine holds only their interfaces:
/// the desktop program fills the bag with its own, tests with fakes. A service asked for before one
/// was put in place is a fault of the host, and says which one is missing.
/// </summary>
public sealed class GameServices
{
    private IDeviceService? _device;
    private IWebService? _web;
    private IRemoteSettings? _remoteSettings;
    private IToastService? _toasts;
    private IShareService? _share;
    private IScreenCapture? _screenCapture;
    private IAnalytics? _analytics;
    private IClock? _clock;

    public IDeviceService Device { get => _device ?? throw Missing("device"); set => _device = value; }

    public IWebService Web { get => _web ?? throw Missing("web"); set => _web = value; }

    public IRemoteSettings RemoteSettings { get => _remoteSettings ?? throw Missing("remote settings"); set => _remoteSettings = value; }

    public IToastService Toasts { get => _toasts ?? throw Missing("toast"); set => _toasts = value; }

    public IShareService Share { get => _share ?? throw Missing("share"); set => _share = value; }

    public IScreenCapture ScreenCapture { get => _screenCapture ?? throw Missing("screen capture"); set => _screenCapture = value; }

    public IAnalytics Analytics { get => _analytics ?? throw Missing("analytics"); set => _analytics = value; }

    public IClock Clock { get => _clock ?? throw Missing("clock"); set => _clock = value; }

    /// <summary>Puts the services of <paramref name="other"/> into every slot of this bag that is still empty.</summary>
    public void InstallMissing(GameServices other)
    {
        _device ??= other._device;
        _web ??= other._web;
        _remoteSettings ??= other._remoteSettings;
        _toasts ??= other._toasts;
        _share ??= other._share;
        _screenCapture ??= other._screenCapture;
        _analytics ??= other._analytics;
        _clock ??= other._clock;
    }

    private static InvalidOperationException Missing(string service) =>
        new($"the world was made without a {service} service (the host installs its services; tests use fakes)");
}
