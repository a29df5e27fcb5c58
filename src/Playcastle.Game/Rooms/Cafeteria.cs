using System.Collections;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Timing;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The cafeteria: the main door that swings open, the oven with its door, light and hints, the coffee
/// machine that pours for a second, and the juicer that turns the fruit in the jug into juice.
/// </summary>
public sealed class Cafeteria : Behaviour
{
    public const string FirstTimeKey = "IsFirstTimeClicked";

    public static Cafeteria? _instance;

    public ClipPlayer? MainDoor;
    public Image? OvenLight, OvenDooropen, OvenDoorClose;
    public Image? OvenIndicator;
    public Image? OvenitemIndicator;
    public Image? CoffeeLayer;
    public Animator? JuicerBtn;
    public Image? Juice;
    public bool juicerPlay;
    public Sprite?[] DiffertJuice = [];
    public AudioSource? JuicerSound;
    public int _tempjuice;
    public SceneObject? _Jug;
    public RigidBody[] _fruit = [];

    /// <summary>The live controller; one left behind by an unloaded scene counts as absent.</summary>
    public static Cafeteria? Current => _instance is { } c && !c.Object.IsDestroyed ? c : null;

    public override void Start()
    {
        if (!World.Store.HasKey(FirstTimeKey))
            World.Store.SetInt(FirstTimeKey, 0);
        if (Current is null)
            _instance = this;
    }

    public void MainDoorClicked() => Guarded(nameof(MainDoorClicked), () =>
    {
        MainDoor!.Play();
        DoorButton()!.Interactable = false;
        Invoke(nameof(DoorBtnEnabled), 2f);
    });

    public void DoorBtnEnabled()
    {
        if (DoorButton() is { } button)
            button.Interactable = true;
    }

    /// <summary>As the kitchen's oven, except that the first-time key is only read: until the kitchen's oven has been opened, every opening shows the item hint.</summary>
    public void OvenBtnController() => Guarded(nameof(OvenBtnController), () =>
    {
        if (OvenDoorClose!.Enabled)
        {
            OvenDoorClose.Enabled = false;
            OvenDooropen!.Enabled = true;
            OvenLight!.Enabled = false;
            OvenitemIndicator?.Object.SetActive(World.Store.GetInt(FirstTimeKey) == 0);
        }
        else
        {
            OvenDoorClose.Enabled = true;
            OvenDooropen!.Enabled = false;
            OvenitemIndicator?.Object.SetActive(false);
        }
    });

    public void CoffeeMachineClicked() => Guarded(nameof(CoffeeMachineClicked), () =>
    {
        MachineButton()!.Interactable = false;
        CoffeeLayer!.Enabled = true;
        Invoke(nameof(CoffeeMachineBtnEnabled), 1f);
    });

    public void CoffeeMachineBtnEnabled() => Guarded(nameof(CoffeeMachineBtnEnabled), () =>
    {
        MachineButton()!.Interactable = true;
        CoffeeLayer!.Enabled = false;
    });

    public void JuicerBtnCliked()
    {
        juicerPlay = !juicerPlay;
        Guarded(nameof(JuicerBtnCliked), () =>
        {
            if (juicerPlay)
            {
                JuicerSound?.Play();
                JuicerBtn!.SetInteger("Click", 1);
                StartRoutine(nameof(JuiceRotate), JuiceRotate());
            }
            else
            {
                JuicerBtn!.SetInteger("Click", 2);
                JuicerSound?.Stop();
            }
        });
    }

    /// <summary>The juice flickers while the juicer runs; when it stops, the fruit in the jug is gone and the next juice shows.</summary>
    public IEnumerator JuiceRotate()
    {
        while (juicerPlay)
        {
            Juice!.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            yield return Wait.Seconds(0.1f);
            Juice.Transform.LocalScale = Vector3.One;
            yield return Wait.Seconds(0.1f);
        }

        Juice!.Transform.LocalScale = Vector3.One;
        if (DiffertJuice.Length > 0)
            Juice.Sprite = DiffertJuice[_tempjuice % DiffertJuice.Length];
        _Jug = Juice.Transform.Parent?.Object;
        _fruit = _Jug is null ? [] : [.. _Jug.GetComponentsInChildren<RigidBody>()];
        foreach (var fruit in _fruit)
            fruit.Object.SetActive(false);
        _tempjuice = DiffertJuice.Length == 0 || _tempjuice >= DiffertJuice.Length - 1 ? 0 : _tempjuice + 1;
    }

    private Button? DoorButton() => MainDoor?.Object.GetComponentInChildren<Button>();

    private Button? MachineButton() => CoffeeLayer?.Transform.Parent?.Parent?.Object.GetComponent<Button>();

    private void Guarded(string operation, Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception e)
        {
            Log.Error($"Cafeteria.{operation}: {e.Message}");
        }
    }
}
