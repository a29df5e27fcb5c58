using System.Diagnostics;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// Hands an address or a folder to the platform's opener (xdg-open, open, explorer) as one argument of
/// an argument list: no shell ever sees it, so nothing in it can run as a command.
/// </summary>
public static class SystemOpener
{
    public static string Program =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The start information for opening <paramref name="target"/>; exposed so tests can see no shell is used.</summary>
    public static ProcessStartInfo StartInfo(string target)
    {
        var info = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(target);
        return info;
    }

    /// <summary>Starts the opener without waiting for it; false when it could not be started.</summary>
    public static bool TryOpen(string target, out string? problem)
    {
        problem = null;
        try
        {
            using var process = Process.Start(StartInfo(target));
            if (process is null)
            {
                problem = $"{Program} did not start";
                return false;
            }

            // The opener's own messages are of no use to the child; drain them so it never blocks.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            problem = $"{Program}: {e.Message}";
            return false;
        }
    }
}
