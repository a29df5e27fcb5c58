/*
 * Handles the taps on the kitchen's props, one click method per prop, switching objects, pictures,
 * clips and colliders. Except for the car, these methods run their body through Guard, which logs
 * an exception instead of passing it on, so they use their references unchecked. Work that ends
 * later is either scheduled by name with Invoke (CarStop, MachineOn) or stepped by a routine
 * (WaterFallStart), and these callbacks check their references themselves. Cursors and flags are
 * fields because they carry state from one press to the next; Update watches the car's flag to
 * turn the tyres.
 */
using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The first kitchen: two pairs of doors, two carpets, two flower pots, the rocking horse, a toy, the toy car,
/// the sink under its tap, a picture, the fridge, the milk machine and the bread board, each bound to a button.
/// </summary>
public sealed class Kitchen : Behaviour
{
    public const int DoorSound = 16;
    public const int PourSound = 5;
    public const int TissueSound = 24;
    public const int HorseSound = 26;

    public static Kitchen? Instance;

    public SceneObject? leftOpen, leftClose, RightClose, RightOpen;
    public Sprite[] Carpets = [];
    public Image? Carpet, Carpet2;
    public Sprite[] Plants = [];
    public Image? Flower, Flower2;
    public ClipPlayer? Horse, Toy;
    public SceneObject? BreadSliceTemplate;
    public Transform? BreadPosition;
    public ClipPlayer? Car;
    public SceneObject? Tyre1, Tyre2;
    public bool CarMoveTyre;
    public Image? WaterFromTap;
    public Image? SinkWater, Bubbles;
    public Image? Pic;
    public Sprite[] _pics = [];
    public Transform? frigItemsContainer;
    public SceneObject? DoorOpen, DoorClose;
    public Image? Falling, Falling_Colliding;
    public Image? Cup;
    public Sprite? EmptyCup, FullCup;

    /// <summary>
    /// Each cursor holds the index of the picture the next press will show, not the one on screen.
    /// </summary>
    public int _tempCarpetIndex, _tempCarpetIndex2;
    public int _tempFlowerIndex, _tempFlowerIndex2;
    public bool _Start, _Stop;
    /// <summary>
    /// The alpha last worked out for the sink; SetWater gives it to the water and the bubbles
    /// alike.
    /// </summary>
    public float waterLayerColor;
    public int _tempPicIndex;
    /// <summary>
    /// Filled afresh by each fridge press, so these hold what the container had in it at the latest
    /// one.
    /// </summary>
    public BoxCollider[] bxc = [];
    public RigidBody[] rb = [];
    public SceneObject? _tempBreadSlice;

    public override void Start()
    {
        // The first living kitchen keeps the static reference; a destroyed one is replaced, since
        // a static field outlives the scene object it points to.
        if (Instance is null || Instance.Object.IsDestroyed)
            Instance = this;
    }

    public override void Update()
    {
        // The tyres turn only between CarClicked and CarStop, and the step of 5 is taken per
        // Update call, not per second.
        if (!CarMoveTyre)
            return;
        if (Tyre1 is not null)
            Tyre1.Transform.LocalRotation -= 5f;
        if (Tyre2 is not null)
            Tyre2.Transform.LocalRotation -= 5f;
    }

    /// <summary>
    /// The sound plays before the number is looked at, so a door other than 1 or 2 is heard but
    /// changes nothing.
    /// </summary>
    public void DoorClicked(int door) => Guard(nameof(DoorClicked), () =>
    {
        SoundManager.Instance?.PlayObjectsSounds(DoorSound);
        if (door == 1)
            Toggle(leftOpen!, leftClose!);
        else if (door == 2)
            Toggle(RightOpen!, RightClose!);
    });

    /// <summary>
    /// Both carpets draw on the same pictures but keep separate cursors, so each advances only on
    /// its own presses. SetNativeSize follows the swap because the size has to come from the new
    /// picture.
    /// </summary>
    public void CarpetClicked(int carpet) => Guard(nameof(CarpetClicked), () =>
    {
        Click();
        if (carpet == 1)
        {
            Cycle(Carpet!, Carpets, ref _tempCarpetIndex);
            Carpet!.SetNativeSize();
        }
        else if (carpet == 2)
        {
            Cycle(Carpet2!, Carpets, ref _tempCarpetIndex2);
            Carpet2!.SetNativeSize();
        }
    });

