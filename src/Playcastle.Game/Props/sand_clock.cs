using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Props;

/// <summary>
/// The hourglass: the first press lets the sand run down and turns the glass over and over (a cycle
/// of 1.8 s); the second press stops it.
/// </summary>
public sealed class sand_clock : Behaviour
{
    public SceneObject? p1;
    public SceneObject? p2;
    public SceneObject? bottle;
    public ParticleEffect? prt;
    public int count;

    public void click()
    {
        var was = count;
        count++;
        if (was == 0)
            StartRoutine(w8);
        if (count == 2)
        {
            count = 0;
            StopRoutines(nameof(w8));
            prt?.Stop();
        }
    }

    public IEnumerator w8()
    {
        yield return Wait.Seconds(0.2f);
        p1?.Transform.DoScale(new Vector3(0f, 0f, 1f), 1f).SetEase(Ease.Linear);
        p2?.Transform.DoScale(Vector3.One, 1f).SetEase(Ease.Linear);
        prt?.Play();
        yield return Wait.Seconds(1.1f);
        if (bottle is not null)
        {
            // Two full turns from upright each cycle; 720° is upright again, so every cycle turns.
            bottle.Transform.LocalRotation = 0f;
            bottle.Transform.DoLocalRotate(720f, 0.5f).SetEase(Ease.Linear);
        }

        if (p1 is not null)
            p1.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        if (p2 is not null)
            p2.Transform.LocalScale = Vector3.Zero;
        prt?.Stop();
        yield return Wait.Seconds(0.5f);
        StartRoutine(w8);
    }
}
