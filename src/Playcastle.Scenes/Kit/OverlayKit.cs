using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Device;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Navigation;
using Playcastle.Game.Shell.Overlays;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The canvases that stay on screen from room to room: the star overlay (content scaled by scene
/// index), the achievements canvas with its button and panel and the settings canvas inside it, and the
/// game data with the home button that only play scenes show.
/// </summary>
public static class OverlayKit
{
    /// <summary>The star overlay; its child 0 is the content that the star bar and gift panel go into.</summary>
    public static Dont_Destroy CreateStarOverlay(World world)
    {
        var root = ShellUi.Canvas(world, "Dont_Destroy", 20);
        var overlay = root.AddComponent<Dont_Destroy>();
        var content = ShellUi.Group(world, "OverlayContent", root);
        content.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var effect = ShellUi.Particles(world, content, "particles", "ui_sparkle");
        effect.Loop = false;
        effect.Burst = 24;
        effect.EmissionRate = 0f;
        effect.StartSpeed = 400f;
        effect.SpeedJitter = 200f;
        effect.Spread = 180f;
        effect.StartSize = 60f;
        effect.EndSize = 18f;
        StarKit.AddStarBar(world, content);
        return overlay;
    }

    /// <summary>The achievements canvas: the button and panel, and the settings canvas that survives under it.</summary>
    public static Dont_Destroy1 CreateAchievementsOverlay(World world)
    {
        var root = ShellUi.Canvas(world, "Dont_Destroy1", 50);
        var overlay = root.AddComponent<Dont_Destroy1>();
        var settings = world.Create("Dont_Destroy2", root);
        settings.AddComponent<Canvas>();
        settings.AddComponent<Dont_Destroy2>();
        var button = AchievementPanelKit.Create(world, root);
        root.AddComponent<chking>().achevmentbtn = button.Object;
        return overlay;
    }

    /// <summary>The game data; its child 0 holds the controls of play scenes (the home button).</summary>
    public static Quor_GameData CreateGameData(World world)
    {
        var root = ShellUi.Canvas(world, "Quor_GameData", 30);
        var data = root.AddComponent<Quor_GameData>();
        var play = ShellUi.Group(world, "PlayControls", root);

        // The capture hides the group "buttons" so that the picture shows only the room.
        var buttons = ShellUi.Group(world, CaptureScrn.ButtonsName, play);
        play.AddComponent<CaptureScrn>().BtnHome = buttons;
        var home = ShellUi.Button(world, buttons, "HomeButton", "shell_home_button", -840f, 425f, null, null, size: new Vector2(150f, 150f));
        var nav = home.Object.AddComponent<LoadNewScene>();
        home.Bind(nav, nameof(LoadNewScene.Home));
        CreateCameraButton(world, play, buttons);
        play.SetActive(false);
        return data;
    }

    /// <summary>The camera button beside the home button, with the white flash that answers it.</summary>
    private static void CreateCameraButton(World world, SceneObject play, SceneObject buttons)
    {
        var camera = ShellUi.Button(world, buttons, "CameraButton", "shell_camera_button", 680f, 425f, null, null, size: new Vector2(130f, 130f));
        var shutter = camera.Object.AddComponent<CameraButton>();
        camera.Bind(shutter, nameof(CameraButton.TakePicture));
        shutter.flash = ShellUi.Rectangle(world, play, "CameraFlash", Color.White, new Vector2(1920f, 1080f), takesTaps: false);
        shutter.flash.Object.SetActive(false);
    }
}
