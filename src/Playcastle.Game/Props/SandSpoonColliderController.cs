/*
 * Touching the heap shows the sand picture and plays a sound; the picture's enabled state is the
 * only record of whether the spoon is full.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>The sand spoon: dipped into the heap named "Sand" it comes up full; the bucket empties it.</summary>
public sealed class SandSpoonColliderController : Behaviour
{
    public const string SandName = "Sand";

    public Image? spoonSand;
    public AudioSource? myAudio;
    public AudioClip? sandIn;
    public AudioClip? sandOut;

    /// <summary>
    /// False when there is no picture, so a caller that sees true may use spoonSand without a null
    /// check.
    /// </summary>
    public bool IsFull => spoonSand is { Enabled: true };

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.Object.Name != SandName || spoonSand is null)
            return;
        spoonSand.Enabled = true;
        Play(sandIn);
    }

    public void SandOut() => Play(sandOut);

    private void Play(AudioClip? clip)
    {
        if (myAudio is null || clip is null)
            return;
        myAudio.Clip = clip;
        myAudio.Play();
    }
}
