using System.Collections;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Decor;
using Playcastle.Game.Rewards;
using Playcastle.Game.Rooms.Cooking;

namespace Playcastle.Game.Rooms;

/// <summary>
/// The balcony's props: lamps that switch, the box that opens and closes, the swing that stops and sways
/// again, two strings of decoration lights and the radio. The room's lock popup stays away once the
/// balcony has been opened. Its baking tray bakes like the kitchen's: a tapped cell turns into a biscuit that
/// can be carried off and eaten.
/// </summary>
public sealed class balcony : Behaviour
{
    public const string SwingKey = "Swing";
    public const string LightsKey = "Decoration Lights";

    public GridItems[] bakingItems = [];
    public SceneObject? swing;
    public SceneObject? popup;
    public ParticleEffect? d1;
    public ParticleEffect? d2;
    public ParticleEffect? radio_p;
    public int countach1;
    public int countach2;
    public SceneObject? box_open;
    public SceneObject? box_close;

    // Each tray cell's picture before it is baked, taken before the room's kept pictures are put back.
    [NotCopied] private Sprite?[] _unbaked = [];

    public override void Start()
    {
        AssignAdIds_Kwo.Instance?.ShowBanner();
        if (popup is not null && RoomUnlocks.IsOpen(World.Store, RoomUnlocks.Balcony))
            popup.SetActive(false);
        _unbaked = GridItems.Unbaked(bakingItems);
        StartRoutine(KeepBakedCells);
    }

    /// <summary>Cells baked on an earlier visit are food again once their pictures are put back.</summary>
    public IEnumerator KeepBakedCells() => GridItems.KeepBaked(bakingItems, _unbaked);

    public void light_btn(SceneObject? light) => light?.SetActive(!light.ActiveSelf);

    public void box()
    {
        var closed = box_close is { ActiveSelf: true };
        box_close?.SetActive(!closed);
        box_open?.SetActive(closed);
    }

    public void GridItemClicked(int index)
    {
        if (!GridItems.Bake(bakingItems, index))
            Log.Error($"balcony.GridItemClicked: no tray cell {index}");
    }

    public void jhoola()
    {
        AchievementUpdater.Instance?.Add(SwingKey, 5);
        if (swing?.GetComponent<wavy>() is { } sway)
            sway.Enabled = !sway.Enabled;
    }

    public void deco1() => Deco(d1, ref countach1);

    public void deco2() => Deco(d2, ref countach2);

    public void radio()
    {
        if (radio_p is null)
            return;
        var sound = radio_p.GetComponent<AudioSource>();
        if (radio_p.IsPlaying)
        {
            radio_p.Stop();
            sound?.Stop();
        }
        else
        {
            radio_p.Play();
            sound?.Play();
        }
    }

    private static void Deco(ParticleEffect? lights, ref int presses)
    {
        if (presses++ == 0)
            AchievementUpdater.Instance?.Add(LightsKey, 25);
        if (lights is null)
            return;
        if (lights.IsPlaying)
            lights.Stop();
        else
            lights.Play();
    }
}
