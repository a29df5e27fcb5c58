namespace Playcastle.Engine.Services;

/// <summary>Which addresses may leave the game for a browser: absolute http and https addresses only.</summary>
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
}
