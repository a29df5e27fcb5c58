using System.Numerics;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Media;

/// <summary>One key of a track: its time in seconds and its value (meaning set by the track's property).</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Sprite? Sprite = null);
