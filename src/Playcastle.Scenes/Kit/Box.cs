using System.Numerics;

namespace Playcastle.Scenes.Kit;

/// <summary>A rectangle by its centre and size, in a character's own units.</summary>
public readonly record struct Box(Vector2 Center, Vector2 Size)
{
    public Box(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }
}
