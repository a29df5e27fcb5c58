using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.DressEat;

/// <summary>
/// A clothes dummy: it takes one garment (or one weight) that the child lets go over it and holds it until a
/// garment is taken off it again. Out of the camera's view it stops meeting anything. A dummy with a sound of
/// its own plays it as it takes a garment.
/// </summary>
public sealed class DummyClothsColiderController : Behaviour
{
    /// <summary>Where a weight hangs on the dummy.</summary>
    public static readonly Vector3 WeightPosition = new(0f, -12.5f, 0f);

    /// <summary>In the kids' corner a dress sits a little up and narrower on its dummy.</summary>
    public static readonly Vector3 KidsCornerDressPosition = new(-15f, 92f, 0f);

    public static readonly Vector3 KidsCornerDressScale = new(0.6f, 0.55f, 0f);

    public bool hasDress = true;
    public DragAndDropOrlo? drag;

    [NotCopied] private bool? _inView;

    // The garment hanging here, once one was put on: only it leaving empties the dummy.
    [NotCopied] private SceneObject? _held;

    public override void Start() => drag = World.FindObjectOfType<DragAndDropOrlo>();

    public override void OnTriggerStay2D(BoxCollider other)
    {
        if (hasDress || Controller() is not { draggedObject: null } d || d.recenetDropObject != other.Object)
            return;
        if (other.Object.GetComponent<PlayerDress>() is { } garment)
        {
            Dress(garment);
            GetComponent<AudioSource>()?.Play();
        }
        else if (other.Object.CompareTag("Weight"))
            Hang(other.Object);
    }

    public override void OnTriggerExit2D(BoxCollider other)
    {
        // A garment still hanging on the dummy has not left it, even when the dummy's collider went off out of view.
        if (other.Object.GetComponent<PlayerDress>() is null || other.Transform.Parent == Transform)
            return;

        // Nor does one let go over the taken dummy that falls past it: that would free the dummy with a garment
        // still on it, and the falling one would hang there too. A dummy that started taken knows no garment of
        // its own, so any garment leaving frees it.
        if (_held is { IsDestroyed: false } held && held != other.Object)
            return;
        hasDress = false;
        _held = null;
    }

    public override void LateUpdate()
    {
        if (GetComponent<BoxCollider>() is not { } box)
            return;
        var seen = World.Camera.Sees(box.Bounds);
        if (_inView == seen)
            return;
        _inView = seen;
        if (seen)
            OnBecameVisible();
        else
            OnBecameInvisible();
    }

    public void OnBecameVisible()
    {
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
    }

    public void OnBecameInvisible()
    {
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
    }

    /// <summary>
    /// Hangs a garment that was left on this dummy back on it, as it hung before (the room shown again): no
    /// drop is needed and no sound is made.
    /// </summary>
    public void Hold(PlayerDress garment) => Dress(garment);

    private void Dress(PlayerDress garment)
    {
        var o = garment.Object;
        o.Transform.SetParent(Transform, keepWorldPosition: true);
        Still(o);
        if (o.GetComponent<Image>() is { } image)
        {
            image.Sprite = garment.newWearSimple;
            image.SetNativeSize();
        }

        // It hangs there as it looks worn, and all of it is there for the finger to take it off again, not
        // only the middle that the folded size would cover.
        if (o.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
            box.Size = PlayerDress.CarriedCollider;
        }

        var dress = o.CompareTag("GirlDress") || o.CompareTag("BoyDress");
        switch (World.ActiveScene.BuildIndex)
        {
            case 7:
            case 9 when dress:
            case 13 when !dress:
                o.Transform.LocalPosition = Vector3.Zero;
                o.Transform.LocalScale = new Vector3(1f, 1f, 0f);
                break;
            case 13:
                o.Transform.LocalPosition = KidsCornerDressPosition;
                o.Transform.LocalScale = KidsCornerDressScale;
                break;
        }

        hasDress = true;
        _held = o;
        o.Transform.SetAsFirstSibling();
        if (o.GetComponent<Image>() is { } shown)
            shown.Enabled = true;
        if (o.GetComponent<BoxCollider>() is { } trigger)
            trigger.IsTrigger = true;
    }

    private void Hang(SceneObject weight)
    {
        Still(weight);
        if (weight.GetComponent<GroundDetect>() is { } held)
            held.isGrounded = true;
        hasDress = true;
        if (weight.Transform.ChildCount > 0 && weight.Transform.GetChild(0).Object.GetComponent<Image>() is { } look)
            look.Enabled = true;
        weight.Transform.SetParent(Transform, keepWorldPosition: true);
        weight.Transform.LocalPosition = WeightPosition;
        if (weight.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
    }

    private static void Still(SceneObject o)
    {
        if (o.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }

    private DragAndDropOrlo? Controller() => drag is { } d && !d.Object.IsDestroyed ? d : DragAndDropOrlo.Instance;
}
