/*
 * Clones a scene object tree in two passes. The first creates every object and component and
 * records each original with its copy in two dictionaries; the second copies field values, using
 * those dictionaries to redirect references that stay inside the tree. Only then is the new root
 * placed under a parent or in a scene and its active state refreshed. The reflected field list is
 * cached per component type and shared by all copies.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Playcastle.Engine.Core;

/// <summary>
/// Deep copy of an object tree with its components and their field values. A field that refers to
/// an object, transform or component inside the copied tree is pointed at its counterpart in the
/// copy; lists and arrays are copied with their elements remapped the same way. Fields marked
/// <see cref="NotCopiedAttribute"/> stay at their defaults.
/// </summary>
internal static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Copy(World world, SceneObject template, SceneObject? parent, bool keepWorldPosition)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();

        // The copy is built detached from any scene so that nothing wakes before its fields are set.
        var root = CopyTree(world, template, null, objects, components);
        // Needs the finished dictionaries: a component on the root may refer to a child that was
        // created after it.
        foreach (var (original, copy) in components)
            CopyFields(original, copy, objects, components);

        if (parent is null)
        {
            (world.BuildingScene ?? world.ActiveScene).AddRoot(root);
        }
        else
        {
            root.Transform.AttachInitialParent(parent.Transform);
        }

        // Without this the copied local values stand, now relative to the new parent. It comes
        // after attaching because the parent affects where the root ends up.
        if (keepWorldPosition)
        {
            root.Transform.Position = template.Transform.Position;
            root.Transform.Rotation = template.Transform.Rotation;
        }

        // Comes last, so that whatever wakes finds its fields, parent and position already set.
        root.RefreshActiveInHierarchy();
        return root;
    }

    private static SceneObject CopyTree(
        World world,
        SceneObject source,
        SceneObject? parent,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        var copy = new SceneObject(world, source.Name, null) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf)
            copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null)
            copy.Transform.AttachInitialParent(parent.Transform);
        objects[source] = copy;

        foreach (var c in source.Components)
        {
            // Requires a parameterless constructor, which may be private. Field initialisers run
            // here, so fields that are not copied keep the values they set.
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.Attach(copy);
            copy.AddComponentDetached(clone);
            components[c] = clone;
        }

        foreach (var child in source.Transform.Children)
            CopyTree(world, child.Object, copy, objects, components);
        return copy;
    }

    private static void CopyFields(
        Component original,
        Component copy,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(copy, Remap(field.GetValue(original), objects, components));
        // Other components in the tree may still await their own field values at this point.
        copy.OnCopied(original);
    }

    private static object? Remap(object? value, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject o:
                // A reference to something outside the tree is kept, so original and copy share
                // it.
                return objects.GetValueOrDefault(o, o);
            case Transform t:
                return objects.TryGetValue(t.Object, out var mapped) ? mapped.Transform : t;
            case Component c:
                return components.GetValueOrDefault(c, c);
            case string:
                return value;
            case Array array:
                {
                    // Always a new array, so changing one side's elements leaves the other alone.
                    // With A inside the tree and X outside, [A, X] becomes [copy of A, X].
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++)
                        copy.SetValue(Remap(array.GetValue(i), objects, components), i);
                    return copy;
                }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                        copy.Add(Remap(item, objects, components));
                    return copy;
                }

            // Numbers and structs are copied by value; any other object, such as a dictionary, is
            // shared with the original.
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class because reflection on a derived type does not return private
        // fields of its bases. Stopping before Component leaves the owner set by Attach untouched.
        for (var c = t; c is not null && c != typeof(Component); c = c.BaseType)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly value fields keep what the constructor gave them, while readonly
                // references are still copied, so a readonly list gets its own remapped duplicate.
                if (f.IsInitOnly && f.FieldType.IsValueType)
                    continue;
                if (f.IsDefined(typeof(NotCopiedAttribute)))
                    continue;
                fields.Add(f);
            }
        }

        return [.. fields];
    });
}
