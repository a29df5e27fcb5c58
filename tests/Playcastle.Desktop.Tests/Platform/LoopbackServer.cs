/*
 * Answers HTTP requests on a local port with canned replies, so a web client can be tested without
 * a network. The constructor starts the listener and AcceptLoop, which hands each connection to
 * Serve on its own task; Serve reads the request head, looks up the path in _routes and runs the
 * delegate stored there. Body, Stall and Flood store those delegates through Route and return the
 * server, so calls can be chained. The _stop token reaches the accept, read and write calls, and
 * Dispose cancels it to end them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Playcastle.Desktop.Tests.Platform;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for tests of the web client: each path answers with a fixed body, a
/// stall (headers never come) or an endless body. It serves only this machine's loopback address and stops
/// with the test.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide. Url
    /// reads the chosen port back, which works because the constructor has started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Guarded by a lock on itself, because a test may add routes while connections are being
    /// served. Paths match by exact case.
    /// </summary>
    private readonly Dictionary<string, Func<NetworkStream, CancellationToken, Task>> _routes = new(StringComparer.Ordinal);
    private readonly Task _loop;

    public LoopbackServer()
    {
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// Counts requests whose head arrived in full, including those answered with 404. A connection
    /// closed before the blank line is not counted.
    /// </summary>
    public int Requests { get; private set; }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public LoopbackServer Body(string path, byte[] body, int status = 200) => Route(path, async (s, ct) =>
    {
        // Content-Length is taken from the byte array, so the text overload encodes to UTF-8 first
        // and non-ASCII text still gets the right length.
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await s.WriteAsync(Encoding.ASCII.GetBytes(head), ct);
        await s.WriteAsync(body, ct);
    });

    public LoopbackServer Body(string path, string text, int status = 200) => Body(path, Encoding.UTF8.GetBytes(text), status);

    /// <summary>Takes the request and never answers.</summary>
    public LoopbackServer Stall(string path) => Route(path, (_, ct) => Task.Delay(Timeout.Infinite, ct));

    /// <summary>Sends a body of <paramref name="megabytes"/> MB without saying its length, until the client hangs up.</summary>
    public LoopbackServer Flood(string path, int megabytes) => Route(path, async (s, ct) =>
    {
        // Without a Content-Length the body ends only when the connection closes, so the client
        // cannot judge the size from the headers and has to count what it reads.
        await s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"), ct);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'{');
        // The long factors keep the product from overflowing at 2048 MB and more. For 1 MB the
        // loop sends 16 chunks of 65,536 bytes.
        for (var sent = 0L; sent < megabytes * 1024L * 1024L; sent += chunk.Length)
            await s.WriteAsync(chunk, ct);
    });

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        _stop.Dispose();
    }

    private LoopbackServer Route(string path, Func<NetworkStream, CancellationToken, Task> answer)
    {
        lock (_routes)
            _routes[path] = answer;
        return this;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a stalled or flooding connection does not keep the next one from
            // being accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                // The head may arrive in several reads. The whole text is searched each time, so a
                // blank line split between two reads is still found.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var n = await stream.ReadAsync(buffer, _stop.Token);
                    if (n == 0)
                        return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }

                Requests++;
                // The request line "GET /a HTTP/1.1" splits at its spaces into the method, "/a"
                // and the version. A query string would stay part of the key.
                var path = request.ToString().Split(' ')[1];
                Func<NetworkStream, CancellationToken, Task>? answer;
                // The lock covers only the lookup. The answer runs outside it, so a stall does not
                // block other routes.
                lock (_routes)
                    _routes.TryGetValue(path, out answer);
                if (answer is null)
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), _stop.Token);
                    return;
                }

                await answer(stream, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client hung up (a refused flood) or the test ended.
            }
        }
    }
}
