namespace Playcastle.Engine.Media;

/// <summary>The groups of sounds a listener can turn up or down on their own.</summary>
public enum AudioChannel
{
    /// <summary>Clicks, object sounds, creatures: every sound not named otherwise.</summary>
    Effects,

    /// <summary>The background music.</summary>
    Music,

    /// <summary>Recorded speech: the welcome, spoken numbers and letters.</summary>
    Voices,
}
