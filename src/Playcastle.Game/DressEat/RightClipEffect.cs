using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.DressEat;

/// <summary>
/// The clipping effect of a food eaten bite by bite: hides <see cref="amount"/> of its picture from the right
/// edge. Once anything is bitten off, the picture shows <see cref="bitten"/>, drawn with the bite marks along
/// the edge where the clip falls, so the cut looks bitten rather than sliced.
/// </summary>
public sealed class RightClipEffect : Behaviour
{
    /// <summary>The food's picture; its own image unless set.</summary>
    public Image? target;

    /// <summary>The whole food, shown while nothing is clipped (taken from the image when unset).</summary>
    public Sprite? whole;

    /// <summary>The food after a bite, optional.</summary>
    public Sprite? bitten;

    /// <summary>The fraction hidden from the right, 0 to 1.</summary>
    public float amount
    {
        get => Picture()?.RightClip ?? 0f;
        set
        {
            if (Picture() is not { } image)
                return;
            whole ??= image.Sprite;
            image.RightClip = value;
            var look = image.RightClip > 0f && bitten is not null ? bitten : whole;
            if (look is not null)
                image.Sprite = look;
        }
    }

    private Image? Picture() => target ??= GetComponent<Image>();
}
