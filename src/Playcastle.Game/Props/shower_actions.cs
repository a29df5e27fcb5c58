using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// One of six planting holes ("hole1" to "hole6"): the last seed dropped in ("seed1" to "seed6") chooses the
/// flower's colour, and the watering can ("shower") makes a flower of that colour grow in the hole's jar.
/// Every watering answers: drops splash on the soil and the soil drinks with a sound; a jar comes up with a
/// little overshoot, its flower after it, and a pot already up springs its flower again.
/// </summary>
public sealed class shower_actions : Behaviour
{
    public static readonly string[] SeedNames = ["seed1", "seed2", "seed3", "seed4", "seed5", "seed6"];

    /// <summary>How long a jar and its flower take to come up; the jar ends at scale (1, 1, 1) exactly.</summary>
    public const float GrowSeconds = 0.8f;

    /// <summary>Where in the grow the flower starts to come out of its jar.</summary>
    public const float FlowerStarts = 0.35f;

    /// <summary>A flower whose jar is already up springs back from this part of its size.</summary>
    public const float SpringFrom = 0.55f;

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

    /// <summary>The hole's own answers to the can, each may be unset: drops on the soil, the soil drinking, a flower coming up.</summary>
    public ParticleEffect? splash;
    public AudioSource? soakSound;
    public AudioSource? growSound;

    /// <summary>The can's spout box, when it has one: then only the spout waters the hole, not the can's whole body.</summary>
    public BoxCollider? spout;

    [NotCopied] private Tween? _grow;
    [NotCopied] private float _growth;
    [NotCopied] private Vector3? _flowerRest;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var name = other.Object.Name;
        var seed = Array.IndexOf(SeedNames, name);
        if (seed >= 0)
            (white, pink, red, orange, yellow, purple) = (seed == 0, seed == 1, seed == 2, seed == 3, seed == 4, seed == 5);
        var watering = spout is null ? name == "shower" : other == spout;
        if (!watering || HoleNumber() is not { } n)
            return;
        if (splash is { Object.IsDestroyed: false })
            splash.Play();
        soakSound?.Play();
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
        var sameColour = flower is null || flower.Sprite == sprite;
        if (flower is not null)
            flower.Sprite = sprite;

        // The can met again while its pot is still coming up (let go over the hole, or passing back and forth)
        // lets that grow run on: one grow, one sound, unless the colour has changed.
        if (sameColour && _grow is { IsActive: true })
            return;
        if (jar is { IsDestroyed: false })
        {
            Grow(jar.Transform, flower is { Object.IsDestroyed: false } ? flower.Transform : null);
            jar.GetComponent<KeptFlowerPot>()?.Grown();
        }
    }

    // The jar comes up from where it is to (1, 1, 1) and the flower follows it out. The tween belongs to the hole,
    // not the jar, so the jar's own hop (which pauses and resumes every tween of the jar) never stops a grow half-way.
    private void Grow(Transform jar, Transform? flower)
    {
        _grow?.Kill();
        var wasUp = jar.LocalScale == Vector3.One;
        var jarFrom = jar.LocalScale;
        var rest = flower is null ? Vector3.One : _flowerRest ??= flower.LocalScale == Vector3.Zero ? Vector3.One : flower.LocalScale;
        var flowerFrom = wasUp ? rest * SpringFrom : Vector3.Zero;
        if (flower is not null)
            flower.LocalScale = flowerFrom;
        growSound?.Play();

        _growth = 0f;
        _grow = World.Tweens.DoValue(() => _growth, p =>
        {
            _growth = p;
            if (!jar.Object.IsDestroyed)
                jar.LocalScale = Vector3.Lerp(jarFrom, Vector3.One, Easing.Evaluate(Ease.OutBack, p));
            if (flower is { Object.IsDestroyed: false })
                flower.LocalScale = Vector3.Lerp(flowerFrom, rest, Easing.Evaluate(Ease.OutBack, (p - FlowerStarts) / (1f - FlowerStarts)));
        }, 1f, GrowSeconds, this).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (!jar.Object.IsDestroyed)
                jar.LocalScale = Vector3.One;
            if (flower is { Object.IsDestroyed: false })
                flower.LocalScale = rest;
        });
    }

    private int? HoleNumber() =>
        Name.Length == 5 && Name.StartsWith("hole", StringComparison.Ordinal) && Name[4] is >= '1' and <= '6' ? Name[4] - '0' : null;

    private Sprite? Chosen() =>
        white ? whitef : pink ? pinkf : red ? redf : orange ? orangef : yellow ? yellowf : purple ? purplef : null;
}
