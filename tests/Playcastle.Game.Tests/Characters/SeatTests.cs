/*
 * Carries characters onto chairs, a swing, deck chairs and a boat, and checks the seated pose and
 * the state of the seat. A test first calls Furnish, which builds a DragRoom and keeps it in
 * _room, then CarryOnto, which presses, drags and releases, and then waits for isSitting or for a
 * fixed time. Three things are watched together: the character's isSitting and TempChair, the
 * seat's collider, which is off while the seat is taken, and the controller's IsSitOnChair, which
 * is shared by the sitters. Standing up is checked with the finger still down, because lifting
 * alone must free the seat.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Tests.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

public sealed class SeatTests : GameTest
{
    /// <summary>
    /// Filled by Furnish, so it must not be read before that call has returned.
    /// </summary>
    private DragRoom _room = null!;

    /// <summary>
    /// The expected height is the chair's y plus the lift: a girl ends at -270 + 100 = -170, the
    /// others at -270 + 50 = -220.
    /// </summary>
    [Theory]
    [InlineData("Girl", 100f)]
    [InlineData("Boy", 50f)]
    [InlineData("Male", 50f)]
    [InlineData("Female", 50f)]
    public void A_character_let_go_over_a_chair_sits_above_it_girls_higher(string tag, float lift)
    {
        TestCharacter who = null!;
        SceneObject chair = null!;
        Furnish(r =>
        {
            who = r.Character("someone", tag, new Vector2(-500f, -190f));
            chair = Chair(r, "Chair", new Vector2(300f, -270f));
        });

        CarryOnto(who, chair);

        Until("it sits", () => who.Character.isSitting, 1f);
        Assert.Equal(new Vector3(300f, -270f + lift, 0f), who.Root.Transform.LocalPosition);
        Assert.Same(chair, who.Character.TempChair);
        // Switching the collider off is how a taken chair stops noticing other characters.
        Assert.False(chair.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(_room.Drag.IsSitOnChair);
        // The position is checked again half a second later, so a sitter that slides or falls
        // after sitting down fails the test.
        Advance(0.5f);
        Assert.Equal(new Vector3(300f, -270f + lift, 0f), who.Root.Transform.LocalPosition);
    }

    /// <summary>
    /// While seated, a held item decides the sprite before the outfit does: both holding rows
    /// expect frock_sit_hold. Once standing, holding makes a difference for the frock but not for
    /// the pants, which return to pant_stand either way.
    /// </summary>
    [Theory]
    [InlineData(false, false, "pant_sit", "body_sit")]
    [InlineData(false, true, "frock_sit_hold", "body_sit")]
    [InlineData(true, false, "frock_sit", "body_sit")]
    [InlineData(true, true, "frock_sit_hold", "body_sit")]
    public void Sitting_shows_the_seated_sprites_of_the_outfit_and_standing_up_puts_the_standing_ones_back(bool frock, bool holding, string seated, string body)
    {
        TestCharacter who = null!;
        SceneObject chair = null!;
        Furnish(r =>
        {
            who = r.Character("someone", "Female", new Vector2(-500f, -190f));
            chair = Chair(r, "Chair", new Vector2(300f, -270f));
        });
        if (frock)
            who.InFrock();
        // The picker's Enabled flag is what marks the hand as full, so no real item has to be
        // carried here.
        who.Character.itemPicker.Enabled = holding;
        // The outfit decides which image is inspected: frog for the frock, pant otherwise.
        var worn = frock ? who.Character.frog : who.Character.pant;

        CarryOnto(who, chair);
        Until("it sits", () => who.Character.isSitting, 1f);
        Assert.Equal(seated, worn.Sprite?.Name);
        Assert.Equal(body, who.Character.bodymale?.Sprite?.Name);
        Assert.Equal("shoes_sit", who.Character.shoes?.Sprite?.Name);

        // There is no Release after this drag, so the checks below prove that the character stands
        // up as it is lifted, not when it is let go.
        Press(who.Root.Transform.Position.AsVector2());
        DragToCanvas(new Vector2(-500f, 0f), 0.2f);

        Assert.False(who.Character.isSitting);
        Assert.Null(who.Character.TempChair);
        Assert.True(chair.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(frock ? (holding ? "frock_hold" : "frock_stand") : "pant_stand", worn.Sprite?.Name);
        Assert.Equal("body_stand", who.Character.bodymale?.Sprite?.Name);
        // Sitting moves the shoes as well as changing their sprite, so their standing offset has
        // to come back too.
        Assert.Equal(new Vector3(21f, -209f, 0f), who.Character.shoes!.Transform.LocalPosition);
    }

    [Fact]
    public void An_occupied_chair_takes_nobody_until_its_sitter_is_lifted_off()
    {
        TestCharacter first = null!;
        TestCharacter second = null!;
        SceneObject chair = null!;
        Furnish(r =>
        {
            first = r.Character("boy1", "Boy", new Vector2(-600f, -190f));
            second = r.Character("boy2", "Boy", new Vector2(-300f, -190f));
            chair = Chair(r, "Chair", new Vector2(300f, -270f));
        });
        CarryOnto(first, chair);
        Until("the first sits", () => first.Character.isSitting, 1f);

        CarryOnto(second, chair);
        // A fixed wait is used because nothing is expected to happen; an Until would have no event
        // to wait for.
        Advance(0.5f);
        Assert.False(second.Character.isSitting);

        Assert.Same(chair, first.Character.TempChair);

        // The second one, standing in front, is taken away; then the first is lifted off and the second can sit.
        Press(second.Root.Transform.Position.AsVector2());
        DragToCanvas(new Vector2(-300f, 0f), 0.3f);
        Release();
        Press(first.Root.Transform.Position.AsVector2());
        DragToCanvas(new Vector2(-700f, 0f), 0.3f);
        Release();
        Assert.True(chair.GetComponent<BoxCollider>()!.Enabled);
        // With the collider on again, the same carry that failed before must now succeed, which
        // shows that the refusal came from the sitter and not from the second character.
        CarryOnto(second, chair);
        Until("the second sits now", () => second.Character.isSitting, 1f);
        Assert.Same(chair, second.Character.TempChair);
        Assert.False(first.Character.isSitting);
    }

    /// <summary>
    /// IsSitOnChair is one flag for the whole room, while isSitting and TempChair belong to a
    /// character. Standing up must therefore depend on the character's own state, or the first
    /// sitter would stay stuck once the flag has been cleared by the second.
    /// </summary>
    [Fact]
    public void A_seated_character_lifted_after_another_one_sat_still_stands_up_and_frees_its_chair()
    {
        TestCharacter first = null!;
        TestCharacter second = null!;
        SceneObject chairA = null!;
        SceneObject chairB = null!;
        Furnish(r =>
        {
            first = r.Character("male1", "Male", new Vector2(-600f, -190f));
            second = r.Character("male2", "Male", new Vector2(-300f, -190f));
            chairA = Chair(r, "ChairA", new Vector2(200f, -270f));
            chairB = Chair(r, "ChairB", new Vector2(600f, -270f));
        });
        CarryOnto(first, chairA);
        Until("the first sits", () => first.Character.isSitting, 1f);
        CarryOnto(second, chairB);
        Until("the second sits", () => second.Character.isSitting, 1f);

        // Lifting the second clears the shared seated flag; the first is still seated on its own chair.
        Press(second.Root.Transform.Position.AsVector2());
        DragToCanvas(new Vector2(-700f, 0f), 0.3f);
        Release();
        Assert.False(_room.Drag.IsSitOnChair);
        Press(first.Root.Transform.Position.AsVector2());
        DragToCanvas(new Vector2(-300f, 0f), 0.3f);

        Assert.False(first.Character.isSitting);
        Assert.True(chairA.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("pant_stand", first.Character.pant.Sprite?.Name);
    }

    /// <summary>
    /// The tag alone does not decide: adultgirl carries the tag Girl and is still refused, so the
    /// name counts as well. A child that is accepted becomes a child object of the swing and turns
    /// its collider off; a refused one leaves both as they were.
    /// </summary>
    [Theory]
    [InlineData("boy1", "Boy", true)]
    [InlineData("girl1", "Girl", true)]
    [InlineData("female1", "Female", false)]
    [InlineData("male1", "Male", false)]
    [InlineData("adultgirl", "Girl", false)]
    public void The_beach_swing_takes_children_only(string name, string tag, bool sits)
    {
        TestCharacter who = null!;
        SceneObject swing = null!;
        Furnish(r =>
        {
            who = r.Character(name, tag, new Vector2(-500f, -190f));
            swing = Chair(r, "Beach_Swing", new Vector2(300f, -100f));
        });

        CarryOnto(who, swing);
        // Some rows expect no sitting, so the test waits a fixed time instead of waiting for
        // isSitting.
        Advance(0.5f);

        Assert.Equal(sits, who.Character.isSitting);
        Assert.Equal(sits, who.Root.Transform.Parent == swing.Transform);
        Assert.Equal(!sits, swing.GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData("Beach_Chair3", 25f)]
    [InlineData("Beach_Chair4", -25f)]
    [InlineData("Beach_Chair1", 0f)]
    public void Deck_chairs_three_and_four_rock_back_as_someone_sits(string name, float rock)
    {
        TestCharacter who = null!;
        SceneObject frame = null!;
        SceneObject chair = null!;
        Furnish(r =>
        {
            who = r.Character("girl2", "Girl", new Vector2(-500f, -190f));
            // The chair hangs in a frame because the rocking turns the chair's parent; the
            // rotation is read from the frame, not from the chair.
            frame = r.World.Create("DeckFrame", r.Room);
            frame.Transform.LocalPosition = new Vector3(300f, -250f, 0f);
            chair = Chair(r, name, Vector2.Zero, frame);
        });

        CarryOnto(who, chair);
        Until("she sits", () => who.Character.isSitting, 1f);
        // The rocking takes time after the character has sat down, so the angle is read 0.6 s
        // later.
        Advance(0.6f);

        Assert.Equal(rock, frame.Transform.LocalRotation, 2);
        Assert.Same(chair.Transform, who.Root.Transform.Parent);
        // The sitter is now a child of the chair, so this is an offset from the chair and not a
        // place in the room.
        Assert.Equal(new Vector3(0f, 15f, 0f), who.Root.Transform.LocalPosition);
        Assert.False(who.Character.face.GetComponent<Button>()!.Enabled);
        Assert.Equal(new Vector3(-110f, 135f, 0f), who.Character.itemPicker.Transform.LocalPosition);
    }

    /// <summary>
    /// The boy must take the child place and scale, (0, 40) at 0.6, and the female the parent ones,
    /// (-60, 70) at 0.8. The values differ between the two, so a mix-up shows in either row.
    /// </summary>
    [Theory]
    [InlineData("boy3", "Boy", 0f, 40f, 0.6f)]
    [InlineData("female2", "Female", -60f, 70f, 0.8f)]
    public void A_boat_seats_children_and_grown_ups_at_their_own_places(string name, string tag, float x, float y, float scale)
    {
        TestCharacter who = null!;
        SceneObject seat = null!;
        Furnish(r =>
        {
            who = r.Character(name, tag, new Vector2(-500f, -190f));
            seat = Chair(r, "Beach_Chair6", new Vector2(300f, -250f));
            var boat = seat.AddComponent<BoatController>();
            boat.childPosition = new Vector3(0f, 40f, 0f);
            boat.childScale = new Vector3(0.6f, 0.6f, 0f);
            boat.parentPosition = new Vector3(-60f, 70f, 0f);
            boat.parentScale = new Vector3(0.8f, 0.8f, 0f);
            // The hull gives the seat an earlier child. Without it the sitter would have sibling
            // index 0 anyway, and the check that it is put first would prove nothing.
            r.World.Create("Hull", seat);
        });

        CarryOnto(who, seat);
        Until("it sits in the boat", () => who.Character.isSitting, 1f);

        Assert.Same(seat.Transform, who.Root.Transform.Parent);
        Assert.Equal(0, who.Root.Transform.SiblingIndex);
        Assert.Equal(new Vector3(x, y, 0f), who.Root.Transform.LocalPosition);
        Assert.Equal(new Vector3(scale, scale, 0f), who.Root.Transform.LocalScale);
        Assert.Same(seat.GetComponent<BoatController>(), who.Character.boat);
    }

    /// <summary>Carries the character by its centre until it stands over <paramref name="target"/>, then lets go.</summary>
    internal static void CarryOnto(HeadlessRunner runner, TestCharacter who, SceneObject target)
    {
        // Press and DragTo take world positions here, unlike DragToCanvas, which takes the canvas
        // coordinates used to lay out the room.
        runner.Press(who.Root.Transform.Position.AsVector2());
        runner.DragTo(target.Transform.Position.AsVector2(), 0.3f);
        runner.Release();
    }

    private void CarryOnto(TestCharacter who, SceneObject target) => CarryOnto(Runner, who, target);

    /// <summary>
    /// The seat is a trigger, so a carried character can overlap it and be noticed instead of
    /// bumping into it.
    /// </summary>
    private static SceneObject Chair(DragRoom r, string name, Vector2 at, SceneObject? parent = null) =>
        r.Solid(name, at, new Vector2(220f, 260f), "Chair", trigger: true, parent: parent);

    /// <summary>
    /// The callback runs while the room is being built, before _room is set, so it must use the
    /// room passed to it. The local holds that room until Use has taken over the runner.
    /// </summary>
    private void Furnish(Action<DragRoom> furnish)
    {
        DragRoom? room = null;
        Use(DragRoom.Run(r =>
        {
            room = r;
            furnish(r);
        }));
        _room = room!;
    }
}
