/*
 * Plays whole feeding gestures with the pointer against small rooms and checks what is left of the
 * food, the marks and the score. Furnish builds the room where food is dragged to a character's
 * mouth, and it must run before Clip, Mouth or CarryToMouth, which read the two fields it fills.
 * FurnishTapFood builds the other kind, a cake bitten by tapping, and returns it instead of
 * filling a field. CarryToMouth leaves the pointer down, so a test can go on dragging and releases
 * it itself. The bite count of the tap food is static, so tests that read it set it back to zero
 * first.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.DressEat;
using Playcastle.Game.Rewards;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.DressEat;

/// <summary>A character's mouth fed by the pointer: bites, the scene's achievement, taking food away, the panel, food that only animates, tap-to-bite.</summary>
public sealed class EatingTests : GameTest
{
    /// <summary>
    /// Canvas positions, 700 units apart across, so food lying at its start or dragged back to it
    /// is well away from the mouth.
    /// </summary>
    private static readonly Vector2 FoodAt = new(-400f, -300f);
    private static readonly Vector2 CharacterAt = new(300f, -200f);

    private SceneObject _food = null!;
    private TovelleEating _mouth = null!;

    /// <summary>
    /// The scene index is 4 in both cases, so only the scene's name can decide between 10 points
    /// and none.
    /// </summary>
    [Theory]
    [InlineData("Kitchen Room", 10f)]
    [InlineData("Fixture", 0f)]
    public void A_food_fed_bite_by_bite_is_gone_09_s_after_the_first_bite_and_counts_only_in_the_kitchen(string scene, float points)
    {
        Furnish(scene);
        Step("hold the food to the mouth", () => CarryToMouth());
        var bitten = Until("the first bite", () => Clip() > 0f, 1f);
        Assert.Equal(DestroyEatable.Bite, Clip(), 3);
        var gone = Until("the food is gone", () => _food.IsDestroyed, 2f);

        // Subtracting the time of the first bite leaves out the wait before it, so the window is
        // 0.9 s with 0.05 s to spare on either side.
        Assert.InRange(gone - bitten, 0.85f, 0.95f);
        Assert.Equal(points, World.Store.GetFloat(DestroyEatable.EatingKey));
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void Food_taken_away_after_the_first_bite_keeps_it_and_needs_one_bite_more()
    {
        Furnish("Kitchen Room");
        Step("hold the food to the mouth", () => CarryToMouth());
        Until("the first bite", () => Clip() > 0f, 1f);
        // The drag is short because the food must be gone from the mouth before a second bite is
        // due; a slow one could raise the clip past a single bite.
        Step("take it away at once", () => DragToCanvas(FoodAt, 0.1f));
        // Longer than the 0.9 s in which held food is eaten up, so a clip still at one bite proves
        // that biting stopped with the food away.
        Advance(1.5f);
        Assert.Equal(DestroyEatable.Bite, Clip(), 3);
        Assert.False(_food.IsDestroyed);

        // No new press is needed: the pointer has been down since CarryToMouth, and the food
        // follows it back.
        Step("feed it again", () => DragToCanvas(Mouth() - new Vector2(0f, DragRoom.Unit(World)), 0.3f));
        var back = Until("bitten to the end", () => Clip() >= 1f, 1f);
        Assert.True(back < 0.6f);
        Until("the food is gone", () => _food.IsDestroyed, 1.5f);
        Release();
        AssertNoErrors();
    }

    [Theory]
    [InlineData(true, "a character still in the panel")]
    [InlineData(false, "the character carried over the food")]
    public void No_one_is_fed_when_the_character_is_in_the_panel_or_is_what_is_carried(bool inPanel, string why)
    {
        // Names the case in the test's title only; the discard counts as a use of the parameter.
        _ = why;
        Furnish("Kitchen Room", inPanel);
        if (inPanel)
        {
            Step("hold the food to the mouth", () => CarryToMouth());
        }
        else
        {
            // Furnish hangs the mouth under the face and the face under the character's root, so
            // two parents up is the character.
            var character = _mouth.Transform.Parent!.Parent!.Object;
            Step("carry the character so its mouth passes the food", () =>
            {
                PressCanvas(DragRoom.CanvasOf(character));
                // Adding the gap between food and mouth to the character's own position brings the
                // mouth, not the character's middle, to the food.
                DragToCanvas(DragRoom.CanvasOf(character) + (DragRoom.CanvasOf(_food) - Mouth()), 0.5f);
            });
        }

        // The feeding tests allow at most 1 s for the first bite, so a bite that was going to
        // happen would show by now.
        Advance(1f);
        Assert.Equal(0f, Clip());
        Assert.False(_food.IsDestroyed);
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void A_food_without_the_clipping_effect_only_plays_its_animation_at_the_mouth()
    {
        Furnish("Kitchen Room", clipping: false);
        var animator = _food.GetComponent<Animator>()!;
        Step("hold the food to the mouth", () => CarryToMouth());
        Advance(0.2f);
        // Furnish leaves the animator disabled, so finding it enabled means that contact with the
        // mouth switched it on.
        Assert.True(animator.Enabled);
        Assert.Equal("chew", _mouth.StandLips!.Sprite!.Name);

        Step("take it away", () => DragToCanvas(FoodAt, 0.3f));
        // The animation need not stop the moment the food leaves; only the state 3 s later is
        // checked.
        Advance(3f);
        Assert.False(animator.Enabled);
        Assert.False(_food.IsDestroyed);
        Assert.Equal("rest", _mouth.StandLips.Sprite!.Name);
        Release();
        AssertNoErrors();
    }

    [Fact]
    public void Every_tap_on_a_bite_by_tap_food_leaves_one_more_bite_mark_where_the_finger_was_and_the_food_stays()
    {
        HeadlessRunner? runner = null;
        runner = DragRoom.Run(r =>
        {
            // The cake covers -150 to 150 across and -100 to 100 up, so the three presses below
            // land on it.
            var cake = r.Solid("Cake", Vector2.Zero, new Vector2(300f, 200f), "temp");
            cake.AddComponent<Eating_scene>();
            var mark = r.World.Create<Image>(Eating_scene.BiteMarkName, r.Room);
            mark.Enabled = false;
            r.World.Create("eat_again", r.Room);
        });
        Use(runner);
        // The count is static and would otherwise carry over bites from another test.
        Eating_scene.count = 0;
        var cake = World.Find("Cake")!;
        var at = cake.Transform.Position;

        foreach (var x in new[] { -80f, 0f, 90f })
        {
            Step($"bite at {x}", () =>
            {
                PressCanvas(new Vector2(x, 20f));
                // Dragging 200 units before letting go tests two things at once: the cake must not
                // follow the finger, and the last mark must sit at 90, where the press was, not at
                // 290, where it ended.
                DragToCanvas(new Vector2(x + 200f, 20f), 0.2f);
                Release();
            });
        }

        // The template carries the same name but its image is disabled, so asking for enabled
        // images leaves only real marks.
        var marks = World.AllObjects().Where(o => o.Name.StartsWith(Eating_scene.BiteMarkName, StringComparison.Ordinal) && o.GetComponent<Image>()!.Enabled).ToList();
        Assert.Equal(3, marks.Count);
        Assert.Equal(3, Eating_scene.count);
        Assert.Equal(90f, DragRoom.CanvasOf(marks[^1]).X, 1);
        Assert.Equal(at, cake.Transform.Position);
        Assert.Equal(Vector3.Zero, World.Find("eat_again")!.Transform.LocalScale);
        AssertNoErrors();
    }

    [Fact]
    public void The_last_bite_finishes_a_bite_by_tap_food_which_goes_with_its_marks_and_comes_back_whole()
    {
        var cake = FurnishTapFood(bites: 3);
        var food = cake.GetComponent<Eating_scene>()!;
        var again = World.Find(Eating_scene.AgainName)!;

        // Two of three bites: one short of the end, so the cake must still be at full size and not
        // finishing.
        foreach (var x in new[] { -80f, 0f })
            Step($"bite at {x}", () => Runner.TapCanvas(new Vector2(x, 20f)));
        Assert.Equal(2, BiteMarks().Count);
        Assert.False(food.IsFinishing);
        Assert.Equal(Vector3.One, cake.Transform.LocalScale);

        Step("the third bite", () => Runner.TapCanvas(new Vector2(90f, 20f)));
        Assert.True(food.IsFinishing);
        // A small threshold stands in for zero, so the wait does not depend on the shrinking
        // landing on it exactly.
        Until("the cake has shrunk away", () => cake.Transform.LocalScale.X <= 0.001f, 1f);
        Until("its marks are gone", () => BiteMarks().Count == 0, 0.5f);
        Step("a tap while it is away bites nothing", () => Runner.TapCanvas(new Vector2(0f, 20f)));
        Assert.Empty(BiteMarks());
        // IsFinishing stays true from the last bite until the cake is served again, so its fall
        // marks the moment a tap may bite once more.
        Until("it is served again", () => !food.IsFinishing, 3f);
        Assert.Equal(Vector3.One, cake.Transform.LocalScale);
        // FurnishTapFood gave this object a scale of 2, so the check tells its own size coming
        // back from a plain reset to 1.
        Assert.Equal(new Vector3(2f), again.Transform.LocalScale);
        // Still three: the tap made while the cake was away added nothing.
        Assert.Equal(3, Eating_scene.count);

        Step("and bitten again", () => Runner.TapCanvas(new Vector2(40f, 0f)));
        Assert.Single(BiteMarks());
        Assert.Equal(40f, DragRoom.CanvasOf(BiteMarks()[0]).X, 1);
        AssertNoErrors();
    }

    [Fact]
    public void Endless_tapping_never_leaves_more_bite_marks_than_finish_the_food()
    {
        const int bites = 4;
        FurnishTapFood(bites);
        // A fixed seed repeats the same taps and pauses on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        var most = 0;
        for (var i = 0; i < 60; i++)
        {
            // Next leaves out its upper bound, so taps fall within -120 to 119 and -80 to 79, all
            // on the cake.
            Runner.TapCanvas(new Vector2(random.Next(-120, 120), random.Next(-80, 80)));
            Advance((float)random.NextDouble() * 0.3f);
            most = Math.Max(most, World.AllObjects().Count(o => o.Name == Eating_scene.BiteMarkName));
        }

        // The template is one of the objects so named.
        Assert.Equal(bites + 1, most);
        // With four bites to a cake, more than 12 must land. The cake has then been finished and
        // served again several times, and the limit on marks was really put to the test.
        Assert.True(Eating_scene.count > bites * 3, $"only {Eating_scene.count} bites landed");
        AssertNoErrors();
    }

    /// <summary>
    /// Builds a cake that is finished after the given number of bites, with a disabled mark as the
    /// template and the "again" object at scale 2.
    /// </summary>
    private SceneObject FurnishTapFood(int bites)
    {
        Use(DragRoom.Run(r =>
        {
            var cake = r.Solid("Cake", Vector2.Zero, new Vector2(300f, 200f), "temp");
            cake.AddComponent<Eating_scene>().bitesToFinish = bites;
            var mark = r.World.Create<Image>(Eating_scene.BiteMarkName, r.Room);
            mark.Enabled = false;
            r.World.Create(Eating_scene.AgainName, r.Room).Transform.LocalScale = new Vector3(2f);
        }));
        Eating_scene.count = 0;
        return World.Find("Cake")!;
    }

    private List<SceneObject> BiteMarks() =>
        World.AllObjects().Where(o => o.Name == Eating_scene.BiteMarkName && o.GetComponent<Image>()!.Enabled && !o.IsDestroyed).ToList();

    /// <summary>
    /// Builds the drag-feeding room. With clipping the food can be bitten away; without it the food
    /// only gets a looping animation, left disabled. The character stands in the room or, with
    /// inPanel, still in the panel.
    /// </summary>
    private void Furnish(string scene, bool inPanel = false, bool clipping = true)
    {
        Use(DragRoom.Run(r =>
        {
            r.World.Create<AchievementUpdater>("AchievementUpdater");
            var food = r.Item("Food", FoodAt, new Vector2(100f, 100f), "CanEat");
            if (clipping)
            {
                food.AddComponent<RightClipEffect>();
                food.AddComponent<DestroyEatable>();
            }
            else
            {
                var animator = food.AddComponent<Animator>();
                animator.AddState("eat", new AnimationClip("eat", loop: true).Scale("", (0f, Vector3.One), (0.5f, new Vector3(1.1f))));
                animator.DefaultState = "eat";
                animator.Enabled = false;
            }

            var character = r.Character("girl1", "Girl", CharacterAt, inPanel);
            var face = character.Root.Transform.Children.First(t => t.Object.Name == "face").Object;
            var mouth = r.World.Create("mouth", face);
            mouth.Layer = 10;
            mouth.Transform.LocalPosition = new Vector3(0f, -40f, 0f);
            var box = mouth.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector2(90f, 70f), true);
            var eating = mouth.AddComponent<TovelleEating>();
            (eating.Normal, eating.Eating) = (new Sprite("rest", 60f, 44f), new Sprite("chew", 60f, 44f));
            eating.StandLips = r.World.Create<Image>("lips", mouth);
            eating.StandLips.Sprite = eating.Normal;
            // The mouth has a layer of its own that ignores the character's layer, so its trigger
            // does not meet the body it belongs to.
            r.World.Physics.IgnoreLayerCollision(10, TestCharacter.Layer);
        }, sceneIndex: 4, sceneName: scene));
        _food = World.Find("Food")!;
        _mouth = World.FindObjectOfType<TovelleEating>()!;
    }

    /// <summary>
    /// Destroyed food counts as wholly clipped, so a wait for 1 also ends if the food vanishes
    /// first, and the image of a destroyed object is not read.
    /// </summary>
    private float Clip() => _food.IsDestroyed ? 1f : _food.GetComponent<Image>()!.RightClip;

    private Vector2 Mouth() => DragRoom.CanvasOf(_mouth.Object);

    private void CarryToMouth()
    {
        PressCanvas(DragRoom.CanvasOf(_food));
        // A held thing floats one unit above the finger, so the finger stops one unit below the
        // mouth to bring the food onto it.
        DragToCanvas(Mouth() - new Vector2(0f, DragRoom.Unit(World)), 0.4f);
    }
}
