using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;

namespace Playcastle.Game.Save;

/// <summary>
/// Reads of the saved-room keys that tell a value of the wrong type (left by an older build or a damaged
/// file) from a missing one: the wrong one is ignored like a missing key, with one log line naming it.
/// </summary>
public static class StoredRead
{
    public static string String(World world, string key) =>
        Expect(world, key, StoreValueKind.String) ? world.Store.GetString(key) : "";

    /// <summary>The string under <paramref name="key"/> when one is stored; false for a missing key and for a value of another type (logged).</summary>
    public static bool TryString(World world, string key, out string value)
    {
        var stored = Expect(world, key, StoreValueKind.String);
        value = stored ? world.Store.GetString(key) : "";
        return stored;
    }

    public static int Int(World world, string key, int defaultValue) =>
        Expect(world, key, StoreValueKind.Int) ? world.Store.GetInt(key, defaultValue) : defaultValue;

    public static float Float(World world, string key, float defaultValue) =>
        Expect(world, key, StoreValueKind.Float) ? world.Store.GetFloat(key, defaultValue) : defaultValue;

    /// <summary>The sprite key of an object: the active scene's name, a comma and the object's name.</summary>
    public static string SpriteKey(World world, SceneObject o) => world.ActiveScene.Name + "," + o.Name;

    private static bool Expect(World world, string key, StoreValueKind kind)
    {
        var found = world.Store.KindOf(key);
        if (found == kind)
            return true;
        if (found != StoreValueKind.None)
            world.Log.Warning($"saved room: '{key}' holds a {found} where a {kind} belongs; it is ignored");
        return false;
    }
}
