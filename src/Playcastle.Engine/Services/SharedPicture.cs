namespace Playcastle.Engine.Services;

/// <summary>One picture handed to the share sheet.</summary>
public sealed record SharedPicture(string FilePath, string Subject, string Text);
