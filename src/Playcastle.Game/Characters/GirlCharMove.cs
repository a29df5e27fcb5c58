using System.Numerics;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

/// <summary>
/// A girl who walks left to her turning point, turns, walks back right and stops to pick ice (the animator's
/// "PickIce"); each walk is started anew. She faces the way she walks, and the ice pick is hidden on the way back.
/// </summary>
public sealed class GirlCharMove : Engine.Core.Behaviour
{
    public float Left_X_Pos;
    public float Right_X_Pos;
    public float tempScale;
    public float MovingSpeed = 300f;
    public bool left = true;
    public bool right;
    public bool isStart;
    public float _clickedSpeed;
    public Image? toolice;

    public override void Start() => _clickedSpeed = MovingSpeed;

    public override void Update()
    {
        if (!isStart)
            return;
        var t = Transform;
        var step = MovingSpeed * Time.Delta;
        if (left)
        {
            if (t.LocalScale.X > 0f && t.LocalPosition.X > Left_X_Pos)
            {
                t.LocalPosition = t.LocalPosition with { X = t.LocalPosition.X - step };
            }
            else
            {
                (left, right) = (false, true);
                Face(-tempScale);
                toolice?.Object.SetActive(false);
            }
        }

        if (right)
        {
            if (t.LocalScale.X < 0f && t.LocalPosition.X < Right_X_Pos)
            {
                t.LocalPosition = t.LocalPosition with { X = t.LocalPosition.X + step };
            }
            else
            {
                isStart = false;
                GetComponent<Animator>()?.SetTrigger("PickIce");
                (left, right) = (true, false);
                Face(-tempScale);
            }
        }
    }

    public void MovingStart() => isStart = true;

    public void PickIce2() => toolice?.Object.SetActive(true);

    public void ChangeDirection()
    {
        (left, right) = (!left, left);
        tempScale = -tempScale;
        Transform.LocalScale = new Vector3(tempScale, Transform.LocalScale.Y, 0f);
    }

    private void Face(float scale)
    {
        tempScale = scale;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(tempScale, s.Y, s.Z);
    }
}
