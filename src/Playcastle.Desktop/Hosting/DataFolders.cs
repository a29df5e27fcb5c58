namespace Playcastle.Desktop.Hosting;

/// <summary>
/// Where the program keeps its files: the store, the game's persistent and cache folders, and the art
/// cache. With --data-dir everything lives under that folder; otherwise under the user's data and
/// cache homes.
/// </summary>
public sealed record DataFolders(string Store, string Persistent, string Cache)
{
    public string ArtCache => Path.Combine(Cache, "art");

    public static DataFolders For(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            var root = Path.GetFullPath(dataDir);
            return new DataFolders(Path.Combine(root, "store"), Path.Combine(root, "persistent"), Path.Combine(root, "cache"));
        }

        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } d
            ? d
            : OperatingSystem.IsLinux()
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } c
            ? c
            : OperatingSystem.IsLinux()
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache")
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        var game = Path.Combine(data, "Playcastle");
        return new DataFolders(game, Path.Combine(game, "persistent"), Path.Combine(cache, "Playcastle"));
    }

    public void Create()
    {
        Directory.CreateDirectory(Store);
        Directory.CreateDirectory(Persistent);
        Directory.CreateDirectory(Cache);
    }
}
