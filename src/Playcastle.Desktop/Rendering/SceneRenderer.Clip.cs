using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Raylib_cs;

namespace Playcastle.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private ScrollView? _clipView;

    /// <summary>
    /// What lies inside a scroll view is cut off at its viewport, as a strip of characters ends at the
    /// edge of its panel. The clip changes only between entries of different scroll views, so an
    /// ordinary room keeps one batch.
    /// </summary>
    private void ClipFor(Component component)
    {
        var view = ScrollViewAbove(component.Transform);
        if (ReferenceEquals(view, _clipView))
            return;
        _clipView = view;
        if (view is null)
        {
            BeginDesignClip();
            return;
        }

        var m = view.Transform.LocalToWorld * _worldToWindow;
        var r = Rect.FromPivot(view.ViewportSize, new Vector2(0.5f, 0.5f));
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Max(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), new Vector2(_box.OffsetX, _box.OffsetY));
        var max = Vector2.Min(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), new Vector2(_box.OffsetX + _box.ViewWidth, _box.OffsetY + _box.ViewHeight));
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(max.X) - x), Math.Max(0, (int)MathF.Ceiling(max.Y) - y));
    }

    private static ScrollView? ScrollViewAbove(Playcastle.Engine.Core.Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var components = p.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ScrollView { IsActiveAndEnabled: true } view)
                    return view;
            }
        }

        return null;
    }
}
