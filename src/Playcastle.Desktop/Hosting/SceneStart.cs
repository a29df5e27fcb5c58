using System.Globalization;
using System.Reflection;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Scenes;

namespace Playcastle.Desktop.Hosting;

/// <summary>The game's scene catalogue and starting the scene the command line names.</summary>
internal static class SceneStart
{
    /// <summary>The store key of the parent's consent; 1 means given.</summary>
    public const string ConsentKey = "PrivacyPolicy";

    /// <summary>The game's scenes; null, with the reason, when a scene class cannot be made (the gallery still runs).</summary>
    public static SceneCatalog? GameCatalog(out string? problem)
    {
        problem = null;
        try
        {
            return Catalog.Build();
        }
        catch (TargetInvocationException e)
        {
            problem = $"the scene catalogue failed to build: {e.InnerException?.Message ?? e.Message}";
            return null;
        }
    }

    /// <summary>Loads the scene named by index or name (scene 0 without one); false with a message when it does not exist.</summary>
    public static bool FromCatalog(World world, string? scene, out string? problem) =>
        Resolve(world.Scenes.Catalog, scene, out var index, out problem) && world.Scenes.LoadNow(index);

    /// <summary>
    /// The index of the scene named by index or name (scene 0 without one); a name matches whatever its case.
    /// False with a message listing the scenes when there is no such scene.
    /// </summary>
    public static bool Resolve(SceneCatalog catalog, string? scene, out int index, out string? problem)
    {
        problem = null;
        index = -1;
        if (catalog.Count == 0)
        {
            problem = $"scene '{scene ?? "0"}' cannot start: the scene catalogue is empty (use --scene gallery to see the art)";
            return false;
        }

        var text = scene ?? "0";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            if (catalog.Contains(number))
                index = number;
        }
        else if (catalog.TryGet(text, out var exact))
        {
            index = exact.Index;
        }
        else if (catalog.FirstOrDefault(e => string.Equals(e.Name, text, StringComparison.OrdinalIgnoreCase)) is { } byCase)
        {
            index = byCase.Index;
        }

        if (index >= 0)
            return true;
        var known = string.Join(", ", catalog.Select(e => $"{e.Index} \"{e.Name}\""));
        problem = $"no scene '{scene}'; the scenes are: {known}, and \"gallery\"";
        return false;
    }
}
