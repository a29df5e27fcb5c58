/*
 * Checks how RemoteSettings reads JSON text or a file and falls back to the caller's default. The
 * cases separate a missing key or file, which is silent, from content that cannot be read, which
 * gives the default and one log entry.
 */
using Playcastle.Desktop.Platform;
using Playcastle.Engine.Core;
namespace Playcastle.Desktop.Tests.Platform;

public sealed class RemoteSettingsTests
{
    /// <summary>
    /// The default is "true" in each row, so an expected "true" means that no value was found. The
    /// number 120 and the literal false come back as their text. In the last row showAds is
    /// readable, yet the lone surrogate in another key discards it too.
    /// </summary>
    [Theory]
    [InlineData("""{"Internet":"false"}""", "Internet", "false", 0)]
    [InlineData("""{"showAds":false}""", "showAds", "false", 0)]
    [InlineData("""{"ping":120}""", "ping", "120", 0)]
    [InlineData("""{"other":"x"}""", "Internet", "true", 0)]
    [InlineData("""{"Internet":"fal""", "Internet", "true", 1)]
    [InlineData("""["Internet"]""", "Internet", "true", 1)]
    [InlineData("", "Internet", "true", 1)]
    [InlineData("""{"Internet":"\ud800"}""", "Internet", "true", 1)]
    [InlineData("""{"showAds":"no","\udc00":"x"}""", "showAds", "true", 1)]
    public void Settings_read_by_key_with_a_default_and_a_bad_file_is_one_log_line(string json, string key, string expected, int logLines)
    {
        var log = new Log(() => 0);
        var settings = RemoteSettings.FromJson(json, log);
        Assert.Equal(expected, settings.GetString(key, "true"));
        Assert.Equal(logLines, log.Entries.Count);
    }

    [Fact]
    public void A_file_with_half_a_surrogate_pair_gives_the_defaults_with_one_line()
    {
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".json");
        // Internet is well formed here, but the lone surrogate in moreGames must make the whole
        // file unreadable, so the default "true" wins over the stored "false".
        File.WriteAllText(path, """{"Internet":"false","moreGames":"\ud800"}""");
        try
        {
            var log = new Log(() => 0);
            var settings = RemoteSettings.FromFile(path, log);
            Assert.Equal("true", settings.GetString("Internet", "true"));
            Assert.Single(log.Entries);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_file_means_no_settings_without_a_complaint()
    {
        var log = new Log(() => 0);
        // The folder has a fresh random name, so the directory is missing as well as the file.
        var settings = RemoteSettings.FromFile(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "remote.json"), log);
        Assert.Equal("true", settings.GetString("Internet", "true"));
        Assert.Empty(log.Entries);
    }
}
