using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

/// <summary>
/// The character panel: seven family panels full of characters that slide up into view when their family
/// button in the character bar is tapped, and slide away when it is tapped again, when the bar closes or
/// when a character is dragged out. The wolf family takes part only once its task flag is stored.
/// </summary>
public sealed class ChacterPopupController : Behaviour
{
    /// <summary>Local y of an open and of a closed family panel.</summary>
    public const float OpenY = -465f;

    public const float ClosedY = -1000f;

    /// <summary>Local y of the panel background, lowered and raised.</summary>
    public const float BgLoweredY = 0f;

    public const float BgRaisedY = 110f;

    /// <summary>Stored flag (1) that makes the wolf family available.</summary>
    public const string WolfKey = "SaveTask5";

    /// <summary>Family numbers in the panel's field order; the wolf is last.</summary>
    public const int GMale = 0, GFemale = 1, Male = 2, Female = 3, Boy = 4, Girl = 5, Wolf = 6;

    public const int FamilyCount = 7;

    /// <summary>The current panel, set each time it is shown.</summary>
    public static ChacterPopupController? instance;

    public SceneObject? gmale;
    public SceneObject? gfemale;
    public SceneObject? male;
    public SceneObject? female;
    public SceneObject? boy;
    public SceneObject? girl;
    public SceneObject? wolf;

    /// <summary>The family buttons; their images stop taking taps while a panel animates.</summary>
    public List<Button> CharButtons = [];

    /// <summary>Entry 0 is the panel background, the object tagged "Bg".</summary>
    public List<SceneObject?> bgs = [];

    /// <summary>A family panel is open.</summary>
    public bool openbar;

    // Taps on each family button since it last opened or closed its panel.
    public int gmalecount;
    public int gfemalecount;
    public int malecount;
    public int femalecount;
    public int boycount;
    public int girlcount;
    public int wolfcount;

    /// <summary>The wolf family's panel and icon take part.</summary>
    public bool WolfAvailable => World.Store.GetInt(WolfKey, 0) == 1;

    /// <summary>The panel background, or none while no shown object is tagged "Bg".</summary>
    public SceneObject? Background => bgs.Count > 0 && bgs[0] is { IsDestroyed: false } bg ? bg : null;

    public override void OnEnable() => instance = this;

    public override void Start() => InvokeRepeating(nameof(find_bg), 1f, 1f);

    public override void Update() => SetBackground(World.FindWithTag("Bg"));

    public void gmale_click() => FamilyClicked(GMale);

    public void gfemale_click() => FamilyClicked(GFemale);

    public void male_click() => FamilyClicked(Male);

    public void female_click() => FamilyClicked(Female);

    public void boy_click() => FamilyClicked(Boy);

    public void girl_click() => FamilyClicked(Girl);

    public void wolf_click() => FamilyClicked(Wolf);

    public void banner_enable() => PanelBanner.Show();

    public void bannerhide() => PanelBanner.Hide();

    /// <summary>Closes every panel over half a second; the banner and the buttons come back after 1 s.</summary>
    public void DisableAllPanels()
    {
        openbar = false;
        ResetCounts(except: Wolf);
        for (var f = 0; f < Wolf; f++)
            MovePanel(f, ClosedY, 0.5f, Ease.InSine);
        if (WolfAvailable)
            MovePanel(Wolf, ClosedY, 0.5f, Ease.InSine);
        again_zero();
        Reschedule(nameof(w8_all), 1f);
    }

    /// <summary>Closes everything at once, as when a character is dragged out of the open panel.</summary>
    public void instant_disable()
    {
        openbar = false;
        PanelBanner.Show();

        // The wolf panel goes down too, available or not; it is hidden below only when available.
        for (var f = 0; f < FamilyCount; f++)
            MovePanel(f, ClosedY, 0.05f, Ease.InSine);
        CancelInvoke(nameof(bg_check));
        MoveBackground(BgLoweredY, 0.02f, 0f, Ease.Linear);
        HideOthers(except: -1);
        CancelInvoke(nameof(enable_banner));
        Invoke(nameof(enable_banner), 1f);
        Invoke(nameof(enable_banner), 2f);
    }

    /// <summary>Lowers the background; a raise still waiting to start is called off.</summary>
    public void again_zero()
    {
        CancelInvoke(nameof(bg_check));
        MoveBackground(BgLoweredY, 0.15f, 0f, Ease.Linear);
    }

    /// <summary>The family buttons stop taking taps for 0.8 s.</summary>
    public void btn_disable()
    {
        SetButtonsTakeTaps(false);
        Reschedule(nameof(btn_enable), 0.8f);
    }

    public void btn_enable() => SetButtonsTakeTaps(true);

    /// <summary>Raises the background behind the panel that is sliding up.</summary>
    public void bg_check() => MoveBackground(BgRaisedY, 0.2f, 0.2f, Ease.OutSine);

    public void w8_gmale() => HideOthers(GMale);

    public void w8_gfemale() => HideOthers(GFemale);

    public void w8_male() => HideOthers(Male);

