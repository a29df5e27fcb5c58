/*
 * BoxClicked disables both buttons and the lid image, shows one joker and schedules OffBox, which
 * undoes all of that 2 s later.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Rewards;

/// <summary>A toy box that pops out its two jokers in turn; the box rests for 2 s after each pop.</summary>
public sealed class MagicBoxController : Behaviour
{
    public Image? boxLid;

    public Button? boxBtn;

    public Button? boxBtn2;

    public SceneObject? joker1;

    public SceneObject? joker2;

    public int tempJoker = 1;

    public void BoxClicked()
    {
        SoundManager.Instance?.playParticleSound();
        // The current number is kept before the toggle: with tempJoker at 1, joker1 pops now and 2
        // is stored for the next click.
        var shown = tempJoker;
        tempJoker = tempJoker == 1 ? 2 : 1;
        SetBox(false);
        (shown == 1 ? joker1 : joker2)?.SetActive(true);
        Invoke(nameof(OffBox), 2f);
    }

    public void OffBox()
    {
        SetBox(true);
        // Both jokers are hidden because tempJoker already names the next one, not the one on
        // show.
        joker1?.SetActive(false);
        joker2?.SetActive(false);
    }

    private void SetBox(bool on)
    {
        if (boxBtn is not null)
            boxBtn.Interactable = on;
        if (boxBtn2 is not null)
            boxBtn2.Interactable = on;
        if (boxLid is not null)
            boxLid.Enabled = on;
    }
}
