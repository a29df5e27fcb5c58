using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>One door of a <see cref="Door"/>: its open and its closed picture.</summary>
public sealed class Doorimage
{
    public Image? open;
    public Image? close;
}
