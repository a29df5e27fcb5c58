/*
 * Reloads the active scene through its build index; a separate call disables this object's button,
 * if present, and moves the object.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Shell.Navigation;

/// <summary>A button that loads the current scene again.</summary>
public sealed class reloadscene : Behaviour
{
    public void reload() => World.Scenes.Load(World.ActiveScene.BuildIndex);

    public void reset_item()
    {
        var button = GetComponent<Button>();
        if (button is not null)
            button.Enabled = false;
        // Zero is relative to the parent, so the object lands on its parent's origin.
        Transform.LocalPosition = Vector3.Zero;
    }
}
