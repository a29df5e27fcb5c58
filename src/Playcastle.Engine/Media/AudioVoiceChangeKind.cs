/*
 * Says what each logged change did to its voice.
 */
namespace Playcastle.Engine.Media;

public enum AudioVoiceChangeKind
{
    Started,
    /// <summary>
    /// Also recorded when a non-looping voice reaches its end.
    /// </summary>
    Stopped,
    Paused,
    Resumed,
}
