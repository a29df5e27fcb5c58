using Playcastle.Engine.Tweening;
namespace Playcastle.Engine.Media;

/// <summary>What an animation track drives on its target object.</summary>
public enum TrackProperty
{
    /// <summary>Local position (x, y, z of the key value); interpolated.</summary>
    LocalPosition,

    /// <summary>Local z rotation in degrees (x of the key value); interpolated without wrapping, so 0 to 720 turns twice.</summary>
    LocalRotation,

    /// <summary>Local scale (x, y, z of the key value); interpolated.</summary>
    LocalScale,

    /// <summary>The sprite of the target's <see cref="ISpriteTarget"/>; stepped (each key holds until the next).</summary>
    Sprite,

    /// <summary>The colour of the target's <see cref="ITintable"/> (r, g, b, a of the key value); interpolated.</summary>
    Color,

    /// <summary>The target's shown switch (x of the key value, non-zero for shown); stepped.</summary>
    Shown,
}
