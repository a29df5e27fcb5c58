namespace Playcastle.Engine;

/// <summary>A running routine. (Placeholder: being filled in.)</summary>
public sealed class Routine
{
    public bool IsDone { get; internal set; }
}
