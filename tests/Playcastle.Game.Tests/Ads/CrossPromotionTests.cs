/*
 * Tests the cross-promotion page from download to button press. Serve puts a descriptor and icons
 * on a fake web, and Open builds a fresh world with the page and the parental gate, then lets half
 * a second pass. The fake web and device belong to the test and not to the world, so a second Open
 * in the same test acts as a restart that finds the files the first one cached. Tests therefore
 * look at three things: the files in the device's folder, the addresses requested and the state of
 * the page.
 */
using System.Text;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Tests.Shell;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Ads;

public sealed class CrossPromotionTests : ShellTest
{
    private const string Address = "https://promo.test/apps.json";

    /// <summary>A 2 x 2 PNG header followed by enough bytes to look like a picture.</summary>
    public static readonly byte[] Icon = MakePng(2, 2);

    /// <summary>
    /// Shared by each Open in a test, which is what lets a later start see earlier answers,
    /// requests and cached files.
    /// </summary>
    private readonly FakeWeb _web = new();
    private readonly FakeDevice _device = new() { IsNetworkReachable = true };
    private SelfCrossPromotionHandler _page = null!;
    private ParentalGate _gate = null!;

    private string Folder => _device.PersistentFolder;

    /// <summary>
    /// Fills in only the leading header fields and leaves the rest of the 64 bytes zero, so the
    /// result carries a stated size but no image data.
    /// </summary>
    public static byte[] MakePng(int width, int height)
    {
        var bytes = new byte[64];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // The sizes are written with the high byte first: 100,000 is 0x000186A0 and becomes 00 01
        // 86 A0.
        bytes[16] = (byte)(width >> 24);
        bytes[17] = (byte)(width >> 16);
        bytes[18] = (byte)(width >> 8);
        bytes[19] = (byte)width;
        bytes[20] = (byte)(height >> 24);
        bytes[21] = (byte)(height >> 16);
        bytes[22] = (byte)(height >> 8);
        bytes[23] = (byte)height;
        return bytes;
    }

    /// <summary>
    /// Builds the JSON as plain text without escaping, so ids must not contain quotes or
    /// backslashes. Each id also gives its entry a title and an icon address, which Serve must
    /// answer for the icon to arrive.
    /// </summary>
    public static string Descriptor(int version, params string[] ids) =>
        $"{{\"Version\":{version},\"AppsList-Android\":[" +
        string.Join(",", ids.Select(id => $"{{\"AppTitle\":\"{id} game\",\"IconUrl\":\"https://promo.test/{id}.png\",\"Id\":\"{id}\"}}")) + "]}";

    /// <summary>
    /// A null address leaves the setting out, which is how a test gets a page with nowhere to look.
    /// An expected warning is passed in here because it has to be announced before the clock moves.
    /// </summary>
    private void Open(bool splash = false, string? address = Address, string? expectWarning = null)
    {
        var services = new GameServices { Device = _device, Web = _web };
        var settings = new FakeRemoteSettings();
        if (address is not null)
            settings.Set(SelfCrossPromotionHandler.AddressSetting, address);
        services.RemoteSettings = settings;
        Build(world =>
        {
            _gate = world.Create<ParentalGate>("Gate");
            _gate.panel = world.Create("GatePanel", _gate.Object);
            var tray = world.Create("Tray");
            _page = tray.AddComponent<SelfCrossPromotionHandler>();
            _page.SplashLoadCrossPromotion = splash;
            _page.PromoImage = world.Create<Image>("PromoImage", tray);
            _page.PromoImage.Size = new System.Numerics.Vector2(160f, 160f);
            _page.PlayBtn = _page.PromoImage.Object.AddComponent<Button>();
            _page.OkBtn = world.Create<Button>("OkButton", tray);
        }, new WorldOptions { Services = services });
        if (expectWarning is not null)
            ExpectWarning(expectWarning);
        // The page does its fetching and caching in this half second, so the tests can read files
        // and requests as soon as Open returns.
        Advance(0.5f);
    }

    /// <summary>
    /// Only the listed ids get an icon. Calling it again with another descriptor changes what the
    /// same address answers from then on.
    /// </summary>
    private void Serve(string descriptor, params string[] ids)
    {
        _web.Respond(Address, descriptor);
        foreach (var id in ids)
            _web.Respond($"https://promo.test/{id}.png", Icon);
    }

