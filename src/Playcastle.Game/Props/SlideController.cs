using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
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
        if (o.CompareTag(ToyTag))
        {
            if (DragAndDropOrlo.Instance is { } drag && drag.draggedObject == o)
                drag.draggedObject = null;
            Hold(o);
            TempBall = o;
            Name = o.Name;
            if (o.GetComponent<BoxCollider>() is { } box)
                box.Enabled = false;
            o.Name = "Bunny";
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
        copy.Transform.LocalRotation = 0f;
        Release(copy);
        if (FootOf(base.Name) is { } foot)
            copy.Transform.LocalPosition = foot;
    }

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
