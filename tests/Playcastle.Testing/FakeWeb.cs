/*
 * Answers web requests from a dictionary that the test fills through Respond and Fail, keyed by
 * exact address. Both public getters go through Answer, which records the request and picks the
 * outcome, and they return already completed tasks. Setting an address again replaces its earlier
 * answer, and the setters return the same instance so that calls can be chained.
 */
using System.Text;

using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>
/// A web of canned answers. Unknown addresses fail as if offline; the size limit and the address
/// rule apply as in the real service. Every request is remembered.
/// </summary>
public sealed class FakeWeb : IWebService
{
    private readonly Dictionary<string, (WebOutcome Outcome, byte[] Body, int Status)> _answers = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = [];

    public FakeWeb Respond(string url, string text, int status = 200) => Respond(url, Encoding.UTF8.GetBytes(text), status);

    public FakeWeb Respond(string url, byte[] body, int status = 200)
    {
        // A status of 204 is stored as Success and 404 as HttpError; the body of an HttpError is
        // kept but not handed out.
        _answers[url] = (status is >= 200 and < 300 ? WebOutcome.Success : WebOutcome.HttpError, body, status);
        return this;
    }

    public FakeWeb Fail(string url, WebOutcome outcome)
    {
        _answers[url] = (outcome, [], 0);
        return this;
    }

    public Task<WebResult<string>> GetTextAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default)
    {
        // The size limit is applied to the encoded bytes, before they are decoded to text.
        var bytes = Answer(url, options, cancellationToken);
        return Task.FromResult(bytes.Ok
            ? WebResult<string>.Success(Encoding.UTF8.GetString(bytes.Value!), bytes.StatusCode)
            : WebResult<string>.Failure(bytes.Outcome, bytes.Error, bytes.StatusCode));
    }

    public Task<WebResult<byte[]>> GetBytesAsync(string url, WebRequestOptions? options = null, CancellationToken cancellationToken = default) =>
        Task.FromResult(Answer(url, options, cancellationToken));

    private WebResult<byte[]> Answer(string url, WebRequestOptions? options, CancellationToken cancellationToken)
    {
        // Recorded before any check, so refused and cancelled requests are listed too.
        Requests.Add(url ?? "");
        options ??= WebRequestOptions.Default;
        if (!LinkPolicy.IsWebAddress(url))
            return WebResult<byte[]>.Failure(WebOutcome.Refused, $"'{url}' is not an http or https address");
        // Checked after the address rule and before the lookup, so a cancelled request for an
        // unknown address reports Cancelled, not NetworkError.
        if (cancellationToken.IsCancellationRequested)
            return WebResult<byte[]>.Failure(WebOutcome.Cancelled, "cancelled");
        if (!_answers.TryGetValue(url!, out var a))
            return WebResult<byte[]>.Failure(WebOutcome.NetworkError, "offline");
        // A body of exactly MaxBytes still passes.
        if (a.Outcome == WebOutcome.Success && a.Body.Length > options.MaxBytes)
            return WebResult<byte[]>.Failure(WebOutcome.TooLarge, $"the body is over {options.MaxBytes} bytes", a.Status);
        // Clones the body so that a caller writing to its result cannot change the next answer.
        return a.Outcome == WebOutcome.Success
            ? WebResult<byte[]>.Success((byte[])a.Body.Clone(), a.Status)
            : WebResult<byte[]>.Failure(a.Outcome, a.Outcome.ToString(), a.Status);
    }
}
