using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// A fish hanging on the rod's hook. Pressed while it is the rod's catch, it leaves an invisible copy of
/// itself on the hook for the next catch and goes with the finger; dropped into a bucket it lies still
/// on its side inside it.
/// </summary>
public sealed class Fish : Behaviour
{
    public const string BucketTag = "Bucket";

    public FishingRodController? tempScript;
    public SceneObject? tempFish;

    public override void Start() => tempScript ??= World.FindObjectOfType<FishingRodController>();

    public override void OnPointerDown()
    {
        if (tempScript is null || tempScript.fish is null || tempScript.fish.Object != Object)
            return;
        tempScript.fish = null;
        var placeholder = World.Instantiate(Object, Transform.Parent?.Object);
        placeholder.Name = Name;
        if (placeholder.GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (placeholder.GetComponent<Image>() is { } image)
            image.Enabled = false;
        tempFish = placeholder;
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (!other.CompareTag(BucketTag))
            return;
        if (DragAndDropOrlo.Instance is { } drag && drag.draggedObject == Object)
            drag.draggedObject = null;
        if (GetComponent<BoxCollider>() is { } own)
            own.Enabled = false;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }

        Transform.SetParent(other.Transform, keepWorldPosition: false);
        Transform.SetAsFirstSibling();
        Transform.LocalPosition = new Vector3(World.Random.Range(-31f, -2.7f), 78f, 0f);
        Transform.LocalRotation = -90f;
        Transform.LocalScale = new Vector3(1f, 1f, 0f);
    }
}
