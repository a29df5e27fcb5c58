using Playcastle.Game.Rewards;
namespace Playcastle.Game.Shell.Overlays;

/// <summary>What every navigation does around a scene change: re-bind the overlays that live for the whole run.</summary>
internal static class OverlayRefresh
{
    /// <summary>The game data's play-only child, then the camera searches of both overlay canvases, in that order.</summary>
    public static void Run()
    {
        Quor_GameData.Instance?.chk_lastsibling();
        Dont_Destroy1.instance?.chking_camera();
        Dont_Destroy2.instance?.recall();
    }
}
