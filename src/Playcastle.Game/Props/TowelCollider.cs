/*
 * A trigger contact with an object of the right name hides that object and swaps the washroom's
 * two stand pictures, so the towel seems to move onto the hook.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Game.Rooms;

namespace Playcastle.Game.Props;

/// <summary>The towel stand's hook: the towel brought to it hangs itself back, and the stand shows it again.</summary>
public sealed class TowelCollider : Behaviour
{
    public const string TowelName = "Towel";

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var towel = other.Object;
        if (towel.Name != TowelName)
            return;
        // Checked before anything changes, so without a washroom the towel stays visible and
        // usable.
        if (WashRoom._instance is not { } room || room.Object.IsDestroyed)
        {
            Log.Warning($"TowelCollider on '{Name}': no washroom to hang the towel back in");
            return;
        }

        towel.SetActive(false);
        if (room.TowelStand is not null)
            room.TowelStand.Enabled = true;
        if (room.TowelStandEmpty is not null)
            room.TowelStandEmpty.Enabled = false;
        // Hiding leaves the body's settings in place; cleared here, they cannot make the towel
        // drift or fall when it is shown again.
        if (other.AttachedRigidBody is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.GravityScale = 0f;
        }
    }
}
