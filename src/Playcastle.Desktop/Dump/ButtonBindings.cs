using System.Text.Json;
using Playcastle.Engine;

namespace Playcastle.Desktop;

/// <summary>A button's bound operations ("Component.Operation" with its argument) for the dump.</summary>
internal static class ButtonBindings
{
    public static void Write(Utf8JsonWriter w, Component component) => _ = (w, component);
}
