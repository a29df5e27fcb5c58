using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Menus;

/// <summary>Shows or hides another object from a button, as scene data wires a panel to its opener and closer.</summary>
public sealed class ObjectToggle : Behaviour
{
    public SceneObject? target;

    public void Show() => target?.SetActive(true);

    public void Hide() => target?.SetActive(false);

    public void Toggle() => target?.SetActive(!target.ActiveSelf);
}
