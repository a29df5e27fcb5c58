using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// A diamond buried out of sight: the hammer's tip ("HammerTip") brings it slowly into view while it rests on
/// it; once fully shown the diamond is untagged, so it can be picked up.
/// </summary>
public sealed class DiammondCollider : Behaviour
{
    public const string Tip = "HammerTip";

    /// <summary>How often this diamond has come fully into view (it is found once).</summary>
    public int found;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.Object.Name == Tip && GetComponent<Image>() is { } image && image.Color.A < 1f)
            image.Color = Color.White.WithAlpha(image.Color.A + 0.01f);
    }

    public override void OnTriggerStay2D(BoxCollider other)
    {
        if (other.Object.Name != Tip || GetComponent<Image>() is not { } image)
            return;
        if (image.Color.A < 1f)
        {
            image.Color = Color.White.WithAlpha(image.Color.A + 0.005f);
            return;
        }

        if (Object.Tag != SceneObject.Untagged)
        {
            Object.Tag = SceneObject.Untagged;
            found++;
            GetComponent<Engine.Media.AudioSource>()?.Play();
        }
    }
}
