namespace Playcastle.Engine.Ui;

/// <summary>Where the lines of a text label sit across its box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
