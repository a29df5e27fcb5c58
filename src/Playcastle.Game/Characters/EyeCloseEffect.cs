using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

/// <summary>
/// A decorative face that blinks by itself: either two pictures (eyes closed and open) taking turns, or a
/// single closed-eyes picture laid over the face now and then.
/// </summary>
public sealed class EyeCloseEffect : Behaviour
{
    public Image? close;
    public Image? open;

    /// <summary>Optional: a closed-eyes overlay used instead of the two pictures.</summary>
    public Image? singleCloseImage;

    public override void Start() => EyeEffect();

    public void EyeEffect()
    {
        float next;
        if (singleCloseImage is not null)
        {
            if (singleCloseImage.Enabled)
            {
                singleCloseImage.Enabled = false;
                next = 1.5f;
            }
            else
            {
                singleCloseImage.Enabled = true;
                next = 0.3f;
            }
        }
        else
        {
            if (close is null || open is null)
            {
                // Without its pictures there is nothing to blink; say so once and stop.
                Log.Warning($"EyeCloseEffect on '{Name}' has no close or open image; it does not blink");
                return;
            }

            if (close.Enabled)
            {
                close.Enabled = false;
                open.Enabled = true;
                next = 1.5f;
            }
            else
            {
                close.Enabled = true;
                open.Enabled = false;
                next = 0.5f;
            }
        }

        Invoke(nameof(EyeEffect), next);
    }
}
