namespace Playcastle.Scenes.Sound;

/// <summary>The two lowest resonances of a vowel in Hz, which is most of what makes it sound like itself.</summary>
internal readonly record struct Vowel(double F1, double F2)
{
    public static readonly Vowel A = new(850, 1350);
    public static readonly Vowel E = new(500, 1900);
    public static readonly Vowel I = new(320, 2400);
    public static readonly Vowel O = new(550, 900);
    public static readonly Vowel U = new(350, 750);

    public static Vowel Lerp(Vowel a, Vowel b, double t) => new(a.F1 + ((b.F1 - a.F1) * t), a.F2 + ((b.F2 - a.F2) * t));

    /// <summary>The vowel at <paramref name="u"/> (0 to 1) along a path of vowels spaced evenly.</summary>
    public static Vowel Along(Vowel[] path, double u)
    {
        if (path.Length == 1)
            return path[0];
        var x = Math.Clamp(u, 0, 1) * (path.Length - 1);
        var i = Math.Min((int)x, path.Length - 2);
        return Lerp(path[i], path[i + 1], x - i);
    }
}
