using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Shell.Menus;

/// <summary>
/// The main menu: the banner is asked for, the welcome voice plays once per run of the app, and the
/// menu character's mouth changes picture every 3 s.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>How many times the welcome has played in this run.</summary>
    public static int playSound;

    public AudioSource? welcomeSound;

    /// <summary>The mouth of the menu's character.</summary>
    public Image? femaleLips;

    public List<Sprite> lipsCollection = [];

    public int lipsCount;

    public override void OnEnable()
    {
        World.Find("Loading123")?.SetActive(false);
    }

    public override void Start()
    {
        AssignAdIds_Kwo.Instance?.ShowBanner();
        Quor_GameData.Instance?.chk_lastsibling();
        World.Pointer.MultiTouchEnabled = false;
        if (playSound == 0)
        {
            welcomeSound?.Play();
            playSound++;
        }

        Invoke(nameof(ChangeLips), 3f);
    }

    public void ChangeLips()
    {
        if (femaleLips is null || femaleLips.Object.IsDestroyed || lipsCollection.Count == 0)
            return;
        lipsCount++;
        if (lipsCount >= lipsCollection.Count)
            lipsCount = 0;
        femaleLips.Sprite = lipsCollection[lipsCount];
        femaleLips.SetNativeSize();
        Invoke(nameof(ChangeLips), 3f);
    }

    /// <summary>Hides the banner.</summary>
    public void btnscale() => AssignAdIds_Kwo.Instance?.HideBanner();
}
