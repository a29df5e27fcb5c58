using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// One of six planting holes ("hole1" to "hole6"): the last seed dropped in ("seed1" to "seed6") chooses the
/// flower's colour, and the watering can ("shower") makes a flower of that colour grow in the hole's jar.
/// </summary>
public sealed class shower_actions : Behaviour
{
    public static readonly string[] SeedNames = ["seed1", "seed2", "seed3", "seed4", "seed5", "seed6"];

    public bool white;
    public bool pink;
    public bool red;
    public bool orange;
    public bool yellow;
    public bool purple;

    public Image? flower1;
    public Image? flower2;
    public Image? flower3;
    public Image? flower4;
    public Image? flower5;
    public Image? flower6;

    public Sprite? whitef;
    public Sprite? pinkf;
    public Sprite? redf;
    public Sprite? orangef;
    public Sprite? yellowf;
    public Sprite? purplef;

    public SceneObject? jar1;
    public SceneObject? jar2;
    public SceneObject? jar3;
    public SceneObject? jar4;
    public SceneObject? jar5;
    public SceneObject? jar6;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var name = other.Object.Name;
        var seed = Array.IndexOf(SeedNames, name);
        if (seed >= 0)
            (white, pink, red, orange, yellow, purple) = (seed == 0, seed == 1, seed == 2, seed == 3, seed == 4, seed == 5);
        if (name != "shower" || HoleNumber() is not { } n)
            return;
        if (n == 1 && World.Find("garden_bg") is not null)
            World.Find("task_unlock")?.GetComponent<AudioSource>()?.Play();
        if (Chosen() is not { } sprite)
            return;
        var (flower, jar) = n switch
        {
            1 => (flower1, jar1),
            2 => (flower2, jar2),
            3 => (flower3, jar3),
            4 => (flower4, jar4),
            5 => (flower5, jar5),
            _ => (flower6, jar6),
        };
        if (flower is not null)
            flower.Sprite = sprite;
        if (jar is { IsDestroyed: false })
            jar.Transform.LocalScale = Vector3.One;
    }

    private int? HoleNumber() =>
        Name.Length == 5 && Name.StartsWith("hole", StringComparison.Ordinal) && Name[4] is >= '1' and <= '6' ? Name[4] - '0' : null;

    private Sprite? Chosen() =>
        white ? whitef : pink ? pinkf : red ? redf : orange ? orangef : yellow ? yellowf : purple ? purplef : null;
}
