using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Rewards;

/// <summary>
/// A star of the room (tag "star") or the flying star: a tap sends a copy of it flying into the star bar,
/// where the next of six slots lights up; the sixth opens the gift panel. The slot counter is shared by
/// every star and lasts for the run, across rooms.
/// </summary>
public sealed class star_gotopos : Behaviour
{
    public const string StarTag = "star";
    public const string SlotTag = "chk_pos";
    public const string GiftBoxTag = "gift_box";
    public const string FlyingStarTag = "flying_star";
    public const string BarName = "star_bar";
    public const int Slots = 6;

    /// <summary>Where an off-screen flying star waits, in its canvas.</summary>
    public const float OffScreenX = -1624f;

    // Lit slots, so that a fresh run starts from the empty value.
    private static int s_lit;

    /// <summary>Index of the last lit slot; -1 when none.</summary>
    public static int counter
    {
        get => s_lit - 1;
        set => s_lit = value + 1;
    }

    public Transform? posx;

    /// <summary>Parent of the flying copies.</summary>
    public Transform? pos;

    public SceneObject? gift_box;

    public SceneObject[] stars = [];

    public SceneObject[] star = [];

    /// <summary>The flying copy's template (it carries a particle effect).</summary>
    public SceneObject? copy;

    public SceneObject? tempObject;

    /// <summary>Set by a tap on the flying star until its copy lands.</summary>
    public bool chk;

    // Copies in flight and the time each was sent, so every copy is cleaned up after it lands.
    [NotCopied] private readonly Queue<SceneObject> _inFlight = new();

    public override void Start()
    {
        gift_box = World.FindWithTag(GiftBoxTag);
        stars = SortedSlots(World);
        star = [.. World.FindAllWithTag(StarTag)];
        posx = World.Find(BarName)?.Transform;
        if (pos is not null)
            pos.Position = Transform.Position;
    }

    /// <summary>The bar's slots in the order they fill (left to right).</summary>
    public static SceneObject[] SortedSlots(World world) =>
        [.. world.FindAllWithTag(SlotTag).OrderBy(s => s.Transform.Position.X)];

    public void star_press()
    {
        SetStarButtons(false);
        Play("star_press");
        if (GetComponent<Button>() is { } own)
            own.Interactable = false;
        Transform.LocalScale = Vector3.Zero;
        Launch(new Vector3(1.4f, 1.4f, 0f));
        Invoke(nameof(stop_p), 0.5f);
        Invoke(nameof(stop), 0.6f);
        Invoke(nameof(enable), 0.5f);
    }

    public void flyingstar_press()
    {
        // A second tap while this star's copy is still on its way would count twice.
        if (chk)
            return;
        Play("star_press");
        World.Tweens.KillAll(Transform);
        Transform.DoLocalMoveX(OffScreenX, 0.01f);
        Transform.LocalScale = Vector3.Zero;
        Launch(new Vector3(1f, 1f, 0f));
        chk = true;
        Invoke(nameof(stop_p), 0.0001f);
        Invoke(nameof(stop), 0.5f);
    }

    /// <summary>The buttons of every star work again.</summary>
    public void enable() => SetStarButtons(true);

    /// <summary>The oldest copy's sparkles stop and the copy goes.</summary>
    public void stop()
    {
        if (!_inFlight.TryDequeue(out var landed) || landed.IsDestroyed)
            return;
        landed.GetComponentInChildren<ParticleEffect>(includeHidden: true)?.Stop();
        World.Destroy(landed, 0.5f);
    }

    /// <summary>A copy has landed: the next slot lights, and a full bar opens the gift panel.</summary>
    public void stop_p()
    {
        if (stars.Length == 0)
            stars = SortedSlots(World);
        counter++;
        if (counter >= 0 && counter < stars.Length)
            stars[counter].Transform.LocalScale = new Vector3(1f, 1f, 0f);

        if (chk)
        {
            chk = false;
            if (GetComponent<flying_star>() is { } flight)
                flight.Enabled = true;
            if (World.FindWithTag(FlyingStarTag) is { } flyer)
            {
                flyer.Transform.DoLocalMoveX(OffScreenX, 0.01f);
                flyer.Transform.LocalScale = new Vector3(1f, 1f, 0f);
            }

            Invoke(nameof(w8fornewstar), 4f);
        }

        if (counter != Slots - 1)
            return;
        if (gift_Script.instance is { } gift && !gift.Object.IsDestroyed)
            gift.Panel?.SetActive(true);
        SetStarButtons(false);
        counter = -1;
        if (World.Find(BarName)?.GetComponent<Button>() is { } bar)
            bar.Interactable = false;
        Play("star_submit");
        if (stars.Length >= Slots)
            stars[Slots - 1].Transform.LocalScale = new Vector3(1f, 1f, 0f);
        World.Find("shine12")?.Transform.DoScale(new Vector3(2.5f, 2.5f, 1f), 0.2f).SetEase(Ease.OutBack);
        World.FindWithTag(GiftBoxTag)?.Transform.DoScale(new Vector3(1.5f, 1.5f, 1f), 0.5f).SetDelay(0.1f).SetEase(Ease.OutBack);
    }

    /// <summary>The flying star goes round again.</summary>
    public void w8fornewstar()
    {
        if (GetComponent<flying_star>() is { } flight)
            flight.Restart();
    }

    public void counterzero() => counter = -1;

    private void Launch(Vector3 scale)
    {
        if (copy is null)
        {
            Log.Warning($"star '{Name}' has no copy template: the star counts without a flight");
            return;
        }

        var flying = World.Instantiate(copy, pos?.Object);
        flying.SetActive(true);
        flying.Transform.Position = Transform.Position;
        flying.Transform.LocalScale = scale;
        tempObject = flying;
        _inFlight.Enqueue(flying);
        var target = posx is { Object.IsDestroyed: false } bar ? bar.Position : Transform.Position;
        flying.Transform.DoMove(target, 0.5f);
        flying.GetComponentInChildren<ParticleEffect>(includeHidden: true)?.Play();
        if (World.FindWithTag("Drag")?.GetComponent<DragAndDropOrlo>()?.ItemParent is { } items)
            flying.Transform.SetParent(items.Transform, true);
    }

    private void SetStarButtons(bool on)
    {
        foreach (var s in World.FindAllWithTag(StarTag))
        {
            if (s.GetComponent<Button>() is { } b)
                b.Interactable = on;
        }
    }

    private void Play(string soundObject) => World.Find(soundObject)?.GetComponent<AudioSource>()?.Play();
}
