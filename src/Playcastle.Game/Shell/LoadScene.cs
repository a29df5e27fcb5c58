using Playcastle.Engine;

namespace Playcastle.Game;

/// <summary>A button that goes to the main menu.</summary>
public sealed class LoadScene : Behaviour
{
    public void LoadMe() => World.Scenes.Load(1);
}
