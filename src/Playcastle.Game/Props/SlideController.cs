using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.Save;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>
/// A slide ("Slide" or "SmallSlide"): a toy let go on it rides down with the slide's clip and comes back at
/// the slide's foot under its own name; a character rides down its own path, laughing.
/// </summary>
public sealed class SlideController : Behaviour
{
    public const string ToyTag = "Player";
    public const string CharacterTag = "Character";

    /// <summary>What a toy is called while it rides, for the slide's clip to move it down.</summary>
    public const string RidingName = "Bunny";

    public SceneObject? TempBall;
    public new string Name = "";
    public SceneObject? Generated;

    /// <summary>Where the toy comes back, at the foot of the slide, in the item parent's space.</summary>
    public static Vector3? FootOf(string slide) => slide switch
    {
        "Slide" => new Vector3(-768.9f, -6.5f, 0f),
        "SmallSlide" => new Vector3(-493.9745f, 6.577698f, 0f),
        _ => null,
    };

    /// <summary>The character's ride on a slide of that name, if it has one.</summary>
    public static string? RideOf(string slide) => slide switch
    {
        "Slide" => "CharacterBig",
        "SmallSlide" => "CharacterSmallSlide",
        _ => null,
    };

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var o = other.AttachedRigidBody?.Object ?? other.Object;

        // A toy already riding (the other slide took it in the same step) stays with its ride, and a slide
        // sends one toy down at a time: either way a second take would lose the toy's own name.
        if (o.CompareTag(ToyTag) && !IsRiding(o) && TempBall is null)
        {
            if (DragAndDropOrlo.Instance is { } drag && drag.draggedObject == o)
                drag.draggedObject = null;
            Hold(o);
            TempBall = o;
            Name = o.Name;
            if (o.GetComponent<BoxCollider>() is { } box)
                box.Enabled = false;
            o.Name = RidingName;
            o.Transform.SetParent(Transform, keepWorldPosition: true);
            o.Transform.SetSiblingIndex(0);
            CancelInvoke(nameof(Dealy));
            Invoke(nameof(Dealy), 0.1f);
        }

        if (IsRider(o))
            Ride(o);
    }

    // A character carried over the slide starts down it once the finger lets it go there.
    public override void OnTriggerStay2D(BoxCollider other)
    {
        var o = other.AttachedRigidBody?.Object ?? other.Object;
        if (IsRider(o))
            Ride(o);
    }

    // Taken off the slide before or during its ride (by the other slide, or gone with its room): the toy is
    // itself again, and the ride stops rather than play on without it.
    public override void Update()
    {
        if (TempBall is { } toy && (toy.IsDestroyed || toy.Transform.Parent != Transform))
            LetGo(toy);
    }

    private void LetGo(SceneObject toy)
    {
        CancelInvoke(nameof(Dealy));
        if (GetComponent<ClipPlayer>() is { IsPlaying: true } clip)
            clip.Stop();
        GiveBackName(toy, RidingName, Name);
        TempBall = null;
    }

    /// <summary>The toy on a slide or in the hoop waiting for or on its ride.</summary>
    public static bool IsRiding(SceneObject o) => o.Transform.Parent?.Object is { } ride
        && (ride.GetComponent<SlideController>()?.TempBall == o || ride.GetComponent<BasketBallColliderController>()?.TempBall == o);

    internal static void GiveBackName(SceneObject toy, string ridingName, string ownName)
    {
        if (!toy.IsDestroyed && toy.Name == ridingName && ownName.Length > 0)
            toy.Name = ownName;
    }

    private bool IsRider(SceneObject o) =>
        (o.CompareTag(CharacterTag) || o.GetComponent<TovelleCharacters>() is { inPanel: false })
        && o.Transform.Parent != Transform && DragAndDropOrlo.Instance?.draggedObject != o;

    private void Ride(SceneObject o)
    {
        {
            Hold(o);
            o.Transform.SetParent(Transform, keepWorldPosition: true);
            o.Transform.SetAsFirstSibling();
            if (o.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = true;
                if (RideOf(base.Name) is { } ride)
                    animator.Play(ride);
            }

            SoundManager.Instance?.PlayLaughSounds();
        }
    }

    /// <summary>Sends the toy down; one taken off the slide in the meantime is not there to ride.</summary>
    public void Dealy()
    {
        if (TempBall is { IsDestroyed: false } toy && toy.Transform.Parent == Transform)
            GetComponent<ClipPlayer>()?.Play();
    }

    public void EnableBallCollider()
    {
        Generated = TempBall;
        World.Destroy(TempBall);
        TempBall = null;
        if (Generated is null || DragAndDropOrlo.Instance?.ItemParent is not { } items)
            return;
        var copy = World.Instantiate(Generated, items);
        copy.Name = Name;
        Land(copy, Generated, items, FootOf(base.Name));
    }

    /// <summary>
    /// The toy handed back after its ride: in the room at its own size (riding under the slide scaled it),
    /// solid on the ground like a toy the finger put down, and counted as put down there, so the room keeps
    /// its new place.
    /// </summary>
    internal static void Land(SceneObject copy, SceneObject ridden, SceneObject items, Vector3? at)
    {
        var t = copy.Transform;

        // A copy of a toy kept as put in something goes back there as it wakes; it belongs to the room.
        if (t.Parent != items.Transform)
            t.SetParent(items.Transform, keepWorldPosition: false);
        t.LocalScale = SizeIn(ridden, items);
        t.LocalRotation = 0f;
        Release(copy);
        if (copy.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = false;
        if (at is { } foot)
            t.LocalPosition = foot;
        copy.GetComponent<SetLastPosition>()?.MarkPlaced();
    }

    private static Vector3 SizeIn(SceneObject ridden, SceneObject items)
    {
        var own = ridden.Transform.LossyScale;
        var room = items.Transform.LossyScale;
        return new Vector3(Ratio(own.X, room.X), Ratio(own.Y, room.Y), 1f);
    }

    private static float Ratio(float own, float room) => MathF.Abs(room) > 1e-6f ? own / room : 1f;

    internal static void Hold(SceneObject o)
    {
        if (o.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }

    internal static void Release(SceneObject copy)
    {
        copy.SetActive(true);
        if (copy.GetComponent<Image>() is { } image)
            image.Enabled = true;
        if (copy.GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        if (copy.GetComponent<RigidBody>() is { } body)
            body.GravityScale = 1f;
    }
}
