using Playcastle.Engine.Services;
using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Services;

public sealed class LinkPolicyTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/Apps?id=1", true)]
    [InlineData("  https://example.org  ", true)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=castle", false)]
    [InlineData("mailto:parents@example.org", false)]
    [InlineData("www.example.org", false)]
    [InlineData("/relative/path", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_may_open(string? url, bool allowed)
    {
        Assert.Equal(allowed, LinkPolicy.IsWebAddress(url));

        var device = new FakeDevice();
        Assert.Equal(allowed, device.OpenLink(url!));
        Assert.Equal(allowed ? 1 : 0, device.OpenedLinks.Count);
        Assert.Equal(allowed ? 0 : 1, device.RefusedLinks.Count);
    }
}
