/*
 * Handles the taps on the washroom's props. A press typically reads the present state from an
 * enabled picture, an active object or a flag, then sets the opposite and plays a sound. Things
 * that end by themselves are put back by a method scheduled by name with Invoke, while the tub's
 * stream and the basins run as routines that watch flags set by the press. Press methods that use
 * scene references run inside Guard, so an unset one ends in the log; the callbacks for the toys
 * and the flush lever check for null instead.
 */
using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The washroom's buttons: the main door, the vacuum cleaner, the towel stand, the lotion, the bath tub with
/// its tap, stream, splash and curtain, two basins that fill and drain, three squeezable toys, the toilet
/// with its two door leaves, flush lever and paper roll. Picture pairs keep their state in which of the two
/// is enabled, so the room's first layout decides where each starts.
/// </summary>
public sealed class WashRoom : Behaviour
{
    public const float StreamFrameSeconds = 0.2f;
    public const float BasinStepSeconds = 0.2f;
    public const int MaxPaper = 5;

    public static WashRoom? _instance;

    public SceneObject? Partical;
    public Image? TapWater, TapWater2;
    public bool WaterFlow;
    public Image? CurtainOpen, CurtainClose;
    public Image? BasinTapWater, BasinTapWater2;
    public Image? BasinWater, BasinWater2;
    public Image? TowelStand, TowelStandEmpty;
    public SceneObject? Towel;
    public Image? ToiletWater;
    public Image? FlushLeverOn, FlushLeverOff;
    public Image? DoorL, DoorR;
    public Image? OpenDoorL, OpenDoorR;
    public SceneObject? ToiletPaperTemplate;
    public Transform? ToiletPaperPosition;
    public BoxCollider? ToiletSeatCollider;
    public ClipPlayer? Vacuum;
    public Image? Frog, Frog1, Duck, Duck1, Pombel, Pombel1;
    public SceneObject? openDoor, CloseDoor;
    public Sprite? NormalBursh, OppsoiteBursh;
    public bool waterOn, waterOff, water2_On, water2_Off;
    /// <summary>
    /// Fill levels of the two basins, 0 for empty and 1 for full, shown as alpha. The routines go
    /// by these and do not read the pictures' alpha, so the basins must start out empty.
    /// </summary>
    public float _waterColor, _waterColor2;
    /// <summary>
    /// Points to the newest sheet only; Count keeps the tally.
    /// </summary>
    public SceneObject? _tempPaper;
    public int Count;

    /// <summary>
    /// Handle of the stream routine, kept so that shutting the tap can stop it; null while the tap
    /// is shut.
    /// </summary>
    [NotCopied] private Routine? _flow;

    public override void Start()
    {
        if (_instance is null || _instance.Object.IsDestroyed)
            _instance = this;
    }

    public void MainDoorClicked() => Guard(nameof(MainDoorClicked), () =>
    {
        Sounds()?.PlayObjectsSounds(16);
        // The old state is read once and used for both, so the two objects end up opposite even if
        // they began alike.
        var open = openDoor!.ActiveSelf;
        openDoor.SetActive(!open);
        CloseDoor!.SetActive(open);
    });

    public void VacuumClicked() => Guard(nameof(VacuumClicked), () =>
    {
        Sounds()?.PlayObjectsSounds(20);
        Vacuum!.Play();
        // Off until the callback 2 s later, so a press can neither restart the cleaner in the
        // meantime nor line up a second callback.
        VacuumButton()!.Enabled = false;
        Invoke(nameof(VacuumBtnEnabled), 2f);
    });

    public void VacuumBtnEnabled() => Guard(nameof(VacuumBtnEnabled), () =>
    {
        Sounds()?.StopSound();
        VacuumButton()!.Enabled = true;
    });

    public void TowelClicked() => Guard(nameof(TowelClicked), () =>
    {
        Sounds()?.playClick();
        // This goes one way: no method here puts the towel back on the stand, and pressing again
        // sets the same values.
        TowelStandEmpty!.Enabled = true;
        TowelStand!.Enabled = false;
        Towel!.SetActive(true);
    });

    public void LotionClicked() => Sounds()?.PlayObjectsSounds(31);

