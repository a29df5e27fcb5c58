namespace Playcastle.Engine.Core;

/// <summary>
/// Marks a component field that <see cref="World.Instantiate"/> leaves at its default in the copy:
/// run-time bookkeeping (registrations, caches) that belongs to the original only.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
