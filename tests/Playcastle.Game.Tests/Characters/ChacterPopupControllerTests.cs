/*
 * Checks the bar of family icons and the character panels that slide up from it: opening,
 * switching, closing by a second tap, closing by a drag, and the effect of each on the background,
 * the banner and the icon buttons. Start builds the room, then the tests either call the panel's
 * click methods or tap the icons, and advance the clock to just before and just after a moment
 * that matters. Tap counters decide whether the next tap opens or closes, so the order of taps and
 * drags shapes each result.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class ChacterPopupControllerTests : GameTest
{
    private const float Open = ChacterPopupController.OpenY;
    private const float Closed = ChacterPopupController.ClosedY;

    private BarRoom _room = null!;
    /// <summary>
    /// The runner's time at the press that begins the drag, so that later waits can be measured
    /// from that moment.
    /// </summary>
    private float _dragStarted;

    private ChacterPopupController Panel => _room.Panel;

    [Fact]
    public void Boy_then_girl_switches_panels_and_keeps_the_panel_open()
    {
        Start();
        Panel.boy_click();
        Advance(1f);
        Assert.Equal(Open, BarRoom.Y(_room.PanelOf("boy")), 2);

        Step("tap girl", Panel.girl_click);
        // The switch is looked at on both sides of its end: after 0.25 seconds the boy panel is
        // still there, and at 0.35 it must be gone.
        Advance(0.25f);
        Assert.True(_room.PanelOf("boy").ActiveSelf, "the boy panel is hidden only once it has slid away");
        // Icons ignore taps while the panels change places, so a second tap cannot start another
        // switch halfway.
        Assert.All(_room.Panel.CharButtons, b => Assert.False(b.GetComponent<Image>()!.RaycastTarget));
        Advance(0.1f);

        Assert.False(_room.PanelOf("boy").ActiveSelf);
        Assert.Equal(Closed, BarRoom.Y(_room.PanelOf("boy")), 2);
        Assert.True(_room.PanelOf("girl").ActiveSelf);
        Assert.Equal(Open, BarRoom.Y(_room.PanelOf("girl")), 2);
        Assert.True(Panel.openbar);
        // A family's count is 1 while its panel is open and 0 otherwise; switching must reset the
        // old one, or the next tap on boy would close instead of open.
        Assert.Equal((0, 1), (Panel.boycount, Panel.girlcount));

        Advance(0.5f);
        Assert.Equal(ChacterPopupController.BgRaisedY, BarRoom.Y(_room.Background), 2);
        Assert.All(_room.Panel.CharButtons, b => Assert.True(b.GetComponent<Image>()!.RaycastTarget));
    }

    [Fact]
    public void Girl_twice_closes_over_half_a_second_and_gives_the_buttons_back_after_a_second()
    {
        Start();
        Panel.girl_click();
        Assert.False(_room.BannerShown);
        Advance(1f);

        Step("tap girl again", Panel.girl_click);
        Assert.False(Panel.openbar);
        Assert.Equal(0, Panel.girlcount);
        Advance(0.5f);
        Assert.Equal(Closed, BarRoom.Y(_room.PanelOf("girl")), 2);
        Assert.Equal(ChacterPopupController.BgLoweredY, BarRoom.Y(_room.Background), 2);
        Assert.True(_room.PanelOf("girl").ActiveSelf, "the girl panel stays shown until the close is over");
        // This brings the time since the tap to 0.95 seconds, just short of the full second at
        // which the banner and buttons come back.
        Advance(0.45f);
        Assert.False(_room.BannerShown);

        Advance(0.05f);
        Assert.True(_room.BannerShown);
        Assert.False(_room.PanelOf("girl").ActiveSelf);
        Assert.All(_room.Panel.CharButtons, b => Assert.True(b.GetComponent<Image>()!.RaycastTarget));
    }

    [Fact]
    public void Dragging_a_character_out_closes_everything_at_once_and_the_next_tap_on_its_family_only_closes()
    {
        OpenBoyPanelAndDragTheBoyOut();
        Assert.True(_room.BannerShown);

        // Asked for again at 1 s and at 2 s after the drag began.
        _room.Ads.HideBanner();
        // Waits until 0.95 seconds after the drag began, however long the helper took. If the drag
        // began at 10 and the clock reads 10.3, this advances 0.65.
        Runner.Advance(0.95f - Runner.SecondsRun + _dragStarted);
        Assert.False(_room.BannerShown);
        Runner.Advance(0.1f);
        Assert.True(_room.BannerShown);
        // Hidden by hand once more, so that a banner seen after two seconds can come only from the
        // second request.
        _room.Ads.HideBanner();
        Runner.Advance(2.05f - Runner.SecondsRun + _dragStarted);
        Assert.True(_room.BannerShown);

        // The drag closed the panel but left boycount at 1, so this tap counts as the second one
        // and closes.
        Step("tap boy: it only closes", Panel.boy_click);
        Advance(1.1f);
        Assert.False(_room.PanelOf("boy").ActiveSelf);
        Assert.False(Panel.openbar);

        Step("tap boy again: it opens", Panel.boy_click);
        Advance(0.5f);
        Assert.True(_room.PanelOf("boy").ActiveSelf);
        Assert.Equal(Open, BarRoom.Y(_room.PanelOf("boy")), 2);
    }

    [Fact]
    public void After_a_drag_the_bar_folded_by_it_opens_in_two_taps_with_its_icons_and_panels()
    {
        OpenBoyPanelAndDragTheBoyOut();

        // The drag folded the bar but left its click count at 1, so the first tap is taken as a
        // fold and the second one opens.
        Step("the bar's next tap only folds it", () => Tap("MainButton"));
        Until("the main button takes taps again", () => _room.Bar.main_btn!.GetComponent<Button>()!.Enabled, 1f);
        Step("open the bar again at once", () => Tap("MainButton"));
        Advance(1.1f);
        // The first six families leave out the wolf, whose icon needs the task flag and has a
        // scale of its own.
        Assert.All(BarRoom.Families.Take(6), f => Assert.Equal(slider_script.IconScale, _room.Icon(f).Transform.LocalScale.X, 3));

        Step("tap boy", () => Tap("icon_boy"));
        Advance(0.5f);
        Assert.True(_room.PanelOf("boy").ActiveSelf);
        Assert.Equal(Open, BarRoom.Y(_room.PanelOf("boy")), 2);
        AssertNoErrors();
    }

    [Fact]
    public void A_panel_opened_while_a_close_winds_down_stays_open()
    {
        Start();
        Panel.boy_click();
        Advance(1f);
        Panel.boy_click();
        // A close lasts one second, so 0.15 seconds of it are still to come when girl is tapped.
        // The next wait runs past that point, where the old close must not hide the new panel.
        Advance(0.85f);

        Step("open girl before the close is over", Panel.girl_click);
        Advance(0.5f);

        Assert.True(_room.PanelOf("girl").ActiveSelf);
        Assert.Equal(Open, BarRoom.Y(_room.PanelOf("girl")), 2);
        Assert.True(Panel.openbar);
    }

    [Theory]
    [InlineData("fold", 0.05f)]
    [InlineData("fold", 0.2f)]
    [InlineData("fold", 0.45f)]
    [InlineData("drag", 0.05f)]
    [InlineData("drag", 0.2f)]
    public void Closing_right_after_a_panel_opens_leaves_the_background_lowered(string close, float after)
    {
        Start();
        Step("open the bar", () => Tap("MainButton"));
        Advance(1.4f);
        Step("open the boy panel", () => Tap("icon_boy"));
        // The delays interrupt the opening at different stages. A raise of the background that is
        // still under way must not win over the lowering that follows.
        Advance(after);

        if (close == "fold")
            Step("fold the bar", () => Tap("MainButton"));
        else
        {
            Step("drag the boy out", () => Press("boy1"));
            Step("into the room", () => DragToCanvas(new Vector2(300f, 100f), 0.2f));
            Release();
        }

        Advance(1.5f);
        // Seven panels are checked here, the wolf's included, since none may be left part of the
        // way up.
        Assert.All(Enumerable.Range(0, 7), f => Assert.Equal(Closed, BarRoom.Y(Panel.PanelOf(f)!), 2));
        Assert.Equal(ChacterPopupController.BgLoweredY, BarRoom.Y(_room.Background), 2);
    }

    [Theory]
    [InlineData("gmale", true)]
    [InlineData("gfemale", false)]
    [InlineData("male", true)]
    [InlineData("wolf", true)]
    public void Opening_a_panel_hides_the_banner_except_for_the_grandmothers(string family, bool hides)
    {
        Start(wolf: true);
        // Shown by hand first, so that a hidden banner afterwards is the work of the click.
        _room.Ads.ShowBanner();

        // The method is found by name, so "gmale" runs gmale_click; the family strings in the rows
        // must match the panel's method names.
        Step($"open {family}", () => OperationInvoker.TryInvoke(Panel, $"{family}_click"));

        Assert.Equal(!hides, _room.BannerShown);
        Assert.True(Panel.openbar);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wolf_panel_and_icon_take_part_only_with_the_task_flag(bool available)
    {
        Start(wolf: available);
        var wolfPanel = _room.PanelOf("wolf");
        var wolfIcon = _room.Icon("wolf");
        // The wolf panel is shown and moved by hand so that any handling of it can be seen. With
        // the flag it ends hidden at the closed height; without it, it must still be shown at
        // -700.
        wolfPanel.SetActive(true);
        wolfPanel.Transform.LocalPosition = new Vector3(0f, -700f, 0f);

        Step("open the bar", _room.Bar.onclick);
        Advance(1.5f);
        Assert.Equal(available ? slider_script.WolfIconScale : 0f, wolfIcon.Transform.LocalScale.X, 3);
        foreach (var family in BarRoom.Families.Take(6))
        {
            Step($"open {family}", () => OperationInvoker.TryInvoke(Panel, $"{family}_click"));
            Advance(1f);
        }

        Step("close the bar", _room.Bar.onclick);
        Advance(1.5f);

        if (available)
        {
            Assert.False(wolfPanel.ActiveSelf);
            Assert.Equal(Closed, BarRoom.Y(wolfPanel), 2);
            Assert.Equal(0f, wolfIcon.Transform.LocalScale.X);
        }
        else
        {
            Assert.True(wolfPanel.ActiveSelf);
            Assert.Equal(-700f, BarRoom.Y(wolfPanel));
            Assert.Equal(Vector3.Zero with { Z = 1f }, wolfIcon.Transform.LocalScale);
            Assert.Equal(BarRoom.ClosedX, wolfIcon.Transform.LocalPosition.X);
        }
    }

    private void Start(bool wolf = false) => Use(BarRoom.Run(out _room, wolf));

    /// <summary>
    /// Leaves the room as a drag out of the panel does: everything closed, the boy let go in the
    /// room, and both tap counts still at 1. Callers rely on those counts for what their next tap
    /// does.
    /// </summary>
    private void OpenBoyPanelAndDragTheBoyOut()
    {
        Start();
        Step("open the bar", () => Tap("MainButton"));
        Advance(1.1f);
        Step("open the boy panel", () => Tap("icon_boy"));
        Advance(1f);

        Step("press the boy", () => Press("boy1"));
        _dragStarted = Runner.SecondsRun;
        Step("drag him out for 0.05 s", () => Frames(4));
        // All this is checked a few frames into the drag, with the boy still held, so the panels
        // must jump shut rather than slide.
        Assert.False(Panel.openbar);
        for (var f = 0; f < 7; f++)
            Assert.Equal(Closed, BarRoom.Y(Panel.PanelOf(f)!), 2);
        Assert.All(BarRoom.Families.Take(6), f => Assert.False(_room.PanelOf(f).ActiveSelf));
        Assert.All(BarRoom.Families.Take(6), f => Assert.Equal(0f, _room.Icon(f).Transform.LocalScale.X));
        Assert.Equal(1, _room.Bar.click);
        Assert.Equal(1, Panel.boycount);
        Step("let go in the room", () => DragToCanvas(new Vector2(300f, 0f), 0.2f));
        Release();
    }
}
