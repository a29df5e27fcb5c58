using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// "Tidy the room" for grown-ups: a button for the parent area and the list of rooms it opens behind the
/// grown-up check, one button per room of the catalogue that keeps what the child did (the map and the
/// play rooms).
/// </summary>
public static class TidyKit
{
    public const string Title = "Tidy the room";

    public const string Hint = "Choose a room to put back as it was built.";

    private const int Columns = 3;

    /// <summary>The tidy button at (<paramref name="x"/>, <paramref name="y"/>) in <paramref name="tray"/>, and its list on <paramref name="root"/>.</summary>
    public static Button Build(World world, SceneObject root, SceneObject tray, float x, float y, SoundManager sounds)
    {
        var panel = ShellUi.Group(world, "TidyPanel", root);
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.17f, 0.18f, 0.35f, 0.45f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, panel, "Page", "shell_gdpr_panel", 0f, 20f, takesTaps: true);
        ShellUi.Label(world, panel, "Title", Title, 0f, 165f, new Vector2(900f, 70f), 52f, bold: true);
        ShellUi.Label(world, panel, "Hint", Hint, 0f, 108f, new Vector2(900f, 50f), 32f);
        var tidy = panel.AddComponent<RoomTidy>();
        tidy.panel = panel;

        var rooms = Catalog.Definitions().Where(d => d.Index == 2 || Shell.SelectionScene.RoomButtons.ContainsKey(d.Index)).ToList();
        for (var i = 0; i < rooms.Count; i++)
        {
            var (col, row) = (i % Columns, i / Columns);
            var bx = (col - ((Columns - 1) / 2f)) * 320f;
            var by = 15f - (row * 110f);
            var button = ShellUi.Button(world, panel, $"Tidy{rooms[i].Index}", "parents_room_button", bx, by, tidy, nameof(RoomTidy.TidyRoom), rooms[i].Index);
            button.Bind(sounds, nameof(SoundManager.playClick));
            var label = rooms[i].Index == 2 ? "Castle map" : rooms[i].Name;
            ShellUi.Label(world, button.Object, "Name", label, 0f, 4f, new Vector2(270f, 60f), 30f, bold: true);
        }

        var close = ShellUi.Button(world, panel, "TidyClose", "shell_btn_close", 490f, 310f, tidy, nameof(RoomTidy.Close));
        close.Bind(sounds, nameof(SoundManager.playClick));
        panel.SetActive(false);

        var open = ShellUi.Button(world, tray, "TidyButton", "parents_tidy_button", x, y, tidy, nameof(RoomTidy.Open));
        open.Bind(sounds, nameof(SoundManager.playClick));
        return open;
    }
}
