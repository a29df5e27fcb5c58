using Playcastle.Engine.Core;

namespace Playcastle.Game.Core;

/// <summary>One row of the drag controller's pick-up or drop table: which objects it applies to and what it does.</summary>
public sealed record DragEffect(string Selector, Func<SceneObject, bool> Matches, Action<DragAndDropOrlo, SceneObject> Run)
{
    public static DragEffect Name(string name, Action<DragAndDropOrlo, SceneObject> run) =>
        new($"name {name}", o => o.Name == name, run);

    public static DragEffect Names(string[] names, Action<DragAndDropOrlo, SceneObject> run) =>
        new($"names {string.Join(", ", names)}", o => Array.IndexOf(names, o.Name) >= 0, run);

    public static DragEffect Tag(string tag, Action<DragAndDropOrlo, SceneObject> run) =>
        new($"tag {tag}", o => o.Tag == tag, run);

    public static DragEffect Every(Action<DragAndDropOrlo, SceneObject> run) => new("every object", _ => true, run);

    public override string ToString() => Selector;
}
