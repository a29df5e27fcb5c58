namespace Playcastle.Desktop.Tests.Rendering;

/// <summary>One window at a time: the drawing tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OneWindow
{
    public const string Name = "window";
}
