namespace Playcastle.Engine.Services;

/// <summary>One notice asked of the toast service.</summary>
public readonly record struct Toast(string Text, int Duration);
