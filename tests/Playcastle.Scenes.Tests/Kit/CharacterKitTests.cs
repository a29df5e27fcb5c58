/*
 * Checks that the character kit builds complete characters and that the cast and outfit tables
 * agree with the sprites in the default catalogue. Characters are built inside a scene builder, as
 * the kit needs a world and a parent object, and are examined once the scene is active. The table
 * tests need no world and read Cast, Outfits and the catalogue directly.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Scenes.Art;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Tests.Kit;

public sealed class CharacterKitTests
{
    /// <summary>
    /// Taken from the cast list itself, so a new member is tested without a change here.
    /// </summary>
    public static TheoryData<string> CastNames => new(Cast.Members.Select(m => m.Name));

    [Theory]
    [MemberData(nameof(CastNames))]
    public void Every_character_builds_with_its_own_sprites_and_every_part_wired(string name)
    {
        var world = new World();
        TovelleCharacters c = null!;
        world.ActivateScene(world.BuildScene("Cast", 99, w => c = CharacterKit.Build(w, w.Create("Room"), name, Vector2.Zero)));

        Assert.Empty(world.Log.Errors);
        var member = Cast.Find(name)!;
        Assert.Equal(member.Tag, c.Tag);
        Assert.Equal(member.IsFemale, c.isFemale);
        Assert.Equal($"{name}_body", c.bodymale?.Sprite?.Name);
        Assert.Equal($"{name}_body_sit", c.sittingbody?.Name);
        Assert.NotNull(c.sittingPant);
        Assert.NotNull(c.sittingFrogHolding);
        // The exclusive or fails both when a character wears nothing and when it wears a frock and
        // pants together.
        Assert.True(c.WearsFrock ^ c.WearsPant, "exactly one outfit is worn");
        if (c.WearsFrock)
            Assert.Equal($"{name}_frock", c.frog.Sprite?.Name);
        foreach (var part in new object?[] { c.shirt, c.pant, c.frog, c.eyes, c.itemPicker, c.face, c.expression_bar, c.bodycol, c.facecol, c.arm1col, c.arm2col, c.hatscol, c.maskcol, c.myFoldingDress })
            Assert.NotNull(part);
        Assert.NotNull(c.face.GetComponent<tab_expressions>()?.face5);
        Assert.NotNull(c.face.GetComponent<Button>());
        Assert.Equal("Face", c.face.Tag);

        // Child 0 carries a collider, as the panel and the wolf's bed expect.
        Assert.NotNull(c.Transform.GetChild(0).Object.GetComponent<BoxCollider>());
        // Works in both directions: the wolf must have both hood parts, and for any other name at
        // least one of them must be missing.
        Assert.Equal(name == "Wolf", c.hood is not null && c.hoodback is not null);
    }

    [Fact]
    public void An_unknown_name_builds_a_stand_in_and_says_so()
    {
        var world = new World();
        world.ActivateScene(world.BuildScene("Cast", 99, w => CharacterKit.Build(w, w.Create("Room"), "nobody", Vector2.Zero)));

        Assert.Contains(world.Log.Errors, e => e.Message.Contains("'nobody'", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_character_looks_different_from_every_other()
    {
        // Looks are compared by body sprite name, and each name must also exist in the default
        // catalogue.
        var looks = Cast.Members.Select(m => $"{m.Name}_body").ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        foreach (var look in looks)
            Assert.True(SpriteCatalog.Default.Contains(look), look);
    }

    /// <summary>
    /// A null arm index marks an outfit without one. Arm indexes run separately from seated ones:
    /// oldking5 has seat 13 but arm 8.
    /// </summary>
    [Theory]
    [InlineData("child1", 0, null)]
    [InlineData("king1", 5, 0)]
    [InlineData("oldking5", 13, 8)]
    [InlineData("frog1", 14, null)]
    [InlineData("prince4", 22, 12)]
    [InlineData("prince5", 23, null)]
    [InlineData("princess7", 30, null)]
    [InlineData("queen5", 35, null)]
    public void The_outfit_table_pairs_each_outfit_with_its_seated_and_arm_sprites(string outfit, int sitting, int? arms)
    {
        var o = Outfits.Find(outfit)!;

        Assert.Equal(sitting, o.SittingIndex);
        Assert.Equal(arms, o.ArmIndex);
        // The totals are fixed, so adding or removing an outfit, or giving one an arm index, means
        // updating these numbers.
        Assert.Equal(36, Outfits.All.Length);
        Assert.Equal(13, Outfits.All.Count(x => x.ArmIndex is not null));
    }

    [Fact]
    public void Every_outfit_sprite_exists()
    {
        // OfType drops null names, so an outfit that lacks an optional sprite such as an arm is
        // not counted as missing one.
        var missing = Outfits.All
            .SelectMany(o => new[] { o.Name, o.Sitting, o.Folded, o.LeftArm, o.RightArm })
            .OfType<string>()
            .Where(n => !SpriteCatalog.Default.Contains(n))
            .ToList();

        Assert.Empty(missing);
    }
}