    public void TubTapClicked() => Guard(nameof(TubTapClicked), () =>
    {
        var audio = TapWater2!.Object.GetComponent<AudioSource>();
        if (!WaterFlow)
        {
            // Must be set before the routine starts, because its loop tests WaterFlow at the first
            // step and would end at once.
            WaterFlow = true;
            _flow = StartRoutine(nameof(WaterFlowAnimation), WaterFlowAnimation());
            TapWater!.Enabled = true;
            TapWater2.Enabled = true;
            Partical!.SetActive(true);
            audio?.Play();
        }
        else
        {
            WaterFlow = false;
            // The loop looks at WaterFlow only once per 0.4 s round. Left running, the old routine
            // could show a picture again after the tap is shut, or flip alongside a new one after
            // a quick reopening.
            if (_flow is not null)
                StopRoutine(_flow);
            _flow = null;
            TapWater!.Enabled = false;
            TapWater2.Enabled = false;
            Partical!.SetActive(false);
            audio?.Stop();
        }
    });

    /// <summary>Flips the stream between its two pictures while the tap runs.</summary>
    public IEnumerator WaterFlowAnimation()
    {
        while (WaterFlow)
        {
            yield return Wait.Seconds(StreamFrameSeconds);
            SetFrames(first: false);
            yield return Wait.Seconds(StreamFrameSeconds);
            SetFrames(first: true);
        }

        // Reached only when the flag falls and the routine is left to finish. A stop from
        // TubTapClicked ends the run before this point, which is why that method hides the
        // pictures itself.
        if (TapWater is not null)
            TapWater.Enabled = false;
        if (TapWater2 is not null)
            TapWater2.Enabled = false;
    }

    public void CurtainClicked() => Guard(nameof(CurtainClicked), () =>
    {
        Sounds()?.PlayObjectsSounds(13);
        if (CurtainOpen!.Enabled)
        {
            CurtainOpen.Enabled = false;
            CurtainClose!.Enabled = true;
            Partical!.SetActive(false);
        }
        else
        {
            CurtainOpen.Enabled = true;
            CurtainClose!.Enabled = false;
            // The splash comes back only if the tap is still running.
            Partical!.SetActive(WaterFlow);
        }
    });

    public void BasinTapClicked(int basin) => Guard(nameof(BasinTapClicked), () =>
    {
        // A number other than 1 or 2 leaves quietly, whereas an unset picture for a valid basin
        // throws at its first use and is logged.
        var tap = basin switch { 1 => BasinTapWater, 2 => BasinTapWater2, _ => null };
        if (basin is not (1 or 2))
            return;
        var audio = tap!.Object.GetComponent<AudioSource>();
        // The stream picture's Enabled is the tap's state. The value from before the flip is kept
        // because the flags and the sound below depend on it.
        var running = tap.Enabled;
        tap.Enabled = !running;
        if (basin == 1)
        {
            (waterOn, waterOff) = (!running, running);
            StartRoutine(nameof(BasinWaterFlowAnim), BasinWaterFlowAnim());
        }
        else
        {
            (water2_On, water2_Off) = (!running, running);
            StartRoutine(nameof(BasinWater2FlowAnim), BasinWater2FlowAnim());
        }

        if (running)
            audio?.Stop();
        else
            audio?.Play();
    });

    // A routine started earlier is left running: every run reads the flags afresh, so quick presses step together.
    public IEnumerator BasinWaterFlowAnim()
    {
        // No wait lies between the test and the step, so overlapping runs cannot carry the level
        // more than one step past 1. From 0 it takes ten steps of 0.2 s, about 2 s. Shutting the
        // tap ends this loop, and the same run goes on to drain.
        while (waterOn && _waterColor < 1f)
        {
            _waterColor += 0.1f;
            yield return Wait.Seconds(BasinStepSeconds);
            Tint(BasinWater, _waterColor);
        }

        while (waterOff && _waterColor > 0f)
        {
            _waterColor -= 0.1f;
            yield return Wait.Seconds(BasinStepSeconds);
            Tint(BasinWater, _waterColor);
        }
    }

    public IEnumerator BasinWater2FlowAnim()
    {
        // Steps like the first basin but on its own level and flags, so the two fill and drain
        // independently.
        while (water2_On && _waterColor2 < 1f)
        {
            _waterColor2 += 0.1f;
            yield return Wait.Seconds(BasinStepSeconds);
            Tint(BasinWater2, _waterColor2);
        }

        while (water2_Off && _waterColor2 > 0f)
        {
            _waterColor2 -= 0.1f;
            yield return Wait.Seconds(BasinStepSeconds);
            Tint(BasinWater2, _waterColor2);
        }
    }