    /// <summary>
    /// Sorted by ordinal so that comparisons don't depend on the order in which the file system
    /// lists the folder.
    /// </summary>
    private string[] Files() => [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    [Fact]
    public void The_game_s_own_entry_is_left_out_and_one_of_the_others_is_shown_with_both_buttons_opening_its_page_behind_the_gate()
    {
        // The game's own id stands between the other two, so leaving it out must also close the
        // gap in numbering: the icons are 0 and 1, not 0 and 2. No icon is served for it.
        Serve(Descriptor(1, "com.other.one", SelfCrossPromotionHandler.OwnAppId, "com.other.two"), "com.other.one", "com.other.two");
        Open();

        Assert.Equal(2, _page._currentDesc!.AppsCount);
        Assert.Equal([SelfCrossPromotionHandler.CacheFileName, "SelfCrossPromo_0.png", "SelfCrossPromo_1.png"], Files());
        Assert.True(_page.PromoImage!.Object.ActiveSelf);
        // The page picks which app to show, so the picture is compared with the icon of the picked
        // index and not with a fixed one.
        Assert.Equal(_page.IconPath(_page.randomNumberofApps), _page.PromoImage.Sprite!.ImageFile);

        // Rebuilding the page leaves one action on each button.
        Open();
        foreach (var button in new[] { _page.PlayBtn!, _page.OkBtn! })
        {
            Assert.Single(button.Bindings);
            button.Click();
            Assert.True(_gate.IsOpen);
            Assert.EndsWith("?id=" + _page.id, _gate.pendingUrl, StringComparison.Ordinal);
            // Closing the gate here makes the next button prove that its own click opened it.
            _gate.Close();
        }

        Assert.Empty(_device.OpenedLinks);
        AssertNoErrors();
    }

    [Fact]
    public void A_newer_version_replaces_the_cache_and_its_icons_and_an_equal_one_changes_nothing()
    {
        Serve(Descriptor(3, "com.a.a", "com.b.b", "com.c.c"), "com.a.a", "com.b.b", "com.c.c");
        Open();
        // The write time shows whether the cache was written again, even if the content would be
        // the same.
        var written = File.GetLastWriteTimeUtc(_page.CachePath);
        Assert.Equal(3, Directory.GetFiles(Folder, "SelfCrossPromo_*.png").Length);

        // A start from the cache looks for news once: version 3 again changes no file.
        _web.Requests.Clear();
        Open();
        Assert.Contains(Address, _web.Requests);
        Assert.Equal(written, File.GetLastWriteTimeUtc(_page.CachePath));

        // Version 4 with one app fewer: the last icon goes, the others come again.
        Serve(Descriptor(4, "com.a.a", "com.b.b"), "com.a.a", "com.b.b");
        // Forgets the earlier downloads, so finding the icon's address below means that it was
        // fetched again for version 4.
        _web.Requests.Clear();
        Open();
        Advance(0.2f);
        Assert.Equal(4, CrossPromoDescriptor.Parse(File.ReadAllText(_page.CachePath), "", out _)!.Version);
        // Index 2 belonged to the third app; two apps use only 0 and 1.
        Assert.False(File.Exists(_page.IconPath(2)));
        Assert.Contains("https://promo.test/com.a.a.png", _web.Requests);
        AssertNoErrors();
    }

    [Fact]
    public void On_the_splash_the_icons_are_cached_but_the_picture_is_not_touched()
    {
        Serve(Descriptor(1, "com.a.a"), "com.a.a");
        Open(splash: true);

        Assert.True(File.Exists(_page.IconPath(0)));
        Assert.True(_page.PromoImage!.Object.ActiveSelf);
        // The icon file exists by now, so an empty sprite means the splash left the picture alone
        // and not that the download failed.
        Assert.Null(_page.PromoImage.Sprite);
        AssertNoErrors();
    }

    [Fact]
    public void Without_an_address_or_a_network_nothing_is_fetched_and_the_page_stays_hidden()
    {
        Open(address: null);
        Assert.Empty(_web.Requests);
        Assert.False(_page.PromoImage!.Object.ActiveSelf);

        // The second Open uses the normal address, so the missing network is the only thing left
        // to stop the fetch.
        _device.IsNetworkReachable = false;
        Open();
        Assert.Empty(_web.Requests);
        AssertNoErrors();
    }

    /// <summary>
    /// Each row pairs a label, shown if the cache comparison fails, with a body. The rows that
    /// state a version put it above the cached 3, so a refusal can't be explained by the version
    /// being old.
    /// </summary>
    public static TheoryData<string, string> HostileDescriptors => new()
    {
        { "not JSON", "<html>hello</html>" },
        { "a list", "[1,2,3]" },
        { "a version that is text", "{\"Version\":\"4\",\"AppsList-Android\":[]}" },
        { "a version with a fraction", "{\"Version\":4.5,\"AppsList-Android\":[]}" },
        { "no app list", "{\"Version\":4}" },
        { "an app list that is an object", "{\"Version\":4,\"AppsList-Android\":{}}" },
        { "a lone surrogate", "{\"Version\":4,\"AppsList-Android\":[{\"AppTitle\":\"\\ud800\",\"IconUrl\":\"x\",\"Id\":\"a.b\"}]}" },
    };

    [Theory]
    [MemberData(nameof(HostileDescriptors))]
    public void A_hostile_descriptor_is_refused_with_one_line_and_the_last_good_cache_stays(string what, string body)
    {
        Serve(Descriptor(3, "com.a.a"), "com.a.a");
        Open();
        // Taken after a good start and before the bad body is served, so the comparison covers the
        // cache byte for byte.
        var good = File.ReadAllBytes(_page.CachePath);

        _web.Respond(Address, body);
        Open(expectWarning: "Error parsing downloaded descriptor file");

        Assert.True(good.SequenceEqual(File.ReadAllBytes(_page.CachePath)), what);
        Assert.Single(World.Log.Entries, e => e.Level == LogLevel.Warning);
        AssertNoErrors();
    }

    [Fact]
    public void Malformed_entries_are_skipped_and_a_flood_of_apps_is_cut_to_one_page()
    {
        // The first four entries are dropped: a bare number, a title that is not text, and two ids
        // with path characters. The fifth is kept but loses its icon address, which is why it
        // comes first in the parsed list.
        var entries = new List<string>
        {
            "42",
            "{\"AppTitle\":1,\"IconUrl\":\"https://promo.test/a.png\",\"Id\":\"com.a.a\"}",
            "{\"AppTitle\":\"dots\",\"IconUrl\":\"https://promo.test/a.png\",\"Id\":\"../../etc\"}",
            "{\"AppTitle\":\"slash\",\"IconUrl\":\"https://promo.test/a.png\",\"Id\":\"com/evil\"}",
            "{\"AppTitle\":\"file icon\",\"IconUrl\":\"file:///etc/passwd\",\"Id\":\"com.file.icon\"}",
        };
        entries.AddRange(Enumerable.Range(0, 10_000).Select(i => $"{{\"AppTitle\":\"app {i}\",\"IconUrl\":\"https://promo.test/{i}.png\",\"Id\":\"com.app.n{i}\"}}"));
        var body = "{\"Version\":1,\"AppsList-Android\":[" + string.Join(",", entries) + "]}";
        // The parser is called directly with its own log, so its warnings can be counted without
        // building a world.
        var log = new Log(() => 0);

        var d = CrossPromoDescriptor.Parse(body, SelfCrossPromotionHandler.OwnAppId, out _, log)!;

        Assert.Equal(CrossPromoDescriptor.MaxApps, d.AppsCount);
        Assert.Equal("com.file.icon", d.Items[0].Id);
        Assert.Equal("", d.Items[0].IconUrl);
        // Two warnings cover the whole list of 10,005 entries; bad or surplus entries must not
        // each write a line.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The huge picture has the same header layout as the accepted 2 x 2 icon and is just as short,
    /// so only its stated size can get it refused.
    /// </summary>
    public static TheoryData<string, byte[]> BadIcons => new()
    {
        { "text", Encoding.UTF8.GetBytes("<svg>not a png at all, just some text here</svg>") },
        { "a huge picture", MakePng(100_000, 100_000) },
        { "an empty body", [] },
    };

    [Theory]
    [MemberData(nameof(BadIcons))]
    public void An_icon_that_is_not_a_picture_is_not_kept_and_the_page_goes_on(string what, byte[] icon)
    {
        _web.Respond(Address, Descriptor(1, "com.a.a", "com.b.b"));
        _web.Respond("https://promo.test/com.a.a.png", icon);
        _web.Respond("https://promo.test/com.b.b.png", Icon);
        Open(expectWarning: "icon 0");

        Assert.False(File.Exists(_page.IconPath(0)), what);
        // The second icon must still arrive, which shows that one bad download doesn't end the
        // loop over the apps.
        Assert.True(File.Exists(_page.IconPath(1)));
        AssertNoErrors();
    }

    [Fact]
    public void A_body_over_the_cap_is_refused_before_it_is_kept()
    {
        // One byte over the limit is the smallest body that has to be refused.
        _web.Respond(Address, new byte[SelfCrossPromotionHandler.MaxDescriptorBytes + 1]);
        Open(expectWarning: "could not be fetched");

        Assert.False(File.Exists(_page.CachePath));
        Assert.False(_page.PromoImage!.Object.ActiveSelf);
        AssertNoErrors();
    }
}
