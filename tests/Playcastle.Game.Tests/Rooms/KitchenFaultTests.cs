/*
 * Taps buttons in kitchens that lack pictures, a matching carpet or oven doors, and checks what is
 * logged and what state remains. Two different types are tested, told apart only by case: Kitchen,
 * built by Furnish with a picture and a carpet button, and kitchen, which the oven test builds for
 * itself. Expected errors are announced before the tap that causes them.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;
using Playcastle.Game.Rooms.Cooking;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Rooms;

/// <summary>Kitchen buttons whose scene data is missing or odd: one log line, nothing half-done, the room goes on.</summary>
public sealed class KitchenFaultTests : GameTest
{
    private Kitchen _kitchen = null!;

    [Fact]
    public void A_picture_cycle_with_no_pictures_logs_once_and_keeps_its_cursor()
    {
        // Replaces the two pictures from Furnish with an empty list, so the tap has nothing to
        // cycle to.
        Furnish(k => k._pics = []);
        ExpectError("Kitchen.PicClicked");
        Step("tap the picture", () => Tap("Pic"));

        Assert.Equal(0, _kitchen._tempPicIndex);
        Assert.Single(World.Log.Errors);
    }

    [Fact]
    public void A_carpet_button_bound_to_no_carpet_only_clicks()
    {
        // Furnish binds the button with 1 by default; 3 is a number for which the tap must change
        // neither the sprite nor either cursor.
        Furnish(_ => { }, carpetArgument: 3);
        Step("tap the carpet button", () => Tap("Carpet"));

        Assert.Equal("carpet_a", World.Find("Carpet")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal((0, 0), (_kitchen._tempCarpetIndex, _kitchen._tempCarpetIndex2));
        AssertNoErrors();
    }

    [Fact]
    public void An_oven_without_its_doors_logs_once_and_a_wrongly_stored_first_time_flag_is_taken_as_never()
    {
        kitchen? oven = null;
        Use(DragRoom.Run(r =>
        {
            // Text is stored where a whole number is read, and the later GetInt gives 0, the same
            // as for a flag never set.
            r.World.Store.SetString(kitchen.FirstTimeKey, "yes");
            oven = r.World.Create<kitchen>("kitchen", r.Room);
            var door = r.Solid("OvenDoor", Vector2.Zero, new Vector2(200f, 200f));
            door.AddComponent<Button>().Bind(oven, nameof(kitchen.OvenBtnController));
        }, sceneIndex: 4));
        ExpectError("kitchen.OvenBtnController");
        Step("tap the oven door", () => Tap("OvenDoor"));

        Assert.Single(World.Log.Errors);
        Assert.Equal(0, World.Store.GetInt(kitchen.FirstTimeKey));
        // The static Current still points at this oven after the failed press.
        Assert.Same(oven, kitchen.Current);
    }

    /// <summary>
    /// Runs setUp last, so a test can overwrite anything furnished before it. The argument is
    /// passed to CarpetClicked on each tap of the carpet.
    /// </summary>
    private void Furnish(Action<Kitchen> setUp, int carpetArgument = 1)
    {
        Use(DragRoom.Run(r =>
        {
            _kitchen = r.World.Create<Kitchen>("Kitchen", r.Room);
            var pic = r.Solid("Pic", new Vector2(-300f, 0f), new Vector2(150f, 150f));
            pic.AddComponent<Button>().Bind(_kitchen, nameof(Kitchen.PicClicked));
            _kitchen.Pic = pic.GetComponent<Image>();
            _kitchen._pics = [new Sprite("pic_a", 150f, 150f), new Sprite("pic_b", 150f, 150f)];
            var carpet = r.Solid("Carpet", new Vector2(300f, 0f), new Vector2(200f, 100f));
            carpet.GetComponent<Image>()!.Sprite = new Sprite("carpet_a", 200f, 100f);
            carpet.AddComponent<Button>().Bind(_kitchen, nameof(Kitchen.CarpetClicked), carpetArgument);
            _kitchen.Carpet = carpet.GetComponent<Image>();
            // Holds a sprite other than the one on show, so a swap would be visible as a change of
            // name.
            _kitchen.Carpets = [new Sprite("carpet_b", 200f, 100f)];
            setUp(_kitchen);
        }, sceneIndex: 4));
    }
}
