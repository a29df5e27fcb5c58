using Playcastle.Engine.Core;

namespace Playcastle.Scenes;

/// <summary>One scene of the game: its build index, its name and the code that lays it out.</summary>
public interface ISceneDefinition
{
    int Index { get; }

    string Name { get; }

    void Build(World world);
}