    public void ToysClicked(int toy) => Guard(nameof(ToysClicked), () =>
    {
        // A number outside 1 to 3 matches no case and does nothing, not even a sound.
        switch (toy)
        {
            case 1:
                Sounds()?.PlayObjectsSounds(30);
                Squeeze(Frog!, Frog1!, nameof(FrogEnabled));
                break;
            case 2:
                Sounds()?.PlayObjectsSounds(29);
                Squeeze(Duck!, Duck1!, nameof(DuckEnabled));
                break;
            case 3:
                Sounds()?.PlayObjectsSounds(29);
                Squeeze(Pombel!, Pombel1!, nameof(PombelEnabled));
                break;
        }
    });

    /// <summary>
    /// Invoke is given only a method name, so each toy has its own parameterless reset that hands
    /// its pair of pictures to Release.
    /// </summary>
    public void FrogEnabled() => Release(Frog, Frog1);

    public void DuckEnabled() => Release(Duck, Duck1);

    public void PombelEnabled() => Release(Pombel, Pombel1);

    public void ToiletDoorClicked() => Guard(nameof(ToiletDoorClicked), () =>
    {
        Sounds()?.PlayObjectsSounds(16);
        // If the shut leaves are showing, this press opens the doors. The seat's whole object, not
        // just its collider, is active only while they are open.
        var opening = DoorL!.Enabled;
        DoorL.Enabled = !opening;
        DoorR!.Enabled = !opening;
        OpenDoorL!.Enabled = opening;
        OpenDoorR!.Enabled = opening;
        ToiletSeatCollider!.Object.SetActive(opening);
    });

    public void Flush() => Guard(nameof(Flush), () =>
    {
        FlushLeverOff!.Enabled = false;
        FlushLeverOn!.Enabled = true;
        ToiletWater!.Enabled = true;
        Sounds()?.PlayObjectsSounds(9);
        Invoke(nameof(FlushEnbaled), 1f);
    });

    /// <summary>
    /// Sets fixed values instead of flipping them, so two flushes in quick succession still end
    /// with the lever off and the water hidden.
    /// </summary>
    public void FlushEnbaled()
    {
        if (FlushLeverOff is not null)
            FlushLeverOff.Enabled = true;
        if (FlushLeverOn is not null)
            FlushLeverOn.Enabled = false;
        if (ToiletWater is not null)
            ToiletWater.Enabled = false;
    }

    public void ToiletRollerClicked() => Guard(nameof(ToiletRollerClicked), () =>
    {
        Sounds()?.PlayObjectsSounds(24);
        // Checked after the sound, so a spent roll is still heard. A Count of 0 to 4 gives a sheet
        // and 5 gives none; nothing here lowers it.
        if (Count >= MaxPaper)
            return;
        _tempPaper = World.Instantiate(ToiletPaperTemplate!, ToiletPaperPosition!.Object);
        _tempPaper.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _tempPaper.SetActive(true);
        // Counted last, so a sheet that failed to appear is not used up.
        Count++;
    });

    /// <summary>
    /// A destroyed manager is treated like a missing one, so callers need only the null-conditional
    /// call.
    /// </summary>
    private static SoundManager? Sounds() => SoundManager.Instance is { } s && !s.Object.IsDestroyed ? s : null;

    /// <summary>
    /// A button on the cleaner's own object is preferred to one among its children; the result is
    /// null when neither exists.
    /// </summary>
    private Button? VacuumButton() =>
        Vacuum is null ? null : Vacuum.Object.GetComponent<Button>() ?? Vacuum.Object.GetComponentInChildren<Button>();

    /// <summary>
    /// With both references set, one picture shows and the other hides: TapWater when first is
    /// true, TapWater2 when it is false.
    /// </summary>
    private void SetFrames(bool first)
    {
        if (TapWater is not null)
            TapWater.Enabled = first;
        if (TapWater2 is not null)
            TapWater2.Enabled = !first;
    }

    private void Squeeze(Image normal, Image squeezed, string reset)
    {
        normal.Enabled = false;
        squeezed.Enabled = true;
        Invoke(reset, 1f);
    }

    private static void Release(Image? normal, Image? squeezed)
    {
        if (normal is not null)
            normal.Enabled = true;
        if (squeezed is not null)
            squeezed.Enabled = false;
    }

    private static void Tint(Image? image, float alpha)
    {
        // White keeps the picture's own colours, so the level shows purely as transparency.
        if (image is not null)
            image.Color = Color.White.WithAlpha(alpha);
    }

    // A missing piece of the room (an unset reference) is written to the log once per press; what was done stays done.
    private void Guard(string operation, Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception e)
        {
            Log.Warning($"WashRoom.{operation} on '{Name}': {e.Message}");
        }
    }
}
