/*
 * Plays the seaside room with simulated pointer input, from fishing, sand, slides, hoop and train
 * on the beach to the props, weather and lights of the balcony and roof. Most tests call Open,
 * which loads the room and normally unlocks the balcony, and then act in named steps and wait for
 * a visible sign such as a parent, sprite or animator state. Things change owner as they are used:
 * a free character or toy sits under ItemParent, and a rider or sitter under what carries it. The
 * restart test builds its own store so that two loads can share it.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Game.Shell.Run;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

public sealed class SeasideTests : GameTest
{
    [Fact]
    public void The_seaside_loads_by_index_with_its_beach_playground_and_balcony_wired()
    {
        Open();
        Assert.Equal(14, World.ActiveScene.BuildIndex);
        // The swing carries the Chair tag along with the five chairs. Names are sorted, so the
        // order in which they are found does not matter.
        Assert.Equal(["Beach_Chair1", "Beach_Chair2", "Beach_Chair3", "Beach_Chair4", "Beach_Chair5", "Beach_Swing"],
            World.FindAllWithTag("Chair").Select(c => c.Name).Order());
        Assert.NotNull(World.Find("Beach_Chair5")!.GetComponent<BoatController>());
        Assert.NotNull(World.FindObjectOfType<FishingRodController>()!.fish);
        Assert.False(World.Find("popup")?.ActiveSelf ?? false, "the opened balcony shows no lock");
        AssertNoErrors();
    }

    [Fact]
    public void Before_the_balcony_is_opened_the_lock_popup_covers_the_seaside()
    {
        Open(unlocked: false);
        // ActiveInHierarchy also needs the popup's parents to be active, so it must really be up.
        Assert.True(World.Find("popup")!.ActiveInHierarchy);
        AssertNoErrors();
    }

    [Fact]
    public void The_rod_casts_hooks_a_fish_at_the_line_end_reels_it_in_and_the_fish_goes_into_the_bucket()
    {
        Open();
        var rod = World.FindObjectOfType<FishingRodController>()!;
        var anim = rod.GetComponent<Animator>()!;
        var hook = World.Find("Hook")!;
        // Kept from the start, because the rod lets go of its fish later and rod.fish is then
        // null.
        var hooked = rod.fish!;
        Assert.False(hooked.Enabled);

        Step("tap the rod: it casts", () => Tap("FishingRod"));
        // The animator's integer tells the rod's state: 0 idle, 1 casting, 2 a fish on the line, 3
        // reeling in.
        Assert.Equal(1, anim.GetInteger(FishingRodController.StateParameter));
        Step("tap while it casts", () => Tap("FishingRod"));
        // A tap during the cast must not move the state on; only the bite leads from 1 to 2.
        Assert.Equal(1, anim.GetInteger(FishingRodController.StateParameter));
        Until("a fish bites", () => anim.GetInteger(FishingRodController.StateParameter) == 2, 5f);
        Assert.True(hooked.Enabled && hooked.GetComponent<BoxCollider>()!.Enabled);
        Assert.Same(hook.Transform, hooked.Transform.Parent);
        Assert.Equal(0, hooked.Transform.SiblingIndex);

        Step("tap: it reels in", () => Tap("FishingRod"));
        Assert.Equal(3, anim.GetInteger(FishingRodController.StateParameter));
        Until("the rod is idle again", () => anim.GetInteger(FishingRodController.StateParameter) == 0, 2f);

        var fish = hooked.Object;
        Step("take the fish off and carry it into the bucket", () =>
        {
            Press(fish.Name);
            DragTo("Bucket", 0.5f);
            Release();
        });
        Advance(0.5f);
        var bucket = World.Find("Bucket")!;
        Assert.Same(bucket.Transform, fish.Transform.Parent);
        Assert.Equal(-90f, fish.Transform.LocalRotation, 3);
        Assert.Null(rod.fish);
        // Once the fish has moved to the bucket, the hook holds a different object in its place,
        // with its picture switched off.
        var placeholder = hook.Transform.GetChild(0).Object;
        Assert.NotSame(fish, placeholder);
        Assert.False(placeholder.GetComponent<Image>()!.Enabled);

        // The fish caught earlier that lay in the bucket went back to the sea.
        Assert.Single(bucket.GetComponentsInChildren<Fish>());
        AssertNoErrors();
    }

    [Fact]
    public void A_fish_let_go_on_the_sand_flips_back_into_the_sea()
    {
        Open();
        var rod = World.FindObjectOfType<FishingRodController>()!;
        Tap("FishingRod");
        Until("a fish bites", () => rod.GetComponent<Animator>()!.GetInteger(FishingRodController.StateParameter) == 2, 5f);
        // Taken in state 2, so the fish comes off the line without being reeled in.
        var fish = rod.fish!.Object;
        Step("carry the fish onto the sand and let go", () =>
        {
            Press(fish.Name);
            // The target is two world units above the first deck chair.
            DragTo(new Vector2(World.Find("Beach_Chair1")!.Transform.Position.X, World.Find("Beach_Chair1")!.Transform.Position.Y + 2f), 0.4f);
            Release();
        });
        Advance(1f);
        // The reference outlives the object, so its destruction can be read from it directly.
        Assert.True(fish.IsDestroyed);
        AssertNoErrors();
    }

    [Fact]
    public void The_jumping_fish_splashes_out_and_in_with_a_sound_and_its_frames_run_0_0_1_2()
    {
        Open();
        var jump = World.Find("FishJump")!;
        var splash = jump.GetComponent<SeaFishWaterSplashController>()!;
        var player = jump.GetComponent<ClipPlayer>()!;
        // The entry splash being enabled marks the dive, and sampling has to start at that moment.
        Until("the fish dives back in", () => splash.waterSplashIn!.Enabled, 5f);
        Assert.True(jump.GetComponent<AudioSource>()!.IsPlaying);

        // The splash routine restarted at the dive: frame 0 twice, then one frame each 0.1 s, the last one staying.
        var seen = new List<string>();
        // Each sample is taken before time moves, at about 0, 0.1, 0.2 and 0.3 s. Frames 0, 0, 1,
        // 2 are the pictures numbered 1, 1, 2, 3.
        for (var i = 0; i < 4; i++)
        {
            seen.Add(splash.waterSplashIn!.Sprite!.Name);
            Advance(0.1f);
        }

        Assert.Equal(["seaside_splash_1", "seaside_splash_1", "seaside_splash_2", "seaside_splash_3"], seen);
        Assert.True(player.IsPlaying);
        AssertNoErrors();
    }

    [Fact]
    public void Each_full_spoon_raises_the_sand_one_step_until_the_brim_and_a_tap_tips_the_bucket_out()
    {
        Open();
        var sand = World.Find("BucketSand")!.Transform;
        var inSpoon = World.Find("SpoonSand")!.GetComponent<Image>()!;
        // -60 is the empty level. Each spoonful adds 5 and the brim is -40, so (60 - 40) / 5 = 4
        // spoonfuls fill it.
        Assert.Equal(-60f, sand.LocalPosition.Y, 3);

        Step("an empty spoon into the bucket changes nothing", () => Spoon(dip: false));
        Assert.Equal(-60f, sand.LocalPosition.Y, 3);

        // Four spoonfuls fill it; the fifth is emptied without a sound.
        (float Level, bool Poured)[] spoonfuls = [(-55f, true), (-50f, true), (-45f, true), (-40f, true), (-40f, false)];
        foreach (var (level, poured) in spoonfuls)
        {
            // Cleared for each spoonful, or the pouring sound of an earlier one would hide the
            // silence of the fifth.
            World.Audio.ClearPlayed();
            Step($"a spoonful, the sand to {level}", () => Spoon(dip: true));
            Assert.Equal(level, sand.LocalPosition.Y, 3);
            // The spoon comes out empty even when the bucket is already full.
            Assert.False(inSpoon.Enabled);
            Assert.Equal(poured, World.Audio.Played.Contains("obj07_sand_out"));
        }

        Step("tap the bucket", () => Tap("Bucket"));
        Assert.Equal(-60f, sand.LocalPosition.Y, 3);
        AssertNoErrors();
    }

    [Fact]
    public void A_character_let_go_over_the_trampoline_bounces_up_and_lands_back_on_it()
    {
        Open();
        var boy = BringFromPanel("boy", "boy2", new Vector2(0f, -100f));
        var trampoline = World.Find("Trampoline")!;
        var mat = trampoline.GetComponent<BoxCollider>()!;
        Step("carry him above the trampoline and let go", () =>
        {
            Press(boy.Name);
            // The pattern only gives the sum a name so that its X and Y can be used; it always
            // matches, so the default is never taken. He is let go 2.5 world units above the
            // trampoline.
            DragTo(trampoline.Transform.Position + new Vector3(0f, 2.5f, 0f) is var p ? new Vector2(p.X, p.Y) : default, 0.6f);
            Release();
        });
        var restY = trampoline.Transform.Position.Y;
        // The trampoline's pressed picture is the sign of a landing.
        Until("he lands on the mat", () => trampoline.GetComponent<Image>()!.Sprite!.Name == "seaside_trampoline_jump", 3f);
        // The mat's collider is switched off as he takes off and comes back on later in the
        // flight.
        Until("he flies up off it", () => !mat.Enabled, 1f);
        var top = 0f;
        for (var i = 0; i < 30; i++)
        {
            Tick();
            top = Math.Max(top, boy.Transform.Position.Y);
        }

        // His peak must be above the height he was dropped from, so a mere fall and rest would
        // fail.
        Assert.True(top > restY + 2.5f, $"he rose to {top}, the mat is at {restY}");
        Until("the mat takes jumps again", () => mat.Enabled, 0.5f);
        Until("he comes back down onto the mat", () => trampoline.GetComponent<Image>()!.Sprite!.Name == "seaside_trampoline_jump", 3f);
        AssertNoErrors();
    }

    [Fact]
    public void A_character_let_go_on_the_small_slide_rides_down_laughing_and_is_free_at_its_foot()
    {
        Open();
        var girl = BringFromPanel("girl", "girl2", new Vector2(-300f, -100f));
        var slide = World.Find("SmallSlide")!;
        // Clears earlier sounds, so that the laugh found below belongs to the ride.
        World.Audio.ClearPlayed();
        Step("carry her onto the slide's top and let go", () =>
        {
            Press(girl.Name);
            // Aims at the collider's centre, which can differ from the slide's own position.
            DragTo(new Vector2(slide.GetComponent<BoxCollider>()!.Bounds.Center.X, slide.GetComponent<BoxCollider>()!.Bounds.Center.Y), 0.6f);
            Release();
        });
        Frames(3);
        Assert.Same(slide.Transform, girl.Transform.Parent);
        Assert.Equal("CharacterSmallSlide", girl.GetComponent<Animator>()!.CurrentState);
        Assert.Contains(World.Audio.Played, n => n.StartsWith("baby_laugh", StringComparison.Ordinal));
        // World positions are compared, since her parent changes between the start and the end of
        // the ride.
        var start = girl.Transform.Position;
        Until("she is back in the room", () => girl.Transform.Parent?.Object.Name == "ItemParent", 2f);
        Assert.True(girl.Transform.Position.X > start.X && girl.Transform.Position.Y < start.Y, "she went down the chute");
        AssertNoErrors();
    }

    [Fact]
    public void A_toy_on_the_slide_rides_down_and_comes_back_under_its_own_name_at_the_foot()
    {
        Open();
        Step("carry the bunny onto the small slide", () =>
        {
            Press("Bunny1");
            DragTo(SlideTop("SmallSlide"), 0.5f);
        });
        // The toy is still held for these frames; the slide takes it without waiting for the
        // release.
        Frames(2);
        Release();
        // A riding toy has another name, so finding Bunny1 under ItemParent means that the ride is
        // over and the name restored.
        Until("the bunny is back", () => World.Find("Bunny1") is { } b && b.Transform.Parent?.Object.Name == "ItemParent", 2f);
        var bunny = World.Find("Bunny1")!;
        // The landing place may be off by up to two units of distance.
        Assert.Equal(new Vector2(-493.9745f, 6.577698f), new Vector2(bunny.Transform.LocalPosition.X, bunny.Transform.LocalPosition.Y), new VectorComparer(2f));
        Assert.True(bunny.GetComponent<BoxCollider>()!.Enabled);
        AssertNoErrors();
    }

    /// <summary>
    /// The two delays fall on either side of the ride's start: at 0.05 s the clip is not yet
    /// playing, at 0.4 s it is.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.4f)]
    public void A_toy_taken_off_the_slide_before_or_during_its_ride_is_itself_again_and_the_ride_stops(float after)
    {
        Open();
        var slide = World.Find("SmallSlide")!;
        Step("carry the bunny onto the small slide", () =>
        {
            Press("Bunny1");
            DragTo(SlideTop("SmallSlide"), 0.05f);
        });
        // The change to the riding name shows that the slide has taken the toy.
        Until("the slide takes it off the finger", () => World.Find(SlideController.RidingName) is not null, 0.5f);
        Advance(after);
        Release();
        Assert.Equal(after > 0.1f, slide.GetComponent<ClipPlayer>()!.IsPlaying);

        // Something else than the ride takes the toy back into the room (here: the test itself).
        var toy = World.Find(SlideController.RidingName)!;
        Step("take it off the slide", () => toy.Transform.SetParent(World.Find("ItemParent")!.Transform, keepWorldPosition: true));
        // Long enough for the ride's end to have come, had it not been stopped.
        Advance(2f);

        Assert.Equal("Bunny1", toy.Name);
        Assert.False(toy.IsDestroyed, "the ride's end took away a toy no longer on it");
        Assert.False(slide.GetComponent<ClipPlayer>()!.IsPlaying);
        // One tagged toy means that no copy was left behind on the slide or in the room.
        Assert.Single(World.FindAllWithTag(SlideController.ToyTag));
        AssertNoErrors();
        Assert.Empty(World.Log.Warnings);
    }

    [Fact]
    public void A_big_toy_that_lands_on_both_slides_at_once_rides_one_and_comes_back_under_its_own_name()
    {
        Open();

        // Big enough to reach the tops of both slides from between them; both see it arrive in the same step.
        var bunny = World.Find("Bunny1")!;
        // The average of the two tops is the point midway between them.
        var between = (SlideTop("Slide") + SlideTop("SmallSlide")) / 2f;
        Step("the big bunny lands between the slides", () =>
        {
            // Scaled and placed directly, not dragged, so that both slides meet the toy at the
            // same time.
            bunny.Transform.LocalScale = new Vector3(4f, 4f, 1f);
            bunny.Transform.Position = new Vector3(between, 1f);
            Frames(3);
        });
        // TempBall is set on the slide that holds a toy, so exactly one may have it.
        Assert.Single(World.FindObjectsOfType<SlideController>(), s => s.TempBall is not null);
        Until("the bunny is back", () => World.Find("Bunny1") is { } b && b.Transform.Parent?.Object.Name == "ItemParent", 3f);
        Assert.Null(World.Find(SlideController.RidingName));
        Assert.Single(World.FindAllWithTag(SlideController.ToyTag));
        AssertNoErrors();
        Assert.Empty(World.Log.Warnings);
    }

    [Fact]
    public void A_ball_through_the_hoop_celebrates_once_and_comes_back_and_a_toy_passes_through()
    {
        Open();
        var hoop = World.Find("Hoop")!;
        var ring = hoop.GetComponent<BoxCollider>()!.Bounds.Center;
        World.Audio.ClearPlayed();
        Step("the bunny through the ring", () =>
        {
            Press("Bunny1");
            // The bunny goes to the ring first, to show that a toy that is no ball sets off no
            // celebration.
            DragTo(new Vector2(ring.X, ring.Y), 0.5f);
            Release();
        });
        Advance(0.5f);
        Assert.DoesNotContain("obj33_celebration", World.Audio.Played);

        Step("the ball through the ring", () =>
        {
            Press("BasketBall1");
            DragTo(new Vector2(ring.X, ring.Y), 0.5f);
            // The second drag pulls the ball one world unit down, so it passes through the ring
            // from above.
            DragTo(new Vector2(ring.X, ring.Y - 1f), 0.3f);
            Release();
        });
        // The ball is looked up by tag and counts as back once its parent is ItemParent.
        Until("the ball comes back", () => World.FindAllWithTag(BasketBallColliderController.BallTag).Any(b => b.Transform.Parent?.Object.Name == "ItemParent"), 3f);
        // Counting, and not just looking for the sound, catches a celebration that sets off twice.
        Assert.Equal(1, World.Audio.Played.Count(n => n == "obj33_celebration"));
        Assert.Single(World.FindAllWithTag(BasketBallColliderController.BallTag));
        AssertNoErrors();
    }

    /// <summary>
    /// A null picture means that the slot must keep the one it had, and -1 that no resting place is
    /// checked. For CenterRed on Boggi2, the slot turns to box 5 and the piece rests at
    /// positions[3].
    /// </summary>
    [Theory]
    [InlineData("ToyTrain2", "Boggi1", null, -1)]
    [InlineData("ToyTrain2", "Enginr", "seaside_train_slot_engine_1", 1)]
    [InlineData("CenterRed", "Boggi2", "seaside_train_slot_box_5", 3)]
    [InlineData("End2", "Boggi3", "seaside_train_slot_box_4", 8)]
    [InlineData("CenterYellow", "Enginr", null, -1)]
    public void The_train_takes_only_the_pieces_that_fit_each_place(string piece, string slotName, string? picture, int rest)
    {
        Open();
        var slot = World.Find(slotName)!;
        // Read before the drop, as the expected picture for a refused piece.
        var before = slot.GetComponent<Image>()!.Sprite!.Name;
        Step($"carry {piece} onto {slotName}", () =>
        {
            Press(piece);
            DragTo(slotName, 0.6f);
            Release();
        });
        Frames(2);
        var o = World.Find(piece)!;
        Assert.Equal(picture ?? before, slot.GetComponent<Image>()!.Sprite!.Name);
        if (rest >= 0)
        {
            var at = slot.GetComponent<TrainColliderController>()!.positions[rest];
            // The resting place is compared on X alone, to one decimal.
            Assert.Equal(at.X, o.Transform.LocalPosition.X, 1);
            Assert.False(o.GetComponent<BoxCollider>()!.IsTrigger);
        }

        AssertNoErrors();
    }

    [Theory]
    [InlineData("Beach_Chair3", 25f)]
    [InlineData("Beach_Chair4", -25f)]
    [InlineData("Beach_Chair1", 0f)]
    public void Deck_chairs_three_and_four_rock_back_with_a_sitter(string chair, float tilt)
    {
        Open();
        var girl = BringFromPanel("girl", "girl1", new Vector2(300f, -100f));
        Step($"seat her in {chair}", () =>
        {
            Press(girl.Name);
            DragTo(chair, 0.6f);
            Release();
        });
        Advance(0.8f);
        var seat = World.Find(chair)!;
        Assert.Same(seat.Transform, girl.Transform.Parent);
        // The tilt is on the seat's parent, not on the seat: chair 3 leans by 25 degrees, chair 4
        // by -25 and chair 1 not at all.
        Assert.Equal(tilt, seat.Transform.Parent!.LocalRotation, 1);
        AssertNoErrors();
    }

    [Theory]
    [InlineData("male", "male1", false)]
    [InlineData("boy", "boy1", true)]
    public void The_beach_swing_takes_children_and_refuses_grown_ups(string family, string who, bool seated)
    {
        Open();
        var c = BringFromPanel(family, who, new Vector2(500f, -100f));
        Step("let go over the swing's seat", () =>
        {
            Press(c.Name);
            DragTo(TovelleCharacters.BeachSwingName, 0.6f);
            Release();
        });
        Advance(0.5f);
        Assert.Equal(seated, c.GetComponent<TovelleCharacters>()!.isSitting);
        // Compares two truths, so a refused grown-up must also not be left hanging under the
        // swing.
        Assert.Equal(seated, c.Transform.Parent?.Object.Name == TovelleCharacters.BeachSwingName);
        AssertNoErrors();
    }

    [Fact]
    public void A_character_let_go_over_the_boat_sits_in_it_behind_the_hull()
    {
        Open();
        var boy = BringFromPanel("boy", "boy3", new Vector2(500f, -100f));
        Step("carry him into the boat", () =>
        {
            Press(boy.Name);
            // He is dropped on the hull, but his parent becomes the boat itself.
            DragTo("Hull", 0.6f);
            Release();
        });
        Advance(0.5f);
        var boat = World.Find("Beach_Chair5")!;
        Assert.Same(boat.Transform, boy.Transform.Parent);
        // As first child he is drawn before the hull, which therefore covers him.
        Assert.Equal(0, boy.Transform.SiblingIndex);
        Assert.Equal(boat.GetComponent<BoatController>()!.childPosition, boy.Transform.LocalPosition);
        AssertNoErrors();
    }

    [Fact]
    public void The_balcony_night_fades_out_as_the_glow_threshold_rises_and_comes_back_as_it_falls()
    {
        Open();
        var night = World.Find("night_bg")!.GetComponent<Image>()!;
        var weather = World.FindObjectOfType<weather_control_balcony>()!;
        var cam = World.Camera;
        // Starting values, since the test checks the direction of change and not fixed amounts on
        // the way.
        var (alpha, glow) = (night.Color.A, cam.GlowThreshold);
        Advance(2f);
        Assert.True(night.Color.A < alpha && cam.GlowThreshold > glow, "dawn: the night fades and less glows");
        // A threshold of 1 is full day, when the night picture must be fully transparent.
        Until("full day", () => cam.GlowThreshold >= 1f, 60f);
        Assert.Equal(0f, night.Color.A, 3);
        // Day holds for a while: the threshold is still 1 after four seconds and must drop within
        // the next two.
        Advance(4f);
        Assert.Equal(1f, cam.GlowThreshold, 3);
        Until("dusk begins", () => cam.GlowThreshold < 1f, 2f);
        (alpha, glow) = (night.Color.A, cam.GlowThreshold);
        Advance(2f);
        Assert.True(night.Color.A > alpha && cam.GlowThreshold < glow, "dusk: the night returns and more glows");
        Until("full night", () => cam.GlowThreshold <= weather_control_balcony.NightGlow, 60f);
        Assert.Equal(1f, night.Color.A, 3);
        AssertNoErrors();
    }

    [Fact]
    public void Leaving_the_seaside_takes_its_glow_away()
    {
        Open();
        // Shows that the room did lower the threshold, so that the return to 1 after leaving means
        // something.
        Assert.True(World.Camera.GlowThreshold < 1f);
        Step("go home", () => Tap("HomeButton"));
        Advance(0.5f);
        Assert.Equal(1f, World.Camera.GlowThreshold, 3);
    }

    [Theory]
    [InlineData("Radio", "click_1")]
    [InlineData("BoxClosed", "pop_2")]
    [InlineData("Lights1", "sparkle_1")]
    [InlineData("Lantern1", "light_switch_1")]
    [InlineData("Jokar", "horn_party")]
    [InlineData("RoofGift", "chime_1")]
    public void A_tap_on_the_middle_of_a_balcony_or_roof_prop_reaches_that_prop(string prop, string sound)
    {
        Open();
        World.Audio.ClearPlayed();
        Step($"tap the {prop}", () => Tap(prop));
        // The surf and the splash are skipped, and the first sound left must be the prop's own. A
        // tap caught by something lying over the prop would give another sound or none.
        Assert.Equal(sound, World.Audio.Played.First(p => p != "sea_surf" && p != "splash_2"));
        AssertNoErrors();
    }

    [Fact]
    public void The_decoration_lights_count_once_per_visit_and_the_balloon_flies_on_when_its_fire_is_put_out()
    {
        Open();
        var d1 = World.FindObjectOfType<balcony>()!.d1!;
        Step("press the first string of lights three times", () =>
        {
            Tap("Lights1");
            Tap("Lights1");
            Tap("Lights1");
        });
        // Three taps add 25 only once, while the lights themselves still play.
        Assert.Equal(25f, World.Store.GetFloat(balcony.LightsKey, 0f));
        Assert.True(d1.IsPlaying);

        var balloon = World.Find("Balloon")!.Transform;
        Step("light the burner", () => Tap("Balloon"));
        Advance(1f);
        // The second tap stops the flame only; the flight goes on, as the height check below
        // shows.
        Step("put the fire out mid-flight", () => Tap("Balloon"));
        var fire = World.FindObjectOfType<RoofTop>()!.airBalloonFire!;
        Assert.False(fire.IsPlaying);
        var y = balloon.LocalPosition.Y;
        Advance(1f);
        Assert.True(balloon.LocalPosition.Y > y, "the balloon keeps rising");
        Until("it lands and the burner lights again", () => fire.IsPlaying, 6f);
        Assert.Equal(100f, World.Store.GetFloat(RoofTop.BalloonKey, 0f));
        AssertNoErrors();
    }

    [Fact]
    public void A_tapped_tray_cell_bakes_once_into_a_biscuit_that_can_be_carried()
    {
        Open();
        var cell = World.Find("BalconyBiscuit2")!;
        Step("tap the star of dough", () => Runner.Tap(cell));
        Assert.Equal("kitchen_cookie_star", cell.GetComponent<Image>()!.Sprite!.Name);
        // With the button off the cell cannot be baked again, and with the collider on the biscuit
        // can be picked up.
        Assert.False(cell.GetComponent<Button>()!.Enabled);
        Assert.True(cell.GetComponent<BoxCollider>()!.Enabled);
        // The neighbouring cell must still be dough, so only the tapped one has baked.
        Assert.Equal("kitchen_dough_round", World.Find("BalconyBiscuit1")!.GetComponent<Image>()!.Sprite!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void A_rod_without_its_animator_or_a_bucket_without_its_sand_logs_one_line_and_the_beach_plays_on()
    {
        Open();
        // The references are cleared in the running room, after it has been set up.
        World.FindObjectOfType<FishingRodController>()!._myAnim = null;
        World.FindObjectOfType<SandBucketColliderController>()!.sand = null;
        Frames(1);

        // The expected error is announced before the step that logs it, here and for the bucket.
        ExpectError("no animator");
        Step("tap the broken rod", () => Tap("FishingRod"));
        ExpectError("no sand picture");
        Step("a spoonful into the bucket with no sand", () => Spoon(dip: true));
        Step("the spring duck still answers", () => Tap("SpringDuck"));
        AssertNoErrors();
    }

    [Fact]
    public void An_engine_put_on_the_train_is_still_there_with_its_flag_after_the_next_start()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // Unlocked in the store before the room loads, so the popup is out of the way from the
        // start.
        RoomUnlocks.Open(store, RoomUnlocks.Balcony);
        Load(Catalog.Build(), "Seaside", new WorldOptions { Store = store });
        Advance(0.5f);
        Step("put the blue engine on the train", () =>
        {
            Press("ToyTrain2");
            DragTo("Enginr", 0.6f);
            Release();
        });
        Advance(1f);
        // Read after a second of settling, as the place the engine must return to.
        var at = World.Find("ToyTrain2")!.Transform.LocalPosition;
        Step("go home", () => Tap("HomeButton"));
        Advance(0.5f);
        store.Save();

        // Resetting the run state leaves the store as what the second start has to restore the
        // train from.
        RunState.Reset();
        Load(Catalog.Build(), "Seaside", new WorldOptions { Store = store });
        Advance(0.5f);
        Assert.Equal(at.X, World.Find("ToyTrain2")!.Transform.LocalPosition.X, 1);
        // The slot's picture must come back as well as the engine's place.
        Assert.Equal("seaside_train_slot_engine_1", World.Find("Enginr")!.GetComponent<Image>()!.Sprite!.Name);
        AssertNoErrors();
    }

    /// <summary>
    /// The middle of the slide's collider in world units, which is what DragTo takes.
    /// </summary>
    private Vector2 SlideTop(string slide)
    {
        var c = World.Find(slide)!.GetComponent<BoxCollider>()!.Bounds.Center;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>
    /// One trip of the spoon to the bucket. With dip it passes through the sand first; without, it
    /// arrives empty.
    /// </summary>
    private void Spoon(bool dip)
    {
        Press("Spoon");
        if (dip)
            DragTo(SandSpoonColliderController.SandName, 0.3f);
        DragTo("Bucket", 0.3f);
        Release();
        Frames(2);
    }

    /// <summary>
    /// The balcony is unlocked after the load, because the store belongs to the loaded world, but
    /// before time first advances.
    /// </summary>
    private void Open(bool unlocked = true)
    {
        Load(Catalog.Build(), "Seaside");
        if (unlocked)
            RoomUnlocks.Open(World.Store, RoomUnlocks.Balcony);
        Advance(0.5f);
    }

    /// <summary>
    /// Treats two points as equal when the distance between them is at most the tolerance.
    /// </summary>
    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash code, and nearness gives no better common
        /// value than a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
