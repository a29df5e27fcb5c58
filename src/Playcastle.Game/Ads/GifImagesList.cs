namespace Playcastle.Game.Ads;

/// <summary>An entry of the animated cross-promotion: an app and its picture frames.</summary>
public sealed class GifImagesList
{
    public GifImagesList(string bundleId, string name)
    {
        this.bundleId = bundleId;
        this.name = name;
    }

    public string bundleId;

    public string name;

    /// <summary>The frames, as picture names or files of the promotion.</summary>
    public List<string> m_gifTextureList = [];
}
