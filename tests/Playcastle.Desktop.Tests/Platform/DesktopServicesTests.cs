/*
 * Checks the desktop versions of the platform services: opening links, memory figures, data
 * folders, sharing pictures and toasts. The tests work in a temporary folder of their own, and the
 * openLinks and openFolder switches are off so that nothing is launched on the machine. Toasts
 * take their time from the world, so ticking it is what makes them age.
 */
using Playcastle.Desktop.Hosting;
using Playcastle.Desktop.Platform;
using Playcastle.Engine.Core;

using Playcastle.Testing;
namespace Playcastle.Desktop.Tests.Platform;

public sealed class DesktopServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder, which Dispose
    /// deletes with its contents.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pc-svc-" + Guid.NewGuid().ToString("N"));
    private readonly World _world = new();

    public DesktopServicesTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        var device = new DesktopDevice(DataFolders.For(_dir), _world.Log, openLinks: false);

        Assert.Equal(opened, device.OpenLink(url));
        // An accepted address is recorded even though opening is switched off; a refused one
        // leaves no record.
        Assert.Equal(opened ? 1 : 0, device.OpenedLinks.Count);
    }

    [Fact]
    public void The_opener_gets_the_address_as_one_argument_without_a_shell()
    {
        // The space, & and $(id) would all mean something to a shell. As a single ArgumentList
        // entry the address reaches the program unchanged.
        var info = SystemOpener.StartInfo("https://example.org/a b?x=1&y=$(id)");

        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemOpener.Program, info.FileName);
        Assert.Equal(["https://example.org/a b?x=1&y=$(id)"], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void Memory_figures_come_from_the_system_report_in_megabytes()
    {
        var meminfo = Path.Combine(_dir, "meminfo");
        File.WriteAllText(meminfo, "MemTotal:       16384000 kB\nMemFree:         1000 kB\nMemAvailable:    8192000 kB\n");

        // The report is in kB: 16384000 / 1024 = 16000. A missing label or a missing file gives
        // null, as checked below.
        Assert.Equal(16000, DesktopDevice.MemInfo("MemTotal:", meminfo));
        Assert.Equal(8000, DesktopDevice.MemInfo("MemAvailable:", meminfo));
        Assert.Null(DesktopDevice.MemInfo("SwapTotal:", meminfo));
        Assert.Null(DesktopDevice.MemInfo("MemTotal:", Path.Combine(_dir, "none")));
    }

    [Fact]
    public void Folders_live_under_the_data_dir_and_exist_when_asked_for()
    {
        var device = new DesktopDevice(DataFolders.For(_dir), _world.Log, openLinks: false);

        Assert.Equal(Path.Combine(_dir, "persistent"), device.PersistentFolder);
        Assert.True(Directory.Exists(device.CacheFolder));
        Assert.StartsWith(_dir, device.CacheFolder, StringComparison.Ordinal);
    }

    [Fact]
    public void Sharing_saves_the_picture_in_the_pictures_folder_and_says_where()
    {
        var picture = Path.Combine(_dir, "shared img.png");
        File.WriteAllBytes(picture, [1, 2, 3]);
        var toasts = new DesktopToasts(_world.Time);
        var share = new DesktopShare(DesktopShare.PicturesFolder(_dir), toasts, _world.Log, openFolder: false);

        Assert.True(share.SharePicture(picture, "Subject goes here", "Check My Progress"));
        // A picture that does not exist returns false and shows no toast, which is why exactly one
        // is found below.
        Assert.False(share.SharePicture(Path.Combine(_dir, "none.png"), "s", "t"));

        var saved = Path.Combine(_dir, "pictures", "shared img.png");
        Assert.Equal([1, 2, 3], File.ReadAllBytes(saved));
        var toast = Assert.Single(toasts.History);
        Assert.Contains(Path.Combine(_dir, "pictures"), toast, StringComparison.Ordinal);
    }

    [Fact]
    public void Twenty_pictures_of_one_name_are_twenty_files_and_none_is_overwritten()
    {
        var picture = Path.Combine(_dir, "TempImages2026121_9010.png");
        var share = new DesktopShare(DesktopShare.PicturesFolder(_dir), new DesktopToasts(_world.Time), _world.Log, openFolder: false);

        // The same source path is rewritten with a different byte each round, so each copy needs a
        // new name and its content tells which round it came from.
        for (var i = 0; i < 20; i++)
        {
            File.WriteAllBytes(picture, [(byte)i]);
            Assert.True(share.SharePicture(picture, "My castle", "A picture"));
        }

        var kept = Directory.GetFiles(Path.Combine(_dir, "pictures"));
        Assert.Equal(20, kept.Length);
        // Both sides are sorted, so neither the names chosen nor the listing order matters.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (byte)i).Order(), kept.Select(f => File.ReadAllBytes(f).Single()).Order());
    }

    [Fact]
    public void Toasts_show_for_their_time_and_keep_the_newest_three()
    {
        var toasts = new DesktopToasts(_world.Time);
        // The second argument makes a toast last longer than ShortSeconds.
        toasts.Show("short");
        toasts.Show("long", 1);

        HeadlessRunner.For(_world).Tick(DesktopToasts.ShortSeconds + 0.1f);
        // Ticking only moves the time on; Expire is what removes the toasts that are over.
        toasts.Expire();
        Assert.Equal(["long"], toasts.Shown.Select(t => t.Text));

        // "long" is still showing, so the third new toast makes four and the oldest is dropped.
        foreach (var t in new[] { "a", "b", "c" })
            toasts.Show(t);
        Assert.Equal(["a", "b", "c"], toasts.Shown.Select(t => t.Text));
    }
}