    public void PlantClicked(int plant) => Guard(nameof(PlantClicked), () =>
    {
        Click();
        if (plant == 1)
            Cycle(Flower!, Plants, ref _tempFlowerIndex);
        else if (plant == 2)
            Cycle(Flower2!, Plants, ref _tempFlowerIndex2);
    });

    public void PicClicked() => Guard(nameof(PicClicked), () =>
    {
        Click();
        Cycle(Pic!, _pics, ref _tempPicIndex);
    });

    public void HorseClicked() => Guard(nameof(HorseClicked), () =>
    {
        // The clip itself holds the state, so no flag is kept. The horse's sound belongs to
        // starting; stopping gets the plain click.
        if (Horse!.IsPlaying)
        {
            Click();
            Horse.Stop();
        }
        else
        {
            SoundManager.Instance?.PlayObjectsSounds(HorseSound);
            Horse.Play();
        }
    });

    public void ToyClicked() => Guard(nameof(ToyClicked), () =>
    {
        Click();
        if (Toy!.IsPlaying)
            Toy.Stop();
        else
            Toy.Play();
    });

    public void CarClicked()
    {
        Car?.Play();
        CarMoveTyre = true;
        // The button stays off until CarStop runs 5 s later, so a second press cannot queue
        // another stop that would cut a later ride short.
        CarButton(false);
        Invoke(nameof(CarStop), 5f);
    }

    public void CarStop()
    {
        CarMoveTyre = false;
        CarButton(true);
        Car?.Stop();
    }

    public void FrigDoorClicked() => Guard(nameof(FrigDoorClicked), () =>
    {
        var colliders = new List<BoxCollider>();
        var bodies = new List<RigidBody>();
        // Collecting comes first, so an unset container throws before the sound is played or a
        // door is changed.
        Collect(frigItemsContainer!, colliders, bodies);
        bxc = [.. colliders];
        rb = [.. bodies];
        SoundManager.Instance?.PlayObjectsSounds(DoorSound);
        if (DoorOpen!.ActiveInHierarchy)
        {
            DoorOpen.SetActive(false);
            DoorClose!.SetActive(true);
            // With the door shut the items cannot be touched, and zero gravity with zero velocity
            // keeps them in place while their colliders are off.
            foreach (var box in bxc)
                box.Enabled = false;
            foreach (var body in rb)
            {
                body.GravityScale = 0f;
                body.Velocity = Vector2.Zero;
            }
        }
        else
        {
            DoorOpen.SetActive(true);
            DoorClose!.SetActive(false);
            // Opening gives back the colliders only; each body keeps the gravity it has.
            foreach (var box in bxc)
                box.Enabled = true;
        }
    });

    public void MilkMachineClicked() => Guard(nameof(MilkMachineClicked), () =>
    {
        SoundManager.Instance?.PlayObjectsSounds(PourSound);
        Falling!.Enabled = true;
        Falling_Colliding!.Enabled = true;
        // The button sits on the parent of the Falling picture. It is off until MachineOn runs 2.5
        // s later, so pours do not overlap.
        if (Falling.Transform.Parent?.Object.GetComponent<Button>() is { } button)
            button.Enabled = false;
        Cup!.Sprite = FullCup;
        Invoke(nameof(MachineOn), 2.5f);
    });

    /// <summary>
    /// Called through Invoke, outside Guard, hence the null check on each reference.
    /// </summary>
    public void MachineOn()
    {
        if (Falling is not null)
            Falling.Enabled = false;
        if (Falling_Colliding is not null)
            Falling_Colliding.Enabled = false;
        if (Falling?.Transform.Parent?.Object.GetComponent<Button>() is { } button)
            button.Enabled = true;
    }

    public void BreadClicked() => Guard(nameof(BreadClicked), () =>
    {
        // A slice still lying under BreadPosition blocks a new one; only when it has been moved to
        // another parent or removed does a press cut again.
        if (BreadPosition!.ChildCount > 0)
            return;

        // One cut slice is about at a time: the one carried off before goes when a fresh one is cut, so that
        // an afternoon of tapping does not fill the kitchen with bread.
        if (_tempBreadSlice is { IsDestroyed: false } old)
            World.Destroy(old);
        var slice = World.Instantiate(BreadSliceTemplate!, BreadPosition.Object);
        // Switched on explicitly, so the template itself can stay inactive in the room.
        slice.SetActive(true);
        slice.Transform.LocalPosition = Vector3.Zero;
        _tempBreadSlice = slice;
        SoundManager.Instance?.PlayObjectsSounds(TissueSound);
    });

