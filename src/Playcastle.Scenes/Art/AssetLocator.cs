namespace Playcastle.Scenes.Art;

/// <summary>
/// Finds the game's assets folder: PLAYCASTLE_ASSETS when set, else the first "assets" folder with art in
/// it found walking up from the program's folder, then from the working folder (a build output sits
/// a few levels below the checkout).
/// </summary>
public static class AssetLocator
{
    public const string EnvironmentVariable = "PLAYCASTLE_ASSETS";

    public static string? AssetsFolder()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return Directory.Exists(fromEnv) ? Path.GetFullPath(fromEnv) : null;
        return SearchUp(AppContext.BaseDirectory) ?? SearchUp(Directory.GetCurrentDirectory());
    }

    public static string? ArtFolder() => AssetsFolder() is { } a ? Path.Combine(a, "art") : null;

    private static string? SearchUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")) || Directory.Exists(Path.Combine(candidate, "fonts")))
                return candidate;
        }

        return null;
    }
}
