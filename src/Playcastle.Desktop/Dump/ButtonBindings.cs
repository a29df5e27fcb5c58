/*
 * Adds an "operations" array to the JSON object that ComponentValues.Write has open for a
 * component, with one entry per binding of a button and a null argument where the binding has
 * none.
 */
using System.Text.Json;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Desktop.Dump;

/// <summary>A button's bound operations ("Component.Operation" with its argument) for the dump.</summary>
internal static class ButtonBindings
{
    public static void Write(Utf8JsonWriter w, Component component)
    {
        // Other components get no "operations" property at all, whereas a button with nothing
        // bound gets an empty array.
        if (component is not Button button)
            return;
        w.WriteStartArray("operations");
        foreach (var b in button.Bindings)
        {
            w.WriteStartObject();
            w.WriteString("operation", b.Name);
            if (b.Argument is { } a)
                w.WriteNumber("argument", a);
            else
                w.WriteNull("argument");
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }
}
