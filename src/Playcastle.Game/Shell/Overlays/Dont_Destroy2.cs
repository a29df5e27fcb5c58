namespace Playcastle.Game.Shell.Overlays;

/// <summary>
/// An overlay canvas that survives only under a surviving parent. Its camera search repeats every 1 s
/// and stops 1 s after a camera was found; other popups draw with the camera it holds.
/// </summary>
public sealed class Dont_Destroy2 : CameraSearchingOverlay
{
    public static Dont_Destroy2? instance;

    public override void OnEnable() => instance = this;

    public override void Start() => recall();

    public void recall() => BeginSearch(1f);
}
