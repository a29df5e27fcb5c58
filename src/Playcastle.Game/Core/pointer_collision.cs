using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Rooms.PatternWheel;

namespace Playcastle.Game.Core;

/// <summary>
/// The pointer of the washroom's pattern wheel: the segment it rests on lights up that pattern in the slots.
/// It reports once and then switches its own collider off until the wheel's next spin turns it on again.
/// </summary>
public sealed class pointer_collision : Behaviour
{
    public override void OnTriggerStay2D(BoxCollider other)
    {
        var counter = other.Object.Name switch
        {
            "ice" => 1,
            "leaf" => 2,
            "flower" => 3,
            "star" => 4,
            _ => 0,
        };
        if (counter == 0)
            return;
        if (washroom.instance is { } room && !room.Object.IsDestroyed)
            room.shapes(counter);
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
    }
}
