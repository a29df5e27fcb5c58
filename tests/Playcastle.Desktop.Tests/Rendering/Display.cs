namespace Playcastle.Desktop.Tests.Rendering;

/// <summary>Whether a window can be opened here; tests that draw are skipped without one.</summary>
internal static class Display
{
    /// <summary>The trait of tests that open a window; without a display the project leaves them out (see its project file).</summary>
    public const string Trait = "Needs";

    public const string Needed = "Display";

    public const string SkipReason = "no display: DISPLAY is not set (run the tests under xvfb-run -a)";

    public static bool Missing => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}

