/*
 * Checks that a character's saved outfit is put back on when its shirt object is shown again.
 * Dressed builds a room with one character, a small sprite catalogue and a SaveState_dress on the
 * shirt, and each test then hides the shirt, writes a name to the store and shows it. The restore
 * is given 0.2 seconds before anything is asserted. The Restores table holds the expected seated
 * pose, arms and folded frock for each tag and outfit, where null means that the part must stay as
 * it was.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Save;

public sealed class SavedOutfitTests : GameTest
{
    /// <summary>
    /// Only these names resolve to a sprite, so a stored "king9" counts as unknown.
    /// </summary>
    private static readonly string[] Names = ["child3", "king1", "prince4", "prince5", "princess2", "queen5", "stripes"];

    private SpriteSaver_dress _catalogue = null!;

    public static TheoryData<string, string, string?, string?, bool> Restores => new()
    {
        // tag, stored outfit, seated sprite, arm sprite, whether the folded frock is set too
        { "Male", "prince4", "sit22", "arm12", false },
        { "Male", "prince5", "sit23", null, false },
        { "Male", "child3", "sit2", null, false },
        { "Boy", "king1", "sit5", "arm0", false },
        { "Girl", "princess2", "sit25", null, true },
        { "Female", "queen5", "sit35", null, true },
        { "Female", "stripes", null, null, true },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void A_stored_outfit_is_worn_again_in_every_pose_with_the_arms_of_its_row(string tag, string outfit, string? seated, string? arm, bool frockFold)
    {
        var who = Dressed(tag);
        var c = who.Character;
        // Taken after dressing and before the restore, so that rows with a null seat or arm can
        // prove that the very same sprite is still there.
        var before = (c.leftarms, c.sittingPant);

        Step("leave and come back", () =>
        {
            c.shirt.Object.SetActive(false);
            // Written while the shirt is hidden, so that showing it finds this name and not one
            // left from before. The key is the scene name, a comma and the object's name.
            World.Store.SetString("Fixture,someone_shirt", outfit);
            c.shirt.Object.SetActive(true);
        });
        Advance(0.2f);

        var standing = c.shirt.Sprite!;
        Assert.Equal(outfit, standing.Name);
        Assert.All(new[] { c.normalShirts, c.holdingShirts, c.normalPant, c.normalFrog, c.normalFrogHolding, c.myFoldingShirt, c.myFoldingPant }, s => Assert.Same(standing, s));
        Assert.False(c.inPanel);
        if (seated is null)
            Assert.Same(before.sittingPant, c.sittingPant);
        else
            Assert.All(new[] { c.sittingPant, c.sittingFrog, c.sittingFrogHolding }, s => Assert.Equal(seated, s!.Name));
        if (arm is null)
            Assert.Same(before.leftarms, c.leftarms);
        else
            Assert.Equal(("l" + arm, "r" + arm), (c.leftarms!.Name, c.rightarms!.Name));
        // Works in both directions: a frock row must have the standing sprite here, and the other
        // rows must not.
        Assert.Equal(frockFold, c.myFoldingFrog == standing);
        AssertNoErrors();
    }

    [Fact]
    public void A_stored_name_that_is_not_in_the_catalogue_changes_no_outfit_and_keeps_the_character_in_the_panel()
    {
        var who = Dressed("Male", inPanel: true);
        var c = who.Character;
        var shirt = c.shirt.Sprite;
        c.shirt.Object.SetActive(false);
        World.Store.SetString("Fixture,someone_shirt", "king9");
        c.shirt.Object.SetActive(true);
        Advance(0.2f);

        Assert.Same(shirt, c.shirt.Sprite);
        Assert.True(c.inPanel);
        Assert.Null(_catalogue.temp);
    }

    private TestCharacter Dressed(string tag, bool inPanel = false)
    {
        TestCharacter who = null!;
        Use(DragRoom.Run(r =>
        {
            who = r.Character("someone", tag, new Vector2(0f, -190f), inPanel);
            who.Character.shirt.Object.Name = "someone_shirt";
            _catalogue = r.World.Create<SpriteSaver_dress>("Outfits", r.Room);
            _catalogue.AllSprites = [.. Names.Select(n => new Sprite(n, 280f, 500f))];
            // The index is part of the name, so an expected "sit22" proves that slot 22 was
            // chosen. The arms follow the same scheme, and "arm12" in a row stands for larm12 and
            // rarm12.
            for (var i = 0; i < SpriteSaver_dress.SittingCount; i++)
                _catalogue.Allsittingsprites[i] = new Sprite($"sit{i}", 280f, 500f);
            for (var i = 0; i < SpriteSaver_dress.ArmCount; i++)
                (_catalogue.leftarm[i], _catalogue.rightarm[i]) = (new Sprite($"larm{i}", 1f, 1f), new Sprite($"rarm{i}", 1f, 1f));
            who.Character.shirt.Object.AddComponent<SaveState_dress>().character = who.Root;
        }));
        return who;
    }
}
