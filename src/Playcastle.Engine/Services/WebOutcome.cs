namespace Playcastle.Engine.Services;

public enum WebOutcome
{
    Success,

    /// <summary>Not an http or https address; nothing was sent.</summary>
    Refused,
    Timeout,
    TooLarge,

    /// <summary>The server answered with a status outside 200-299.</summary>
    HttpError,
    NetworkError,
    Cancelled,
}
