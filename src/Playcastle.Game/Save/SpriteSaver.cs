using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Save;

/// <summary>The room's catalogue of the sprites its saved images may show, by name.</summary>
public sealed class SpriteSaver : Behaviour
{
    public static SpriteSaver? Saver;

    public Sprite?[] AllSprites = [];

    /// <summary>The current catalogue of that world; one destroyed with its scene counts as absent.</summary>
    public static SpriteSaver? Current(World world) => Saver is { } s && !s.Object.IsDestroyed && s.World == world ? s : null;

    public override void Awake() => Saver = this;

    /// <summary>The first sprite of that exact name, or null.</summary>
    public Sprite? GetSprite(string SpriteName)
    {
        foreach (var sprite in AllSprites)
        {
            if (sprite is not null && string.Equals(sprite.Name, SpriteName, StringComparison.Ordinal))
                return sprite;
        }

        return null;
    }
}
