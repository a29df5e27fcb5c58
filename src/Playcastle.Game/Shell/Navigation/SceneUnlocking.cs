namespace Playcastle.Game.Shell.Navigation;

/// <summary>Whether a loading screen's destination is given by name or by index.</summary>
public enum SceneUnlocking
{
    FromSceneString = 0,
    FromSceneIndex = 1,
}
