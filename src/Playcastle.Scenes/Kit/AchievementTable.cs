using System.Text.Json;
using Playcastle.Engine.Core;
using Playcastle.Game.Rewards;

namespace Playcastle.Scenes.Kit;

/// <summary>The achievements of the panel: every key the game adds progress to, with its name, text, icons and target.</summary>
public static class AchievementTable
{
    /// <summary>
    /// Key (what progress is added under), display name, description for the parent, target points:
    /// the rows of assets/data/achievements.json, which the art generator draws the icons from.
    /// </summary>
    public static readonly (string Key, string Name, string Description, float Target)[] Rows = Read();

    /// <summary>The icon sprite's name part for a key ("Snow Man" is "snow_man").</summary>
    public static string Slug(string key) => key.ToLowerInvariant().Replace(' ', '_');

    public static Achievement[] Build(World world) =>
        [.. Rows.Select(r => new Achievement
        {
            Key = r.Key,
            Name = r.Name,
            Description = r.Description,
            IconIncomplete = ShellUi.Sprite(world, $"ui_ach_{Slug(r.Key)}_locked"),
            IconComplete = ShellUi.Sprite(world, $"ui_ach_{Slug(r.Key)}_unlocked"),
            RewardPoints = Math.Max(5, (int)(r.Target / 5f)),
            TargetProgress = r.Target,
        })];

    private static (string, string, string, float)[] Read()
    {
        using var stream = typeof(AchievementTable).Assembly.GetManifestResourceStream("achievements.json")
            ?? throw new InvalidOperationException("the achievement table is not built into the scenes");
        var rows = JsonSerializer.Deserialize<Row[]>(stream, JsonSerializerOptions.Web) ?? [];
        return [.. rows.Select(r => (r.Key, r.Name, r.Description, r.Target))];
    }

    private sealed record Row(string Key, string Name, string Description, float Target);
}
