/*
 * Checks that logged events stay in memory in the order they came and are appended to a file as
 * JSON lines, and that a path that cannot be written costs one log entry and no events. Each test
 * builds its own LocalAnalytics over a temporary folder.
 */
using System.Text.Json;
using Playcastle.Desktop.Platform;
using Playcastle.Engine.Core;
using Playcastle.Testing;

namespace Playcastle.Desktop.Tests.Platform;

public sealed class LocalAnalyticsTests
{
    [Fact]
    public void Events_are_kept_and_appended_to_the_local_file_one_json_line_each()
    {
        using var folder = new TempFolder();
        var path = folder.File("events.jsonl");
        var analytics = new LocalAnalytics(path);
        analytics.LogEvent("rewarded_video", new Dictionary<string, string> { ["step"] = "request" });
        analytics.LogEvent("quit");

        Assert.Equal(["rewarded_video", "quit"], analytics.Events.Select(e => e.Name));
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("request", first.RootElement.GetProperty("parameters").GetProperty("step").GetString());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_one_warning_and_events_stay_in_memory()
    {
        using var folder = new TempFolder();
        var log = new Log(() => 0);
        // The path given is the folder itself, so it cannot be opened as a file. Two events
        // follow, to show that the second failure adds no second entry.
        var analytics = new LocalAnalytics(folder.Path, log);
        analytics.LogEvent("a");
        analytics.LogEvent("b");

        Assert.Single(log.Entries);
        Assert.Equal(2, analytics.Events.Count);
    }
}
