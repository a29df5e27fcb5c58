using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rewards;

/// <summary>One achievement of the panel: what progress is added under, how it is shown, and the points it needs.</summary>
public sealed class Achievement
{
    /// <summary>The name progress is added and stored under.</summary>
    public string Key = "";

    /// <summary>Display name; also forms the claim key.</summary>
    public string Name = "";

    public string Description = "";

    public Sprite? IconIncomplete;

    public Sprite? IconComplete;

    public int RewardPoints;

    public float TargetProgress;
}
