using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// The ice block with a turtle inside: every blow of the hammer (an event of the hit animation) cracks it
/// further; the second blow breaks it, and 2 s later the turtle is free and the block is gone. Given a
/// position number, the room keeps the turtle free on later visits.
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

    /// <summary>The room's position number that keeps whether the turtle is free (0: not kept).</summary>
    public int keptItemID;

    public override void Start()
    {
        myanim = GetComponent<ClipPlayer>();
        myAudio = GetComponent<AudioSource>();
        if (KeptFlag.IsSet(World, keptItemID))
        {
            count = BlowsToBreak;
            Free(greet: false);
        }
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
            // Broken by the child: the turtle is free from now on, even if the room is left before it comes out.
            KeptFlag.Set(World, keptItemID, true);
            breakParticle?.Play();
            Invoke(nameof(ShowTurtle), TurtleSeconds);
        }
    }

    public void ShowTurtle() => Free(greet: true);

    // The block gone and the turtle out; let out just now, it waddles and calls.
    private void Free(bool greet)
    {
        if (ice is not null)
            ice.Enabled = false;
        if (crack is not null)
            crack.Enabled = false;
        Object.SetActive(false);
        if (turtle is null)
            return;
        turtle.Color = Color.White;
        if (greet)
        {
            turtle.GetComponent<ClipPlayer>()?.Play();
            turtle.GetComponent<AudioSource>()?.Play();
        }

        if (turtle.GetComponent<Button>() is { } button)
            button.Interactable = true;
    }
}
