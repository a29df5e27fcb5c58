using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.Props;
using Playcastle.Game.Shell.Run;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.DressEat;

/// <summary>
/// A character's mouth: food held against it is eaten (the lips chew, and the food is bitten away or plays its
/// own eating animation), a drink held against it is drunk with a gulp and leaves its cup empty.
/// </summary>
public sealed class TovelleEating : Behaviour
{
    public const int DrinkSound = 15;

    public Sprite? Normal;
    public Sprite? Eating;
    public Image? StandLips;
    public DragAndDropOrlo? TmpDrag;

    // Cleared as soon as a mouth exists, before any food of the room starts: a flag left set by a room that
    // was left mid-bite would otherwise make the new room's food bite itself away.
    public override void Awake() => GameManager.Instance.b_gift_p_1 = false;

    public override void Start()
    {
        TmpDrag = World.FindObjectOfType<DragAndDropOrlo>();
        GameManager.Instance.b_gift_p_1 = false;
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (IsFed(other))
        {
            var food = other.Object;
            if (food.GetComponent<RightClipEffect>() is not null)
            {
                StartRoutine(EatingAnim);
                if (food.GetComponent<DestroyEatable>() is { } eatable)
                {
                    eatable.Enabled = true;
                    eatable.StartRoutine(eatable.destroy);
                }
                else
                {
                    Log.Error($"TovelleEating: the food '{food.Name}' can be bitten but has no DestroyEatable");
                }

                GameManager.Instance.b_gift_p_1 = true;
            }
            else
            {
                if (food.GetComponent<Animator>() is { } animator)
                    animator.Enabled = true;
                StartRoutine(EatingAnim);
            }
        }

        if (other.CompareTag("Drink") && Character() is { inPanel: false } && Dragged() is { Tag: "Drink" })
        {
            SoundManager.Instance?.PlayObjectsSounds(DrinkSound);
            other.Object.GetComponent<CoffeeCups_WaterGlass>()?.ChangeSprite(2);
        }
    }

    public override void OnTriggerExit2D(BoxCollider other) => StopFeeding(other);

    public override void OnCollisionStay2D(Collision2D collision)
    {
        if (collision.Collider is { } other)
            StopFeeding(other);
    }

    /// <summary>The lips chew once: the eating picture for half a second, then the resting one.</summary>
    public IEnumerator EatingAnim()
    {
        if (Eating is null || Normal is null || StandLips is null)
        {
            yield return null;
            yield break;
        }

        StandLips.Sprite = Eating;
        yield return Wait.Seconds(0.5f);
        StandLips.Sprite = Normal;
        yield return Wait.Seconds(0.5f);
        yield return null;
    }

    private void StopFeeding(BoxCollider other)
    {
        if (!IsFed(other))
            return;
        var food = other.Object;
        if (food.GetComponent<RightClipEffect>() is not null)
        {
            GameManager.Instance.b_gift_p_1 = false;
            food.GetComponent<DestroyEatable>()?.StopRoutines(nameof(DestroyEatable.destroy));
            Rest();
        }
        else
        {
            Rest();
            if (food.GetComponent<Animator>() is { } animator)
                animator.Enabled = false;
        }
    }

    private void Rest()
    {
        StopRoutines(nameof(EatingAnim));
        if (StandLips is not null && Normal is not null)
            StandLips.Sprite = Normal;
    }

    /// <summary>Food is being fed: food touches the mouth, the finger carries food (not this character), and the character is in the room.</summary>
    private bool IsFed(BoxCollider other)
    {
        if (!IsFood(other.Object.Tag) || Dragged() is not { } dragged)
            return false;
        if (dragged == Object || dragged == Transform.Parent?.Object || !IsFood(dragged.Tag))
            return false;
        return Character() is { inPanel: false };
    }

    private static bool IsFood(string tag) => tag is "CanEat" or "cone";

    private SceneObject? Dragged()
    {
        if (TmpDrag is null || TmpDrag.Object.IsDestroyed)
            TmpDrag = DragAndDropOrlo.Instance;
        return TmpDrag?.draggedObject is { IsDestroyed: false } o ? o : null;
    }

    private TovelleCharacters? Character() => Object.GetComponentInParent<TovelleCharacters>();
}
