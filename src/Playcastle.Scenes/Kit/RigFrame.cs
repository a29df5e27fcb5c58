using System.Numerics;

namespace Playcastle.Scenes.Kit;

/// <summary>Where the parts of a character of one size class lie, in its own units from the pivot (y up), as the art is drawn.</summary>
public sealed record RigFrame(Box RootCollider, Box BodyCollider, Box Face, Vector2 Hand1, Vector2 Hand2, Box Hat, Box Mask, float Soles)
{
    public static readonly RigFrame Adult = new(
        new Box(0f, -6f, 210f, 485f), new Box(0f, -94f, 140f, 309f), new Box(0f, 150f, 160f, 120f),
        new Vector2(-115f, 24f), new Vector2(115f, 24f), new Box(0f, 232f, 170f, 80f), new Box(0f, 160f, 150f, 64f), -249f);

    public static readonly RigFrame Child = new(
        new Box(0f, -11f, 190f, 466f), new Box(0f, -98f, 128f, 292f), new Box(0f, 130f, 176f, 130f),
        new Vector2(-97f, 71f), new Vector2(97f, 71f), new Box(0f, 216f, 170f, 80f), new Box(0f, 140f, 160f, 70f), -244f);

    public static readonly RigFrame Wolf = Adult with { Face = new Box(0f, 150f, 176f, 140f), Mask = new Box(0f, 172f, 160f, 64f) };

    public static RigFrame Of(string sizeClass) => sizeClass switch
    {
        "child" => Child,
        "wolf" => Wolf,
        _ => Adult,
    };
}
