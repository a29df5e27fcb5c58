/*
 * Fetches a web address into memory and reports refusals, HTTP errors, time-outs, cancellation and
 * network errors as WebResult outcomes, not exceptions. GetTextAsync only decodes what
 * GetBytesAsync returns; the latter checks the address, sends the request and reads the body in
 * chunks. Requests of one instance share its HttpClient, so call Dispose only once they have
 * finished.
 */
using System.Text;

using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// Web GETs over HTTP. Only http and https addresses are asked; each request has the whole of its
/// time-out for headers and body together, and a body over the size limit is refused as soon as
/// that is known (from the declared length, or while reading).
/// </summary>
public sealed class HttpWebService : IWebService, IDisposable
{
    private readonly HttpClient _client;

    public HttpWebService(HttpMessageHandler? handler = null)
    {
        // HttpClient takes ownership of a handler passed in here, so Dispose disposes that handler
        // too.
        _client = handler is null ? new HttpClient() : new HttpClient(handler);

        // Each request carries its own time-out.
        _client.Timeout = Timeout.InfiniteTimeSpan;
    }

    public async Task<WebResult<string>> GetTextAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default)
    {
        var r = await GetBytesAsync(url, options, cancellationToken).ConfigureAwait(false);
        if (!r.Ok)
            return WebResult<string>.Failure(r.Outcome, r.Error, r.StatusCode);
        var bytes = r.Value!;
        // GetString would keep a UTF-8 byte order mark as U+FEFF at the start of the text, so it
        // is skipped: a 10-byte body with the mark decodes 7 bytes from index 3.
        var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return WebResult<string>.Success(Encoding.UTF8.GetString(bytes, start, bytes.Length - start), r.StatusCode);
    }

    public async Task<WebResult<byte[]>> GetBytesAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default)
    {
        options ??= WebRequestOptions.Default;
        if (!LinkPolicy.TryParse(url, out var uri))
            return WebResult<byte[]>.Failure(WebOutcome.Refused, $"'{url}' is not an http or https address");

        // This token fires on the caller's cancel or on the time-out, whichever comes first, and
        // covers the headers and each read of the body.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(options.Timeout);
        try
        {
            // ResponseHeadersRead returns before the body is buffered; without it the size checks
            // below would come after the whole download.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return WebResult<byte[]>.Failure(WebOutcome.HttpError, $"the server answered {status}", status);
            // An undeclared length is null and the comparison is then false, so such a body is
            // measured by the read loop instead.
            if (response.Content.Headers.ContentLength > options.MaxBytes)
                return TooLarge(options, status);

            var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                using var body = new MemoryStream();
                var chunk = new byte[16 * 1024];
                int n;
                while ((n = await stream.ReadAsync(chunk, limit.Token).ConfigureAwait(false)) > 0)
                {
                    // Checked before the write, so the buffer never passes the limit, and a body
                    // of exactly MaxBytes is accepted: with a limit of 100 and 90 held, 10 more
                    // bytes fit and 11 are refused.
                    if (body.Length + n > options.MaxBytes)
                        return TooLarge(options, status);
                    body.Write(chunk, 0, n);
                }

                return WebResult<byte[]>.Success(body.ToArray(), status);
            }
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // The caller's token is tested first, so a cancel is reported as Cancelled even if the
            // time-out has also passed.
            return WebResult<byte[]>.Failure(WebOutcome.Cancelled, "cancelled");
        }
        catch (OperationCanceledException)
        {
            return WebResult<byte[]>.Failure(WebOutcome.Timeout, $"no answer within {options.Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return WebResult<byte[]>.Failure(WebOutcome.NetworkError, e.Message);
        }
    }

    public void Dispose() => _client.Dispose();

    private static WebResult<byte[]> TooLarge(WebRequestOptions options, int status) =>
        WebResult<byte[]>.Failure(WebOutcome.TooLarge, $"the body is over {options.MaxBytes} bytes", status);
}
