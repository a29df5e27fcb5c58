using Playcastle.Engine.Media;

namespace Playcastle.Game.Props;

/// <summary>Something that sprays water while it is held (the watering can): pressing starts the spray, letting go stops it.</summary>
public sealed class WaterCannon : Engine.Core.Behaviour
{
    public ParticleEffect? waterParticle;

    public override void OnPointerDown()
    {
        if (waterParticle is not { Object.IsDestroyed: false })
            return;
        waterParticle.Play();
        waterParticle.GetComponent<AudioSource>()?.Play();
    }

    public override void OnPointerUp()
    {
        if (waterParticle is not { Object.IsDestroyed: false })
            return;
        waterParticle.Stop();
        waterParticle.GetComponent<AudioSource>()?.Stop();
    }
}
