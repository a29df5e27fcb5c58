using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Tweening;

namespace Playcastle.Game.Rewards;

/// <summary>
/// The flying star's round: it waits 9 s, then sparkles across the screen along one of the scene's four
/// paths ("star_path1" to "star_path4", each an object whose children are the points) in 7 s, and goes
/// round again 8 s after setting off.
/// </summary>
public sealed class flying_star : Behaviour
{
    public const string PathPrefix = "star_path";
    public const int PathCount = 4;
    public const float WaitBefore = 9f;
    public const float FlightSeconds = 7f;
    public const float WaitAfter = 8f;

    [NotCopied] private Tween? _flight;

    // The path names and the points of the latest flight, kept so that a round makes no garbage of its own.
    private static readonly string[] PathNames = [.. Enumerable.Range(1, PathCount).Select(n => PathPrefix + n)];
    [NotCopied] private readonly List<Vector3> _points = [];

    /// <summary>Number (1 to 4) of the path of the latest flight; 0 before the first.</summary>
    public int lastPath;

    public override void Start() => StartRoutine(strt);

    /// <summary>The rounds, one after the other, for as long as the star is shown.</summary>
    public IEnumerator strt()
    {
        while (true)
        {
            yield return Wait.Seconds(WaitBefore);
            GetComponentInChildren<ParticleEffect>()?.Play();
            lastPath = World.Random.Range(1, PathCount + 1);
            FillPathPoints(World, lastPath, _points);
            if (_points.Count > 0)
            {
                // Each flight starts at its path's first point, so the star never sweeps back across the screen.
                Transform.Position = _points[0];
                _flight = Transform.DoPath(_points, FlightSeconds).SetEase(Ease.Linear);
            }
            else
            {
                Log.Warning($"flying star '{Name}': the scene has no path '{PathPrefix}{lastPath}'");
            }

            yield return Wait.Seconds(WaitAfter);
            GetComponentInChildren<ParticleEffect>()?.Stop();
        }
    }

    /// <summary>Stops the star where it is.</summary>
    public void stop()
    {
        _flight?.Kill();
        _flight = null;
    }

    /// <summary>A new round from its start, replacing the running one (a tapped star comes back once, not twice).</summary>
    public void Restart()
    {
        StopRoutines(strt);
        stop();
        StartRoutine(strt);
    }

    /// <summary>The world positions of the points of path <paramref name="number"/>, in order.</summary>
    public static List<Vector3> PathPoints(World world, int number)
    {
        var points = new List<Vector3>();
        FillPathPoints(world, number, points);
        return points;
    }

    private static void FillPathPoints(World world, int number, List<Vector3> points)
    {
        points.Clear();
        var name = number is >= 1 and <= PathCount ? PathNames[number - 1] : PathPrefix + number;
        var path = world.Find(name);
        if (path is null)
            return;
        for (var i = 0; i < path.Transform.ChildCount; i++)
            points.Add(path.Transform.GetChild(i).Position);
    }
}
