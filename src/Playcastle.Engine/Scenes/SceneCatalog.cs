using System.Collections;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Scenes;

/// <summary>
/// The scenes of the game in build order, found by index or by exact name. Filled with a collection
/// initialiser: <c>new SceneCatalog { { 0, "Splash", Splash.Build }, { 1, "MainMenu", MainMenu.Build } }</c>.
/// </summary>
public sealed class SceneCatalog : IEnumerable<SceneEntry>
{
    private readonly SortedList<int, SceneEntry> _byIndex = [];
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);

    public int Count => _byIndex.Count;

    /// <summary>The entries in index order.</summary>
    public IReadOnlyList<SceneEntry> Entries => [.. _byIndex.Values];

    /// <summary>Adds a scene; an index or name used twice is a mistake in the catalogue and throws.</summary>
    public SceneCatalog Add(int index, string name, Action<World> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_byIndex.TryGetValue(index, out var taken))
            throw new ArgumentException($"scene index {index} is already '{taken.Name}'", nameof(index));
        if (_byName.TryGetValue(name, out var other))
            throw new ArgumentException($"scene name '{name}' is already index {other.Index}", nameof(name));
        var entry = new SceneEntry(index, name, build);
        _byIndex.Add(index, entry);
        _byName.Add(name, entry);
        return this;
    }

    public bool TryGet(int index, out SceneEntry entry) => _byIndex.TryGetValue(index, out entry!);

    public bool TryGet(string name, out SceneEntry entry) => _byName.TryGetValue(name ?? "", out entry!);

    public bool Contains(int index) => _byIndex.ContainsKey(index);

    public bool Contains(string name) => _byName.ContainsKey(name ?? "");

    public IEnumerator<SceneEntry> GetEnumerator() => _byIndex.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
