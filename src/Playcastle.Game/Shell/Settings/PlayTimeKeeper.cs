using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;

namespace Playcastle.Game.Shell.Settings;

/// <summary>
/// Counts the day's play in game time and puts the castle to bed when the daily play time a grown-up set
/// is used up or the bedtime hour has come (by the game's clock service, never the wall clock): what the
/// room keeps is saved first, the lights dim, the characters yawn and close their eyes, a gentle voice
/// says good night and the calm closing picture comes. A grown-up can give more time through the check.
/// The day's count is kept, so a restart does not start the day again.
/// </summary>
public sealed class PlayTimeKeeper : Behaviour
{
    public const string DayKey = "playtime_day";
    public const string PlayedKey = "playtime_seconds";
    public const string AllowedUntilKey = "playtime_allowed_until";

    /// <summary>How much a grown-up's "more time" gives, in seconds.</summary>
    public const float ExtraSeconds = 15 * 60f;

    /// <summary>The night, for bedtime, lasts until this hour of the morning.</summary>
    public const int MorningHour = 6;

    /// <summary>How often the count is written to the store while playing, in game seconds.</summary>
    public const float KeepEvery = 30f;

    public const float DimSeconds = 2.5f;
    public const float EyesCloseAt = 1.5f;
    public const float GoodNightAt = 2.5f;
    public const float PictureAt = 4.5f;
    public const float DimAlpha = 0.6f;

    public static PlayTimeKeeper? instance;

    /// <summary>The night-blue cover that dims the room.</summary>
    public Image? dim;

    /// <summary>The closing picture with its grown-up button.</summary>
    public SceneObject? picture;

    public AudioSource? voice;
    public AudioClip? yawnSound, goodNightSound;

    [NotCopied] private string _day = "";

    // The date _day was read for, so that the every-frame check compares dates instead of formatting one.
    [NotCopied] private DateTime _dayDate = DateTime.MinValue;
    [NotCopied] private double _played;
    [NotCopied] private double _allowedUntil;
    [NotCopied] private float _sinceKept;
    [NotCopied] private float _bedtimeFor = -1f;
    [NotCopied] private bool _spoke;
    [NotCopied] private readonly List<TovelleCharacters> _sleepers = [];

    /// <summary>Seconds of play counted today (a double: a float would drift by seconds over an hour of frames).</summary>
    public double PlayedToday => _played;

    /// <summary>The castle is going to bed or asleep.</summary>
    public bool IsBedtime => _bedtimeFor >= 0f;

    [NotCopied] private bool _bannerWasUp;

    /// <summary>The closing picture is showing.</summary>
    public bool IsPictureShown => picture is { ActiveInHierarchy: true };

    public override void Awake()
    {
        if (instance is null || instance.Object.IsDestroyed)
            instance = this;
        dim?.Object.SetActive(false);
        picture?.SetActive(false);
        ReadDay();
    }

    public override void Start() => World.DontDestroyOnLoad(Object);

    public override void Update()
    {
        if (IsBedtime)
        {
            WindDown();
            return;
        }

        if (World.Services.Clock.LocalNow.Date != _dayDate)
            ReadDay();
        _played += World.Time.Delta;
        _sinceKept += World.Time.Delta;
        if (_sinceKept >= KeepEvery)
            Keep();
        if (IsTimeUp())
            BeginBedtime();
    }

    /// <summary>The day's play time is used up or it is night, and no grown-up gave more time.</summary>
    public bool IsTimeUp()
    {
        if (_played < _allowedUntil)
            return false;
        var minutes = ParentSettings.PlayMinutes(World);
        if (minutes > 0 && _played >= minutes * 60f)
            return true;
        var bedtime = ParentSettings.BedtimeHour(World);
        if (bedtime == ParentSettings.NoBedtime)
            return false;
        var hour = World.Services.Clock.LocalNow.Hour;
        return bedtime >= MorningHour ? hour >= bedtime || hour < MorningHour : hour >= bedtime && hour < MorningHour;
    }

