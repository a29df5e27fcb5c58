using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// A seed packet of the six-hole bed. Let go over a planting hole, it tips its seeds in and hops back to its
/// place on the lawn; let go anywhere else, it falls to the ground like every loose thing and, if it lands on
/// another loose thing or on a prop that answers taps, slides along the ground to the nearest clear spot.
/// </summary>
public sealed class SeedPacket : Behaviour
{
    public const float PourSeconds = 0.35f;
    public const float FlySeconds = 0.5f;
    public const float SlideSeconds = 0.25f;

    /// <summary>The packet's tilt while it pours, in degrees.</summary>
    public const float PourAngle = -40f;

    /// <summary>How high the hop home arcs above the straight line, in the packet's local units.</summary>
    public const float HopHeight = 40f;

    /// <summary>How far along the ground a packet looks for room, each way, in its own widths.</summary>
    public const int SearchWidths = 8;

    private const int SearchSteps = 8;

    // A packet that has not come to rest this many physics steps after it was let go is left where it is.
    private const int MaxFallSteps = 300;

    /// <summary>Its place on the lawn, in its parent's units.</summary>
    public Vector3 myPosition;

    /// <summary>The seeds that pour out over the hole (may be unset).</summary>
    public ParticleEffect? seeds;

    [NotCopied] private bool _carried;
    [NotCopied] private bool _hopping;
    [NotCopied] private Tween? _hop;
    [NotCopied] private float _hopTime;
    [NotCopied] private Vector3 _hopFrom;
    [NotCopied] private int _fallSteps = -1;

    /// <summary>The packet is on its way home from a hole.</summary>
    public bool IsHopping => _hopping;

    public override void LateUpdate()
    {
        // The drag controller drops in its update, so by now a let-go packet is already back on gravity.
        var carried = DragAndDropOrlo.Instance?.draggedObject == Object;
        if (carried == _carried)
            return;
        _carried = carried;
        if (carried)
        {
            World.Tweens.KillAll(Object);
            _fallSteps = -1;
            return;
        }

        if (OverPlantingHole())
            Plant();
        else
            _fallSteps = 0;
    }

    public override void FixedUpdate()
    {
        if (_fallSteps < 0)
            return;
        if (GetComponent<RigidBody>() is not { } body || ++_fallSteps > MaxFallSteps)
        {
            _fallSteps = -1;
            return;
        }

        // Resting once the ground has stopped it; the first steps after the drop start from a standstill.
        if (_fallSteps > 2 && MathF.Abs(body.Velocity.Y) < 0.001f)
        {
            _fallSteps = -1;
            MakeRoom();
        }
    }

    public override void OnDisable()
    {
        // Leaving the room mid-hop: the packet is kept at its place, not in the air.
        if (!_hopping)
            return;
        _hop?.Kill();
        Arrive();
    }

    private bool OverPlantingHole()
    {
        if (GetComponent<BoxCollider>() is not { Enabled: true } box)
            return false;
        var b = box.Bounds;
        foreach (var c in World.Physics.OverlapBox(b.Center, b.Size * 0.98f))
        {
            if (c.GetComponent<shower_actions>() is not null)
                return true;
        }

        return false;
    }

    private void Plant()
    {
        _hopping = true;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }

        // No box on the way home: passing over the other holes must not sow them.
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        GetComponent<AudioSource>()?.Play();
        if (seeds is { Object.IsDestroyed: false })
            seeds.Play();

