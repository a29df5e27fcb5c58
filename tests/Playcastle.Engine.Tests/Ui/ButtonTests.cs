/*
 * Checks when a Button counts a click, what it calls when it does, and how it shows being held.
 * Most tests build a fresh UiFixture with a canvas and a 100 by 100 button, then send pointer
 * frames through it; each such frame dispatches the pointer to World.Ui and then ticks the world.
 * Some tests call Click directly, which leaves pointer handling out of the result, and one calls
 * DispatchAt itself to produce a state the fixture cannot. Outcomes are read from counters, from
 * the call list of a Target behaviour and from the world's log.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Testing;

namespace Playcastle.Engine.Tests.Ui;

public sealed class ButtonTests
{
    /// <summary>
    /// Stands at the receiving end of Bind, which finds the methods by name. Each instance keeps
    /// its own list, so a test can tell which object was called and in what order.
    /// </summary>
    private sealed class Target : Behaviour
    {
        public List<string> Calls = [];

        public void Open() => Calls.Add("Open");

        public void Pick(int index) => Calls.Add($"Pick {index}");

        /// <summary>
        /// Throws so that a test can see whether one failing operation stops the ones bound after
        /// it.
        /// </summary>
        public void Explode() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Names the single disturbance applied to an otherwise valid click. Values take effect at
    /// three moments: before the press, between press and release, or through the pointer
    /// coordinates. A new value needs both an InlineData row and a branch in the test, or it
    /// behaves like None.
    /// </summary>
    public enum Meddle
    {
        None,
        DisableBeforePress,
        NotInteractableBeforePress,
        DisableWhileHeld,
        NotInteractableWhileHeld,
        HideWhileHeld,
        ReleaseOffTheButton,
        PressOffThenSlideOn,
        CoverWhileHeld,
    }

    /// <summary>
    /// Runs one press, drag and release with at most one thing wrong. The button spans -50 to 50 on
    /// both axes, so x 10 is over it and x 400 is well off it. Only the undisturbed row expects a
    /// click.
    /// </summary>
    [Theory]
    [InlineData(Meddle.None, 1)]
    [InlineData(Meddle.DisableBeforePress, 0)]
    [InlineData(Meddle.NotInteractableBeforePress, 0)]
    [InlineData(Meddle.DisableWhileHeld, 0)]
    [InlineData(Meddle.NotInteractableWhileHeld, 0)]
    [InlineData(Meddle.HideWhileHeld, 0)]
    [InlineData(Meddle.ReleaseOffTheButton, 0)]
    [InlineData(Meddle.PressOffThenSlideOn, 0)]
    [InlineData(Meddle.CoverWhileHeld, 0)]
    public void A_click_needs_press_and_release_over_the_same_enabled_interactable_button(Meddle meddle, int clicks)
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        var button = f.Button(canvas.Object, "b", 0, 0);
        var count = 0;
        button.AddListener(() => count++);

        if (meddle == Meddle.DisableBeforePress)
            button.Enabled = false;
        if (meddle == Meddle.NotInteractableBeforePress)
            button.Interactable = false;

        // PressOffThenSlideOn starts at 400 and is later dragged to 10, so the release is over the
        // button although the press was not.
        f.Press(meddle == Meddle.PressOffThenSlideOn ? 400 : 10, 10);
        switch (meddle)
        {
            case Meddle.DisableWhileHeld:
                button.Enabled = false;
                break;
            case Meddle.NotInteractableWhileHeld:
                button.Interactable = false;
                break;
            case Meddle.HideWhileHeld:
                button.Object.SetActive(false);
                break;
            case Meddle.CoverWhileHeld:
                // The cover is created after the button under the same canvas, so it is drawn
                // above it and its 300 by 300 area takes the pointer at (10, 10).
                f.Image(canvas.Object, "cover", 0, 0, 300, 300);
                break;
        }

        var releaseX = meddle == Meddle.ReleaseOffTheButton ? 400f : 10f;
        // Three held frames pass even when the pointer stays at 10, so the change made above is in
        // force for whole frames before the release arrives.
        f.DragTo(releaseX, 10, 3);
        f.Release(releaseX, 10);

        Assert.Equal(clicks, count);
        // Whatever ended or prevented the press, no button may still be recorded as pressed
        // afterwards.
        Assert.Null(f.World.Ui.PressedButton);
    }

    /// <summary>
    /// Covers a release edge that never arrives: the pointer is held in one dispatch and simply up
    /// in the next, with released false both times. The press must still end in one click and the
    /// scale must return to one.
    /// </summary>
    [Fact]
    public void A_pointer_found_up_without_a_reported_release_ends_the_press_like_a_release()
    {
        var f = new UiFixture();
        var button = f.Button(f.Canvas("ui").Object, "b", 0, 0);
        var clicks = 0;
        button.AddListener(() => clicks++);
        var screen = Canvas.CanvasToScreen(Vector2.Zero);

        // DispatchAt is called directly because the fixture's Step derives released from the
        // change in held, so it would report the release this test has to leave out.
        f.World.Ui.DispatchAt(screen, held: true, pressed: true, released: false);
        f.World.Ui.DispatchAt(screen, held: false, pressed: false, released: false);

        Assert.Equal(1, clicks);
        Assert.Null(f.World.Ui.PressedButton);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void The_button_on_an_ancestor_of_the_pressed_image_clicks_and_a_later_overlapping_button_wins()
    {
        var f = new UiFixture();
        var canvas = f.Canvas("ui");
        // The parent spans x -50 to 50, its icon -20 to 20, and the other button 30 to 130. A tap
        // at 0 lands on the icon and has to find the button on its ancestor; a tap at 45 misses
        // the icon but lies on both buttons, where the later sibling wins.
        var parent = f.Button(canvas.Object, "parent", 0, 0);
        var label = f.Image(parent.Object, "icon", 0, 0, 40, 40);
        var other = f.Button(canvas.Object, "other", 80, 0);
        var clicks = new List<string>();
        parent.AddListener(() => clicks.Add("parent"));
        other.AddListener(() => clicks.Add("other"));

        f.Tap(0, 0);
        f.Tap(45, 0);
        // The topmost hit is the icon itself, which shows that the parent's click came by way of
        // its child and not from a direct hit.
        Assert.Same(label, f.TopAt(0, 0));
        Assert.Equal(["parent", "other"], clicks);
    }

    [Fact]
    public void A_held_button_shrinks_and_comes_back_on_release_unless_something_else_set_its_scale()
    {
        var f = new UiFixture();
        var button = f.Button(f.Canvas("ui").Object, "b", 0, 0);
        // A starting scale other than one shows that pressing multiplies the current scale and
        // that release restores it, where a reset to one would fail.
        button.Transform.LocalScale = new Vector3(2, 2, 1);

        f.Press(0, 0);
        Assert.Same(button, f.World.Ui.PressedButton);
        Assert.Equal(new Vector3(2 * Button.PressedScale, 2 * Button.PressedScale, 1), button.Transform.LocalScale);
        f.Release(0, 0);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);

        f.Press(0, 0);
        // The scale is changed while the button is held, so it no longer matches what the press
        // had set. Release must then leave 0.5 alone and not write back the remembered 2.
        button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        f.Release(0, 0);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), button.Transform.LocalScale);
    }

    [Fact]
    public void A_click_calls_bound_operations_with_their_arguments_then_listeners_and_survives_failures()
    {
        var f = new UiFixture();
        var button = f.Button(f.Canvas("ui").Object, "b", 0, 0);
        var target = f.World.Create<Target>("target");
        // The order matters: the throwing operation and the unknown name sit between two working
        // ones, so Open is reached only if both failures are contained.
        button.Bind(target, nameof(Target.Pick), 3);
        button.Bind(target, nameof(Target.Explode));
        button.Bind(target, "NoSuchOperation");
        button.Bind(target, nameof(Target.Open));
        button.AddListener(() => target.Calls.Add("listener"));
        // Both errors are announced to the runner before the tap, because the tap ticks the world
        // through that same runner.
        HeadlessRunner.For(f.World).ExpectError("Target.Explode failed: boom");
        HeadlessRunner.For(f.World).ExpectError("NoSuchOperation");

        f.Tap(0, 0);

        Assert.Equal(["Pick 3", "Open", "listener"], target.Calls);
        // Expected errors are still logged and counted: one for the exception and one for the name
        // that could not be found.
        Assert.Equal(2, f.World.Log.ErrorCount);
        Assert.Contains(f.World.Log.Errors, e => e.Message.Contains("boom", StringComparison.Ordinal));
        Assert.Contains(f.World.Log.Errors, e => e.Message.Contains("NoSuchOperation", StringComparison.Ordinal));
        Assert.Equal("Target.Pick(3)", button.Bindings[0].ToString());
    }

    [Fact]
    public void RemoveAllListeners_removes_bindings_and_listeners()
    {
        var f = new UiFixture();
        var button = f.Button(f.Canvas("ui").Object, "b", 0, 0);
        var target = f.World.Create<Target>("target");
        var heard = 0;
        button.Bind(target, nameof(Target.Open));
        button.AddListener(() => heard++);

        // Bindings and code listeners are registered by different calls, so one of each is added
        // and both must be gone after this one call.
        button.RemoveAllListeners();
        f.Tap(0, 0);

        Assert.Empty(button.Bindings);
        Assert.Equal(0, button.ListenerCount);
        Assert.Empty(target.Calls);
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// Guards against changing the list of listeners while a click is walking it. Were Second
    /// called within the first click, the result would be first, second, second; were the removal
    /// lost, First would run again on the second click.
    /// </summary>
    [Fact]
    public void A_listener_that_rebinds_its_button_during_a_click_takes_effect_from_the_next_click()
    {
        var f = new UiFixture();
        var button = f.Button(f.Canvas("ui").Object, "b", 0, 0);
        var calls = new List<string>();
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            button.RemoveAllListeners();
            button.AddListener(Second);
        }

        button.AddListener(First);
        button.Click();
        button.Click();

        Assert.Equal(["first", "second"], calls);
    }

    /// <summary>
    /// Copying a tree has to redirect bindings that point inside it and keep those that point
    /// outside. Click is called directly, so the prefab needs no canvas or image.
    /// </summary>
    [Fact]
    public void A_copied_button_calls_the_copy_of_a_target_inside_its_tree_and_keeps_outside_targets()
    {
        var f = new UiFixture();
        var prefab = f.World.Create("prefab");
        var inner = prefab.AddComponent<Target>();
        var outer = f.World.Create<Target>("outside");
        var button = prefab.AddComponent<Button>();
        button.Bind(inner, nameof(Target.Pick), 7);
        button.Bind(outer, nameof(Target.Open));
        button.AddListener(() => inner.Calls.Add("original's listener"));

        var copy = f.World.Instantiate(prefab);
        copy.GetComponent<Button>()!.Click();

        Assert.Equal(["Pick 7"], copy.GetComponent<Target>()!.Calls);
        // This list would gain an entry if the copy still called the prefab's own target, or if
        // the listener added in code had been carried over, since that listener writes to inner.
        Assert.Empty(inner.Calls);
        Assert.Equal(["Open"], outer.Calls);
    }

    [Fact]
    public void A_target_destroyed_before_the_click_is_skipped_with_a_warning()
    {
        var f = new UiFixture();
        var button = f.Button(f.Canvas("ui").Object, "b", 0, 0);
        var gone = f.World.Create<Target>("gone");
        var kept = f.World.Create<Target>("kept");
        button.Bind(gone, nameof(Target.Open));
        button.Bind(kept, nameof(Target.Open));
        f.World.Destroy(gone.Object);
        // One frame runs between the destroy and the click. The gone variable still refers to the
        // C# object, so its call list can be read afterwards.
        f.Frames(1);

        button.Click();

        Assert.Empty(gone.Calls);
        Assert.Equal(["Open"], kept.Calls);
        // The warning names the operation that was skipped, and the binding after it still runs.
        Assert.Contains(f.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Target.Open", StringComparison.Ordinal));
    }
}
