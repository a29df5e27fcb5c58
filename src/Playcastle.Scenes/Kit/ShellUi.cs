using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Menus;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// Small builders for user-interface objects in canvas units, used by the shell's scenes, the prefabs
/// and the rooms' pieces: the one way a scene gets a sprite (<see cref="Sprite"/>) and a sound source.
/// </summary>
public static class ShellUi
{
    /// <summary>The dark outline colour of the art, used for text.</summary>
    public static readonly Color Ink = Color.FromHex("#3B2F4A");

    public static Sprite Sprite(World world, string name) => SpriteCatalog.Default.Get(name, world.Log);

    /// <summary>A sound source on the object with the named clip of <see cref="GameSounds"/>.</summary>
    public static AudioSource Sound(SceneObject o, string clip, bool loop = false)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(clip);
        source.Loop = loop;
        return source;
    }

    /// <summary>A root object with a canvas (1920 x 1080 units, origin at the centre).</summary>
    public static SceneObject Canvas(World world, string name, int sortOrder, SceneObject? parent = null)
    {
        var o = world.Create(name, parent);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty object at a local position.</summary>
    public static SceneObject Group(World world, string name, SceneObject parent, float x = 0f, float y = 0f)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>A particle effect of the named sprite on an object of its own at a local position; the caller sets how it flies.</summary>
    public static ParticleEffect Particles(World world, SceneObject parent, string name, string sprite, float x = 0f, float y = 0f)
    {
        var effect = Group(world, name, parent, x, y).AddComponent<ParticleEffect>();
        effect.Sprite = Sprite(world, sprite);
        return effect;
    }

    /// <summary>An image of the named sprite at its native size (or <paramref name="size"/>).</summary>
    public static Image Image(World world, SceneObject parent, string name, string sprite, float x, float y, Vector2? size = null, bool takesTaps = false)
    {
        var o = Group(world, name, parent, x, y);
        var image = o.AddComponent<Image>();
        image.Sprite = Sprite(world, sprite);
        image.SetNativeSize();
        if (size is { } s)
            image.Size = s;
        image.RaycastTarget = takesTaps;
        return image;
    }

    /// <summary>A plain coloured rectangle (a dim backdrop behind a panel, say).</summary>
    public static Image Rectangle(World world, SceneObject parent, string name, Color color, Vector2 size, bool takesTaps)
    {
        var o = Group(world, name, parent);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Size = size;
        image.RaycastTarget = takesTaps;
        return image;
    }

    public static Text Label(World world, SceneObject parent, string name, string value, float x, float y, Vector2 box, float fontSize, Color? color = null, bool bold = false)
    {
        var o = Group(world, name, parent, x, y);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Size = box;
        text.FontSize = fontSize;
        text.Color = color ?? Ink;
        text.Bold = bold;
        return text;
    }

    /// <summary>A button drawn with a sprite, calling <paramref name="operation"/> on <paramref name="target"/> when tapped.</summary>
    public static Button Button(World world, SceneObject parent, string name, string sprite, float x, float y, Component? target, string? operation, int? argument = null, Vector2? size = null)
    {
        var image = Image(world, parent, name, sprite, x, y, size, takesTaps: true);
        var button = image.Object.AddComponent<Button>();
        if (target is not null && operation is not null)
            button.Bind(target, operation, argument);
        return button;
    }

    /// <summary>Shows or hides <paramref name="target"/> when tapped, through a toggle on the button's own object.</summary>
    public static void BindToggle(Button button, SceneObject target, bool show)
    {
        var toggle = button.Object.AddComponent<ObjectToggle>();
        toggle.target = target;
        button.Bind(toggle, show ? nameof(ObjectToggle.Show) : nameof(ObjectToggle.Hide));
    }
}
