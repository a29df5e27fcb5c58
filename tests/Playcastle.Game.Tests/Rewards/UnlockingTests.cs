/*
 * Covers three separate pieces of unlocking: UnlockCharacters opening a room's characters and
 * extras, the hint buttons that follow the stored tasks, and the magic box with its two jokers.
 * The first two do their work on the first tick after the scene is built, so stored values and
 * component fields are set inside Build. The magic box reacts to taps and is followed through game
 * time.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Rewards;
using Playcastle.Game.Shell.Run;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Rewards;

public sealed class UnlockingTests : GameTest
{
    /// <summary>
    /// RunState is static, so it is reset for each test; xUnit makes a new instance of the class
    /// for every test case.
    /// </summary>
    public UnlockingTests() => RunState.Reset();

    /// <summary>
    /// Switches off the colliders the opener is expected to switch on. Missing ones are skipped,
    /// since a character need not have all six.
    /// </summary>
    private static void Lock(TovelleCharacters c)
    {
        foreach (var col in new[] { c.bodycol, c.facecol, c.arm1col, c.arm2col, c.maskcol, c.hatscol })
        {
            if (col is not null)
                col.Enabled = false;
        }
    }

    [Fact]
    public void Opening_gives_each_character_its_kind_by_name_its_layer_and_colliders_and_opens_the_extras()
    {
        (string Name, string Expected)[] cases = [("male3", "Male"), ("Wolf", "Male"), ("gmale4", "Male"), ("female5", "Female"), ("gfemale1", "Female"), ("boy4", "Boy"), ("girl3", "Girl"), ("dragon", "Custom")];
        var characters = new List<TovelleCharacters>();
        SceneObject? extra = null, baby = null, mark = null;
        TovelleCharacters? armless = null;
        Build(w =>
        {
            var room = w.Create("Room");
            foreach (var (name, _) in cases)
            {
                // Each character starts tagged "Custom", so only the dragon's expected tag equals
                // its starting one. "female5" and "gfemale1" also contain "male", so a bare search
                // for that word would give them the wrong kind.
                var c = TestCharacter.Build(w, room, name, "Custom", new(0f, 0f), inPanel: true).Character;
                // Set to 0 so that the layer checked later has to come from the opener.
                c.Object.Layer = 0;
                Lock(c);
                characters.Add(c);
            }

            armless = TestCharacter.Build(w, room, "girl1", "Untagged", new(0f, 0f), inPanel: true).Character;
            Lock(armless);
            // Cleared only after Lock, which leaves the second arm's collider off and lets the
            // test see that it stays off.
            armless.arm1col = null;

            extra = w.Create("Extra", room);
            extra.Tag = "Gift";
            extra.AddComponent<itemchk>().savestring = "extra_key";
            baby = w.Create("Baby", room);
            baby.SetActive(false);
            mark = w.Create("Mark", room);
            var opener = w.Create("Opener", room).AddComponent<UnlockCharacters>();
            // The null at the end of this list and the next checks that an empty slot does not
            // stop the opening.
            opener.mens = [.. characters, armless, null];
            opener.womens = [extra, null];
            opener.babies = [baby];
            opener.locks = [mark];
        });
        Tick();

        for (var i = 0; i < cases.Length; i++)
        {
            var c = characters[i];
            Assert.Equal((cases[i].Name, cases[i].Expected, UnlockCharacters.CharacterLayer), (c.Name, c.Tag, c.Object.Layer));
            Assert.All(new[] { c.bodycol, c.facecol, c.arm1col, c.arm2col, c.maskcol, c.hatscol }, col => Assert.True(col!.Enabled));
        }

        Assert.False(armless!.arm2col!.Enabled, "the second arm opens only with the first");
        Assert.True(armless.bodycol!.Enabled);
        Assert.Equal(1, World.Store.GetInt("extra_key"));
        Assert.Equal(SceneObject.Untagged, extra!.Tag);
        Assert.True(extra.ActiveSelf);
        // The component is looked for only after one more tick, which leaves time for a removal
        // that is not immediate.
        Tick();
        Assert.Null(extra.GetComponent<itemchk>());
        Assert.True(baby!.ActiveSelf);
        Assert.False(mark!.ActiveSelf);
    }

    /// <summary>
    /// Each digit in the text is one finished task. "12" stores SaveTask1 and SaveTask2, so the
    /// button at index 2 shows; with all five done, -1 matches no index and every button must be
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("1", 1)]
    [InlineData("12", 2)]
    [InlineData("123", 3)]
    [InlineData("1234", 4)]
    [InlineData("12345", -1)]
    public void The_hint_button_shown_is_the_one_of_the_first_task_not_done(string done, int shown)
    {
        var buttons = new SceneObject[5];
        Build(w =>
        {
            foreach (var d in done)
                w.Store.SetInt($"SaveTask{d}", 1);
            for (var i = 0; i < 5; i++)
                buttons[i] = w.Create($"Hint{i}");
            w.Create("Hints").AddComponent<hintbtn_controller>().btns = buttons;
        });
        Tick();

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == shown), buttons.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void Tasks_done_out_of_order_leave_the_hint_buttons_as_they_were()
    {
        var buttons = new SceneObject[5];
        Build(w =>
        {
            // Task 2 is done without task 1, which fits none of the unbroken runs in the theory
            // above.
            w.Store.SetInt("SaveTask2", 1);
            for (var i = 0; i < 5; i++)
                buttons[i] = w.Create($"Hint{i}");
            w.Create("Hints").AddComponent<hintbtn_controller>().btns = buttons;
        });
        Tick();

        // The buttons were created active and none was switched off, so all five still being
        // active means they were left alone.
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void The_magic_box_pops_its_jokers_in_turn_and_rests_for_two_seconds_after_each()
    {
        MagicBoxController box = null!;
        Build(w =>
        {
            var root = w.Create("Box");
            box = root.AddComponent<MagicBoxController>();
            box.boxLid = w.Create<Image>("Lid", root);
            box.boxBtn = w.Create<Button>("Btn", root);
            box.boxBtn2 = w.Create<Button>("Btn2", root);
            box.joker1 = w.Create("Joker1", root);
            box.joker2 = w.Create("Joker2", root);
            box.joker1.SetActive(false);
            box.joker2.SetActive(false);
        });
        Tick();

        // Three taps for two jokers: the third shows that the turn goes back to the first.
        foreach (var expected in new[] { box.joker1!, box.joker2!, box.joker1! })
        {
            Step("tap the box", box.BoxClicked);
            Assert.True(expected.ActiveSelf);
            // Joined with "or", so a single control left on fails the check: both buttons and the
            // lid must be off together.
            Assert.False(box.boxBtn!.Interactable || box.boxBtn2!.Interactable || box.boxLid!.Enabled);
            Advance(1.9f);
            Assert.False(box.boxBtn.Interactable);
            // Brings the time since the tap to 2.1 seconds, just past the rest, when the controls
            // return and both jokers are hidden for the next round.
            Advance(0.2f);
            Assert.True(box.boxBtn.Interactable && box.boxBtn2.Interactable && box.boxLid.Enabled);
            Assert.False(box.joker1!.ActiveSelf || box.joker2!.ActiveSelf);
        }
    }
}
