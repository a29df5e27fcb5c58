using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;
using Playcastle.Game.Save;
using Playcastle.Game.Shell.Sound;

namespace Playcastle.Game.Props;

/// <summary>
/// A planting hole: a seed bag dropped in plants its seed (the bag tips out in the hole's seeding animation
/// and returns to its place 2 s later); watered while seeded, the flower grows over 3 s. Empty, seeded,
/// grown; the removable plant makes it empty again. Given a position number, the room keeps a grown flower
/// grown on later visits (its picture is kept by the flower's own saved picture).
/// </summary>
public sealed class GrowPlant : Behaviour
{
    public const float BagReturnSeconds = 2f;
    public const float GrowSeconds = 3f;

    public bool isSeeding;
    public bool isGrow;
    public Image? seedBag;
    public Image? flowers;
    public SceneObject? tempBag;

    /// <summary>The room's position number that keeps whether the flower has grown (0: not kept).</summary>
    public int keptItemID;

    public override void Start()
    {
        if (!KeptFlag.IsSet(World, keptItemID))
            return;
        (isSeeding, isGrow) = (true, true);
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        if (flowers is null)
            return;

        // At once, so the built picture never shows for a moment in its place.
        flowers.GetComponent<SaveState>()?.GetSpriteNow();
        flowers.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The flower is pulled up: the hole is empty again and takes a new seed.</summary>
    public void Empty()
    {
        (isGrow, isSeeding) = (false, false);
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        KeptFlag.Set(World, keptItemID, false);
    }

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var o = other.Object;
        if (o.GetComponent<PlantSeeding>() is { } bag && !isSeeding)
            Seed(bag);
        else if (o.GetComponent<WaterCannon>() is not null && isSeeding && !isGrow)
            Grow();
    }

    public void PlaceSeedBagAgain()
    {
        if (tempBag is { IsDestroyed: false } bag)
            bag.GetComponent<PlantSeeding>()?.SetPosition();
    }

    private void Seed(PlantSeeding bag)
    {
        var grounds = World.FindObjectOfType<castleoutdoor>(includeHidden: true);
        grounds?.TempPlant(flowers?.Sprite, 0);
        bag.Object.SetActive(false);
        tempBag = bag.Object;
        Invoke(nameof(PlaceSeedBagAgain), BagReturnSeconds);
        if (seedBag is not null)
            seedBag.Sprite = bag.GetComponent<Image>()?.Sprite;
        if (flowers is not null)
        {
            flowers.Sprite = bag.plantSeed;
            flowers.SetNativeSize();
        }

        Transform.Parent?.Object.GetComponent<ClipPlayer>()?.Play();
        isSeeding = true;
    }

    private void Grow()
    {
        if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
        isGrow = true;
        KeptFlag.Set(World, keptItemID, true);
        if (flowers is null)
            return;
        flowers.Transform.DoScale(Vector3.One, GrowSeconds)
            .OnComplete(() => SoundManager.Instance?.playParticleSound());
    }
}
