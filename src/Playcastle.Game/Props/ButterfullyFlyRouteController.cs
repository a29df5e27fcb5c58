using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>A butterfly that flies its round when tapped; until the round ends (an event of its clip) its buttons rest.</summary>
public sealed class ButterfullyFlyRouteController : Engine.Core.Behaviour
{
    public Animator? myAnim;
    public Button? myBtn;
    public Button? myBtn2;
    public AudioSource? _myaudio;

    public override void Start() => _myaudio = GetComponent<AudioSource>();

    public void ButterFlyClicked()
    {
        if (myAnim is not null)
        {
            // Each round starts from the beginning of the route.
            myAnim.Rebind();
            myAnim.Enabled = true;
        }

        SetButtons(false);
        _myaudio?.Play();
    }

    public void DisableAnimator()
    {
        if (myAnim is not null)
            myAnim.Enabled = false;
        SetButtons(true);
        _myaudio?.Stop();
    }

    private void SetButtons(bool on)
    {
        if (myBtn is not null)
            myBtn.Enabled = on;
        if (myBtn2 is not null)
            myBtn2.Enabled = on;
    }
}
