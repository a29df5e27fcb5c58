using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Overlays;

namespace Playcastle.Game.Shell.Navigation;

/// <summary>A button that loads a scene by index (set on the binding), then refreshes the overlays.</summary>
public sealed class taptochangescene : Behaviour
{
    public void Ontaptochangescene(int index)
    {
        World.Scenes.Load(index);

        // The load happens at the end of the frame, so this still runs in the old scene.
        OverlayRefresh.Run();
    }

    public void reset_item()
    {
        var button = GetComponent<Button>();
        if (button is not null)
            button.Enabled = false;
        Transform.LocalPosition = Vector3.Zero;
    }
}
