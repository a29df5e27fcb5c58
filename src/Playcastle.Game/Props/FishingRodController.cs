using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// The fishing rod: a tap casts the line, a random fish bites a few seconds after the cast, and a tap
/// while it bites reels it in. The animator's "SetState" is 0 idle, 1 casting, 2 a fish on the hook,
/// 3 reeling in; the cast and reel clips call back here at their ends. Child 0 of the rod is the hook.
/// </summary>
public sealed class FishingRodController : Behaviour
{
    public const string StateParameter = "SetState";

    /// <summary>Seconds from the end of the cast to the bite.</summary>
    public const float BiteDelay = 3f;

    public Image? fish;
    public List<Sprite> fishes = [];
    public Animator? _myAnim;
    public int tempfish;

    public override void Start() => _myAnim = GetComponent<Animator>();

    public void FishingRodClicked()
    {
        if (_myAnim is null)
        {
            World.Log.Error($"fishing rod '{Name}': no animator to cast with");
            return;
        }

        _myAnim.Enabled = true;
        var state = _myAnim.GetInteger(StateParameter);
        if (state == 0)
        {
            _myAnim.SetInteger(StateParameter, 1);
            if (fish is not null)
            {
                // The last catch, never taken off, leaves the hook with the new cast.
                fish.Enabled = false;
                if (fish.GetComponent<BoxCollider>() is { } box)
                    box.Enabled = false;
            }
        }
        else if (state == 2)
        {
            _myAnim.SetInteger(StateParameter, 3);
        }
    }

    /// <summary>End of the cast.</summary>
    public void AddDelay()
    {
        CancelInvoke(nameof(FishSpriteEnabled));
        Invoke(nameof(FishSpriteEnabled), BiteDelay);
    }

    public void FishSpriteEnabled()
    {
        tempfish = World.Random.Range(0, fishes.Count);
        if (Transform.ChildCount > 0 && Transform.GetChild(0) is { ChildCount: > 0 } hook)
            fish = hook.GetChild(0).Object.GetComponent<Image>() ?? fish;
        if (fish is not null && tempfish < fishes.Count)
        {
            fish.Sprite = fishes[tempfish];
            fish.SetNativeSize();
            fish.Enabled = true;
            if (fish.GetComponent<BoxCollider>() is { } box)
            {
                box.Size = new Vector2(fish.Size.X, fish.Size.Y);
                box.Enabled = true;
            }
        }

        _myAnim?.SetInteger(StateParameter, 2);
    }

    /// <summary>End of the reel.</summary>
    public void AddDelay2() => _myAnim?.SetInteger(StateParameter, 0);

    public void ReturnToNormalState() => _myAnim?.SetInteger(StateParameter, 0);
}
