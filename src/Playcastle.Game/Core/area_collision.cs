using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Rooms;

namespace Playcastle.Game.Core;

/// <summary>
/// A zone that notices the diamond: brought in while the drawing room's lights are on, <see cref="diamond_in"/>
/// is set (in the dark it is not); taken out again, it is cleared. The room reads it through <see cref="instance"/>.
/// </summary>
public sealed class area_collision : Behaviour
{
    public const string DiamondName = "diamond";

    public static area_collision? instance;

    public bool diamond_in;

    public override void Start() => instance = this;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.Object.Name != DiamondName)
            return;
        diamond_in = drawing_room.instance is { Object.IsDestroyed: false, lights_on: true };
    }

    public override void OnTriggerExit2D(BoxCollider other)
    {
        if (other.Object.Name == DiamondName)
            diamond_in = false;
    }
}
