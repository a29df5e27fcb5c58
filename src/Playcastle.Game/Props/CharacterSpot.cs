using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>What the two character spots share: who counts as a character, and how one is taken in and held.</summary>
internal static class CharacterSpot
{
    public static bool IsCharacter(SceneObject o) => o.Tag is "Male" or "Female" or "Girl" or "Boy";

    /// <summary>Moves the character under the spot and holds it there: its box a trigger, no gravity, no speed.</summary>
    public static void TakeIn(Behaviour spot, SceneObject character)
    {
        character.Transform.SetParent(spot.Transform, keepWorldPosition: true);
        Hold(character);
    }

    /// <summary>A man who keeps touching the spot, is not carried and is not yet on it, is pulled in.</summary>
    public static void KeepMale(Behaviour spot, SceneObject o, Action? afterTakeIn)
    {
        if (o.Tag != "Male" || DragAndDropOrlo.Instance?.draggedObject == o || o.Transform.Parent == spot.Transform)
            return;
        Hold(o);
        o.Transform.SetParent(spot.Transform, keepWorldPosition: true);
        afterTakeIn?.Invoke();
    }

    /// <summary>The spot's particle effect: its first child's, when it has one.</summary>
    public static ParticleEffect? Effect(Behaviour spot) =>
        spot.Transform.ChildCount > 0 ? spot.Transform.GetChild(0).Object.GetComponent<ParticleEffect>() : null;

    private static void Hold(SceneObject character)
    {
        if (character.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
        if (character.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }
}
