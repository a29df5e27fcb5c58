using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;

namespace Playcastle.Game.Decor;

/// <summary>
/// A vehicle or animal that patrols between two local x bounds: it faces left with a positive horizontal
/// scale while going left and is mirrored while going right, turning its wheels as it goes. On the map it
/// sets off by itself; elsewhere a button starts and stops it. Taps can sound its horn (which stops by
/// itself after 5 s) or, for a fish, make it swim faster for 5 s.
/// </summary>
public sealed class MoveLeftRight : Behaviour
{
    public const string MapSceneName = "2.Selection";
    public const float HornSeconds = 5f;
    public const float FastSeconds = 5f;
    public const float FastExtra = 200f;
    public const float WheelStep = 5f;

    public float Left_X_Pos;
    public float Right_X_Pos;

    /// <summary>The horizontal scale taken at the next turn; starts as the object's own (facing left).</summary>
    public float tempScale;

    public float MovingSpeed = 300f;
    public SceneObject? tyre1;
    public SceneObject? tyre2;
    public ParticleEffect? Smoke;
    public bool left = true;
    public bool right;
    public bool isStart;
    public float _clickedSpeed;
    public AudioSource? carHorn;
    public bool playhorn;

    public override void Awake()
    {
        if (tempScale == 0f)
            tempScale = Transform.LocalScale.X;
    }

    public override void Start()
    {
        if (World.ActiveScene.Name == MapSceneName)
            StartCar();
        _clickedSpeed = MovingSpeed;
    }

    public override void Update()
    {
        if (!isStart)
            return;
        Turn(tyre1);
        Turn(tyre2);
        var step = MovingSpeed * Time.Delta;
        var t = Transform;
        if (left)
        {
            var p = t.LocalPosition;
            if (t.LocalScale.X > 0f && p.X > Left_X_Pos)
                t.LocalPosition = p with { X = p.X - step };
            else
                Reverse(goingLeft: false);
        }

        if (right)
        {
            var p = t.LocalPosition;
            if (t.LocalScale.X < 0f && p.X < Right_X_Pos)
                t.LocalPosition = p with { X = p.X + step };
            else
                Reverse(goingLeft: true);
        }
    }

    public void StartCar()
    {
        isStart = !isStart;
        if (Smoke is null || Smoke.Object.IsDestroyed)
            return;
        var engine = Smoke.GetComponent<AudioSource>();
        if (isStart)
        {
            Smoke.Play();
            engine?.Play();
        }
        else
        {
            // The exhaust already puffed runs out by itself; only the engine falls silent at once.
            engine?.Stop();
        }
    }

    public void PlayCarHorn()
    {
        playhorn = !playhorn;
        CancelInvoke(nameof(PlayCarHorn));
        if (playhorn)
        {
            carHorn?.Play();
            Invoke(nameof(PlayCarHorn), HornSeconds);
        }
        else
        {
            carHorn?.Stop();
        }
    }

    public void PlayCrabSound()
    {
        playhorn = !playhorn;
        if (playhorn)
            carHorn?.Play();
        else
            carHorn?.Stop();
    }

    public void AquraimClicked()
    {
        MovingSpeed = _clickedSpeed + FastExtra;
        CancelInvoke(nameof(SetDefaultValue));
        Invoke(nameof(SetDefaultValue), FastSeconds);
    }

    public void SetDefaultValue() => MovingSpeed = _clickedSpeed;

    public void ChangeDirection()
    {
        var wasLeft = left;
        left = !left;
        right = wasLeft;
        tempScale = -tempScale;
        Transform.LocalScale = new Vector3(tempScale, Transform.LocalScale.Y, 0f);
    }

    private static void Turn(SceneObject? tyre)
    {
        if (tyre is { IsDestroyed: false })
            tyre.Transform.LocalRotation += WheelStep;
    }

    private void Reverse(bool goingLeft)
    {
        left = goingLeft;
        right = !goingLeft;
        tempScale = -tempScale;
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = tempScale };
    }
}
