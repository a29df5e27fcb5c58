/*
 * Turns one component into a JSON object by reflection. Write takes the type's readable members
 * from MembersOf, reads each value, asks IsPlain whether it can be shown and hands it to
 * WriteValue, then lets ButtonBindings add a button's operations. IsPlain and WriteValue must
 * agree: a type accepted by the first needs a case in the second, or it comes out as null.
 * References to objects and components are written as names and not followed, so objects that
 * point at each other cannot make the dump recurse. Looks stands apart and serves the sprite and
 * colour fields of WorldDump.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Dump;

/// <summary>
/// A component's public fields and properties as plain JSON values: numbers, strings, booleans, enums by
/// name, vectors and colours as small objects, sprites and clips by name, objects and components by the
/// name of their object, and short lists of those. Anything else is left out, as are the members every
/// component shares (its object, transform, world). A getter that throws is skipped.
/// </summary>
internal static class ComponentValues
{
    private const int MaxListItems = 64;
    /// <summary>
    /// Reflection runs once per component type; later components of that type reuse the array.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Members = new();

    public static void Write(Utf8JsonWriter w, Component component)
    {
        w.WriteStartObject();
        foreach (var m in MembersOf(component.GetType()))
        {
            object? value;
            // Reflection wraps a getter's exception in TargetInvocationException, hence the broad
            // catch. The value is read and judged before its property name is written, so a
            // skipped member leaves no name without a value in the JSON.
            try
            {
                value = m is FieldInfo f ? f.GetValue(component) : ((PropertyInfo)m).GetValue(component);
            }
            catch (Exception)
            {
                continue;
            }

            if (!IsPlain(value))
                continue;
            w.WritePropertyName(m.Name);
            WriteValue(w, value, depth: 0);
        }

        ButtonBindings.Write(w, component);
        w.WriteEndObject();
    }

    /// <summary>The sprite name and colour the object shows, from its first component that has them.</summary>
    public static (string? Sprite, Color? Color) Looks(SceneObject o)
    {
        // The two are looked for independently, so they may come from different components. A
        // component whose Sprite is null is passed over and the search goes on.
        string? sprite = null;
        Color? color = null;
        foreach (var c in o.Components)
        {
            var type = c.GetType();
            if (sprite is null && type.GetProperty("Sprite")?.GetValue(c) is Sprite s)
                sprite = s.Name;
            if (color is null && c is ITintable t)
                color = t.Color;
        }

        return (sprite, color);
    }

    /// <summary>
    /// Lists are judged by element type, not by contents, so an empty list of strings still
    /// appears, as an empty array. On a GalleryPager, Names (a list of strings) is written, but
    /// Cells is left out because its element type is a tuple.
    /// </summary>
    private static bool IsPlain(object? value) => value switch
    {
        null or string or bool or Enum or Vector2 or Vector3 or Color or Sprite or AudioClip or SceneObject or Component or Transform => true,
        _ when value.GetType().IsPrimitive => true,
        IEnumerable and not IDictionary => IsPlainType(ElementType(value.GetType())),
        _ => false,
    };

    /// <summary>
    /// Gives string for both an array and a List of strings. A collection that is only the
    /// non-generic IEnumerable gives null, which IsPlainType rejects.
    /// </summary>
    private static Type? ElementType(Type t) =>
        t.IsArray ? t.GetElementType()
        : t.GetInterfaces().Concat([t]).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>))?.GetGenericArguments()[0];

    /// <summary>
    /// Repeats the test of IsPlain for a type instead of a value, and looks inside Nullable: int?
    /// is plain because int is. A list type is not, so lists of lists are left out.
    /// </summary>
    private static bool IsPlainType(Type? t) =>
        t is not null && (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Color)
            || t == typeof(Sprite) || t == typeof(AudioClip) || t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t)
            || (Nullable.GetUnderlyingType(t) is { } u && IsPlainType(u)));

    private static void WriteValue(Utf8JsonWriter w, object? value, int depth)
    {
        // The order of cases matters: a string is also enumerable, and bool, char, float and
        // double are also primitive IConvertible values, so they must be caught before the general
        // cases near the end.
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case Enum e:
                w.WriteStringValue(e.ToString());
                break;
            case float f:
                w.WriteNumberValue(WorldDump.Round(f));
                break;
            case double d:
                w.WriteNumberValue(double.IsFinite(d) ? Math.Round(d, 6) : 0);
                break;
            case char ch:
                w.WriteStringValue(ch.ToString());
                break;
            case Vector2 v2:
                w.WriteStartObject();
                w.WriteNumber("x", WorldDump.Round(v2.X));
                w.WriteNumber("y", WorldDump.Round(v2.Y));
                w.WriteEndObject();
                break;
            case Vector3 v3:
                w.WriteStartObject();
                w.WriteNumber("x", WorldDump.Round(v3.X));
                w.WriteNumber("y", WorldDump.Round(v3.Y));
                w.WriteNumber("z", WorldDump.Round(v3.Z));
                w.WriteEndObject();
                break;
            case Color c:
                w.WriteStartObject();
                w.WriteNumber("r", WorldDump.Round(c.R));
                w.WriteNumber("g", WorldDump.Round(c.G));
                w.WriteNumber("b", WorldDump.Round(c.B));
                w.WriteNumber("a", WorldDump.Round(c.A));
                w.WriteEndObject();
                break;
            case Sprite sprite:
                w.WriteStringValue(sprite.Name);
                break;
            case AudioClip clip:
                w.WriteStringValue(clip.Name);
                break;
            case SceneObject o:
                WriteReference(w, o);
                break;
            case Transform t:
                WriteReference(w, t.Object);
                break;
            case Component c:
                if (OwnerOf(c) is { } owner)
                    WriteReference(w, owner);
                else
                    w.WriteNullValue();
                break;
            case IEnumerable list when depth == 0:
                w.WriteStartArray();
                var n = 0;
                foreach (var item in list)
                {
                    // The first 64 items are written and the rest dropped without a mark, so an
                    // array of exactly 64 in the dump may have been cut short.
                    if (n++ >= MaxListItems)
                        break;
                    WriteValue(w, item, depth + 1);
                }

                w.WriteEndArray();
                break;
            // The integer types arrive here, and decimal holds each of them exactly, even the
            // largest ulong. nint and nuint are primitive but not IConvertible, so they fall to
            // the default and become null.
            case IConvertible number when value.GetType().IsPrimitive:
                w.WriteNumberValue(number.ToDecimal(System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                w.WriteNullValue();
                break;
        }
    }

    private static SceneObject? OwnerOf(Component c)
    {
        // A component that cannot name its object gives null, so one stale reference does not end
        // the whole dump; exceptions of other types still pass through.
        try
        {
            return c.Object;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static void WriteReference(Utf8JsonWriter w, SceneObject o)
    {
        if (o.IsDestroyed)
            w.WriteNullValue();
        else
            w.WriteStringValue(o.Name);
    }

    private static MemberInfo[] MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        var list = new List<MemberInfo>();
        foreach (var m in t.GetMembers(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.DeclaringType == typeof(Component) || m.DeclaringType == typeof(object))
                continue;
            switch (m)
            {
                case FieldInfo:
                    list.Add(m);
                    break;
                case PropertyInfo p when p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true }
                                         && p.Name != nameof(Behaviour.IsActiveAndEnabled):
                    list.Add(m);
                    break;
            }
        }

        // GetMembers promises no order, so sorting by metadata token keeps the dumps of one build
        // comparable from run to run. Field tokens are lower than property tokens, so fields
        // declared in the same assembly come before properties.
        return [.. list.OrderBy(m => m.MetadataToken)];
    });
}
