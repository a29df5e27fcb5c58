using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// The trigger of the hammer's head that knocks jewels out of the rock: it thuds on whatever it touches, raises a puff of dust and
/// brings a jewel ("j1" to "j5") a tenth further into view with every physics step it rests on it; a fully
/// shown jewel comes loose, falls and is tagged "js".
/// </summary>
public sealed class hammer_collision : Behaviour
{
    public const int HammerLayer = 10;
    public const float RevealStep = 0.1f;
    public const string RevealedTag = "js";

    public static readonly string[] JewelNames = ["j1", "j2", "j3", "j4", "j5"];

    public override void Update() => Object.Layer = HammerLayer;

    public override void OnTriggerEnter2D(BoxCollider other) => World.Find("hit_s")?.GetComponent<AudioSource>()?.Play();

    public override void OnTriggerStay2D(BoxCollider other)
    {
        var jewel = other.Object;
        if (Array.IndexOf(JewelNames, jewel.Name) < 0)
            return;
        World.Find("smoke")?.GetComponent<ParticleEffect>()?.Play();
        if (jewel.GetComponent<Image>() is not { } image)
            return;
        var alpha = image.Color.A + RevealStep;
        image.Color = Color.White.WithAlpha(alpha);
        if (alpha < 1f || jewel.CompareTag(RevealedTag))
            return;
        Loosen(jewel);

        // Knocked free by the child: the room keeps it free, and wherever it is put from now on.
        jewel.GetComponent<SetLastPosition>()?.MarkPlaced();
    }

    /// <summary>
    /// A jewel out of the rock: fully shown, and loose, so it falls where it was knocked out and can be carried.
    /// Held in the rock by a trigger box, it turns solid, or it would fall through the ground.
    /// </summary>
    public static void Loosen(SceneObject jewel)
    {
        if (jewel.GetComponent<Image>() is { } image)
            image.Color = image.Color.WithAlpha(1f);
        if (jewel.GetComponent<RigidBody>() is { } body)
        {
            body.BodyType = RigidBodyType.Dynamic;
            body.GravityScale = 1f;
        }

        if (jewel.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = false;

        jewel.Tag = RevealedTag;
    }

    public override void OnTriggerExit2D(BoxCollider other) => World.Find("hit_s")?.GetComponent<AudioSource>()?.Stop();
}
