using System.Text.Json;
using Playcastle.Engine;

namespace Playcastle.Desktop;

/// <summary>Every stored key with its value, for the dump.</summary>
internal static class StoreDump
{
    public static void Write(Utf8JsonWriter w, PersistentStore store) => _ = (w, store);
}
