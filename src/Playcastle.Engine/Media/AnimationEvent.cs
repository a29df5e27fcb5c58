namespace Playcastle.Engine.Media;

/// <summary>
/// At <see cref="Time"/> seconds into its clip, calls the public operation <see cref="Operation"/> (with the
/// optional <see cref="Argument"/>) on every component of the animated object that has it.
/// </summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument = null);
