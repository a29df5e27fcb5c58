using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Ads;

/// <summary>The reward film's sound cues, played by number from the soundtrack clip's events.</summary>
public sealed class FilmSoundtrack : Behaviour
{
    public List<AudioClip> cues = [];

    public AudioSource? source;

    public void Cue(int index)
    {
        if (index >= 0 && index < cues.Count)
            source?.PlayOneShot(cues[index]);
    }
}
