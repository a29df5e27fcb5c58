/*
 * Starts a timed pour when this object, while being dragged, enters a cup's trigger; the routine
 * then swaps the cup's picture in two steps.
 */
using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Props;

/// <summary>The kettle: carried over "cup1" or "cup2" it fills the cup, half and then full.</summary>
public sealed class kattle_col : Behaviour
{
    public Sprite? halfcup;
    public Sprite? fullcup;
    public DragAndDropOrlo? drag;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        // With neither reference available, the null fails the check below and nothing pours.
        var d = drag is { Object.IsDestroyed: false } ? drag : DragAndDropOrlo.Instance;
        if (d?.draggedObject != Object || other.Object.Name is not ("cup1" or "cup2"))
            return;
        var cup = other.Object;
        StartRoutine(nameof(fill), fill(cup));
        // The new routine is still in its first wait, so stopping it keeps a full cup from
        // dropping back to half.
        if (cup.GetComponent<Image>() is { } image && image.Sprite is not null && image.Sprite == fullcup)
            StopAllRoutines();
    }

    /// <summary>
    /// Half shows after 0.1 s, full after 0.3 s.
    /// </summary>
    public IEnumerator fill(SceneObject cup)
    {
        yield return Wait.Seconds(0.1f);
        Show(cup, halfcup);
        yield return Wait.Seconds(0.2f);
        Show(cup, fullcup);
        yield return Wait.Seconds(0.1f);
    }

    private static void Show(SceneObject cup, Sprite? sprite)
    {
        // The cup may be destroyed during the waits.
        if (!cup.IsDestroyed && cup.GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }
}
