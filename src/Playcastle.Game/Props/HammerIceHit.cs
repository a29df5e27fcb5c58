using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// The ice block with a turtle inside: every blow of the hammer (an event of the hit animation) cracks it
/// further; the second blow breaks it, and 2 s later the turtle is free and the block is gone.
/// </summary>
public sealed class HammerIceHit : Behaviour
{
    public const int BlowsToBreak = 2;
    public const float TurtleSeconds = 2f;

    public Image? ice;
    public Image? crack;
    public Image? turtle;
    public AudioClip? hammerIcehit;
    public SceneObject? hitParticle;
    public ParticleEffect? breakParticle;
    public AudioSource? myAudio;
    public ClipPlayer? myanim;
    public int count;

    public override void Start()
    {
        myanim = GetComponent<ClipPlayer>();
        myAudio = GetComponent<AudioSource>();
    }

    public void HammerHit() => myanim?.Play();

    public void HammerHitSound()
    {
        count++;
        if (myAudio is not null && hammerIcehit is not null)
            myAudio.PlayOneShot(hammerIcehit);
        if (crack is not null)
        {
            var s = crack.Transform.LocalScale;
            crack.Transform.LocalScale = new Vector3(s.X + 0.5f, s.Y + 0.5f, 0f);
        }

        if (hitParticle is { IsDestroyed: false })
        {
            if (hitParticle.ActiveSelf)
            {
                foreach (var effect in hitParticle.GetComponentsInChildren<ParticleEffect>())
                    effect.Play();
            }
            else
            {
                hitParticle.SetActive(true);
            }
        }

        if (count == BlowsToBreak)
        {
            breakParticle?.Play();
            Invoke(nameof(ShowTurtle), TurtleSeconds);
        }
    }

    public void ShowTurtle()
    {
        if (ice is not null)
            ice.Enabled = false;
        if (crack is not null)
            crack.Enabled = false;
        Object.SetActive(false);
        if (turtle is null)
            return;
        turtle.Color = Color.White;
        turtle.GetComponent<ClipPlayer>()?.Play();
        turtle.GetComponent<AudioSource>()?.Play();
        if (turtle.GetComponent<Button>() is { } button)
            button.Interactable = true;
    }
}
