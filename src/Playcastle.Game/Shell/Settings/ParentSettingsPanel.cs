using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;

namespace Playcastle.Game.Shell.Settings;

/// <summary>
/// The grown-ups' settings page of the parent area, opened behind the grown-up check: a volume for the
/// music, the effects and the voices with a mute-all, easy pick-up, the daily play time and the bedtime
/// hour. Every change is kept and heard at once; the page shows what is set each time it changes.
/// </summary>
public sealed class ParentSettingsPanel : Behaviour
{
    /// <summary>The bedtime hours the page offers, after "off".</summary>
    public static readonly int[] BedtimeChoices = [18, 19, 20, 21];

    public SceneObject? panel;

    /// <summary>The volume bars, indexed by <see cref="AudioChannel"/>.</summary>
    public Image?[] volumeFills = [];

    public Image? muteButton;
    public Sprite? mutedSprite, soundOnSprite;

    public Image? easyPickUpSwitch;
    public Sprite? switchOnSprite, switchOffSprite;

    /// <summary>The play-time choices, in the order of <see cref="ParentSettings.PlayMinuteChoices"/>.</summary>
    public Image?[] playTimeChoices = [];

    /// <summary>"Off" and then <see cref="BedtimeChoices"/>.</summary>
    public Image?[] bedtimeChoices = [];

    public Sprite? choiceSprite, chosenSprite;

    public void Open()
    {
        if (ParentalGate.instance is { Object.IsDestroyed: false } gate)
            gate.RequestGrant(Show);
        else
            Log.Warning("parent settings: there is no grown-up check in this scene, so the page stays shut");
    }

    public void Show()
    {
        panel?.SetActive(true);
        Refresh();
    }

    public void Close() => panel?.SetActive(false);

    public void VolumeUp(int channel) => Step((AudioChannel)channel, ParentSettings.VolumeStep);

    public void VolumeDown(int channel) => Step((AudioChannel)channel, -ParentSettings.VolumeStep);

    public void ToggleMuteAll()
    {
        ParentSettings.SetMuteAll(World, !ParentSettings.MuteAll(World));
        Refresh();
    }

    public void ToggleEasyPickUp()
    {
        ParentSettings.SetEasyPickUp(World, !ParentSettings.EasyPickUp(World));
        Refresh();
    }

    public void ChoosePlayMinutes(int minutes)
    {
        ParentSettings.SetPlayMinutes(World, minutes);
        Refresh();
    }

    public void ChooseBedtime(int hour)
    {
        ParentSettings.SetBedtimeHour(World, hour);
        Refresh();
    }

    /// <summary>Shows the kept settings: bar lengths, the mute and switch pictures, the chosen times.</summary>
    public void Refresh()
    {
        foreach (var channel in Enum.GetValues<AudioChannel>())
        {
            if ((int)channel < volumeFills.Length && volumeFills[(int)channel] is { } fill)
                fill.FillAmount = ParentSettings.Volume(World, channel);
        }

        if (muteButton is not null)
            muteButton.Sprite = ParentSettings.MuteAll(World) ? mutedSprite : soundOnSprite;
        if (easyPickUpSwitch is not null)
            easyPickUpSwitch.Sprite = ParentSettings.EasyPickUp(World) ? switchOnSprite : switchOffSprite;

        var minutes = ParentSettings.PlayMinutes(World);
        for (var i = 0; i < playTimeChoices.Length; i++)
            Mark(playTimeChoices[i], i < ParentSettings.PlayMinuteChoices.Length && ParentSettings.PlayMinuteChoices[i] == minutes);

        var hour = ParentSettings.BedtimeHour(World);
        for (var i = 0; i < bedtimeChoices.Length; i++)
            Mark(bedtimeChoices[i], i == 0 ? hour == ParentSettings.NoBedtime : i - 1 < BedtimeChoices.Length && BedtimeChoices[i - 1] == hour);
    }

    private void Step(AudioChannel channel, float by)
    {
        var now = ParentSettings.Volume(World, channel);
        // Steps land on the quarters even from a value kept between them.
        var next = MathF.Round((now + by) / ParentSettings.VolumeStep) * ParentSettings.VolumeStep;
        ParentSettings.SetVolume(World, channel, next);
        Refresh();
    }

    private void Mark(Image? choice, bool chosen)
    {
        if (choice is not null)
            choice.Sprite = chosen ? chosenSprite : choiceSprite;
    }
}
