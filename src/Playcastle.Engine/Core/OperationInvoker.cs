using System.Collections.Concurrent;
using System.Reflection;

namespace Playcastle.Engine.Core;

/// <summary>
/// Calls a component's public operation by name, as delayed calls, messages, button bindings and animation
/// events do. An operation takes no argument or one (an integer, float, string, bool or object).
/// Look-ups are cached per class and name.
/// </summary>
public static class OperationInvoker
{
    // Only public operations can be reached by name: a private method is no part of what scene data may call.
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>True when the class has an operation of that name taking no argument or one.</summary>
    public static bool Exists(Type type, string operation) => Find(type, operation).Length > 0;

    /// <summary>
    /// Calls the operation; false when the component has none of that name. A failure inside the
    /// operation propagates to the caller, whose guard decides what to log.
    /// </summary>
    public static bool TryInvoke(object target, string operation, object? argument = null)
    {
        var candidates = Candidates.GetOrAdd((target.GetType(), operation), static key =>
            [.. Find(key.Item1, key.Item2).Select(m => new Candidate(m))]);
        if (candidates.Length == 0)
            return false;

        Candidate? best = null;
        foreach (var c in candidates)
        {
            if (argument is null ? c.Parameter is null : c.Parameter is not null && Fits(c.Parameter, argument))
            {
                best = c;
                break;
            }
        }

        // A call without an argument may still reach a one-argument operation with its default.
        best ??= candidates.FirstOrDefault(c => c.Parameter is null) ?? candidates.FirstOrDefault(c => c.Parameter is not null);
        if (best is null)
            return false;

        try
        {
            if (best.Parameter is null)
                best.Invoker.Invoke(target);
            else
                best.Invoker.Invoke(target, Convert(best.Parameter, argument));
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }

        return true;
    }

    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> Candidates = new();

    /// <summary>A resolved operation with its fast invoker and its one parameter type, if any.</summary>
    private sealed class Candidate(MethodInfo method)
    {
        public readonly MethodInvoker Invoker = MethodInvoker.Create(method);
        public readonly Type? Parameter = method.GetParameters() is [var p] ? p.ParameterType : null;
    }

    private static MethodInfo[] Find(Type type, string operation) => Cache.GetOrAdd((type, operation), static key =>
    {
        var (t, name) = key;
        var found = new List<MethodInfo>();
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
        {
            foreach (var m in c.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition
                    && !found.Any(f => SameSignature(f, m)))
                    found.Add(m);
            }
        }

        return [.. found];
    });

    private static bool SameSignature(MethodInfo a, MethodInfo b) =>
        a.GetParameters().Select(p => p.ParameterType).SequenceEqual(b.GetParameters().Select(p => p.ParameterType));

    private static bool Fits(Type parameter, object argument) =>
        parameter.IsInstanceOfType(argument)
        || (argument is int && (parameter == typeof(float) || parameter == typeof(double)));

    private static object? Convert(Type parameter, object? argument)
    {
        if (argument is null)
            return parameter.IsValueType ? Activator.CreateInstance(parameter) : null;
        if (parameter.IsInstanceOfType(argument))
            return argument;
        try
        {
            return System.Convert.ChangeType(argument, parameter, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (InvalidCastException)
        {
            return parameter.IsValueType ? Activator.CreateInstance(parameter) : null;
        }
    }
}
