using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Device;

/// <summary>
/// The camera button of every play scene: the on-screen buttons step aside for one frame, the room is
/// kept as a picture in the user's pictures folder, and a white flash with a shutter sound says it
/// worked. Each press keeps a picture of its own.
/// </summary>
public sealed class CameraButton : Behaviour
{
    /// <summary>The shutter among the sound manager's object sounds.</summary>
    public const int ShutterSound = 41;

    /// <summary>Controls outside the "buttons" group that must not be in the picture either.</summary>
    public static readonly string[] OtherControls = ["CharacterBar", "CharacterPanel", "PanelBgRail", "Dont_Destroy1", "BannerStrip"];

    public Image? flash;

    /// <summary>A picture is being taken; a press meanwhile is ignored.</summary>
    public bool busy;

    public int picturesTaken;

    private readonly List<SceneObject> _hidden = [];

    public void TakePicture()
    {
        if (busy)
            return;
        if (GeneralScript.Instance is not { } service || service.Object.IsDestroyed)
        {
            Log.Warning("camera: no general service to keep the picture");
            return;
        }

        busy = true;
        _hidden.Clear();
        foreach (var name in OtherControls)
        {
            if (World.Find(name) is { } control)
            {
                control.SetActive(false);
                _hidden.Add(control);
            }
        }

        var capture = CaptureScrn.Get(World);
        capture.CaptureButtonUp();
        service.TakeScreenShot("My castle", "A picture from Playcastle", Taken);
    }

    private void Taken(bool kept)
    {
        CaptureScrn.instance?.enableButtons();
        foreach (var control in _hidden)
        {
            if (!control.IsDestroyed)
                control.SetActive(true);
        }

        _hidden.Clear();
        busy = false;
        if (!kept)
            return;
        picturesTaken++;
        SoundManager.Instance?.PlayObjectsSounds(ShutterSound);
        if (flash is null)
            return;
        flash.Object.SetActive(true);
        flash.Color = new Color(1f, 1f, 1f, 0.9f);
        flash.DoFade(0f, 0.35f).OnComplete(() => flash.Object.SetActive(false));
    }
}
