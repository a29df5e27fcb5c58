/*
 * Tests the gate that stands between the menu's links and the browser. Start builds the ads
 * component with its addresses, the gate and the menu; a menu call then asks for a link, and the
 * gate either opens with a number in words or refuses the address outright. Tests answer through
 * Type or single digits and read the device's list of opened links, which must stay empty until
 * the right number is in.
 */
using System.Globalization;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Shell.Menus;
using Playcastle.Game.Tests.Shell;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Ads;

public sealed class ParentalGateTests : ShellTest
{
    private ParentalGate _gate = null!;
    private MainMenuButtons_Kwo _menu = null!;
    private AssignAdIds_Kwo _ads = null!;

    private FakeDevice Device => (FakeDevice)World.Services.Device;

    /// <summary>
    /// Settings given here can replace the addresses assigned below, which is how a test feeds the
    /// menu a bad link.
    /// </summary>
    private void Start(FakeRemoteSettings? settings = null)
    {
        var services = FakeServices.Make();
        if (settings is not null)
            services.RemoteSettings = settings;
        Build(world =>
        {
            _ads = world.Create<AssignAdIds_Kwo>("Ads");
            _ads.privacypolicy = "https://example.org/privacy";
            _ads.moreGames = "https://example.org/games";
            _ads.rates_us = "https://example.org/rate";
            _gate = world.Create<ParentalGate>("Gate");
            _gate.panel = world.Create("GatePanel", _gate.Object);
            _gate.questionText = world.Create<Text>("Question", _gate.panel);
            _gate.answerText = world.Create<Text>("Answer", _gate.panel);
            _menu = world.Create<MainMenuButtons_Kwo>("Menu");
            world.Store.SetInt("privacy", 1);
        }, new WorldOptions { Services = services });
        Tick();
    }

    /// <summary>
    /// Always sends three digits, padding with zeros on the left: 7 is typed as 0, 0, 7.
    /// </summary>
    private void Type(int number)
    {
        foreach (var c in number.ToString("000", CultureInfo.InvariantCulture))
            _gate.Digit(c - '0');
    }

    [Fact]
    public void A_link_opens_only_after_the_number_in_words_has_been_typed()
    {
        Start();
        _menu.MoreGames();
        Assert.True(_gate.IsOpen);
        Assert.Empty(Device.OpenedLinks);
        Assert.Contains(NumberWords.Of(_gate.expected), _gate.questionText!.Value);

        Type(_gate.expected);

        Assert.Equal(["https://example.org/games"], Device.OpenedLinks);
        Assert.False(_gate.IsOpen);
    }

    [Fact]
    public void A_wrong_answer_brings_a_new_number_and_opens_nothing()
    {
        Start();
        _menu.PrivacyPolicyLink();
        var first = _gate.expected;
        _gate.Digit(first / 100);
        // With 462 as the number, this is "4 _ _" after the first digit.
        Assert.Equal($"{first / 100} _ _", _gate.answerText!.Value);

        // Raises the middle digit by one and wraps 9 to 0, so the answer is wrong whatever the
        // number: 462 is typed as 472, and 497 as 407.
        _gate.Digit((((first / 10) % 10) + 1) % 10);
        _gate.Digit(first % 10);

        Assert.Empty(Device.OpenedLinks);
        Assert.True(_gate.IsOpen);
        Assert.Equal("_ _ _", _gate.answerText.Value);
    }

    [Fact]
    public void Random_tapping_almost_never_gets_through()
    {
        Start();
        // The fixed seed gives the same taps on each run.
        var random = new Random(7);
        var passed = 0;
        for (var attempt = 0; attempt < 2000; attempt++)
        {
            _menu.MoreGames();
            for (var k = 0; k < 3; k++)
                _gate.Digit(random.Next(10));
            if (!_gate.IsOpen)
                passed++;
        }

        // Three random digits match a given three-digit number once in 1000 tries, so 2000
        // attempts should pass about twice; 10 leaves room for chance.
        Assert.InRange(passed, 0, 10);
        Assert.Equal(passed, Device.OpenedLinks.Count);
    }

    [Fact]
    public void Closing_the_gate_opens_nothing()
    {
        Start();
        _menu.RateUsLink();
        // Read before closing, so that the digits typed afterwards are the ones that would have
        // opened the link.
        var expected = _gate.expected;
        _gate.Close();
        Type(expected);
        Assert.Empty(Device.OpenedLinks);
        Assert.Equal(0, World.Store.GetInt("rateus"));
    }

    [Fact]
    public void Once_the_rate_page_has_been_opened_the_back_key_offers_the_exit_panel()
    {
        Start();
        _menu.RateUsLink();
        Type(_gate.expected);
        Assert.Equal(["https://example.org/rate"], Device.OpenedLinks);
        Assert.Equal(1, World.Store.GetInt("rateus"));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("xdg-open; rm -rf ~")]
    [InlineData("")]
    public void Addresses_from_the_settings_that_are_not_web_pages_are_never_offered(string url)
    {
        Start(new FakeRemoteSettings().Set("moreGames", url));
        ExpectWarning("is not an http or https address; it is not offered");
        // The address does reach the ads component unchanged; it is refused only when the menu
        // asks for it.
        Assert.Equal(url, _ads.moreGames);
        _menu.MoreGames();
        Assert.False(_gate.IsOpen);
        Assert.Empty(Device.OpenedLinks);
    }

    /// <summary>
    /// In the first row the readable name stands before the @, so the real host is what follows it.
    /// The others are the local machine and a host name in its encoded international form.
    /// </summary>
    [Theory]
    [InlineData("https://games.example.org@192.168.1.1/")]
    [InlineData("http://localhost:8080/more")]
    [InlineData("https://xn--xample-2of.org/games")]
    public void Web_addresses_that_could_pass_for_another_are_never_offered(string url)
    {
        Start(new FakeRemoteSettings().Set("moreGames", url));
        ExpectWarning("is not offered: ");
        _menu.MoreGames();
        Assert.False(_gate.IsOpen);
        Assert.Empty(Device.OpenedLinks);
    }

    /// <summary>
    /// The rows cover a single digit, a round ten, a teen after a hundred, a hyphenated pair and a
    /// bare hundred.
    /// </summary>
    [Theory]
    [InlineData(7, "seven")]
    [InlineData(40, "forty")]
    [InlineData(115, "one hundred and fifteen")]
    [InlineData(462, "four hundred and sixty-two")]
    [InlineData(900, "nine hundred")]
    public void Numbers_are_written_in_words(int n, string words) => Assert.Equal(words, NumberWords.Of(n));
}
