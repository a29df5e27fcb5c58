/*
 * Sets the room up once from a stored flag, then leaves it to independent tap handlers. Start
 * silences the music object and shows either the closed or the opened set of walls, gate and
 * character. The handlers keep no counters: objects flip from their own active state and effects
 * from whether they are playing. The dragon and the candles are switched through their first
 * child, so the parent stays active.
 */
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Ads;
using Playcastle.Game.Rewards;
using Playcastle.Game.Save;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The museum basement: its walls and gate follow the stored flag "q1" (set once the magic door is
/// broken), the dragon, two crystal lamps, the pot, the magic book with its bats, the locked character
/// released by a reward, and four candles.
/// </summary>
public sealed class meuseum_basement : Behaviour
{
    public const string FinishedKey = "q1";
    public const string MusicName = "BgSound";

    public SceneObject? cl1;
    public SceneObject? cl2;
    public ParticleEffect? p1;
    public ParticleEffect? bat_p;
    public SceneObject? mirel;
    public SceneObject? loack;
    public SceneObject? dragon;
    public SceneObject?[] candles = [];
    public SceneObject? lockmirel;
    public SceneObject? unloackmirel;
    public SceneObject? gate;
    public SceneObject? gateback;
    public SceneObject? backwall;
    public SceneObject? newwall;

    public override void Start()
    {
        World.Find(MusicName)?.GetComponent<AudioSource>()?.Stop();
        var finished = StoredRead.Int(World, FinishedKey, 0);
        // The two sets are opposites: at 0 the gate, walls and locked figure show, and at 1 the
        // new wall and unlocked figure do. Any other stored value leaves the scene's objects as
        // they were.
        if (finished is 0 or 1)
        {
            var open = finished == 1;
            foreach (var o in new[] { lockmirel, gate, gateback, backwall })
                o?.SetActive(!open);
            unloackmirel?.SetActive(open);
            newwall?.SetActive(open);
        }

        if (AssignAdIds_Kwo.Instance is { Object.IsDestroyed: false } ads)
            ads.ShowBanner();
    }

    /// <summary>
    /// Hides the lock and enables the colliders on the character and on its first child; deeper or
    /// later children are not touched. A missing character still loses its lock.
    /// </summary>
    public void unlock_char()
    {
        loack?.SetActive(false);
        if (mirel is null)
            return;
        if (mirel.GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        if (mirel.Transform.ChildCount > 0 && mirel.Transform.GetChild(0).Object.GetComponent<BoxCollider>() is { } inner)
            inner.Enabled = true;
    }

    public void skeleton() => AchievementUpdater.Instance?.Add("Skeleton Door", 50f);

    public void dragon_click() => Toggle(FirstChild(dragon));

    public void crystallamp1() => Toggle(cl1);

    public void crystallamp2() => Toggle(cl2);

    public void pot_particle() => Particle(p1);

    public void magic_book()
    {
        // Added on every tap, including the one that stops the bats.
        AchievementUpdater.Instance?.Add("Magic Book", 50f);
        Particle(bat_p);
    }

    public void candleburn(int a)
    {
        // Buttons count candles from 1, so 1 is candles[0] and 4 is candles[3]. With only two
        // candles set, 3 fails the length test and is ignored.
        if (a >= 1 && a <= 4 && a <= candles.Length)
            Toggle(FirstChild(candles[a - 1]));
    }

    /// <summary>
    /// Gives null for a missing or childless object, which Toggle then ignores.
    /// </summary>
    private static SceneObject? FirstChild(SceneObject? o) => o is { Transform.ChildCount: > 0 } ? o.Transform.GetChild(0).Object : null;

    private static void Toggle(SceneObject? o) => o?.SetActive(!o.ActiveSelf);

    /// <summary>
    /// The effect's playing state decides for the sound too, so both start and stop together.
    /// </summary>
    private static void Particle(ParticleEffect? fx)
    {
        if (fx is null)
            return;
        var voice = fx.GetComponent<AudioSource>();
        if (fx.IsPlaying)
        {
            fx.Stop();
            voice?.Stop();
        }
        else
        {
            fx.Play();
            voice?.Play();
        }
    }
}
