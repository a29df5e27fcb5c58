using System.Globalization;
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;

namespace Playcastle.Game.Save;

/// <summary>
/// Keeps where a character or item was left: its local position whenever it is hidden, and, once the child
/// has put it down somewhere (the gate "savebool"), the object it was put in too. Shown again, it goes back
/// there.
/// </summary>
public sealed class SetLastPosition : Behaviour
{
    public const string PositionXKey = "p_x";
    public const string PositionYKey = "p_y";
    public const string ParentKey = "parent";
    public const string GateKey = "savebool";

    private static readonly string[] BeachChairs = ["Beach_Chair1", "Beach_Chair2", "Beach_Chair3", "Beach_Chair4"];

    public int ItemID = 1;
    public float defaultx;
    public float defaulty;
    public float px;
    public float py;
    public SceneObject? obj;
    public TovelleCharacters? temchar;
    public Image? hands;

    // A parent that was not shown yet while the room woke up is looked for once more before the first frame.
    [NotCopied] private string? _parentToFind;

    // Thrown away (binned, eaten): nothing of it is written any more.
    [NotCopied] private bool _forgotten;

    public static string Key(string family, int itemId) => family + itemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The child put this object down: from now on its place and parent are kept.</summary>
    public void MarkPlaced() => World.Store.SetFloat(Key(GateKey, ItemID), 1f);

    public bool IsPlaced => StoredRead.Float(World, Key(GateKey, ItemID), 0f) == 1f;

    /// <summary>The last show found the object put down by the child and put it back (what it is in may still be looked for at start).</summary>
    public bool PutBack { get; private set; }

    /// <summary>The keys of a position number, for forgetting them all.</summary>
    public static IEnumerable<string> Keys(int itemId) =>
        [Key(PositionXKey, itemId), Key(PositionYKey, itemId), Key(ParentKey, itemId), Key(GateKey, itemId)];

    /// <summary>
    /// The object is gone for good (in the bin, eaten): its keys are forgotten and it writes none again, so the
    /// next visit finds it where the room has it as built, or, made in play, not at all.
    /// </summary>
    public void Forget()
    {
        _forgotten = true;
        foreach (var key in Keys(ItemID))
            World.Store.DeleteKey(key);
        World.SaveStoreAtEndOfFrame();
    }

    public override void OnEnable() => Restore();

    public override void Start()
    {
        if (_parentToFind is { } name && World.Find(name) is { } parent)
        {
            _parentToFind = null;
            obj = parent;
            PutUnder(parent);
            Transform.LocalPosition = new Vector3(px, py, 0f);
            AfterRestore();
        }

        _parentToFind = null;
    }

    public override void OnDisable()
    {
        if (_forgotten)
            return;
        if (IsPlaced && Transform.Parent is { } parent)
            World.Store.SetString(Key(ParentKey, ItemID), parent.Object.Name);
        var at = Transform.LocalPosition;
        World.Store.SetFloat(Key(PositionXKey, ItemID), at.X);
        World.Store.SetFloat(Key(PositionYKey, ItemID), at.Y);

        // Written once the frame ends, so leaving a room writes the file once for all its kept objects.
        World.SaveStoreAtEndOfFrame();
    }

    private void Restore()
    {
        PutBack = !_forgotten && IsPlaced;
        if (!PutBack)
            return;
        var parentName = StoredRead.String(World, Key(ParentKey, ItemID));
        if (parentName.Length > 0)
        {
            obj = World.Find(parentName);
            if (obj is not null)
                PutUnder(obj);
            else
                _parentToFind = parentName;
        }

        px = StoredRead.Float(World, Key(PositionXKey, ItemID), defaultx);
        py = StoredRead.Float(World, Key(PositionYKey, ItemID), defaulty);
        Transform.LocalPosition = new Vector3(px, py, 0f);
        AfterRestore();
    }

    private void PutUnder(SceneObject parent)
    {
        if (parent == Object || parent.Transform.IsChildOf(Transform))
            return;
        Transform.SetParent(parent.Transform, keepWorldPosition: true);

        // Put back into a hand, on a head or over a face, the item is held again rather than lying there.
        if (parent.GetComponent<ItemPickController>() is { } zone && GetComponent<GroundDetect>() is not null)
            zone.Hold(Object);

        // Put back on a clothes dummy, a garment hangs there again, worn and still, and the dummy is taken.
        if (parent.GetComponent<DummyClothsColiderController>() is { } dummy && GetComponent<PlayerDress>() is { } garment)
            dummy.Hold(garment);
    }

    private void AfterRestore()
    {
        var parent = Transform.Parent?.Object;
        if (parent is null)
            return;
        if (hands is not null && Array.IndexOf(BeachChairs, parent.Name) >= 0)
            hands.Enabled = false;
        if (temchar is null)
            return;
        if (parent.Name != "ItemParent" && World.FindWithTag("Chair") == parent)
        {
            temchar.CloseEyes();
            temchar.isSleeping = true;
        }
        else
        {
            temchar.OpenEyes();
            temchar.isSleeping = false;
        }
    }
}
