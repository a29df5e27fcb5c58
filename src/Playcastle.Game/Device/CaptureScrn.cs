using Playcastle.Engine.Core;

namespace Playcastle.Game.Device;

/// <summary>The capture button's helper: hides the group of on-screen buttons ("buttons") so they stay out of the picture.</summary>
public sealed class CaptureScrn : Behaviour
{
    public const string ButtonsName = "buttons";

    public static CaptureScrn? instance;

    public SceneObject? BtnHome;

    public override void Awake() => instance = this;

    public override void Start() => BtnHome ??= World.Find(ButtonsName);

    /// <summary>The current helper, made on first request as an object of its own when none exists.</summary>
    public static CaptureScrn Get(World world)
    {
        if (instance is { } live && !live.Object.IsDestroyed)
            return live;
        instance = world.Create<CaptureScrn>(nameof(CaptureScrn));
        return instance;
    }

    public void CaptureButtonUp() => CaptureScreen();

    public void CaptureScreen() => disableButtons();

    public void disableButtons()
    {
        BtnHome ??= World.Find(ButtonsName);
        BtnHome?.SetActive(false);
    }

    public void enableButtons() => BtnHome?.SetActive(true);
}
