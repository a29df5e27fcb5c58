using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Game.Rewards;
using Playcastle.Game.Save;
using Playcastle.Game.Shell.Run;

namespace Playcastle.Game.DressEat;

/// <summary>
/// Bites its food away at the mouth: every run of <see cref="destroy"/> takes a bite (0.7 of the picture from
/// the right), waits half a second and starts the next; once more than 0.7 is gone the food is removed.
/// </summary>
public sealed class DestroyEatable : Behaviour
{
    public const float Bite = 0.7f;

    public const string EatingKey = "Eating";

    /// <summary>The crunch or slurp of one bite (optional; scene data).</summary>
    public AudioSource? biteSound;

    public override void Start()
    {
        // A food first switched on by a feed joins in at once, so its second bite follows the first.
        if (GameManager.Instance.b_gift_p_1)
            StartRoutine(destroy);
    }

    public IEnumerator destroy()
    {
        if (GetComponent<RightClipEffect>() is not { } clip)
        {
            Log.Error($"DestroyEatable on '{Object.Name}': the food has no clipping effect to bite into");
            yield break;
        }

        if (clip.amount < 1f)
            biteSound?.Play();
        clip.amount += Bite;
        yield return Wait.Seconds(0.5f);

        StartRoutine(destroy);
        if (clip.amount > Bite)
        {
            StopRoutines(nameof(destroy));

            // Eaten up: the room forgets where it was and how it looked, so it is not found half-eaten next time.
            GetComponent<SetLastPosition>()?.Forget();
            GetComponent<SaveState>()?.Forget();
            World.Destroy(Object, 0.4f);
            if (World.ActiveScene.Name == "Kitchen Room")
                AchievementUpdater.Instance?.Add(EatingKey, 10);
        }
    }

    /// <summary>Marks the leftovers as rubbish for the bin.</summary>
    public void ChangeFriesTag() => Object.Tag = "BinItem";
}
