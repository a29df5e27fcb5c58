using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.Rewards;

/// <summary>
/// The room's gift panel: it opens when the star bar is full, and a tap on the closed box gives one gift
/// item. Items still locked come first, each once, in random order; once the last of them has been given
/// ("CycleComplete" = 1) the box gives any item.
/// </summary>
public sealed class gift_Script : Behaviour
{
    public const string CycleKey = "CycleComplete";

    public static gift_Script? instance;

    public SceneObject? Panel;

    public SceneObject? closegiftbox;

    public SceneObject? giftbox;

    public SceneObject? col;

    public SceneObject[] items = [];

    public SceneObject[] items2 = [];

    public SceneObject[] stars = [];

    public SceneObject[] chk_pos = [];

    public List<SceneObject> MyList = [];

    public int randomno;

    public bool flag;

    public bool chk;

    /// <summary>The item given by the latest draw, null when the draw gave nothing.</summary>
    public SceneObject? lastGiven;

    // Where each item rests in the panel, so the hop of a given item is undone when the panel closes.
    [NotCopied] private readonly Dictionary<SceneObject, Vector3> _rest = [];

    public override void Start()
    {
        foreach (var item in items.Concat(items2))
        {
            if (item is not null)
                _rest[item] = item.Transform.LocalPosition;
        }

        if (!chk)
        {
            ShowCounter();
            Invoke(nameof(resetpos), 0.5f);
        }

        instance = this;
    }

    // The stars and slots are looked up when a draw needs them rather than in every physics step, which
    // would allocate two lists per step in every room for lists that only a draw reads.
    private void LookUp()
    {
        stars = [.. World.FindAllWithTag(star_gotopos.StarTag)];
        chk_pos = star_gotopos.SortedSlots(World);
    }

    /// <summary>The tap on the closed box: one gift item is drawn and given.</summary>
    public void gift_box()
    {
        LookUp();
        MyList.Clear();
        Play("gift_press");
        if (closegiftbox is not null)
            closegiftbox.Transform.LocalScale = Vector3.Zero;
        if (giftbox is not null)
            giftbox.Transform.LocalScale = new Vector3(1.3f, 1.3f, 0f);

        var all = items.Concat(items2).Where(i => i is not null).ToList();
        if (World.Store.GetInt(CycleKey, 0) == 1)
        {
            MyList.AddRange(all);
        }
        else
        {
            foreach (var item in all)
            {
                if (item.GetComponent<itemchk>() is { } c && !c.ItemUnlocked())
                {
                    MyList.Add(item);
                    chk = true;
                }
            }
        }

        flag = false;
        lastGiven = null;
        if (MyList.Count > 0)
        {
            // The last candidate is drawn only when it is the only one left.
            randomno = MyList.Count == 1 ? 0 : World.Random.Range(0, MyList.Count - 1);
            var chosen = MyList[randomno];
            chosen.SetActive(true);
            if (chosen.GetComponent<Button>() is { } b)
                b.Interactable = true;
            chosen.GetComponent<itemchk>()?.unlock();
            chosen.Transform.DoLocalMoveY(Rest(chosen).Y + 150f, 0.2f).SetDelay(0.5f).SetEase(Ease.OutBack);
            lastGiven = chosen;
            flag = true;
            Invoke(nameof(resetpos), 5f);
            reset_bar();
            star_gotopos.counter = -1;
        }

        if (MyList.Count == 1)
            World.Store.SetInt(CycleKey, 1);
        World.Store.Save();
    }

    public void box_open()
    {
        giftbox?.Transform.DoScale(new Vector3(1.3f, 1.3f, 1f), 1f).SetEase(Ease.OutBack);
        col?.SetActive(true);
        giftbox?.SetActive(true);
        Invoke(nameof(w8_sound), 0.4f);
    }

    public void w8_sound() => Play("gift_pop");

    /// <summary>The panel closes: box, glow and panel go, the given item goes back in the box, and the bar takes taps again.</summary>
    public void reset_box()
    {
        if (World.Find("shine12") is { } shine)
            shine.Transform.LocalScale = Vector3.Zero;
        if (closegiftbox is not null)
            closegiftbox.Transform.LocalScale = Vector3.Zero;
        if (giftbox is not null)
            giftbox.Transform.LocalScale = Vector3.Zero;
        // The given item goes back into the box; the shelf keeps showing it.
        foreach (var (item, rest) in _rest)
        {
            if (item.IsDestroyed)
                continue;
            item.Transform.LocalPosition = rest;
            item.SetActive(false);
        }

        if (World.Find(star_gotopos.BarName)?.GetComponent<Button>() is { } bar)
            bar.Interactable = true;
        Panel?.SetActive(false);
        col?.SetActive(false);
    }

    public void zerostar()
    {
        foreach (var s in World.FindAllWithTag(star_gotopos.StarTag))
            s.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Every star of the room is back and takes taps.</summary>
    public void resetpos()
    {
        foreach (var s in World.FindAllWithTag(star_gotopos.StarTag))
        {
            s.Transform.LocalScale = new Vector3(1.4f, 1.4f, 0f);
            if (s.GetComponent<Button>() is { } b)
                b.Interactable = true;
        }
    }

    /// <summary>Every slot of the bar is empty.</summary>
    public void reset_bar()
    {
        foreach (var slot in World.FindAllWithTag(star_gotopos.SlotTag))
            slot.Transform.LocalScale = Vector3.Zero;
    }

    // A new room shows the bar as the run's counter has it: the stars caught in the last room stay lit.
    private void ShowCounter()
    {
        var slots = star_gotopos.SortedSlots(World);
        for (var i = 0; i < slots.Length; i++)
            slots[i].Transform.LocalScale = i <= star_gotopos.counter ? new Vector3(1f, 1f, 0f) : Vector3.Zero;
    }

    private Vector3 Rest(SceneObject item) => _rest.TryGetValue(item, out var p) ? p : item.Transform.LocalPosition;

    private void Play(string soundObject) => World.Find(soundObject)?.GetComponent<AudioSource>()?.Play();
}
