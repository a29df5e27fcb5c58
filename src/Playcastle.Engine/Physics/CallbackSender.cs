using System.Runtime.InteropServices;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Physics;

/// <summary>
/// Calls a physics or pointer callback on every behaviour of an object, each inside a guard that logs a
/// failure and goes on with the next. Behaviours added by a handler wait for the next event.
/// </summary>
internal static class CallbackSender
{
    public static void Send<TArg>(SceneObject target, string what, TArg arg, Action<Behaviour, TArg> call)
    {
        if (target.IsDestroyed)
            return;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (!Listens(components[i], out var b))
                continue;
            try
            {
                call(b, arg);
            }
            catch (Exception e)
            {
                target.World.Log.Failure($"{b.GetType().Name}.{what} on '{target.Name}' failed", e);
            }
        }
    }

    /// <summary>
    /// Whether <see cref="Send"/> would reach anything on <paramref name="target"/>. Most objects carry only
    /// the collider and its body, known here by reference, so the answer seldom needs to look further.
    /// </summary>
    public static bool HasListener(SceneObject target, BoxCollider collider, RigidBody? body)
    {
        if (target.IsDestroyed)
            return false;
        if (target.Components is not List<Component> list)
            return HasListenerAmong(target.Components, collider, body);
        foreach (var c in CollectionsMarshal.AsSpan(list))
        {
            if (!ReferenceEquals(c, collider) && !ReferenceEquals(c, body) && Listens(c, out _))
                return true;
        }

        return false;
    }

    private static bool HasListenerAmong(IReadOnlyList<Component> components, BoxCollider collider, RigidBody? body)
    {
        foreach (var c in components)
        {
            if (!ReferenceEquals(c, collider) && !ReferenceEquals(c, body) && Listens(c, out _))
                return true;
        }

        return false;
    }

    private static bool Listens(Component c, out Behaviour behaviour)
    {
        behaviour = null!;
        if (c is not Behaviour b || b is BoxCollider or RigidBody || !b.IsAwoken)
            return false;
        behaviour = b;
        return true;
    }
}
