using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Overlays;

/// <summary>
/// An overlay canvas that lives for the whole run. After each scene change a search looks for the new
/// scene's main camera every 0.1 s and stops 1 s after it has found one.
/// </summary>
public sealed class Dont_Destroy1 : CameraSearchingOverlay
{
    public static Dont_Destroy1? instance;

    public override void OnEnable() => instance = this;

    public override void Start() => World.DontDestroyOnLoad(Object);

    public void chking_camera() => BeginSearch(0.1f);
}
