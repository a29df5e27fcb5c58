namespace Playcastle.Scenes.Kit;

/// <summary>How a fixed prop answers a tap: a little motion of its own (with its own sound).</summary>
public enum TapMotion
{
    /// <summary>Rocks from side to side (a painting, a toy, a chair).</summary>
    Wiggle,

    /// <summary>Squashes down and springs back (a bed, a rug, a cushion).</summary>
    Squash,

    /// <summary>Swings slowly to and fro (a chandelier, a mobile).</summary>
    Swing,

    /// <summary>Lights up warm and dims again (a lamp).</summary>
    Glow,
}
