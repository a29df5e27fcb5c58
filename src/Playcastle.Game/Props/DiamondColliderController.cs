using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Props;

/// <summary>
/// A loose jewel that fits a slot of the crown: while it is held the free slots show faintly where it can go;
/// dropped on a slot (a child of "DiamondPlace") it fills that slot and is gone.
/// </summary>
public sealed class DiamondColliderController : Behaviour
{
    public const string SlotParent = "DiamondPlace";
    public const float HintAlpha = 0.5f;

    public List<Image> tempDiamonds = [];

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
        if (other.Object.Transform.Parent?.Object.Name != SlotParent)
            return;
        other.Enabled = false;
        if (other.Object.GetComponent<Image>() is { } slot)
        {
            slot.Sprite = GetComponent<Image>()?.Sprite;
            slot.SetNativeSize();
            slot.Color = Color.White;
        }

        other.Object.GetComponent<Engine.Media.AudioSource>()?.Play();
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
