using Playcastle.Desktop.Cli;
using Raylib_cs;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// The program's one window: resizable, titled with the game's name, vsync on for play, F11 between
/// a window and borderless full screen. Escape belongs to the game (the back key), so it does not
/// close the window.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const string Title = "Playcastle";

    private bool _open;

    private DesktopWindow()
    {
    }

    public bool IsFullscreen { get; private set; }

    public Letterbox Letterbox => Letterbox.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns null with a reason when there is no display to open it on.</summary>
    public static DesktopWindow? Open(LaunchOptions options, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            problem = "no display (DISPLAY is not set); run under xvfb-run -a, or use --headless";
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;

        // Scripted and screenshot runs step a fixed 1/60 s and should not wait for the display.
        if (!options.FixedStep)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be opened (no OpenGL 3.3 display?)";
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var window = new DesktopWindow { _open = true };
        if (options.Fullscreen)
        {
            window.ToggleFullscreen();

            // The new size arrives with the window events; read them now so the first frame is drawn at it.
            Raylib.PollInputEvents();
        }

        return window;
    }

    /// <summary>F11 toggles full screen; called once per frame.</summary>
    public void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            ToggleFullscreen();
    }

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}
