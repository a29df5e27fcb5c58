using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;

namespace Playcastle.Game.Characters;

// Lying down in the beds "Bed1" and "Bed2", freeing them again, and the hood.
public sealed partial class TovelleCharacters
{
    public const string Bed1Name = "Bed1";
    public const string Bed2Name = "Bed2";
    public const string WolfName = "Wolf";

    /// <summary>Stored flag that lets the wolf sleep in "Bed2"; unset, it lies there awake.</summary>
    public const string WolfSleepKey = "Savetask5";

    /// <summary>A sleeper lies at half its size.</summary>
    public static readonly Vector3 SleepScale = new(0.5f, 0.5f, 0f);

    // Beds the character was carried over. Its colliders stay in the bed's trigger when they turn solid at the
    // drop, so the first overlap after the finger lifts is its arrival in that bed.
    [NotCopied] private readonly List<BoxCollider> _bedsUnderCarry = [];

    // The bed this character lies in, and how its blankets looked before, so that getting up leaves it as it was.
    [NotCopied] private string? _lyingIn;
    [NotCopied] private (bool Kambal, bool Folded, bool Spread) _blanketsBefore;

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (other.CompareTag("Bed"))
        {
            if (IsCarried)
                RememberBed(other);
            else if (!inPanel)
                Guard(nameof(OnTriggerEnter2D), static (c, o) => c.LieDown(o.Object), other);
        }
        else if (other.Object.Name == "hood_")
        {
            Guard(nameof(OnTriggerEnter2D), static (c, o) => c.PutOnHood(o.Object), other);
        }
    }

    public override void OnTriggerExit2D(BoxCollider other) => _bedsUnderCarry.Remove(other);

    /// <summary>Frees the beds once this character has left them (called while it is carried and at its drop).</summary>
    public void AfterSleepAwake()
    {
        if (isSleeping)
            return;
        FreeBed(myBedPosition1);
        FreeBed(myBedPosition2);
    }

    private void BedStay(BoxCollider bed)
    {
        if (IsCarried)
        {
            RememberBed(bed);
            return;
        }

        if (inPanel || !_bedsUnderCarry.Remove(bed))
            return;
        Guard(nameof(OnTriggerStay2D), static (c, b) => c.LieDown(b.Object), bed);
    }

    private void RememberBed(BoxCollider bed)
    {
        if (!_bedsUnderCarry.Contains(bed))
            _bedsUnderCarry.Add(bed);
    }

    private void LieDown(SceneObject bed)
    {
        _bedsUnderCarry.Clear();

        // Reached only once the finger has let go of this character; whatever else the finger carries stays carried.
        if (expression_bar.Transform.LocalScale.X > 0f)
            expression_bar.Transform.LocalScale = Vector3.Zero;

        // Taken: nobody else can lie here, and the bed cannot be picked up.
        bed.Tag = "temp";
        _lyingIn = bed.Name;
        _blanketsBefore = (kambal?.Enabled ?? false, kambal2_close?.Enabled ?? false, kambal2_open?.Enabled ?? false);
        var awake = false;
        if (bed.Name == Bed1Name)
        {
            kambal!.Enabled = true;
            sleep1!.Play();
            FallAsleep(sleep1);
        }
        else if (bed.Name == Bed2Name)
        {
            kambal2_close!.Enabled = false;
            kambal2_open!.Enabled = true;
            if (Name != WolfName || World.Store.GetInt(WolfSleepKey, 0) != 0)
            {
                sleep2!.Play();
                FallAsleep(sleep2);
            }
            else
            {
                LieAwake();
                awake = true;
            }
        }

        StopBody();
        if (bed.Transform.ChildCount > 0)
        {
            // The bed's child 0 is its sleeping place; the sleeper lies right on it.
            Transform.SetParent(bed.Transform.GetChild(0), keepWorldPosition: true);
            Transform.LocalPosition = Vector3.Zero;
        }

        Transform.LocalRotation = 0f;
        Transform.LocalScale = SleepScale;

        // The wolf lying awake keeps watching the room, blinking as ever.
        if (awake)
            return;
        isSleeping = true;
        CloseEyes();
    }

    /// <summary>
    /// Getting up as the finger lifts this character out of bed: the waking face, the body that rests on the
    /// floor again (the wolf lying awake has its colliders off) and the bed's blankets as they were before.
    /// </summary>
    public void LeaveBed()
    {
        if (_lyingIn is not { } bedName)
            return;
        _lyingIn = null;
        Guard(nameof(LeaveBed), () =>
        {
            if (Expressions?.face6 is { } awakeFace && FaceImage.Sprite != awakeFace)
            {
                FaceImage.Sprite = awakeFace;
                FaceImage.SetNativeSize();
            }

            if (GetComponent<BoxCollider>() is { } own)
                own.Enabled = true;
            if (Transform.ChildCount > 0 && Transform.GetChild(0).Object.GetComponent<BoxCollider>() is { } first)
                first.Enabled = true;

            if (bedName == Bed1Name && kambal is not null)
                kambal.Enabled = _blanketsBefore.Kambal;
            if (bedName == Bed2Name)
            {
                if (kambal2_close is not null)
                    kambal2_close.Enabled = _blanketsBefore.Folded;
                if (kambal2_open is not null)
                    kambal2_open.Enabled = _blanketsBefore.Spread;
            }
        });
    }

    private void FallAsleep(ParticleEffect effect)
    {
        effect.GetComponent<AudioSource>()?.Play();
        CloseEyes();
        isSleeping = true;
        if (Expressions?.face5 is { } sleepy)
            FaceImage.Sprite = sleepy;
        eyes.Transform.LocalScale = new Vector3(1f, 1f, 0f);
    }

    private void LieAwake()
    {
        // The wolf keeps its eyes on the room until its task is done; it cannot be lifted out meanwhile.
        if (Expressions?.face6 is { } watchful)
        {
            FaceImage.Sprite = watchful;
            FaceImage.SetNativeSize();
        }

        sleep2?.Stop();
        sleep2?.GetComponent<AudioSource>()?.Stop();
        OpenEyes();
        isSleeping = false;
        if (GetComponent<BoxCollider>() is { } own)
            own.Enabled = false;
        if (Transform.ChildCount > 0 && Transform.GetChild(0).Object.GetComponent<BoxCollider>() is { } first)
            first.Enabled = false;
    }

    private void FreeBed(Transform? marker)
    {
        // A bed whose sleeping place still holds someone stays taken; a sleeping baby is not parented there,
        // it leaves the room and the board shows its head.
        if (marker is null || marker.Object.IsDestroyed || marker.ChildCount > 0 || marker.Parent is not { } bed)
            return;
        var box = bed.Object.GetComponent<BoxCollider>();
        if (BedCollider.HoldsSleeper(box))
            return;
        if (box is not null)
            box.Enabled = true;

        // A bed that held a sleeper stops its sleeping effect once it is empty again.
        if (bed.Object.CompareTag("temp"))
            (bed.Object.Name == Bed1Name ? sleep1 : bed.Object.Name == Bed2Name ? sleep2 : null)?.Stop();
        bed.Object.Tag = "Bed";
        isSleeping = false;
        OpenEyes();
    }

    private void PutOnHood(SceneObject hoodItem)
    {
        if (inPanel || Drag is not { } d || d.draggedObject is not { } carried)
            return;
        if (carried == Object || carried == Transform.Parent?.Object)
            return;
        if (hood is null && hoodback is null)
            return;
        if (hood is not null)
            hood.Enabled = true;
        if (hoodback is not null)
            hoodback.Enabled = true;
        hoodItem.SetActive(false);
    }
}
