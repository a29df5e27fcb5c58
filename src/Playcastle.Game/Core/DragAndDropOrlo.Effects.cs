/*
 * Poses and animates particular props while they are carried, and puts them back at the drop.
 * PickUp and DropItem each hand their table to RunEffects, which tests the rows from top to bottom
 * against the object's name or tag. Row order matters because rows share the controller's temp:
 * the every-object row stores the parent there, and the Towel row below it, and later ReturnTowel,
 * read it. A row that poses a child must have its own drop row, since DropItem zeroes only the
 * rotation of the dropped object itself.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;

namespace Playcastle.Game.Core;

// The controller's own table of what some objects do while held: run in order, every matching row.
public sealed partial class DragAndDropOrlo
{
    private static readonly string[] Bottles = ["b1", "b2", "b3", "b4"];
    /// <summary>
    /// Kept apart from Bottles because the children differ: here the effect is child 1 and the cap
    /// child 2, while a small bottle has its effect at child 0. Whole names are compared, so "b11"
    /// never matches "b1".
    /// </summary>
    private static readonly string[] BigBottles = ["b11", "b22", "b33"];

    /// <summary>Run right after a pick-up, before the object moves under <see cref="ItemParent"/>.</summary>
    public static readonly DragEffect[] PickUpEffects =
    [
        DragEffect.Tag("Fire", (_, o) =>
        {
            o.GetComponent<ClipPlayer>()?.Play();
            // This turns the child, not the held object, so the Fire drop row has to set the angle
            // back itself.
            if (Child(o, 0) is { } flame)
                flame.Transform.Rotation = -20f;
        }),
        DragEffect.Tag("OvenItem", (d, _) =>
        {
            if (d.World.FindObjectOfType<IOvenIndicators>() is not { } oven)
                return;
            // When the hint is already showing, both indicators are left as they are.
            if (oven.OvenIndicator is { ActiveInHierarchy: false } hint)
            {
                hint.SetActive(true);
                oven.OvenitemIndicator?.SetActive(false);
            }
        }),
        DragEffect.Name("queen11", (_, o) => o.Transform.LocalScale = new Vector3(0.43f, 0.43f, 0f)),
        DragEffect.Names(Bottles, (_, o) =>
        {
            PlayChild(o, 0);
            // Set once and kept for the whole carry, because Drag changes the position and not the
            // rotation.
            o.Transform.LocalRotation = -75f;
        }),
        DragEffect.Names(BigBottles, (_, o) =>
        {
            PlayChild(o, 1);
            if (Child(o, 2) is { } cap)
                cap.Transform.LocalRotation = 70f;
            o.Transform.LocalRotation = -75f;
        }),
        DragEffect.Name("kattle", (_, o) =>
        {
            o.Transform.LocalRotation = 50f;
            PlayChild(o, 0);
        }),
        DragEffect.Name("magicwand", (_, o) => Child(o, 0)?.GetComponent<ParticleEffect>()?.Play()),
        DragEffect.Every((d, o) =>
        {
            if (o.GetComponent<RigidBody>() is { } body)
                body.Simulated = true;
            // As a trigger the held object overlaps others without pushing them; FixedUpdate and
            // the every-object drop row turn this off again.
            if (o.GetComponent<BoxCollider>() is { } box)
                box.IsTrigger = true;
            // The object has not yet moved under ItemParent, so this is still the place it was
            // taken from. An object with no parent leaves the earlier value of temp in place.
            if (o.Transform.Parent is { } parent)
                d.temp = parent.Object;
        }),
        DragEffect.Name("hammer", (d, o) =>
        {
            // One endless swing per hammer: made on the first pick-up, paused at each drop and resumed here.
            if (!d.World.Tweens.IsTweening(o.Transform))
                o.Transform.DoLocalRotate(50f, 0.5f).SetEase(Ease.InBounce).SetLoops(-1, LoopType.Yoyo);
            d.World.Tweens.ResumeAll(o.Transform);
        }),
        DragEffect.Tag("Towel", (d, o) =>
        {
            // For a towel that has a parent, temp was set to that parent by the every-object row
            // just above, so this row must stay below it.
            if (d.temp is { } rail)
            {
                SetImage(rail, false);
                if (Child(rail, 0) is { } bare)
                    SetImage(bare, true);
            }

            // ReturnTowel turns the towel's own image off when it goes back, so each pick-up has
            // to show it again.
            SetImage(o, true);
        }),
        DragEffect.Name("perfume", (_, o) => PlayChild(o, 0)),
        DragEffect.Name("water_pot", (_, o) =>
        {
            o.Transform.LocalRotation = -60f;
            PlayChild(o, 0);
        }),
        DragEffect.Name("Dryer", (_, o) =>
        {
            Child(o, 0)?.GetComponent<ParticleEffect>()?.Play();
            // Added to the present angle rather than set: from 0 it gives 180, from 30 it gives
            // 210. No row subtracts it, as DropItem sets the rotation to zero.
            if (o.CompareTag("Player"))
                o.Transform.LocalRotation += 180f;
        }),
        DragEffect.Name("plus", (d, _) => ScaleNamed(d, "indicate_plus", 1f)),
        DragEffect.Name("key", (d, _) => ScaleNamed(d, "indicate_key", 1f)),
        new("tag Spray or name Hammer", o => o.Tag == "Spray" || o.Name == "Hammer", (_, o) => o.GetComponent<ClipPlayer>()?.Play()),
        DragEffect.Name("WaterCannon", (_, o) =>
        {
            o.Transform.LocalRotation = 30f;
            PlayChild(o, 0);
        }),
        DragEffect.Tag("seeds", (_, o) => o.Transform.LocalRotation = 30f),
        DragEffect.Name("CoffeeJug", (_, o) => o.Transform.LocalRotation = 60f),
    ];

    /// <summary>Run at the drop, after the general drop steps (the local rotation is already zero).</summary>
    public static readonly DragEffect[] DropEffects =
    [
        DragEffect.Name("queen11", (_, o) =>
        {
            // The pick-up row and then CarryCharacter on each drag frame overwrite the scale, so
            // the character's stored one is put back here.
            if (o.GetComponent<TovelleCharacters>() is { } queen)
                o.Transform.LocalScale = queen.myLocalScale;
        }),
        DragEffect.Tag("Fire", (_, o) =>
        {
            o.GetComponent<ClipPlayer>()?.Stop();
            if (Child(o, 0) is { } flame)
                flame.Transform.Rotation = 8.514f;
            if (Child(o, 1) is { } spark)
                spark.Transform.LocalScale = Vector3.Zero;
        }),
        DragEffect.Tag("OvenItem", (d, _) => d.World.FindObjectOfType<IOvenIndicators>()?.OvenIndicator?.SetActive(false)),
        DragEffect.Every((_, o) =>
        {
            // FixedUpdate does the same once the finger is up, but the drop may run before the
            // next physics step.
            if (o.GetComponent<BoxCollider>() is { } box)
                box.IsTrigger = false;
        }),
        DragEffect.Name("Dryer", (_, o) => Child(o, 0)?.GetComponent<ParticleEffect>()?.Stop()),
        DragEffect.Names(Bottles, (_, o) =>
        {
            StopChild(o, 0);
            o.Transform.LocalRotation = 0f;
        }),
        DragEffect.Names(BigBottles, (_, o) =>
        {
            StopChild(o, 1);
            // The cap keeps its own 70 degree turn when DropItem zeroes the bottle, so it needs
            // this reset.
            if (Child(o, 2) is { } cap)
                cap.Transform.LocalRotation = 0f;
            o.Transform.LocalRotation = 0f;
        }),
        DragEffect.Name("hammer", (d, o) => d.World.Tweens.PauseAll(o.Transform)),
        DragEffect.Name("perfume", (_, o) => StopChild(o, 0)),
        DragEffect.Name("water_pot", (_, o) =>
        {
            o.Transform.LocalRotation = 0f;
            StopChild(o, 0);
        }),
        DragEffect.Name("magicwand", (_, o) => Child(o, 0)?.GetComponent<ParticleEffect>()?.Stop()),
        new("tag Spray or name Hammer", o => o.Tag == "Spray" || o.Name == "Hammer", (_, o) => o.GetComponent<ClipPlayer>()?.Stop()),
        DragEffect.Name("WaterCannon", (_, o) =>
        {
            o.Transform.LocalRotation = 0f;
            StopChild(o, 0);
        }),
        DragEffect.Name("kattle", (_, o) =>
        {
            o.Transform.LocalRotation = 0f;
            StopChild(o, 0);
        }),
        DragEffect.Tag("seeds", (_, o) => o.Transform.LocalRotation = 0f),
        DragEffect.Name("plus", (d, _) => ScaleNamed(d, "indicate_plus", 0f)),
        DragEffect.Name("key", (d, _) => ScaleNamed(d, "indicate_key", 0f)),
        DragEffect.Name("CoffeeJug", (_, o) => o.Transform.LocalRotation = 0f),
        DragEffect.Name("Net", (_, o) => o.Transform.LocalRotation = -60f),
        DragEffect.Name("Garoo", (_, o) =>
        {
            // No pick-up row is keyed to this name, so the effect is stopped only if something
            // else has it playing.
            if (Child(o, 0)?.GetComponent<ParticleEffect>() is { IsPlaying: true } splash)
                splash.Stop();
        }),
    ];

    private void RunEffects(DragEffect[] table, SceneObject o)
    {
        foreach (var effect in table)
        {
            if (!effect.Matches(o))
                continue;
            try
            {
                // An exception skips the remaining steps of this row only; the rows after it still
                // run.
                effect.Run(this, o);
            }
            catch (Exception e)
            {
                // A prop missing a part of its effect must not stop the drag itself.
                Log.Failure($"drag effect ({effect.Selector}) on '{o.Name}'", e);
            }
        }
    }

    /// <summary>
    /// Gives null when the index is past the end: with one child, index 0 returns it and index 1
    /// returns null. Callers can then skip a missing part.
    /// </summary>
    private static SceneObject? Child(SceneObject o, int index) =>
        o.Transform.ChildCount > index ? o.Transform.GetChild(index).Object : null;

    /// <summary>Playing a child plays its particle effect and its sound.</summary>
    private static void PlayChild(SceneObject o, int index)
    {
        if (Child(o, index) is not { } child)
            return;
        child.GetComponent<ParticleEffect>()?.Play();
        child.GetComponent<AudioSource>()?.Play();
    }

    private static void StopChild(SceneObject o, int index)
    {
        if (Child(o, index) is not { } child)
            return;
        child.GetComponent<ParticleEffect>()?.Stop();
        child.GetComponent<AudioSource>()?.Stop();
    }

    /// <summary>
    /// Switches the component and not the object, so children stay visible: the Towel row hides the
    /// rail's image while showing its child 0.
    /// </summary>
    private static void SetImage(SceneObject o, bool enabled)
    {
        if (o.GetComponent<Image>() is { } image)
            image.Enabled = enabled;
    }

    /// <summary>
    /// Shows the named object with scale 1 and hides it with 0, leaving it active throughout.
    /// Nothing happens when the name is not found.
    /// </summary>
    private static void ScaleNamed(DragAndDropOrlo d, string name, float scale)
    {
        if (d.World.Find(name) is { } target)
            target.Transform.LocalScale = new Vector3(scale, scale, 0f);
    }
}
