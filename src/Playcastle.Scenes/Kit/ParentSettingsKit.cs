/*
 * Builds the grown-ups' settings page and the button that opens it. Build makes a hidden panel
 * carrying one ParentSettingsPanel, which receives the taps of the page's own controls. BuildSound
 * fills the left half and BuildTime the right, and both store the images they make in that
 * component's fields, so array slots must match the channels and choices they stand for. The
 * castles list at the lower right comes from ProfileKit and answers to a component of its own.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Settings;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The grown-ups' settings page and the parent-area button that opens it behind the grown-up check:
/// sound on the left (music, effects, voices, mute-all, easy pick-up), time on the right (daily play
/// time, bedtime).
/// </summary>
public static class ParentSettingsKit
{
    public const string Title = "Grown-up settings";

    public const string EasyPickUpText = "Easy pick-up: one click picks up, the next click puts down";

    public const string TimeHint = "When time is up, the castle goes to bed. Nothing is lost, and you can give more time here.";

    private static readonly (AudioChannel Channel, string Label)[] Channels =
        [(AudioChannel.Music, "Music"), (AudioChannel.Effects, "Sounds"), (AudioChannel.Voices, "Voices")];

    /// <summary>
    /// The page hangs under root but the opening button goes into tray, at x and y there, so the
    /// button does not vanish with the hidden panel. Only that button is returned; the panel is
    /// reached through the component bound to it.
    /// </summary>
    public static Button Build(World world, SceneObject root, SceneObject tray, float x, float y, SoundManager sounds)
    {
        var panel = ShellUi.Group(world, "SettingsPanel", root);
        // Spans the full 1920 by 1080 canvas and takes taps itself, so that a tap beside the page
        // lands here and not on the screen behind.
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.17f, 0.18f, 0.35f, 0.55f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, panel, "Page", "shell_settings_panel", 0f, 0f, takesTaps: true);
        var page = panel.AddComponent<ParentSettingsPanel>();
        page.panel = panel;
        ShellUi.Label(world, panel, "Title", Title, 0f, 395f, new Vector2(900f, 70f), 54f, Color.White, bold: true);

        BuildSound(world, panel, page, sounds);
        BuildTime(world, panel, page, sounds);

        var close = ShellUi.Button(world, panel, "SettingsClose", "shell_btn_close", 740f, 400f, page, nameof(ParentSettingsPanel.Close));
        close.Bind(sounds, nameof(SoundManager.playClick));
        // Hidden only after both halves are built, so the page starts closed and waits for the
        // button below.
        panel.SetActive(false);

        var open = ShellUi.Button(world, tray, "SettingsButton", "shell_settings_button", x, y, page, nameof(ParentSettingsPanel.Open));
        open.Bind(sounds, nameof(SoundManager.playClick));
        return open;
    }

    private static void BuildSound(World world, SceneObject panel, ParentSettingsPanel page, SoundManager sounds)
    {
        const float cx = -396f;
        ShellUi.Label(world, panel, "SoundTitle", "Sound", cx, 280f, new Vector2(600f, 60f), 44f, bold: true);
        // Slots are indexed by the channel's enum number, not by its row, so the array is sized by
        // the whole enum. A channel without a row keeps a null slot, and the enum's values must
        // run from 0 without gaps.
        page.volumeFills = new Image?[Enum.GetValues<AudioChannel>().Length];
        for (var i = 0; i < Channels.Length; i++)
        {
            var (channel, label) = Channels[i];
            // Rows step down by 110: 180, 70 and -40 for the three channels. A fourth would land
            // at -150, where the mute button sits.
            var y = 180f - (i * 110f);
            ShellUi.Label(world, panel, label + "Label", label, cx - 255f, y, new Vector2(190f, 60f), 34f, bold: true);
            var down = ShellUi.Button(world, panel, label + "Down", "shell_step_minus", cx - 120f, y, page, nameof(ParentSettingsPanel.VolumeDown), (int)channel);
            down.Bind(sounds, nameof(SoundManager.playClick));
            ShellUi.Image(world, panel, label + "Bar", "shell_bar_frame", cx + 75f, y, new Vector2(260f, 60f));
            // Same place and size as the frame made just before it, so the two line up. The page
            // gets only the fill, since the frame does not change with the volume.
            page.volumeFills[(int)channel] = ShellUi.Image(world, panel, label + "Fill", "shell_bar_fill", cx + 75f, y, new Vector2(260f, 60f));
            var up = ShellUi.Button(world, panel, label + "Up", "shell_step_plus", cx + 270f, y, page, nameof(ParentSettingsPanel.VolumeUp), (int)channel);
            up.Bind(sounds, nameof(SoundManager.playClick));
        }

        // The page holds both looks as well as the button's image, so it can show either state;
        // the sprite named in the button call is only the starting look. The easy pick-up switch
        // below is wired the same way.
        page.soundOnSprite = ShellUi.Sprite(world, "shell_sound_on");
        page.mutedSprite = ShellUi.Sprite(world, "shell_sound_muted");
        var mute = ShellUi.Button(world, panel, "MuteAllButton", "shell_sound_on", cx - 220f, -150f, page, nameof(ParentSettingsPanel.ToggleMuteAll));
        mute.Bind(sounds, nameof(SoundManager.playClick));
        page.muteButton = mute.Object.GetComponent<Image>();
        ShellUi.Label(world, panel, "MuteAllLabel", "Mute all sounds", cx + 70f, -150f, new Vector2(420f, 60f), 34f);

        page.switchOnSprite = ShellUi.Sprite(world, "shell_switch_on");
        page.switchOffSprite = ShellUi.Sprite(world, "shell_switch_off");
        var easy = ShellUi.Button(world, panel, "EasyPickUpSwitch", "shell_switch_off", cx - 220f, -300f, page, nameof(ParentSettingsPanel.ToggleEasyPickUp));
        easy.Bind(sounds, nameof(SoundManager.playClick));
        page.easyPickUpSwitch = easy.Object.GetComponent<Image>();
        ShellUi.Label(world, panel, "EasyPickUpLabel", EasyPickUpText, cx + 90f, -300f, new Vector2(420f, 100f), 28f);
    }

    private static void BuildTime(World world, SceneObject panel, ParentSettingsPanel page, SoundManager sounds)
    {
        const float cx = 396f;
        page.choiceSprite = ShellUi.Sprite(world, "shell_choice");
        page.chosenSprite = ShellUi.Sprite(world, "shell_choice_on");

        ShellUi.Label(world, panel, "PlayTimeTitle", "Play time each day", cx, 280f, new Vector2(600f, 60f), 44f, bold: true);
        var minutes = ParentSettings.PlayMinuteChoices;
        // Slot i belongs to PlayMinuteChoices[i]; keep that pairing when choices change. Zero
        // minutes is the choice labelled "Off".
        page.playTimeChoices = new Image?[minutes.Length];
        for (var i = 0; i < minutes.Length; i++)
        {
            var label = minutes[i] == 0 ? "Off" : $"{minutes[i]} min";
            // Centres are 170 apart and buttons 150 wide, leaving a gap of 20. Four choices would
            // run from x 141 to 651.
            var b = Choice(world, panel, $"PlayTime{minutes[i]}", label, cx - 255f + (i * 170f), 180f, page, nameof(ParentSettingsPanel.ChoosePlayMinutes), minutes[i], sounds);
            page.playTimeChoices[i] = b;
        }

        ShellUi.Label(world, panel, "BedtimeTitle", "Bedtime", cx, 50f, new Vector2(600f, 60f), 44f, bold: true);
        var hours = ParentSettingsPanel.BedtimeChoices;
        // One slot more than there are hours: slot 0 is "Off", carrying NoBedtime as its argument,
        // and hours[i] sits in slot i + 1.
        page.bedtimeChoices = new Image?[hours.Length + 1];
        page.bedtimeChoices[0] = Choice(world, panel, "BedtimeOff", "Off", cx - 255f, -50f, page, nameof(ParentSettingsPanel.ChooseBedtime), ParentSettings.NoBedtime, sounds, 120f);
        for (var i = 0; i < hours.Length; i++)
        {
            // Hours are on the 24-hour clock, and the label holds for 13 to 23: 19 reads "7 pm".
            var label = $"{hours[i] - 12} pm";
            // The step of 127.5 goes with the narrower width of 120: the first hour is centred at
            // 268.5, beside "Off" at 141. Five buttons in all would end at 651.
            page.bedtimeChoices[i + 1] = Choice(world, panel, $"Bedtime{hours[i]}", label, cx - 255f + ((i + 1) * 127.5f), -50f, page, nameof(ParentSettingsPanel.ChooseBedtime), hours[i], sounds, 120f);
        }

        ShellUi.Label(world, panel, "TimeHint", TimeHint, cx, -145f, new Vector2(640f, 90f), 26f);
        ProfileKit.BuildRemoval(world, panel, cx, -330f, sounds);
    }

    /// <summary>
    /// Makes one choice button that passes its argument to the named operation of the page and also
    /// plays the click. The image returned is the button's own, which the caller must store in the
    /// slot of that choice; the label is a child of the button and 10 narrower than it.
    /// </summary>
    private static Image Choice(World world, SceneObject panel, string name, string label, float x, float y, ParentSettingsPanel page, string operation, int argument, SoundManager sounds, float width = 150f)
    {
        var b = ShellUi.Button(world, panel, name, "shell_choice", x, y, page, operation, argument, new Vector2(width, 96f));
        b.Bind(sounds, nameof(SoundManager.playClick));
        ShellUi.Label(world, b.Object, "Label", label, 0f, 4f, new Vector2(width - 10f, 60f), 30f, bold: true);
        return b.Object.GetComponent<Image>()!;
    }
}
