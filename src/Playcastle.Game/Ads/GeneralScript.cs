using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>The error-report service: a caught failure is written to the game's log and shown to nobody.</summary>
public sealed class GeneralScript : Behaviour
{
    public const int MaxReports = 100;

    public static GeneralScript? Instance;

    /// <summary>The latest reports of this run (at most <see cref="MaxReports"/>), newest last.</summary>
    public static List<string> reports = [];

    public override void Awake()
    {
        if (Instance is null || Instance.Object.IsDestroyed)
            Instance = this;
    }

    public override void Start() => World.DontDestroyOnLoad(Object);

    /// <summary>Records a caught failure; <paramref name="function"/> names where it happened.</summary>
    public static void SendExceptionEmail(string message, string function)
    {
        var line = $"error report ({function}): {message}";
        reports.Add(line);
        if (reports.Count > MaxReports)
            reports.RemoveAt(0);
        if (Instance is { } g && !g.Object.IsDestroyed)
            g.Log.Error(line);
        else
            Console.Error.WriteLine(line);
    }
}
