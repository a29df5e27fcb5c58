using System.Numerics;

namespace Playcastle.Engine.Physics;

/// <summary>
/// A collider's box carried into world space: a centre and the images of its two half-axes. Under a
/// rotated, non-uniformly scaled parent the image is a parallelogram, so every test here works on the
/// two edge directions rather than assuming right angles.
/// </summary>
internal readonly struct BoxShape
{
    public readonly Vector2 Center;
    public readonly Vector2 HalfX;
    public readonly Vector2 HalfY;

    /// <summary>Shape flags: turned away from the world axes; without right angles (sheared or flat).</summary>
    public const byte Turned = 1;

    public const byte Skewed = 2;

    // The half-axes as unit directions and lengths, and whether they stand at right angles, so that the
    // separating-axis test of two such boxes needs no square roots.
    private readonly Vector2 _unitX;
    private readonly Vector2 _unitY;
    private readonly float _lengthX;
    private readonly float _lengthY;
    private readonly byte _class;

    public BoxShape(Vector2 center, Vector2 halfX, Vector2 halfY)
    {
        Center = center;
        HalfX = halfX;
        HalfY = halfY;
        _lengthX = halfX.Length();
        _lengthY = halfY.Length();
        _unitX = _lengthX > 1e-12f ? halfX / _lengthX : Vector2.Zero;
        _unitY = _lengthY > 1e-12f ? halfY / _lengthY : Vector2.Zero;
        var rightAngled = _lengthX > 1e-12f && _lengthY > 1e-12f && MathF.Abs(Vector2.Dot(_unitX, _unitY)) < 1e-5f;
        _class = (byte)((halfX.Y == 0 && halfY.X == 0 ? 0 : Turned) | (rightAngled ? 0 : Skewed));
    }

    private BoxShape(in BoxShape shape, Vector2 center)
    {
        this = shape;
        Center = center;
    }

    /// <summary>The box of half-size <paramref name="half"/> around <paramref name="offset"/>, carried by <paramref name="m"/>.</summary>
    public static BoxShape FromLocal(in Matrix3x2 m, Vector2 offset, Vector2 half)
    {
        var hx = half.X;
        var hy = half.Y;
        return new BoxShape(
            Vector2.Transform(offset, m),
            new Vector2(m.M11 * hx, m.M12 * hx),
            new Vector2(m.M21 * hy, m.M22 * hy));
    }

    public bool IsAxisAligned => (_class & Turned) == 0;

    /// <summary>Its <see cref="Turned"/> and <see cref="Skewed"/> flags; a pair needs the test for both shapes' flags together.</summary>
    public byte Class => _class;

    public Bounds2D Bounds
    {
        get
        {
            var e = new Vector2(MathF.Abs(HalfX.X) + MathF.Abs(HalfY.X), MathF.Abs(HalfX.Y) + MathF.Abs(HalfY.Y));
            return new Bounds2D(Center - e, Center + e);
        }
    }

    public BoxShape Translate(Vector2 by) => new(this, Center + by);

    /// <summary>Edges count as inside; a box with no area contains nothing.</summary>
    public bool Contains(Vector2 point)
    {
        if (!ToLocal(point - Center, out var u, out var v))
            return false;
        const float edge = 1f + 1e-5f;
        return MathF.Abs(u) <= edge && MathF.Abs(v) <= edge;
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> first touches
    /// the box, within <paramref name="maxDistance"/>; 0 when the origin is inside.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = Vector2.Zero;
        if (!ToLocal(origin - Center, out var ou, out var ov) || !ToLocal(direction, out var du, out var dv))
            return false;

        // Slabs |u| <= 1 and |v| <= 1 in the box's own coordinates; the ray parameter is the same there.
        var enter = 0f;
        var exit = maxDistance;
        var enterAxis = 0;
        var enterSign = 0f;
        if (!Slab(ou, du, ref enter, ref exit, 1, ref enterAxis, ref enterSign)
            || !Slab(ov, dv, ref enter, ref exit, 2, ref enterAxis, ref enterSign))
            return false;

        distance = enter;
        if (enterAxis != 0)
        {
            // The face crossed is spanned by the other half-axis; its normal points away from the centre.
            var (along, across) = enterAxis == 1 ? (HalfX, HalfY) : (HalfY, HalfX);
            var n = new Vector2(-across.Y, across.X);
            if (Vector2.Dot(n, along) * enterSign < 0)
                n = -n;
            normal = Vector2.Normalize(n);
        }

        return true;
    }

    /// <summary>
    /// Separating-axis test. Returns the smallest depth over the edge normals of both boxes (negative:
    /// the gap between them) and the unit normal along which <paramref name="a"/> leaves <paramref name="b"/>.
    /// </summary>
    public static float Penetration(in BoxShape a, in BoxShape b, out Vector2 normal) => Penetration(a, b, Vector2.Zero, out normal);

    /// <summary>As <see cref="Penetration(in BoxShape, in BoxShape, out Vector2)"/> with <paramref name="b"/> moved by <paramref name="shift"/>.</summary>
    public static float Penetration(in BoxShape a, in BoxShape b, Vector2 shift, out Vector2 normal)
    {
        var flags = a._class | b._class;
        if ((flags & Turned) == 0)
            return AxisAlignedPenetration(a, b, shift, out normal);
        if ((flags & Skewed) == 0)
            return OrientedPenetration(a, b, shift, out normal);
        return SlantedPenetration(a, b.Translate(shift), out normal);
    }

    /// <summary><see cref="Penetration(in BoxShape, in BoxShape, Vector2, out Vector2)"/> for two axis-aligned boxes.</summary>
    public static float AxisAlignedPenetration(in BoxShape a, in BoxShape b, Vector2 shift, out Vector2 normal)
    {
        var ba = a.Bounds;
        var bb = b.Bounds.Translate(shift);
        var right = bb.Max.X - ba.Min.X;
        var left = ba.Max.X - bb.Min.X;
        var up = bb.Max.Y - ba.Min.Y;
        var down = ba.Max.Y - bb.Min.Y;
        var dx = MathF.Min(right, left);
        var dy = MathF.Min(up, down);

        // Leave rightwards / upwards on a tie, and along y when both ways are as short.
        if (dy <= dx)
        {
            normal = new Vector2(0f, up <= down ? 1f : -1f);
            return dy;
        }

        normal = new Vector2(right <= left ? 1f : -1f, 0f);
        return MathF.Min(dx, dy);
    }

    private static float SlantedPenetration(in BoxShape a, in BoxShape b, out Vector2 normal)
    {
        var best = float.PositiveInfinity;
        normal = Vector2.UnitY;
        TestAxis(a, b, a.HalfX, ref best, ref normal);
        TestAxis(a, b, a.HalfY, ref best, ref normal);
        TestAxis(a, b, b.HalfX, ref best, ref normal);
        TestAxis(a, b, b.HalfY, ref best, ref normal);
        if (float.IsPositiveInfinity(best))
            return AxisAlignedPenetration(a, b, Vector2.Zero, out normal);
        return best;
    }

    /// <summary>Two boxes with right angles: each one's axes are the other's edge normals; the first smallest depth wins.</summary>
    private static float OrientedPenetration(in BoxShape a, in BoxShape b, Vector2 shift, out Vector2 normal)
    {
        var t = b.Center + shift - a.Center;
        var xx = MathF.Abs(Vector2.Dot(a._unitX, b._unitX));
        var xy = MathF.Abs(Vector2.Dot(a._unitX, b._unitY));
        var yx = MathF.Abs(Vector2.Dot(a._unitY, b._unitX));
        var yy = MathF.Abs(Vector2.Dot(a._unitY, b._unitY));

        var best = float.PositiveInfinity;
        normal = Vector2.UnitY;
        Overlap(a._unitX, a._lengthX + (b._lengthX * xx) + (b._lengthY * xy), t, ref best, ref normal);
        Overlap(a._unitY, a._lengthY + (b._lengthX * yx) + (b._lengthY * yy), t, ref best, ref normal);
        Overlap(b._unitX, b._lengthX + (a._lengthX * xx) + (a._lengthY * yx), t, ref best, ref normal);
        Overlap(b._unitY, b._lengthY + (a._lengthX * xy) + (a._lengthY * yy), t, ref best, ref normal);
        return best;
    }

    /// <summary>Along a unit axis the boxes overlap by their summed reach less the distance of their centres.</summary>
    private static void Overlap(Vector2 axis, float reach, Vector2 between, ref float best, ref Vector2 normal)
    {
        var d = Vector2.Dot(between, axis);
        var depth = reach - MathF.Abs(d);
        if (depth < best)
        {
            best = depth;

            // The other box lies ahead along the axis when d > 0, so this one leaves backwards.
            normal = d > 0 ? -axis : axis;
        }
    }

    private static void TestAxis(in BoxShape a, in BoxShape b, Vector2 edge, ref float best, ref Vector2 normal)
    {
        // The normal of an edge along `edge`; a box with no extent that way gives no axis.
        var axis = new Vector2(-edge.Y, edge.X);
        var length = axis.Length();
        if (length < 1e-12f)
            return;
        axis /= length;
        a.Project(axis, out var aMin, out var aMax);
        b.Project(axis, out var bMin, out var bMax);
        var forward = bMax - aMin;
        var backward = aMax - bMin;
        var (depth, n) = forward <= backward ? (forward, axis) : (backward, -axis);
        if (depth < best)
        {
            best = depth;
            normal = n;
        }
    }

    private void Project(Vector2 axis, out float min, out float max)
    {
        var c = Vector2.Dot(Center, axis);
        var r = MathF.Abs(Vector2.Dot(HalfX, axis)) + MathF.Abs(Vector2.Dot(HalfY, axis));
        min = c - r;
        max = c + r;
    }

    private bool ToLocal(Vector2 d, out float u, out float v)
    {
        // Solve d = u * HalfX + v * HalfY.
        var det = (HalfX.X * HalfY.Y) - (HalfY.X * HalfX.Y);
        if (MathF.Abs(det) < 1e-20f || !float.IsFinite(det))
        {
            u = v = 0;
            return false;
        }

        u = ((d.X * HalfY.Y) - (HalfY.X * d.Y)) / det;
        v = ((HalfX.X * d.Y) - (d.X * HalfX.Y)) / det;
        return true;
    }

    private static bool Slab(float o, float d, ref float enter, ref float exit, int axis, ref int enterAxis, ref float enterSign)
    {
        if (MathF.Abs(d) < 1e-12f)
            return MathF.Abs(o) <= 1f + 1e-5f;
        var t1 = (-1f - o) / d;
        var t2 = (1f - o) / d;
        var sign = -1f;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            sign = 1f;
        }

        if (t1 > enter)
        {
            enter = t1;
            enterAxis = axis;
            enterSign = sign;
        }

        exit = Math.Min(exit, t2);
        return enter <= exit;
    }
}
