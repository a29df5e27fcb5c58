/*
 * Carries garments onto characters in a test room and checks who may wear what, which pictures
 * change and what happens to the clothes taken off. Furnish builds the room, lets the callback
 * place characters and garments, and leaves half a second for things to settle. CarryOnto then
 * performs the drag, and the tests read the character's shirt, pant and frog images. Clothes that
 * come off are found through tempShirt and tempPent, and a test can carry them on to another
 * character.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.DressEat;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.DressEat;

public sealed class DressingTests : GameTest
{
    private DragRoom _room = null!;

    /// <summary>
    /// The tag pair decides, and the pairs are not symmetrical: BoyDress fits a Girl too, but
    /// GirlPant does not fit a Boy. BoyShirt is refused by a Boy although BoyPant is accepted, and
    /// the plain Shirt fits a Boy but not a Female.
    /// </summary>
    [Theory]
    [InlineData("BoyPant", "Girl", false)]
    [InlineData("BoyPant", "Boy", true)]
    [InlineData("BoyShirt", "Boy", false)]
    [InlineData("BoyDress", "Boy", true)]
    [InlineData("BoyDress", "Girl", true)]
    [InlineData("Shirt", "Boy", true)]
    [InlineData("GirlDress", "Girl", true)]
    [InlineData("GirlPant", "Boy", false)]
    [InlineData("MaleShirt", "Male", true)]
    [InlineData("MaleShirt", "Female", false)]
    [InlineData("Shirt", "Female", false)]
    [InlineData("Frog", "Female", true)]
    [InlineData("FemalePant", "Male", false)]
    public void A_garment_carried_onto_a_character_dresses_it_only_when_it_fits_its_kind(string garmentTag, string characterTag, bool dresses)
    {
        TestCharacter who = null!;
        PlayerDress garment = null!;
        Furnish(r =>
        {
            who = Wardrobe.Dressable(r, "someone", characterTag, new Vector2(300f, -190f));
            garment = Wardrobe.Garment(r, "robe", garmentTag, new Vector2(-400f, -350f));
        });
        var shirtBefore = who.Character.shirt.Sprite;
        var frockBefore = who.Character.frog.Sprite;

        CarryOnto(garment.Object, who.Root);

        // Which of the three images takes the garment depends on its kind, so a match on any
        // counts. The folded picture is called robe_fold, so the bare name on a character means
        // the garment is worn.
        var wearsIt = who.Character.shirt.Sprite?.Name == "robe" || who.Character.pant.Sprite?.Name == "robe" || who.Character.frog.Sprite?.Name == "robe";
        Assert.Equal(dresses, wearsIt);
        Assert.Equal(!dresses, garment.Object.ActiveSelf);
        if (!dresses)
        {
            // Let go anywhere else it only folds up again.
            Assert.Same(shirtBefore, who.Character.shirt.Sprite);
            Assert.Same(frockBefore, who.Character.frog.Sprite);
            Assert.Equal("robe_fold", garment.Object.GetComponent<Image>()!.Sprite!.Name);
            Assert.Equal(new Vector3(0.5f, 0.5f, 0f), garment.Transform.LocalScale);
            Assert.Equal(PlayerDress.FoldedCollider, garment.Object.GetComponent<BoxCollider>()!.Size);
        }

        AssertNoErrors();
    }

    [Fact]
    public void A_boy_put_in_a_dress_drops_his_shirt_and_pant_as_a_pair_that_another_boy_can_wear()
    {
        TestCharacter first = null!, second = null!;
        PlayerDress costume = null!;
        Furnish(r =>
        {
            first = Wardrobe.Dressable(r, "first", "Boy", new Vector2(-100f, -190f));
            // Stands well to the right, so the clothes dropped by the first boy come down between
            // the two rather than on the second.
            second = Wardrobe.Dressable(r, "second", "Boy", new Vector2(700f, -190f));
            costume = Wardrobe.Garment(r, "prince1", "BoyDress", new Vector2(-700f, -350f));
        });

        CarryOnto(costume.Object, first.Root);
        var c = first.Character;
        Assert.True(c.frog.Enabled);
        Assert.False(c.pant.Enabled);
        Assert.Equal("prince1", c.frog.Sprite!.Name);
        Assert.NotNull(c.tempShirt);
        Assert.NotNull(c.tempPent);
        var shirt = c.tempShirt!.GetComponent<PlayerDress>()!;
        var pant = c.tempPent!.GetComponent<PlayerDress>()!;
        // Each half points at the other, so wearing one can use up both.
        Assert.Same(c.tempPent, shirt.mySibling);
        Assert.Same(c.tempShirt, pant.mySibling);
        Assert.Equal(("shirt_stand", "pant_stand"), (shirt.newWearSimple!.Name, pant.newWearSimple!.Name));
        Assert.True(c.tempShirt.ActiveInHierarchy);
        Assert.Same(_room.ItemParent.Transform, c.tempShirt.Transform.Parent);

        // The pair needs time to fall; a press before it lies still could miss it, because
        // CarryOnto reads the position once.
        Wait(1.5f);
        Assert.InRange(c.tempShirt.Transform.LocalPosition.Y, -400f, -300f);
        CarryOnto(c.tempShirt, second.Root);

        // The pair is worn as one outfit in the frog image, under the standing picture that
        // newWearSimple carried.
        Assert.Equal("shirt_stand", second.Character.frog.Sprite!.Name);

        // Fallen clothes worn again are gone, their other half too, so changing back and forth leaves nothing behind.
        Assert.True(c.tempShirt.IsDestroyed);
        Assert.True(c.tempPent.IsDestroyed);
        AssertNoErrors();
    }

    [Fact]
    public void A_frock_on_a_woman_in_shirt_and_pant_drops_two_garments_for_women()
    {
        TestCharacter woman = null!;
        PlayerDress gown = null!;
        Furnish(r =>
        {
            woman = Wardrobe.Dressable(r, "woman", "Female", new Vector2(200f, -190f));
            gown = Wardrobe.Garment(r, "queen1", "Frog", new Vector2(-600f, -350f));
        });

        CarryOnto(gown.Object, woman.Root);

        var c = woman.Character;
        // The dropped clothes get tags with the wearer's kind in them, which then limit who can
        // put them on: FemalePant is refused by a Male.
        Assert.Equal(("FemaleShirt", "FemalePant"), (c.tempShirt!.Tag, c.tempPent!.Tag));
        Assert.Same(c.tempPent, c.tempShirt.GetComponent<PlayerDress>()!.mySibling);
        Assert.True(c.frog.Enabled);
        Assert.False(c.pant.Enabled);
        Assert.True(c.shirt.Enabled);
        Assert.Equal("queen1", c.frog.Sprite!.Name);
        Assert.Equal("queen1_fold", c.myFoldingFrog!.Name);
    }

    [Fact]
    public void A_pant_on_a_woman_in_a_frock_takes_the_frock_off_as_a_folded_frock()
    {
        TestCharacter woman = null!;
        PlayerDress trousers = null!;
        Furnish(r =>
        {
            woman = Wardrobe.Dressable(r, "woman", "Female", new Vector2(200f, -190f)).InFrock();
            trousers = Wardrobe.Garment(r, "trousers", "FemalePant", new Vector2(-600f, -350f));
        });

        CarryOnto(trousers.Object, woman.Root);

        var c = woman.Character;
        // The frock comes off as one piece and is held in tempPent, with both its standing and its
        // folded picture so that it can be worn again.
        var frock = c.tempPent!.GetComponent<PlayerDress>()!;
        Assert.Equal("Frog", c.tempPent.Tag);
        Assert.True(frock.isFrog);
        Assert.Equal(("frock_stand", "frock_fold"), (frock.newWearSimple!.Name, frock.newDressFolding!.Name));
        Assert.Equal("frock_fold", c.tempPent.GetComponent<Image>()!.Sprite!.Name);
        Assert.False(c.frog.Enabled);
        Assert.True(c.pant.Enabled);
        Assert.True(c.shirt.Enabled);
        Assert.Equal("trousers", c.pant.Sprite!.Name);
    }

    [Fact]
    public void The_clothes_taken_off_land_300_units_to_the_right_in_the_character_s_frame_at_half_size()
    {
        TestCharacter man = null!;
        PlayerDress robe = null!;
        Furnish(r =>
        {
            man = Wardrobe.Dressable(r, "man", "Male", new Vector2(-200f, -190f));
            robe = Wardrobe.Garment(r, "king1", "MaleShirt", new Vector2(-800f, -350f));
        });
        CarryOnto(robe.Object, man.Root);

        var fallen = man.Character.tempShirt!;
        // Goes through the character's transform, so the 300 units are scaled and shifted with it
        // and are not a distance in world units.
        var expected = man.Root.Transform.TransformPoint(new Vector2(300f, 0f));
        Assert.Equal(expected.X, fallen.Transform.Position.X, 3);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), fallen.Transform.LocalScale);
        Assert.False(fallen.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal("shirt_fold", fallen.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_seated_character_changed_keeps_sitting_in_the_seated_picture_of_the_new_outfit()
    {
        TestCharacter man = null!;
        PlayerDress robe = null!;
        SceneObject chair = null!;
        Furnish(r =>
        {
            man = Wardrobe.Dressable(r, "man", "Male", new Vector2(-300f, -190f));
            chair = r.Solid("Chair", new Vector2(300f, -270f), new Vector2(160f, 200f), "Chair", trigger: true);
            robe = Wardrobe.Garment(r, "king2", "MaleShirt", new Vector2(-800f, -350f));
        });
        // The seat is reached by a real drag, so isSitting and TempChair hold what the game set
        // before the robe arrives.
        Step("carry the man onto the chair", () =>
        {
            Press(man.Root.Transform.Position.AsVector2());
            DragTo(chair.Transform.Position.AsVector2(), 0.4f);
            Release();
        });
        Until("he sits", () => man.Character.isSitting, 1f);

        CarryOnto(robe.Object, man.Root);
        Advance(0.5f);

        var c = man.Character;
        Assert.True(c.isSitting);
        Assert.Same(chair, c.TempChair);
        Assert.Equal(("king2_sit", "king2_sit"), (c.shirt.Sprite!.Name, c.pant.Sprite!.Name));
        Assert.Equal("king2_sit", c.sittingPant!.Name);
        AssertNoErrors();
    }

    /// <summary>
    /// Positions are read when the step runs, so a character or garment that has moved since the
    /// room was built is still met. The three frames before the release let the overlap register
    /// while the garment is held, and the two after it let the result take effect.
    /// </summary>
    private void CarryOnto(SceneObject garment, SceneObject character)
    {
        Step($"carry {garment.Name} onto {character.Name}", () =>
        {
            Press(garment.Transform.Position.AsVector2());
            DragTo(character.Transform.Position.AsVector2(), 0.4f);
            Frames(3);
            Release();
        });
        Frames(2);
    }

    /// <summary>
    /// The callback runs while the room is being built, so _room is not yet set inside it; use the
    /// DragRoom argument there. Locals assigned in the callback can be read after Furnish returns.
    /// </summary>
    private void Furnish(Action<DragRoom> furnish, int sceneIndex = 3)
    {
        DragRoom? room = null;
        Use(DragRoom.Run(r =>
        {
            room = r;
            furnish(r);
        }, sceneIndex));
        _room = room!;
        Advance(0.5f);
    }
}
