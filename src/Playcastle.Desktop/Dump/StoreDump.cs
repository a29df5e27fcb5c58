/*
 * Writes the store's entries as properties of the JSON object the caller has open, in the order
 * Keys yields them, with ints and floats as numbers and other kinds as text.
 */
using System.Text.Json;
using Playcastle.Engine.Storage;

namespace Playcastle.Desktop.Dump;

/// <summary>Every stored key with its value, for the dump.</summary>
internal static class StoreDump
{
    public static void Write(Utf8JsonWriter w, PersistentStore store)
    {
        foreach (var key in store.Keys)
        {
            if (!store.TryGetValue(key, out var value))
                continue;
            switch (value.Kind)
            {
                case StoreValueKind.Int:
                    w.WriteNumber(key, value.Int);
                    break;
                case StoreValueKind.Float:
                    // Utf8JsonWriter throws on NaN and infinity, so they are written as 0.
                    w.WriteNumber(key, float.IsFinite(value.Float) ? Math.Round(value.Float, 6) : 0);
                    break;
                default:
                    w.WriteString(key, value.Text ?? "");
                    break;
            }
        }
    }
}
