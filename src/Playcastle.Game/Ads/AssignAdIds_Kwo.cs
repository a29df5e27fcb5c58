using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;

namespace Playcastle.Game.Ads;

/// <summary>
/// The in-house banner facade and its settings. The banner is a small in-game strip drawn by the game
/// itself: nothing is fetched, nothing leaves the machine, and tapping it does nothing. The links are
/// settings (remote settings may override them) and every one is opened only through the parental gate.
/// </summary>
public sealed class AssignAdIds_Kwo : Behaviour
{
    public static AssignAdIds_Kwo? Instance;

    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;

    public string privacypolicy = "";

    public string moreGames = "";

    public string rates_us = "";

    /// <summary>The strip shown while the banner is up.</summary>
    public SceneObject? bannerStrip;

    /// <summary>
    /// Where the strip sits: at the top in the splash, the menu and the castle map (whose bottom is the road the
    /// characters stand on), at the bottom of the rooms, over the front ledge below their floors; the rooms' top
    /// holds the home button, stars and trophy.
    /// </summary>
    public float menuStripY = 488f;

    public float playStripY = -492f;

    /// <summary>Build index of the castle map.</summary>
    public const int MapIndex = 2;

    /// <summary>The banner has been asked for and not hidden since.</summary>
    public bool bannerRequested;

    /// <summary>The interstitial entry (found on this object when not set).</summary>
    public AdsCaller_Kwo? adCaller;

    public AdsCaller_Kwo? AdCaller => adCaller ??= GetComponent<AdsCaller_Kwo>();

    public override void Awake()
    {
        if (Instance is null || Instance.Object.IsDestroyed)
            Instance = this;
        ReadSettings();
        bannerStrip?.SetActive(false);
    }

    public override void Start()
    {
        World.DontDestroyOnLoad(Object);
        World.Scenes.SceneActivated += PlaceStrip;
    }

    public override void OnDestroy() => World.Scenes.SceneActivated -= PlaceStrip;

    public void ShowBanner()
    {
        bannerRequested = true;
        if (bannerStrip is null)
            return;
        PlaceStrip(World.ActiveScene);
        bannerStrip.SetActive(showBanner == ShowBannerEnum.showBanner);
    }

    /// <summary>An interstitial request: the scene's dark fade, and no third-party ad.</summary>
    public void CallInterstitialAd(Adspref adspref, int tempOneToOne)
    {
        AdCaller?.CallingAdsThroughAssignIds(adspref, tempOneToOne);
    }

    public void HideBanner()
    {
        bannerRequested = false;
        bannerStrip?.SetActive(false);
    }

    /// <summary>The banner strip is on screen.</summary>
    public bool IsBannerShown => bannerStrip is { ActiveInHierarchy: true };

    /// <summary>A banner asked for just before a scene change (the loading screen does so) moves to its place in the new scene.</summary>
    private void PlaceStrip(Scene scene)
    {
        if (bannerStrip is null)
            return;
        var t = bannerStrip.Transform;
        t.LocalPosition = t.LocalPosition with { Y = scene.BuildIndex > MapIndex ? playStripY : menuStripY };
    }

    private void ReadSettings()
    {
        var settings = World.Services.RemoteSettings;
        privacypolicy = settings.GetString(nameof(privacypolicy), privacypolicy);
        moreGames = settings.GetString(nameof(moreGames), moreGames);
        rates_us = settings.GetString(nameof(rates_us), rates_us);
        var show = settings.GetString(nameof(showBanner), "");
        if (show == "0")
            showBanner = ShowBannerEnum.hideBanner;
        else if (show == "1")
            showBanner = ShowBannerEnum.showBanner;
    }
}
