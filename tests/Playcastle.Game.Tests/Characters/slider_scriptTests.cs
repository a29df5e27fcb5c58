/*
 * Checks the timing of the sliding icon bar: when icons arrive, when family buttons start to
 * answer, and when closing is complete. Each test builds a BarRoom first, since Bar reads from it.
 * Time is advanced in small steps to just before and just after a deadline, so changing a delay in
 * the bar means changing these steps too.
 */
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class slider_scriptTests : GameTest
{
    private BarRoom _room = null!;

    private slider_script Bar => _room.Bar;

    [Fact]
    public void Icon_six_leaves_at_half_a_second_and_arrives_at_0_7_s_and_the_wolf_at_0_8_s()
    {
        Use(BarRoom.Run(out _room, wolf: true));
        var six = Bar.obj6!.Transform;
        var wolf = Bar.obj7!.Transform;

        Step("tap the main button", Bar.onclick);
        Advance(0.5f);
        // Icon six still rests at 0.5 s, and one frame later it must have moved more than 50, so
        // the start is pinned to a single frame.
        Assert.Equal(BarRoom.ClosedX, six.LocalPosition.X, 1);
        Frames(1);
        Assert.True(six.LocalPosition.X > BarRoom.ClosedX + 50f, "icon 6 is on its way");

        // The time already spent, 0.5 s and one frame, is subtracted so that the clock stands at
        // 0.7 s in total.
        Advance(0.7f - HeadlessRunner.FrameSeconds - 0.5f);
        Assert.Equal(Bar.pos6, six.LocalPosition.X, 3);
        Assert.Equal(slider_script.IconScale, six.LocalScale.X, 3);
        Assert.Equal(slider_script.IconScale, six.LocalScale.Y, 3);
        Assert.NotEqual(Bar.pos7, wolf.LocalPosition.X);

        Advance(0.1f);
        Assert.Equal(Bar.pos7, wolf.LocalPosition.X, 3);
        Assert.Equal(slider_script.WolfIconScale, wolf.LocalScale.X, 3);
        Assert.False(Bar.ab!.ActiveSelf);
    }

    [Fact]
    public void The_family_buttons_do_not_react_during_the_first_second()
    {
        Use(BarRoom.Run(out _room));

        Step("open the bar", () => Tap("MainButton"));
        // The first tap comes about 0.85 s after opening and is ignored; 0.2 s more passes the
        // one-second mark.
        Advance(0.85f);
        Step("tap boy too early", () => Tap("icon_boy"));
        Assert.Equal(0, _room.Panel.boycount);

        Advance(0.2f);
        Step("tap boy", () => Tap("icon_boy"));
        Assert.Equal(1, _room.Panel.boycount);
        Assert.True(_room.Panel.openbar);
    }

    [Fact]
    public void Closing_folds_the_icons_closes_the_panel_and_wakes_the_main_button_once_icon_six_is_folded()
    {
        Use(BarRoom.Run(out _room));
        var main = Bar.main_btn!.GetComponent<Button>()!;
        // The banner is shown first so that hiding it on opening, and showing it again on closing,
        // can be seen.
        _room.Ads.ShowBanner();
        Bar.onclick();
        Assert.False(_room.BannerShown);
        Advance(1.5f);
        _room.Panel.boy_click();
        Advance(1f);

        Step("tap the main button again", Bar.onclick);
        Assert.Equal(0, Bar.click);
        Assert.False(_room.Panel.openbar);
        Assert.True(Bar.ab!.ActiveSelf);
        Assert.True(_room.BannerShown);
        // At 0.75 s icon six is still folding and the main button stays disabled; at 0.85 s both
        // are done.
        Advance(0.75f);
        Assert.False(main.Enabled);
        Assert.NotEqual(0f, Bar.obj6!.Transform.LocalScale.X);

        Advance(0.1f);
        Assert.True(main.Enabled);
        Assert.All(Bar.array, o => Assert.False(o!.GetComponent<Button>()!.Enabled));
        Assert.All(BarRoom.Families.Take(6), f => Assert.Equal(BarRoom.ClosedX, _room.Icon(f).Transform.LocalPosition.X, 3));
        Advance(0.5f);
        Assert.False(_room.PanelOf("boy").ActiveSelf);
    }
}
