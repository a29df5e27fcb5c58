using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>The web of a scripted, screenshot or headless run: every request fails as if offline, so runs repeat.</summary>
public sealed class OfflineWeb : IWebService
{
    public Task<WebResult<string>> GetTextAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default) =>
        Task.FromResult(WebResult<string>.Failure(WebOutcome.NetworkError, "offline (scripted run)"));

    public Task<WebResult<byte[]>> GetBytesAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default) =>
        Task.FromResult(WebResult<byte[]>.Failure(WebOutcome.NetworkError, "offline (scripted run)"));
}
