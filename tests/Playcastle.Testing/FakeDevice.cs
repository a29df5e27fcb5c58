using Playcastle.Engine.Services;

namespace Playcastle.Testing;

/// <summary>
/// A device that does nothing and remembers what it was asked. Offline unless told otherwise; its
/// folders live under a fresh temporary folder and are made when first asked for.
/// </summary>
public sealed class FakeDevice : IDeviceService
{
    private readonly string _root;

    public FakeDevice(string? root = null) =>
        _root = root ?? Path.Combine(Path.GetTempPath(), "playcastle-fake", Guid.NewGuid().ToString("N"));

    public bool IsNetworkReachable { get; set; }

    public long TotalMemoryMegabytes { get; set; } = 4096;

    public long AvailableMemoryMegabytes { get; set; } = 2048;

    public bool KeepScreenAwake { get; set; }

    public string PersistentFolder => Folder("persistent");

    public string CacheFolder => Folder("cache");

    /// <summary>Addresses that passed the link rule, in order.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Addresses that were refused (not http or https).</summary>
    public List<string> RefusedLinks { get; } = [];

    public int Vibrations { get; private set; }

    public bool QuitRequested { get; private set; }

    public bool OpenLink(string url)
    {
        if (!LinkPolicy.IsLink(url))
        {
            RefusedLinks.Add(url ?? "");
            return false;
        }

        OpenedLinks.Add(url);
        return true;
    }

    public void Vibrate() => Vibrations++;

    public void Quit() => QuitRequested = true;

    private string Folder(string name)
    {
        var path = Path.Combine(_root, name);
        Directory.CreateDirectory(path);
        return path;
    }
}
