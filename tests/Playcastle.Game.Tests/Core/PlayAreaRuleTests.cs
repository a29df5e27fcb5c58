/*
 * Checks where things end up after a drag, and which pattern a spun wheel reports. The drag tests
 * furnish a DragRoom, press an item at its known canvas position, drag and release it, then
 * compare its place, parent or flags with the expected ones. The wheel test builds its own room
 * with segments, pointer and slots, taps the wheel and works out independently which segment lies
 * under the pointer. Canvas units are used for the gestures, while some checks read local or world
 * positions.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Decor;
using Playcastle.Game.Rooms;
using Playcastle.Game.Rooms.PatternWheel;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Core;

/// <summary>Snapping, going home, staying on screen and the pattern wheel's pointer, played through the pointer.</summary>
public sealed class PlayAreaRuleTests : GameTest
{
    /// <summary>
    /// Both the soap's starting point and the place it must snap back to, so the row that lets go
    /// at (-200, 100) covers a drag with no net movement.
    /// </summary>
    private static readonly Vector2 Place = new(-200f, 100f);

    /// <summary>
    /// Keys of the slots dictionary. They have to match the names of the wheel's segments, because
    /// the final check compares the two.
    /// </summary>
    private static readonly string[] Shapes = ["ice", "leaf", "flower", "star"];

    [Theory]
    [InlineData(600f, 300f)]
    [InlineData(-700f, -250f)]
    [InlineData(-200f, 100f)]
    public void A_snapped_thing_lands_on_its_place_wherever_it_is_let_go(float x, float y)
    {
        SceneObject soap = null!;
        Furnish(r =>
        {
            soap = r.Item("Soap", Place, parent: r.ItemParent);
            // Without gravity the soap stays where it is put before the press. The test also
            // expects the scale to be 0 still after the snap.
            soap.GetComponent<RigidBody>()!.GravityScale = 0f;
            soap.AddComponent<SetPosition>().myPos = new Vector3(Place, 0f);
        });

        Step("pick the soap up", () => PressCanvas(Place));
        Step("carry it away", () => DragToCanvas(new Vector2(x, y), 0.3f));
        Step("let go", Release);
        Wait(1f);

        Assert.Equal(Place, soap.Transform.LocalPosition.AsVector2());
        Assert.Equal(0f, soap.GetComponent<RigidBody>()!.GravityScale);
        Assert.False(soap.GetComponent<BoxCollider>()!.IsTrigger);
        AssertNoErrors();
    }

    [Fact]
    public void A_thing_brought_to_its_home_takes_back_its_first_size_turn_and_place_and_becomes_the_homes_child()
    {
        SceneObject sponge = null!;
        SceneObject basket = null!;
        var start = new Vector2(-500f, -300f);
        Furnish(r =>
        {
            // The basket is a trigger centred on the sponge's own starting point, so the sponge
            // begins inside its home without being pushed out of it.
            basket = r.Solid("Basket", start, new Vector2(240f, 120f), "rect", trigger: true);
            sponge = r.Item("Sponge", start, parent: r.ItemParent);
            sponge.GetComponent<RigidBody>()!.GravityScale = 0f;
            // Size 0.8 and turn 15 differ from the plain 1 and 0, so the later checks can tell a
            // real restore from a default. The drop on the floor sets the turn to 0 in between,
            // which proves that 15 was brought back.
            sponge.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            sponge.Transform.LocalRotation = 15f;
            sponge.AddComponent<reset_state>().parent = basket;
        });

        // It starts in its home. Let go elsewhere, it drops upright (the drop turns things straight).
        Step("pick the sponge up", () => PressCanvas(start));
        Step("carry it away", () => DragToCanvas(new Vector2(400f, 0f), 0.4f));
        Step("let go on the floor", Release);
        Wait(1f);
        Assert.Equal(0f, sponge.Transform.Rotation, 3);
        Assert.NotSame(basket.Transform, sponge.Transform.Parent);

        // Where the sponge came to rest after the drop is read from the scene, because the second
        // press must hit it there.
        var lying = DragRoom.CanvasOf(sponge);
        Step("pick it up again", () => PressCanvas(lying));
        // The finger aims one unit below the basket's centre, since the carried sponge rides that
        // far above the finger.
        Step("carry it into the basket", () => DragToCanvas(start - new Vector2(0f, DragRoom.Unit(World)), 0.4f));
        Step("let go", Release);
        Wait(0.3f);

        Assert.Same(basket.Transform, sponge.Transform.Parent);
        Assert.Equal(0.8f, sponge.Transform.LocalScale.X, 3);
        Assert.Equal(15f, sponge.Transform.Rotation, 3);
        Assert.True(Vector2.Distance(start, DragRoom.CanvasOf(sponge)) < 0.5f, $"back at {DragRoom.CanvasOf(sponge)}");
        AssertNoErrors();
    }

    [Theory]
    [InlineData(1500f, 0f)]
    [InlineData(-1500f, 0f)]
    [InlineData(0f, 900f)]
    [InlineData(-1200f, -900f)]
    public void A_carried_thing_stays_inside_the_screen(float x, float y)
    {
        SceneObject towel = null!;
        Furnish(r =>
        {
            towel = r.Item("Towel", Vector2.Zero, new Vector2(200f, 100f), parent: r.ItemParent);
            towel.AddComponent<boundaries>();
        });

        Step("pick the towel up", () => PressCanvas(Vector2.Zero));
        Step("carry it past the edge", () => DragToCanvas(new Vector2(x, y), 0.4f));

        var at = DragRoom.CanvasOf(towel);
        // The limits keep the whole towel visible, not just its centre: 860 plus half its width of
        // 200 gives 960, and 490 plus half its height of 100 gives 540. The extra 0.5 absorbs
        // rounding.
        Assert.InRange(at.X, -860f - 0.5f, 860f + 0.5f);
        Assert.InRange(at.Y, -490f - 0.5f, 490f + 0.5f);
        // The range check alone would pass for a towel that never moved. One axis must therefore
        // reach its edge: for a finger at (0, 900) y has to exceed 480 while x may stay at 0.
        Assert.True(MathF.Abs(at.X) > 850f || MathF.Abs(at.Y) > 480f, $"held at the edge, not short of it: {at}");
        Step("let go", Release);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_wheel_stops_on_a_segment_and_the_slots_show_that_pattern(int seed)
    {
        washroom room = null!;
        SceneObject wheel = null!;
        SceneObject pointer = null!;
        var slots = new Dictionary<string, (SceneObject First, SceneObject Second)>();
        Use(DragRoom.Run(r =>
        {
            // A fixed seed makes each row's spin repeatable, and eight seeds give the wheel
            // several chances to stop differently. It has to be set before the tap starts the
            // spin.
            r.World.Random.Reseed(seed);
            room = r.World.Create<washroom>("washroom", r.Room);
            wheel = r.World.Create("circle", r.Room);
            wheel.AddComponent<Image>().Size = new Vector2(440f, 440f);
            var spin = wheel.AddComponent<RotationAnim>();
            // RotationAnim spins when it is switched on, so it stays off until the button's call
            // to room.circle.
            spin.Enabled = false;
            wheel.AddComponent<Button>().AddListener(() => room.circle(wheel));
            string[] names = ["ice", "leaf", "flower", "star", "ice", "leaf", "flower", "star"];
            for (var i = 0; i < names.Length; i++)
            {
                // Segments run clockwise from the top in steps of 45 degrees: i = 0 lies at 90, i
                // = 1 at 45, i = 2 at 0. Each pattern occurs twice, on opposite sides, because i
                // and i + 4 are 180 degrees apart.
                var angle = (MathF.PI / 2f) - (i * MathF.PI / 4f);
                var segment = r.World.Create(names[i], wheel);
                segment.Tag = "rect";
                segment.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 150f, MathF.Sin(angle) * 150f, 0f);
                // Turns each segment to face outwards: the top one gets 0 degrees, the next one
                // -45.
                segment.Transform.LocalRotation = (angle * 180f / MathF.PI) - 90f;
                var box = segment.AddComponent<BoxCollider>();
                (box.Size, box.IsTrigger) = (new Vector2(150f, 90f), true);
            }

            pointer = r.World.Create("pointer", r.Room);
            // At y 165 the 24 high tip covers 153 to 177, inside the 105 to 195 that a segment
            // covers when it stands at the top. Its collider starts off; the spin switches it
            // through spin.pointer.
            pointer.Transform.LocalPosition = new Vector3(0f, 165f, 0f);
            var tip = pointer.AddComponent<BoxCollider>();
            (tip.Size, tip.IsTrigger, tip.Enabled) = (new Vector2(12f, 24f), true, false);
            pointer.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
            pointer.AddComponent<pointer_collision>();
            spin.pointer = pointer;

            foreach (var shape in Shapes)
            {
                // Makes one inactive slot under a holder that carries the effect and the sound,
                // such as ice_slot1 under iceHolder1. The effect check below climbs from slot to
                // parent, so this nesting matters.
                SceneObject Slot(string row)
                {
                    var holder = r.World.Create(shape + "Holder" + row, r.Room);
                    holder.AddComponent<ParticleEffect>();
                    holder.AddComponent<AudioSource>().Clip = new AudioClip("chime", 0.5f);
                    var slot = r.World.Create(shape + "_slot" + row, holder);
                    slot.SetActive(false);
                    return slot;
                }

                slots[shape] = (Slot(""), Slot("1"));
            }

            (room.ice, room.leaf, room.flower, room.star) = (slots["ice"].First, slots["leaf"].First, slots["flower"].First, slots["star"].First);
            (room.ice1, room.leaf1, room.flower1, room.star1) = (slots["ice"].Second, slots["leaf"].Second, slots["flower"].Second, slots["star"].Second);
        }));

        Step("spin the wheel", () => Tap("circle"));
        Wait(5f);

        // The segment the child sees under the pointer: the one whose middle is the fewest degrees from it
        // (within a degree of a border either neighbour may answer).
        var centre = wheel.Transform.Position.AsVector2();
        var up = pointer.Transform.Position.AsVector2() - centre;
        // Unsigned angle in degrees between the pointer and a segment, seen from the wheel's
        // centre. The cross product and the dot product go into Atan2, so the differing distances
        // of 165 and 150 cancel out. A segment 45 degrees to either side gives 45.
        float Off(SceneObject segment)
        {
            var d = segment.Transform.Position.AsVector2() - centre;
            return MathF.Abs(MathF.Atan2((up.X * d.Y) - (up.Y * d.X), Vector2.Dot(up, d))) * 180f / MathF.PI;
        }

        var segments = Enumerable.Range(0, wheel.Transform.ChildCount).Select(i => wheel.Transform.GetChild(i).Object).ToList();
        var nearest = segments.Min(Off);
        var shown = slots.Where(kv => kv.Value.First.ActiveSelf).Select(kv => kv.Key).ToList();
        // Fails when no first-row slot is active or when several are, and otherwise yields the one
        // pattern name.
        var shape = Assert.Single(shown);
        // Neighbours are 45 degrees apart, so a border lies 22.5 from both. Offsets of 22.2 and
        // 22.8 are both accepted, while with 20 and 25 only the nearer one passes. Any is needed
        // because each name belongs to two segments.
        Assert.True(segments.Any(s => s.Name == shape && Off(s) <= nearest + 1f), $"{shape} shown, wheel at {wheel.Transform.Rotation % 360f}");
        Assert.True(slots[shape].Second.ActiveSelf);
        Assert.Single(slots.Values, s => s.Second.ActiveSelf);
        Assert.True(slots[shape].First.Transform.Parent!.Object.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.False(pointer.GetComponent<BoxCollider>()!.Enabled);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_diamond_counts_in_its_area_only_while_the_drawing_room_is_lit_and_not_once_taken_out(bool lit, bool counted)
    {
        area_collision area = null!;
        Furnish(r =>
        {
            r.World.Create<drawing_room>("drawing_room").lights_on = lit;
            area = r.Solid("DiamondArea", new Vector2(400f, -100f), new Vector2(300f, 300f), trigger: true).AddComponent<area_collision>();
            r.Item("diamond", new Vector2(-400f, -100f), parent: r.ItemParent).GetComponent<RigidBody>()!.GravityScale = 0f;
        });

        Step("pick the diamond up", () => PressCanvas(new Vector2(-400f, -100f)));
        Step("carry it into the area", () => DragToCanvas(new Vector2(400f, -100f), 0.4f));
        Wait(0.2f);
        // The instance is static, so this shows that it refers to this room's area and not to one
        // from an earlier test.
        Assert.Same(area, area_collision.instance);
        Assert.Equal(counted, area.diamond_in);

        // The diamond leaves while still held, so the flag has to clear without a release. In the
        // unlit row it must simply stay false.
        Step("carry it out again", () => DragToCanvas(new Vector2(-400f, -100f), 0.4f));
        Wait(0.2f);
        Assert.False(area.diamond_in);
        Release();
        AssertNoErrors();
    }

    private void Furnish(Action<DragRoom> furnish) => Use(DragRoom.Run(furnish));
}
