using Playcastle.Engine;

namespace Playcastle.Game;

/// <summary>The character panel; the drag controller only asks whether it is open.</summary>
public sealed class ChacterPopupController : Behaviour
{
    public static ChacterPopupController? instance;

    /// <summary>The panel is open.</summary>
    public bool openbar;

    public override void Awake() => instance = this;
}
