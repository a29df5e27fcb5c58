/*
 * Checks the achievements button in a small scene: its badge, the sliding of its panel and the
 * level-up reward. Start places the panel at ContentAway and inactive, and each test ticks once
 * before using the button. The badge follows a static counter, while the slide runs over game time
 * and has to be advanced.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rewards;
using Playcastle.Game.Tests.Shell;

namespace Playcastle.Game.Tests.Rewards;

public sealed class AchivementButtonTests : ShellTest
{
    private AchivementButton _button = null!;
    private SceneObject _content = null!;

    private void Start() => Build(world =>
    {
        _button = world.Create<AchivementButton>("AB");
        _button.notificationCircle = world.Create("Badge", _button.Object);
        _button.notificationCircleText = world.Create<Text>("Count", _button.notificationCircle);
        _content = world.Create("Content");
        _content.Transform.LocalPosition = AchivementButton.ContentAway;
        _content.SetActive(false);
        _button.content = _content;
        world.Create<AchievementUpdater>("Updater");
    });

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(-1, true)]
    public void The_badge_shows_only_while_the_counter_is_not_zero(int count, bool shown)
    {
        Start();
        Quor_GlobalConstant.notificationCount = count;
        Tick();

        Assert.Equal(shown, _button.notificationCircle!.ActiveSelf);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), _button.notificationCircleText!.Value);
    }

    [Fact]
    public void The_button_slides_the_panel_in_and_puts_it_back()
    {
        Start();
        Tick();

        _button.btn();
        Assert.Equal(Vector3.Zero, _button.Transform.LocalScale);
        Assert.True(_content.ActiveSelf);
        Advance(0.2f);
        Assert.Equal(3600f, _content.Transform.LocalPosition.Y, 1);
        Advance(3.1f);
        Assert.Equal(new Vector3(380f, 0f, 0f), _content.Transform.LocalPosition);

        _button.btnscale();
        Assert.Equal(AchivementButton.ContentAway, _content.Transform.LocalPosition);
        // The scale comes back with a Z of 0, not as Vector3.One.
        Assert.Equal(new Vector3(1f, 1f, 0f), _button.Transform.LocalScale);

        // Closed halfway down, the panel stays put instead of carrying on with the old slide.
        _button.btn();
        Advance(1f);
        _button.btnscale();
        // Together with the second before closing this makes 3.5 seconds, longer than the 3.3 in
        // which the full slide arrived, so a slide left running would have moved the panel.
        Advance(2.5f);
        Assert.Equal(AchivementButton.ContentAway, _content.Transform.LocalPosition);
    }

    [Fact]
    public void Level_up_adds_seven_to_the_bronze_reward()
    {
        Start();
        Tick();
        _button.LevelUp();
        _button.LevelUp();
        // Two calls add 7 each to a key that nothing has stored yet: 0 + 7 + 7 = 14.
        Assert.Equal(14f, World.Store.GetFloat("BronzeFree"));
    }
}
