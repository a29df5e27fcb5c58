namespace Playcastle.Engine.Services;

/// <summary>
/// Plain web GETs. The tasks complete on a worker thread; game code hands the result back to the main
/// thread before touching scene objects. A failure is a result, never an exception.
/// </summary>
public interface IWebService
{
    Task<WebResult<string>> GetTextAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default);

    Task<WebResult<byte[]>> GetBytesAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default);
}
