using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Rewards;

/// <summary>
/// A gift item: hidden (or under its cover <see cref="gb"/>) until the gift box gives it, then shown for
/// good; its unlocked state is stored under its own key <see cref="savestring"/>.
/// </summary>
public sealed class itemchk : Behaviour
{
    public const string GlowName = "gift_p";

    public string savestring = "";

    /// <summary>The cover shown instead of the item while it is locked.</summary>
    public SceneObject? gb;

    public override void Start() => Apply();

    public override void Update()
    {
        if (!ItemUnlocked())
            return;
        if (gb is { ActiveSelf: true })
            gb.SetActive(false);
    }

    public bool ItemUnlocked() => savestring.Length > 0 && World.Store.GetInt(savestring, 0) == 1;

    public void unlock()
    {
        if (savestring.Length == 0)
        {
            Log.Warning($"gift item '{Name}' has no store key: it cannot stay unlocked");
            return;
        }

        World.Store.SetInt(savestring, 1);
        World.Store.Save();
        Apply();
    }

    private void Apply()
    {
        if (!ItemUnlocked())
        {
            gb?.SetActive(true);
            Object.SetActive(false);
            return;
        }

        gb?.SetActive(false);
        Object.SetActive(true);
        if (Transform.ChildCount > 0 && Transform.GetChild(0).Object is { Name: GlowName } glow)
            glow.GetComponent<ParticleEffect>()?.Play();
    }
}
