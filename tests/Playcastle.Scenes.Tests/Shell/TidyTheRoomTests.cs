/*
 * Plays through tidying a room from the menu's parent area and checks both the saved keys and the
 * room as it looks afterwards. The tests fill an in-memory store, either by writing keys directly
 * or by playing in the room, then go to the menu, where the parent area is opened. The tidy button
 * first raises the grown-up check, and only a right answer brings up the panel with one Tidy
 * button per room index. After a tidy the room is loaded again, because its objects are then built
 * from what is left in the store.
 */
using System.Globalization;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Services;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Shell;

public sealed class TidyTheRoomTests : ShellScenesTest
{
    [Fact]
    public void A_grown_up_tidies_the_wardrobe_from_the_parent_area_and_it_is_back_as_built_while_other_rooms_keep_theirs()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // The wardrobe is scene 6 and its state sits under two kinds of key: those led by the
        // room's name and numbered ones such as savebool600. Both kinds must go. The bedchamber
        // entry and savebool700 are the controls that must survive.
        store.SetString("Royal Wardrobe,male1_shirt", "king2");
        store.SetFloat("savebool600", 1f);
        store.SetFloat("p_x600", 123f);
        store.SetInt("Royal Wardrobe,king2_garment,worn", 1);
        store.SetInt("Royal Wardrobe,fallen clothes", 1);
        store.SetString("Royal Wardrobe,fallen clothes 0", "MaleShirt|male1_shirt|male1_shirt|male1_pant_sit|male1_pant_sit|male1_shirt_fold|0|0.5|0.5|-700|-375|-1|ItemParent");
        store.SetString("King's Bedchamber,male1_shirt", "king3");
        store.SetFloat("savebool700", 1f);
        var toasts = new FakeToasts();
        // Starts on the menu, with toasts that record their texts so that the message can be
        // checked later.
        Load(Catalog.Build(), 1, new WorldOptions { Store = store, Services = new GameServices { Toasts = toasts } });
        Advance(0.5f);

        Step("close the data-protection note and open the parent area", OpenParentArea);
        Step("tap tidy the room", () => TapButton("TidyButton"));
        // The panel must not appear before the check is answered; the tap on the tidy button has
        // only opened the check.
        Assert.Null(World.Find("TidyPanel"));
        var gate = ParentalGate.instance!;
        Assert.True(gate.IsOpen);
        Step("answer the grown-up check", () =>
        {
            // Taps one key per digit, so an expected answer of 347 would press Key3, Key4 and
            // Key7.
            foreach (var digit in gate.expected.ToString(CultureInfo.InvariantCulture))
                TapButton($"Key{digit}");
        });
        Assert.NotNull(World.Find("TidyPanel"));
        Step("choose the wardrobe", () => TapButton("Tidy6"));

        Assert.Null(World.Find("TidyPanel"));
        // One key of each kind is checked, since clearing by name alone would leave the numbered
        // ones behind.
        Assert.False(store.HasKey("Royal Wardrobe,male1_shirt"));
        Assert.False(store.HasKey("savebool600"));
        Assert.False(store.HasKey("p_x600"));
        Assert.False(store.HasKey("Royal Wardrobe,fallen clothes 0"));
        Assert.Equal("king3", store.GetString("King's Bedchamber,male1_shirt"));
        Assert.True(store.HasKey("savebool700"));
        Assert.Contains(Game.Save.RoomTidy.TidiedText, toasts.Shown);

