using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// A diamond buried out of sight: the hammer's tip ("HammerTip") brings it slowly into view while it rests on
/// it; once fully shown the diamond is untagged, so it can be picked up. A kept diamond stays found.
/// </summary>
public sealed class DiammondCollider : Behaviour
{
    public const string Tip = "HammerTip";

    /// <summary>How often this diamond has come fully into view (it is found once).</summary>
    public int found;

    public override void Start()
    {
        if (GetComponent<SetLastPosition>() is not { PutBack: true })
            return;
        if (GetComponent<Image>() is { } image)
            image.Color = image.Color.WithAlpha(1f);
        Object.Tag = SceneObject.Untagged;
    }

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

            // Found by the child: the room keeps it found, and wherever it is put from now on.
            GetComponent<SetLastPosition>()?.MarkPlaced();
        }
    }
}
