using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;

namespace Playcastle.Game.Save;

/// <summary>
/// Keeps the characters the child brought into the room from the character panel. They wait in hidden
/// family panels when the room opens, so their own keeping would not wake; this puts each one that was put
/// down in the room (its gate is open and what it was put in is shown) back where it was, out of the panel,
/// before the room's first frame. Their saved pictures are named "panel_" and their own name, so they never
/// share keys with the room's own characters of the same name.
/// </summary>
public sealed class KeptPanelCharacters : Behaviour
{
    public const string NamePrefix = "panel_";

    /// <summary>The first of the position numbers the panel's characters take, one each in panel order.</summary>
    public int firstItemID;

    public override void Awake()
    {
        var id = firstItemID;
        foreach (var c in World.FindObjectsOfType<TovelleCharacters>(includeHidden: true))
        {
            if (!c.inPanel || c.GetComponent<SetLastPosition>() is not null)
                continue;
            Keep(c, id++);
        }
    }

    public override void Start()
    {
        foreach (var keep in World.FindObjectsOfType<SetLastPosition>(includeHidden: true))
        {
            if (keep.Object.ActiveInHierarchy || keep.GetComponent<TovelleCharacters>() is not { inPanel: true } c || !keep.IsPlaced)
                continue;
            var parentName = StoredRead.String(World, SetLastPosition.Key(SetLastPosition.ParentKey, keep.ItemID));
            if (parentName.Length == 0 || World.Find(parentName) is not { } parent)
                continue;
            ComeOutOfThePanel(c, parent);
        }
    }

    private static void Keep(TovelleCharacters c, int id)
    {
        foreach (var image in new[] { c.shirt, c.pant, c.frog })
        {
            if (image is null)
                continue;
            image.Object.Name = $"{NamePrefix}{c.Name}_{image.Object.Name}";
            image.Object.AddComponent<SaveState_dress>().character = c.Object;
        }

        foreach (var zone in new[] { c.arm1col, c.arm2col, c.hatscol, c.maskcol })
        {
            if (zone is not null)
                zone.Object.Name = $"{NamePrefix}{c.Name}_{zone.Object.Name}";
        }

        var keep = c.Object.AddComponent<SetLastPosition>();
        keep.ItemID = id;
        keep.temchar = c;
    }

    // As the drag controller leaves a character it put down: out of the panel, solid, in the simulation, at the room's size.
    private void ComeOutOfThePanel(TovelleCharacters c, SceneObject parent)
    {
        c.inPanel = false;
        var s = DragAndDropOrlo.CharacterDragScale(World.ActiveScene.BuildIndex);
        c.Transform.LocalScale = new Vector3(s, s, 0f);
        if (c.GetComponent<RigidBody>() is { } body)
            body.Simulated = true;
        foreach (var box in Colliders(c.Object))
            box.IsTrigger = false;
        if (c.face?.GetComponent<Image>() is { } face)
            face.RaycastTarget = true;
        c.Transform.SetParent(parent.Transform, keepWorldPosition: true);
    }

    private static List<BoxCollider> Colliders(SceneObject o)
    {
        var found = new List<BoxCollider>();
        void Collect(SceneObject at)
        {
            found.AddRange(at.GetComponents<BoxCollider>());
            foreach (var child in at.Transform.Children)
                Collect(child.Object);
        }

        Collect(o);
        return found;
    }
}
