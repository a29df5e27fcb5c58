/*
 * Taps props in three rooms and compares what is shown before leaving with what is shown after a
 * trip to the map and after a restart. A test goes through OpenRoom, VisitTheMapAndComeBack and
 * Restart in that order, and all three rely on the one folder held by the test instance. Tests
 * with bad stored values write to that folder first and open the world themselves, so that the
 * warning can be announced before the room loads.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Core;
using Playcastle.Game.Rooms;
using Playcastle.Game.Save;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>
/// The castle hall, the museum basement and the dining hall keep the looks the child changes: a drawer left
/// open, a lamp left lit, a board left at a number are so again after a trip to the map and after a restart.
/// </summary>
public sealed class KeptChambersTests : GameTest, IDisposable
{
    private const int Map = 2;

    /// <summary>
    /// xUnit makes one instance per test case, so each case has its own folder and sees nothing
    /// that another case saved.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Hides the base method, and naming IDisposable again on the class makes a call through the
    /// interface arrive here. The base goes first, so the game has ended before its folder is
    /// removed.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The last value is the state after one tap. Candle3 is the case that starts lit and is put
    /// out, which shows that a hidden picture is kept as well as a shown one.
    /// </summary>
    [Theory]
    [InlineData("Castle Hall", "DrawerButton2", "Drawer2", true)]
    [InlineData("Castle Hall", "FloorLamp", "LampLight", true)]
    [InlineData("Castle Hall", "GardenDoorClosed", "GardenDoorOpen", true)]
    [InlineData("Castle Hall", "CupboardGlass", "CupboardOpen", true)]
    [InlineData("basemenr_meuseum", "Candle3", "CandleFlame3", false)]
    [InlineData("basemenr_meuseum", "CrystalLamp2", "CrystalLight2", true)]
    [InlineData("basemenr_meuseum", "Dragon", "DragonFire", true)]
    [InlineData("basemenr_meuseum", "SkeletonShut", "SkeletonLeft", true)]
    [InlineData("Dining Hall", "DiningLamp1", "DiningLight1", true)]
    [InlineData("Dining Hall", "FirePlace", "Fires", true)]
    [InlineData("Dining Hall", "DresserDrawer2", "DresserOpen2", true)]
    public void A_picture_a_tap_shows_or_hides_stays_so_after_the_map_and_a_restart(string scene, string prop, string picture, bool shownAfterTap)
    {
        OpenRoom(scene);
        Assert.Equal(!shownAfterTap, Named(picture).ActiveSelf);
        ScrollToShow(prop);
        Step($"tap {prop}", () => Tap(prop));
        Assert.Equal(shownAfterTap, Named(picture).ActiveSelf);
        // Records all the room's kept pictures, not just the tapped one, so a neighbour that
        // changes on reload also fails the test.
        var left = ShownPictures();

        VisitTheMapAndComeBack(scene);
        Assert.Equal(left, ShownPictures());

        Restart(scene);
        Assert.Equal(left, ShownPictures());
        AssertNoErrors();
    }

    /// <summary>
    /// The tap after the restart must continue from the kept picture: Numbers left at 3 goes on to
    /// 4, where a forgotten count would begin again. The queen's portrait ends on the same picture
    /// after a further tap, so its last two values are equal.
    /// </summary>
    [Theory]
    [InlineData("basemenr_meuseum", "Numbers", 3, "basement_number3", "basement_number4")]
    [InlineData("basemenr_meuseum", "Letters", 2, "basement_letter_b", "basement_letter_c")]
    [InlineData("Castle Hall", "PortraitQueen", 1, "hall_portrait_queen2", "hall_portrait_queen2")]
    public void A_picture_a_tap_changes_stays_after_the_map_and_a_restart_and_goes_on_from_there(string scene, string prop, int taps, string left, string next)
    {
        OpenRoom(scene);
        ScrollToShow(prop);
        for (var i = 0; i < taps; i++)
            TapAndSettle(prop);
        Assert.Equal(left, SpriteOf(prop));

        VisitTheMapAndComeBack(scene);
        Assert.Equal(left, SpriteOf(prop));

        Restart(scene);
        Assert.Equal(left, SpriteOf(prop));
        ScrollToShow(prop);
        TapAndSettle(prop);
        Assert.Equal(next, SpriteOf(prop));
        AssertNoErrors();
    }

    [Fact]
    public void The_hall_left_with_its_cupboard_open_and_its_lamp_lit_opens_so_the_cup_can_be_taken_and_the_room_counts_as_lit()
    {
        OpenRoom("Castle Hall");
        ScrollToShow("CupboardGlass");
        Step("open the cupboard and light the lamp", () =>
        {
            Tap("CupboardGlass");
            Tap("FloorLamp");
        });

        VisitTheMapAndComeBack("Castle Hall");
        Restart("Castle Hall");
        // Nobody touched the lamp since the restart, so lights_on must have followed from the
        // restored picture.
        Assert.True(drawing_room.instance!.lights_on);
        ScrollToShow("Teacup");
        var cup = World.Find("Teacup")!;
        var from = cup.Transform.Position;
        Step("take the cup off its shelf", () =>
        {
            Press("Teacup");
            // Moves two world units down. The cup must still be the dragged object before the
            // release, which fails if the restored cupboard only looks open and still blocks it.
            DragTo(new Vector2(from.X, from.Y - 2f), 0.4f);
        });
        Assert.Same(cup, DragAndDropOrlo.Instance!.draggedObject);
        Release();
        AssertNoErrors();
    }

    [Theory]
    [InlineData("Castle Hall", "Drawer1", "int", "holds a Int where a String belongs")]
    [InlineData("Castle Hall", "LampLight", "hall_lamp_glow", "names the picture 'hall_lamp_glow'")]
    [InlineData("basemenr_meuseum", "Numbers", "float", "holds a Float where a String belongs")]
    public void A_kept_look_of_the_wrong_type_or_an_unknown_picture_logs_one_line_and_the_room_opens_as_built(string scene, string picture, string stored, string warning)
    {
        // The using block ends before the world is made, and ending it saves the store. Otherwise
        // the game would open the folder without the bad value.
        using (var store = new StoreInFolder(_folder.Path))
        {
            var key = $"{scene},{picture}";
            // The words int and float choose the type to store; any other text is stored as it
            // stands, here the name of an unknown picture.
            if (stored == "int")
                store.Store.SetInt(key, 1);
            else if (stored == "float")
                store.Store.SetFloat(key, 1f);
            else
                store.Store.SetString(key, stored);
        }

        Use(HeadlessRunner.NewWorld(new WorldOptions { StoreFolder = _folder.Path, Catalog = Catalog.Build() }));
        ExpectWarning(warning);
        Step($"open {scene}", () => World.Scenes.LoadNow(scene));
        Advance(0.5f);

        Assert.Single(World.Log.Warnings, w => w.Message.StartsWith("saved room:", StringComparison.Ordinal));
        // Numbers keeps which picture it shows, so its first sprite is expected. The other two
        // keep whether they are shown, and both are built hidden.
        if (picture == "Numbers")
            Assert.Equal("basement_number1", SpriteOf(picture));
        else
            Assert.False(Named(picture).ActiveSelf);
        AssertNoErrors();
    }

    private void OpenRoom(string scene)
    {
        // The unlock is written and saved before Load, so the world finds it on opening the
        // folder. Restart need not repeat it, as the folder stays the same.
        using (var store = new StoreInFolder(_folder.Path))
            RoomUnlocks.Open(store.Store, RoomUnlocks.ServantRoom);
        Load(Catalog.Build(), scene, new WorldOptions { StoreFolder = _folder.Path });
        Advance(0.5f);
    }

    private void VisitTheMapAndComeBack(string scene)
    {
        Step("go to the map and come back", () =>
        {
            World.Scenes.Load(Map);
            Advance(0.5f);
            World.Scenes.Load(scene);
        });
        Advance(0.5f);
    }

    private void Restart(string scene)
    {
        // Nothing is saved by hand here, so the look must have reached the folder by the time the
        // new world reads it.
        Step("close the game and start it again", () => Load(Catalog.Build(), scene, new WorldOptions { StoreFolder = _folder.Path }));
        Advance(0.5f);
    }

    private void TapAndSettle(string prop)
    {
        // Low on the picture, clear of a star that may rest over its top.
        Step($"tap {prop}", () =>
        {
            var corners = new Vector2[4];
            Named(prop).GetComponent<Image>()!.GetWorldCorners(corners);
            // Goes 30 percent along the diagonal from one corner to the opposite one: for corners
            // (0, 0) and (10, 20) the press lands at (3, 6).
            Press(corners[0] + ((corners[2] - corners[0]) * 0.3f));
            Release();
        });

        // A portrait plays its frames there and back before it takes the next tap.
        Advance(1.2f);
    }

    /// <summary>
    /// Keyed by name, so two kept pictures with the same name in one room would throw here instead
    /// of hiding one another.
    /// </summary>
    private Dictionary<string, bool> ShownPictures() =>
        World.FindObjectOfType<KeptShownPictures>()!.pictures.ToDictionary(p => p!.Name, p => p!.ActiveSelf);

    private string SpriteOf(string name) => Named(name).GetComponent<Image>()!.Sprite!.Name;

    // Finds shown and hidden pictures alike.
    private SceneObject Named(string name) =>
        World.FindObjectsOfType<Image>(includeHidden: true).Select(i => i.Object).Single(o => o.Name == name && !o.IsDestroyed);

    /// <summary>Slides the room so that the named object is in the middle of the screen.</summary>
    private void ScrollToShow(string name)
    {
        var view = World.Find("Scroll")!.GetComponent<ScrollView>()!;
        var at = Named(name).Transform.Position;
        // The place is measured inside the content, so the result does not depend on how far the
        // room is already scrolled.
        var x = view.Content!.InverseTransformPoint(new Vector2(at.X, at.Y)).X;
        var range = view.ContentWidth - view.ViewportSize.X;
        // Local x counts from the content's middle, hence the added half width. With content 3000
        // wide and a view of 1000, the range is 2000: x 0 gives 0.5, and x 1400 gives 1.2, which
        // is clamped to 1, so a prop near an edge is shown off centre. Content no wider than the
        // view gives 0 and avoids dividing by zero.
        view.NormalizedPosition = range <= 0f ? 0f : Math.Clamp((x - (view.ViewportSize.X / 2f) + (view.ContentWidth / 2f)) / range, 0f, 1f);
        Frames(2);
    }

    /// <summary>The store file of the folder, opened before the game starts and saved when done.</summary>
    private sealed class StoreInFolder(string folder) : IDisposable
    {
        public PersistentStore Store { get; } = PersistentStore.Open(new Log(() => 0), folder);

        /// <summary>
        /// Saving happens here and nowhere else in this class, so values set without disposing of
        /// it would not be written by it.
        /// </summary>
        public void Dispose() => Store.Save();
    }
}
