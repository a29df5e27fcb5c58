using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>
/// A fish hanging on the rod's hook. Pressed while it is the rod's catch, it leaves an invisible copy of
/// itself on the hook for the next catch and goes with the finger; dropped into a bucket it lies still
/// on its side inside it, and the fish that lay there before slips back into the sea. Let go anywhere else,
/// it flips back into the sea too, so the beach never fills up with fish.
/// </summary>
public sealed class Fish : Behaviour
{
    public const string BucketTag = "Bucket";

    public FishingRodController? tempScript;
    public SceneObject? tempFish;

    /// <summary>Seconds a fish takes to flip back into the sea.</summary>
    public const float BackToSeaSeconds = 0.4f;

    [NotCopied] private bool _carried;
    [NotCopied] private bool _leaving;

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
        _carried = false;
    }

    public override void Update()
    {
        if (_leaving || tempFish is null || Transform.Parent?.Object.CompareTag(BucketTag) == true)
            return;
        var held = DragAndDropOrlo.Instance?.draggedObject == Object;
        if (held)
            _carried = true;
        else if (_carried)
            BackToSea();
    }

    /// <summary>The fish flips out of sight with a splash and is gone.</summary>
    public void BackToSea()
    {
        if (_leaving)
            return;
        _leaving = true;
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        GetComponent<AudioSource>()?.Play();
        Transform.DoScale(0f, BackToSeaSeconds).SetEase(Ease.InBack);
        World.Destroy(Object, BackToSeaSeconds);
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

        foreach (var before in other.Object.GetComponentsInChildren<Fish>(includeHidden: true))
        {
            if (before != this)
                before.BackToSea();
        }

        Transform.SetParent(other.Transform, keepWorldPosition: false);
        Transform.SetAsFirstSibling();
        Transform.LocalPosition = new Vector3(World.Random.Range(-31f, -2.7f), 78f, 0f);
        Transform.LocalRotation = -90f;
        Transform.LocalScale = new Vector3(1f, 1f, 0f);
    }
}
