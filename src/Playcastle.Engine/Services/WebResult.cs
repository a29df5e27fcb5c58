namespace Playcastle.Engine.Services;

/// <summary>The outcome of a web GET: the value on success, otherwise what went wrong.</summary>
public sealed record WebResult<T>(WebOutcome Outcome, T? Value, int StatusCode, string Error)
    where T : class
{
    public bool Ok => Outcome == WebOutcome.Success;

    public static WebResult<T> Success(T value, int statusCode = 200) => new(WebOutcome.Success, value, statusCode, "");

    public static WebResult<T> Failure(WebOutcome outcome, string error, int statusCode = 0) => new(outcome, null, statusCode, error);
}
