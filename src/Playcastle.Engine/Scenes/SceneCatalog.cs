namespace Playcastle.Engine;

/// <summary>Scene catalogue. (Placeholder: being filled in.)</summary>
public sealed class SceneCatalog
{
}
