using System.Globalization;
using System.Net.NetworkInformation;
using Playcastle.Desktop.Hosting;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;

namespace Playcastle.Desktop.Platform;

/// <summary>
/// The device services of a desktop: network reachability from the machine's interfaces (no traffic is
/// sent), memory figures from the system's report, the data folders of this run, links through the
/// platform's opener (http and https only), and quitting through the host. In scripted runs links are
/// logged and not opened, so tests never start a browser. A desktop neither vibrates nor dims on its
/// own, so those two are remembered and otherwise do nothing.
/// </summary>
public sealed class DesktopDevice : IDeviceService
{
    private readonly DataFolders _folders;
    private readonly Log _log;
    private readonly bool _openLinks;

    public DesktopDevice(DataFolders folders, Log log, bool openLinks)
    {
        _folders = folders;
        _log = log;
        _openLinks = openLinks;
    }

    public bool QuitRequested { get; private set; }

    public int Vibrations { get; private set; }

    public List<string> OpenedLinks { get; } = [];

    public bool IsNetworkReachable
    {
        get
        {
            try
            {
                if (!NetworkInterface.GetIsNetworkAvailable())
                    return false;
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up
                    && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
                    && n.GetIPProperties().GatewayAddresses.Count > 0);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    public long TotalMemoryMegabytes => MemInfo("MemTotal:") ?? (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 1048576);

    public long AvailableMemoryMegabytes => MemInfo("MemAvailable:") ?? Math.Max(0, (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes - GC.GetTotalMemory(false)) / 1048576);

    public bool KeepScreenAwake { get; set; }

    public string PersistentFolder => Ensure(_folders.Persistent);

    public string CacheFolder => Ensure(_folders.Cache);

    public bool OpenLink(string url)
    {
        if (!LinkPolicy.TryParseLink(url, out var uri, out var refused))
        {
            _log.Warning($"device: refused to open '{url}': {refused}");
            return false;
        }

        OpenedLinks.Add(uri.AbsoluteUri);
        if (!_openLinks)
        {
            _log.Info($"device: link not opened in a scripted run: {uri.AbsoluteUri}");
            return true;
        }

        if (SystemOpener.TryOpen(uri.AbsoluteUri, out var problem))
            return true;
        _log.Warning($"device: could not open {uri.AbsoluteUri}: {problem}");
        return false;
    }

    public void Vibrate() => Vibrations++;

    public void Quit() => QuitRequested = true;

    /// <summary>A figure from /proc/meminfo in megabytes, or null where there is none.</summary>
    internal static long? MemInfo(string field, string path = "/proc/meminfo")
    {
        try
        {
            if (!File.Exists(path))
                return null;
            foreach (var line in File.ReadLines(path))
            {
                if (!line.StartsWith(field, StringComparison.Ordinal))
                    continue;
                var parts = line[field.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return parts.Length > 0 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb / 1024 : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