        Step("visit the wardrobe", () => World.Scenes.Load(6));
        Advance(0.5f);
        // The store had king2 for this shirt, so the built sprite shows that the saved choice no
        // longer reaches the scene.
        Assert.Equal("male1_shirt", World.Find("male1")!.GetComponent<TovelleCharacters>()!.shirt.Sprite!.Name);
        // The garment was stored as worn and one piece of clothing as fallen. It has to be found
        // again, and no garment may count as fallen off.
        Assert.NotNull(World.Find("king2_garment"));
        Assert.DoesNotContain(World.FindObjectsOfType<Game.DressEat.PlayerDress>(), g => g.fellOff);
        AssertNoErrors();
    }

    [Fact]
    public void Tidying_the_castle_hall_puts_its_drawer_lamp_and_portrait_back_as_built()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        Load(Catalog.Build(), 3, new WorldOptions { Store = store });
        Advance(0.5f);
        Step("open a drawer, light the lamp and tap the king's portrait", () =>
        {
            Tap("DrawerButton1");
            Tap("FloorLamp");
            Tap("PortraitKing");
        });
        Advance(1.2f);
        Step("go to the menu", () => World.Scenes.Load(1));
        Advance(0.5f);
        // Shows that the taps really were saved. Without this the later check for missing keys
        // could pass on a room that never stored anything.
        Assert.Equal("hall_drawer_open", store.GetString("Castle Hall,Drawer1"));
        Assert.Equal("hall_portrait_king2", store.GetString("Castle Hall,PortraitKing"));

        Step("open the parent area and tidy the hall behind the grown-up check", () =>
        {
            // The order is fixed: the parent tray holds the tidy button, that button opens the
            // check, and the room buttons can be tapped only once the check is passed.
            OpenParentArea();
            TapButton("TidyButton");
            PassGrownUpCheck();
            TapButton("Tidy3");
        });
        // The comma ends the room name in the prefix, so a room whose name merely begins the same
        // way would not match.
        Assert.DoesNotContain(store.Keys, k => k.StartsWith("Castle Hall,", StringComparison.Ordinal));

        Step("visit the hall", () => World.Scenes.Load(3));
        Advance(0.5f);
        // As built, neither the open drawer nor the lamp's light can be found, so null is the
        // untouched state here.
        Assert.Null(World.Find("Drawer1"));
        Assert.Null(World.Find("LampLight"));
        Assert.Equal("hall_portrait_king1", World.Find("PortraitKing")!.GetComponent<Image>()!.Sprite!.Name);
        AssertNoErrors();
    }

    [Fact]
    public void Tidying_the_seaside_puts_its_toys_tray_toy_box_and_panel_characters_back_as_built()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // Done before the load, so the scenes find the room already unlocked in the store.
        RoomUnlocks.Open(store, RoomUnlocks.Balcony);
        Load(Catalog.Build(), 14, new WorldOptions { Store = store });
        Advance(0.5f);
        var bunny = World.Find("Bunny1")!;
        // Read before the drag, as this is the place the bunny must return to. A number is kept
        // because the object itself does not outlast the scene change.
        var builtX = bunny.Transform.LocalPosition.X;
        // The steps depend on each other. Each drag is released and given time to settle, and the
        // character bar gets 1.2 to open before the family is tapped, which in turn must come
        // before boy3 can be picked up. The boy's target is worked out from where the bunny lies
        // after its own move.
        Step("carry the bunny along the lawn, bake a biscuit, open the toy box, bring a boy in", () =>
        {
            Press("Bunny1");
            DragTo(new Vector2(bunny.Transform.Position.X - 1.5f, bunny.Transform.Position.Y + 0.5f), 0.5f);
            Release();
            Advance(1f);
            Tap("BalconyBiscuit1");
            Tap("BoxClosed");
            Tap("CharacterBarButton");
            Advance(1.2f);
            Tap("Family_boy");
            Advance(1f);
            Press("boy3");
            DragTo(new Vector2(bunny.Transform.Position.X + 1f, bunny.Transform.Position.Y + 1f), 0.5f);
            Release();
            Advance(1f);
        });
        Step("go to the menu", () => World.Scenes.Load(1));
        Advance(0.5f);
        Assert.Equal("kitchen_cookie_round", store.GetString("Seaside,BalconyBiscuit1"));
        Assert.Equal("", store.GetString("Seaside,BoxClosed"));
        // The moved toys are saved under numbered keys that start with the room's index, 14, so
        // the tidy has to clear these besides the "Seaside," ones.
        Assert.Contains(store.Keys, k => k.StartsWith("savebool14", StringComparison.Ordinal));

        Step("open the parent area and tidy the seaside behind the grown-up check", () =>
        {
            OpenParentArea();
            TapButton("TidyButton");
            PassGrownUpCheck();
            TapButton("Tidy14");
        });
        Assert.DoesNotContain(store.Keys, k => k.StartsWith("Seaside,", StringComparison.Ordinal) || k.StartsWith("savebool14", StringComparison.Ordinal));

        Step("visit the seaside", () => World.Scenes.Load(14));
        Advance(0.5f);
        // Looks the bunny up afresh in the rebuilt scene and compares to one decimal place, far
        // finer than the 1.5 it was dragged.
        Assert.Equal(builtX, World.Find("Bunny1")!.Transform.LocalPosition.X, 1);
        var cell = World.Find("BalconyBiscuit1")!;
        Assert.Equal("kitchen_dough_round", cell.GetComponent<Image>()!.Sprite!.Name);
        // The dough is back and its button works, so the biscuit can be baked again.
        Assert.True(cell.GetComponent<Button>()!.Enabled);
        Assert.NotNull(World.Find("BoxClosed"));
        Assert.Null(World.Find("BoxOpen"));
        Assert.All(World.FindObjectsOfType<TovelleCharacters>(), c => Assert.True(c.inPanel));
        AssertNoErrors();
    }

    [Fact]
    public void A_wrong_answer_to_the_grown_up_check_tidies_nothing()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        store.SetString("Royal Wardrobe,male1_shirt", "king2");
        Load(Catalog.Build(), 1, new WorldOptions { Store = store });
        Advance(0.5f);
        OpenParentArea();
        TapButton("TidyButton");
        var gate = ParentalGate.instance!;
        // Makes an answer that differs from the expected one and has three digits, as the
        // remainder plus 100 lies between 100 and 999. An expected 347 gives 447, and 950 gives 50
        // + 100 = 150.
        var wrong = (gate.expected % 900) + 100 == gate.expected ? gate.expected + 1 : (gate.expected % 900) + 100;
        foreach (var digit in wrong.ToString(CultureInfo.InvariantCulture))
            TapButton($"Key{digit}");

        // A wrong answer must neither open the panel nor touch the store.
        Assert.Null(World.Find("TidyPanel"));
        Assert.Equal("king2", store.GetString("Royal Wardrobe,male1_shirt"));
    }

    /// <summary>
    /// Needs the menu to be the active scene. Unlike OpenParentSettings in the base class it stops
    /// at the tray, so the caller chooses the button and answers the check itself.
    /// </summary>
    private void OpenParentArea()
    {
        // The note is not there on each visit, and TapButton throws when it finds no such button,
        // so its presence is tested first.
        if (World.Find("OkButton") is not null)
            TapButton("OkButton");
        TapButton("ParentButton");
    }
}
