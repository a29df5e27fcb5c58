using Playcastle.Engine.Core;
namespace Playcastle.Engine.Scenes;

/// <summary>One scene of the build order: its index, its name and the code that builds it.</summary>
public sealed record SceneEntry(int Index, string Name, Action<World> Build);
