/*
 * Checks the map scene: dragging a character onto it, the size of the achievements button on
 * different routes, and the layout of the room buttons. The drag test follows the finger from the
 * side panel to the road. The layout test turns objects into screen boxes and compares them, first
 * at rest and then after sliding the map both ways. Rooms are replaced there by nearly empty
 * scenes, since only their buttons matter.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Scenes;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Scenes.Kit;
using Playcastle.Scenes.Shell;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class SelectionSceneTests : ShellScenesTest
{
    /// <summary>Where the finger lets go (canvas units): above the road, on it, and at the screen's bottom edge.</summary>
    public static TheoryData<float, float> DropPoints => new()
    {
        { 300f, -150f },
        { 300f, SelectionScene.RoadTop },
        { -500f, -535f },
    };

    [Theory]
    [MemberData(nameof(DropPoints))]
    public void A_character_dragged_out_of_the_panel_stands_on_the_road_of_the_map(float x, float y)
    {
        Start(2);
        Advance(0.5f);
        var drag = World.FindWithTag("Drag")!.GetComponent<DragAndDropOrlo>()!;
        // The dragged item must land inside the map's scrolling content; under another parent it
        // would not move along when the map slides.
        Assert.Equal(("MapContent", "MapContent"), (drag.ItemParent!.Transform.Parent!.Object.Name, drag.CurrentScroll!.Content!.Object.Name));

        Step("open the bar", () => Tap("CharacterBarButton"));
        Advance(1.2f);
        Step("open the girls' panel", () => Tap("Family_girl"));
        Advance(1f);
        var girl = World.Find("girl1")!.GetComponent<TovelleCharacters>()!;
        Step("carry the princess onto the map", () =>
        {
            Press("girl1");
            DragToCanvas(new Vector2(x, y), 0.6f);
        });
        // Read while the finger still holds her, because this is the scale for carrying; the
        // release comes afterwards.
        Assert.Equal(DragAndDropOrlo.CharacterDragScale(2), girl.Transform.LocalScale.X);
        Release();
        Advance(1.5f);

        Assert.False(girl.inPanel);
        Assert.Equal("ItemParent", girl.Transform.Parent?.Object.Name);
        // A panel that cannot be found counts as closed, just like one that is found but inactive.
        Assert.False(World.Find("girl")?.ActiveSelf ?? false, "the panel has closed");
        // The road has to meet her soles, not her origin, so the soles' offset is scaled with her
        // and added to her position.
        float Feet() => girl.Transform.LocalPosition.Y + (RigFrame.Child.Soles * girl.Transform.LocalScale.Y);
        var feet = Feet();
        // The same band applies to all three drop points. Let go above the road she must come
        // down, and let go at the bottom edge she must be brought up.
        Assert.InRange(feet, SelectionScene.RoadTop - 30f, SelectionScene.RoadTop + 30f);
        Step("she stays standing there", () => Runner.Advance(2f));
        // Compared to one decimal, so a slow slide or a late fall during the two seconds would
        // show.
        Assert.Equal(feet, Feet(), 1);
        AssertNoErrors();
    }

    /// <summary>
    /// The button outlives scene changes, so its size could depend on where it was first created:
    /// on the map itself, or in the menu long before.
    /// </summary>
    [Theory]
    [InlineData("map first")]
    [InlineData("through the menu")]
    public void The_achievements_button_is_small_on_the_map_only_whatever_the_route(string route)
    {
        if (route == "map first")
            Start(2);
        else
        {
            Start(1);
            Advance(0.5f);
            Step("the data-protection panel is acknowledged", () => TapButton("OkButton"));
            Step("the child taps play", () => TapButton("PlayButton"));
            Until("the loading screen is ready", () => World.Find("TapToContinue") is not null, 8f);
            Step("the child taps the loading screen", () => TapButton("Loading123"));
            Until("the map is shown", () => World.ActiveScene.Name == "2.Selection", 1f);
        }

        Advance(0.5f);
        Assert.Equal(0.5f, World.Find("AB")!.Transform.LocalScale.X);

        Step("into the bedchamber", () => TapButton("Room7"));
        Until("the bedchamber is shown", () => World.ActiveScene.BuildIndex == 7, 8f);
        Advance(0.5f);
        // Leaving the map must undo the half size, or the button would stay small in the rooms.
        Assert.Equal(1f, World.Find("AB")!.Transform.LocalScale.X);

        Step("open the achievements", () => TapButton("AB"));
        Advance(3.5f);
        Step("and close them", () => TapButton("AchievementsClose"));
        // Closing the panel brings the button back and must not bring the map's size back with it.
        Assert.Equal(1f, World.Find("AB")!.Transform.LocalScale.X);
        AssertNoErrors();
    }

    [Fact]
    public void Every_room_button_is_clear_of_the_castle_and_of_each_other_and_fully_in_view_at_some_scroll()
    {
        var catalog = new SceneCatalog();
        foreach (var d in Scenes.Catalog.Definitions().Where(d => d.Index <= 2))
            catalog.Add(d.Index, d.Name, d.Build);
        // Each room becomes a scene that only ensures the persistent objects, which gives the
        // map's buttons a valid target without building twelve real rooms.
        foreach (var r in SelectionScene.RoomButtons.Keys)
            catalog.Add(r, $"Room {r}", w => PersistentKit.EnsureCreated(w));
        Load(catalog, 2);
        Advance(0.5f);

        var buttons = SelectionScene.RoomButtons.Keys.Order().Select(r => World.Find($"Room{r}")!).ToList();
        // Find gives null for a missing button, so this count has to come before the boxes are
        // measured.
        Assert.Equal(12, buttons.Count(b => b is not null));

        // Where a star may come to rest: a star there must not hide a room's button.
        var star = ScreenRect(World.Find("Star1")!);
        var starSize = new Vector2(star.X1 - star.X0, star.Y1 - star.Y0);
        // Each child of the two groups marks a resting point. A box of the first star's size is
        // centred there, as if the star had already arrived.
        foreach (var place in StarPlaces.SelectMany(n => World.Find(n)!.Transform.Children))
        {
            var at = Runner.WorldToScreen(new Vector2(place.Position.X, place.Position.Y));
            var box = new ScreenBox(at.X - (starSize.X / 2f), at.Y - (starSize.Y / 2f), at.X + (starSize.X / 2f), at.Y + (starSize.Y / 2f));
            foreach (var b in buttons)
                Assert.False(Overlap(box, ScreenRect(b)), $"a star at {place.Parent!.Object.Name}/{place.Object.Name} hides {b.Name}");
        }

        string[] landmarks = ["Castle", "Door", "Guard1", "Guard2", "Crocodile", "Fire1", "Fire2", "Chimney1", "Chimney2"];
        // Skipping the buttons already handled compares each pair once: 66 pairs among twelve
        // buttons, plus twelve times nine landmarks.
        foreach (var (a, i) in buttons.Select((b, i) => (b, i)))
        {
            foreach (var other in buttons.Skip(i + 1).Concat(landmarks.Select(n => World.Find(n)!)))
                Assert.False(Overlap(ScreenRect(a), ScreenRect(other)), $"{a.Name} overlaps {other.Name}");
        }

        // At rest, then scrolled as far as the finger takes it each way.
        var seen = new HashSet<string>();
        void Look()
        {
            // Measured again on each look, together with the buttons, so both belong to the same
            // moment.
            var corners = ScreenCorners.Select(n => ScreenRect(World.Find(n)!)).ToList();
            foreach (var b in buttons)
            {
                var r = ScreenRect(b);
                // The whole box must lie within the design size and be clear of the fixed corner
                // buttons; partly visible or covered does not count.
                if (r.X0 >= 0f && r.Y0 >= 0f && r.X1 <= Camera.DesignWidth && r.Y1 <= Camera.DesignHeight && !corners.Any(c => Overlap(r, c)))
                    seen.Add(b.Name);
            }
        }

        Look();
        foreach (var (from, to) in new[] { (600f, -600f), (-600f, 600f) })
        {
            // Each drag covers 1200 canvas units and is done twice, so the map gets as far as it
            // will go. The way back also starts from the far end, which is why a single drag might
            // not reach the other side.
            for (var k = 0; k < 2; k++)
            {
                Step("slide the map", () =>
                {
                    PressCanvas(new Vector2(from, -30f));
                    DragToCanvas(new Vector2(to, -30f), 0.4f);
                    Release();
                });
                Advance(0.5f);
            }

            Look();
        }

        // Both lists are sorted, so a failure names the buttons that were never fully in view.
        Assert.Equal(buttons.Select(b => b.Name).Order(), seen.Order());
        AssertNoErrors();
    }

    /// <summary>
    /// The parents whose children mark where stars may rest on the map.
    /// </summary>
    private static readonly string[] StarPlaces = ["StarPlacesLeft", "StarPlacesRight"];

    // The buttons that stay in the screen's top corners while the map slides.
    private static readonly string[] ScreenCorners = ["HomeButton", "CharacterBarButton", "AB", "CameraButton", "star_bar"];

    private readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1);

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: one ending at x = 100
    /// and one starting at x = 100 are apart.
    /// </summary>
    private static bool Overlap(ScreenBox a, ScreenBox b) => a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    /// <summary>
    /// Takes the smallest and largest of the four projected corners, so the result does not depend
    /// on their order or on which way the y axis runs. The object must carry an Image, since the
    /// corners come from it.
    /// </summary>
    private ScreenBox ScreenRect(SceneObject o)
    {
        var corners = new Vector2[4];
        o.GetComponent<Image>()!.GetWorldCorners(corners);
        var screen = corners.Select(Runner.WorldToScreen).ToList();
        return new(screen.Min(p => p.X), screen.Min(p => p.Y), screen.Max(p => p.X), screen.Max(p => p.Y));
    }
}
