/*
 * Two timed calls drive the mole: ScaleZero and ScaleOne each book the other after NextTurn, so
 * its size alternates between nothing and full. Every duck runs BackToNormal, which clears the
 * face, the stars and the daze and turns the collider on again. A hammer blow puts a longer wait
 * in place of the pending duck, while a poke changes the face and books its own return to normal.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// The mole: it pops up and ducks down every 3 or 4 s; hit by the "Hammer" it sees stars and stays dazed
/// until it ducks 5 s later; poked with a finger it is cross for 5 s.
/// </summary>
public sealed class HammerMouseController : Behaviour
{
    public const float DazedSeconds = 5f;
    public const float CrossSeconds = 5f;

    public Image? myImage;
    public Sprite? normal;
    public Sprite? hit;
    public Sprite? angry;
    public SceneObject? stars;
    public bool hammerHit;
    public AudioClip? handHitSound;
    public AudioClip? hammerHitSound;
    public AudioSource? myAudio;

    /// <summary>Hammer blows that landed this visit (the game's count).</summary>
    public int hits;

    public override void Start()
    {
        myImage = GetComponent<Image>();
        myAudio = GetComponent<AudioSource>();
        Invoke(nameof(ScaleZero), NextTurn());
    }

    public void ScaleZero()
    {
        Transform.LocalScale = Vector3.Zero;
        BackToNormal();
        Invoke(nameof(ScaleOne), NextTurn());
    }

    public void ScaleOne()
    {
        Transform.LocalScale = Vector3.One;
        Invoke(nameof(ScaleZero), NextTurn());
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.Object.Name != "Hammer")
            return;
        // With its collider off until BackToNormal, the mole can't be struck again while dazed, so
        // one daze adds one to hits.
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        stars?.SetActive(true);
        hammerHit = true;
        hits++;
        Show(hit);
        Play(hammerHitSound);
        // The duck already booked could come within moments and cut the daze short; cancelling it
        // first leaves the full 5 s.
        CancelInvoke(nameof(ScaleZero));
        Invoke(nameof(ScaleZero), DazedSeconds);
    }

    public override void OnPointerDown()
    {
        Show(angry);
        Play(handHitSound);
        // A second poke restarts the 5 s: poked at 0 s and again at 3 s, this call comes at 8 s,
        // not 5 s.
        CancelInvoke(nameof(BackToNormal));
        Invoke(nameof(BackToNormal), CrossSeconds);
    }

    public void BackToNormal()
    {
        stars?.SetActive(false);
        Show(normal);
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        hammerHit = false;
    }

    public override void Update()
    {
        if (hammerHit && stars is { IsDestroyed: false })
            stars.Transform.LocalRotation -= 1f;
    }

    private float NextTurn() => World.Random.Range(3, 5);

    private void Show(Sprite? sprite)
    {
        if (myImage is not null && sprite is not null)
            myImage.Sprite = sprite;
    }

    private void Play(AudioClip? clip)
    {
        if (myAudio is not null && clip is not null)
            myAudio.PlayOneShot(clip);
    }
}
