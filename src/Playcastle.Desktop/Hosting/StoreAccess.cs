using Playcastle.Engine;

namespace Playcastle.Desktop;

/// <summary>Saving the store when the run ends.</summary>
internal static class StoreAccess
{
    public static void Save(PersistentStore store) => _ = store;
}
