using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Save;

namespace Playcastle.Game.Core;

/// <summary>
/// The room's one drag-and-drop controller. While the finger is down it picks up the first object under
/// the finger (unless it is fixed in place) or carries the object already picked up under
/// <see cref="ItemParent"/>; when the finger lifts it drops it. What a drop means is decided by the objects
/// that meet; they read and change the shared state kept here.
/// </summary>
public sealed partial class DragAndDropOrlo : Behaviour
{
    /// <summary>Length of the pick-up ray, in world units.</summary>
    public const float RayLength = 0.7f;

    /// <summary>How far above the finger a carried object hangs: buttons a little, everything else a whole unit.</summary>
    public const float ButtonLift = 0.2f;

    public const float ItemLift = 1.0f;

    /// <summary>Held and dropped items live on these physics layers.</summary>
    public const int DroppedItemLayer = 8;

    public const int HeldItemLayer = 9;

    /// <summary>
    /// A carried item's layer: resting items ignore each other, but the one in the finger still meets them (the
    /// kettle over a cup, a bottle over the pot); the drop puts it back on <see cref="DroppedItemLayer"/>.
    /// </summary>
    public const int CarriedItemLayer = 14;

    /// <summary>How long after the finger lifts the places that take a dropped thing (beds, mats) still see the drop.</summary>
    public const float DropWindowSeconds = 0.25f;

    /// <summary>Objects with these tags are never picked up.</summary>
    public static readonly string[] FixedInPlaceTags =
        ["surface", "Chair", "CharacterPanel", "Bucket", "Finish", "Face", "WaterItems", "Bed", "SandSpoon", "Boat", "rect", "temp", "unlock"];

    /// <summary>The bed markers that the pick-up frees when they hold nobody.</summary>
    public static readonly string[] BedMarkerNames = ["bed_posleft", "bed_posright", "bed_left", "bed_right", "bed_baby"];

    public static DragAndDropOrlo? _instance;

    public bool draggingItem;
    public SceneObject? draggedObject;
    public Vector2 touchOffset;
    public SceneObject? ItemParent;
    public SceneObject? recenetDropObject;
    public ScrollView? CurrentScroll;
    public SceneObject? temp;
    public SceneObject? indicator;
    public bool IsSitOnChair;
    public TovelleCharacters? _tempPlayer;
    public bool chk;
    public List<BoxCollider> tempCollider = [];

    [NotCopied] private readonly List<RaycastHit2D> _hits = [];
    [NotCopied] private double _droppedAt = double.NegativeInfinity;

    /// <summary>The current controller; one destroyed with its scene counts as absent.</summary>
    public static DragAndDropOrlo? Instance => _instance is { } i && !i.Object.IsDestroyed ? i : null;

    /// <summary>The finger (or mouse button 0) is held, or with easy pick-up a thing is carried between clicks.</summary>
    public bool HasInput => World.Pointer.Held || IsCarriedBetweenClicks;

    /// <summary>The finger's position in world units.</summary>
    public Vector2 CurrentTouchPosition => World.Pointer.WorldPosition;

    public override void Start() => _instance = this;

    public override void Update()
    {
        UpdateEasyPickUp();
        if (HasInput)
        {
            DragOrPickUp();
            return;
        }

        if (CurrentScroll is not null)
            CurrentScroll.Horizontal = true;
        if (draggingItem)
            DropItem();
    }

