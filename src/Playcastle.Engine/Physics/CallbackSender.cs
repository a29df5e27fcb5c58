namespace Playcastle.Engine;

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
            if (components[i] is not Behaviour b || b is BoxCollider or RigidBody || !b.IsAwoken)
                continue;
            try
            {
                call(b, arg);
            }
            catch (Exception e)
            {
                target.World.Log.Error($"{b.GetType().Name}.{what} on '{target.Name}' failed: {e.Message}");
            }
        }
    }
}