    /// <summary>Saves what the room keeps, then starts the castle's going to bed.</summary>
    public void BeginBedtime()
    {
        if (IsBedtime)
            return;
        SaveEverything();
        _bedtimeFor = 0f;
        _spoke = false;
        if (DragAndDropOrlo.Instance is { } drag)
        {
            if (drag.draggingItem)
                drag.DropItem();
            drag.Enabled = false;
        }

        _sleepers.Clear();
        _sleepers.AddRange(World.FindObjectsOfType<TovelleCharacters>().Where(c => c.IsActiveAndEnabled));
        if (dim is not null)
        {
            dim.Color = dim.Color with { A = 0f };
            dim.Object.SetActive(true);
        }

        Say(yawnSound);
    }

    /// <summary>The grown-up button of the closing picture: more time, behind the check.</summary>
    public void AskForMoreTime()
    {
        if (ParentalGate.instance is { Object.IsDestroyed: false } gate)
            gate.RequestGrant(GiveMoreTime);
        else
            Log.Warning("play time: there is no grown-up check, so no more time is given");
    }

    /// <summary>Gives <see cref="ExtraSeconds"/> more play today and wakes the castle.</summary>
    public void GiveMoreTime()
    {
        _allowedUntil = _played + ExtraSeconds;
        Keep();
        _bedtimeFor = -1f;
        dim?.Object.SetActive(false);
        picture?.SetActive(false);
        if (_bannerWasUp && AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
        _bannerWasUp = false;
        if (DragAndDropOrlo.Instance is { } drag)
            drag.Enabled = true;
        foreach (var c in _sleepers.Where(c => !c.Object.IsDestroyed))
        {
            c.Transform.LocalRotation = 0f;
            c.OpenEyes();
        }

        _sleepers.Clear();
    }

    /// <summary>Writes the day's count to the store and saves it.</summary>
    public void Keep()
    {
        _sinceKept = 0f;
        World.Store.SetString(DayKey, _day);
        World.Store.SetFloat(PlayedKey, (float)_played);
        World.Store.SetFloat(AllowedUntilKey, (float)_allowedUntil);
        World.Store.Save();
    }

    private void WindDown()
    {
        _bedtimeFor += World.Time.UnscaledDelta;
        var t = _bedtimeFor;
        if (dim is not null)
            dim.Color = dim.Color with { A = DimAlpha * Math.Clamp(t / DimSeconds, 0f, 1f) };

        foreach (var c in _sleepers)
        {
            if (c.Object.IsDestroyed)
                continue;

            // A slow stretch while yawning, then still with the eyes shut.
            c.Transform.LocalRotation = t < EyesCloseAt ? 4f * MathF.Sin(t / EyesCloseAt * MathF.PI) : 0f;
            if (t >= EyesCloseAt && c.eyes is { Enabled: false })
                c.CloseEyes();
            if (t >= EyesCloseAt)
                c.CancelInvoke(nameof(TovelleCharacters.OpenEyes));
        }

        if (!_spoke && t >= GoodNightAt)
        {
            _spoke = true;
            Say(goodNightSound);
        }

        if (t >= PictureAt && picture is { ActiveSelf: false })
        {
            picture.SetActive(true);

            // The closing picture is the whole screen: the banner strip steps aside and comes back with more time.
            if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false, bannerRequested: true } ads)
            {
                _bannerWasUp = true;
                ads.HideBanner();
            }
        }
    }

    private void Say(AudioClip? clip)
    {
        if (voice is not null && clip is not null)
            voice.PlayOneShot(clip);
    }

    // Hiding the room's roots writes what each kept object holds, as leaving the room does; they are shown again at once.
    private void SaveEverything()
    {
        Keep();
        var roots = World.ActiveScene.Roots.Where(r => r.ActiveSelf).ToList();
        foreach (var root in roots)
            root.SetActive(false);
        foreach (var root in roots)
            root.SetActive(true);
        World.Store.Save();
    }

    private void ReadDay()
    {
        _dayDate = World.Services.Clock.LocalNow.Date;
        var today = _dayDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var store = World.Store;
        var keptDay = store.KindOf(DayKey) == Engine.Storage.StoreValueKind.String ? store.GetString(DayKey) : "";
        _day = today;
        if (keptDay == today)
        {
            _played = Sane(store.GetFloat(PlayedKey));
            _allowedUntil = Sane(store.GetFloat(AllowedUntilKey));
        }
        else
        {
            _played = 0;
            _allowedUntil = 0;
        }
    }

    // A damaged count (negative, NaN, infinite) reads as nothing played.
    private static double Sane(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0;
}