    public void w8_female() => HideOthers(Female);

    public void w8_boy() => HideOthers(Boy);

    public void w8_girl() => HideOthers(Girl);

    public void w8_wolf() => HideOthers(Wolf);

    public void w8_all()
    {
        PanelBanner.Show();
        btn_enable();
        HideOthers(except: -1);
    }

    public void enable_banner() => PanelBanner.Show();

    /// <summary>The start-up look-up of the background, repeated until it is found.</summary>
    public void find_bg()
    {
        if (Background is not null)
        {
            CancelInvoke(nameof(find_bg));
            return;
        }

        SetBackground(World.FindWithTag("Bg"));
    }

    /// <summary>The panel of a family number, or none.</summary>
    public SceneObject? PanelOf(int family) => family switch
    {
        GMale => gmale,
        GFemale => gfemale,
        Male => male,
        Female => female,
        Boy => boy,
        Girl => girl,
        Wolf => wolf,
        _ => null,
    };

    /// <summary>The tap counter of a family number.</summary>
    public int CountOf(int family) => Count(family);

    private ref int Count(int family)
    {
        switch (family)
        {
            case GMale: return ref gmalecount;
            case GFemale: return ref gfemalecount;
            case Male: return ref malecount;
            case Female: return ref femalecount;
            case Boy: return ref boycount;
            case Girl: return ref girlcount;
            default: return ref wolfcount;
        }
    }

    private void FamilyClicked(int family)
    {
        ref var count = ref Count(family);
        count++;
        if (count == 1)
            Open(family);
        else if (count == 2)
        {
            btn_disable();
            count = 0;
            openbar = false;
            DisableAllPanels();
        }
    }

    private void Open(int family)
    {
        // A close that is still winding down must not hide the panel opening now.
        CancelInvoke(nameof(w8_all));

        // The grandmothers' button leaves the banner as it is.
        if (family != GFemale)
            PanelBanner.Hide();
        again_zero();
        btn_disable();
        ResetCounts(except: family, includeWolf: family == Wolf);
        openbar = true;
        MovePanel(family, OpenY, 0.3f, Ease.OutSine);
        Reschedule(nameof(bg_check), 0.1f);
        for (var f = 0; f < Wolf; f++)
        {
            if (f != family)
                MovePanel(f, ClosedY, 0.3f, Ease.InSine);
        }

        if (family != Wolf && WolfAvailable)
        {
            MovePanel(Wolf, ClosedY, 0.3f, Ease.InSine);
            wolfcount = 0;
        }

        var (step, delay) = HideStep(family);
        Reschedule(step, delay);
        PanelOf(family)?.SetActive(true);
    }

    private static (string Step, float Delay) HideStep(int family) => family switch
    {
        GMale => (nameof(w8_gmale), 0.3f),
        GFemale => (nameof(w8_gfemale), 0.3f),
        Male => (nameof(w8_male), 0.2f),
        Female => (nameof(w8_female), 0.3f),
        Boy => (nameof(w8_boy), 0.3f),
        Girl => (nameof(w8_girl), 0.3f),
        _ => (nameof(w8_wolf), 0.3f),
    };

    /// <summary>Hides every non-wolf panel but <paramref name="except"/>, and the wolf panel when it is available and not the one kept.</summary>
    private void HideOthers(int except)
    {
        for (var f = 0; f < Wolf; f++)
        {
            if (f != except)
                PanelOf(f)?.SetActive(false);
        }

        if (except != Wolf && WolfAvailable)
            wolf?.SetActive(false);
    }

    private void ResetCounts(int except, bool includeWolf = false)
    {
        for (var f = 0; f < Wolf; f++)
        {
            if (f != except)
                Count(f) = 0;
        }

        if (includeWolf && except != Wolf)
            wolfcount = 0;
    }

    private void MovePanel(int family, float y, float duration, Ease ease)
    {
        if (PanelOf(family) is not { IsDestroyed: false } panel)
            return;

        // The newest move decides where the panel ends; an older one must not pull it back afterwards.
        World.Tweens.KillAll(panel.Transform);
        panel.Transform.DoLocalMoveY(y, duration).SetEase(ease);
    }

    private void MoveBackground(float y, float duration, float delay, Ease ease)
    {
        if (Background is not { } bg)
            return;

        // As with the panels, the newest move decides: a delayed raise must not lift a closed panel's background.
        World.Tweens.KillAll(bg.Transform);
        bg.Transform.DoLocalMoveY(y, duration).SetDelay(delay).SetEase(ease);
    }

    private void SetButtonsTakeTaps(bool on)
    {
        foreach (var button in CharButtons)
        {
            if (button is not null && !button.Object.IsDestroyed && button.GetComponent<Image>() is { } image)
                image.RaycastTarget = on;
        }
    }

    private void SetBackground(SceneObject? bg)
    {
        if (bgs.Count == 0)
            bgs.Add(bg);
        else
            bgs[0] = bg;
    }

    private void Reschedule(string operation, float delay)
    {
        CancelInvoke(operation);
        Invoke(operation, delay);
    }
}
