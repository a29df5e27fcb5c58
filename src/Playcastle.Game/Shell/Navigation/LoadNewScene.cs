using Playcastle.Engine.Core;
using Playcastle.Game.Shell.Overlays;

namespace Playcastle.Game.Shell.Navigation;

/// <summary>Buttons that refresh the overlays and then change scene (home, or a scene by name).</summary>
public sealed class LoadNewScene : Behaviour
{
    public string SceneName = "";

    public void Home()
    {
        OverlayRefresh.Run();
        World.Scenes.Load(1);
    }

    public void LoadScene()
    {
        OverlayRefresh.Run();
        World.Scenes.Load(SceneName);
    }
}
