/*
 * Assembles a complete character from code, so that tests can press, carry and dress one without
 * loading a prefab. Build creates the root with its collider, body and character component, then
 * adds the parts and zones in stacking order, wires them into the component's fields and gives the
 * layers their standing sprites. Part and Zone do the repeated work for one child each. The
 * returned wrapper exposes the character and the zones that tests use, and InFrock changes the
 * outfit afterwards.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;

namespace Playcastle.Game.Tests.Core;

/// <summary>
/// A plain character for tests, laid out like the real prefab (canvas units, origin at the body's centre):
/// body (child 0), outfit layers, eyelids, face with its button, expressions and "Face" tag, the hand,
/// hat and mask zones, shoes. Sprites are stand-ins named after their role.
/// </summary>
internal sealed class TestCharacter
{
    public const int Layer = 9;
    /// <summary>
    /// Shared by the root's collider, the body picture and the body's collider, so all three cover
    /// the same area.
    /// </summary>
    public static readonly Vector2 BodySize = new(200f, 400f);

    /// <summary>
    /// Private, because Hand, Hat and Mask stay null until Build has filled them in.
    /// </summary>
    private TestCharacter(TovelleCharacters character) => Character = character;

    public TovelleCharacters Character { get; }

    public SceneObject Root => Character.Object;

    public ItemPickController Hand { get; private set; } = null!;

    public ItemPickController Hat { get; private set; } = null!;

    public ItemPickController Mask { get; private set; } = null!;

    public RigidBody Body => Root.GetComponent<RigidBody>()!;

    public static Sprite S(string name) => new(name, 120f, 160f);

    public static TestCharacter Build(World world, SceneObject parent, string name, string tag, Vector2 at, bool inPanel)
    {
        var root = world.Create(name, parent);
        root.Tag = tag;
        root.Layer = Layer;
        root.Transform.LocalPosition = new Vector3(at, 0f);
        // Has to agree with myLocalScale below, the character's own size; otherwise the character
        // would start at a size other than the one it returns to.
        root.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
        root.AddComponent<BoxCollider>().Size = BodySize;
        root.AddComponent<RigidBody>();
        var c = root.AddComponent<TovelleCharacters>();
        var t = new TestCharacter(c);
        c.inPanel = inPanel;
        c.myLocalScale = new Vector3(0.7f, 0.7f, 0f);

        // Must be the first part created, since the body is expected as child 0.
        var body = Part(world, root, "body", Vector2.Zero, BodySize);
        body.Layer = Layer;
        c.bodycol = body.AddComponent<BoxCollider>();
        c.bodycol.Size = BodySize;
        c.bodymale = body.GetComponent<Image>();
        c.shirt = Part(world, root, "shirt", new Vector2(0f, 40f), new Vector2(200f, 160f)).GetComponent<Image>()!;
        c.pant = Part(world, root, "pant", new Vector2(0f, -100f), new Vector2(180f, 180f)).GetComponent<Image>()!;
        c.frog = Part(world, root, "frog", new Vector2(0f, -20f), new Vector2(220f, 300f)).GetComponent<Image>()!;
        // The character starts in shirt and pant, so the frock layer exists but is switched off.
        c.frog.Enabled = false;
        c.shoes = Part(world, root, "shoes", new Vector2(21f, -209f), new Vector2(160f, 40f)).GetComponent<Image>();
        c.eyes = Part(world, root, "eyes", new Vector2(0f, 140f), new Vector2(100f, 30f)).GetComponent<Image>()!;

        // The zones lie under the face, so a press on the face meets the face first.
        t.Hand = Zone(world, root, c, "hand", new Vector2(-115f, 24f), PickHolderType.hand);
        c.itemPicker = t.Hand.GetComponent<Image>()!;
        c.arm1col = t.Hand.GetComponent<BoxCollider>();
        c.arm2col = Zone(world, root, c, "hand2", new Vector2(115f, 24f), PickHolderType.hand).GetComponent<BoxCollider>();
        t.Hat = Zone(world, root, c, "hatzone", new Vector2(0f, 230f), PickHolderType.hat);
        c.hatscol = t.Hat.GetComponent<BoxCollider>();
        t.Mask = Zone(world, root, c, "maskzone", new Vector2(0f, 150f), PickHolderType.mask);
        c.maskcol = t.Mask.GetComponent<BoxCollider>();

        // Created after the zones so that it lies above them. The mask zone shares the centre (0,
        // 150) and, at 100 by 100, fits entirely inside the 160 by 120 face; the hat zone starts
        // at y 180 and overlaps the face's top, which ends at 210.
        var face = Part(world, root, "face", new Vector2(0f, 150f), new Vector2(160f, 120f));
        face.Tag = "Face";
        face.Layer = Layer;
        face.AddComponent<Button>();
        var expressions = face.AddComponent<tab_expressions>();
        expressions.face5 = S("face_sleep");
        expressions.face6 = S("face_awake");
        expressions.face_char = face.GetComponent<Image>();
        c.face = face;
        c.facecol = face.AddComponent<BoxCollider>();
        c.facecol.Size = new Vector2(160f, 120f);
        c.expression_bar = world.Create("expression_bar", face);


        c.normalShirts = S("shirt_stand");
        c.holdingShirts = S("shirt_hold");
        c.normalPant = S("pant_stand");
        c.sittingPant = S("pant_sit");
        c.normalFrog = S("frock_stand");
        c.normalFrogHolding = S("frock_hold");
        c.sittingFrog = S("frock_sit");
        c.sittingFrogHolding = S("frock_sit_hold");
        c.standingbody = S("body_stand");
        c.sittingbody = S("body_sit");
        c.standingshoes = S("shoes_stand");
        c.sittingshoe = S("shoes_sit");
        // The sprites shown at the start must match the standing pose, as the fields above only
        // supply the choices for later changes.
        c.shirt.Sprite = c.normalShirts;
        c.pant.Sprite = c.normalPant;
        c.frog.Sprite = c.normalFrog;
        c.bodymale!.Sprite = c.standingbody;
        return t;
    }

    /// <summary>Puts on the frock: frock shown, pant hidden.</summary>
    public TestCharacter InFrock()
    {
        // The shirt layer is left as it is. Returning the same object lets the call be chained
        // onto Build.
        Character.frog.Enabled = true;
        Character.pant.Enabled = false;
        return this;
    }

    /// <summary>
    /// Adds a picture as the root's last child, so the order of calls decides the stacking. Place
    /// and size are in the root's own units: at scale 0.7 a width of 200 shows as 140.
    /// </summary>
    private static SceneObject Part(World world, SceneObject root, string name, Vector2 at, Vector2 size)
    {
        var o = world.Create(name, root);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<Image>().Size = size;
        return o;
    }

    /// <summary>
    /// Builds on Part and adds what makes a child a pick zone: a trigger box as large as its
    /// picture, the kind of item it holds and the link back to its character. As a trigger it
    /// detects items without pushing them away.
    /// </summary>
    private static ItemPickController Zone(World world, SceneObject root, TovelleCharacters c, string name, Vector2 at, PickHolderType type)
    {
        var o = Part(world, root, name, at, new Vector2(100f, 100f));
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(100f, 100f);
        box.IsTrigger = true;
        var zone = o.AddComponent<ItemPickController>();
        zone.pickHolderType = type;
        zone.myParentCharcter = c;
        return zone;
    }
}
