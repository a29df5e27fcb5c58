using Playcastle.Engine.Media;

namespace Playcastle.Game.DressEat;

/// <summary>The sound of a food eaten by its own animation: its eating clip calls <see cref="Bite"/> at every mouthful.</summary>
public sealed class BiteSound : Engine.Core.Behaviour
{
    public AudioSource? sound;

    public void Bite() => sound?.Play();
}
