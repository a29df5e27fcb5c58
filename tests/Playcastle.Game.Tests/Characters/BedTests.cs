/*
 * Checks that a character dropped on a bed lies down, sleeps and takes the bed, and that lifting
 * it out undoes this. Furnish builds the room, wires the beds' blankets and sleep effects into
 * each character and waits until the markers have been looked up, so it must come before any other
 * step. The tests then carry a character with the pointer, wait for it to lie down, and read the
 * bed's tag, the blankets, the effects and the face. The wolf is a special case whose sleep
 * depends on a stored task flag.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

/// <summary>Beds in a room with bed markers (scene 7): "Bed1" with its blanket and "Bed2" with a folded and a spread one.</summary>
public sealed class BedTests : GameTest
{
    private const int Bedchamber = 7;
    /// <summary>
    /// Filled by Furnish in the order of its arguments, which is why tests can pick people by
    /// index.
    /// </summary>
    private readonly List<TestCharacter> _people = [];
    private DragRoom _room = null!;
    private SceneObject _bed1 = null!;
    private SceneObject _bed2 = null!;
    private Image _kambal = null!;
    private Image _closed = null!;
    private Image _open = null!;
    private ParticleEffect _sleep1 = null!;
    private ParticleEffect _sleep2 = null!;

    [Fact]
    public void A_character_let_go_over_a_bed_lies_on_its_marker_at_half_size_asleep_under_the_blanket()
    {
        var girl = Furnish(("girl1", "Girl"))[0];

        SeatTests.CarryOnto(Runner, girl, _bed1);
        Until("she lies down", () => girl.Character.isSleeping, 1f);

        var marker = _bed1.Transform.GetChild(0);
        Assert.Same(marker, girl.Root.Transform.Parent);
        Assert.Equal(Vector3.Zero, girl.Root.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), girl.Root.Transform.LocalScale);
        // The tag marks whether a bed is free: "Bed" while it can be used, "temp" while somebody
        // lies in it.
        Assert.Equal("temp", _bed1.Tag);
        Assert.True(_kambal.Enabled);
        Assert.True(_sleep1.IsPlaying);
        Assert.True(_sleep1.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("face_sleep", girl.Character.face.GetComponent<Image>()!.Sprite?.Name);
        Assert.Null(_room.Drag.draggedObject);

        // The eyes image is the closed eyelids, so enabled means shut. Three seconds is longer
        // than an awake character's whole blink, which would have opened them again on the way.
        Advance(3f);
        Assert.True(girl.Character.eyes.Enabled);
        Assert.True(girl.Character.isSleeping);
    }

    [Fact]
    public void Bed2_spreads_its_blanket_and_plays_its_own_sleep_effect()
    {
        var boy = Furnish(("boy1", "Boy"))[0];

        SeatTests.CarryOnto(Runner, boy, _bed2);
        Until("he lies down", () => boy.Character.isSleeping, 1f);

        // Furnish starts with the folded blanket shown and the spread one hidden, so both must
        // have changed over.
        Assert.False(_closed.Enabled);
        Assert.True(_open.Enabled);
        Assert.True(_sleep2.IsPlaying);
        Assert.False(_sleep1.IsPlaying);
        Assert.Equal("temp", _bed2.Tag);
    }

    [Fact]
    public void Lifting_the_sleeper_wakes_it_and_frees_the_bed()
    {
        var girl = Furnish(("girl1", "Girl"))[0];
        SeatTests.CarryOnto(Runner, girl, _bed1);
        Until("she lies down", () => girl.Character.isSleeping, 1f);

        // The bed is 480 by 560, so this point lies inside its lower right part, well away from
        // the marker, which sits 60 above the centre.
        Step("press the bed: it is taken and cannot be picked", () => PressCanvas(DragRoom.CanvasOf(_bed1) + new Vector2(150f, -200f)));
        Frames(2);
        Assert.Null(_room.Drag.draggedObject);
        Release();

        Step("lift the sleeper out", () => Press(girl.Root.Transform.Position.AsVector2()));
        DragToCanvas(new Vector2(600f, 0f), 0.3f);
        // These checks run before Release, so they prove that the lift itself wakes the sleeper
        // and frees the bed, not the drop.
        Assert.False(girl.Character.isSleeping);
        Assert.False(girl.Character.eyes.Enabled);
        Assert.Equal("face_awake", girl.Character.face.GetComponent<Image>()!.Sprite?.Name);
        Assert.False(_kambal.Enabled, "the bed looks as it did before she lay down");
        Assert.Equal("Bed", _bed1.Tag);
        Assert.False(_sleep1.IsEmitting);
        Assert.Same(_room.Drag.ItemParent!.Transform, girl.Root.Transform.Parent);
        Release();
    }

    [Fact]
    public void A_taken_bed_stays_taken_while_others_are_carried_and_takes_nobody_else()
    {
        var people = Furnish(("girl1", "Girl"), ("boy2", "Boy"));
        var (girl, boy) = (people[0], people[1]);
        SeatTests.CarryOnto(Runner, girl, _bed1);
        Until("she lies down", () => girl.Character.isSleeping, 1f);

        SeatTests.CarryOnto(Runner, boy, _bed1);
        Advance(0.5f);

        Assert.Equal("temp", _bed1.Tag);
        Assert.False(boy.Character.isSleeping);
        Assert.Same(_bed1.Transform.GetChild(0), girl.Root.Transform.Parent);
        // One child under the marker means the girl lies there alone; the boy was not added beside
        // her.
        Assert.Equal(1, _bed1.Transform.GetChild(0).ChildCount);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_wolf_sleeps_in_bed2_only_once_its_task_is_done(int savetask5, bool sleeps)
    {
        var options = new WorldOptions();
        var wolf = Furnish(options, ("Wolf", "Male"))[0];
        // The flag goes into the store of the world that Furnish has just built, and has to be
        // there before the wolf reaches the bed.
        World.Store.SetInt("Savetask5", savetask5);

        SeatTests.CarryOnto(Runner, wolf, _bed2);
        // The wait is on the parent and not on isSleeping, because without the flag the wolf lies
        // down but stays awake.
        Until("the wolf lies in bed", () => wolf.Root.Transform.Parent == _bed2.Transform.GetChild(0), 1f);
        Advance(0.2f);

        Assert.True(_open.Enabled);
        Assert.Equal(sleeps, _sleep2.IsPlaying);
        Assert.Equal(sleeps ? "face_sleep" : "face_awake", wolf.Character.face.GetComponent<Image>()!.Sprite?.Name);
        // Lying awake, the wolf has both its own collider and that of its first child switched
        // off; asleep, it has both on.
        Assert.Equal(sleeps, wolf.Root.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(sleeps, wolf.Root.Transform.GetChild(0).Object.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_wolf_lying_awake_keeps_its_eyes_open_and_lifted_out_by_its_hat_stands_on_the_floor()
    {
        // No task flag is stored here, so the wolf lies down awake, as in the row with 0 above.
        var wolf = Furnish(("Wolf", "Male"))[0];
        SeatTests.CarryOnto(Runner, wolf, _bed2);
        Until("the wolf lies in bed", () => wolf.Root.Transform.Parent == _bed2.Transform.GetChild(0), 1f);
        Advance(2f);
        Assert.False(wolf.Character.isSleeping);
        // The check may fall in the middle of a blink. Closed eyelids are therefore accepted as
        // long as a call to OpenEyes is still waiting to run.
        Assert.True(!wolf.Character.eyes.Enabled || wolf.Character.IsInvoking(nameof(TovelleCharacters.OpenEyes)),
            "an awake wolf blinks on: closed eyelids open again");

        // The wolf's body colliders are off while it lies awake, so the hat zone is the part that
        // is pressed to lift it.
        Step("lift the wolf by its hat zone", () => Press(wolf.Hat.Transform.Position.AsVector2()));
        DragToCanvas(new Vector2(700f, 0f), 0.3f);
        Assert.Same(wolf.Root, _room.Drag.draggedObject);
        Release();
        Advance(1.5f);

        Assert.True(wolf.Root.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(wolf.Root.Transform.GetChild(0).Object.GetComponent<BoxCollider>()!.Enabled);
        // The root's position is the middle of the body, so half the scaled height is taken off to
        // find the feet. A body 400 high at scale 0.5 would have its feet 100 below the middle.
        var feet = DragRoom.CanvasOf(wolf.Root).Y - (TestCharacter.BodySize.Y * wolf.Root.Transform.LocalScale.Y / 2f);
        Assert.InRange(feet, DragRoom.FloorTop - 10f, DragRoom.FloorTop + 10f);
        Assert.Equal("Bed", _bed2.Tag);
        Assert.Equal((true, false), (_closed.Enabled, _open.Enabled));
    }

    [Fact]
    public void The_red_hood_dropped_on_the_wolf_puts_itself_on()
    {
        var wolf = Furnish(("Wolf", "Male"))[0];
        // Furnish does not set the hood layers, so the test adds them itself. They start hidden,
        // so that seeing them enabled later proves the hood was put on.
        var hood = wolf.Character.hood = Layer(wolf.Root, "hoodimage");
        var back = wolf.Character.hoodback = Layer(wolf.Root, "hoodbackimage");
        var item = _room.Item("hood_", new Vector2(500f, 200f));
        Tick();
        var lift = DragRoom.Unit(World);

        PressCanvas(new Vector2(500f, 200f));
        // The pointer stops one lift below the wolf's middle. There is no Release afterwards: the
        // hood goes on while the item is still held.
        DragToCanvas(DragRoom.CanvasOf(wolf.Root) - new Vector2(0f, lift), 0.4f);

        Assert.True(hood.Enabled);
        Assert.True(back.Enabled);
        // The loose item disappears because the two layers on the wolf now show the hood in its
        // place.
        Assert.False(item.ActiveSelf);
    }

    private static Image Layer(SceneObject root, string name)
    {
        var image = root.World.Create(name, root).AddComponent<Image>();
        image.Enabled = false;
        return image;
    }

    private List<TestCharacter> Furnish(params (string Name, string Tag)[] who) => Furnish(null, who);

    /// <summary>
    /// Builds the beds and people inside the callback, so that they are in place when the room
    /// starts, and returns the shared _people list. The effects and blankets are kept in fields
    /// because both the tests and the characters need the same objects.
    /// </summary>
    private List<TestCharacter> Furnish(WorldOptions? options, params (string Name, string Tag)[] who)
    {
        DragRoom? room = null;
        Use(DragRoom.Run(r =>
        {
            room = r;
            _bed1 = Bed(r, "Bed1", "bed_pos", new Vector2(-300f, -100f));
            _kambal = Blanket(r, _bed1, "kambal", true);
            _sleep1 = DragRoom.Effect(r.World, _bed1, "sleep1").GetComponent<ParticleEffect>()!;
            _bed2 = Bed(r, "Bed2", "bed_pos2", new Vector2(300f, -100f));
            _closed = Blanket(r, _bed2, "kambal2_close", false);
            _open = Blanket(r, _bed2, "kambal2_open", true);
            _sleep2 = DragRoom.Effect(r.World, _bed2, "sleep2").GetComponent<ParticleEffect>()!;
            // People stand 200 apart from -900 on. Bed1's left edge is at -300 - 240 = -540, so
            // two people at -900 and -700 start clear of it, while a third at -500 would already
            // stand over the bed.
            var x = -900f;
            foreach (var (name, tag) in who)
            {
                var person = r.Character(name, tag, new Vector2(x, -190f));
                _people.Add(person);
                x += 200f;
            }
        }, Bedchamber, options));
        _room = room!;
        // Each character gets the same blankets and effects, whichever bed it will use, so the
        // choice between Bed1 and Bed2 is left to the character's own code.
        foreach (var p in _people)
        {
            var c = p.Character;
            (c.kambal, c.kambal2_close, c.kambal2_open, c.sleep1, c.sleep2) = (_kambal, _closed, _open, _sleep1, _sleep2);
        }

        // The characters look for the bed markers a tenth of a second after they start.
        Advance(0.2f);
        return _people;
    }

    /// <summary>
    /// Makes the marker before anything else is added to the bed. The tests reach it with
    /// GetChild(0), so blankets and effects must be added after this call.
    /// </summary>
    private static SceneObject Bed(DragRoom r, string name, string marker, Vector2 at)
    {
        var bed = r.Solid(name, at, new Vector2(480f, 560f), "Bed", trigger: true);
        var place = r.World.Create(marker, bed);

        // Off the bed's centre, so that lying "at the marker" is told apart from lying at the bed's origin.
        place.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        return bed;
    }

    private static Image Blanket(DragRoom r, SceneObject bed, string name, bool hidden)
    {
        var image = r.World.Create(name, bed).AddComponent<Image>();
        image.Enabled = !hidden;
        return image;
    }
}
