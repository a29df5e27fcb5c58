namespace Playcastle.Testing;

/// <summary>A game test that did not go as played: a step failed, a wait timed out, or errors were logged.</summary>
public sealed class GameTestException : Exception
{
    public GameTestException()
    {
    }

    public GameTestException(string message)
        : base(message)
    {
    }

    public GameTestException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
