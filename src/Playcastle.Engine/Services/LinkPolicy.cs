using System.Net;
using System.Net.Sockets;

namespace Playcastle.Engine.Services;

/// <summary>
/// Which addresses the game may use. Web requests take any absolute http or https address. A link for
/// the parent's browser must also be plainly what it looks like: no user or password part (which makes
/// "https://trusted.example@elsewhere" go elsewhere), no host written in letters outside ASCII or in
/// their encoded "xn--" form (a look-alike of a known name), and no loopback, private or link-local
/// address, which points into the parent's own machine or network instead of out to the web.
/// </summary>
public static class LinkPolicy
{
    public static bool IsWebAddress(string? url) => TryParse(url, out _);

    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>May <paramref name="url"/> be opened in the browser?</summary>
    public static bool IsLink(string? url) => TryParseLink(url, out _, out _);

    /// <summary>The address for the browser, or false with <paramref name="reason"/> saying why it is refused.</summary>
    public static bool TryParseLink(string? url, out Uri uri, out string reason)
    {
        if (!TryParse(url, out uri))
            return Refuse("only http and https addresses leave the game", out uri, out reason);
        if (uri.UserInfo.Length > 0 || Authority(uri.OriginalString).Contains('@', StringComparison.Ordinal))
            return Refuse("a link with a user or password part is not opened", out uri, out reason);
        if (uri.HostNameType == UriHostNameType.Dns && !IsPlainName(uri.Host))
            return Refuse("a host name outside plain ASCII letters could pass for another name", out uri, out reason);
        if (IsLocal(uri))
            return Refuse("a loopback, private or link-local address does not lead out to the web", out uri, out reason);
        reason = "";
        return true;
    }

    /// <summary>The part between "//" and the path as written, where an empty "@" leaves no user info behind.</summary>
    private static string Authority(string url)
    {
        var start = url.IndexOf("//", StringComparison.Ordinal);
        if (start < 0)
            return "";
        start += 2;
        var end = url.IndexOfAny(['/', '\\', '?', '#'], start);
        return end < 0 ? url[start..] : url[start..end];
    }

    private static bool IsPlainName(string host)
    {
        foreach (var c in host)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '.'))
                return false;
        }

        foreach (var label in host.Split('.'))
        {
            if (label.StartsWith("xn--", StringComparison.OrdinalIgnoreCase))
                return false;
        }

        return true;
    }

    private static bool IsLocal(Uri uri)
    {
        var host = uri.Host.TrimEnd('.');
        if (uri.HostNameType == UriHostNameType.Dns)
            return host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase);
        if (!IPAddress.TryParse(uri.IdnHost, out var address))
            return true;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any))
            return true;
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
            return address.IsIPv6LinkLocal || address.IsIPv6SiteLocal || address.IsIPv6UniqueLocal;
        var b = address.GetAddressBytes();
        return b[0] is 0 or 10 or 127
            || (b[0] == 172 && b[1] is >= 16 and <= 31)
            || (b[0] == 192 && b[1] == 168)
            || (b[0] == 169 && b[1] == 254);
    }

    private static bool Refuse(string why, out Uri uri, out string reason)
    {
        uri = null!;
        reason = why;
        return false;
    }
}
