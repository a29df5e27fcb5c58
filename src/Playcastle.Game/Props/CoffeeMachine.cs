/*
 * Pours coffee into a cup that has touched the machine. Contact stores the cup in tempCup, a tap
 * on the button starts the pour, and a timed call one second later ends it and fills whichever cup
 * is stored by then.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>The coffee machine: its button pours for a second and fills the cup standing in it.</summary>
public sealed class CoffeeMachine : Behaviour
{
    public const int PourSound = 5;

    public Image? coffeeLayer;
    public Image? machineLever;
    public CoffeeCups_WaterGlass? tempCup;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.Object.GetComponent<CoffeeCups_WaterGlass>() is { } cup)
            tempCup = cup;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Object?.GetComponent<CoffeeCups_WaterGlass>() is not { } cup)
            return;
        // A solid contact also makes the cup a child of the machine, as first sibling, while a
        // trigger contact only remembers it.
        tempCup = cup;
        cup.Transform.SetParent(Transform, keepWorldPosition: true);
        cup.Transform.SetAsFirstSibling();
    }

    public void CoffeeMachineClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds(PourSound);
        if (coffeeLayer is not null)
            coffeeLayer.Enabled = true;
        // The button rests during the pour, so a second tap can't tilt the lever again before
        // CoffeeLayerOff has turned it back by the same 30.
        SetButton(false);
        if (machineLever is not null)
            machineLever.Transform.LocalRotation += 30f;
        Invoke(nameof(CoffeeLayerOff), 1f);
    }

    public void CoffeeLayerOff()
    {
        if (machineLever is not null)
            machineLever.Transform.LocalRotation -= 30f;
        if (coffeeLayer is not null)
            coffeeLayer.Enabled = false;
        SetButton(true);
        // The cup may have been destroyed since it was stored.
        if (tempCup is { Object.IsDestroyed: false })
            tempCup.ChangeSprite(1);
    }

    private void SetButton(bool on)
    {
        if (GetComponent<Button>() is { } button)
            button.Enabled = on;
    }
}
