using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// The trampoline: it sinks and twangs while something stands on it, and lets that thing fly through it for
/// a moment after it has bounced off, so a bounce does not stick to the mat.
/// </summary>
public sealed class TrampolineCollider : Behaviour
{
    public const float PassThroughSeconds = 0.3f;

    public Sprite? normal;
    public Sprite? jumping;
    public Image? myImage;
    public BoxCollider? myCollider;

    /// <summary>The upward speed (world units per second) given to what lands on the mat: its springiness.</summary>
    public float bounce = 6f;

    public override void Start()
    {
        myImage = GetComponent<Image>();
        myCollider = GetComponent<BoxCollider>();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (myImage is not null)
            myImage.Sprite = jumping;
        GetComponent<AudioSource>()?.Play();
        if (collision.Body is { BodyType: RigidBodyType.Dynamic } body && bounce > 0f)
            body.Velocity = body.Velocity with { Y = bounce };
    }

    public override void OnCollisionExit2D(Collision2D collision)
    {
        if (myImage is not null)
            myImage.Sprite = normal;
        if (myCollider is not null)
            myCollider.Enabled = false;
        CancelInvoke(nameof(EnableCollider));
        Invoke(nameof(EnableCollider), PassThroughSeconds);
    }

    public void EnableCollider()
    {
        CancelInvoke(nameof(EnableCollider));
        if (myCollider is not null)
            myCollider.Enabled = true;
    }
}
