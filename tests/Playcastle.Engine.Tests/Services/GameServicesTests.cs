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
}