    public override void FixedUpdate()
    {
        // Once the finger is up the object rests on surfaces again, even before the drop has run.
        if (!HasInput && Live(draggedObject) && draggedObject!.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = false;
    }

    public void DragOrPickUp()
    {
        var p = CurrentTouchPosition;
        if (Live(draggedObject) && draggingItem)
            Drag(draggedObject!, p);
        else
            PickUp(p);
    }

    public void DropItem()
    {
        chk = false;
        if (Live(draggedObject))
        {
            var o = draggedObject!;
            draggingItem = false;
            var t = o.Transform;
            t.LocalPosition = t.LocalPosition with { Z = 1f };
            t.LocalRotation = 0f;
            if (o.GetComponent<RigidBody>() is { } body)
            {
                body.GravityScale = 1f;
                body.Velocity = Vector2.Zero;
                body.BodyType = RigidBodyType.Dynamic;
            }

            if (o.Layer == CarriedItemLayer)
                o.Layer = DroppedItemLayer;
            if (o.GetComponent<GroundDetect>() is { } item)
            {
                t.LocalScale = new Vector3(1f, 1f, 0f);
                o.Layer = DroppedItemLayer;
                if (item.pickedBy is not null)
                {
                    item.pickedBy.isPickingItem = false;
                    item.pickedBy = null;
                    t.LocalScale = item.myLocalScale;
                    o.Layer = DroppedItemLayer;
                }
            }

            RunEffects(DropEffects, o);

            // Put down by the child: the room keeps it where it now is, and in what it was put.
            o.GetComponent<SetLastPosition>()?.MarkPlaced();
            if (o.GetComponent<AudioSource>() is { IsPlaying: true } audio)
                audio.Stop();
            if (o.CompareTag("Towel"))
                ReturnTowel(o);
        }

        if (Live(draggedObject) && _tempPlayer is not null)
        {
            SetCharacterColliders(draggedObject!, trigger: false);
            _tempPlayer.AfterSleepAwake();
        }

        indicator?.SetActive(false);
        recenetDropObject = Live(draggedObject) ? draggedObject : null;
        _droppedAt = World.Time.Elapsed;
        draggedObject = null;
        _tempPlayer = null;

        // A captured drag ends here too: with no finger and nothing carried the controller is idle again.
        draggingItem = false;
    }

    /// <summary>The drag scale of a carried character in the scene with that build index.</summary>
    public static float CharacterDragScale(int sceneIndex) => sceneIndex switch
    {
        2 => 0.9f,
        4 => 0.8f,
        5 => 0.55f,
        _ => 0.7f,
    };

    /// <summary>
    /// The finger let go of <paramref name="o"/> a moment ago: what falls into a bed or onto a mat long after the
    /// drop, or lies there when a mat is laid out under it, was not put there by the child.
    /// </summary>
    public bool JustDropped(SceneObject o) =>
        recenetDropObject == o && Live(o) && World.Time.Elapsed - _droppedAt <= DropWindowSeconds;

    public static bool IsFixedInPlace(string tag) => Array.IndexOf(FixedInPlaceTags, tag) >= 0;

    internal static bool Live(SceneObject? o) => o is { IsDestroyed: false };

    private void Drag(SceneObject o, Vector2 p)
    {
        if (CurrentScroll is not null)
            CurrentScroll.Horizontal = false;
        var t = o.Transform;
        t.LocalPosition = t.LocalPosition with { Z = 1f };
        var at = p + touchOffset;
        t.Position = new Vector3(at, 0f);
        if (o.GetComponent<RigidBody>() is { } body)
            body.GravityScale = 1f;

        var character = o.GetComponent<TovelleCharacters>();
        if (character is null)
        {
            // Recomputed from the finger every frame, so the lift never adds up.
            var lift = o.GetComponent<Button>() is not null ? ButtonLift : ItemLift;
            t.Position = new Vector3(at.X, at.Y + lift, 0f);
        }
        else
        {
            CarryCharacter(o, character);
        }

        chk = true;
        if (o.Name is "ToothBursh" or "Hair Dryer" && o.GetComponent<AudioSource>() is { IsPlaying: false } audio)
            audio.Play();
        if (ItemParent is not null)
            t.SetParent(ItemParent.Transform, keepWorldPosition: true);
    }

    private void CarryCharacter(SceneObject o, TovelleCharacters character)
    {
        _tempPlayer = character;
        character.inPanel = false;
        character.OpenEyes();
        character.isSleeping = false;
        var s = CharacterDragScale(World.ActiveScene.BuildIndex);
        o.Transform.LocalScale = new Vector3(s, s, 0f);

        // A carried character grabs nothing; the arms come back on where it is put down.
        if (character.arm1col is not null)
            character.arm1col.Enabled = false;
        if (character.arm2col is not null)
            character.arm2col.Enabled = false;

        if (tab_expressions.instance is { } bar && !bar.Object.IsDestroyed)
            bar.chk();
        if (ChacterPopupController.instance is { openbar: true } panel && !panel.Object.IsDestroyed
            && slider_script.instance is { } slider && !slider.Object.IsDestroyed)
            slider.reset_bar_onscene_change();

        if (character.face is { } face && face.GetComponent<Image>() is { RaycastTarget: false } faceImage)
        {
            if (face.GetComponent<Button>() is { } faceButton)
                faceButton.Enabled = true;
            faceImage.RaycastTarget = true;
        }

        SetCharacterColliders(o, trigger: true);
        character.isSleeping = false;
        character.AfterSleepAwake();

        // The shared flag says whether the character carried last sat; a seated character's own chair counts too.
        if (IsSitOnChair || character.TempChair is not null)
            character.ChairColliderOn();
    }

    private void PickUp(Vector2 p)
    {
        if (World.Physics.RaycastAll(p, p, RayLength, _hits) == 0)
            return;
        var hit = _hits[0].Collider;
        _hits.Clear();

        // In bed only the sleeper's head shows above the blanket: a press on it lifts the sleeper out.
        var sleeperFace = hit.Object.CompareTag("Face") && hit.AttachedRigidBody?.Object.GetComponent<TovelleCharacters>() is { isSleeping: true };
        if (IsFixedInPlace(hit.Object.Tag) && !sleeperFace)
            return;

        // A collider on a part of a body (a character's arm, its face) picks up the whole body.
        var o = hit.AttachedRigidBody?.Object ?? hit.Object;
        if (IsFixedInPlace(o.Tag))
            return;

        draggingItem = true;
        draggedObject = o;

        // Off from the pick-up on, so that the room does not start sliding in the frame before the first drag.
        if (CurrentScroll is not null)
            CurrentScroll.Horizontal = false;
        var t = o.Transform;
        var position = t.Position;
        touchOffset = new Vector2(position.X, position.Y) - p;
        RunEffects(PickUpEffects, o);
        if (o.Layer == DroppedItemLayer)
            o.Layer = CarriedItemLayer;
        if (o.GetComponent<AudioSource>() is { IsPlaying: false } audio)
            audio.Play();
        if (ItemParent is not null)
            t.SetParent(ItemParent.Transform, keepWorldPosition: true);

        if (o.GetComponent<TovelleCharacters>() is { } character)
        {
            _tempPlayer = character;
            character.LeaveBed();
            character.inPanel = false;
            character.OpenEyes();
            character.isSleeping = false;
            SetCharacterColliders(o, trigger: true);
            if (IsSitOnChair || character.TempChair is not null)
                character.ChairColliderOn();
            FreeBedMarkers(character);
            recenetDropObject = null;
        }

        t.SetAsLastSibling();
        t.LocalPosition = t.LocalPosition with { Z = 1f };
        position = t.Position;
        t.Position = position with { Z = 1f };
    }

    private void FreeBedMarkers(TovelleCharacters character)
    {
        foreach (var name in BedMarkerNames)
        {
            if (World.Find(name) is not { } marker || marker.Transform.ChildCount > 0)
                continue;
            if (marker.Transform.Parent?.Object.GetComponent<BoxCollider>() is { } bed && !BedCollider.HoldsSleeper(bed))
                bed.Enabled = true;
            character.OpenEyes();
            character.isSleeping = false;
        }
    }

    private void ReturnTowel(SceneObject towel)
    {
        if (temp is { } rail && Live(rail))
        {
            if (rail.GetComponent<Image>() is { } railImage)
                railImage.Enabled = true;
            if (rail.Transform.ChildCount > 0 && rail.Transform.GetChild(0).Object.GetComponent<Image>() is { } bare)
                bare.Enabled = false;
        }

        if (towel.GetComponent<Image>() is { } own)
            own.Enabled = false;
        if (towel.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }

        if (temp is { } parent && Live(parent))
        {
            towel.Transform.SetParent(parent.Transform, keepWorldPosition: true);
            towel.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        }

        draggedObject = null;
    }

    /// <summary>Collects the character's box colliders (its own and its descendants') into <see cref="tempCollider"/> and sets their trigger flag.</summary>
    private void SetCharacterColliders(SceneObject character, bool trigger)
    {
        tempCollider.Clear();
        CollectColliders(character, tempCollider);
        foreach (var c in tempCollider)
            c.IsTrigger = trigger;
    }

    private static void CollectColliders(SceneObject o, List<BoxCollider> into)
    {
        // By index: this runs for every part of a carried character every frame, and a foreach over the
        // read-only list would box its enumerator each time.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BoxCollider box)
                into.Add(box);
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CollectColliders(children[i].Object, into);
    }
}
