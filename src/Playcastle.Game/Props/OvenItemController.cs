/*
 * Baking runs in two halves: the trigger takes an item in and starts the Baked routine, which
 * waits and then puts it out again. The item's collider and body stay off in between, and it hangs
 * under this object. Door, light and sounds belong to the kitchen's current oven or are found by
 * name, so Baked looks them up afresh after the wait. The tag guards the cycle: only "OvenItem"
 * gets in, and a baked item leaves as "CanEat".
 */
using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Rewards;
using Playcastle.Game.Rooms.Cooking;

namespace Playcastle.Game.Props;

/// <summary>
/// The inside of the kitchen's oven: an oven item let in through the open door bakes for 5 s behind the
/// closed door with the light on, then comes out baked, edible and falling.
/// </summary>
public sealed class OvenItemController : Behaviour
{
    public const float BakeSeconds = 5f;

    public const string OvenKey = "Oven";

    public static readonly Vector3 InsidePlace = new(12f, 32f, 0f);

    public static readonly Vector3 OutPlace = new(501f, 200f, 0f);

    public Sprite? bakeItem;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var oven = kitchen.Current;
        // A missing oven or an OvenDooropen that is not enabled turns the item away before
        // anything about it has changed.
        if (!other.CompareTag("OvenItem") || oven?.OvenDooropen is not { Enabled: true })
            return;
        var item = other.Object;
        // The drag ends before the item is moved, so it is no longer the dragged object once it
        // sits inside.
        if (DragAndDropOrlo.Instance is { } drag)
            drag.draggedObject = null;
        Sound("oven_s")?.Play();
        if (item.GetComponent<RigidBody>() is { } body)
            body.Simulated = false;
        other.Enabled = false;
        item.Transform.SetParent(Transform, keepWorldPosition: false);
        item.Transform.LocalPosition = InsidePlace;

        oven.OvenIndicator?.Object.SetActive(false);
        if (oven.OvenLight is not null)
            oven.OvenLight.Enabled = true;
        oven.OvenBtnController();
        StartRoutine(nameof(Baked), Baked(item));
        // The door buttons are locked only when a light is really on; an oven without one leaves
        // them as they were.
        if (oven.OvenLight is { Enabled: true })
            DoorButtons(false);
    }

    public IEnumerator Baked(SceneObject item)
    {
        yield return Wait.Seconds(BakeSeconds);
        var oven = kitchen.Current;
        Sound("oven_s")?.Stop();
        Sound("ovendone_s")?.Play();
        if (oven?.OvenLight is { } light)
            light.Enabled = false;
        // The item may be destroyed during the wait, so this check comes before its components are
        // touched.
        if (item.IsDestroyed)
            yield break;

        if (item.GetComponent<Image>() is { } image && bakeItem is not null)
            image.Sprite = bakeItem;
        var own = GetComponent<BoxCollider>();
        if (own is not null)
            own.IsTrigger = false;
        oven?.OvenBtnController();
        if (item.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 1f;
            body.Simulated = true;
        }

        if (item.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = true;
            box.IsTrigger = false;
        }

        var parent = DragAndDropOrlo.Instance?.ItemParent;
        // Parent first, then position: OutPlace is in the units of ItemParent, and setting it
        // earlier would place the item relative to the oven.
        item.Transform.SetParent(parent?.Transform, keepWorldPosition: false);
        // The new tag also keeps the baked item from being baked again, since the trigger accepts
        // only "OvenItem".
        item.Tag = "CanEat";
        item.Transform.LocalPosition = OutPlace;
        if (own is not null)
            own.Enabled = true;
        AchievementUpdater.Instance?.Add(OvenKey, 50);
        if (oven?.OvenLight is not { Enabled: true })
            DoorButtons(true);
    }

    private AudioSource? Sound(string name) => World.Find(name)?.GetComponent<AudioSource>();

    private void DoorButtons(bool on)
    {
        foreach (var name in new[] { "oven_door_close", "oven_door_open" })
        {
            if (World.Find(name)?.GetComponent<Button>() is { } button)
                button.Enabled = on;
        }
    }
}
