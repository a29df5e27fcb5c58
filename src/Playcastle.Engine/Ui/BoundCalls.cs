using Playcastle.Engine.Core;
namespace Playcastle.Engine.Ui;

/// <summary>
/// Operations bound by name, kept as three parallel lists directly in the owning component's fields so that
/// <see cref="World.Instantiate"/> points a copied target inside the copied tree at its copy. Every call is
/// guarded: a missing target or operation, or a failure inside it, is logged and the next call still runs.
/// </summary>
internal static class BoundCalls
{
    public static void Add(List<Component> targets, List<string> operations, List<int?> arguments, Component target, string operation, int? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(operation);
        targets.Add(target);
        operations.Add(operation);
        arguments.Add(argument);
    }

    public static List<ButtonBinding> View(List<Component> targets, List<string> operations, List<int?> arguments)
    {
        var count = Math.Min(targets.Count, Math.Min(operations.Count, arguments.Count));
        var view = new List<ButtonBinding>(count);
        for (var i = 0; i < count; i++)
            view.Add(new ButtonBinding(targets[i], operations[i], arguments[i]));
        return view;
    }

    public static void Invoke(Component owner, IReadOnlyList<ButtonBinding> bindings, string what)
    {
        var log = owner.Log;
        foreach (var b in bindings)
        {
            if (!b.Target.IsAttached || b.Target.Object.IsDestroyed)
            {
                log.Warning($"{what} on '{owner.Name}': {b.Name} skipped, its object is gone");
                continue;
            }

            try
            {
                if (!OperationInvoker.TryInvoke(b.Target, b.Operation, b.Argument))
                    log.Error($"{what} on '{owner.Name}': {b.Target.GetType().Name} has no operation {b.Operation}");
            }
            catch (Exception e)
            {
                log.Failure($"{what} on '{owner.Name}': {b} failed", e);
            }
        }
    }

    public static void Invoke(Component owner, List<Action> listeners, string what)
    {
        if (listeners.Count == 0)
            return;

        // A listener may add or remove listeners; everyone registered when the event fired is called once.
        using var called = new Snapshot<Action>(listeners);
        foreach (var listener in called.Items)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                owner.Log.Failure($"{what} listener on '{owner.Name}' failed", e);
            }
        }
    }
}
