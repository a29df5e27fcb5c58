using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// A loose jewel that fits a slot of the crown: while it is held the free slots show faintly where it can go;
/// dropped on a slot (a child of "DiamondPlace") it fills that slot and is gone. A kept jewel goes into the
/// slot it fills, so the room finds it there on the next visit and the slot stays filled; one the child got
/// out of the rock comes back loose.
/// </summary>
public sealed class DiamondColliderController : Behaviour
{
    public const string SlotParent = "DiamondPlace";
    public const float HintAlpha = 0.5f;

    public List<Image> tempDiamonds = [];

    public override void Start()
    {
        if (GetComponent<SetLastPosition>() is not { PutBack: true })
            return;
        if (Transform.Parent?.Object is { } slot && IsSlot(slot))
            Fill(slot, quietly: true);
        else
            hammer_collision.Loosen(Object);
    }

    public override void OnPointerDown()
    {
        var sprite = GetComponent<Image>()?.Sprite;
        foreach (var slot in FreeSlots())
        {
            slot.Sprite = sprite;
            slot.SetNativeSize();
            slot.Color = Color.White.WithAlpha(HintAlpha);
        }
    }

    public override void OnPointerUp() => ClearHints();

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        // A jewel the room has just put back in its slot may meet it before the start: it fills it without a sound too.
        if (IsSlot(other.Object))
            Fill(other.Object, quietly: Transform.Parent == other.Transform);
    }

    private static bool IsSlot(SceneObject o) => o.Transform.Parent?.Object.Name == SlotParent;

    private void Fill(SceneObject slot, bool quietly)
    {
        if (slot.GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (slot.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = GetComponent<Image>()?.Sprite;
            picture.SetNativeSize();
            picture.Color = Color.White;
        }

        if (!quietly)
            slot.GetComponent<Engine.Media.AudioSource>()?.Play();

        // Into the slot, put there by the child, before it is hidden: that is where the room keeps it.
        if (GetComponent<SetLastPosition>() is { } keep)
        {
            Transform.SetParent(slot.Transform, keepWorldPosition: true);
            keep.MarkPlaced();
        }

        Object.SetActive(false);
        ClearHints();
    }

    private void ClearHints()
    {
        foreach (var slot in FreeSlots())
            slot.Color = Color.White.WithAlpha(0f);
    }

    // A slot whose alpha is exactly 1 is filled; every other one is free.
    private IEnumerable<Image> FreeSlots() => tempDiamonds.Where(s => s is { Object.IsDestroyed: false } && s.Color.A != 1f);
}
