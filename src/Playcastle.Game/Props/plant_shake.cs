using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// A plant or bush that answers a tap with what its flags give it: a hop (on and off with alternate taps), a
/// shake with a puff from its child, a sway (on and off; "par1" and "par2" stop by themselves after 1.3 s),
/// and, with an empty picture, emptying and filling up again 4 s later.
/// </summary>
public sealed class plant_shake : Behaviour
{
    public const float RefillSeconds = 4f;
    public const float ShortSwaySeconds = 1.3f;

    public Sprite? empty_plant;
    public Sprite? full_plant;
    public float rotate_value;
    public float rotate_time;
    public float jump;
    public float jumpingtime;
    public bool shake;
    public bool rotate;
    public bool jumpy;
    public bool isloop;
    public bool isloop_jump;
    public int rotate_type;
    public int counter;
    public int jumpcounter;

    private Tween? _sway;
    private Tween? _hop;
    private Vector3? _hopBase;

    public override void OnEnable()
    {
        if (isloop)
        {
            Sway();
            GetComponent<AudioSource>()?.Play();
        }

        if (isloop_jump && jumpy)
        {
            World.Tweens.ResumeAll(Object);
            Hop();
        }
    }

    public void plantshaking()
    {
        HopPart();
        ShakePart();
        SwayPart();
        if (empty_plant is not null)
        {
            if (GetComponent<Image>() is { } image)
                image.Sprite = empty_plant;
            SetButton(false);
            Invoke(nameof(refill), RefillSeconds);
        }
    }

    public void refill()
    {
        if (GetComponent<Image>() is { } image)
            image.Sprite = full_plant;
        SetButton(true);
    }

    public void w8()
    {
        World.Tweens.PauseAll(Object);
        Transform.LocalRotation = 0f;
    }

    private void HopPart()
    {
        jumpcounter++;
        if (jumpcounter == 1 && jumpy)
        {
            World.Tweens.ResumeAll(Object);
            Hop();
            GetComponent<AudioSource>()?.Play();
        }

        if (jumpcounter == 2)
        {
            jumpcounter = 0;
            World.Tweens.PauseAll(Object);
        }
    }

    private void ShakePart()
    {
        if (!shake)
            return;
        Transform.DoShakeRotation(World.Random.Range(0.4f, 0.7f), 5f).SetEase(Ease.InOutBounce);
        if (Transform.ChildCount > 0)
        {
            var puff = Transform.GetChild(0).Object;
            puff.GetComponent<ParticleEffect>()?.Play();
            puff.GetComponent<AudioSource>()?.Play();
        }

        GetComponent<AudioSource>()?.Stop();
    }

    private void SwayPart()
    {
        counter++;
        if (counter == 1 && rotate)
        {
            if (Name is "par1" or "par2")
                Invoke(nameof(plantshaking), ShortSwaySeconds);
            World.Tweens.ResumeAll(Object);
            Sway();
            GetComponent<AudioSource>()?.Play();
        }

        if (counter == 2)
        {
            counter = 0;
            if (rotate)
            {
                World.Tweens.PauseAll(Object);
                Transform.LocalRotation = 0f;
                GetComponent<AudioSource>()?.Stop();
            }
        }
    }

    // A new sway or hop replaces the one before it rather than running on top of it.
    private void Sway()
    {
        _sway?.Kill();
        _sway = Transform.DoLocalRotate(rotate_value, rotate_time).SetEase((Ease)rotate_type).SetLoops(-1, LoopType.Yoyo);
    }

    // The hop rises from where the plant stands and bounces back down onto it, over and over.
    private void Hop()
    {
        var at = _hopBase ??= Transform.LocalPosition;
        _hop?.Kill();
        Transform.LocalPosition = at;
        _hop = Transform.DoLocalMove(at with { Y = at.Y + jump }, jumpingtime).From().SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo);
    }

    private void SetButton(bool on)
    {
        if (GetComponent<Button>() is { } button)
            button.Interactable = on;
    }
}
