namespace Playcastle.Testing;

/// <summary>Keys a test can press.</summary>
public enum TestKey
{
    /// <summary>The device's back key (Escape on the desktop).</summary>
    Back,
}
