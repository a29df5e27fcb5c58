namespace Playcastle.Game.Ads;

/// <summary>One app of the cross-promotion descriptor.</summary>
public sealed class AppItem
{
    public string AppTitle = "";

    public string IconUrl = "";

    public string Id = "";
}
