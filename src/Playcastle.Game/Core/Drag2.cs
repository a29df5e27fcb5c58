using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Core;

/// <summary>
/// A stamp that jumps to the finger at every press and, when the press lies strictly inside the picture of
/// the drawing area "rct1", leaves a copy of <see cref="mask"/> there (one mark per press). Marks go beside
/// the template, so they are drawn where the template's parent draws, and are shown even when the
/// template itself is kept hidden.
/// </summary>
public sealed class Drag2 : Behaviour
{
    public const string DrawingAreaName = "rct1";

    public static Vector2 setPosOnUP;

    /// <summary>Its z is kept as the stamp's depth.</summary>
    public Vector3 screenPoint;

    /// <summary>Stays zero for the stamp: it lands right under the finger.</summary>
    public Vector3 offset;

    /// <summary>The mark left inside the drawing area.</summary>
    public SceneObject? mask;

    [NotCopied] private readonly Vector2[] _corners = new Vector2[4];
    [NotCopied] private bool _warnedNoArea;

    public event Action? ActionMoveEvent;

    public event Action? ActionUpEvent;

    public override void Start() => World.Pointer.MultiTouchEnabled = false;

    public override void OnPointerDown()
    {
        var finger = World.Pointer.WorldPosition;
        var at = new Vector3(finger.X + offset.X, finger.Y + offset.Y, Transform.Position.Z);
        Transform.Position = at;
        setPosOnUP = new Vector2(at.X, at.Y);
        if (InsideDrawingArea(new Vector2(at.X, at.Y)))
            LeaveMark(at);
        ActionMoveEvent?.Invoke();
    }

    public override void OnPointerUp() => ActionUpEvent?.Invoke();

    private void LeaveMark(Vector3 at)
    {
        if (mask is null || mask.IsDestroyed)
        {
            Log.Warning($"{Name}: the stamp has no mark to leave");
            return;
        }

        var mark = World.Instantiate(mask, mask.Transform.Parent?.Object);
        mark.Transform.Position = at with { Z = mask.Transform.Position.Z };
        mark.SetActive(true);
    }

    private bool InsideDrawingArea(Vector2 p)
    {
        var area = World.Find(DrawingAreaName);
        if (area?.GetComponent<Image>() is { } image)
            image.GetWorldCorners(_corners);
        else if (area?.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.GetWorldCorners(_corners);
        else
        {
            if (!_warnedNoArea)
                Log.Warning($"{Name}: no shown picture named '{DrawingAreaName}'; the stamp leaves no marks");
            _warnedNoArea = true;
            return false;
        }

        var min = Vector2.Min(Vector2.Min(_corners[0], _corners[1]), Vector2.Min(_corners[2], _corners[3]));
        var max = Vector2.Max(Vector2.Max(_corners[0], _corners[1]), Vector2.Max(_corners[2], _corners[3]));
        return p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;
    }
}
