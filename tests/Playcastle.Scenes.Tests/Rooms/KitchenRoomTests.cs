/*
 * Plays the kitchen through pointer input in simulated time and checks sprites, parents, sounds
 * and stored values after each action. Open builds a world on a fresh in-memory store with the
 * room already unlocked; the lock test loads the scene itself to meet the popup. SlideRoom brings
 * a part of the room into view, then Press, DragTo and Release work in world units. CarryTo leaves
 * the finger down, so a test can look at a thing while it is held and must call Release itself.
 * Reloading scene 4 in the same world keeps its store, which is how the tests for a later visit
 * work.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Engine.Storage;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.DressEat;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms.Cooking;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>The Kitchen Room played through the pointer: eating, drinking, the kettle, the coffee machine, the fridge, the oven, the pot and the spots.</summary>
public sealed class KitchenRoomTests : GameTest
{
    /// <summary>How far above the finger a carried thing hangs, in world units.</summary>
    private const float Lift = 1f;

    /// <summary>
    /// Three moments are sampled with the finger still down: one frame after arrival the clip
    /// stands at the first bite, 0.55 s later it is at 1, and soon after that the object is
    /// destroyed. The lips go on chewing a little longer, hence the extra 0.6 s before they are
    /// checked at rest.
    /// </summary>
    [Fact]
    public void A_banana_held_to_a_mouth_is_bitten_in_two_stages_and_gone_while_the_lips_chew()
    {
        Open();
        var banana = Shown("Banana");
        var clip = banana.GetComponent<RightClipEffect>()!;
        var lips = Lips("girl1");

        Step("carry the banana to the princess's mouth", () => CarryTo(banana, MouthOf("girl1")));
        Tick();
        Assert.Equal("lips_chew", lips.Sprite!.Name);
        Assert.Equal(DestroyEatable.Bite, clip.amount, 3);
        Assert.Equal("kitchen_banana_bitten", banana.GetComponent<Image>()!.Sprite!.Name);
        Assert.Contains("bite_soft", World.Audio.Played);

        Advance(0.55f);
        Assert.Equal(1f, clip.amount, 3);
        Until("the banana is eaten up", () => banana.IsDestroyed, 1f);
        Assert.Equal(10f, World.Store.GetFloat(DestroyEatable.EatingKey));
        Advance(0.6f);
        Assert.Equal("lips_rest", lips.Sprite!.Name);
        // The finger is lifted when the banana no longer exists, so the closing error check also
        // covers a release with nothing left to drop.
        Release();
        AssertNoErrors();
    }

    /// <summary>
    /// Putting the banana aside first gives the room a chance to remember a moved position. Eating
    /// it must win over that: after the reload it is back at the place recorded before the first
    /// move.
    /// </summary>
    [Fact]
    public void A_banana_put_down_and_then_eaten_up_is_back_where_the_room_keeps_it_on_the_next_visit_not_at_the_mouth()
    {
        Open();
        var banana = Shown("Banana");
        var home = banana.Transform.LocalPosition;
        Step("put the banana down a little aside", () =>
        {
            // With the banana at (2, 0) the target is (2.6, 0), and the finger stops at (2.6, -1)
            // because the thing hangs one unit above it.
            CarryTo(banana, Centre(banana) + new Vector2(0.6f, 0f));
            Release();
        });
        Advance(1f);
        Step("carry it to the princess's mouth", () => CarryTo(banana, MouthOf("girl1")));
        Until("the banana is eaten up", () => banana.IsDestroyed, 2f);
        Release();

        Step("leave and come back", () => World.Scenes.LoadNow(4));
        Advance(1f);
        // The banana is looked up afresh because the earlier object was destroyed and the scene
        // has been rebuilt.
        var again = Shown("Banana");
        Assert.Equal((home.X, home.Y), (again.Transform.LocalPosition.X, again.Transform.LocalPosition.Y));
        Assert.Equal(0f, again.GetComponent<RightClipEffect>()!.amount);
        AssertNoErrors();
    }

    [Fact]
    public void Carrying_the_princess_past_food_feeds_nobody()
    {
        Open();
        var banana = Shown("Banana");
        var girl = Shown("girl1");

        Step("carry the princess so that her mouth passes the banana", () =>
        {
            Press(Centre(girl));
            // The finger aims at the banana shifted by the vector from her mouth to her centre:
            // with the mouth 1 above the centre, it aims 1 below the banana. This takes her mouth
            // to the food, where aiming at the banana itself would take her centre there.
            DragTo(Centre(banana) + (Centre(girl) - MouthOf("girl1")), 0.6f);
        });
        // This wait outlasts the 0.55 s in which a banana held to a mouth reaches a clip amount of
        // 1, so feeding, had it started, would show.
        Advance(0.8f);

        Assert.Equal(0f, banana.GetComponent<RightClipEffect>()!.amount);
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void The_kettle_fills_a_cup_in_two_steps_and_the_princess_drinks_it_empty()
    {
        Open();
        SlideRoom(-600f);
        var cup = Shown("cup1");
        var image = cup.GetComponent<Image>()!;

        var looks = new List<string>();
        // The hook runs before each frame and notes the sprite when it differs from the last one
        // noted, so a brief half-full look is caught too. It stays attached for the rest of the
        // test, which is why the list is compared before the princess drinks and the cup changes
        // again.
        Runner.BeforeFrame += _ =>
        {
            if (looks.Count == 0 || looks[^1] != image.Sprite!.Name)
                looks.Add(image.Sprite!.Name);
        };
        Step("carry the kettle over the cup", () => CarryTo(Shown("kattle"), Centre(cup) + new Vector2(0f, 0.3f)));
        Advance(0.5f);
        Assert.Equal(["kitchen_cup_empty", "kitchen_cup_half", "kitchen_cup_full"], looks);
        Step("put the kettle down", () =>
        {
            // The kettle is moved 1.5 units aside and up before it is let go, so that it is not
            // dropped over the cup.
            DragTo(Centre(cup) + new Vector2(1.5f, 1.5f), 0.3f);
            Release();
        });
        Advance(0.5f);

        Step("carry the tea to the princess's mouth", () => CarryTo(cup, MouthOf("girl1")));
        Tick();
        Assert.Equal("kitchen_cup_empty", image.Sprite!.Name);
        Assert.Contains("obj15_gulp", World.Audio.Played);
        Release();
        AssertNoErrors();
    }

    /// <summary>
    /// Both vessels carry the same component, so the empty cup standing elsewhere shows that the
    /// place in the machine decides which one is filled. The stream must be visible right after the
    /// press and gone 1.1 s later.
    /// </summary>
    [Fact]
    public void The_coffee_machine_fills_only_the_mug_standing_in_it()
    {
        Open();
        var mug = Shown("Mug").GetComponent<CoffeeCups_WaterGlass>()!;
        var cup = Shown("cup1").GetComponent<CoffeeCups_WaterGlass>()!;

        Step("press the machine", () => Tap("CoffeeMachine"));
        Assert.True(Shown("CoffeeStream").GetComponent<Image>()!.Enabled);
        Advance(1.1f);

        Assert.True(mug.IsFull);
        Assert.False(cup.IsFull);
        Assert.False(Shown("CoffeeStream").GetComponent<Image>()!.Enabled);
        AssertNoErrors();
    }

    [Fact]
    public void The_fridge_gives_nothing_while_shut_and_its_food_once_open()
    {
        Open();
        SlideRoom(1920f);
        var apple = Shown("Apple");
        // Taken after the slide, since sliding moves the room's contents in world space. The
        // comparison after the failed pull is exact: the apple may not move at all.
        var at = apple.Transform.Position;

        Step("try to pull the apple through the shut door", () =>
        {
            Press(Centre(apple));
            DragTo(Centre(apple) + new Vector2(3f, 0f), 0.4f);
            Release();
        });
        Advance(0.5f);
        Assert.Equal(at, apple.Transform.Position);

        Step("open the door", () => Tap("FridgeDoorClosed"));
        Step("take the apple out", () =>
        {
            Press(Centre(apple));
            DragTo(Centre(apple) + new Vector2(3f, 0f), 0.4f);
        });
        // Checked before the release: taking the apple out moves it to ItemParent while it is
        // still in the hand.
        Assert.Equal("ItemParent", apple.Transform.Parent!.Object.Name);
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void Dough_carried_through_the_open_oven_door_bakes_for_5_s_and_falls_out_edible_and_a_second_item_waits()
    {
        Open();
        var dough = Shown("Dough");
        var oven = Shown("OvenInside");
        var oven2 = kitchen.Current!;

        // First a failing attempt: the dough hangs at the oven's centre with the door shut and
        // must stay in ItemParent. It is then carried 4 units up and dropped, so the next carry
        // starts from outside.
        Step("carry the dough to the shut oven", () => CarryTo(dough, Centre(oven)));
        Tick();
        Assert.Equal("ItemParent", dough.Transform.Parent!.Object.Name);
        Step("take it away again", () =>
        {
            DragTo(Centre(oven) + new Vector2(0f, 4f), 0.4f);
            Release();
        });
        Advance(0.8f);

        Step("open the oven", () => Tap("oven_door_close"));
        Assert.True(oven2.OvenDooropen!.Enabled);
        Step("carry the dough up to the open door", () => CarryTo(dough, Centre(oven) + new Vector2(0f, 2.5f)));
        // Continues the same drag without a new press. Subtracting Lift puts the dough, not the
        // finger, at the oven's centre, the same sum CarryTo uses.
        Step("and in", () => DragTo(Centre(oven) - new Vector2(0f, Lift), 0.05f));
        Assert.Equal("OvenInside", dough.Transform.Parent!.Object.Name);
        Release();
        // Nobody taps the door after the dough goes in: the light coming on and the door closing
        // are the oven's own response.
        Assert.True(oven2.OvenLight!.Enabled);
        Assert.True(oven2.OvenDoorClose!.Enabled);

        // The two waits bracket the baking time: after 4.8 s it is still dough, and 0.3 s later,
        // at 5.1 s, it is bread, back in ItemParent and tagged as food.
        Advance(4.8f);
        Assert.Equal("kitchen_dough_loaf", dough.GetComponent<Image>()!.Sprite!.Name);
        Advance(0.3f);
        Assert.Equal("kitchen_bread_loaf", dough.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("CanEat", dough.Tag);
        Assert.Equal("ItemParent", dough.Transform.Parent!.Object.Name);
        Assert.False(oven2.OvenLight.Enabled);
        Assert.True(oven2.OvenDooropen.Enabled);
        Assert.Equal(50f, World.Store.GetFloat(OvenItemController.OvenKey));
        var y = dough.Transform.Position.Y;
        Advance(0.3f);
        Assert.True(dough.Transform.Position.Y < y, "the loaf falls out");
        AssertNoErrors();
    }

    /// <summary>
    /// The colours are given as bytes and divided by 255 for the comparison, so 67 becomes about
    /// 0.263. The zeros of the reacting case are placeholders that are not compared.
    /// </summary>
    [Theory]
    [InlineData("b1", 67, 28, 132, false)]
    [InlineData("b4", 111, 135, 35, false)]
    [InlineData("b22", 0, 0, 0, true)]
    public void A_bottle_poured_over_the_pot_and_taken_away_colours_or_stirs_it(string bottle, int r, int g, int b, bool reacts)
    {
        Open();
        SlideRoom(-1920f);
        var pot = Shown("Pot").GetComponent<pot_collision>()!;
        var mouth = Centre(pot.Object) + new Vector2(0f, 1.1f);

        Step("pour the bottle over the pot", () => CarryTo(Shown(bottle), mouth));
        Advance(0.3f);
        // Nothing is stored while the bottle is still over the pot. The stored 50 appears after it
        // is taken away, so the removal is part of the action.
        Assert.Equal(0f, World.Store.GetFloat(pot_collision.ReactionKey));
        Step("take it away", () =>
        {
            DragTo(mouth + new Vector2(-3f, 3f), 0.4f);
            Release();
        });
        Tick();

        Assert.Equal(50f, World.Store.GetFloat(pot_collision.ReactionKey));
        // Each bottle takes one of two paths: a reacting one plays the reaction effect, and the
        // others leave it still and set the liquid's start colour.
        Assert.Equal(reacts, pot.react!.IsPlaying);
        if (!reacts)
            Assert.Equal(new Color(r / 255f, g / 255f, b / 255f), pot.acid!.StartColor);
        AssertNoErrors();
    }

    [Fact]
    public void A_character_let_go_over_the_stool_is_held_there_with_its_sparkle()
    {
        Open();
        SlideRoom(-1920f);
        var spot = Shown("FrigItemColliderController");
        var king = Shown("boy1");

        Step("carry the prince above the stool and let go", () =>
        {
            Press(Centre(king));
            DragTo(Centre(spot) + new Vector2(0f, 2.5f), 0.8f);
            Release();
        });
        // He is let go 2.5 units above the spot, so the wait covers the time until the spot
        // becomes his parent.
        Until("the stool takes him", () => king.Transform.Parent == spot.Transform, 2f);
        Assert.True(spot.GetComponent<FrigItemColliderController>()!.chk);
        Assert.True(spot.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()!.IsPlaying);
        var at = king.Transform.Position;
        Advance(1f);
        // Height is compared to two decimals a second later, to show that he rests there instead
        // of falling on through.
        Assert.Equal(at.Y, king.Transform.Position.Y, 2);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0f, "SideLamp1Off", "SideLamp1On")]
    [InlineData(-600f, "SideLamp2Off", "SideLamp2On")]
    [InlineData(-600f, "Candle", "Flame")]
    [InlineData(1920f, "WallCupboardClosed", "WallCupboardOpen")]
    [InlineData(1920f, "LowCupboard", "LowCupboardOpen")]
    [InlineData(1920f, "FridgeDoorClosed", "FridgeDoorOpen")]
    public void A_tap_switches_a_prop_and_the_next_tap_switches_it_back(float slide, string tap, string shows)
    {
        Open();
        SlideRoom(slide);
        // Find returns null for a prop's other state until the tap brings it up, so a null result
        // here means hidden, not misspelt; the check after the tap would catch a wrong name.
        Assert.Null(World.Find(shows));

        Step($"tap {tap}", () => Tap(tap));
        Assert.NotNull(World.Find(shows));
        // Where the state now shown has a button of its own, that one takes the second tap;
        // otherwise the first object is still there and is tapped again.
        Step("tap it again", () => Runner.Tap(World.Find(shows)!.GetComponent<Button>() is not null ? World.Find(shows)! : Shown(tap)));
        Assert.Null(World.Find(shows));
        Assert.NotNull(World.Find(tap));
        AssertNoErrors();
    }

    /// <summary>
    /// Picture 1 is showing at the start, so the first tap gives 2, then 3, then 1. The fourth tap
    /// must give 2 again, which proves the cycle goes round.
    /// </summary>
    [Theory]
    [InlineData("Carpet", "kitchen_carpet_2", "kitchen_carpet_3", "kitchen_carpet_1")]
    [InlineData("Flower", "kitchen_plant_2", "kitchen_plant_3", "kitchen_plant_1")]
    [InlineData("Picture", "kitchen_picture_2", "kitchen_picture_3", "kitchen_picture_1")]
    public void Each_tap_shows_the_next_picture_and_the_cycle_comes_round(string prop, string first, string second, string third)
    {
        Open();
        SlideRoom(1920f);
        var image = Shown(prop).GetComponent<Image>()!;
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Step($"tap {prop}", () => Tap(prop));
            seen.Add(image.Sprite!.Name);
        }

        Assert.Equal([first, second, third, first], seen);
        AssertNoErrors();
    }

    [Fact]
    public void The_kitchen_opens_behind_its_lock_popup_and_the_reward_film_opens_it_for_good()
    {
        // Loads without a prepared store, unlike Open, so the kitchen is still locked and its
        // popup appears.
        Load(Catalog.Build(), "Kitchen Room");
        Advance(0.5f);
        Assert.NotNull(World.Find("popup"));

        Step("watch the film", () => Tap("RewardButton"));
        Until("the kitchen is open", () => World.Find("popup") is null, 20f);
        Assert.True(RoomUnlocks.IsOpen(World.Store, RoomUnlocks.Kitchen));
        // The second load shows that the unlock was stored: the popup stays away without another
        // film.
        Step("come back", () => World.Scenes.LoadNow(4));
        Advance(0.5f);
        Assert.Null(World.Find("popup"));
        AssertNoErrors();
    }

    [Fact]
    public void What_the_child_moved_and_changed_is_there_on_the_next_visit()
    {
        Open();
        SlideRoom(1920f);
        Step("tap the carpet", () => Tap("Carpet"));
        var apple = Shown("Apple");
        Step("open the fridge and put the apple on the floor", () =>
        {
            Tap("FridgeDoorClosed");
            Press(Centre(apple));
            DragTo(Centre(apple) + new Vector2(5f, 0f), 0.5f);
            Release();
        });
        // The apple has to finish falling before its place is noted, or a position in mid-air
        // would be compared with the one found on the next visit.
        Advance(1.5f);
        var at = apple.Transform.LocalPosition;

        Step("leave and come back", () => World.Scenes.LoadNow(4));
        Advance(1f);
        Assert.Equal("kitchen_carpet_2", Shown("Carpet").GetComponent<Image>()!.Sprite!.Name);
        var again = Shown("Apple");
        Assert.Equal("ItemParent", again.Transform.Parent!.Object.Name);
        // Only X is compared, to one decimal, so the height at which the apple comes back is left
        // open.
        Assert.Equal(at.X, again.Transform.LocalPosition.X, 1);
        AssertNoErrors();
    }

    /// <summary>
    /// Five bites at different places leave five marks and the sixth finishes the pizza, which
    /// shrinks away with its marks and is then served anew at full size.
    /// </summary>
    [Fact]
    public void The_pizza_is_bitten_where_the_finger_taps_and_the_sixth_bite_finishes_it_until_a_new_one_is_served()
    {
        Open();
        SlideRoom(-600f);
        var pizza = Shown("Pizza");
        var food = pizza.GetComponent<Eating_scene>()!;
        var hand = Shown(Eating_scene.AgainName);
        var handScale = hand.Transform.LocalScale;
        var centre = Centre(pizza);
        Vector2[] taps = [new(-0.7f, 0.1f), new(-0.35f, -0.2f), new(0f, 0.2f), new(0.35f, -0.15f), new(0.7f, 0.1f)];

        for (var i = 0; i < taps.Length; i++)
        {
            var at = centre + taps[i];
            // Clearing the list of played sounds ties the crunch checked below to this bite and
            // not to an earlier one.
            World.Audio.ClearPlayed();
            Step($"bite {i + 1}", () => TapAt(at));
            var marks = Marks(pizza);
            Assert.Equal(i + 1, marks.Count);
            // The newest mark is the last in the list, and its centre must match the tapped point
            // to two decimals.
            Assert.Equal(at.X, Centre(marks[^1]).X, 2);
            Assert.Equal(at.Y, Centre(marks[^1]).Y, 2);
            Assert.Contains("bite_crunch", World.Audio.Played);
            Assert.False(food.IsFinishing);
        }

        // The hand is scaled to zero while the pizza is being eaten. Its scale was noted
        // beforehand because the new pizza must bring it back to exactly that size.
        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
        Assert.Equal(centre.X, Centre(pizza).X, 3);
        Assert.Equal(centre.Y, Centre(pizza).Y, 3);

        Step("the sixth bite", () => TapAt(centre + new Vector2(0.2f, 0.25f)));
        Assert.True(food.IsFinishing);
        Assert.Contains("food_finished", World.Audio.Played);
        // Both parts must hold in the same frame: the pizza shrunk to almost nothing and no
        // visible mark left on it.
        Until("the pizza is gone with its marks", () => pizza.Transform.LocalScale.X <= 0.001f && Marks(pizza).Count == 0, 1f);
        Until("a new one is served", () => !food.IsFinishing, 3f);
        Assert.Contains("food_served", World.Audio.Played);
        Assert.Equal(Vector3.One, pizza.Transform.LocalScale);
        Assert.Equal(handScale, hand.Transform.LocalScale);
        Assert.Empty(Marks(pizza));
        AssertNoErrors();
    }

    [Fact]
    public void Tapping_the_pizza_without_end_never_leaves_more_than_six_bites_on_it()
    {
        Open();
        SlideRoom(-600f);
        var pizza = Shown("Pizza");
        var centre = Centre(pizza);
        // A fixed seed gives the same taps and pauses on each run of a given runtime, so a failure
        // can be repeated.
        var random = new Random(4);
        var most = 0;
        var finished = 0;
        for (var i = 0; i < 80; i++)
        {
            // Taps land up to 0.8 to either side of the centre and 0.35 above or below it: a draw
            // of 0.75 gives 0.25 * 1.6 = 0.4 to the right.
            var at = centre + new Vector2(((float)random.NextDouble() - 0.5f) * 1.6f, ((float)random.NextDouble() - 0.5f) * 0.7f);
            World.Audio.ClearPlayed();
            TapAt(at);
            // The sound list is cleared before each tap, so each finish is counted once.
            finished += World.Audio.Played.Count(n => n == "food_finished");
            Advance((float)random.NextDouble() * 0.25f);
            most = Math.Max(most, Marks(pizza).Count);
        }

        // Equality checks two things: the marks do not pass six, and the run did reach six, so the
        // limit was really tried.
        Assert.Equal(6, most);
        Assert.True(finished >= 3, $"the pizza was finished only {finished} times");
        AssertNoErrors();
    }

    [Fact]
    public void A_cup_let_go_high_over_the_table_falls_back_down_past_the_short_wall_shelves()
    {
        Open();
        SlideRoom(-600f);
        var cup = Shown("cup2");
        var shelf = Centre(Shown("LampBracket2"));

        // Beside the lamp's short shelf, at its height: a shelf as long as the long shelf picture would hold it there.
        Step("carry the cup up high and let go", () =>
        {
            CarryTo(cup, new Vector2(Centre(cup).X + 0.55f, shelf.Y + 0.6f));
            Release();
        });
        Advance(2f);

        // The cup must end more than one unit below the shelf's centre. It was released 0.6 above,
        // so merely dropping onto the shelf would not pass.
        Assert.True(Centre(cup).Y < shelf.Y - 1f, $"the cup stays up at {Centre(cup).Y} beside the shelf at {shelf.Y}");
        AssertNoErrors();
    }

    /// <summary>
    /// Both cases run the same checks after baking; with true the scene is reloaded first, so the
    /// baked state has to be rebuilt from the store and not just left over in memory.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_baked_tray_biscuit_is_food_to_carry_and_eat_also_when_it_was_baked_on_an_earlier_visit(bool comeBack)
    {
        Open();
        Step("bake the star biscuit", () => Tap("Biscuit2"));
        if (comeBack)
        {
            Step("leave and come back", () => World.Scenes.LoadNow(4));
            Advance(1f);
        }

        // Looked up after the possible reload, since an object found before it would belong to the
        // old scene.
        var biscuit = Shown("Biscuit2");
        var image = biscuit.GetComponent<Image>()!;
        Assert.Equal("kitchen_cookie_star", image.Sprite!.Name);
        // Once baked, the biscuit gives up its button and its raycast target, and is from then on
        // handled as a thing to carry.
        Assert.False(biscuit.GetComponent<Button>()!.Enabled);
        Assert.False(image.RaycastTarget);

        Step("carry it to the princess's mouth", () => CarryTo(biscuit, MouthOf("girl1")));
        Tick();
        Assert.Equal("ItemParent", biscuit.Transform.Parent!.Object.Name);
        Assert.Equal(DestroyEatable.Bite, biscuit.GetComponent<RightClipEffect>()!.amount, 3);
        Assert.Contains("bite_crunch", World.Audio.Played);
        Release();
        AssertNoErrors();
    }

    /// <summary>
    /// Taps a point in world units, where Tap takes an object's name. The pizza tests need this
    /// because the place of the bite matters.
    /// </summary>
    private void TapAt(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>
    /// Counts visible marks: destroyed ones and those with a disabled image are left out. The order
    /// is that of the children, which the test of the single bites relies on to find the newest
    /// mark last.
    /// </summary>
    private static List<SceneObject> Marks(SceneObject food) =>
        food.Transform.Children.Select(c => c.Object)
            .Where(o => o.Name == Eating_scene.BiteMarkName && !o.IsDestroyed && o.GetComponent<Image>() is { Enabled: true }).ToList();

    private void Open()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // The unlock has to be stored before the scene loads, because a kitchen that is still
        // locked opens behind its popup.
        RoomUnlocks.Open(store, RoomUnlocks.Kitchen);
        Load(Catalog.Build(), "Kitchen Room", new WorldOptions { Store = store });
        Advance(0.5f);
    }

    /// <summary>Slides the room by dragging bare wall, as a child would (positive shows more of the left).</summary>
    private void SlideRoom(float by)
    {
        // The distance sets the number of drags, not their length: 1920 / 1200 rounds up to 2, 600
        // gives 1, and 0 gives none, so the room stays where it is.
        var steps = (int)MathF.Ceiling(MathF.Abs(by) / 1200f);
        for (var i = 0; i < steps; i++)
        {
            var from = by > 0 ? -500f : 500f;
            Step("slide the room", () =>
            {
                Runner.PressCanvas(new Vector2(from, 330f));
                // Each drag covers 1200 canvas units, from -500 to 700 or from 500 to -700, so
                // asking for -600 still drags the full 1200 to the left.
                Runner.DragToCanvas(new Vector2(-from * 1.4f, 330f), 1.5f);
                Advance(0.3f);
                Release();
            });
            Advance(1f);
        }
    }

    /// <summary>Picks <paramref name="thing"/> up at its centre and carries it so that it hangs at <paramref name="to"/>.</summary>
    private void CarryTo(SceneObject thing, Vector2 to)
    {
        Press(Centre(thing));
        // The finger stops Lift below the target so that the thing itself reaches it, and it stays
        // down afterwards; the caller releases.
        DragTo(to - new Vector2(0f, Lift), 0.6f);
    }

    /// <summary>
    /// Throws with the name in the message, which says more than the null reference a plain Find
    /// would lead to.
    /// </summary>
    private SceneObject Shown(string name) => World.Find(name) ?? throw new InvalidOperationException($"no shown '{name}'");

    /// <summary>
    /// Returns world units, as Press and DragTo expect here, unlike the canvas points handed to the
    /// runner in SlideRoom.
    /// </summary>
    private static Vector2 Centre(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private Vector2 MouthOf(string character) => Centre(Mouth(character));

    private Image Lips(string character) => Mouth(character).Transform.GetChild(0).Object.GetComponent<Image>()!;

    /// <summary>
    /// Characters in the panel are left out, as one with the same name would make Single throw for
    /// having two matches. It throws as well when no mouth matches.
    /// </summary>
    private SceneObject Mouth(string character) =>
        World.FindObjectsOfType<TovelleEating>().Single(m => m.GetComponentInParent<TovelleCharacters>() is { inPanel: false } c && c.Name == character).Object;
}
