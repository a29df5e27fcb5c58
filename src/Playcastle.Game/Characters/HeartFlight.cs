using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

/// <summary>
/// A tapped heart's flight: a copy of its picture flies into the heart counter and the counter gives a little
/// bounce, so the child sees where the heart went (the heart itself is gone at once).
/// </summary>
public sealed class HeartFlight : Behaviour
{
    /// <summary>Seconds the copy takes to reach the counter.</summary>
    public const float FlightSeconds = 0.45f;

    /// <summary>The counter the hearts fly into; the shown "HeartBg" when not set.</summary>
    public SceneObject? counter;

    public void Fly()
    {
        var target = counter is { IsDestroyed: false } c ? c : World.Find(HeartClickedScript.LabelName);
        if (target is null || GetComponent<Image>() is not { } picture || Transform.Parent is not { } parent)
            return;

        var copy = World.Create($"{Name}Flying", parent.Object);
        copy.Transform.Position = Transform.Position;
        var image = copy.AddComponent<Image>();
        image.Sprite = picture.Sprite;
        image.Size = picture.Size;
        image.RaycastTarget = false;
        copy.Transform.DoMove(target.Transform.Position, FlightSeconds).SetEase(Ease.InQuad);
        copy.Transform.DoScale(new Vector3(0.4f, 0.4f, 1f), FlightSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            World.Destroy(copy);
            if (target.IsDestroyed)
                return;
            World.Tweens.KillAll(target.Transform);
            target.Transform.LocalScale = Vector3.One;
            target.Transform.DoScale(new Vector3(1.15f, 1.15f, 1f), 0.12f).SetLoops(2, LoopType.Yoyo);
        });
    }
}
