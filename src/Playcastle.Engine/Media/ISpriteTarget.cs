using Playcastle.Engine.Ui;
namespace Playcastle.Engine.Media;

/// <summary>
/// Something that shows one sprite (an image, a sprite renderer). Animation sprite tracks and video
/// players drive it without knowing which kind of picture it is.
/// </summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
