using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;

namespace Playcastle.Game.Tests.Core;

/// <summary>A drop target that takes whatever is carried into it out of the finger, as bins and ovens do.</summary>
internal sealed class Bin : Behaviour
{
    public SceneObject? Taken;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var drag = DragAndDropOrlo.Instance!;
        if (other.Object != drag.draggedObject)
            return;
        Taken = other.Object;
        drag.draggedObject = null;
        other.Object.SetActive(false);
    }
}
