/*
 * Builds the scene that bed and mat tests share, and hands it out through Run, which returns the
 * runner and the room together. The constructor creates the furniture first, wires the board's
 * fields to it, and then adds the loose babies and mats under their own parent. Place makes a
 * fixed box with an image, and Loose turns such a box into something the drag controller can
 * carry. Run then ticks once and switches gravity off, so a test that needs falling must turn it
 * on again for its own body.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

/// <summary>
/// A small nursery: a floor, the bed board with two beds, three mat spots (transparent until their mat
/// is laid out) with blankets and sleeping heads, the ten babies and the three rolled mats, and the drag
/// controller that carries them. Head sprites are named "head0" to "head9".
/// </summary>
internal sealed class NurseryRoom
{
    public static readonly Vector2 BedSize = new(420f, 460f);
    public static readonly Vector2 SpotSize = new(300f, 190f);
    private static readonly string[] Mats = ["Green", "Red", "Purple"];

    private NurseryRoom(World world)
    {
        // This must be set before the first call to Place, which creates its objects through the
        // property.
        World = world;
        var room = world.Create("Room");
        room.AddComponent<Canvas>();
        var controller = world.Create("Controller");
        controller.Tag = "Drag";
        Drag = controller.AddComponent<DragAndDropOrlo>();
        Place(room, "Floor", new Vector2(0f, -500f), new Vector2(4000f, 100f), "surface", trigger: false);

        Board = world.Create<BedCollider>("BedBoard", room);
        Board.Heads = [.. Enumerable.Range(0, 10).Select(i => new Sprite($"head{i}", 170f, 150f))];
        Board.Bed1 = Place(room, "Bed1", new Vector2(-700f, -50f), BedSize, "Bed");
        Board.Bed2 = Place(room, "Bed2", new Vector2(-200f, -50f), BedSize, "Bed");
        var spots = new BoxCollider[3];
        var blankets = new SceneObject[3];
        for (var n = 1; n <= 3; n++)
        {
            // The spots stand at x = 200, 520 and 840; at 300 wide they leave gaps of 20, so a mat
            // dropped on the centre of one does not reach the next spot's centre.
            var spot = Place(room, $"Lovra{n}", new Vector2(-120f + (320f * n), -380f), SpotSize, "rect").Object;
            var image = spot.GetComponent<Image>()!;
            image.Color = Color.White with { A = 0f };
            var button = spot.AddComponent<Button>();
            // The button starts disabled, so an empty spot does not answer a tap; the bound
            // handler receives the spot number n.
            button.Enabled = false;
            button.Bind(spot.AddComponent<SleepingMatCollider>(), nameof(SleepingMatCollider.SleepingMatClicked), n);
            var player = spot.AddComponent<ClipPlayer>();
            // The clip widens the mat from a fifth of its width to full width in half a second.
            player.Clip = new AnimationClip("unroll").Scale("", (0f, new Vector3(0.2f, 1f, 1f)), (0.5f, Vector3.One));
            spots[n - 1] = spot.GetComponent<BoxCollider>()!;
            blankets[n - 1] = world.Create($"Blanket{n}", spot);
            blankets[n - 1].SetActive(false);
        }

        (Board.mat1, Board.mat2, Board.mat3) = (spots[0], spots[1], spots[2]);
        (Board.Blanket, Board.Blanket2, Board.Blanket3) = (blankets[0], blankets[1], blankets[2]);
        var heads = new Image[5];
        for (var place = 1; place <= 5; place++)
        {
            // Places 1 and 2 lie on the beds and places 3 to 5 on the mat spots, so place 3 maps
            // to spots[0] and place 5 to spots[2].
            var on = place <= 2 ? (place == 1 ? Board.Bed1 : Board.Bed2).Object : spots[place - 3].Object;
            var head = world.Create($"SleepingHead{place}", on);
            heads[place - 1] = head.AddComponent<Image>();
            // The starting sprite has a name outside the board's head sprites, which lets a test
            // tell an unset head from a chosen one.
            heads[place - 1].Sprite = new Sprite("no head", 100f, 100f);
            head.AddComponent<Button>().Bind(Board, nameof(BedCollider.HeadCLicked), place);
            head.SetActive(false);
        }

        (Board.SleepingHead, Board.SleepingHead2, Board.SleepingHead3, Board.SleepingHead4, Board.SleepingHead5) =
            (heads[0], heads[1], heads[2], heads[3], heads[4]);

        // What can be carried is drawn over the furniture, so the finger finds it first.
        var items = world.Create("ItemParent", room);
        Drag.ItemParent = items;

        // Babies follow HeadOrder both in position and in Board.Characters, so an index means the
        // same baby in both. They start at x = -900 and stand 220 apart, which leaves 20 between
        // bodies 200 wide.
        foreach (var (name, i) in BedCollider.HeadOrder.Select((n, i) => (n, i)))
        {
            var baby = Loose(items, name, new Vector2(-900f + (220f * i), 290f), new Vector2(200f, 250f), "Untagged");
            baby.AddComponent<BabySleeper>();
            Board.Characters.Add(baby);
        }

        // The mats lie above the babies without overlapping them: their lower edge is 480 - 65 =
        // 415, which is also the babies' upper edge, 290 + 125.
        foreach (var (name, i) in Mats.Select((n, i) => (n, i)))
            Loose(items, name, new Vector2(-500f + (300f * i), 480f), new Vector2(250f, 130f), SleepingMatCollider.RollerTag);
    }

    public World World { get; }

    public DragAndDropOrlo Drag { get; }

    public BedCollider Board { get; }

    public static HeadlessRunner Run(out NurseryRoom room)
    {
        // A lambda cannot assign an out parameter, so the room is caught in a local and copied out
        // after the build.
        NurseryRoom? built = null;
        var runner = HeadlessRunner.Build(w => built = new NurseryRoom(w), sceneIndex: 10);
        runner.Tick();
        room = built!;

        // Babies and mats are held where they were made, above the floor, so that every test starts alike.
        foreach (var body in runner.World.FindObjectsOfType<RigidBody>())
            body.GravityScale = 0f;
        return runner;
    }

    /// <summary>
    /// Single throws when no spot or more than one has the name, so n must be 1, 2 or 3.
    /// </summary>
    public SleepingMatCollider Spot(int n) => World.FindObjectsOfType<SleepingMatCollider>().Single(s => s.Name == $"Lovra{n}");

    /// <summary>
    /// Image and collider get the same size, so what is drawn and what is touched agree. Boxes are
    /// triggers unless told otherwise, which lets carried things overlap furniture instead of being
    /// pushed away by it.
    /// </summary>
    private BoxCollider Place(SceneObject parent, string name, Vector2 at, Vector2 size, string tag, bool trigger = true)
    {
        var o = World.Create(name, parent);
        o.Tag = tag;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<Image>().Size = size;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// A loose thing is a solid box with a rigid body, placed on the dropped-item layer from the
    /// start as if it had already been let go.
    /// </summary>
    private SceneObject Loose(SceneObject parent, string name, Vector2 at, Vector2 size, string tag)
    {
        var o = Place(parent, name, at, size, tag, trigger: false).Object;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.AddComponent<RigidBody>();
        return o;
    }
}
