using Playcastle.Engine.Core;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Shell.Menus;

/// <summary>
/// The menu's parent-facing controls: the data-protection panel until it has been acknowledged once,
/// the back key that opens the rate-us or exit panel and closes it again, the exit button, and the three
/// links, each behind the parental gate.
/// </summary>
public sealed class MainMenuButtons_Kwo : Behaviour
{
    public const string PrivacyKey = "privacy";
    public const string RateUsKey = "rateus";

    public SceneObject? ExistPanel;

    public SceneObject? RateUs;

    public SceneObject? GDPRPanel;

    /// <summary>A panel is open: the next back key closes instead of opening.</summary>
    public bool ispanel;

    public override void Start()
    {
        try
        {
            if (World.Store.GetInt(PrivacyKey, 0) == 0)
            {
                GDPRPanel!.SetActive(true);
                ispanel = true;
            }
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, "function not set");
        }
    }

    public override void Update()
    {
        if (!World.Pointer.BackKeyPressed)
            return;
        if (ispanel)
        {
            ClosePanel();
            return;
        }

        ispanel = true;
        if (World.Store.GetInt(RateUsKey, 0) != 0)
            ExistPanel?.SetActive(true);
        else
            RateUs?.SetActive(true);
    }

    public void ClosePanel()
    {
        try
        {
            ExistPanel!.SetActive(false);
            RateUs!.SetActive(false);
            ispanel = false;
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, "function not set");
        }
    }

    /// <summary>Leaves the game; the store is written first.</summary>
    public void ExitApplication()
    {
        World.Store.Save();
        World.Services.Device.Quit();
    }

    public void CloseGDPRPanel()
    {
        try
        {
            World.Store.SetInt(PrivacyKey, 1);
            World.Store.Save();
            GDPRPanel!.SetActive(false);
        }
        catch (Exception e)
        {
            GeneralScript.SendExceptionEmail(e.Message, "function not set");
        }
    }

    public void MoreGames() => OpenBehindGate(AssignAdIds_Kwo.Instance?.moreGames, null);

    /// <summary>Once the rate page has been opened, the back key offers the exit panel from then on.</summary>
    public void RateUsLink() => OpenBehindGate(AssignAdIds_Kwo.Instance?.rates_us, () =>
    {
        World.Store.SetInt(RateUsKey, 1);
        World.Store.Save();
    });

    /// <summary>The rate-us panel's "not now": the question has been answered, so the back key offers the exit panel from then on.</summary>
    public void NotNow()
    {
        World.Store.SetInt(RateUsKey, 1);
        ClosePanel();
    }

    public void PrivacyPolicyLink() => OpenBehindGate(AssignAdIds_Kwo.Instance?.privacypolicy, null);

    /// <summary>A parent gives the whole castle: every locked room opens without a film.</summary>
    public void UnlockEveryRoom() => GrantBehindGate(() =>
    {
        RoomUnlocks.OpenAll(World.Store);
        Log.Info("parent area: every room is open");
    });

    /// <summary>A parent puts the film rewards back: the rooms that opened through a film or the parent lock again.</summary>
    public void ShowFilmRewardsAgain() => GrantBehindGate(() =>
    {
        RoomUnlocks.LockAll(World.Store);
        Log.Info("parent area: the film rewards are back");
    });

    private void GrantBehindGate(Action granted)
    {
        if (ParentalGate.instance is not { } gate || gate.Object.IsDestroyed)
        {
            Log.Warning("no parental gate: the parent's choice is not offered");
            return;
        }

        gate.RequestGrant(granted);
    }

    private void OpenBehindGate(string? url, Action? opened)
    {
        if (ParentalGate.instance is not { } gate || gate.Object.IsDestroyed)
        {
            Log.Warning("no parental gate: the link is not offered");
            return;
        }

        gate.RequestLink(url ?? "", opened);
    }
}
