using System.Numerics;

namespace Playcastle.Desktop.Scripting;

/// <summary>
/// One step of a script. A target is either a point in design units (1920 x 1080, origin at the centre,
/// y up), an object name (the centre of the first shown object of that name) or a button operation
/// ("Component.Operation": the first shown button bound to it).
/// </summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb)
{
    public Vector2? Point { get; init; }

    public string? ObjectName { get; init; }

    /// <summary>For tap op:Component.Operation: the component's class name and the operation.</summary>
    public (string Component, string Operation)? Operation { get; init; }

    public float Seconds { get; init; }

    public string? File { get; init; }

    public override string ToString() => $"line {Line}: {Verb}";
}
