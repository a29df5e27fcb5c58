using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Scripting;

/// <summary>Where an object is for scripts and dumps: the rectangle of what it shows or collides with.</summary>
public static class ObjectLocator
{
    /// <summary>Centre of the object's bounds in world units, or its position when it has none.</summary>
    public static Vector2 Centre(SceneObject o)
    {
        if (WorldBounds(o) is { } b)
            return new Vector2(b.X + (b.Width / 2f), b.Y + (b.Height / 2f));
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The axis-aligned world rectangle (x, y = bottom-left) of the object's image, sprite or collider,
    /// or null when it has none of them.
    /// </summary>
    public static (float X, float Y, float Width, float Height)? WorldBounds(SceneObject o) => LocalRect(o) is { } r
        ? Enclose(o.Transform.LocalToWorld, r.X0, r.Y0, r.X1, r.Y1)
        : null;

    /// <summary>The first shown object with a button bound to Component.Operation.</summary>
    public static SceneObject? FindButton(World world, string component, string operation) =>
        world.Ui.FindBoundButton(component, operation)?.Object;

    /// <summary>The object's own rectangle in local units (x0, y0 bottom-left): image, sprite, text box, then collider.</summary>
    internal static (float X0, float Y0, float X1, float Y1)? LocalRect(SceneObject o)
    {
        Rect? rect = null;
        foreach (var c in o.Components)
        {
            rect = c switch
            {
                Image image => image.LocalRect,
                SpriteRenderer { Sprite: not null } sprite => sprite.LocalRect,
                _ => null,
            };
            if (rect is not null)
                break;
        }

        rect ??= ColliderRect(o);
        if (rect is null && o.GetComponent<Text>() is { } text)
            rect = text.LocalRect;
        return rect is { } r ? (r.X, r.Y, r.XMax, r.YMax) : null;
    }

    private static Rect? ColliderRect(SceneObject o) => o.GetComponent<BoxCollider>() is { } c
        ? new Rect(c.Offset.X - (c.Size.X / 2f), c.Offset.Y - (c.Size.Y / 2f), c.Size.X, c.Size.Y)
        : null;

    internal static (float X, float Y, float Width, float Height) Enclose(Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y0), m);
        var c = Vector2.Transform(new Vector2(x0, y1), m);
        var d = Vector2.Transform(new Vector2(x1, y1), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return (min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
