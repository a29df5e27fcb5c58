using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>A bag of fakes that do nothing and remember what they were asked: offline, no links, toasts or shares.</summary>
public static class FakeServices
{
    public static GameServices Make() => new()
    {
        Device = new FakeDevice(),
        Web = new FakeWeb(),
        RemoteSettings = new FakeRemoteSettings(),
        Toasts = new FakeToasts(),
        Share = new FakeShare(),
        ScreenCapture = new FakeScreenCapture(),
        Analytics = new FakeAnalytics(),
        Clock = new FixedClock(),
    };
}
