namespace Playcastle.Game.Core;

/// <summary>
/// Easy pick-up, for small hands on a mouse or touchpad: a click picks a thing up as a press would, and
/// once the button is let go the thing stays carried and follows the pointer until the next click, whose
/// release puts it down. The carry and the drop are the controller's own, so every drop rule holds.
/// </summary>
public sealed partial class DragAndDropOrlo
{
    /// <summary>Click to pick up, click to put down, instead of holding the button down.</summary>
    public bool easyPickUp;

    private bool _carriedBetweenClicks;
    private bool _puttingDown;

    /// <summary>Something is carried with no button held, waiting for the click that puts it down.</summary>
    public bool IsCarriedBetweenClicks => _carriedBetweenClicks;

    /// <summary>Run at the start of each update, before the controller reads <see cref="HasInput"/>.</summary>
    private void UpdateEasyPickUp()
    {
        var pointer = World.Pointer;
        if (!easyPickUp || !draggingItem || !Live(draggedObject))
        {
            // Nothing carried any more (put down, taken away or destroyed): no click is owed.
            _carriedBetweenClicks = false;
            _puttingDown = false;
            return;
        }

        if (_carriedBetweenClicks)
        {
            if (pointer.PressedThisFrame)
            {
                // This click puts the thing down when it is let go; until then it is an ordinary drag.
                _carriedBetweenClicks = false;
                _puttingDown = true;
            }

            return;
        }

        if (!pointer.Held)
        {
            if (_puttingDown)
                _puttingDown = false;
            else
                _carriedBetweenClicks = true;
        }
    }
}
