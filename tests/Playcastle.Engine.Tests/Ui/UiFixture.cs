using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

using Playcastle.Testing;
namespace Playcastle.Engine.Tests.Ui;

/// <summary>A world whose user interface is driven by hand, with builders for canvases and images in canvas units.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;
    private bool _held;
    private Vector2 _at;

    public UiFixture()
    {
        World.Ui.ManualInput = true;
    }

    public World World { get; } = new();

    public Canvas Canvas(string name, int sortOrder = 0)
    {
        var canvas = World.Create<Canvas>(name);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public Image Image(SceneObject parent, string name, float x, float y, float width = 100, float height = 100)
    {
        var image = World.Create<Image>(name, parent);
        image.Transform.LocalPosition = new Vector3(x, y, 0);
        image.Size = new Vector2(width, height);
        return image;
    }

    public Button Button(SceneObject parent, string name, float x, float y)
    {
        var image = Image(parent, name, x, y);
        return image.Object.AddComponent<Button>();
    }

    /// <summary>One frame with the pointer at a canvas point (origin centre, y up), down or up.</summary>
    public void Step(Vector2 canvasPoint, bool held)
    {
        var pressed = held && !_held;
        var released = !held && _held;
        _held = held;
        _at = canvasPoint;
        World.Ui.DispatchAt(Engine.Ui.Canvas.CanvasToScreen(canvasPoint), held, pressed, released);
        HeadlessRunner.For(World).Tick(Frame);
    }

    public void Press(float x, float y) => Step(new Vector2(x, y), true);

    public void MoveTo(float x, float y) => Step(new Vector2(x, y), true);

    public void Release(float x, float y) => Step(new Vector2(x, y), false);

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Moves the held pointer from where it is in a straight line over <paramref name="frames"/> frames.</summary>
    public void DragTo(float x, float y, int frames)
    {
        var from = _at;
        for (var i = 1; i <= frames; i++)
            Step(Vector2.Lerp(from, new Vector2(x, y), i / (float)frames), true);
    }

    /// <summary>Frames with the pointer left as it is.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Step(_at, _held);
    }

    public Image? TopAt(float x, float y)
    {
        var hits = World.Ui.RaycastAll(Engine.Ui.Canvas.CanvasToScreen(new Vector2(x, y)));
        return hits.Count > 0 ? hits[0] : null;
    }
}
