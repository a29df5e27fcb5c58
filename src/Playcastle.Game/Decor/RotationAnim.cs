using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Decor;

/// <summary>
/// A wheel that spins each time it is shown (or switched on again) and comes to rest at a random angle.
/// Its <see cref="pointer"/>'s collider is off for the first 2.1 s of a spin, so the segment the pointer
/// finally rests on is the one it meets when the collider comes back.
/// </summary>
public sealed class RotationAnim : Behaviour
{
    public const float PointerOffSeconds = 2.1f;
    public const float DegreesPerSecond = 500f;

    public SceneObject? pointer;

    public override void OnEnable()
    {
        World.Tweens.ResumeAll(Object);
        var to = World.Random.Range(1300f, 1700f);
        Transform.DoRotate(to, DegreesPerSecond).SetSpeedBased().SetEase(Ease.InOutBack);
        if (PointerCollider() is { } box)
            box.Enabled = false;
        Invoke(nameof(pointer_col_enable), PointerOffSeconds);
    }

    public void pointer_col_enable()
    {
        if (PointerCollider() is { } box)
            box.Enabled = true;
    }

    private BoxCollider? PointerCollider() =>
        pointer is { IsDestroyed: false } ? pointer.GetComponent<BoxCollider>() : null;
}
