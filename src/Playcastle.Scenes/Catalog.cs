using System.Reflection;
using Playcastle.Engine.Scenes;

namespace Playcastle.Scenes;

/// <summary>
/// The game's scene catalogue: every <see cref="ISceneDefinition"/> of this assembly, found by
/// reflection, so that adding a scene is adding its class and nobody edits a shared list.
/// </summary>
public static class Catalog
{
    public static SceneCatalog Build()
    {
        var catalog = new SceneCatalog();
        foreach (var scene in Definitions())
            catalog.Add(scene.Index, scene.Name, scene.Build);
        return catalog;
    }

    /// <summary>An instance of every scene class, in index order.</summary>
    public static IReadOnlyList<ISceneDefinition> Definitions() =>
        [.. typeof(Catalog).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ISceneDefinition).IsAssignableFrom(t)
                && t.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null)
            .Select(t => (ISceneDefinition)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Index)];
}
