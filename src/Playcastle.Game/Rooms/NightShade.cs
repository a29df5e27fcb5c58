using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rooms;

/// <summary>
/// Dims an outdoor room's props with its sky: they show their own colours by full day and take the night's
/// blue shade by full night, following the day sky's alpha (the amount of day) through dusk and dawn. Each
/// prop keeps its own alpha, so what fades in and out by itself (a hidden jewel, the mud) still does. Copies of
/// a prop that turn up among the room's things (a coconut the palm drops) are shaded with it.
/// </summary>
public sealed class NightShade : Behaviour
{
    /// <summary>The shade of a prop by full night.</summary>
    public static readonly Color NightTint = new(0.5f, 0.55f, 0.75f);

    public Image? skyday;
    public List<Image> props = [];

    /// <summary>Where the room's things are (its ItemParent), watched for copies of the props.</summary>
    public SceneObject? items;

    [NotCopied] private int _itemsSeen = -1;

    /// <summary>A prop's colour for that amount of day, 0 (night) to 1 (day).</summary>
    public static Color Shade(float day)
    {
        var d = Math.Clamp(float.IsFinite(day) ? day : 1f, 0f, 1f);
        return new Color(
            NightTint.R + ((1f - NightTint.R) * d),
            NightTint.G + ((1f - NightTint.G) * d),
            NightTint.B + ((1f - NightTint.B) * d));
    }

    public override void Start()
    {
        if (skyday is null)
            Log.Warning($"{Name}: no day sky to follow; the props keep their day colours");
    }

    // After every Update, so a prop's own code setting its colour this frame is shaded again before drawing.
    public override void LateUpdate()
    {
        if (skyday is not { Object.IsDestroyed: false } sky)
            return;
        if (items is { IsDestroyed: false } && items.Transform.ChildCount != _itemsSeen)
            TakeCopies(items);
        var shade = Shade(sky.Color.A);
        foreach (var prop in props)
        {
            if (!prop.Object.IsDestroyed)
                prop.Color = shade with { A = prop.Color.A };
        }
    }

    // Only when the room's things change, so that a still room costs nothing.
    private void TakeCopies(SceneObject things)
    {
        _itemsSeen = things.Transform.ChildCount;
        props.RemoveAll(p => p.Object.IsDestroyed);
        foreach (var child in things.Transform.Children)
        {
            var o = child.Object;
            if (o.GetComponent<Image>() is { } image && !props.Contains(image) && props.Exists(p => p.Object.Name == o.Name))
                props.Add(image);
        }
    }
}
