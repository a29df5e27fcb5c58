/*
 * Plays changes of clothes through the pointer and checks what the rooms keep of them. A garment
 * is carried onto a character, the game is given time to settle, and the clothes that fell off are
 * noted. The room is then left for scene 2 and reloaded, or opened in a second load over the same
 * store folder, and compared with the notes. Objects found before a reload belong to the old room,
 * so the tests look them up again afterwards. One test instead writes the stored entries by hand,
 * to see how unreadable ones are treated.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Storage;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.DressEat;
using Playcastle.Testing;

namespace Playcastle.Scenes.Tests.Rooms;

/// <summary>What the rooms keep of changing clothes: the clothes that fell off, and the garments put on.</summary>
public sealed class KeptClothesTests : GameTest
{
    private const float KingsBedchamberWidth = Playcastle.Scenes.Rooms.KingsBedchamber.RoomWidth;

    /// <summary>
    /// A row gives the scene number, the garment to carry, the character who gets it and the outfit
    /// name expected on that character afterwards.
    /// </summary>
    public static TheoryData<int, string, string, string> Changes => new()
    {
        { 6, "king2_garment", "male1", "king2" },
        { 7, "queen4_garment", "female1", "queen4" },
        { 9, "child3_garment", "girl1", "child3" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Clothes_that_fell_off_lie_where_they_were_and_the_garment_put_on_lies_nowhere_after_leaving_and_after_a_restart(
        int scene, string garment, string character, string outfit)
    {
        // A fresh Guid gives a run its own folder, so saves left by another run can't be read
        // here.
        var folder = Path.Combine(Path.GetTempPath(), "pc-clothes-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), scene, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            Step($"carry {garment} onto {character}", () => Carry(garment, character));
            Advance(1.5f);
            Assert.Equal(outfit, Wearer(character).normalShirts!.Name);
            var fallen = Fallen();
            // Two empty lists would also compare as equal in AssertKept, so something must have
            // fallen before the comparison means anything.
            Assert.NotEmpty(fallen);

            Step("go to the map and come back", () =>
            {
                World.Scenes.Load(2);
                Advance(0.5f);
                World.Scenes.Load(scene);
            });
            Advance(0.5f);
            AssertKept(garment, character, outfit, fallen);

            // The second load shares only the folder with the first, so clothes found now must
            // have been read back from it.
            Load(Catalog.Build(), scene, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            AssertKept(garment, character, outfit, fallen);
            AssertNoErrors();
        }
        finally
        {
            // Being in the finally block, this removes the folder also when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_prince_s_shirt_and_trousers_stay_a_pair_and_the_half_hung_on_the_dummy_hangs_there_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pc-clothes-" + Guid.NewGuid().ToString("N"));
        try
        {
            Load(Catalog.Build(), 7, new WorldOptions { StoreFolder = folder });
            Advance(0.5f);
            var room = World.Find("Room")!.Transform;
            Step("carry the prince's pyjamas against the right edge until the room reaches its end", () =>
            {
                Runner.Press("child4_garment");
                // The finger isn't released here. It holds the garment 60 units from the right
                // edge of a canvas 1920 wide, and the next step goes on with the same drag.
                Runner.DragToCanvas(new Vector2(900f, -100f), 0.5f);
            });
            // A centred room can shift by half of what exceeds the screen: a room 3000 wide would
            // stop at -540. The comparison is exact, so the room must stop on that value and not
            // merely near it.
            Until("the room reaches its end", () => room.LocalPosition.X == -(KingsBedchamberWidth - 1920f) / 2f, 4f);
            Step("and onto the prince", () =>
            {
                // Read only now, because the boy moves with the room while it scrolls and an
                // earlier position would miss him.
                var boy = World.Find("boy1")!.Transform.Position;
                Runner.DragTo(new Vector2(boy.X, boy.Y), 0.3f);
                Runner.Frames(3);
                Runner.Release();
            });
            Advance(1.5f);
            Assert.Equal(2, World.FindObjectsOfType<PlayerDress>().Count(g => g.fellOff));

            // His shirt and trousers fell in a heap at the dummy's feet: the finger takes the one on top.
            SceneObject hung = null!;
            Step("hang one of them on the dummy", () =>
            {
                var heap = World.FindObjectsOfType<PlayerDress>().First(g => g.fellOff).Transform.Position;
                Runner.Press(new Vector2(heap.X, heap.Y));
                // The two garments overlap, so the test asks the game which one the finger took,
                // while it is still held.
                hung = Playcastle.Game.Core.DragAndDropOrlo.Instance!.draggedObject!;
                var form = World.Find("DummyBody")!.Transform.Position;
                Runner.DragTo(new Vector2(form.X, form.Y), 0.5f);
                Runner.Release();
            });
            Advance(0.5f);
            Assert.Equal("DummyBody", hung.Transform.Parent!.Object.Name);
            // The object itself won't outlive the reload, so its sprite name is kept to recognise
            // the garment in the rebuilt room.
            var look = hung.GetComponent<PlayerDress>()!.newWearSimple!.Name;

            Step("go to the map and come back", () =>
            {
                World.Scenes.Load(2);
                Advance(0.5f);
                World.Scenes.Load(7);
            });
            Advance(0.5f);

            var kept = World.FindObjectsOfType<PlayerDress>().Where(g => g.fellOff).ToList();
            Assert.Equal(2, kept.Count);
            var onDummy = kept.Single(g => g.newWearSimple!.Name == look);
            var other = kept.Single(g => g != onDummy);
            // The pair must be linked both ways and to the new objects; a link restored on one
            // side only fails one of these two checks.
            Assert.Same(other.Object, onDummy.mySibling);
            Assert.Same(onDummy.Object, other.mySibling);
            var dummy = World.FindObjectOfType<DummyClothsColiderController>()!;
            Assert.Same(dummy.Transform, onDummy.Transform.Parent);
            Assert.True(dummy.hasDress);
            Assert.Equal(Vector3.Zero, onDummy.Transform.LocalPosition);
            // The same kind of garment has two pictures: the worn one while it hangs on the dummy,
            // and the folded one while it lies loose under ItemParent.
            Assert.Equal(onDummy.newWearSimple, onDummy.GetComponent<Image>()!.Sprite);
            Assert.Equal("ItemParent", other.Transform.Parent!.Object.Name);
            Assert.Equal(other.newDressFolding, other.GetComponent<Image>()!.Sprite);
            AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Kept_clothes_that_do_not_read_are_left_out_with_a_line_each_and_the_room_plays_on()
    {
        var store = PersistentStore.InMemory(new Log(() => 0));
        // The count announces entries 0 to 2. Entry 0 has the same thirteen fields as entry 2 but
        // names a picture that doesn't exist, entry 1 is a number where text belongs, and only
        // entry 2 can be restored.
        store.SetInt("King's Bedchamber,fallen clothes", 3);
        store.SetString("King's Bedchamber,fallen clothes 0", "MaleShirt|no_such_picture|||||0|0.5|0.5|0|-375|-1|ItemParent");
        store.SetInt("King's Bedchamber,fallen clothes 1", 7);
        store.SetString("King's Bedchamber,fallen clothes 2", "MaleShirt|male1_shirt|male1_shirt|male1_pant_sit|male1_pant_sit|male1_shirt_fold|0|0.5|0.5|300|-375|-1|ItemParent");
        Use(HeadlessRunner.NewWorld(new WorldOptions { Store = store, Catalog = Catalog.Build() }));
        ExpectWarning("'King's Bedchamber,fallen clothes 0'");
        ExpectWarning("'King's Bedchamber,fallen clothes 1'");
        Step("open the bedchamber", () => World.Scenes.LoadNow(7));
        Advance(0.5f);

        var fallen = Assert.Single(World.FindObjectsOfType<PlayerDress>(), g => g.fellOff);
        Assert.Equal("male1_shirt_fold", fallen.GetComponent<Image>()!.Sprite!.Name);
        Step("carry the kept shirt onto the king", () => Carry(fallen.Object, World.Find("male1")!));
        Advance(1f);
        Assert.True(fallen.Object.IsDestroyed, "worn again, the kept shirt is gone from the room");
        AssertNoErrors();
    }

    /// <summary>
    /// The worn garment must not also lie in the room, and the fallen ones must match by look and
    /// by x to one decimal. Height is not compared. The looks are compared first, which also proves
    /// equal counts before the loop indexes both lists.
    /// </summary>
    private void AssertKept(string garment, string character, string outfit, List<(string Look, float X)> fallen)
    {
        Assert.Equal(outfit, Wearer(character).normalShirts!.Name);
        Assert.Null(World.Find(garment));
        var now = Fallen();
        Assert.Equal(fallen.Select(f => f.Look), now.Select(f => f.Look));
        for (var i = 0; i < fallen.Count; i++)
            Assert.Equal(fallen[i].X, now[i].X, 1);
    }

    /// <summary>
    /// Sorted by sprite name, because the rebuilt room need not list its garments in the earlier
    /// order.
    /// </summary>
    private List<(string Look, float X)> Fallen() =>
        [.. World.FindObjectsOfType<PlayerDress>().Where(g => g.fellOff)
            .Select(g => (g.GetComponent<Image>()!.Sprite!.Name, g.Transform.LocalPosition.X)).OrderBy(f => f.Item1, StringComparer.Ordinal)];

    private TovelleCharacters Wearer(string name) => World.Find(name)!.GetComponent<TovelleCharacters>()!;

    private void Carry(string thing, string onto) => Carry(World.Find(thing)!, World.Find(onto)!);

    /// <summary>
    /// Both positions are taken before the press, so the drag ends where the target stood at that
    /// moment. The finger then stays for three frames before letting go.
    /// </summary>
    private void Carry(SceneObject thing, SceneObject onto)
    {
        var from = thing.Transform.Position;
        var to = onto.Transform.Position;
        Runner.Press(new Vector2(from.X, from.Y));
        Runner.DragTo(new Vector2(to.X, to.Y), 0.5f);
        Runner.Frames(3);
        Runner.Release();
    }
}
