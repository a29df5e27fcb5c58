using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Save;

namespace Playcastle.Game.Characters;

/// <summary>
/// Clones a template under the drag controller's ItemParent: each character makes one when it starts, for the
/// garments that fall off when it changes clothes; trees use one to drop coconuts. A tree given position
/// numbers keeps its coconuts: each one dropped takes a free number, lies where the child leaves it on the
/// next visit and after a restart, and is forgotten when it is binned. The five a visit count the ones
/// lying about from before, so the tree never covers the lawn.
/// </summary>
public sealed class ItemSpawner : Behaviour
{
    /// <summary>A tree drops at most this many coconuts.</summary>
    public const int MaxCoconuts = 5;

    /// <summary>Where a fallen garment lands, beside the character, in the character's own units.</summary>
    public static readonly Vector3 GarmentLanding = new(300f, 0f, 0f);

    public SceneObject? objectToGenerate;
    public SceneObject? posWhereToGenerate;
    public SceneObject? tempObject;
    public int count;

    /// <summary>The position numbers a tree keeps its coconuts under, one a coconut (none: they are not kept).</summary>
    public List<int> keptItemIDs = [];

    // The numbers given out this visit: a coconut binned keeps its number until the next visit.
    [NotCopied] private readonly List<int> _taken = [];

    /// <summary>A tree's coconuts lying about from before are back where they were left.</summary>
    public override void Start()
    {
        foreach (var id in keptItemIDs)
        {
            if (count >= MaxCoconuts)
                break;
            if (!KeptFlag.IsSet(World, id) || Clone() is not { } coconut)
                continue;
            count++;
            Lay(coconut);
            Keep(coconut, id);
        }
    }

    /// <summary>A fallen garment: beside the character, at half size, resting in the room.</summary>
    public void Generate()
    {
        if (Clone() is not { } clone)
            return;
        clone.Transform.LocalPosition = GarmentLanding;
        NativeSize(clone);
        Solid(clone);
        ToItemParent(clone);
        clone.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        tempObject = clone;
    }

    /// <summary>A copy of what a hand held, sized as the hand's item was.</summary>
    public SceneObject? GenerateItems(Vector3 itemScale, Vector2 colliderSize, float width, float height)
    {
        if (Clone() is not { } clone)
            return null;
        NativeSize(clone);
        clone.Transform.LocalPosition = new Vector3(-200f, 250.3f, 0f);
        ToItemParent(clone);
        clone.SetActive(true);
        Solid(clone);
        NativeSize(clone);
        var box = clone.GetComponent<BoxCollider>();
        if (box is not null)
            box.Size = Vector2.Zero;
        clone.Transform.LocalScale = new Vector3(width, height, 0f);
        clone.Transform.LocalScale = itemScale;
        if (box is not null)
            box.Size = colliderSize;
        tempObject = clone;
        return clone;
    }

    public void CoconutGenerate()
    {
        if (count > MaxCoconuts - 1)
            return;
        count++;
        if (Clone() is not { } coconut)
            return;
        coconut.Transform.LocalPosition = Vector3.Zero;
        Lay(coconut);
        tempObject = coconut;
        if (FreeNumber() is { } id)
        {
            // A number last used by a coconut binned on an earlier visit starts afresh.
            foreach (var key in SetLastPosition.Keys(id))
                World.Store.DeleteKey(key);
            Keep(coconut, id).MarkPlaced();
        }

        if (GetComponent<AudioSource>() is not null)
            Invoke(nameof(PlayCoconutFallSound), 1f);
    }

    public void PlayCoconutFallSound() => GetComponent<AudioSource>()?.Play();

    private SceneObject? Clone()
    {
        if (objectToGenerate is not { IsDestroyed: false } template)
        {
            Log.Error($"ItemSpawner on '{Name}': there is no template to clone");
            return null;
        }

        var parent = posWhereToGenerate is { IsDestroyed: false } p ? p : Object;
        var clone = World.Instantiate(template, parent);

        // The template itself is never shown; what falls into the room is.
        clone.SetActive(true);
        return clone;
    }

    private void Lay(SceneObject coconut)
    {
        coconut.Transform.LocalScale = Vector3.One;
        Solid(coconut);
        ToItemParent(coconut);
    }

    private int? FreeNumber()
    {
        foreach (var id in keptItemIDs)
        {
            if (!_taken.Contains(id))
                return id;
        }

        return null;
    }

    // Kept under its number: shown with it, it goes back to where it was left, if it was.
    private SetLastPosition Keep(SceneObject coconut, int id)
    {
        _taken.Add(id);

        // Numbered before it is added: added to a shown coconut, it looks for its place at once.
        var at = coconut.Transform.LocalPosition;
        var keep = new SetLastPosition { ItemID = id, defaultx = at.X, defaulty = at.Y };
        coconut.AddComponent(keep);
        return keep;
    }

    private void ToItemParent(SceneObject clone)
    {
        var items = (World.FindObjectOfType<DragAndDropOrlo>() ?? DragAndDropOrlo.Instance)?.ItemParent;
        if (items is { IsDestroyed: false })
            clone.Transform.SetParent(items.Transform, keepWorldPosition: true);
    }

    private static void NativeSize(SceneObject o) => o.GetComponent<Image>()?.SetNativeSize();

    private static void Solid(SceneObject o)
    {
        if (o.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = false;
    }
}
