using Playcastle.Desktop.Art;
using Playcastle.Desktop.Audio;
using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Platform;
using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Scenes.Art;
using Raylib_cs;

namespace Playcastle.Desktop.Hosting;

/// <summary>Everything a windowed run owns: the window, the sound device, the art and the renderer.</summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly World _world;

    private DesktopSession(World world, DesktopWindow window, AudioDevice audio, SceneRenderer renderer)
    {
        _world = world;
        Window = window;
        Audio = audio;
        Renderer = renderer;
        Sound = new AudioMirror(audio, world.Log);
    }

    /// <summary>The engine's voices on the sound device.</summary>
    public AudioMirror Sound { get; }

    public DesktopWindow Window { get; }

    public AudioDevice Audio { get; }

    public SceneRenderer Renderer { get; }

    public static DesktopSession? Open(LaunchOptions options, World world, SpriteCatalog sprites, DataFolders folders, out string? problem)
    {
        var window = DesktopWindow.Open(options, out problem);
        if (window is null)
            return null;
        var audio = AudioDevice.Open(options.Mute, world.Log);
        var art = new ArtTextures(sprites, folders.ArtCache, world.Log, window.Letterbox.Scale);
        var renderer = new SceneRenderer(art);
        var session = new DesktopSession(world, window, audio, renderer);
        renderer.Toasts = world.Services.Toasts as DesktopToasts;
        world.Services.ScreenCapture = new DesktopScreenCapture(() => true, world.Log);
        world.Draw = session.DrawGuarded;
        return session;
    }

    private string? _lastDrawFailure;

    /// <summary>Set by --report: each scene change's time to its first drawn frame is logged.</summary>
    public SceneLoadClock? LoadClock { get; set; }

    /// <summary>A frame that fails to draw is logged (once per kind of failure) and play goes on.</summary>
    private void DrawGuarded(World world)
    {
        try
        {
            Renderer.Draw(world, Window.Letterbox);
            var art = Renderer.Art;
            if (LoadClock?.AfterDraw(world, art.LoadSeconds) is { } change)
            {
                world.Log.Info(FormattableString.Invariant(
                    $"report: scene.load.{change.Scene} = {change.Ms:0.0} ms (of which art {change.ArtMs:0.0} ms; {art.TextureCount} textures, {art.TextureBytes / 1048576.0:0.0} MB on the GPU)"));
            }
        }
        catch (Exception e)
        {
            var message = $"{e.GetType().Name}: {e.Message}";
            if (message != _lastDrawFailure)
                world.Log.Error($"renderer: a frame could not be drawn: {message}");
            _lastDrawFailure = message;

            // Leave no half-open drawing state behind for the next frame.
            Raylib.EndShaderMode();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Reads the keys and, in a played run, the mouse or touch; then opens the frame for drawing.</summary>
    public void BeginFrame(bool scripted)
    {
        Window.HandleKeys();
        if (!scripted)
            InputBridge.Feed(_world, Window.Letterbox);
        Raylib.BeginDrawing();
    }

    /// <summary>Brings the sound device in line with the frame's voices, then shows the frame.</summary>
    public void EndFrame()
    {
        Sound.Update(_world.Audio);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _world.Draw = null;
        Sound.Dispose();
        Renderer.Dispose();
        Renderer.Art.Dispose();
        Audio.Dispose();
        Window.Dispose();
    }
}
