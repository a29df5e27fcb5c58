using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Core;

/// <summary>
/// An item a character can hold (a cup or toy in the hand, a mask, a hat). It remembers where it started so
/// that it can be put back, and it keeps the drag controller from handing it to a zone once it has passed
/// through another trigger after the drop.
/// </summary>
public sealed class GroundDetect : Behaviour
{
    public ItemType itemType;
    public bool isGrounded = true;
    public ItemPickController? pickedBy;
    public Vector3 myLocalScale;
    public Vector3 myInitinalPos;
    public SceneObject? myInitialParent;
    public Vector2 tempPosition;
    public DragAndDropOrlo? drag;

    public override void Start()
    {
        var t = Transform;
        myLocalScale = t.LocalScale;
        myInitinalPos = t.LocalPosition;
        myInitialParent = t.Parent?.Object;
        tempPosition = WorldPoint();
        drag = World.FindObjectOfType<DragAndDropOrlo>();
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (CompareTag("Duster") && other.CompareTag("Dot"))
            World.Destroy(other.Object);
        if (Controller() is { } d)
            d.recenetDropObject = null;
    }

    public override void OnCollisionEnter2D(Collision2D collision) => tempPosition = WorldPoint();

    /// <summary>Puts the item back where it started and grows it back in after a while (a bin took it).</summary>
    public void RegenerateAfterBin()
    {
        if (myInitialParent is { IsDestroyed: false } parent)
            Transform.SetParent(parent.Transform, keepWorldPosition: false);
        Transform.LocalPosition = myInitinalPos;
        Transform.DoScale(myLocalScale, 0.5f).SetDelay(5f).OnComplete(() =>
        {
            if (GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
                box.IsTrigger = true;
            }

            if (Transform.ChildCount > 0 && Transform.GetChild(0).Object is { } shadow && shadow.CompareTag("Shadow")
                && shadow.GetComponent<Image>() is { } image)
                image.Enabled = true;
        });
    }

    public void MakeIstriggerCollider()
    {
        if (GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
    }

    /// <summary>Whether this item can be held by a zone of that kind (matched by name; unset kinds never fit).</summary>
    public bool Fits(PickHolderType holder) =>
        itemType != ItemType.itemNotDefine && holder != PickHolderType.notSet && itemType.ToString() == holder.ToString();

    private DragAndDropOrlo? Controller() => drag is { } d && !d.Object.IsDestroyed ? d : DragAndDropOrlo.Instance;

    private Vector2 WorldPoint()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
