using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>A cup or glass that is full or empty: its own picture changes, or a drink layer over it comes and goes.</summary>
public sealed class CoffeeCups_WaterGlass : Behaviour
{
    public Sprite? empty;
    public Sprite? full;
    public Image? coffeeLayer;
    public ParticleEffect? smoke;
    public Image? myImage;

    public override void Start() => myImage = GetComponent<Image>();

    /// <summary>1 fills the cup, 2 empties it; either way the picture takes its sprite's size.</summary>
    public void ChangeSprite(int index)
    {
        myImage ??= GetComponent<Image>();
        if (index == 2)
        {
            if (coffeeLayer is not null)
                coffeeLayer.Enabled = false;
            else if (myImage is not null)
                myImage.Sprite = empty;
            smoke?.Stop();
        }
        else if (index == 1)
        {
            if (coffeeLayer is not null)
                coffeeLayer.Enabled = true;
            else if (myImage is not null)
                myImage.Sprite = full;
            smoke?.Play();
        }

        myImage?.SetNativeSize();
    }

    /// <summary>Whether the cup shows itself full.</summary>
    public bool IsFull => coffeeLayer is not null ? coffeeLayer.Enabled : myImage is not null && myImage.Sprite == full;
}
