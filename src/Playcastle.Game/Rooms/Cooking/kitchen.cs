using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Core;

namespace Playcastle.Game.Rooms.Cooking;

/// <summary>
/// The second kitchen: the stove's smoke, two side lamps, a candle, the baking tray whose cells bake when
/// tapped, and the oven with its door, light and two hints. The oven item and the drag controller reach the
/// oven through <see cref="Current"/>.
/// </summary>
public sealed class kitchen : Behaviour, IOvenIndicators
{
    public const string FirstTimeKey = "IsFirstTimeClicked";

    public static kitchen? _instance;

    public int lamp1count, lamp2count, candlecount;
    public SceneObject? lightoff;
    public SceneObject? fire, light;
    public SceneObject? lightoff2;
    public SceneObject? smoke1, smoke2;
    public SceneObject? popup;
    public SceneObject? glow1, glow2;
    public SceneObject? glow11, glow22;
    public GridItems[] bakingItems = [];
    public Image? OvenLight;
    public Image? OvenDooropen, OvenDoorClose;
    public Image? OvenitemIndicator;
    public Image? OvenIndicator;

    // Each tray cell's picture before it is baked, taken before the room's kept pictures are put back.
    [NotCopied] private Sprite?[] _unbaked = [];

    /// <summary>The live controller; one left behind by an unloaded scene counts as absent.</summary>
    public static kitchen? Current => _instance is { } k && !k.Object.IsDestroyed ? k : null;

    SceneObject? IOvenIndicators.OvenIndicator => OvenIndicator?.Object;

    SceneObject? IOvenIndicators.OvenitemIndicator => OvenitemIndicator?.Object;

    public override void Start()
    {
        AssignAdIds_Kwo.Instance?.ShowBanner();
        if (World.Store.GetInt("lock1") == 1)
            popup?.SetActive(false);
        if (!World.Store.HasKey(FirstTimeKey))
            World.Store.SetInt(FirstTimeKey, 0);
        if (Current is null)
            _instance = this;
        _unbaked = GridItems.Unbaked(bakingItems);
        StartRoutine(KeepBakedCells);
    }

    /// <summary>Cells baked on an earlier visit are food again once their pictures are put back.</summary>
    public IEnumerator KeepBakedCells() => GridItems.KeepBaked(bakingItems, _unbaked);

    public void chulah_btn()
    {
        if (smoke1 is null || smoke2 is null)
        {
            Log.Error("kitchen.chulah_btn: the stove's smoke is not set");
            return;
        }

        var on = !(smoke1.ActiveInHierarchy && smoke2.ActiveInHierarchy);
        smoke1.SetActive(on);
        smoke2.SetActive(on);
    }

    public void sidelamp1() => Switch(ref lamp1count, on => Show(on, glow1, glow2, lightoff2));

    public void sidelamp2() => Switch(ref lamp2count, on => Show(on, glow11, glow22, lightoff));

    public void candle() => Switch(ref candlecount, on =>
    {
        fire?.SetActive(on);
        light?.SetActive(on);
    });

    public void GridItemClicked(int index)
    {
        if (!GridItems.Bake(bakingItems, index))
            Log.Error($"kitchen.GridItemClicked: no tray cell {index}");
    }

    public void OvenBtnController()
    {
        try
        {
            if (OvenDoorClose!.Enabled)
            {
                OvenDoorClose.Enabled = false;
                OvenDooropen!.Enabled = true;
                OvenLight!.Enabled = false;
                var first = World.Store.GetInt(FirstTimeKey);
                if (first != 0)
                {
                    OvenitemIndicator?.Object.SetActive(false);
                }
                else
                {
                    World.Store.SetInt(FirstTimeKey, first + 1);
                    OvenitemIndicator?.Object.SetActive(true);
                }
            }
            else
            {
                OvenDoorClose.Enabled = true;
                OvenDooropen!.Enabled = false;
                OvenitemIndicator?.Object.SetActive(false);
            }
        }
        catch (Exception e)
        {
            Log.Failure("kitchen.OvenBtnController", e);
        }
    }

    /// <summary>Counts a press; the first of each pair switches on, the second off.</summary>
    private static void Switch(ref int count, Action<bool> set)
    {
        var before = count;
        count++;
        if (before == 0)
            set(true);
        if (count == 2)
        {
            set(false);
            count = 0;
        }
    }

    private static void Show(bool on, SceneObject? glowA, SceneObject? glowB, SceneObject? unlit)
    {
        glowA?.SetActive(on);
        glowB?.SetActive(on);
        unlit?.SetActive(!on);
    }
}
