using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// A seed packet of the six-hole bed. Let go in or above a planting hole, it drops into the hole, tips its seeds
/// in and hops back to its place on the lawn. Let go anywhere else, it drops to the ground below it, and if
/// there it would lie on or over another loose thing or a prop that answers taps, it slides along the ground to
/// the nearest clear spot. It drops through what is below rather than bumping it, so it never shoves or lands on
/// another thing.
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

    // The search moves in eighths of the packet's width, so it also finds a gap only a little wider than it.
    private const int SearchSteps = 8;

    // The part of its width the packet's box keeps while it is tipped over a hole.
    private const float PourNarrowing = 0.5f;

    // How far down, in world units, a let-go packet looks for a hole or the ground.
    private const float LookDown = 20f;

    /// <summary>Its place on the lawn, in its parent's units.</summary>
    public Vector3 myPosition;

    /// <summary>The seeds that pour out over the hole (may be unset).</summary>
    public ParticleEffect? seeds;

    [NotCopied] private bool _carried;
    [NotCopied] private Tween? _move;
    [NotCopied] private float _time;
    [NotCopied] private Vector2 _from;
    [NotCopied] private Vector2 _to;
    [NotCopied] private float _fallSeconds;
    [NotCopied] private bool _planting;
    [NotCopied] private Vector3 _pourAt;
    [NotCopied] private Vector2? _boxSize;

    /// <summary>The packet is on its way into a hole or home from one.</summary>
    public bool IsPlanting => _planting;

    public override void LateUpdate()
    {
        // The drag controller drops in its update, so by now a let-go packet is back on gravity, on its own.
        var carried = DragAndDropOrlo.Instance?.draggedObject == Object;
        if (carried == _carried)
            return;
        _carried = carried;
        _move?.Kill();
        _move = null;
        _planting = false;
        if (!carried)
            LetGo();
    }

    public override void OnDisable()
    {
        // Leaving the room part-way: the packet is kept at its place or where its drop ends, not in the air.
        var move = _move;
        _move = null;
        if (_planting)
        {
            move?.Kill();
            Arrive();
        }
        else
        {
            move?.Kill(complete: true);
        }
    }

    private void LetGo()
    {
        if (GetComponent<BoxCollider>() is not { Enabled: true } box || GetComponent<RigidBody>() is not { } body)
            return;
        var b = box.Bounds;
        var ground = GroundBelow(b);
        var bottom = ground?.Top ?? (b.Min.Y - LookDown);
        if (HoleBelow(b, bottom) is { } hole)
        {
            Hold(body, box);
            Plant(b, hole);
            return;
        }

        // Nothing under it to land on: left to the physics, like any loose thing.
        if (ground is not { } g)
            return;
        Hold(body, box);
        var restY = g.Top + b.Extents.Y;
        var x = ClearSpot(b, restY, g) ?? b.Center.X;
        var slide = Math.Abs(x - b.Center.X) < 1e-4f ? 0f : SlideSeconds * Math.Clamp(Math.Abs(x - b.Center.X) / b.Size.X, 1f, 3f);
        Move(b, new Vector2(b.Center.X, restY), new Vector2(x, restY), slide, Land);
    }

    // Off the physics while it moves by itself: no gravity, and a box that passes through what it meets.
    private static void Hold(RigidBody body, BoxCollider box)
    {
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        box.IsTrigger = true;
    }

    // Drops straight down to the hole (the hole sees it come in and takes its colour), pours, then hops home.
    private void Plant(Bounds2D b, Bounds2D hole)
    {
        _planting = true;
        var into = new Vector2(b.Center.X, Math.Min(b.Center.Y, hole.Center.Y));
        Move(b, into, into, 0f, Pour);
    }

    private void Pour()
    {
        // Tipped, the box would reach the holes beside this one; a narrower one stays in this hole only, and keeps
        // it there long enough for the hole to take the colour if the packet only now dropped in.
        if (GetComponent<BoxCollider>() is { } box)
        {
            _boxSize ??= box.Size;
            box.Size = _boxSize.Value with { X = _boxSize.Value.X * PourNarrowing };
        }

        GetComponent<AudioSource>()?.Play();
        if (seeds is { Object.IsDestroyed: false })
            seeds.Play();
        _pourAt = Transform.LocalPosition;
        _time = 0f;
        var total = PourSeconds + FlySeconds;
        _move = World.Tweens.DoValue(() => _time, HopStep, total, total, this).SetEase(Ease.Linear).OnComplete(Arrive);
    }

    // The pour tips the packet over the hole; the hop carries it home in an arc while it straightens up.
    private void HopStep(float time)
    {
        _time = time;
        if (time < PourSeconds)
        {
            Transform.LocalRotation = PourAngle * Easing.Evaluate(Ease.OutQuad, time / (PourSeconds * 0.5f));
            return;
        }

        // No box on the way home: passing over the other holes must not sow them.
        if (GetComponent<BoxCollider>() is { Enabled: true } box)
            box.Enabled = false;
        var k = Math.Clamp((time - PourSeconds) / FlySeconds, 0f, 1f);
        var along = Vector3.Lerp(_pourAt, myPosition, Easing.Evaluate(Ease.InOutSine, k));
        Transform.LocalPosition = along + new Vector3(0f, HopHeight * MathF.Sin(MathF.PI * k), 0f);
        Transform.LocalRotation = PourAngle * (1f - Easing.Evaluate(Ease.OutQuad, k));
    }

    private void Arrive()
    {
        _planting = false;
        Transform.LocalPosition = myPosition;
        Transform.LocalRotation = 0f;

        // At its place on the lawn it is passed through: a thing let go beside it never shoves it away.
        Settle(gravity: 0f, passedThrough: true);
    }

    private void Land() => Settle(gravity: 1f, passedThrough: false);

    private void Settle(float gravity, bool passedThrough)
    {
        if (GetComponent<BoxCollider>() is { } box)
        {
            (box.Enabled, box.IsTrigger) = (true, passedThrough);
            if (_boxSize is { } size)
                box.Size = size;
        }

        if (GetComponent<RigidBody>() is { } body)
            (body.GravityScale, body.Velocity) = (gravity, Vector2.Zero);
    }

    // Falls as a dropped thing does from its box's centre to <paramref name="down"/>, then slides to
    // <paramref name="along"/> over <paramref name="slideSeconds"/>; world units, box centres.
    private void Move(Bounds2D b, Vector2 down, Vector2 along, float slideSeconds, Action done)
    {
        var offset = new Vector2(Transform.Position.X, Transform.Position.Y) - b.Center;
        (_from, _to) = (b.Center + offset, along + offset);
        var drop = Math.Max(0f, b.Center.Y - down.Y);
        _fallSeconds = MathF.Sqrt(2f * drop / MathF.Max(1e-3f, -World.Physics.Gravity.Y));
        var total = _fallSeconds + slideSeconds;
        if (total <= 0f)
        {
            done();
            return;
        }

        var landY = down.Y + offset.Y;
        _time = 0f;
        _move = World.Tweens.DoValue(() => _time, t =>
        {
            _time = t;
            var p = Transform.Position;
            if (t < _fallSeconds)
            {
                var k = t / _fallSeconds;
                Transform.Position = new Vector3(_from.X, _from.Y + ((landY - _from.Y) * k * k), p.Z);
                return;
            }

            var s = slideSeconds <= 0f ? 1f : Easing.Evaluate(Ease.OutQuad, (t - _fallSeconds) / slideSeconds);
            Transform.Position = new Vector3(_from.X + ((_to.X - _from.X) * s), landY, p.Z);
        }, total, total, this).SetEase(Ease.Linear).OnComplete(done);
    }

    // The topmost planting hole straight below the packet (or around it) above the ground; the nearest in x of equals.
    private Bounds2D? HoleBelow(Bounds2D b, float bottom)
    {
        var height = b.Max.Y - bottom;
        var column = new Vector2(b.Center.X, bottom + (height / 2f));
        Bounds2D? best = null;
        foreach (var c in World.Physics.OverlapBox(column, new Vector2(b.Size.X * 0.98f, height)))
        {
            if (c.GetComponent<shower_actions>() is null)
                continue;
            var hole = c.Bounds;
            if (best is not { } other || hole.Max.Y > other.Max.Y + 1e-4f
                || (MathF.Abs(hole.Max.Y - other.Max.Y) <= 1e-4f && MathF.Abs(hole.Center.X - b.Center.X) < MathF.Abs(other.Center.X - b.Center.X)))
                best = hole;
        }

        return best;
    }

    private readonly record struct Ground(float Top, float Left, float Right);

    // The highest solid ground ("surface") under the packet's bottom.
    private Ground? GroundBelow(Bounds2D b)
    {
        var probe = new Vector2(b.Center.X, b.Min.Y - (LookDown / 2f));
        Ground? best = null;
        foreach (var c in World.Physics.OverlapBox(probe, new Vector2(b.Size.X * 0.5f, LookDown)))
        {
            // A ground it sank into a little, let go low, still counts; it is put back on top.
            if (!c.Object.CompareTag("surface") || c.IsTrigger || c.Bounds.Max.Y > b.Center.Y)
                continue;
            if (best is not { } other || c.Bounds.Max.Y > other.Top)
                best = new Ground(c.Bounds.Max.Y, c.Bounds.Min.X, c.Bounds.Max.X);
        }

        return best;
    }

    // Along the ground, nearest first: where the packet covers no other loose thing and no prop that answers
    // taps, and still lies wholly on that ground. Null where no such spot is near.
    private float? ClearSpot(Bounds2D b, float restY, Ground ground)
    {
        var props = TappableProps();
        if (!InTheWay(b.Center.X, restY, b, props))
            return b.Center.X;
        var step = b.Size.X / SearchSteps;
        for (var k = 1; k <= SearchWidths * SearchSteps; k++)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var x = b.Center.X + (side * k * step);
                if (x - b.Extents.X >= ground.Left && x + b.Extents.X <= ground.Right && !InTheWay(x, restY, b, props))
                    return x;
            }
        }

        return null;
    }

    private bool InTheWay(float x, float y, Bounds2D b, List<Bounds2D> props)
    {
        var size = b.Size * 0.96f;
        var at = new Vector2(x, y);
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
}
