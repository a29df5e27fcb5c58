using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The castle grounds: a lawn one and a half screens wide before the castle, under a sky that turns from day
/// to night and back. The garden (planting holes, seed bags, the watering can and a single flower) is on
/// the left; the fountain, plants, mud and broom, the bin, the mole and the pond in the middle; the snowy
/// corner with the snowman, the ice block and the jewel rock on the right. Bees, butterflies and little
/// balloons fly over it all. Layout numbers are canvas units of the room, origin at its centre, y up; the
/// floor's top is at y -400.
/// </summary>
public sealed class CastleGrounds : ISceneDefinition
{
    public const float FloorTop = -400f;

    public const float RoomWidth = 2880f;

    /// <summary>Where the sun and the moon are set (behind the hills) and risen, in the sky's local y.</summary>
    public static readonly Vector2 SunAt = new(-150f, weather_controller.RiseY);

    public static readonly Vector2 MoonAt = new(450f, weather_controller.SetY);

    public const int SceneIndex = 5;

    public int Index => SceneIndex;

    public string Name => "Castle Grounds";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "grounds_sky_night", RoomWidth, FloorTop);
        var room = scaffold.Content;
        var pieces = new GroundsPieces(world, room);
        var controllers = world.Create("GroundsControllers", room);
        var taps = controllers.AddComponent<outdoor>();
        var grounds = controllers.AddComponent<castleoutdoor>();

        var sky = Sky(world, pieces, room);
        var playArea = pieces.Fixed("PlayArea", new Vector2(0f, -250f), new Vector2(RoomWidth, 400f), "surface", trigger: true);
        playArea.Layer = CharacterKit.AreaLayer;
        playArea.AddComponent<Playcastle.Game.Core.autopickerenable>();

        var items = scaffold.ItemParent;
        var palm = GroundsGarden.Trees(world, pieces, taps);
        GroundsGarden.Lights(world, pieces, grounds);
        var (holes, can) = GroundsGarden.Garden(world, pieces, grounds, taps, items);
        GroundsGarden.Tidying(world, pieces, items);
        var pots = GroundsFlowerBed.Build(world, pieces, items, can);
        var (ice, diamond) = GroundsSnow.Build(world, pieces, items);
        GroundsLife.Build(world, pieces, items);
        scaffold.ItemsInFront();
        pots.Transform.SetAsLastSibling();

        // A prince is out in the grounds already, standing by the pond; he, the panel's characters brought
        // out and every loose thing are kept where the child left them.
        CharacterKit.Build(world, items, "boy1", new Vector2(470f, FloorTop + (249f * CharacterKit.RoomScale)));
        var ids = SaveKit.KeepRoom(world, scaffold, Index, [.. GroundsGarden.FlowerLooks(), .. GroundsFlowerBed.Looks()]);

        // What the child did that is not where a thing lies is kept under numbers of the room's own: each
        // flower grown, the turtle let out, the buried diamond once found, the coconuts the palm dropped and the
        // long bed's pots come up.
        foreach (var hole in holes)
            hole.keptItemID = ids.Next();
        ice.keptItemID = ids.Next();
        SaveKit.Keep(diamond, ids.Next());
        var coconut = GroundsGarden.Coconuts(pieces, palm, ids);
        foreach (var pot in GroundsFlowerBed.KeptPots(pots))
            pot.keptItemID = ids.Next();

        pieces.Decor("FloorStrip", "grounds_floor_strip", new Vector2(0f, -480f));
        NightShade(world, room, sky, items);
        CharacterPanelKit.Build(world, _ => { });
        EdgeScrollKit.Equip(world, scaffold, coconut);
    }

    // The night sky is the room's background; over it the day sky, the sun and moon, the night land and the
    // day land, whose alpha the weather controller turns between day and night.
    private static Image Sky(World world, GroundsPieces pieces, SceneObject room)
    {
        var day = pieces.Decor("SkyDay", "grounds_sky_day", new Vector2(0f, 160f));
        var bodies = world.Create("SkyBodies", room);
        var sun = pieces.Decor("Sun", "grounds_sun", SunAt, bodies).Object;
        var moon = pieces.Decor("Moon", "grounds_moon", MoonAt, bodies).Object;
        pieces.Decor("LandNight", "grounds_land_night", Vector2.Zero);
        var land = pieces.Decor("LandDay", "grounds_land_day", Vector2.Zero);
        var weather = world.Create("Weather", room).AddComponent<weather_controller>();
        (weather.sun, weather.moon, weather.skyday, weather.mountains_day) = (sun, moon, day, land);
        for (var i = 0; i < 3; i++)
        {
            var balloon = pieces.Decor($"Balloon{i + 1}", BalloonSprite(i), Vector2.Zero, takesTaps: true);
            var fly = balloon.Object.AddComponent<SmallAirBalloonFly>();
            (fly.x_lower, fly.x_max, fly.y_lower, fly.y_max) = (-1300f + (900f * i), -900f + (900f * i), 200f, 400f);
            balloon.Object.AddComponent<Button>().Bind(GroundsPieces.Sound(balloon.Object, "whoosh_1"), nameof(AudioSource.Play));
        }

        return day;
    }

    // What glows keeps its light at night; the sky and land change by themselves, and characters are left as they are.
    private static readonly string[] Unshaded = ["Background", "SkyDay", "Sun", "Moon", "LandNight", "LandDay"];

    private static bool Glows(string name) => name.Contains("Lantern", StringComparison.Ordinal) || name.Contains("Lamp", StringComparison.Ordinal) || name.Contains("Light", StringComparison.Ordinal);

    // The props dim with the sky: every picture of the room but the sky, the land, the lights, the characters
    // and the reward stars, which shine at night as by day.
    private static void NightShade(World world, SceneObject room, Image sky, SceneObject items)
    {
        var shade = world.Create("NightShade", room).AddComponent<NightShade>();
        (shade.skyday, shade.items) = (sky, items);
        foreach (var image in room.GetComponentsInChildren<Image>(includeHidden: true))
        {
            var o = image.Object;
            if (Array.IndexOf(Unshaded, o.Name) >= 0 || Glows(o.Name) || o.GetComponentInParent<TovelleCharacters>() is not null || UnderStars(o))
                continue;
            shade.props.Add(image);
        }
    }

    private static bool UnderStars(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.Object.Name == StarKit.LayerName)
                return true;
        }

        return false;
    }

    private static string BalloonSprite(int i) => "grounds_balloon_" + (i switch { 0 => "red", 1 => "blue", _ => "yellow" });
}
