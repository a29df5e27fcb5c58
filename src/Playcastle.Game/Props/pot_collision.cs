using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Props;

/// <summary>The magic pot: a bottle poured over it and taken away colours its brew, or makes it fizz.</summary>
public sealed class pot_collision : Behaviour
{
    public const string ReactionKey = "Chemical Reaction";

    /// <summary>The colour each of the four colouring bottles gives the brew (8-bit red, green, blue, alpha).</summary>
    public static readonly IReadOnlyDictionary<string, Color> BottleColours = new Dictionary<string, Color>
    {
        ["b1"] = new Color(67 / 255f, 28 / 255f, 132 / 255f),
        ["b2"] = new Color(150 / 255f, 34 / 255f, 132 / 255f),
        ["b3"] = new Color(129 / 255f, 26 / 255f, 40 / 255f),
        ["b4"] = new Color(111 / 255f, 135 / 255f, 35 / 255f),
    };

    public ParticleEffect? acid;
    public ParticleEffect? react;

    public override void OnTriggerExit2D(BoxCollider other)
    {
        var name = other.Object.Name;
        if (name is "b11" or "b22" or "b33")
        {
            AchievementUpdater.Instance?.Add(ReactionKey, 50);
            react?.Play();
            react?.GetComponent<AudioSource>()?.Play();
        }
        else if (BottleColours.TryGetValue(name, out var colour))
        {
            AchievementUpdater.Instance?.Add(ReactionKey, 50);
            acid?.GetComponent<AudioSource>()?.Play();
            if (acid is null)
                return;
            acid.StartColor = colour;
            if (acid.Transform.ChildCount > 0 && acid.Transform.GetChild(0).Object.GetComponent<ParticleEffect>() is { } inner)
                inner.StartColor = colour;
        }
    }
}
