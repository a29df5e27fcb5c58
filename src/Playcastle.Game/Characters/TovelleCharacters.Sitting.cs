using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Characters;

// Sitting down on chairs, beach chairs, the beach swing and boats, and standing up again.
public sealed partial class TovelleCharacters
{
    public const string BeachSwingName = "Beach_Swing";

    /// <summary>How far above an ordinary chair's position a character sits: girls higher, as they are drawn shorter.</summary>
    public const float GirlSeatHeight = 100f;

    public const float SeatHeight = 50f;

    public static bool IsBeachChair(string name) =>
        name.Length == "Beach_Chair".Length + 1 && name.StartsWith("Beach_Chair", StringComparison.Ordinal) && name[^1] is >= '1' and <= '7';

    public override void OnTriggerStay2D(BoxCollider other)
    {
        if (other.CompareTag("Chair") && !inPanel && !IsCarried)
            Guard(nameof(OnTriggerStay2D), static (c, seat) => c.SitOn(seat), other);
        else if (other.CompareTag("Bed"))
            BedStay(other);
    }

    /// <summary>Stands the character up from its chair as it is lifted off it.</summary>
    public void ChairColliderOn() => Guard(nameof(ChairColliderOn), () =>
    {
        if (face.GetComponent<Button>() is { } faceButton)
            faceButton.Enabled = true;
        if (shoes is not null)
        {
            shoes.Sprite = standingshoes;
            shoes.SetNativeSize();
            shoes.Transform.LocalPosition = new Vector3(21f, -209f, 0f);
        }

        if (TempChair is null || inPanel || !IsCarried)
            return;
        if (TempChair.GetComponent<BoxCollider>() is { } seat)
            seat.Enabled = true;
        TempChair = null;
        isSitting = false;
        if (Drag is { } d)
            d.IsSitOnChair = false;

        ShowStandingSprites();
        itemPicker.Transform.LocalPosition = IsChild ? new Vector3(-97f, 71f, 0f) : new Vector3(-115f, 24f, 0f);
    });

    private void SitOn(BoxCollider seat)
    {
        var chair = seat.Object;
        // Seated and left alone, it stays on its own chair even if a neighbouring seat overlaps it.
        if (isSitting && TempChair is not null && TempChair != chair)
            return;
        if (chair.Name == BeachSwingName)
        {
            SitOnSwing(seat);
            return;
        }

        if (TempChair is { } previous && previous.GetComponent<BoxCollider>() is { } previousSeat)
            previousSeat.Enabled = true;
        TempChair = chair;
        StopBody();
        seat.Enabled = false;
        if (Drag is { } d)
            d.IsSitOnChair = true;
        isSitting = true;

        var at = chair.Transform.LocalPosition;
        var lift = CompareTag("Girl") ? GirlSeatHeight : SeatHeight;
        Transform.LocalPosition = new Vector3(at.X, at.Y + lift, 0f);
        ShowSittingSprites();
        if (!IsBeachChair(chair.Name))
            return;

        if (chair.GetComponent<BoxCollider>() is { } chairBox)
            chairBox.Enabled = false;
        if (face.GetComponent<Button>() is { } faceButton)
            faceButton.Enabled = false;
        if (shoes is not null)
        {
            shoes.Sprite = sittingshoe;
            shoes.SetNativeSize();
            shoes.Transform.LocalPosition = new Vector3(17f, -149f, 0f);
        }

        if (expression_bar.Transform.LocalScale.X > 1f)
            expression_bar.Transform.LocalScale = Vector3.Zero;
        itemPicker.Transform.LocalPosition = IsChild ? new Vector3(-110f, 135f, 0f) : new Vector3(-139f, 120f, 0f);

        // The deck chairs rock back as someone sits in them.
        if (chair.Transform.Parent is { } frame)
        {
            if (chair.Name == "Beach_Chair4")
                frame.DoLocalRotate(-25f, 0.5f).SetEase(Ease.OutBounce);
            else if (chair.Name == "Beach_Chair3")
                frame.DoLocalRotate(25f, 0.5f).SetEase(Ease.OutBounce);
        }

        if (chair.GetComponent<BoatController>() is { } seatBoat)
        {
            // First child, so the boat's hull is drawn in front of the passenger.
            Transform.SetParent(chair.Transform, keepWorldPosition: true);
            Transform.SetAsFirstSibling();
            boat = seatBoat;
            Transform.LocalPosition = IsChild ? seatBoat.childPosition : seatBoat.parentPosition;
            Transform.LocalScale = IsChild ? seatBoat.childScale : seatBoat.parentScale;
        }
        else
        {
            Transform.SetParent(chair.Transform, keepWorldPosition: true);
            Transform.LocalPosition = new Vector3(0f, CompareTag("Girl") ? 15f : 20f, 0f);
            Transform.LocalRotation = 0f;
        }
    }

    private void SitOnSwing(BoxCollider seat)
    {
        // The swing is for children only; a name with "adult" in it marks a grown-up in a child's family.
        if (!IsChild || Name.Contains("adult", StringComparison.Ordinal))
            return;
        TempChair = seat.Object;
        StopBody();
        seat.Enabled = false;
        if (Drag is { } d)
            d.IsSitOnChair = true;
        isSitting = true;
        ShowSittingSprites();
        Transform.SetParent(seat.Transform, keepWorldPosition: true);
    }

    // Body and shoes follow the pose too (the art draws legs and feet in them), and a whole-costume outfit
    // shown in the shirt image as well as in the pant or frock image changes with it.
    private void ShowSittingSprites()
    {
        var worn = WornImage();
        var costume = IsCostume(worn);
        if (WearsFrock)
            frog.Sprite = Holding ? sittingFrogHolding : sittingFrog;
        else if (WearsPant)
            pant.Sprite = Holding ? sittingFrogHolding : sittingPant;
        worn?.SetNativeSize();
        SetBody(sittingbody);
        if (costume)
            shirt.Sprite = worn!.Sprite;
        if (shoes is not null)
        {
            shoes.Sprite = sittingshoe;
            shoes.SetNativeSize();
            shoes.Transform.LocalPosition = new Vector3(17f, -149f, 0f);
        }
    }

    private void ShowStandingSprites()
    {
        var worn = WornImage();
        var costume = IsCostume(worn);
        if (WearsPant)
        {
            pant.Sprite = normalPant;
            if (babyhand is not null)
                babyhand.Enabled = true;
        }
        else if (WearsFrock)
        {
            frog.Sprite = Holding ? normalFrogHolding : normalFrog;
            if (bodymale is not null)
                bodymale.Enabled = true;
            if (babyhand is not null)
                babyhand.Enabled = true;
        }

        worn?.SetNativeSize();
        SetBody(standingbody);
        if (costume)
            shirt.Sprite = worn!.Sprite;
    }

    private Image? WornImage() => WearsFrock ? frog : WearsPant ? pant : null;

    private bool IsCostume(Image? worn) => worn?.Sprite is { } sprite && shirt is { Sprite: { } top } && top == sprite;

    private void SetBody(Sprite? sprite)
    {
        if (bodymale is not null)
            bodymale.Sprite = sprite;
    }
}
