using Playcastle.Engine.Core;
using Playcastle.Engine.Services;

namespace Playcastle.Engine.Tests.Services;

public sealed class GameServicesTests
{
    private static readonly Type[] ServiceInterfaces =
        [typeof(IDeviceService), typeof(IWebService), typeof(IRemoteSettings), typeof(IToastService), typeof(IShareService), typeof(IScreenCapture), typeof(IAnalytics), typeof(IClock)];

    [Fact]
    public void The_engine_holds_the_service_interfaces_and_no_implementation_of_them()
    {
        var implementations = typeof(World).Assembly.GetTypes()
            .Where(t => t.IsClass && ServiceInterfaces.Any(i => i.IsAssignableFrom(t)))
            .Select(t => t.Name);

        Assert.Empty(implementations);
    }

    public static TheoryData<string, Func<GameServices, object>> Services => new()
    {
        { "device", s => s.Device },
        { "web", s => s.Web },
        { "remote settings", s => s.RemoteSettings },
        { "toast", s => s.Toasts },
        { "share", s => s.Share },
        { "screen capture", s => s.ScreenCapture },
        { "analytics", s => s.Analytics },
        { "clock", s => s.Clock },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void A_service_asked_of_a_world_made_without_it_says_which_one_is_missing(string service, Func<GameServices, object> ask)
    {
        var world = new World();

        var e = Assert.Throws<InvalidOperationException>(() => ask(world.Services));

        Assert.Contains($"without a {service} service", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Installing_the_missing_services_keeps_the_ones_already_in_the_bag()
    {
        var mine = new GameServices { Web = new NoWeb() };
        var theirs = new GameServices { Web = new NoWeb(), Clock = new NoClock() };

        mine.InstallMissing(theirs);

        Assert.NotSame(theirs.Web, mine.Web);
        Assert.Same(theirs.Clock, mine.Clock);
        Assert.Throws<InvalidOperationException>(() => mine.Device);
    }

    private sealed class NoWeb : IWebService
    {
        public Task<WebResult<string>> GetTextAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        public Task<WebResult<byte[]>> GetBytesAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();
    }

    private sealed class NoClock : IClock
    {
        public DateTime LocalNow => default;
    }
}
