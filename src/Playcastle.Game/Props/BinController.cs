using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// The bin: rubbish ("BinItem", "Eatable3Parts") dropped on it is taken from the finger and goes in, the gauge
/// needle moves on by 25 degrees, and the bin's gulp animation plays; at its end every child of the bin
/// (what went in) is cleared away, so the bin carries nothing else as a child.
/// </summary>
public sealed class BinController : Behaviour
{
    public const float NeedleStep = -25f;

    public Image? niddle;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var item = other.Object;
        if (item.Tag is not ("BinItem" or "Eatable3Parts") || item.Transform.Parent == Transform)
            return;
        if (DragAndDropOrlo.Instance is { } drag && drag.draggedObject == item)
            drag.draggedObject = null;
        if (item.GetComponent<RigidBody>() is { } body)
            World.Destroy(body);
        other.Enabled = false;

        // Thrown away: the room forgets where it lay, so it is not found in the bin on the next visit.
        item.GetComponent<SetLastPosition>()?.Forget();
        item.Name = "cokeBottle";
        item.Transform.SetParent(Transform, keepWorldPosition: true);
        RotateNiddle();
        Invoke(nameof(Dealy), 0.1f);
    }

    public void RotateNiddle()
    {
        if (niddle is not null)
            niddle.Transform.LocalRotation += NeedleStep;
    }

    public void Dealy()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Rebind();
            animator.Enabled = true;
        }

        GetComponent<AudioSource>()?.Play();
    }

    public void BinItemsDestroy()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            World.Destroy(Transform.GetChild(i).Object);
    }
}
