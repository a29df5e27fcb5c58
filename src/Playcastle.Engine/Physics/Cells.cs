namespace Playcastle.Engine.Physics;

/// <summary>
/// The square cells boxes are filed by, and the tests the broadphase makes on them. Coordinates are
/// clamped to 16 bits each, so anything farther out shares the outermost cells.
/// </summary>
internal static class Cells
{
    /// <summary>Boxes covering more cells than this are compared directly instead of being filed.</summary>
    public const long MaxPerBox = 64;

    /// <summary>Entry flags: the cell is in the box's first column, its first row; both: where it begins.</summary>
    public const int FirstColumn = 1;

    public const int FirstRow = 2;

    private const int Limit = short.MaxValue;

    public static int Of(float v, float inverseCell) => (int)Math.Clamp(MathF.Floor(v * inverseCell), -Limit, Limit);

    public static long Count(Bounds2D b, float inverseCell) =>
        ((long)Of(b.Max.X, inverseCell) - Of(b.Min.X, inverseCell) + 1) * ((long)Of(b.Max.Y, inverseCell) - Of(b.Min.Y, inverseCell) + 1);

    public static int Key(int cx, int cy) => (cx << 16) | (cy & 0xFFFF);

    public static int ColumnOf(int key) => key >> 16;

    public static int RowOf(int key) => (short)(key & 0xFFFF);

    public static int Flags(int cx, int cy, int cx0, int cy0) => (cx == cx0 ? FirstColumn : 0) | (cy == cy0 ? FirstRow : 0);

    /// <summary>
    /// Two overlapping boxes meet in every cell both cover but are reported once, in the cell where their
    /// overlap begins. Cells grow with the coordinate, so that is the shared cell lying in the first column
    /// of one of them and in the first row of one of them, which their entries' flags tell.
    /// </summary>
    public static bool MeetHere(int flags, int otherFlags) => (flags | otherFlags) == (FirstColumn | FirstRow);

    /// <summary>Edges count, as for <see cref="Bounds2D.Overlaps"/>, but without a branch per comparison.</summary>
    public static bool Overlap(in Bounds2D a, in Bounds2D b) =>
        (a.Min.X <= b.Max.X) & (b.Min.X <= a.Max.X) & (a.Min.Y <= b.Max.Y) & (b.Min.Y <= a.Max.Y);
}
