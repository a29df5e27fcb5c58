namespace Playcastle.Desktop.Rendering;

/// <summary>
/// Where a sprite's pixels are on the GPU: a texture and the texture coordinates of its stored
/// rectangle. Transparent margins are not stored; <see cref="Left"/>, <see cref="Bottom"/>,
/// <see cref="Right"/> and <see cref="Top"/> are the fractions of the sprite's rectangle they took,
/// so the stored part is drawn exactly where it belongs.
/// </summary>
public readonly record struct SpriteRegion(uint TextureId, float U0, float V0, float U1, float V1, bool IsPlaceholder)
{
    public float Left { get; init; }

    public float Bottom { get; init; }

    public float Right { get; init; }

    public float Top { get; init; }
}
