using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;
namespace Playcastle.Engine.Tests.Tweening;

/// <summary>The smallest tintable component, standing in for images and texts.</summary>
internal sealed class Tint : Component, ITintable
{
    public Color Color { get; set; } = Color.White;
}
