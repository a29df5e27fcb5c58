using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;

namespace Playcastle.Game.Core;

/// <summary>
/// A holding zone of a character (a hand, the face for a mask, the head for a hat). It takes a fitting item
/// that the child let go inside it, and from then on the item moves with the character.
/// </summary>
public sealed class ItemPickController : Behaviour
{
    /// <summary>Where a glove sits in the hand, so that the hand goes into it.</summary>
    public static readonly Vector3 GlovePosition = new(-0.1f, -78.6f, 0f);

    public PickHolderType pickHolderType;
    public bool isPickingItem;
    public SceneObject? Object2BePicked;
    public TovelleCharacters? myParentCharcter;
    public DragAndDropOrlo? drag;

    public override void OnEnable() => drag = World.FindObjectOfType<DragAndDropOrlo>();

    public override void Update()
    {
        if (GetComponent<BoxCollider>() is { IsTrigger: false } box)
            box.IsTrigger = true;
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (myParentCharcter is null || myParentCharcter.inPanel || Controller() is not { } d)
            return;
        if (other.Object == d.draggedObject)
            Object2BePicked = other.Object;
    }

    public override void OnTriggerStay2D(BoxCollider other)
    {
        try
        {
            if (CanTake(other.Object))
                Hold(other.Object);
        }
        catch (Exception e)
        {
            Log.Failure("ItemPickController.OnTriggerStay2D", e);
        }
    }

    public override void OnTriggerExit2D(BoxCollider other)
    {
        if (myParentCharcter is not null && !myParentCharcter.inPanel)
        {
            Object2BePicked = null;
            if (Controller() is { } d)
                d.recenetDropObject = null;
        }

        if (Transform.ChildCount == 0)
            isPickingItem = false;
    }

    private bool CanTake(SceneObject item)
    {
        if (myParentCharcter is null || myParentCharcter.inPanel || myParentCharcter.isSleeping)
            return false;
        if (isPickingItem || item.GetComponent<GroundDetect>() is not { } ground || !ground.Fits(pickHolderType))
            return false;

        // Only the very item that was carried in here and let go: not one that merely lies in the zone.
        return Controller() is { draggedObject: null } d
            && Object2BePicked is not null
            && item == Object2BePicked
            && d.recenetDropObject == Object2BePicked;
    }

    /// <summary>Takes the item into this zone: it moves with the character from now on (also used to put a kept item back).</summary>
    public void Hold(SceneObject item)
    {
        if (pickHolderType == PickHolderType.hat)
        {
            if (item.GetComponent<Image>() is { } lying)
                lying.Enabled = false;
            if (item.Transform.ChildCount > 0 && item.Transform.GetChild(0).Object.GetComponent<Image>() is { } worn)
                worn.Enabled = true;
        }

        item.Layer = DragAndDropOrlo.HeldItemLayer;
        item.Transform.SetParent(Transform, keepWorldPosition: true);
        if (item.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
        if (item.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
            body.BodyType = RigidBodyType.Kinematic;
        }

        if (pickHolderType is PickHolderType.hand or PickHolderType.mask or PickHolderType.hat)
            item.Transform.LocalScale = Vector3.One;
        item.Transform.LocalPosition = item.CompareTag("Glove") ? GlovePosition : Vector3.Zero;
        var ground = item.GetComponent<GroundDetect>()!;
        ground.pickedBy = this;
        ground.isGrounded = true;
        isPickingItem = true;
    }

    private DragAndDropOrlo? Controller() => drag is { } d && !d.Object.IsDestroyed ? d : DragAndDropOrlo.Instance;
}
