using System.Numerics;
using Playcastle.Engine.Core;

namespace Playcastle.Engine.Media;

/// <summary>
/// One live particle as the renderer draws it: world position, size in world units, colour and
/// rotation, refreshed every frame. The simulation keeps its own state in the effect's local space.
/// </summary>
public struct Particle
{
    // Simulation state, in the emitter's local units.
    internal Vector2 Local;
    internal Vector2 Velocity;
    internal float Spin;
    internal float LocalRotation;

    /// <summary>World position.</summary>
    public Vector2 Position { readonly get; internal set; }

    /// <summary>Width and height in world units (particles are square).</summary>
    public float Size { readonly get; internal set; }

    public Color Color { readonly get; internal set; }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation { readonly get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { readonly get; internal set; }
}
