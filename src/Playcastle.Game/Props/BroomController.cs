/*
 * Fades mud by contact: each trigger entry lowers the patch's alpha one step, and an entry that
 * finds none left finishes it; releasing the pointer restores the position saved in Start.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>The broom: each pass over a mud patch wipes a tenth of it away; let go, it goes back to its place.</summary>
public sealed class BroomController : Behaviour
{
    public const float SweepStep = 0.1f;

    public Vector3 myPos;
    public RigidBody? rb;

    public override void Start()
    {
        myPos = Transform.LocalPosition;
        rb = GetComponent<RigidBody>();
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.Object.GetComponent<MudController>() is not { } mud)
            return;
        var image = mud.GetComponent<Image>();
        if (image is not null && image.Color.A > 0f)
        {
            image.Color = Color.White.WithAlpha(image.Color.A - SweepStep);
            GetComponent<Engine.Media.AudioSource>()?.Play();
            return;
        }

        // Reached only on a further entry after alpha has run out, or on the first if the patch
        // has no Image.
        mud.enabledMud();
        other.Enabled = false;
    }

    public override void OnPointerUp()
    {
        if (rb is not null)
        {
            // Otherwise gravity or leftover speed would carry the broom away from its restored
            // place.
            rb.GravityScale = 0f;
            rb.Velocity = Vector2.Zero;
        }

        Transform.LocalPosition = myPos;
    }
}
