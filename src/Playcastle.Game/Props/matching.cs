using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Decor;
using Playcastle.Game.Rewards;

namespace Playcastle.Game.Props;

/// <summary>
/// One slot of the magic-door wall: the gem whose picture is <see cref="sprt"/> sinks into it, the slot
/// straightens and shines, and the fire of the gem's colour lights. Five matches, counted over every slot
/// for the whole run, break the wall (<see cref="g1"/>, <see cref="g2"/> dissolve and vanish).
/// </summary>
public sealed class matching : Behaviour
{
    public const int MatchesToBreak = 5;
    public const string AchievementKey = "Magic Door";

    /// <summary>The stored flag the basement's gate follows; the broken wall sets it.</summary>
    public const string OpenedKey = "q1";

    public static readonly IReadOnlyDictionary<string, string> Fires = new Dictionary<string, string>
    {
        ["blue"] = "blue_fire",
        ["green"] = "green_fire",
        ["pink"] = "red_fire",
        ["purple"] = "purple_fire",
        ["orange"] = "orange_fire",
    };

    public static int count;

    public Sprite? sprt;
    public SceneObject? g1;
    public SceneObject? g2;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.Object is not { } gem || gem.GetComponent<Image>() is not { } picture)
            return;
        if (sprt is not null && picture.Sprite?.Name == sprt.Name)
        {
            count++;
            World.Destroy(gem);
            Transform.DoLocalRotate(0f, 1f).SetEase(Ease.OutBack);
            if (GetComponent<Shine>() is { } shine)
                shine.Enabled = true;
            if (Fires.TryGetValue(sprt.Name, out var fire))
                World.Find(fire)?.GetComponent<ParticleEffect>()?.Play();
        }

        if (count == MatchesToBreak)
            Invoke(nameof(w8), 1f);
    }

    public void w8()
    {
        StartRoutine(breakwall);
        AchievementUpdater.Instance?.Add(AchievementKey, 50f);
        World.Store.SetInt(OpenedKey, 1);
    }

    public IEnumerator breakwall()
    {
        while (true)
        {
            var a = Amount(g1);
            var b = Amount(g2);
            if (a is null && b is null)
                yield break;
            if ((a ?? 1f) < 1f || (b ?? 1f) < 1f)
            {
                Add(g1, 0.1f);
                Add(g2, 0.1f);
            }

            // Halves with nothing left to dissolve go at once.
            if ((Amount(g1) ?? 1f) >= 1f || (Amount(g1) is null && (Amount(g2) ?? 1f) >= 1f))
            {
                World.Destroy(g1);
                World.Destroy(g2);
                (g1, g2) = (null, null);
                yield break;
            }

            yield return Wait.Seconds(0.1f);
        }
    }

    private static float? Amount(SceneObject? half) => half is { IsDestroyed: false } ? half.GetComponent<Dissolve>()?.Destroyed ?? 1f : null;

    private static void Add(SceneObject? half, float step)
    {
        if (half?.GetComponent<Dissolve>() is { } d)
            d.Destroyed += step;
    }
}
