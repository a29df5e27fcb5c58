/*
 * Checks the character panel and its fold-out bar, first alone and then inside the play scenes.
 * One test builds the kit into a scratch scene of a bare world and compares the objects with the
 * kit's own tables, so a change to a table moves both sides of the comparison together. The other
 * loads the play scenes one at a time from the real catalogue and counts the two controllers in
 * them.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Scenes.Kit;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Kit;

public sealed class CharacterPanelKitTests
{
    /// <summary>Every play scene of the catalogue (indexes 2 to 14).</summary>
    public static TheoryData<int> PlayScenes => new(Catalog.Definitions().Select(d => d.Index).Where(i => i is >= 2 and <= 14));

    [Fact]
    public void The_panel_holds_every_family_closed_with_its_characters_waiting_and_the_bar_folded()
    {
        var world = new World();
        CharacterPanel built = null!;
        // The build callback hands the panel out through the captured variable, so built is null
        // until this line has run.
        world.ActivateScene(world.BuildScene("Kit", 99, w => built = CharacterPanelKit.Build(w)));

        Assert.Empty(world.Log.Errors);
        var panel = built.Panel;
        for (var f = 0; f < ChacterPopupController.FamilyCount; f++)
        {
            var (family, members) = CharacterPanelKit.Families[f];
            var p = panel.PanelOf(f)!;
            Assert.Equal(family, p.Name);
            Assert.False(p.ActiveSelf);
            Assert.Equal(ChacterPopupController.ClosedY, p.Transform.LocalPosition.Y);
            Assert.Equal(members, p.Transform.Children.Select(c => c.Object.Name));
            Assert.Equal($"{family}_click", panel.CharButtons[f].Bindings.Single().Operation);
            // The bar numbers its icons from 1 while its array counts from 0: family 0 is Icon(1)
            // and OpenX(1).
            Assert.Same(built.Bar.array[f], built.Bar.Icon(f + 1));
            Assert.Equal(CharacterPanelKit.IconX[f], built.Bar.OpenX(f + 1));
        }

        Assert.Equal(26, built.Characters.Count);
        Assert.All(built.Characters, c =>
        {
            Assert.True(c.inPanel);
            Assert.False(c.GetComponent<RigidBody>()!.Simulated);
            Assert.Equal(5, c.expression_bar.Transform.ChildCount);
        });
        Assert.Equal("Bg", panel.bgs[0]!.Tag);
        Assert.Equal(nameof(slider_script.onclick), built.Bar.main_btn!.GetComponent<Button>()!.Bindings.Single().Operation);
        Assert.All(CharacterPanelKit.Sounds, s => Assert.NotNull(world.Find(s)?.GetComponent<AudioSource>()?.Clip));
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void Every_play_scene_has_one_bar_and_panel(int index)
    {
        var world = HeadlessRunner.Load(Catalog.Build(), index).World;

        // Hidden objects are counted too, so a second controller that is switched off also fails
        // here.
        Assert.Single(world.FindObjectsOfType<ChacterPopupController>(includeHidden: true));
        Assert.Single(world.FindObjectsOfType<slider_script>(includeHidden: true));
    }
}
