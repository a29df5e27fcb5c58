namespace Playcastle.Desktop.Cli;

/// <summary>What the command line asked for. See <see cref="CommandLine"/> for the options.</summary>
public sealed record LaunchOptions
{
    /// <summary>Start scene by name or build index; consent counts as given.</summary>
    public string? Scene { get; init; }

    /// <summary>Folder for the store, persistent and cache folders; the user's data folder without it.</summary>
    public string? DataDir { get; init; }

    /// <summary>Run the world without a window, drawing or audio device.</summary>
    public bool Headless { get; init; }

    public string? ScriptPath { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of game time after which the screenshot is taken and the program quits.</summary>
    public float? After { get; init; }

    /// <summary>Where the dump is written when the run ends.</summary>
    public string? DumpPath { get; init; }

    public int? Seed { get; init; }

    public bool Windowed { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>Print what memory holds when the run ends, and how long each scene change took to its first frame.</summary>
    public bool Report { get; init; }

    /// <summary>Window size in pixels (1280 x 720 without it).</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Help { get; init; }

    /// <summary>Scripted, screenshot and headless runs advance a fixed 1/60 s per frame so that they repeat.</summary>
    public bool FixedStep => ScriptPath is not null || ScreenshotPath is not null || Headless;
}
