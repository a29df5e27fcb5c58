using Playcastle.Engine.Core;
namespace Playcastle.Engine.Ui;

/// <summary>One drawable in draw order, with the root canvas it belongs to (null outside canvases).</summary>
public readonly record struct DrawEntry(Component Component, IDrawable Drawable, Canvas? Canvas)
{
    // Sort keys: the group (0 outside canvases, then one per root canvas in sort order), the sorting order, and the hierarchy position.
    internal int Group { get; init; }

    internal int Order { get; init; }

    internal int Sequence { get; init; }
}
