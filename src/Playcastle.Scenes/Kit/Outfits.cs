/*
 * Builds the outfit table once, when the class is first used, and finds outfits in it by exact
 * name, giving null for an unknown one.
 */
namespace Playcastle.Scenes.Kit;

/// <summary>Every named outfit in the order of the outfit catalogue (seated sprites 0 to 35, arm sprites 0 to 12).</summary>
public static class Outfits
{
    public static readonly Outfit[] All = Build();

    public static Outfit? Find(string name) => Array.Find(All, o => o.Name == name);

    private static Outfit[] Build()
    {
        var list = new List<Outfit>();
        // Both indexes are counts taken before the outfit is added, so order matters: after five
        // "child" outfits, king1 gets seated index 5 and arm index 0.
        void Family(string family, string cls, int count, bool arms)
        {
            for (var n = 1; n <= count; n++)
                list.Add(new Outfit($"{family}{n}", cls, list.Count, arms ? ArmCount(list) : null));
        }

        Family("child", "child", 5, false);
        Family("king", "adult", 4, true);
        Family("oldking", "adult", 5, true);
        Family("frog", "adult", 5, false);
        Family("prince", "child", 4, true);
        // Has no arm sprites, so it stays outside the armed family.
        list.Add(new Outfit("prince5", "child", list.Count, null));
        Family("princess", "child", 7, false);
        Family("queen", "adult", 5, false);
        return [.. list];
    }

    private static int ArmCount(List<Outfit> list) => list.Count(o => o.ArmIndex is not null);
}
