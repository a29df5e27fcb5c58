using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Settings;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The run-long bedtime overlay: the night-blue cover that dims the room, the calm closing picture with
/// its grown-up button for more time, and the keeper that counts the day's play. Drawn under the grown-up
/// check, so the check can be answered over the picture.
/// </summary>
public static class BedtimeKit
{
    public const int SortOrder = 90;

    public const string GoodNightText = "Good night!";

    public const string MoreTimeText = "Grown-ups: more time";

    public static PlayTimeKeeper Create(World world)
    {
        var root = ShellUi.Canvas(world, "Bedtime", SortOrder);
        var keeper = root.AddComponent<PlayTimeKeeper>();
        keeper.dim = ShellUi.Rectangle(world, root, "BedtimeDim", new Color(0.1f, 0.11f, 0.28f, 0f), new Vector2(1920f, 1080f), takesTaps: true);

        var picture = ShellUi.Group(world, "BedtimePicture", root);
        ShellUi.Image(world, picture, "Night", "shell_bedtime_picture", 0f, 0f, takesTaps: true);
        ShellUi.Label(world, picture, "GoodNight", GoodNightText, 0f, -340f, new Vector2(900f, 120f), 96f, Color.White, bold: true);
        ShellUi.Button(world, picture, "MoreTimeButton", "shell_more_time_button", 840f, -440f, keeper, nameof(PlayTimeKeeper.AskForMoreTime));
        ShellUi.Label(world, picture, "MoreTimeLabel", MoreTimeText, 560f, -440f, new Vector2(400f, 50f), 28f, new Color(0.85f, 0.83f, 1f, 1f));
        keeper.picture = picture;

        var voice = world.Create("BedtimeVoice", root);
        keeper.voice = voice.AddComponent<AudioSource>();
        keeper.voice.Channel = AudioChannel.Voices;
        keeper.yawnSound = GameSounds.Get("yawn");
        keeper.goodNightSound = GameSounds.Get("good_night");
        return keeper;
    }
}
