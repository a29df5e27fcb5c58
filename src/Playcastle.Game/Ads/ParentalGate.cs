using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Ads;

/// <summary>
/// The grown-up check in front of every link that leaves the game: a three-digit number written in
/// words must be typed on the number keys. A child tapping at random gets through about once in a
/// thousand tries, and a wrong answer brings a new number. Only http and https addresses are offered
/// to the device, which opens them in the system browser.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    public const int Digits = 3;

    public static ParentalGate? instance;

    /// <summary>The gate's panel (hidden until a link is asked for).</summary>
    public SceneObject? panel;

    public Text? questionText;

    /// <summary>Shows what has been typed so far.</summary>
    public Text? answerText;

    /// <summary>The number to type; 0 while the gate is closed.</summary>
    public int expected;

    public string typed = "";

    public string pendingUrl = "";

    private Action? _onOpened;

    // The pending request runs an action instead of opening a link.
    private bool _grant;

    public override void Awake()
    {
        if (instance is null || instance.Object.IsDestroyed)
            instance = this;
        panel?.SetActive(false);
    }

    /// <summary>The gate is waiting for an answer.</summary>
    public bool IsOpen => panel is { ActiveInHierarchy: true };

    /// <summary>Asks for the grown-up answer, then opens <paramref name="url"/>; <paramref name="opened"/> runs once it was opened.</summary>
    public void RequestLink(string url, Action? opened = null)
    {
        if (!LinkPolicy.IsWebAddress(url))
        {
            Log.Warning($"link '{url}' is not an http or https address; it is not offered");
            return;
        }

        if (!LinkPolicy.TryParseLink(url, out _, out var refused))
        {
            Log.Warning($"link '{url}' is not offered: {refused}");
            return;
        }

        pendingUrl = url.Trim();
        _onOpened = opened;
        _grant = false;
        NewQuestion();
        panel?.SetActive(true);
    }

    /// <summary>Asks for the grown-up answer, then runs <paramref name="granted"/> (a parent's choice that opens no link).</summary>
    public void RequestGrant(Action granted)
    {
        pendingUrl = "";
        _onOpened = granted;
        _grant = true;
        NewQuestion();
        panel?.SetActive(true);
    }

    /// <summary>A number key.</summary>
    public void Digit(int digit)
    {
        if (expected == 0 || digit is < 0 or > 9)
            return;
        typed += digit.ToString(CultureInfo.InvariantCulture);
        ShowTyped();
        if (typed.Length < Digits)
            return;

        if (typed == expected.ToString(CultureInfo.InvariantCulture))
            Pass();
        else
            NewQuestion();
    }

    /// <summary>The close button: nothing is opened.</summary>
    public void Close()
    {
        expected = 0;
        typed = "";
        pendingUrl = "";
        _onOpened = null;
        _grant = false;
        panel?.SetActive(false);
    }

    private void Pass()
    {
        var url = pendingUrl;
        var opened = _onOpened;
        var grant = _grant;
        Close();
        if (grant)
        {
            opened?.Invoke();
            return;
        }

        if (!World.Services.Device.OpenLink(url))
        {
            Log.Warning($"the browser could not open '{url}'");
            return;
        }

        opened?.Invoke();
    }

    private void NewQuestion()
    {
        expected = World.Random.Range(100, 1000);
        typed = "";
        if (questionText is not null)
            questionText.Value = "For grown-ups: type the number\n" + NumberWords.Of(expected);
        ShowTyped();
    }

    private void ShowTyped()
    {
        if (answerText is null)
            return;
        var shown = typed.PadRight(Digits, '_');
        answerText.Value = string.Join(" ", shown.ToCharArray());
    }
}
