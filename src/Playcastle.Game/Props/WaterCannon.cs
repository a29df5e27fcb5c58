using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Props;

/// <summary>A water toy that sprays while the finger holds it and stops when it lets go.</summary>
public sealed class WaterCannon : Behaviour
{
    public ParticleEffect? waterParticle;

    public override void OnPointerDown() => waterParticle?.Play();

    public override void OnPointerUp() => waterParticle?.Stop();
}
