/*
 * Checks the outcomes HttpWebService reports for good, oversized, stalled and unreachable answers,
 * and that the FakeWeb used by other tests follows the same rules. Serve starts a one-request TCP
 * server with a canned response and returns its address with a task for the server's side. Tests
 * make their request first and then await that task, because it ends only after a client has
 * connected.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Playcastle.Desktop.Platform;
using Playcastle.Engine.Services;
using Playcastle.Testing;

namespace Playcastle.Desktop.Tests.Platform;

public sealed class HttpWebServiceTests
{
    /// <summary>
    /// Ten bytes is small enough for short canned answers to exceed it.
    /// </summary>
    private static readonly WebRequestOptions Small = new() { MaxBytes = 10, Timeout = TimeSpan.FromSeconds(5) };

    /// <summary>Answers one request on loopback with canned bytes, then optionally holds the line open.</summary>
    private static async Task<(string Url, Task Served)> Serve(string response, bool stall = false)
    {
        // Port 0 lets the system pick a free port, which is read back once the listener has
        // started.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The exchange runs in the background so the address can be returned before anyone
        // connects. The listener is already started, so an early connection waits in its queue.
        var served = Task.Run(async () =>
        {
            // A client that hangs up midway causes an IOException, and the hold limit running out
            // an OperationCanceledException. Both are expected here and must not make the awaited
            // task fail.
            try
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var seen = new StringBuilder();
                var buffer = new byte[1024];
                // A request can arrive in pieces, so reading goes on until the blank line that
                // ends the headers. Zero bytes means the client closed first.
                while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var n = await stream.ReadAsync(buffer);
                    if (n == 0)
                        return;
                    seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }

                await stream.WriteAsync(Encoding.UTF8.GetBytes(response));
                if (stall)
                {
                    // Hold the line until the client gives up and closes it.
                    using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                    // A read of zero means the client has closed the line; the token stops the
                    // wait after five seconds if it never does.
                    while (await stream.ReadAsync(buffer, limit.Token) > 0)
                    {
                    }
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException)
            {
            }
            finally
            {
                listener.Stop();
            }
        });
        await Task.Yield();
        return ($"http://127.0.0.1:{port}/promo.json", served);
    }

    /// <summary>
    /// The byte-order mark is three bytes in UTF-8, so with "hi" the length is 5, and the mark is
    /// stripped from the text. The chunked body declares no total: its first 8 bytes fit the limit
    /// of 10 and the next 8 pass it, so the limit has to be checked while reading.
    /// </summary>
    public static TheoryData<string, string, WebOutcome, string?> Answers => new()
    {
        { "a small body", "HTTP/1.1 200 OK\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello", WebOutcome.Success, "hello" },
        { "a body with a byte-order mark", "HTTP/1.1 200 OK\r\nContent-Length: 5\r\nConnection: close\r\n\r\n\uFEFFhi", WebOutcome.Success, "hi" },
        { "not found", "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", WebOutcome.HttpError, null },
        { "a declared length over the limit", "HTTP/1.1 200 OK\r\nContent-Length: 100\r\nConnection: close\r\n\r\n0123456789", WebOutcome.TooLarge, null },
        {
            "an undeclared body that runs over the limit",
            "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n8\r\n01234567\r\n8\r\n89abcdef\r\n0\r\n\r\n",
            WebOutcome.TooLarge,
            null
        },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task A_get_reports_what_the_server_gave_within_the_size_limit(string what, string response, WebOutcome outcome, string? text)
    {
        // The label only names the row in the test output.
        _ = what;
        var (url, served) = await Serve(response);
        using var web = new HttpWebService();

        var result = await web.GetTextAsync(url, Small);

        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(text, result.Value);
        // Awaiting the server's side brings any unexpected failure there into the test.
        await served;
    }

    [Fact]
    public async Task A_server_that_stops_answering_is_a_timeout()
    {
        // Fifty bytes are promised and four sent, so the client is left waiting for the rest.
        var (url, served) = await Serve("HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\nsome", stall: true);
        using var web = new HttpWebService();

        // The size limit is raised so that only time can end the request, and 300 ms is well under
        // the five seconds the server holds the line.
        var result = await web.GetBytesAsync(url, Small with { MaxBytes = 1000, Timeout = TimeSpan.FromMilliseconds(300) });

        Assert.Equal(WebOutcome.Timeout, result.Outcome);
        Assert.Null(result.Value);
        await served;
    }

    /// <summary>
    /// The first two are refused for their scheme; the last is a valid web address that fails on
    /// connecting.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", WebOutcome.Refused)]
    [InlineData("ftp://127.0.0.1/x", WebOutcome.Refused)]
    [InlineData("http://127.0.0.1:1/nothing-listens", WebOutcome.NetworkError)]
    public async Task Bad_addresses_fail_without_throwing(string url, WebOutcome outcome)
    {
        using var web = new HttpWebService();
        var result = await web.GetTextAsync(url, Small);
        Assert.Equal(outcome, result.Outcome);
        Assert.False(result.Ok);
    }

    [Fact]
    public async Task The_fake_web_keeps_the_same_rules()
    {
        // The body is 12 bytes, over the limit of 10 but accepted when no options are given.
        var web = new FakeWeb().Respond("https://example.org/a.json", "0123456789AB");
        Assert.Equal(WebOutcome.TooLarge, (await web.GetTextAsync("https://example.org/a.json", Small)).Outcome);
        Assert.Equal("0123456789AB", (await web.GetTextAsync("https://example.org/a.json")).Value);
        Assert.Equal(WebOutcome.NetworkError, (await web.GetTextAsync("https://example.org/other")).Outcome);
        Assert.Equal(WebOutcome.Refused, (await web.GetBytesAsync("file:///x")).Outcome);
        // The refused request is counted too.
        Assert.Equal(4, web.Requests.Count);
    }
}
