namespace Playcastle.Engine;

/// <summary>One notice asked of the toast service.</summary>
public readonly record struct Toast(string Text, int Duration);
