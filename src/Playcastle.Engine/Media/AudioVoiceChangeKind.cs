namespace Playcastle.Engine;

public enum AudioVoiceChangeKind
{
    Started,
    Stopped,
    Paused,
    Resumed,
}
