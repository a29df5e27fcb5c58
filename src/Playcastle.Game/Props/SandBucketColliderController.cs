using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Props;

/// <summary>
/// The sand bucket: each full spoon that touches it raises the sand inside by one step, until the sand
/// reaches the brim; a spoon that touches a full bucket is emptied without a sound.
/// </summary>
public sealed class SandBucketColliderController : Behaviour
{
    public const string SpoonTag = "SandSpoon";

    /// <summary>The sand's local height at and above which the bucket is full.</summary>
    public const float Brim = -40.5f;

    public const float Step = 5f;

    public SceneObject? sand;

    /// <summary>The sand's height as the room was built: where a tipped-out bucket starts again.</summary>
    public float emptyLevel;

    public override void Awake()
    {
        if (sand is not null)
            emptyLevel = sand.Transform.LocalPosition.Y;
    }

    /// <summary>Tipped out by a tap: the sand goes back to the bottom.</summary>
    public void EmptyBucket()
    {
        if (sand is not null)
            sand.Transform.LocalPosition = sand.Transform.LocalPosition with { Y = emptyLevel };
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (!other.CompareTag(SpoonTag) || other.Object.GetComponent<SandSpoonColliderController>() is not { } spoon)
            return;
        if (sand is null)
        {
            World.Log.Error($"sand bucket '{Name}': no sand picture to fill");
            return;
        }

        var level = sand.Transform.LocalPosition;
        if (level.Y < Brim && spoon.IsFull)
        {
            sand.Transform.LocalPosition = level with { Y = level.Y + Step };
            spoon.spoonSand!.Enabled = false;
            spoon.SandOut();
        }
        else if (spoon.spoonSand is not null)
        {
            spoon.spoonSand.Enabled = false;
        }
    }
}
