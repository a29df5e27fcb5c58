using Playcastle.Engine;

namespace Playcastle.Game;

/// <summary>The character bar; the drag controller asks it to close bar and panel when a character leaves the panel.</summary>
public sealed class slider_script : Behaviour
{
    public static slider_script? instance;

    public override void Awake() => instance = this;

    public void reset_bar_onscene_change()
    {
        // Closing the bar and the panel at once is filled in with the character bar.
    }
}
