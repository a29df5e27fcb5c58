/*
 * Draws small worlds in a window and checks the colours of single pixels in the screenshot. Render
 * runs GameHost with a start scene filled by the test and returns the decoded picture with the
 * log; Box adds the plain images most scenes are made of. Points are written in design units and
 * pass through DesignUnits.ToScreen and Letterbox to reach window pixels. Name sorts a pixel into
 * a few named colours and Matches compares that name with the expected one. Most cases live in the
 * Fixtures table, and the tests after it cover what needs more than single points.
 */
using System.Numerics;
using Playcastle.Desktop.Cli;
using Playcastle.Desktop.Hosting;
using Playcastle.Desktop.Rendering;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using SkiaSharp;

namespace Playcastle.Desktop.Tests.Rendering;

[Collection(OneWindow.Name)]
[Trait(Display.Trait, Display.Needed)]
public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// Matches and Name repeat these channel values (0x20, 0x40, 0x60), so a change here must be
    /// made there too.
    /// </summary>
    private static readonly Color Background = Color.FromHex("#204060");
    private readonly TestArt _art = new();

    public void Dispose() => _art.Dispose();

    /// <summary>A fixture scene and what must be seen at points of the design (script units: origin centre, y up).</summary>
    public static TheoryData<string> Scenes => new(Fixtures.Keys);

    /// <summary>
    /// Each key names a test case; Build fills the world and Probes lists points with their
    /// expected colours, chosen close to edges. In the half fill case the bar runs from -400 to 400
    /// and ends at 0, so -20 is red and 20 is not. A right clip of 0.75 leaves only the left
    /// quarter, from -400 to -200.
    /// </summary>
    private static readonly Dictionary<string, (Action<World, TestArt> Build, (Vector2 At, string Expect)[] Probes)> Fixtures = new()
    {
        ["opaque red image"] = (
            (w, _) => Box(w, "Red", new Vector2(400, 200), Color.Red),
            [(new(0, 0), "red"), (new(190, 90), "red"), (new(-300, 0), "background"), (new(0, 150), "background")]),
        ["half fill amount"] = (
            (w, _) => Box(w, "Bar", new Vector2(800, 100), Color.Red).FillAmount = 0.5f,
            [(new(-300, 0), "red"), (new(-20, 0), "red"), (new(20, 0), "background"), (new(300, 0), "background")]),
        ["right clip"] = (
            (w, _) => Box(w, "Food", new Vector2(800, 100), Color.Red).RightClip = 0.75f,
            [(new(-300, 0), "red"), (new(-100, 0), "background")]),
        ["later sibling on top"] = (
            (w, _) =>
            {
                // Both boxes land on the same canvas, so the order of creation decides which is on
                // top. Over reaches 100 from the centre, so x 150 shows only Under.
                Box(w, "Under", new Vector2(400, 400), Color.Red);
                Box(w, "Over", new Vector2(200, 200), Color.Blue);
            },
            [(new(0, 0), "blue"), (new(150, 0), "red")]),
        ["svg sprite, tinted and rotated"] = (
            (w, a) =>
            {
                // Turned by 45 degrees, the 300 square reaches about 212 along the axes, so (0,
                // 190) is inside. The corner point (140, 140) lies about 198 from the centre, past
                // the side at 150, and would be red without the rotation.
                var image = Box(w, "Sprite", new Vector2(300, 300), Color.White);
                image.Sprite = a.Catalog.Get("red");
                image.Transform.LocalRotation = 45;
            },
            [(new(0, 0), "red"), (new(0, 190), "red"), (new(140, 140), "background")]),
        ["scroll view content ends at its viewport"] = (
            (w, _) =>
            {
                // The viewport ends at x 200 while the red box reaches 600, so 180 is red and 300
                // is cut off. The blue box is not a child of the view and must be drawn even
                // though it lies outside the viewport.
                var canvas = w.Create<Canvas>("Canvas");
                var view = w.Create<ScrollView>("Strip", canvas.Object);
                view.ViewportSize = new Vector2(400, 200);
                var content = w.Create("Content", view.Object);
                view.Content = content.Transform;
                Box(w, "Long", new Vector2(1200, 100), Color.Red).Transform.SetParent(content.Transform, false);
                Box(w, "Outside", new Vector2(100, 100), Color.Blue).Transform.LocalPosition = new Vector3(0, 300, 0);
            },
            [(new(0, 0), "red"), (new(180, 0), "red"), (new(300, 0), "background"), (new(-500, 0), "background"), (new(0, 300), "blue")]),
        ["particles are drawn where they live"] = (
            (w, _) =>
            {
                var canvas = w.Create<Canvas>("Canvas");
                var sparks = w.Create<ParticleEffect>("Sparks", canvas.Object);
                // With no speed and no further emission, the burst stays at the effect's own
                // position. Equal start and end values keep the size and colour the same at
                // whatever age the picture is taken.
                sparks.Transform.LocalPosition = new Vector3(-300, 0, 0);
                (sparks.Burst, sparks.EmissionRate, sparks.StartSpeed, sparks.Lifetime) = (20, 0, 0, 5);
                (sparks.StartSize, sparks.EndSize, sparks.StartColor, sparks.EndColor) = (200, 200, Color.Red, Color.Red);
                sparks.PlayOnAwake = true;
            },
            [(new(-300, 0), "red"), (new(300, 0), "background")]),
        ["a picture with empty margins keeps its place"] = (
            (w, a) => Box(w, "Corner", new Vector2(400, 400), Color.White).Sprite = a.Catalog.Get("corner"),
            [(new(100, 100), "red"), (new(190, 190), "red"), (new(-100, 100), "background"), (new(100, -100), "background")]),
        ["a half-filled picture with margins"] = (
            (w, a) =>
            {
                // The fill is measured over the whole picture with its empty margins: 0.75 of 400
                // ends at x 100, so 50 is red and 140 is empty. Measured over the red part alone,
                // from 0 to 200, it would end at 150 and 140 would be red.
                var image = Box(w, "Corner", new Vector2(400, 400), Color.White);
                image.Sprite = a.Catalog.Get("corner");
                image.FillAmount = 0.75f;
            },
            [(new(50, 100), "red"), (new(140, 100), "background")]),
        ["a mirrored sprite renderer"] = (
            (w, a) =>
            {
                var canvas = w.Create<Canvas>("Canvas");
                var sprite = w.Create<SpriteRenderer>("Mirror", canvas.Object);
                sprite.Sprite = a.Catalog.Get("corner");
                sprite.Transform.LocalScale = new Vector3(4, 4, 1);
                // The red part of this sprite sits at the upper right, as the margin case above
                // shows, so mirroring must move it to the upper left.
                sprite.FlipX = true;
            },
            [(new(-100, 100), "red"), (new(100, 100), "background")]),
        ["a toast is drawn over the game near the bottom"] = (
            (w, _) =>
            {
                // The red box fills the design, so whatever covers it stands out. The last probe
                // is near the toast's height but far to the left, which shows that the toast is
                // not a bar across the window.
                Box(w, "Everything", new Vector2(1920, 1080), Color.Red);
                w.Services.Toasts.Show("Picture saved");
            },
            [(new(0, -384), "toast"), (new(-100, -436), "toast"), (new(0, 0), "red"), (new(-900, -410), "red")]),
        ["dissolved away"] = (
            (w, _) => Box(w, "Gone", new Vector2(400, 400), Color.Red).Dissolve = 1f,
            [(new(0, 0), "background")]),
        ["camera glow spreads past a bright edge"] = (
            (w, _) =>
            {
                // The lamp ends at x 150, so 165 is lit only by the glow, while 600 is too far
                // away to be reached.
                w.Camera.GlowThreshold = 0.5f;
                Box(w, "Lamp", new Vector2(300, 300), Color.White);
            },
            [(new(0, 0), "white"), (new(165, 0), "lit"), (new(600, 0), "background")]),
        ["the glow stays under a canvas drawn above the room"] = (
            (w, _) =>
            {
                // The white card ends at x -450, and -435 is 15 units past its edge, the same
                // distance as 165 is from the lamp. Only the lamp may glow there, so the card must
                // be drawn after the glow is made.
                w.Camera.GlowThreshold = 0.5f;
                Box(w, "Lamp", new Vector2(300, 300), Color.White);
                var popup = w.Create<Canvas>("Popup");
                popup.SortOrder = 40;
                var card = w.Create<Image>("Card", popup.Object);
                card.Size = new Vector2(300, 300);
                card.Color = Color.White;
                card.Transform.LocalPosition = new Vector3(-600f, 0f, 0f);
            },
            [(new(165, 0), "lit"), (new(-600, 0), "white"), (new(-435, 0), "background")]),
        ["no glow at threshold 1"] = (
            (w, _) => Box(w, "Lamp", new Vector2(300, 300), Color.White),
            [(new(0, 0), "white"), (new(165, 0), "background")]),
        ["bite mark erases only the food"] = (
            (w, a) =>
            {
                // The bite is recognised by its object name and erases instead of drawing. At the
                // centre the cake is gone but the table below it remains; (150, 150) is outside
                // the 80 unit radius of the disc, so the cake is still there.
                Box(w, "Table", new Vector2(800, 600), Color.Blue);
                Box(w, "Cake", new Vector2(400, 400), Color.Red);
                var bite = Box(w, SceneRenderer.BiteMaskName, new Vector2(160, 160), Color.White);
                bite.Sprite = a.Catalog.Get("disc");
            },
            [(new(0, 0), "blue"), (new(150, 150), "red"), (new(350, 0), "blue"), (new(0, 250), "blue")]),
    };

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Fixture_scenes_draw_what_they_hold(string scene)
    {
        Skip.If(Display.Missing, Display.SkipReason);
        var (build, probes) = Fixtures[scene];

        var (pixels, _) = Render(w => build(w, _art), 1280, 720);

        var box = Letterbox.For(1280, 720);
        foreach (var (at, expect) in probes)
        {
            // The design point is first turned into screen units with the origin at the top left,
            // then scaled to the window. At 1280 by 720 the scale is 2/3, so (-300, 0) becomes
            // (660, 540) and then about (440, 360).
            var p = box.DesignToWindow(DesignUnits.ToScreen(at));
            var seen = pixels.GetPixel((int)p.X, (int)p.Y);
            Assert.True(Matches(seen, expect), $"{scene}: at {at} expected {expect}, saw {seen}");
        }
    }

    [SkippableFact]
    public void A_four_by_three_window_gets_bars_above_and_below()
    {
        Skip.If(Display.Missing, Display.SkipReason);

        var (pixels, _) = Render(w => Box(w, "Everything", new Vector2(1920, 1080), Color.Red), 800, 600);

        Assert.Equal((800, 600), (pixels.Width, pixels.Height));
        Assert.True(Matches(pixels.GetPixel(400, 300), "red"));
        Assert.True(Matches(pixels.GetPixel(400, 80), "red"));
        // A width of 800 scales the design by 800/1920 to a height of 450, which leaves 75 rows at
        // the top and at the bottom. Rows 70 and 530 are just inside the bars, and row 80 above is
        // just inside the game.
        foreach (var y in new[] { 5, 70, 530, 595 })
            Assert.True(Matches(pixels.GetPixel(400, y), "background"), $"row {y} should be a bar: {pixels.GetPixel(400, y)}");
    }

    [SkippableTheory]
    [InlineData("gone")]
    [InlineData("broken")]
    [InlineData("never_drawn")]
    public void A_missing_svg_shows_the_placeholder_and_logs_its_name_once(string name)
    {
        Skip.If(Display.Missing, Display.SkipReason);

        var (pixels, log) = Render(w => Box(w, "Missing", new Vector2(400, 400), Color.White).Sprite = _art.Catalog.Get(name, w.Log), 1280, 720);

        var box = Letterbox.For(1280, 720);
        var colours = new HashSet<string>();
        // The 25 points run along a slanted line through the box, so they cross both colours of
        // the placeholder wherever the edges between them fall.
        for (var x = -180; x <= 180; x += 15)
        {
            var p = box.DesignToWindow(DesignUnits.ToScreen(new Vector2(x, x / 2f)));
            colours.Add(Name(pixels.GetPixel((int)p.X, (int)p.Y)));
        }

        Assert.Contains("magenta", colours);
        Assert.Contains("white", colours);
        // Information entries are left out, and a second complaint about the same name would fail
        // the test.
        Assert.Single(log, e => e.Level != LogLevel.Info && e.Message.Contains($"'{name}'", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_half_dissolved_picture_keeps_some_of_itself()
    {
        Skip.If(Display.Missing, Display.SkipReason);

        var (pixels, _) = Render(w => Box(w, "Wall", new Vector2(600, 600), Color.Red).Dissolve = 0.5f, 1280, 720);

        var box = Letterbox.For(1280, 720);
        var seen = new Dictionary<string, int>();
        // The grid has 29 by 29, or 841, points, all inside the 600 box. The limits below ask only
        // that a good part is gone and a good part is left, not for an exact half.
        for (var x = -280; x <= 280; x += 20)
        {
            for (var y = -280; y <= 280; y += 20)
            {
                var p = box.DesignToWindow(DesignUnits.ToScreen(new Vector2(x, y)));
                var name = Name(pixels.GetPixel((int)p.X, (int)p.Y));
                seen[name] = seen.GetValueOrDefault(name) + 1;
            }
        }

        Assert.InRange(seen.GetValueOrDefault("red"), 100, 800);
        Assert.InRange(seen.GetValueOrDefault("background"), 100, 800);
    }

    [SkippableFact]
    public void A_text_label_puts_ink_in_its_box_only()
    {
        Skip.If(Display.Missing, Display.SkipReason);

        var (pixels, _) = Render(
            w =>
            {
                var canvas = w.Create<Canvas>("Canvas");
                var text = w.Create<Text>("Label", canvas.Object);
                text.Value = "Hello castle";
                text.FontSize = 80;
                text.Size = new Vector2(800, 120);
                text.Color = Color.White;
            },
            1280,
            720);

        var box = Letterbox.For(1280, 720);
        // Counts the nearly white samples in a rectangle of design units, one every 4 units. The
        // background's brightest channel is 0x60, far below the limit of 200.
        int Ink(float x0, float x1, float y0, float y1)
        {
            var ink = 0;
            for (var x = x0; x <= x1; x += 4)
            {
                for (var y = y0; y <= y1; y += 4)
                {
                    var p = box.DesignToWindow(DesignUnits.ToScreen(new Vector2(x, y)));
                    var c = pixels.GetPixel((int)p.X, (int)p.Y);
                    ink += c.Red > 200 && c.Green > 200 && c.Blue > 200 ? 1 : 0;
                }
            }

            return ink;
        }

        Assert.True(Ink(-400, 400, -50, 50) > 50, "the words should leave white pixels");
        // The label is 120 high, so it ends at y 60. This band starts well above it and must have
        // no white at all.
        Assert.Equal(0, Ink(-400, 400, 150, 300));
    }

    private static Image Box(World w, string name, Vector2 size, Color color)
    {
        // Reuses the canvas named "Canvas" if there is one, so boxes made one after another are
        // siblings and the later one is drawn on top. The image is returned so the caller can set
        // more on it.
        var canvas = w.Find("Canvas")?.GetComponent<Canvas>() ?? w.Create<Canvas>("Canvas");
        var image = w.Create<Image>(name, canvas.Object);
        image.Size = size;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Plays the built world as the start scene of a real run and reads the screenshot back. Each
    /// call uses a new file name, so a picture from an earlier run cannot be read by mistake.
    /// </summary>
    private (SKBitmap Pixels, List<LogEntry> Log) Render(Action<World> build, int width, int height)
    {
        var shot = _art.File($"shot-{Guid.NewGuid():N}.png");
        var log = new List<LogEntry>();
        var exit = GameHost.Run(
            new LaunchOptions { ScreenshotPath = shot, After = 0, DataDir = _art.DataDir, Width = width, Height = height, Mute = true },
            new HostSetup
            {
                StartScene = ("fixture", 99, w =>
                {
                    // Set before the fixture is built, because the probes for "background" and
                    // "lit" depend on this colour.
                    w.Camera.Background = Background;
                    build(w);
                }
                ),
                Sprites = _art.Catalog,
                LogSink = log.Add,
            });
        // The log goes into the failure text, since an exit code alone would not tell what went
        // wrong.
        Assert.True(exit == 0, "run failed: " + string.Join("; ", log.Select(e => e.Message)));
        return (SKBitmap.Decode(shot), log);
    }

    /// <summary>
    /// "lit" means brighter than the background by more than 12 in each channel but not white:
    /// #305070 passes and #254565 does not. Other expectations must equal the name exactly.
    /// </summary>
    private static bool Matches(SKColor c, string expect) => expect == "lit"
        ? Name(c) is not ("background" or "white") && c.Red > 0x20 + 12 && c.Green > 0x40 + 12 && c.Blue > 0x60 + 12
        : Name(c) == expect;

    /// <summary>
    /// Turns a colour into a name with some tolerance, since scaling and blending shift the
    /// channels a little. The green limit of 56 for the toast keeps the background, with green 0x40
    /// or 64, out of that case. A colour that fits no case comes back as hex, which makes failure
    /// messages readable.
    /// </summary>
    private static string Name(SKColor c) => (c.Red, c.Green, c.Blue) switch
    {
        ( > 220, < 40, < 40) => "red",
        ( < 40, < 40, > 220) => "blue",
        ( > 220, < 60, > 160) => "magenta",
        ( < 90, < 56, > 60 and < 110) => "toast",
        ( > 230, > 230, > 230) => "white",
        _ when Math.Abs(c.Red - 0x20) < 6 && Math.Abs(c.Green - 0x40) < 6 && Math.Abs(c.Blue - 0x60) < 6 => "background",
        _ => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}",
    };
}
