using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Playcastle.Engine.Core;

/// <summary>
/// Starts a fresh run of the game's static state: every static field that is neither constant nor
/// read-only, in every loaded assembly marked <see cref="RunScopedStateAttribute"/>, goes back to its
/// empty value (null, zero, false, or a new empty collection of the same type). A static field of such
/// an assembly must therefore start empty; a test holds the game to that.
/// </summary>
public static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Resets the run state of every loaded marked assembly.</summary>
    public static void ResetAll()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDefined(typeof(RunScopedStateAttribute)))
                Reset(assembly);
        }
    }

    /// <summary>Resets every mutable static field of one assembly.</summary>
    public static void Reset(Assembly assembly)
    {
        foreach (var field in MutableStatics(assembly))
            field.SetValue(null, EmptyValue(field.FieldType, field.GetValue(null)));
    }

    /// <summary>
    /// Every static field of the assembly's closed types that code can assign, auto-property backing
    /// fields included; the compiler's own lambda caches are not state and are left alone.
    /// </summary>
    public static IEnumerable<FieldInfo> MutableStatics(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(FixedBufferAttribute)));

    /// <summary>
    /// The value a fresh run starts with: a new empty collection where the field holds one (so that a
    /// list filled once per run is filled again), otherwise the type's default.
    /// </summary>
    public static object? EmptyValue(Type fieldType, object? current)
    {
        if (fieldType.IsValueType)
            return Activator.CreateInstance(fieldType);
        if (current is ICollection or IEnumerable and not string && current.GetType() is { IsArray: false } t
            && t.GetConstructor(Type.EmptyTypes) is not null)
            return Activator.CreateInstance(t);
        if (current is Array array)
            return Array.CreateInstance(array.GetType().GetElementType()!, 0);
        return null;
    }

    /// <summary>True when the value is what <see cref="EmptyValue"/> would give for it.</summary>
    public static bool IsEmpty(object? value) => value switch
    {
        null => true,
        string => false,
        ValueType v => v.Equals(Activator.CreateInstance(v.GetType())),
        ICollection c => c.Count == 0,
        IEnumerable e => !e.GetEnumerator().MoveNext(),
        _ => false,
    };
}
