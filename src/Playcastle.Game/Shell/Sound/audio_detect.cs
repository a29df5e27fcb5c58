using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Characters;

namespace Playcastle.Game.Shell.Sound;

/// <summary>A landing surface: whatever falls onto it plays its own sound and stops where it touched.</summary>
public sealed class audio_detect : Behaviour
{
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Object is not { IsDestroyed: false } other)
            return;
        other.GetComponent<AudioSource>()?.Play();
        if (other.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
            if (other.GetComponent<RigidBody>() is { } body)
            {
                body.GravityScale = 0f;
                body.Velocity = Vector2.Zero;
            }
        }

        if (other.GetComponent<TovelleCharacters>() is not null)
            StopCharacter(other);
    }

    /// <summary>A character's body collider and the one on its child 0 become triggers, and it floats where it landed.</summary>
    private static void StopCharacter(SceneObject character)
    {
        if (character.GetComponent<BoxCollider>() is { } body)
            body.IsTrigger = true;
        if (character.Transform.ChildCount > 0 && character.Transform.GetChild(0).Object.GetComponent<BoxCollider>() is { } child)
            child.IsTrigger = true;
        if (character.GetComponent<RigidBody>() is { } rb)
            rb.GravityScale = 0f;
    }
}
