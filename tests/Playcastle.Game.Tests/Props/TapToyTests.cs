/*
 * Builds bare canvases or a drag room around props that answer taps, then checks pictures, sounds,
 * rotation and timing. Buttons are bound to a component's method by name, so a tap goes through
 * the same button path as in a scene. Timed props are checked just before and just after the
 * moment they should change. The lift test adds a spy in place of the castle room to count calls
 * to move on.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Props;

/// <summary>The picture-changing props, the bath corner's showers and the lift lid.</summary>
public sealed class TapToyTests : GameTest
{
    /// <summary>
    /// Three different sizes let the test tell whether the image took the new picture's own size or
    /// kept the old one.
    /// </summary>
    private static readonly Sprite A = new("a", 100f, 100f);
    private static readonly Sprite B = new("b", 120f, 90f);
    private static readonly Sprite C = new("c", 140f, 110f);
    private static readonly Sprite Other = new("other", 100f, 100f);

    /// <summary>
    /// A row holds whether to cycle, the picture shown at first, and the names expected after
    /// successive taps.
    /// </summary>
    public static TheoryData<bool, string, string[]> Cases => new()
    {
        // Cycle: each tap shows the next picture, round and round, at its own size.
        { true, "a", ["b", "c", "a", "b"] },
        // Swap: the two pictures in turn.
        { false, "a", ["b", "a", "b"] },
        // A swap showing neither picture starts with the first.
        { false, "other", ["a", "b"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_tap_shows_the_next_picture(bool cycle, string first, string[] shown)
    {
        // The two components must behave alike, so the case runs once for each, in a newly built
        // scene.
        foreach (var variant in new[] { 0, 1 })
        {
            Image image = null!;
            Build(w =>
            {
                var canvas = w.Create("Canvas");
                canvas.AddComponent<Canvas>();
                var o = w.Create("Jar", canvas);
                image = o.AddComponent<Image>();
                image.Sprite = first == "a" ? A : Other;
                image.SetNativeSize();
                o.AddComponent<AudioSource>().Clip = new AudioClip("pop", 0.2f);
                var button = o.AddComponent<Button>();
                if (variant == 0)
                {
                    // An empty ChangeSprites list selects swapping between Image1 and Image2. In
                    // the cycling case the list is B, C, A, so a jar showing \"a\" goes to \"b\"
                    // first and is back at \"b\" on the fourth tap.
                    var tap = o.AddComponent<ChangeSpritesOnClick>();
                    (tap.ChangeSprites, tap.Image1, tap.Image2) = (cycle ? [B, C, A] : [], A, B);
                    button.Bind(tap, nameof(ChangeSpritesOnClick.Clicked));
                }
                else
                {
                    var tap = o.AddComponent<ChangeSpritesOnClick1>();
                    (tap.ChangeSprites, tap.Image1, tap.Image2) = (cycle ? [B, C, A] : [], A, B);
                    button.Bind(tap, nameof(ChangeSpritesOnClick1.Clicked));
                }
            });
            Tick();

            foreach (var expected in shown)
            {
                Step($"tap the jar (variant {variant})", () => Tap("Jar"));
                Assert.Equal(expected, image.Sprite?.Name);
                // Moving from a to b must change the size from 100 by 100 to 120 by 90, not only
                // the picture.
                Assert.Equal(image.Sprite!.Size, image.Size);
                Assert.True(image.Object.GetComponent<AudioSource>()!.IsPlaying);
            }

            AssertNoErrors();
        }
    }

    [Fact]
    public void The_bucket_tips_itself_mirrored_at_once_and_back_and_forth_every_three_seconds()
    {
        WaterBucket bucket = null!;
        Build(w => bucket = w.Create<WaterBucket>("Bucket"));
        Tick();

        // A negative X scale is the mirrored pose, present after a single tick and before any
        // waiting.
        Assert.Equal(new Vector3(-1f, 1f, 1f), bucket.Transform.LocalScale);
        Wait(2.9f);
        Assert.Equal(new Vector3(-1f, 1f, 1f), bucket.Transform.LocalScale);
        // The total is now 3.1 seconds, just past the first turn; the 3 seconds after that reach
        // 6.1, just past the second.
        Wait(0.2f);
        Assert.Equal(Vector3.One, bucket.Transform.LocalScale);
        Wait(3f);
        Assert.Equal(new Vector3(-1f, 1f, 1f), bucket.Transform.LocalScale);
        AssertNoErrors();
    }

    [Fact]
    public void A_pouring_tap_fills_the_rooms_cup_and_with_no_cup_says_so()
    {
        CoffeeCups_WaterGlass cup = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var tap = w.Create("Tap", canvas);
            tap.Transform.LocalPosition = new Vector3(-400f, 0f, 0f);
            tap.AddComponent<Image>().Size = new Vector2(120f, 120f);
            // The tap has no reference to the glass, so FillGlass has to find the room's cup for
            // itself.
            tap.AddComponent<Button>().Bind(tap.AddComponent<ChangeSpritesOnClick>(), nameof(ChangeSpritesOnClick.FillGlass));
            var glass = w.Create("Glass", canvas);
            glass.Transform.LocalPosition = new Vector3(400f, 0f, 0f);
            // The glass starts on the empty picture, so seeing \"c\" later proves it was filled.
            glass.AddComponent<Image>().Sprite = A;
            cup = glass.AddComponent<CoffeeCups_WaterGlass>();
            (cup.empty, cup.full) = (A, C);
        });
        Tick();

        Step("tap the tap", () => Tap("Tap"));
        Assert.Equal("c", cup.GetComponent<Image>()!.Sprite?.Name);

        World.Destroy(cup.Object);
        // A tick passes after the destroy, so the cup is gone before the next tap looks for it.
        Tick();
        // The warning is announced before the tap that causes it.
        ExpectWarning("no cup in the room to fill");
        Step("tap it with no cup left", () => Tap("Tap"));
        AssertNoErrors();
    }

    [Fact]
    public void A_second_quick_press_of_a_shower_turns_it_off_and_its_wheel_back_but_the_wheel_stops_two_seconds_after_the_first()
    {
        BathScene bath = null!;
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            bath = w.Create<BathScene>("BathScene", canvas);
            bath.shower1 = w.Create<ParticleEffect>("shower1", canvas);
            bath.shower1.Object.AddComponent<AudioSource>().Clip = new AudioClip("water", 3f);
            bath.wheel1 = w.Create("wheel1", canvas);
            bath.wheel1.AddComponent<Image>().Size = new Vector2(120f, 120f);
            bath.wheel1.AddComponent<AudioSource>().Clip = new AudioClip("squeak", 3f);
            // The argument 0 selects the first shower, whose particles are shower1 and whose wheel
            // is wheel1.
            bath.wheel1.AddComponent<Button>().Bind(bath, nameof(BathScene.ShowerClicked), 0);
        });
        Tick();

        Step("turn the shower on", () => Tap("wheel1"));
        Assert.True(bath.shower1!.IsPlaying);
        Wait(0.5f);
        // The angle reached while opening is kept as the mark that closing must bring the wheel
        // back below.
        var turned = bath.wheel1!.Transform.LocalRotation;
        Assert.True(turned > 0f, $"opening turns the wheel forwards: {turned}");
        Step("press it again at once", () => Tap("wheel1"));
        Assert.False(bath.shower1.IsPlaying);
        Wait(0.5f);
        Assert.True(bath.wheel1.Transform.LocalRotation < turned, "closing turns it back");

        // 2 s after the first press the first reset stops the wheel, though the second press was later.
        Wait(1.05f);
        Assert.False(bath.rotate1);
        var stopped = bath.wheel1.Transform.LocalRotation;
        // This wait runs to about 2.55 seconds, beyond the second press's own two seconds, and the
        // wheel must still not have moved.
        Wait(0.5f);
        Assert.Equal(stopped, bath.wheel1.Transform.LocalRotation);
        AssertNoErrors();
    }

    [Fact]
    public void The_lid_takes_one_character_at_a_time_and_a_tap_lowers_it_and_moves_on()
    {
        lid_control lift = null!;
        TestCharacter first = null!;
        TestCharacter second = null!;
        SceneObject lid = null!;
        Use(DragRoom.Run(r =>
        {
            // The lift reaches the room by this object name, so the spy sits on an object called
            // the same.
            var castle = r.World.Create("Main_Castle_Room", r.Room);
            castle.AddComponent<CastleRoomSpy>();
            // The holder is the platform that characters ride, while the lid is a separate object
            // above that takes the tap.
            var holder = r.Solid("Lift", new Vector2(0f, -320f), new Vector2(300f, 60f));
            lift = holder.AddComponent<lid_control>();
            lid = r.Solid("Lid", new Vector2(0f, 300f), new Vector2(200f, 120f));
            lid.AddComponent<Button>().Bind(lift, nameof(lid_control.lid_click));
            lift.lid = lid;
            // The first character starts straight above the holder and comes down onto it without
            // a drag; the second waits off to the side.
            first = r.Character("girl1", "Girl", new Vector2(0f, 0f));
            second = r.Character("boy1", "Boy", new Vector2(500f, -150f));
        }));
        Until("a character stands on the lid", () => lift.char_count == 1, 3f);
        // Riding means being parented to the lift, so the parent shows who is aboard.
        Assert.Same(lift.Transform, first.Root.Transform.Parent);
        Assert.Equal("girl1", lid_control.name);

        Step("bring the second character onto the lid", () => PressCanvas(new Vector2(500f, -150f)));
        // The second character is let go over the lift while it is taken, and the checks below
        // show that neither the parent nor the stored name changes.
        Step("carry it over", () => DragToCanvas(new Vector2(0f, -200f), 0.4f));
        Step("let go", Release);
        Wait(1f);
        Assert.NotSame(lift.Transform, second.Root.Transform.Parent);
        Assert.Equal("girl1", lid_control.name);

        Step("take the rider off the lid", () => PressCanvas(DragRoom.CanvasOf(first.Root)));
        Step("carry it away", () => DragToCanvas(new Vector2(-600f, -150f), 0.4f));
        Step("let go", Release);

        // The lid is free again, and the character still standing against it gets on.
        Until("the second character rides the lid", () => second.Root.Transform.Parent == lift.Transform, 2f);
        Assert.Equal("boy1", lid_control.name);
        Assert.Equal(1, lift.char_count);

        Step("tap the lid", () => Tap("Lid"));
        // The button goes off with the tap, so further taps cannot start the lowering again.
        Assert.False(lid.GetComponent<Button>()!.Enabled);
        // After 2.1 seconds the lid must be fully down and the room told to move on exactly once.
        Wait(2.1f);
        Assert.Equal(new Vector3(0f, -609f, 0f), lid.Transform.LocalPosition);
        Assert.Equal(1, World.Find("Main_Castle_Room")!.GetComponent<CastleRoomSpy>()!.Calls);
        AssertNoErrors();
    }

    /// <summary>
    /// Stands in for the castle room and only counts how often it is told to move on.
    /// </summary>
    private sealed class CastleRoomSpy : Behaviour
    {
        public int Calls;

        /// <summary>
        /// The name must stay as it is: the lift does not know this private type and can reach the
        /// method only by name.
        /// </summary>
        public void next_Scene() => Calls++;
    }
}
