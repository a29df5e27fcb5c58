using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Navigation;

/// <summary>A button that goes to the main menu.</summary>
public sealed class LoadScene : Behaviour
{
    public void LoadMe() => World.Scenes.Load(1);
}
