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
        Assert.Equal(allowed, LinkPolicy.IsLink(url));

        var device = new FakeDevice();
        Assert.Equal(allowed, device.OpenLink(url!));
        Assert.Equal(allowed ? 1 : 0, device.OpenedLinks.Count);
        Assert.Equal(allowed ? 0 : 1, device.RefusedLinks.Count);
    }

    [Theory]
    [InlineData("https://user:secret@example.org/", "user or password")]
    [InlineData("https://example.org@evil.example/", "user or password")]
    [InlineData("https://@example.org/", "user or password")]
    [InlineData("https://\u0435xample.org/", "ASCII")]
    [InlineData("https://xn--xample-2of.org/", "ASCII")]
    [InlineData("http://localhost:8080/", "loopback")]
    [InlineData("http://app.localhost./", "loopback")]
    [InlineData("http://127.0.0.1/", "loopback")]
    [InlineData("http://2130706433/", "loopback")]
    [InlineData("http://0x7f.1/", "loopback")]
    [InlineData("http://[::1]/", "loopback")]
    [InlineData("http://[::ffff:192.168.1.1]/", "private")]
    [InlineData("http://0.0.0.0/", "loopback")]
    [InlineData("http://10.1.2.3/", "private")]
    [InlineData("http://172.16.0.1/", "private")]
    [InlineData("http://172.31.255.255/", "private")]
    [InlineData("http://192.168.0.10/admin", "private")]
    [InlineData("http://169.254.169.254/", "link-local")]
    [InlineData("http://[fe80::1]/", "link-local")]
    [InlineData("http://[fd12:3456::1]/", "private")]
    public void Browser_links_that_could_lead_somewhere_else_than_they_look_are_refused(string url, string reason)
    {
        Assert.False(LinkPolicy.TryParseLink(url, out _, out var why));
        Assert.Contains(reason, why, StringComparison.Ordinal);

        // Web requests of the game's own are not held to this.
        Assert.True(LinkPolicy.IsWebAddress(url));
        Assert.False(new FakeDevice().OpenLink(url));
    }

    [Theory]
    [InlineData("http://172.32.0.1/")]
    [InlineData("https://8.8.8.8/")]
    [InlineData("https://sub-domain.example.org:8443/path?q=1#top")]
    [InlineData("https://[2001:db8::1]/")]
    public void Public_addresses_and_plain_names_still_open(string url) =>
        Assert.True(LinkPolicy.TryParseLink(url, out _, out _));
}
