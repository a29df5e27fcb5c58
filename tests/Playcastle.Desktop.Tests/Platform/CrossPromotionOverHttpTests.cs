/*
 * Runs the cross-promotion page against a loopback server and checks what it shows, logs and
 * leaves on disk. A test first registers answers on the server, then calls Open, which builds a
 * world around the page and ticks it until the fetching is over. The device, web client and server
 * are shared by all the Open calls of one test, so a second page starts with the files the first
 * one cached.
 */
using System.Diagnostics;
using System.Text;
using Playcastle.Desktop.Platform;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Testing;

namespace Playcastle.Desktop.Tests.Platform;

/// <summary>The cross-promotion page against a real web client and a server on the loopback address, fed what a hostile or broken server could send.</summary>
public sealed class CrossPromotionOverHttpTests : IDisposable
{
    private static readonly byte[] Icon = Png(4, 4);

    private readonly LoopbackServer _server = new();
    private readonly FakeDevice _device = new() { IsNetworkReachable = true };
    private readonly HttpWebService _web = new();

    /// <summary>
    /// The parent of the persistent folder is removed, since that is where the tests also look for
    /// stray files. It may not exist if nothing was written.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _web.Dispose();
        var root = Path.GetDirectoryName(_device.PersistentFolder)!;
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Holds only the PNG signature, the start of the IHDR chunk and the two sizes; the rest is
    /// zero and there is no image data. Just the lowest byte of each size is written, so sides must
    /// stay below 256.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[48];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        bytes[19] = (byte)width;
        bytes[23] = (byte)height;
        return bytes;
    }

    /// <summary>
    /// Builds the JSON by hand for the given number of apps. Without iconUrl, app i points at
    /// /icon{i}.png on the server, so a test must register those paths for the icons to arrive.
    /// </summary>
    private string Descriptor(int version, int apps, string? iconUrl = null) =>
        $"{{\"Version\":{version},\"AppsList-Android\":[" +
        string.Join(",", Enumerable.Range(0, apps).Select(i =>
            $"{{\"AppTitle\":\"App {i}\",\"IconUrl\":\"{iconUrl ?? _server.Url($"/icon{i}.png")}\",\"Id\":\"com.other.app{i}\"}}")) + "]}";

    /// <summary>Opens the page and plays frames until it has finished with the network (or 15 s of wall time pass).</summary>
    private (HeadlessRunner Runner, SelfCrossPromotionHandler Page) Open(string path, params string[] expectedWarnings) =>
        Open(path, 5f, expectedWarnings);

    /// <summary>As above with a time-out of its own: short only where the server is meant to stall, so a busy machine does not time a good answer out.</summary>
    private (HeadlessRunner Runner, SelfCrossPromotionHandler Page) Open(string path, float timeoutSeconds, params string[] expectedWarnings)
    {
        var services = new GameServices { Device = _device, Web = _web };
        // The page finds its descriptor through this setting, so it has to be in place before the
        // world is built.
        services.RemoteSettings = new FakeRemoteSettings().Set(SelfCrossPromotionHandler.AddressSetting, _server.Url(path));
        SelfCrossPromotionHandler page = null!;
        var runner = HeadlessRunner.Build(world =>
        {
            world.Create<ParentalGate>("Gate");
            var tray = world.Create("Tray");
            page = tray.AddComponent<SelfCrossPromotionHandler>();
            // The page's fields are filled while the scene is being built, ahead of the first
            // tick.
            page.timeoutSeconds = timeoutSeconds;
            page.PromoImage = world.Create<Image>("PromoImage", tray);
            page.PlayBtn = page.PromoImage.Object.AddComponent<Button>();
        }, new WorldOptions { Services = services });
        // Expected warnings are registered before any frame runs, so AssertLogAsExpected can match
        // them later.
        foreach (var w in expectedWarnings)
            runner.ExpectWarning(w);

        var clock = Stopwatch.StartNew();
        // One tick comes before the loop because the loop ends at once unless the state is already
        // "fetching" or "icons".
        runner.Tick();
        while (page.state is "fetching" or "icons" && clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            runner.Tick();
            // Frames alone take almost no real time; the pause lets the network answer between
            // them.
            Thread.Sleep(2);
        }

        runner.Frames(2);
        return (runner, page);
    }

    /// <summary>
    /// The search starts one level above the persistent folder but paths are relative to it, so a
    /// file written outside shows up with a leading "..". Sorting makes the result independent of
    /// the listing order.
    /// </summary>
    private string[] FilesUnderFakeRoot() =>
        [.. Directory.GetFiles(Path.GetDirectoryName(_device.PersistentFolder)!, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_device.PersistentFolder, f)).Order(StringComparer.Ordinal)];

    [Fact]
    public void A_good_descriptor_and_its_icons_come_over_the_wire_and_the_page_shows_an_app()
    {
        _server.Body("/apps.json", Descriptor(1, 2)).Body("/icon0.png", Icon).Body("/icon1.png", Icon);

        var (runner, page) = Open("/apps.json");

        Assert.Equal("shown", page.state);
        Assert.Equal([SelfCrossPromotionHandler.CacheFileName, "SelfCrossPromo_0.png", "SelfCrossPromo_1.png"], FilesUnderFakeRoot());
        runner.AssertLogAsExpected();
    }

    /// <summary>
    /// The first string picks the answer in the test's switch, where a name without its own arm
    /// gets the status 500 answer. The second is the warning to expect.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "not JSON", "Error parsing downloaded descriptor file" },
        { "wrong types", "Error parsing downloaded descriptor file" },
        { "a version that is not a number", "Error parsing downloaded descriptor file" },
        { "a 50 MB body", "could not be fetched" },
        { "a stalled answer", "could not be fetched" },
        { "a server error", "could not be fetched" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_answer_is_logged_and_the_last_good_cache_stays(string what, string warning)
    {
        // A good run comes first so that there is a cache to lose.
        _server.Body("/good.json", Descriptor(1, 1)).Body("/icon0.png", Icon);
        var (first, _) = Open("/good.json");
        first.AssertLogAsExpected();
        var good = File.ReadAllBytes(Path.Combine(_device.PersistentFolder, SelfCrossPromotionHandler.CacheFileName));

        _ = what switch
        {
            "not JSON" => _server.Body("/bad", "<html><body>moved</body></html>"),
            "wrong types" => _server.Body("/bad", "{\"Version\":9,\"AppsList-Android\":\"everything\"}"),
            "a version that is not a number" => _server.Body("/bad", "{\"Version\":\"nine\",\"AppsList-Android\":[]}"),
            "a 50 MB body" => _server.Flood("/bad", 50),
            "a stalled answer" => _server.Stall("/bad"),
            _ => _server.Body("/bad", "oops", status: 500),
        };
        // Only the stalled answer gets the short time-out, as it is the one that has to run out.
        var (runner, _) = Open("/bad", what == "a stalled answer" ? 0.5f : 5f, warning);

        // Compared byte for byte: the answer claiming version 9 must not replace the stored
        // version 1 either.
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(_device.PersistentFolder, SelfCrossPromotionHandler.CacheFileName)));
        Assert.Equal([SelfCrossPromotionHandler.CacheFileName, "SelfCrossPromo_0.png"], FilesUnderFakeRoot());
        runner.AssertLogAsExpected();
    }

    [Fact]
    public void Ten_thousand_apps_are_cut_to_one_page_and_only_numbered_icons_are_written()
    {
        // The descriptor lists 10,000 apps, but icons are served only for the first MaxApps of
        // them.
        _server.Body("/many.json", Descriptor(1, 10_000));
        for (var i = 0; i < CrossPromoDescriptor.MaxApps; i++)
            _server.Body($"/icon{i}.png", Icon);

        var (runner, page) = Open("/many.json", "more than");

        Assert.Equal(CrossPromoDescriptor.MaxApps, page._currentDesc!.AppsCount);
        // One file per kept icon, plus the cached descriptor.
        Assert.Equal(CrossPromoDescriptor.MaxApps + 1, FilesUnderFakeRoot().Length);
        // A separator in the relative path would mean a file in a subfolder or outside the
        // persistent folder.
        Assert.All(FilesUnderFakeRoot(), f => Assert.DoesNotContain(Path.DirectorySeparatorChar, f));
        runner.AssertLogAsExpected();
    }

    [Fact]
    public void Icons_that_do_not_decode_or_do_not_point_at_the_web_are_not_kept()
    {
        // The first icon has a proper web address but delivers plain text; the second has a file
        // address.
        var body = "{\"Version\":1,\"AppsList-Android\":[" +
            $"{{\"AppTitle\":\"a\",\"IconUrl\":\"{_server.Url("/text.png")}\",\"Id\":\"com.a.a\"}}," +
            "{\"AppTitle\":\"b\",\"IconUrl\":\"file:///etc/passwd\",\"Id\":\"com.b.b\"}]}";
        _server.Body("/icons.json", body).Body("/text.png", Encoding.UTF8.GetBytes("this is not a picture, only some words"));

        var (runner, page) = Open("/icons.json", "icon 0");

        Assert.Equal([SelfCrossPromotionHandler.CacheFileName], FilesUnderFakeRoot());
        // With no icon to show, the promotion image stays hidden.
        Assert.False(page.PromoImage!.Object.ActiveSelf);
        runner.AssertLogAsExpected();
    }
}
