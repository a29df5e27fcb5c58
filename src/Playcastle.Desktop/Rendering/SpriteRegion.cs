namespace Playcastle.Desktop;

/// <summary>Where a sprite's pixels are on the GPU: a texture and the texture coordinates of its rectangle.</summary>
public readonly record struct SpriteRegion(uint TextureId, float U0, float V0, float U1, float V1, bool IsPlaceholder);
