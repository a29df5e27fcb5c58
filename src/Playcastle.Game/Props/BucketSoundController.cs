using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Props;

/// <summary>The bucket's own sand sounds, for its clips and buttons: sand going in and sand poured out.</summary>
public sealed class BucketSoundController : Behaviour
{
    public AudioClip? sand1;
    public AudioClip? sand2;
    public AudioSource? myAudio;

    public override void Start() => myAudio = GetComponent<AudioSource>();

    public void SandInPlay() => Play(sand1);

    public void SandOutPlay() => Play(sand2);

    private void Play(AudioClip? clip)
    {
        if (myAudio is null || clip is null)
            return;
        myAudio.Clip = clip;
        myAudio.Play();
    }
}
