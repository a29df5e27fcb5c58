using Playcastle.Engine.Core;
using Raylib_cs;

namespace Playcastle.Desktop.Audio;

/// <summary>
/// The sound card through Raylib. A machine without one (or a muted run) plays nothing: one log line
/// says so and every call becomes a no-op, so the game runs the same, silent.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    public bool IsReady { get; private set; }

    public static AudioDevice Open(bool mute, Log log)
    {
        if (mute)
        {
            log.Info("audio: muted (--mute)");
            return new AudioDevice(false);
        }

        if (!SoundOutputLikely())
        {
            log.Warning("audio: no sound card or sound server found; the game runs silent");
            return new AudioDevice(false);
        }

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new AudioDevice(true);
        log.Warning("audio: no sound device could be opened; the game runs silent");
        return new AudioDevice(false);
    }

    /// <summary>
    /// On Linux, asking the sound library for a device on a machine without one fills the console with
    /// the system's own complaints; a look for a card or a sound server first keeps it to one line.
    /// </summary>
    private static bool SoundOutputLikely()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        IsReady = false;
        Raylib.CloseAudioDevice();
    }
}
