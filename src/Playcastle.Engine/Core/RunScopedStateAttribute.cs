namespace Playcastle.Engine.Core;

/// <summary>
/// Marks an assembly whose mutable static fields (current instances, counters, key lists) hold the
/// state of one run of the game. <see cref="StaticState.ResetAll"/> empties every one of them when a
/// new run starts, so no field needs to be listed anywhere by hand.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class RunScopedStateAttribute : Attribute
{
}
