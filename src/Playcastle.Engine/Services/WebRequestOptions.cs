namespace Playcastle.Engine.Services;

/// <summary>Limits of one web request.</summary>
public sealed record WebRequestOptions
{
    public static readonly WebRequestOptions Default = new();

    /// <summary>The whole request, headers and body, must finish within this time.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A body longer than this is refused rather than read.</summary>
    public long MaxBytes { get; init; } = 4L * 1024 * 1024;
}
