/*
 * Furnishes a complete washroom and plays it by tapping named pictures, then reads the room's
 * images, colliders and counters. Furnish must come first in each test: it lays the pieces out on
 * one canvas, binds the buttons to WashRoom by method name and ticks once. Many things come in
 * pairs of pictures, such as a door closed and open or a toy normal and squeezed, and a press
 * swaps which of the two is enabled. Water and toys change over time, so those tests wait before
 * they check.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Rooms;

/// <summary>The washroom's tub, basins, toys and paper roll, played with taps.</summary>
public sealed class WashRoomTests : GameTest
{
    private WashRoom _room = null!;

    [Theory]
    [InlineData("BasinTap1", 1)]
    [InlineData("BasinTap2", 2)]
    public void Each_basin_fills_in_about_two_seconds_and_drains_again(string tap, int basin)
    {
        Furnish();
        // The water level is the opacity of this picture: 0 is an empty basin and 1 a full one.
        var water = basin == 1 ? _room.BasinWater! : _room.BasinWater2!;

        Step("open the tap", () => Tap(tap));
        Wait(1f);
        var halfway = water.Color.A;
        Wait(1.2f);
        // A wide range, because the water rises in steps and the exact level after one second
        // depends on where the last step fell.
        Assert.InRange(halfway, 0.3f, 0.7f);
        Assert.True(water.Color.A >= 0.99f, $"full at {water.Color.A}");
        // The stream from the tap is a separate picture, on while the tap is open even when the
        // basin is already full.
        Assert.True((basin == 1 ? _room.BasinTapWater! : _room.BasinTapWater2!).Enabled);

        Step("close the tap", () => Tap(tap));
        Wait(2.2f);
        Assert.True(water.Color.A <= 0.01f, $"empty at {water.Color.A}");
        Assert.False((basin == 1 ? _room.BasinTapWater! : _room.BasinTapWater2!).Enabled);
        AssertNoErrors();
    }

    [Fact]
    public void A_tap_closed_soon_after_opening_drains_with_both_fades_at_once()
    {
        Furnish();
        Step("open basin 1", () => Tap("BasinTap1"));
        Wait(0.3f);
        // Closing comes while the filling routine is still running, so the old and the new routine
        // both work on the same water.
        Step("close it again", () => Tap("BasinTap1"));

        // Two routines step together: the 0.2 of water is gone within one 0.2 s step.
        Wait(0.25f);
        Assert.True(_room.BasinWater!.Color.A <= 0.01f, $"left {_room.BasinWater.Color.A}");
        AssertNoErrors();
    }

    [Fact]
    public void The_curtain_hides_the_splash_of_the_running_tub_and_shows_it_again_when_drawn_back()
    {
        Furnish();
        Step("turn the tub tap on", () => Tap("TubTap"));
        Assert.True(_room.Partical!.ActiveSelf);
        Wait(0.3f);
        // The stream is drawn by two alternating pictures, so one of them must be on and the other
        // off.
        Assert.NotEqual(_room.TapWater!.Enabled, _room.TapWater2!.Enabled);

        Step("draw the curtain", () => Tap("CurtainOpen"));
        Assert.True(_room.CurtainClose!.Enabled);
        Assert.False(_room.CurtainOpen!.Enabled);
        // The curtain hides only the splash; the tap stays on, which the loop below confirms.
        Assert.False(_room.Partical.ActiveSelf);
        var flips = 0;
        var first = _room.TapWater.Enabled;
        for (var i = 0; i < 30; i++)
        {
            Tick();
            // Counts a change and remembers the new state, so each switch of the picture adds one
            // however many ticks it lasts.
            if (_room.TapWater.Enabled != first)
                (flips, first) = (flips + 1, _room.TapWater.Enabled);
        }

        Assert.True(flips >= 1, "the stream keeps flipping behind the curtain");

        Step("draw the curtain back", () => Tap("CurtainClose"));
        Assert.True(_room.CurtainOpen.Enabled);
        Assert.True(_room.Partical.ActiveSelf);

        Step("turn the tub tap off", () => Tap("TubTap"));
        // The stream pictures get a second to settle before the check that both are off.
        Wait(1f);
        Assert.False(_room.TapWater.Enabled || _room.TapWater2.Enabled);
        Assert.False(_room.Partical.ActiveSelf);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("Frog", 1)]
    [InlineData("Duck", 2)]
    [InlineData("Pombel", 3)]
    public void A_squeezed_toy_springs_back_a_second_later(string toy, int _)
    {
        Furnish();
        var normal = World.Find(toy)!.GetComponent<Image>()!;
        // The squeezed picture carries the toy's name with "1" added, such as "Frog1".
        var squeezed = World.Find(toy + "1")!.GetComponent<Image>()!;

        Step("squeeze the toy", () => Tap(toy));
        Assert.False(normal.Enabled);
        Assert.True(squeezed.Enabled);
        // Just over the second after which the toy springs back.
        Wait(1.05f);
        Assert.True(normal.Enabled);
        Assert.False(squeezed.Enabled);
        AssertNoErrors();
    }

    [Fact]
    public void Six_pulls_of_the_roll_make_five_pieces_of_paper()
    {
        Furnish();
        for (var i = 0; i < 6; i++)
            Step($"pull the roll ({i + 1})", () => Tap("ToiletRoll"));

        // Six pulls give five children and a count of five, so one pull adds no piece. The
        // template hangs under the canvas and not under this transform, so it is not among the
        // five.
        Assert.Equal(5, _room.ToiletPaperPosition!.ChildCount);
        Assert.Equal(5, _room.Count);
        AssertNoErrors();
    }

    [Fact]
    public void The_booth_doors_open_and_close_and_the_seat_is_there_only_while_they_are_open()
    {
        Furnish();
        Step("open the booth", () => Tap("DoorL"));
        Assert.True(_room.OpenDoorL!.Enabled && _room.OpenDoorR!.Enabled);
        Assert.False(_room.DoorL!.Enabled || _room.DoorR!.Enabled);
        Assert.True(_room.ToiletSeatCollider!.Object.ActiveSelf);

        // The booth was opened with the left door and is closed with the right one, which shows
        // that either door works both. The closed pictures are off by now, so the tap has to go to
        // an open one.
        Step("close it", () => Tap("OpenDoorR"));
        Assert.True(_room.DoorL.Enabled && _room.DoorR.Enabled);
        Assert.False(_room.ToiletSeatCollider.Object.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void A_missing_piece_of_the_room_is_logged_and_the_other_buttons_still_work()
    {
        Furnish(r => r.Partical = null);
        // The missing splash is expected as a warning, not an error, which is why AssertNoErrors
        // can still close the test.
        ExpectWarning("WashRoom.TubTapClicked");

        Step("turn the tub tap on with no splash", () => Tap("TubTap"));
        Step("squeeze the frog", () => Tap("Frog"));

        // The water counts as flowing although the splash could not be shown: the switch is kept
        // when a later piece is missing.
        Assert.True(_room.WaterFlow);
        Assert.True(_room.Frog1!.Enabled);
        AssertNoErrors();
    }

    /// <summary>
    /// The optional action runs after all pieces are in place and before the first tick, so a test
    /// can remove one from an otherwise complete room.
    /// </summary>
    private void Furnish(Action<WashRoom>? spoil = null)
    {
        Build(w =>
        {
            var canvas = w.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var room = w.Create<WashRoom>("WashRoom", canvas);
            _room = room;
            // Shared by the two local functions below, which place each picture at its current
            // value. Moving it by 150 for pictures 120 wide leaves a gap of 30, so a tap on one
            // column does not reach the next.
            var x = -800f;
            Image Picture(string name, bool enabled = true, float y = 0f)
            {
                var o = w.Create(name, canvas);
                o.Transform.LocalPosition = new Vector3(x, y, 0f);
                var image = o.AddComponent<Image>();
                image.Size = new Vector2(120f, 120f);
                image.Enabled = enabled;
                return image;
            }

            // A picture with a button on top. The argument goes along with each press and tells
            // basins and toys apart where several buttons share one method.
            Image Button(string name, string operation, int? argument = null, bool enabled = true, float y = 0f)
            {
                var image = Picture(name, enabled, y);
                image.Object.AddComponent<Button>().Bind(room, operation, argument);
                return image;
            }

            Button("TubTap", nameof(WashRoom.TubTapClicked), y: 300f);
            room.TapWater = Picture("TapWater", false, -300f);
            room.TapWater2 = Picture("TapWater2", false, -450f);
            room.TapWater2.Object.AddComponent<AudioSource>().Clip = new AudioClip("water", 2f);
            room.Partical = w.Create("Partical", canvas);
            room.Partical.SetActive(false);
            x += 150f;
            room.CurtainOpen = Button("CurtainOpen", nameof(WashRoom.CurtainClicked));
            // Starts disabled, as the curtain is open, and sits 200 higher than its partner so the
            // two do not overlap.
            room.CurtainClose = Button("CurtainClose", nameof(WashRoom.CurtainClicked), enabled: false, y: 200f);
            x += 150f;
            for (var n = 1; n <= 2; n++)
            {
                Button($"BasinTap{n}", nameof(WashRoom.BasinTapClicked), n, y: 300f);
                var stream = Picture($"Stream{n}", false, -300f);
                stream.Object.AddComponent<AudioSource>().Clip = new AudioClip("water", 2f);
                var water = Picture($"Water{n}", y: -450f);
                // Fully transparent, so the basin starts empty.
                water.Color = Color.White.WithAlpha(0f);
                if (n == 1)
                    (room.BasinTapWater, room.BasinWater) = (stream, water);
                else
                    (room.BasinTapWater2, room.BasinWater2) = (stream, water);
                x += 150f;
            }

            string[] toys = ["Frog", "Duck", "Pombel"];
            // Holds normal and squeezed pictures in turn: toy i is at i * 2 and its squeezed form
            // one further. The duck, with i = 1, takes places 2 and 3 and the argument 2.
            var images = new Image[6];
            for (var i = 0; i < 3; i++)
            {
                images[i * 2] = Button(toys[i], nameof(WashRoom.ToysClicked), i + 1, y: 300f);
                // Lies exactly over the normal picture and is bound to the same toy number; only
                // one of the two is enabled at the start.
                images[(i * 2) + 1] = Button(toys[i] + "1", nameof(WashRoom.ToysClicked), i + 1, enabled: false, y: 300f);
                x += 150f;
            }

            (room.Frog, room.Frog1, room.Duck, room.Duck1, room.Pombel, room.Pombel1) = (images[0], images[1], images[2], images[3], images[4], images[5]);
            // Back to the left edge for a second row, kept clear of the first by its lower Y of
            // -150.
            x = -800f;
            Button("ToiletRoll", nameof(WashRoom.ToiletRollerClicked), y: -150f);
            room.ToiletPaperPosition = w.Create("PaperPlace", canvas).Transform;
            var paper = w.Create("Paper", canvas);
            paper.AddComponent<Image>().Size = new Vector2(90f, 150f);
            // Inactive, because it only serves as the pattern for the pieces pulled from the roll.
            paper.SetActive(false);
            room.ToiletPaperTemplate = paper;
            x = 500f;
            room.DoorL = Button("DoorL", nameof(WashRoom.ToiletDoorClicked), y: -150f);
            room.OpenDoorL = Button("OpenDoorL", nameof(WashRoom.ToiletDoorClicked), enabled: false, y: -150f);
            x += 150f;
            room.DoorR = Button("DoorR", nameof(WashRoom.ToiletDoorClicked), y: -150f);
            room.OpenDoorR = Button("OpenDoorR", nameof(WashRoom.ToiletDoorClicked), enabled: false, y: -150f);
            var seat = w.Create("Seat", canvas);
            room.ToiletSeatCollider = seat.AddComponent<Engine.Physics.BoxCollider>();
            // Matches the closed doors, so the seat cannot be reached before the booth is opened.
            seat.SetActive(false);
            spoil?.Invoke(room);
        });
        Tick();
    }
}
