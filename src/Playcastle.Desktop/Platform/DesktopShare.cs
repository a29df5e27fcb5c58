using Playcastle.Engine.Core;
using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// The desktop's share sheet: the picture is copied into a Playcastle folder under the user's pictures
/// folder (or the run's data folder with --data-dir), that folder is opened, and a toast says where it
/// went. Scripted runs save and toast but open nothing.
/// </summary>
public sealed class DesktopShare : IShareService
{
    private readonly string _folder;
    private readonly IToastService _toasts;
    private readonly Log _log;
    private readonly bool _openFolder;

    public DesktopShare(string folder, IToastService toasts, Log log, bool openFolder)
    {
        _folder = folder;
        _toasts = toasts;
        _log = log;
        _openFolder = openFolder;
    }

    public string Folder => _folder;

    /// <summary>Where shared pictures go: $XDG_PICTURES_DIR, else the pictures folder of ~/.config/user-dirs.dirs, else ~/Pictures.</summary>
    public static string PicturesFolder(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
            return Path.Combine(Path.GetFullPath(dataDir), "pictures");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrWhiteSpace(pictures))
            pictures = UserDirsPictures(home);
        if (string.IsNullOrWhiteSpace(pictures))
            pictures = OperatingSystem.IsLinux() ? Path.Combine(home, "Pictures") : Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return Path.Combine(pictures, "Playcastle");
    }

    public bool SharePicture(string filePath, string subject, string text)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath))
        {
            _log.Warning($"share: no picture at '{filePath}'");
            return false;
        }

        try
        {
            Directory.CreateDirectory(_folder);
            // A picture already there is the child's: a new one of the same name gets a number of its own.
            var target = FreeTarget(Path.GetFileName(filePath));
            File.Copy(filePath, target, overwrite: false);
            _log.Info($"share: '{subject}' ({text}) saved as {target}");
            if (_openFolder && !SystemOpener.TryOpen(_folder, out var problem))
                _log.Warning($"share: could not open {_folder}: {problem}");
            _toasts.Show($"Picture saved in {_folder}", 1);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"share: could not save the picture in {_folder}: {e.Message}");
            return false;
        }
    }

    private string FreeTarget(string fileName)
    {
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        var target = Path.Combine(_folder, fileName);
        for (var n = 2; File.Exists(target); n++)
            target = Path.Combine(_folder, FormattableString.Invariant($"{stem}_{n}{extension}"));
        return target;
    }

    private static string? UserDirsPictures(string home)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file))
                return null;
            foreach (var line in File.ReadLines(file))
            {
                var t = line.Trim();
                if (!t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                    continue;
                var value = t["XDG_PICTURES_DIR=".Length..].Trim('"');
                return value.Replace("$HOME", home, StringComparison.Ordinal);
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}