        _hopFrom = Transform.LocalPosition;
        _hopTime = 0f;
        var total = PourSeconds + FlySeconds;
        _hop = World.Tweens.DoValue(() => _hopTime, HopStep, total, total, this).SetEase(Ease.Linear).OnComplete(Arrive);
    }

    // The pour tips the packet over the hole; the hop carries it home in an arc while it straightens up.
    private void HopStep(float time)
    {
        _hopTime = time;
        if (time < PourSeconds)
        {
            Transform.LocalRotation = PourAngle * Easing.Evaluate(Ease.OutQuad, time / (PourSeconds * 0.5f));
            return;
        }

        var k = (time - PourSeconds) / FlySeconds;
        var along = Vector3.Lerp(_hopFrom, myPosition, Easing.Evaluate(Ease.InOutSine, k));
        Transform.LocalPosition = along + new Vector3(0f, HopHeight * MathF.Sin(MathF.PI * Math.Clamp(k, 0f, 1f)), 0f);
        Transform.LocalRotation = PourAngle * (1f - Easing.Evaluate(Ease.OutQuad, k));
    }

    private void Arrive()
    {
        _hopping = false;
        Transform.LocalPosition = myPosition;
        Transform.LocalRotation = 0f;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }

        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
    }

    // Landed on something: along the ground, nearest first, to where it covers no other loose thing and no prop
    // that answers taps, and still lies wholly on that ground.
    private void MakeRoom()
    {
        if (GetComponent<BoxCollider>() is not { Enabled: true } box)
            return;
        var b = box.Bounds;
        var props = TappableProps();
        if (!InTheWay(b.Center.X, b, props))
            return;

        // In eighths of its width, so it also finds a gap only a little wider than itself.
        var (left, right) = GroundUnder(b);
        var step = b.Size.X / SearchSteps;
        for (var k = 1; k <= SearchWidths * SearchSteps; k++)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var x = b.Center.X + (side * k * step);
                if (x - b.Extents.X < left || x + b.Extents.X > right || InTheWay(x, b, props))
                    continue;
                var widths = Math.Clamp(k / (float)SearchSteps, 1f, 3f);
                Transform.DoMoveX(x + (Transform.Position.X - b.Center.X), SlideSeconds * widths).SetEase(Ease.OutQuad);
                return;
            }
        }
    }

    private bool InTheWay(float x, Bounds2D b, List<Bounds2D> props)
    {
        var size = b.Size * 0.96f;
        var at = new Vector2(x, b.Center.Y);
        foreach (var c in World.Physics.OverlapBox(at, size))
        {
            if (IsLooseThing(c))
                return true;
        }

        var here = new Bounds2D(at - (size * 0.5f), at + (size * 0.5f));
        foreach (var prop in props)
        {
            if (prop.Overlaps(here))
                return true;
        }

        return false;
    }

    private bool IsLooseThing(BoxCollider c)
    {
        if (c.Transform == Transform || c.Transform.IsChildOf(Transform) || c.Object.CompareTag("surface"))
            return false;
        var thing = c.AttachedRigidBody?.Object;
        return thing is not null && thing != Object && (Shows(thing) || Shows(c.Object));
    }

    private static bool Shows(SceneObject o) =>
        o.ActiveInHierarchy && o.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0.05f;

    // The pictures in the room that answer a tap, as world rectangles.
    private List<Bounds2D> TappableProps()
    {
        var found = new List<Bounds2D>();
        var room = DragAndDropOrlo.Instance?.ItemParent?.Transform.Parent;
        if (room is null)
            return found;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var button in World.FindObjectsOfType<Button>())
        {
            if (!button.Transform.IsChildOf(room) || button.GetComponent<Image>() is not { RaycastTarget: true, Enabled: true } image || !Shows(image.Object))
                continue;
            image.GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            if (max.X > min.X && max.Y > min.Y)
                found.Add(new Bounds2D(min, max));
        }

        return found;
    }

    // The left and right ends of the solid ground the packet lies on; unbounded where it finds none.
    private (float Left, float Right) GroundUnder(Bounds2D b)
    {
        var probe = new Vector2(b.Center.X, b.Min.Y - 0.02f);
        foreach (var c in World.Physics.OverlapBox(probe, new Vector2(b.Size.X * 0.5f, 0.02f)))
        {
            if (c.Object.CompareTag("surface") && !c.IsTrigger)
                return (c.Bounds.Min.X, c.Bounds.Max.X);
        }

        return (float.NegativeInfinity, float.PositiveInfinity);
    }
}
