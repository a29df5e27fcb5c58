using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Game.Core;

/// <summary>
/// A slider knob that follows the finger sideways only: its height is the fixed screen height
/// <see cref="screenPoint"/> gives, whatever the finger's height. With <see cref="limitX"/> its local x stays
/// inside <see cref="xRange"/> (the ends of its track).
/// </summary>
public sealed class Drag1 : Behaviour
{
    /// <summary>The object's world position at the last press of any knob.</summary>
    public static Vector2 setPosOnUP;

    /// <summary>Screen point (design pixels) whose y is the knob's fixed screen height; z is kept for depth.</summary>
    public Vector3 screenPoint;

    public Vector3 offset;

    public bool limitX;

    /// <summary>The lowest and highest local x the knob may take when <see cref="limitX"/> is set.</summary>
    public Vector2 xRange = new(-6f, 6f);

    public event Action? ActionDownEvent;

    public event Action? ActionMoveEvent;

    public event Action? ActionUpEvent;

    public override void Start() => World.Pointer.MultiTouchEnabled = false;

    public override void OnPointerDown()
    {
        var p = Transform.Position;
        var at = FingerOnTrack();
        offset = new Vector3(p.X - at.X, p.Y - at.Y, 0f);
        setPosOnUP = new Vector2(p.X, p.Y);
        ActionDownEvent?.Invoke();
    }

    public override void OnPointerDrag()
    {
        var at = FingerOnTrack();
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(at.X + offset.X, at.Y + offset.Y, z);
        if (limitX)
        {
            var local = Transform.LocalPosition;
            var x = Math.Clamp(local.X, Math.Min(xRange.X, xRange.Y), Math.Max(xRange.X, xRange.Y));
            if (x != local.X)
                Transform.LocalPosition = local with { X = x };
        }

        ActionMoveEvent?.Invoke();
    }

    public override void OnPointerUp() => ActionUpEvent?.Invoke();

    // The world point of the finger's x at the knob's fixed screen height.
    private Vector2 FingerOnTrack() =>
        World.Camera.ScreenToWorld(new Vector2(World.Pointer.ScreenPosition.X, screenPoint.Y));
}
