using System.Text.Json;
using System.Text.RegularExpressions;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;

namespace Playcastle.Game.Ads;

/// <summary>
/// The cross-promotion descriptor: a version and the apps offered, parsed from the downloaded JSON. The
/// document comes from outside, so every field is checked: a document that is not an object with a
/// whole-number version and a list of apps is refused, entries with a wrong shape are skipped, and at
/// most <see cref="MaxApps"/> apps are kept.
/// </summary>
public sealed partial class CrossPromoDescriptor
{
    public const string KEY_VERSION = "Version";
    public const string KEY_APPLIST = "AppsList";
    public const string KEY_ANDROID = "-Android";

    /// <summary>More apps than one page can show are dropped; the icons are numbered by position, so this also bounds the files written.</summary>
    public const int MaxApps = 20;

    public int AppsCount;

    public int Version;

    public List<AppItem> Items = [];

    /// <summary>The parsed descriptor, or null (with the reason in <paramref name="problem"/>) when the text is not one.</summary>
    public static CrossPromoDescriptor? Parse(string text, string ownId, out string problem, Log? log = null)
    {
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Refuse("the document is not an object", out problem);
            if (!root.TryGetProperty(KEY_VERSION, out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v))
                return Refuse("the version is not a whole number", out problem);
            if (!root.TryGetProperty(KEY_APPLIST + KEY_ANDROID, out var list) || list.ValueKind != JsonValueKind.Array)
                return Refuse("the app list is missing or not a list", out problem);

            var descriptor = new CrossPromoDescriptor { Version = v };
            var skipped = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (descriptor.Items.Count == MaxApps)
                {
                    log?.Warning($"SelfCrossPromo: the descriptor lists more than {MaxApps} apps; the rest are left out");
                    break;
                }

                if (ReadItem(entry) is not { } item)
                {
                    skipped++;
                    continue;
                }

                if (item.Id != ownId)
                    descriptor.Items.Add(item);
            }

            if (skipped > 0)
                log?.Warning($"SelfCrossPromo: {skipped} app entries of the descriptor are malformed and left out");
            descriptor.AppsCount = descriptor.Items.Count;
            return descriptor;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return Refuse($"not JSON ({e.Message})", out problem);
        }
    }

    /// <summary>An app identifier as stores write them: letters, digits, '_' and single dots between parts.</summary>
    public static bool IsAppId(string id) => id.Length is > 0 and <= 150 && AppIdPattern().IsMatch(id);

    private static AppItem? ReadItem(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return null;
        var title = Text(entry, "AppTitle");
        var icon = Text(entry, "IconUrl");
        var id = Text(entry, "Id");
        if (title is null || icon is null || id is null || !IsAppId(id))
            return null;

        // The icon address is only ever fetched through the web service, which asks http and https only.
        return new AppItem { AppTitle = Printable(title), IconUrl = LinkPolicy.IsWebAddress(icon) ? icon.Trim() : "", Id = id };
    }

    private static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static string Printable(string text)
    {
        var kept = new string([.. text.Where(c => !char.IsControl(c)).Take(80)]);
        return kept.Trim();
    }

    private static CrossPromoDescriptor? Refuse(string why, out string problem)
    {
        problem = why;
        return null;
    }

    [GeneratedRegex("^[A-Za-z0-9_]+(\\.[A-Za-z0-9_]+)*$", RegexOptions.CultureInvariant)]
    private static partial Regex AppIdPattern();
}
