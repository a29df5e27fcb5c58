namespace Playcastle.Engine.Ui;

/// <summary>
/// A component the renderer draws: images, sprite renderers and text labels, and anything else (particles,
/// video frames) that wants its place in <see cref="DrawOrder"/>. Only components implement it. A drawable
/// is drawn while its object is shown and, for a behaviour, while it is enabled.
/// </summary>
public interface IDrawable
{
    /// <summary>Moves the drawable within its canvas (or among the objects outside canvases); higher is drawn later. 0 keeps hierarchy order.</summary>
    int SortingOrder { get; }
}
