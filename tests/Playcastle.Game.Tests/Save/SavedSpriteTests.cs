/*
 * Checks that SaveState stores an image's sprite name when its object is hidden and puts the
 * sprite back shortly after it is shown. Room builds one object with an image and a SaveState, and
 * a SpriteSaver catalogue unless the test asks for none. The store key is made of the scene name
 * and the object's name, so the object's name decides both the key and whether the image is
 * resized. Names that cannot be found, are empty or have the wrong type must leave the current
 * sprite alone.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Save;

public sealed class SavedSpriteTests : GameTest
{
    private static readonly Sprite Plain = new("cup_plain", 90f, 100f);
    private static readonly Sprite Filled = new("cup_filled", 120f, 130f);
    /// <summary>
    /// Shares its name with Filled but is another object with another size, so a reference check
    /// can tell which of the two the lookup returned.
    /// </summary>
    private static readonly Sprite FilledTwin = new("cup_filled", 60f, 60f);

    private const string Key = "Fixture,Cup";

    [Fact]
    public void A_hidden_image_stores_its_sprite_and_the_next_show_puts_it_back_a_tenth_of_a_second_later()
    {
        var cup = Room(Plain, Filled, FilledTwin);
        var image = cup.GetComponent<Image>()!;
        image.Sprite = Filled;

        Step("hide the cup", () => cup.SetActive(false));
        Assert.Equal("cup_filled", World.Store.GetString(Key));

        // Changed while hidden, so that the stored sprite returning is a visible change.
        image.Sprite = Plain;
        Step("show it again", () => cup.SetActive(true));
        // After a single frame the old sprite must still be there, which shows that the restore is
        // delayed and does not happen at the moment of showing.
        Tick();
        Assert.Same(Plain, image.Sprite);
        Until("the stored sprite is back", () => image.Sprite == Filled, 0.2f);

        // The first of two sprites of one name wins, and the colour becomes opaque white.
        Assert.Same(Filled, image.Sprite);
        Assert.Equal(Color.White, image.Color);
        AssertNoErrors();
    }

    [Fact]
    public void An_image_hidden_with_no_sprite_leaves_the_older_name_which_the_next_show_brings_back()
    {
        var cup = Room(Plain, Filled);
        var image = cup.GetComponent<Image>()!;
        World.Store.SetString(Key, "cup_filled");
        // With no sprite there is no name to save, so hiding must not overwrite the older entry
        // planted above.
        image.Sprite = null;

        cup.SetActive(false);
        Assert.Equal("cup_filled", World.Store.GetString(Key));
        cup.SetActive(true);
        Advance(0.2f);
        Assert.Same(Filled, image.Sprite);
    }

    [Theory]
    [InlineData("cup_gone", true)]
    [InlineData("", true)]
    [InlineData("cup_filled", false)]
    public void A_name_not_in_the_catalogue_an_empty_name_or_no_catalogue_leaves_the_scene_look(string stored, bool withCatalogue)
    {
        // Passing null leaves the SpriteSaver out altogether. That is the third row, where the
        // name is good but there is nothing to look it up in.
        var cup = Room(withCatalogue ? [Plain, Filled] : null, "Cup");
        var image = cup.GetComponent<Image>()!;
        image.Sprite = Plain;
        cup.SetActive(false);
        // Stored after hiding, which has just saved "cup_plain" under this same key.
        World.Store.SetString(Key, stored);
        cup.SetActive(true);
        Advance(0.3f);

        Assert.Same(Plain, image.Sprite);
        AssertNoErrors();
    }

    [Fact]
    public void A_stored_sprite_name_of_the_wrong_type_is_ignored_with_one_log_line()
    {
        var cup = Room(Plain, Filled);
        var image = cup.GetComponent<Image>()!;
        image.Sprite = Plain;
        cup.SetActive(false);
        // An integer under a key that is read as text. The read must fail with one warning and not
        // with an error.
        World.Store.SetInt(Key, 7);
        ExpectWarning(Key);
        cup.SetActive(true);
        Advance(0.3f);

        Assert.Same(Plain, image.Sprite);
        Assert.Single(World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(Key, StringComparison.Ordinal));
        AssertNoErrors();
    }

    /// <summary>
    /// The rows sit on the edges of the rule: 1 and 27 are in, 28 is out, and "01" is out, so the
    /// number must be written without a leading zero.
    /// </summary>
    [Theory]
    [InlineData("holding_item1", true)]
    [InlineData("holding_item27", true)]
    [InlineData("holding_item28", false)]
    [InlineData("holding_item01", false)]
    [InlineData("Cup", false)]
    public void Only_the_27_held_item_pictures_take_their_restored_sprite_s_own_size(string name, bool resized)
    {
        var cup = Room([Plain, Filled], name);
        var image = cup.GetComponent<Image>()!;
        image.Sprite = Plain;
        // Differs from Filled's 120 by 130, so the final size shows whether the restored sprite's
        // own size was taken.
        image.Size = new Vector2(50f, 50f);
        cup.SetActive(false);
        World.Store.SetString($"Fixture,{name}", "cup_filled");
        cup.SetActive(true);
        Advance(0.2f);

        Assert.Same(Filled, image.Sprite);
        Assert.Equal(resized ? Filled.Size : new Vector2(50f, 50f), image.Size);
    }

    private SceneObject Room(params Sprite[] catalogue) => Room(catalogue, "Cup");

    /// <summary>
    /// A null catalogue creates no SpriteSaver, whereas an empty array would create one with no
    /// sprites. SaveState is added last, once the image it works on exists.
    /// </summary>
    private SceneObject Room(Sprite[]? catalogue, string name = "Cup")
    {
        SceneObject cup = null!;
        Use(DragRoom.Run(r =>
        {
            if (catalogue is not null)
                r.World.Create<SpriteSaver>("Sprites", r.Room).AllSprites = catalogue;
            cup = r.World.Create(name, r.Room);
            cup.AddComponent<Image>().Size = new Vector2(50f, 50f);
            cup.AddComponent<SaveState>();
        }));
        return cup;
    }
}
