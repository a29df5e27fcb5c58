using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Save;

/// <summary>
/// The room's outfit catalogue: standing outfit sprites by name, and for the named outfits of the cast
/// their seated sprite (36, by the pairing of outfit families) and the sleeves of the men's and boys'
/// outfits that have their own arms (13).
/// </summary>
public sealed class SpriteSaver_dress : Behaviour
{
    public const int SittingCount = 36;
    public const int ArmCount = 13;

    public static SpriteSaver_dress? Saver;

    /// <summary>Outfit families: name, the numbers of the row, its first seated index and first arm index (none without arms of its own).</summary>
    public static readonly (string Family, int First, int Last, int Sitting, int? Arms)[] Pairing =
    [
        ("child", 1, 5, 0, null),
        ("king", 1, 4, 5, 0),
        ("oldking", 1, 5, 9, 4),
        ("frog", 1, 5, 14, null),
        ("prince", 1, 4, 19, 9),
        ("prince", 5, 5, 23, null),
        ("princess", 1, 7, 24, null),
        ("queen", 1, 5, 31, null),
    ];

    public Sprite?[] AllSprites = [];
    public Sprite?[] Allsittingsprites = new Sprite?[SittingCount];
    public Sprite?[] leftarm = new Sprite?[ArmCount];
    public Sprite?[] rightarm = new Sprite?[ArmCount];
    public Sprite? temp;
    public Sprite? temp1;

    /// <summary>The current catalogue of that world; one destroyed with its scene counts as absent.</summary>
    public static SpriteSaver_dress? Current(World world) => Saver is { } s && !s.Object.IsDestroyed && s.World == world ? s : null;

    public override void Awake() => Saver = this;

    /// <summary>The standing sprite of that exact name (kept in <see cref="temp"/>), with its seated sprite in <see cref="temp1"/>.</summary>
    public Sprite? GetSprite(string SpriteName)
    {
        temp = null;
        temp1 = null;
        foreach (var sprite in AllSprites)
        {
            if (sprite is null || !string.Equals(sprite.Name, SpriteName, StringComparison.Ordinal))
                continue;
            temp = sprite;
            if (SittingIndex(SpriteName) is { } i && i < Allsittingsprites.Length)
                temp1 = Allsittingsprites[i];
            return temp;
        }

        return null;
    }

    /// <summary>The seated result of the last lookup; the name is not looked at.</summary>
    public Sprite? GetSpritesitting(string SpriteName) => temp1;

    /// <summary>Index of the seated sprite of a named outfit, or null for a name outside the table.</summary>
    public static int? SittingIndex(string outfit) => Find(outfit) is { } row ? row.Sitting : null;

    /// <summary>Index of the arm sprites of a named outfit, or null when it has none.</summary>
    public static int? ArmIndex(string outfit) => Find(outfit)?.Arms;

    private static (int Sitting, int? Arms)? Find(string outfit)
    {
        foreach (var (family, first, last, sitting, arms) in Pairing)
        {
            if (!outfit.StartsWith(family, StringComparison.Ordinal))
                continue;
            var digits = outfit[family.Length..];
            if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                || n.ToString(CultureInfo.InvariantCulture) != digits || n < first || n > last)
                continue;
            return (sitting + n - first, arms is { } a ? a + n - first : null);
        }

        return null;
    }
}
