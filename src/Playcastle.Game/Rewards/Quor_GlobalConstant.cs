namespace Playcastle.Game.Rewards;

/// <summary>Counters that live for one run of the app and are never stored.</summary>
public static class Quor_GlobalConstant
{
    /// <summary>Complete achievements waiting to be claimed: the number on the achievements badge.</summary>
    public static int notificationCount;
}
