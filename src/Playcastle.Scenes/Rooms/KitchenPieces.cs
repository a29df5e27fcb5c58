using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.DressEat;
using Playcastle.Game.Props;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>Makes the kitchen's furniture, props and food under its room object, in the room's canvas units.</summary>
internal sealed class KitchenPieces(World world, SceneObject room) : RoomPieces(world, room)
{
    public World Scene => World;

    public SceneObject Content => Room;

    /// <summary>
    /// Physics layer of worktops, shelves and tables: things rest on them, characters stand in front of them
    /// (a character overlapping a worktop would otherwise be pushed under it).
    /// </summary>
    public const int TopLayer = 13;

    /// <summary>Furniture whose top things stand on; returns its picture and the room y of its top.</summary>
    public (Image Image, float Top) Surface(string name, string sprite, Vector2 at, float topBelowEdge, SceneObject? parent = null)
    {
        var image = Decor(name, sprite, at, parent);
        var o = image.Object;
        o.Tag = "surface";
        o.Layer = TopLayer;
        var top = at.Y + (image.Size.Y / 2f) - topBelowEdge;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(image.Size.X - 20f, 40f);
        box.Offset = new Vector2(0f, top - at.Y - 20f);
        return (image, top);
    }

    /// <summary>A picture with a button bound to <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public Image Tappable(string name, string sprite, Vector2 at, Component target, string operation, int? argument = null, SceneObject? parent = null)
    {
        var image = Decor(name, sprite, at, parent, takesTaps: true);
        image.Object.AddComponent<Button>().Bind(target, operation, argument);
        return image;
    }

    /// <summary>
    /// A food eaten bite by bite: tagged "CanEat", its clipping effect showing the bitten look once bitten, and
    /// each bite crunching or squishing.
    /// </summary>
    public SceneObject Food(string name, string sprite, Vector2 at, SceneObject parent, string bite = "bite_crunch", string? eatenAs = null)
    {
        var o = Item(name, sprite, at, parent, "CanEat");
        MakeEdible(o, eatenAs ?? sprite, bite);
        return o;
    }

    public void MakeEdible(SceneObject o, string sprite, string bite)
    {
        var clip = o.AddComponent<RightClipEffect>();
        clip.target = o.GetComponent<Image>();
        clip.whole = Sprite(sprite);
        clip.bitten = Sprite(sprite + "_bitten");
        // Switched on from the start, so the first bite leaves the bitten look for half a second before the next.
        o.AddComponent<DestroyEatable>().biteSound = Sound(World.Create("Bite", o), bite);
    }

    /// <summary>A food that plays its own eating animation at the mouth (and is never used up): the cone or the soup.</summary>
    public SceneObject AnimatedFood(string name, string tag, string[] frames, Vector2 at, SceneObject parent)
    {
        var o = Item(name, frames[0], at, parent, tag);
        var clip = new AnimationClip("eat", loop: true).Frames("", 0.4f, frames.Skip(1).Append(frames[0]).Select(Sprite));
        clip.AddEvent(0f, nameof(BiteSound.Bite));
        var animator = o.AddComponent<Animator>();
        animator.AddState("eat", clip);
        animator.DefaultState = "eat";
        animator.Enabled = false;
        o.AddComponent<BiteSound>().sound = Sound(World.Create("Slurp", o), "slurp");
        return o;
    }

    /// <summary>A cup or glass that is full or empty; <paramref name="tag"/> "Drink" lets a mouth drink it.</summary>
    public CoffeeCups_WaterGlass Cup(string name, string empty, string full, Vector2 at, SceneObject parent, bool startFull, string tag = "Drink")
    {
        var o = Item(name, startFull ? full : empty, at, parent, tag);
        var cup = o.AddComponent<CoffeeCups_WaterGlass>();
        cup.empty = Sprite(empty);
        cup.full = Sprite(full);
        return cup;
    }

    /// <summary>A particle effect under <paramref name="parent"/> at <paramref name="at"/>, stopped until played.</summary>
    public ParticleEffect Particles(string name, SceneObject parent, Vector2 at, string sprite, float rate, float life, float speed, float spread, Vector2 direction, float size, float endSize)
    {
        var p = ShellUi.Particles(World, parent, name, sprite, at.X, at.Y);
        (p.EmissionRate, p.Lifetime, p.StartSpeed, p.Spread, p.Direction) = (rate, life, speed, spread, direction);
        (p.StartSize, p.EndSize) = (size, endSize);
        return p;
    }

    /// <summary>Furniture that answers a tap with a little wobble and its own sound.</summary>
    public void Wobble(Image image, string sound)
    {
        image.RaycastTarget = true;
        var o = image.Object;
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("wobble").Rotation("", (0f, 0f), (0.1f, 4f), (0.25f, -4f), (0.4f, 0f));
        var button = o.AddComponent<Button>();
        button.Bind(player, nameof(ClipPlayer.Play));
        button.Bind(Sound(o, sound), nameof(AudioSource.Play));
    }

    /// <summary>A hint arrow that bobs up and down, hidden until something shows it.</summary>
    public Image Hint(string name, Vector2 at)
    {
        var arrow = Decor(name, "kitchen_hint_arrow", at);
        arrow.Transform.DoLocalMoveY(at.Y + 30f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        arrow.Object.SetActive(false);
        return arrow;
    }
}
