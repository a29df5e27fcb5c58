namespace Playcastle.Engine.Media;

/// <summary>One entry of the audio change log; <see cref="Sequence"/> grows by one with every change.</summary>
public readonly record struct AudioVoiceChange(long Sequence, AudioVoiceChangeKind Kind, AudioVoice Voice);
