using System.Numerics;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Game.Tests.Core;

namespace Playcastle.Game.Tests.DressEat;

/// <summary>Garments and dressable characters for the dressing tests, in a <see cref="DragRoom"/>.</summary>
internal static class Wardrobe
{
    public const int PressOnlyLayer = 12;

    /// <summary>A folded garment: worn sprite "<c>name</c>", seated "<c>name</c>_sit", folded "<c>name</c>_fold".</summary>
    public static PlayerDress Garment(DragRoom r, string name, string tag, Vector2 at)
    {
        var o = r.World.Create(name, r.ItemParent);
        o.Tag = tag;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0f);
        var image = o.AddComponent<Image>();
        o.AddComponent<BoxCollider>().Size = PlayerDress.FoldedCollider;
        o.AddComponent<RigidBody>();
        var g = o.AddComponent<PlayerDress>();
        g.newWearSimple = g.newWearHolding = new Sprite(name, 280f, 500f);
        g.newFrogSit = g.newFrogSitHolding = new Sprite(name + "_sit", 280f, 500f);
        g.newDressFolding = new Sprite(name + "_fold", 160f, 120f);
        image.Sprite = g.newDressFolding;
        image.SetNativeSize();
        return g;
    }

    /// <summary>A character that can change: its folded looks and the hidden template its clothes fall as.</summary>
    public static TestCharacter Dressable(DragRoom r, string name, string tag, Vector2 at)
    {
        var t = r.Character(name, tag, at);
        var c = t.Character;

        // As in the real character, the body and face take presses and meet nothing, so only the character's own
        // box meets garments.
        for (var layer = 0; layer < 32; layer++)
            r.World.Physics.IgnoreLayerCollision(PressOnlyLayer, layer);
        c.bodymale!.Object.Layer = PressOnlyLayer;
        c.face.Layer = PressOnlyLayer;
        c.itemPicker.Enabled = false;
        c.isFemale = tag == "Female";
        c.myFoldingShirt = TestCharacter.S("shirt_fold");
        c.myFoldingPant = TestCharacter.S("pant_fold");
        c.myFoldingFrog = TestCharacter.S("frock_fold");
        var template = r.World.Create("FoldingDress", t.Root);
        template.Layer = DragAndDropOrlo.DroppedItemLayer;
        template.AddComponent<Image>();
        template.AddComponent<BoxCollider>().Size = PlayerDress.FoldedCollider;
        template.AddComponent<RigidBody>();
        template.AddComponent<PlayerDress>();
        template.SetActive(false);
        c.myFoldingDress = template;
        return t;
    }
}
