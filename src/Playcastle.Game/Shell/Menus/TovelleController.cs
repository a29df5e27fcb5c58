using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Shell.Menus;

/// <summary>The animated title: the letters pop in one by one, the title character grows, then the splash loads.</summary>
public sealed class TovelleController : Behaviour
{
    /// <summary>The title letters, in order.</summary>
    public List<Transform> Alphabets = [];

    public Transform? Girl;

    public void AnimStart() => StartRoutine(Title);

    private IEnumerator Title()
    {
        foreach (var letter in Alphabets)
        {
            if (letter.Object.IsDestroyed)
                continue;
            letter.DoScale(Vector3.One, 0.1f);
            letter.DoLocalJump(letter.LocalPosition, 150f, 1, 0.3f);
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.Seconds(0.2f);
        Girl?.DoScale(Vector3.One, 0.3f);
        yield return Wait.Seconds(0.5f);
        World.Scenes.Load("Splash");
    }
}
