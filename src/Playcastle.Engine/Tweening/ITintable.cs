using Playcastle.Engine.Core;
namespace Playcastle.Engine.Tweening;

/// <summary>Something drawn with a colour and alpha (images, sprite renderers, text) that fade and colour tweens drive.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
