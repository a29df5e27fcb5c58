using Playcastle.Engine.Core;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Rewards;

/// <summary>Puts the room's two stars at places drawn at random, each from its own list, so they hide somewhere new each visit.</summary>
public sealed class star_random_spawn : Behaviour
{
    public SceneObject[] stars = [];

    public Transform[] poses1 = [];

    public Transform[] poses2 = [];

    public int random;

    public int random2;

    public override void Start() => change_pos();

    public void change_pos()
    {
        if (stars.Length < 2 || poses1.Length == 0 || poses2.Length == 0)
        {
            Log.Warning($"star places '{Name}': needs two stars and a place in each list");
            return;
        }

        random = World.Random.Range(0, poses1.Length);
        random2 = World.Random.Range(0, poses2.Length);
        Place(stars[0], poses1[random]);
        Place(stars[1], poses2[random2]);
    }

    private static void Place(SceneObject? star, Transform? at)
    {
        if (star is null || at is null)
            return;
        star.Transform.DoMove(at.Position, 0.01f);
        star.Transform.SetParent(at, true);
    }
}
