using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Characters;

namespace Playcastle.Game.Core;

/// <summary>
/// An area where characters may grab things: a character standing in it gets its arm zones back, which the
/// drag controller switched off while it was carried.
/// </summary>
public sealed class autopickerenable : Behaviour
{
    public override void OnTriggerStay2D(BoxCollider other) => EnableArms(other);

    public override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.Collider is { } other)
            EnableArms(other);
    }

    private static void EnableArms(BoxCollider other)
    {
        var character = other.Object.GetComponent<TovelleCharacters>() ?? other.AttachedRigidBody?.Object.GetComponent<TovelleCharacters>();
        if (character is null)
            return;
        if (character.arm1col is { Enabled: false } arm1)
            arm1.Enabled = true;
        if (character.arm2col is { Enabled: false } arm2)
            arm2.Enabled = true;
    }
}
