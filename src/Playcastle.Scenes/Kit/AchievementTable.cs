using Playcastle.Engine.Core;
using Playcastle.Game.Rewards;

namespace Playcastle.Scenes.Kit;

/// <summary>The achievements of the panel: every key the game adds progress to, with its name, text, icons and target.</summary>
public static class AchievementTable
{
    /// <summary>Key (what progress is added under), display name, description for the parent, target points.</summary>
    public static readonly (string Key, string Name, string Description, float Target)[] Rows =
    [
        ("Lights On", "Lamp Lighter", "Switch on the side lamps in the king's bedroom.", 50),
        ("Magic Door", "Door Matcher", "Match the pictures on the magic door.", 150),
        ("Skeleton Door", "Brave Explorer", "Open the skeleton door in the basement.", 100),
        ("Magic Book", "Spell Reader", "Open the magic book in the basement.", 100),
        ("Chemical Reaction", "Little Chemist", "Mix a bubbling potion in the pot.", 100),
        ("Santa", "Santa's Helper", "Make the Santa figure swing his arms in the princess bedroom.", 100),
        ("Destroy plant", "Tidy Gardener", "Clear away plants that have grown.", 50),
        ("Horse", "Horse Friend", "Play with the horse in the servant room.", 100),
        ("Fire", "Cosy Fireplace", "Light the fire in the servant room's chimney.", 100),
        ("Plant grow", "Green Thumb", "Water the seeds until the plants grow.", 150),
        ("Swing", "Swing High", "Ride the swing on the balcony.", 50),
        ("Decoration Lights", "Twinkle Lights", "Switch on the balcony's decoration lights.", 100),
        ("kid_frame", "Nursery Portrait", "Tap the portrait in the nursery.", 100),
        ("frame", "Art Lover", "Tap the moving pictures in the castle hall.", 150),
        ("bird", "Bird Watcher", "Tap the birds and hear them sing.", 100),
        ("frog", "Frog Friend", "Tap the frog in the bath house.", 100),
        ("lamp", "Genie Lamp", "Rub the genie lamp in the princess hall.", 100),
        ("treasure", "Treasure Finder", "Open the gift box on the roof top.", 100),
        ("balloon", "Balloon Pilot", "Fire up the hot-air balloon on the roof top.", 100),
        ("water_tank", "Water Keeper", "Fill the water tank.", 100),
        ("Snow Man", "Snow Builder", "Build the snowman in the castle grounds.", 100),
        ("shower", "Splish Splash", "Turn on the shower in the bath house.", 100),
        ("piano", "Piano Player", "Play the piano.", 100),
        ("tv", "TV Time", "Switch on the television in the kids' room.", 50),
        ("watertab", "Tap Turner", "Run the kitchen tap.", 100),
        ("Decoration Art", "Castle Decorator", "Decorate the castle hall.", 100),
        ("Music Player", "Music Box", "Switch on the music box in the castle hall.", 150),
        ("Oven", "Little Baker", "Bake treats in the oven.", 150),
        ("Eating", "Yummy!", "Feed the characters in the kitchen.", 100),
        ("Warrior", "Knight's Squire", "Make the warrior strike with his sword in the dining hall.", 100),
        ("clock", "Time Keeper", "Tap the wall clock.", 100),
        ("Clean patches", "Squeaky Clean", "Wash away the dirty patches with the sponge.", 150),
        ("BronzeFree", "Bronze Star", "A free bronze reward from the achievements panel.", 7),
    ];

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
}
