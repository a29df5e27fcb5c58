using Playcastle.Engine.Core;
namespace Playcastle.Engine.Ui;

/// <summary>An operation bound in scene data: called by name on <see cref="Target"/>, with <see cref="Argument"/> when there is one.</summary>
public sealed record ButtonBinding(Component Target, string Operation, int? Argument)
{
    /// <summary>"Class.Operation" as scripted runs and dumps name it.</summary>
    public string Name => $"{Target.GetType().Name}.{Operation}";

    public override string ToString() => Argument is null ? Name : $"{Name}({Argument})";
}
