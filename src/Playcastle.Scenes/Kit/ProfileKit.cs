/*
 * Builds two separate views of the children's profiles, each driven by a component that gets its
 * images, sprites and buttons through its fields. BuildChooser makes the row of pictures with the
 * plus button, and BuildRemoval makes the castles list with its two questions. In both, arrays
 * count from 0 while the number handed to a button's operation counts from 1. Both rely on
 * ProfileStore.Pictures having at least MaxProfiles entries.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Profiles;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The children's pictures: the choice on the menu (a picture per child and a plus), and the castles
/// list of the grown-up settings page with its two questions before a castle is removed.
/// </summary>
public static class ProfileKit
{
    public const string CastlesTitle = "Children's castles";

    public const string FirstQuestion = "Remove this child's castle?";

    public const string SecondQuestion = "Are you sure? Its rooms, stars and gifts go for good.";

    public static ProfileChooser BuildChooser(World world, SceneObject root, SoundManager sounds)
    {
        var row = ShellUi.Group(world, "ProfileChoice", root, -840f, 430f);
        var chooser = row.AddComponent<ProfileChooser>();
        chooser.pictureSprites = Sprites(world);
        chooser.portraits = new Image?[ProfileStore.MaxProfiles];
        for (var i = 0; i < ProfileStore.MaxProfiles; i++)
        {
            // Pictures stand 135 apart from the row's left end; the first has array slot 0 but
            // passes 1 to Choose.
            var b = ShellUi.Button(world, row, $"Profile{i + 1}", "profile_" + ProfileStore.Pictures[i], i * 135f, 0f, chooser, nameof(ProfileChooser.Choose), i + 1);
            b.Bind(sounds, nameof(SoundManager.playClick));
            chooser.portraits[i] = b.Object.GetComponent<Image>();
        }

        // Starts at the first picture's place; the chooser holds it as an object of its own, apart
        // from the portraits.
        var ring = ShellUi.Image(world, row, "ProfileRing", "shell_profile_ring", 0f, 0f);
        chooser.ring = ring.Object;
        // Takes the place after the last possible picture, however many profiles exist when the
        // row is built.
        var add = ShellUi.Button(world, row, "AddProfileButton", "shell_profile_add", ProfileStore.MaxProfiles * 135f, 0f, chooser, nameof(ProfileChooser.AddChild));
        add.Bind(sounds, nameof(SoundManager.playClick));
        chooser.addButton = add.Object;
        return chooser;
    }

    public static ProfileRemoval BuildRemoval(World world, SceneObject panel, float cx, float y, SoundManager sounds)
    {
        var list = ShellUi.Group(world, "ProfileCastles", panel, cx, y);
        var removal = list.AddComponent<ProfileRemoval>();
        removal.pictureSprites = Sprites(world);
        ShellUi.Label(world, list, "CastlesTitle", CastlesTitle, 0f, 70f, new Vector2(600f, 60f), 40f, bold: true);
        removal.portraits = new Image?[ProfileStore.MaxProfiles];
        removal.removeButtons = new SceneObject?[ProfileStore.MaxProfiles];
        for (var i = 0; i < ProfileStore.MaxProfiles; i++)
        {
            // Four castles would be centred at -255, -85, 85 and 255. The picture sits 20 left of
            // that centre and its remove button 48 right, over the picture's edge.
            var x = -255f + (i * 170f);
            removal.portraits[i] = ShellUi.Image(world, list, $"Castle{i + 1}", "profile_" + ProfileStore.Pictures[i], x - 20f, -20f, new Vector2(100f, 100f));
            var remove = ShellUi.Button(world, list, $"RemoveCastle{i + 1}", "shell_profile_remove", x + 48f, -20f, removal, nameof(ProfileRemoval.AskToRemove), i + 1, new Vector2(64f, 64f));
            remove.Bind(sounds, nameof(SoundManager.playClick));
            removal.removeButtons[i] = remove.Object;
        }

        var asked = new List<Image?>();
        // Yes in the first question only leads on to AskAgain; Remove is bound to the second
        // alone. Both hang under the panel, not the list, because the list's offset would shift
        // their full-screen dimming.
        removal.firstQuestion = Question(world, panel, "RemoveQuestion1", FirstQuestion, removal, nameof(ProfileRemoval.AskAgain), sounds, asked);
        removal.secondQuestion = Question(world, panel, "RemoveQuestion2", SecondQuestion, removal, nameof(ProfileRemoval.Remove), sounds, asked);
        removal.askedPortraits = [.. asked];
        return removal;
    }

    /// <summary>
    /// Builds one hidden question whose yes button calls the operation of removal named by yes,
    /// while no calls Cancel. It also appends its portrait to asked, so the order of the calls sets
    /// the order of askedPortraits.
    /// </summary>
    private static SceneObject Question(World world, SceneObject panel, string name, string text, ProfileRemoval removal, string yes, SoundManager sounds, List<Image?> asked)
    {
        var q = ShellUi.Group(world, name, panel);
        ShellUi.Rectangle(world, q, "Dim", new Color(0.17f, 0.18f, 0.35f, 0.5f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, q, "Page", "shell_exit_panel", 0f, 20f, takesTaps: true);
        // The crown is just the starting picture; the image is collected so that removal can show
        // the child in question.
        asked.Add(ShellUi.Image(world, q, "Child", "profile_crown", 0f, 238f, new Vector2(172f, 172f)));
        ShellUi.Label(world, q, "Question", text, 0f, 70f, new Vector2(820f, 140f), 44f, bold: true);
        var y = ShellUi.Button(world, q, "YesButton", "shell_btn_yes", -150f, -120f, removal, yes);
        y.Bind(sounds, nameof(SoundManager.playClick));
        var n = ShellUi.Button(world, q, "NoButton", "shell_btn_no", 150f, -120f, removal, nameof(ProfileRemoval.Cancel));
        n.Bind(sounds, nameof(SoundManager.playClick));
        q.SetActive(false);
        return q;
    }

    /// <summary>
    /// Keeps the order of ProfileStore.Pictures, so one index fits both, and covers the whole list,
    /// even beyond MaxProfiles.
    /// </summary>
    private static Sprite?[] Sprites(World world) => [.. ProfileStore.Pictures.Select(p => (Sprite?)ShellUi.Sprite(world, "profile_" + p))];
}
