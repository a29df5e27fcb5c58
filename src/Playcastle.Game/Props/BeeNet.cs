using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;

namespace Playcastle.Game.Props;

/// <summary>
/// The net: a bee ("Bee") it is swept over is caught and shows inside it; 5 s later the bee is let go where
/// it was caught. While one bee is inside, other bees fly through.
/// </summary>
public sealed class BeeNet : Behaviour
{
    public const string BeeTag = "Bee";
    public const float HoldSeconds = 5f;

    public SceneObject? netBee;

    /// <summary>Bees caught this visit.</summary>
    public int caught;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var bee = other.Object;
        if (bee.Tag != BeeTag || netBee is not { IsDestroyed: false } || netBee.ActiveSelf)
            return;
        bee.SetActive(false);
        netBee.SetActive(true);
        caught++;
        GetComponent<Engine.Media.AudioSource>()?.Play();
        StartRoutine(Release(bee));
    }

    private IEnumerator Release(SceneObject bee)
    {
        yield return Wait.Seconds(HoldSeconds);
        if (!bee.IsDestroyed)
            bee.SetActive(true);
        netBee?.SetActive(false);
    }
}