    /// <summary>
    /// State 1 opens the tap and 2 shuts it; other values do nothing. The flags are set before the
    /// routine starts because its loops test them from the first step.
    /// </summary>
    public void SinkController(int state) => Guard(nameof(SinkController), () =>
    {
        if (state == 1)
        {
            (_Start, _Stop) = (true, false);
            WaterFromTap!.Enabled = true;
            WaterFromTap.GetComponent<AudioSource>()?.Play();
            StartRoutine(WaterFallStart);
        }
        else if (state == 2)
        {
            (_Start, _Stop) = (false, true);
            WaterFromTap!.Enabled = false;
            WaterFromTap.GetComponent<AudioSource>()?.Stop();
            StartRoutine(WaterFallStart);
        }
    });

    /// <summary>Fades the sink's water and bubbles in while the tap runs, and out once it is off, a tenth at a time.</summary>
    public IEnumerator WaterFallStart()
    {
        // The loop tests the picture's alpha but steps waterLayerColor, so the two have to start
        // out equal. From 0, ten steps of 0.1 s reach 1, about a second in all. If the tap is shut
        // midway, _Start turns false and this same run drops into the loop below.
        while (_Start && SinkWater is not null && SinkWater.Color.A < 1f)
        {
            waterLayerColor += 0.1f;
            yield return Wait.Seconds(0.1f);
            SetWater();
        }

        while (_Stop && SinkWater is not null && SinkWater.Color.A > 0f)
        {
            waterLayerColor -= 0.1f;
            yield return Wait.Seconds(0.1f);
            SetWater();
        }
    }

    private void SetWater()
    {
        // White leaves the pictures' own colours as drawn, so only the alpha varies.
        var colour = Color.White with { A = waterLayerColor };
        if (SinkWater is not null)
            SinkWater.Color = colour;
        if (Bubbles is not null)
            Bubbles.Color = colour;
    }

    private void CarButton(bool on)
    {
        if (Car?.GetComponent<Button>() is { } button)
            button.Enabled = on;
    }

    private static void Click() => SoundManager.Instance?.playClick();

    /// <summary>
    /// Only the open object is asked for the state, and through the hierarchy: under an inactive
    /// parent it counts as shut. Both are then set outright, so a pair that began out of step is in
    /// step after one press.
    /// </summary>
    private static void Toggle(SceneObject open, SceneObject close)
    {
        if (open.ActiveInHierarchy)
        {
            open.SetActive(false);
            close.SetActive(true);
        }
        else
        {
            open.SetActive(true);
            close.SetActive(false);
        }
    }

    /// <summary>Shows the next picture of the cycle; the cursor moves on only once the picture is shown.</summary>
    private static void Cycle(Image image, Sprite[] pictures, ref int cursor)
    {
        // With three pictures and the cursor at 0, presses show 0, 1, 2 and then 0 again. An empty
        // array throws here, before the cursor moves, and ends in Guard's log.
        image.Sprite = pictures[cursor];
        cursor = cursor < pictures.Length - 1 ? cursor + 1 : 0;
    }

    private static void Collect(Transform t, List<BoxCollider> colliders, List<RigidBody> bodies)
    {
        foreach (var c in t.Object.Components)
        {
            if (c is BoxCollider box)
                colliders.Add(box);
            else if (c is RigidBody body)
                bodies.Add(body);
        }

        foreach (var child in t.Children)
        {
            // An inactive child is skipped with everything below it; the transform first passed in
            // is searched whatever its state.
            if (child.Object.ActiveSelf)
                Collect(child, colliders, bodies);
        }
    }

    private void Guard(string operation, Action steps)
    {
        // Steps done before an exception stay done; nothing is rolled back.
        try
        {
            steps();
        }
        catch (Exception e)
        {
            Log.Failure($"Kitchen.{operation}", e);
        }
    }
}
