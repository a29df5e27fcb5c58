using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// Builds a character of the cast: the layered cut-out (body, shoes, pant, shirt, frock, arms, hood, hand
/// zones, face with its eyes, eyelids and glasses, hat and mask zones), its colliders and body, the folded
/// garment template, and every field of its character component. Numbers are the character's own units
/// (canvas units from its pivot, y up), as the art is drawn.
/// </summary>
public static class CharacterKit
{
    /// <summary>Physics layer of characters and their body colliders; the holding zones stay on the default layer.</summary>
    public const int CharacterLayer = 9;

    /// <summary>
    /// Physics layer of the holding zones: they meet loose items but not characters, held items or each other,
    /// so a crowd of characters standing close does not fill every physics step with zone pairs.
    /// </summary>
    public const int ZoneLayer = 10;

    /// <summary>Physics layer of areas that only characters' bodies need to meet (the arm areas).</summary>
    public const int AreaLayer = 11;

    /// <summary>
    /// Physics layer of colliders that only take presses and meet nothing: the face's (a press there is a tap
    /// on the face) and the body's (the root's own collider already rests on floors and meets seats and beds).
    /// </summary>
    public const int PressOnlyLayer = 12;

    /// <summary>A character's size in a room.</summary>
    public const float RoomScale = 0.7f;

    /// <summary>How far past its drawn place a hand, hat or face zone still takes what is let go (a near miss lands).</summary>
    public const float ZoneReach = 12f;

    /// <summary>Builds the character named <paramref name="name"/> under <paramref name="parent"/>, standing at <paramref name="at"/>.</summary>
    public static TovelleCharacters Build(World world, SceneObject parent, string name, Vector2 at, bool inPanel = false)
    {
        var member = Cast.Find(name);
        if (member is null)
        {
            world.Log.Error($"character kit: no character is named '{name}'; building 'male1' in its place");
            member = Cast.Members[0];
        }

        ApplyLayerRules(world);
        var sprites = SpriteCatalog.Default;
        Sprite S(string sprite) => sprites.Get(sprite, world.Log);
        Sprite? Maybe(string sprite) => sprites.TryGet(sprite, out var s) ? s : null;
        var frame = RigFrame.Of(member.Class);
        var n = member.Name;

        var root = world.Create(n, parent);

        // Built hidden and shown when complete, so that nothing wakes before its parts are wired.
        root.SetActive(false);
        root.Tag = member.Tag;
        root.Layer = CharacterLayer;
        root.Transform.LocalPosition = new Vector3(at, 0f);
        root.Transform.LocalScale = new Vector3(RoomScale, RoomScale, 0f);
        var rootBox = root.AddComponent<BoxCollider>();
        rootBox.Offset = frame.RootCollider.Center;
        rootBox.Size = frame.RootCollider.Size;
        root.AddComponent<RigidBody>();
        var c = root.AddComponent<TovelleCharacters>();
        c.inPanel = inPanel;
        c.isFemale = member.IsFemale;
        c.myLocalScale = new Vector3(RoomScale, RoomScale, 0f);

        // Child 0 carries the body's collider: the panel makes it a trigger, the awake wolf switches it off.
        var bodyColliderObject = world.Create("bodycol", root);
        bodyColliderObject.Layer = PressOnlyLayer;
        c.bodycol = Box(bodyColliderObject, frame.BodyCollider, trigger: false);

        var frock = Maybe($"{n}_frock");
        var isWolf = member.Class == "wolf";
        if (isWolf)
            c.hoodback = Layer(world, root, "hoodback", S("Wolf_hoodback"), enabled: false);
        c.bodymale = Layer(world, root, "body", S($"{n}_body"));
        if (Maybe($"{n}_shoes") is { } shoes)
        {
            c.shoes = Layer(world, root, "shoes", shoes);
            c.shoes.Transform.LocalPosition = new Vector3(21f, -209f, 0f);
            c.standingshoes = shoes;
            c.sittingshoe = S($"{n}_shoes_sit");
        }

        c.pant = Layer(world, root, "pant", S($"{n}_pant"), enabled: frock is null);
        c.shirt = Layer(world, root, "shirt", S($"{n}_shirt"));
        c.frog = Layer(world, root, "frog", frock, enabled: frock is not null);
        if (member.Tag is "Male" or "Boy")
        {
            Layer(world, root, "larm", null, enabled: false);
            Layer(world, root, "rarm", null, enabled: false);
        }

        if (isWolf)
            c.hood = Layer(world, root, "hood", S("Wolf_hood"), enabled: false);

        c.standingbody = c.bodymale.Sprite;
        c.sittingbody = S($"{n}_body_sit");
        c.normalShirts = c.holdingShirts = c.shirt.Sprite;
        c.normalPant = c.pant.Sprite;
        c.sittingPant = S($"{n}_pant_sit");
        c.myFoldingShirt = S($"{n}_shirt_fold");
        c.myFoldingPant = S($"{n}_pant_fold");
        if (frock is not null)
        {
            c.normalFrog = c.normalFrogHolding = frock;
            c.sittingFrog = c.sittingFrogHolding = S($"{n}_frock_sit");
            c.myFoldingFrog = S($"{n}_frock_fold");
        }
        else
        {
            // A pant-wearer's seated outfit is its seated pant, whichever variant the seat asks for.
            c.sittingFrog = c.sittingFrogHolding = c.sittingPant;
        }

        var hand = Zone(world, root, "hand", frame.Hand1, new Vector2(60f, 60f), PickHolderType.hand, c);
        c.arm1col = hand.GetComponent<BoxCollider>();
        c.itemPicker = hand.AddComponent<Image>();
        c.itemPicker.Enabled = false;
        c.itemPicker.RaycastTarget = false;
        c.itemPicker.Color = Color.White;
        c.arm2col = Zone(world, root, "hand2", frame.Hand2, new Vector2(60f, 60f), PickHolderType.hand, c).GetComponent<BoxCollider>();

        BuildFace(world, root, c, member, frame, S, Maybe);

        c.hatscol = Zone(world, root, "hatzone", frame.Hat.Center, frame.Hat.Size, PickHolderType.hat, c).GetComponent<BoxCollider>();
        var mask = Zone(world, root, "maskzone", frame.Mask.Center, frame.Mask.Size, PickHolderType.mask, c);
        mask.Tag = "Face"; // lies over the face: a press there is a tap on the face, not a pick-up
        c.maskcol = mask.GetComponent<BoxCollider>();

        c.myFoldingDress = FoldingTemplate(world, root, c.myFoldingShirt, member.Tag);
        root.SetActive(true);
        return c;
    }

    /// <summary>
    /// Dropped items pass characters and each other by (so they settle on the floor and on furniture, never on the
    /// corner of another item); characters stand among each other freely.
    /// </summary>
    public static void ApplyLayerRules(World world)
    {
        world.Physics.IgnoreLayerCollision(DragAndDropOrlo.DroppedItemLayer, CharacterLayer);
        world.Physics.IgnoreLayerCollision(DragAndDropOrlo.DroppedItemLayer, DragAndDropOrlo.DroppedItemLayer);
        world.Physics.IgnoreLayerCollision(DragAndDropOrlo.CarriedItemLayer, CharacterLayer);
        world.Physics.IgnoreLayerCollision(CharacterLayer, CharacterLayer);
        world.Physics.IgnoreLayerCollision(ZoneLayer, CharacterLayer);
        world.Physics.IgnoreLayerCollision(ZoneLayer, ZoneLayer);
        world.Physics.IgnoreLayerCollision(ZoneLayer, AreaLayer);
        for (var layer = 0; layer < 32; layer++)
            world.Physics.IgnoreLayerCollision(PressOnlyLayer, layer);
    }

    /// <summary>Hands the beds of a room to a character: the blankets it spreads and the sleep effects it plays.</summary>
    public static void UseBeds(TovelleCharacters c, Image? kambal, Image? kambal2Close, Image? kambal2Open, ParticleEffect? sleep1, ParticleEffect? sleep2)
    {
        c.kambal = kambal;
        c.kambal2_close = kambal2Close;
        c.kambal2_open = kambal2Open;
        c.sleep1 = sleep1;
        c.sleep2 = sleep2;
    }

    private static void BuildFace(World world, SceneObject root, TovelleCharacters c, CastMember member, RigFrame frame, Func<string, Sprite> s, Func<string, Sprite?> maybe)
    {
        var cls = member.Class;
        var face = world.Create("face", root);
        face.Tag = "Face";
        face.Layer = PressOnlyLayer;
        face.Transform.LocalPosition = new Vector3(frame.Face.Center, 0f);
        var faceImage = face.AddComponent<Image>();
        faceImage.Sprite = s($"{cls}_face6");
        faceImage.SetNativeSize();
        face.AddComponent<Button>();
        var expressions = face.AddComponent<tab_expressions>();
        expressions.face5 = s($"{cls}_face5");
        expressions.face6 = s($"{cls}_face6");
        expressions.face_char = faceImage;
        c.face = face;
        c.facecol = Box(face, new Box(Vector2.Zero, frame.Face.Size), trigger: false);

        Layer(world, face, "blinks", s($"{cls}_eyes"));
        var lids = member.Class == "wolf" ? "wolf_eyelids" : $"{cls}_eyelids_{member.Tone}";
        c.eyes = Layer(world, face, "eyes", s(lids), enabled: false);
        if (maybe($"{member.Name}_glasses") is { } glasses)
            Layer(world, face, "glasses", glasses);
        BuildMouth(world, face, cls, s);
        c.expression_bar = world.Create("expression_bar", face);
        ExpressionBarKit.Build(world, c, cls);
    }

    /// <summary>
    /// The mouth over the face's own mouth: a trigger that meets loose food, and the lips that chew while the
    /// character eats (at rest they show nothing, so the face's expression shows its own mouth).
    /// </summary>
    private static void BuildMouth(World world, SceneObject face, string sizeClass, Func<string, Sprite> s)
    {
        var mouth = world.Create("mouth", face);
        mouth.Layer = ZoneLayer;
        mouth.Transform.LocalPosition = new Vector3(0f, MouthY(sizeClass), 0f);
        Box(mouth, new Box(Vector2.Zero, new Vector2(90f, 70f)), trigger: true);
        var eating = mouth.AddComponent<TovelleEating>();
        eating.Normal = s("lips_rest");
        eating.Eating = s("lips_chew");
        eating.StandLips = Layer(world, mouth, "lips", eating.Normal);
    }

    /// <summary>Where the drawn mouth of a face lies below the face's centre, by size class.</summary>
    public static float MouthY(string sizeClass) => sizeClass switch
    {
        "child" => -40f,
        "wolf" => -41f,
        _ => -38f,
    };

    /// <summary>The folded garment a character's clothes become when it takes them off: never shown itself, copied for each.</summary>
    private static SceneObject FoldingTemplate(World world, SceneObject root, Sprite? look, string family)
    {
        var template = world.Create("FoldingDress", root);
        template.Tag = family is "Female" or "Girl" ? family + "Pant" : family + "Shirt";
        template.Layer = DragAndDropOrlo.DroppedItemLayer;
        var image = template.AddComponent<Image>();
        image.Sprite = look;
        image.SetNativeSize();
        template.AddComponent<BoxCollider>().Size = PlayerDress.FoldedCollider;
        template.AddComponent<RigidBody>();
        template.AddComponent<PlayerDress>().newDressFolding = look;

        // Clothes that fell off answer a pick-up like the room's garments.
        template.AddComponent<AudioSource>().Clip = GameSounds.Get("pop_2");
        template.SetActive(false);
        return template;
    }

    private static Image Layer(World world, SceneObject parent, string name, Sprite? sprite, bool enabled = true)
    {
        var o = world.Create(name, parent);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        image.RaycastTarget = false;
        image.Enabled = enabled;
        return image;
    }

    private static SceneObject Zone(World world, SceneObject root, string name, Vector2 at, Vector2 size, PickHolderType type, TovelleCharacters c)
    {
        var o = world.Create(name, root);
        o.Layer = ZoneLayer;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        Box(o, new Box(Vector2.Zero, size + new Vector2(2f * ZoneReach, 2f * ZoneReach)), trigger: true);
        var zone = o.AddComponent<ItemPickController>();
        zone.pickHolderType = type;
        zone.myParentCharcter = c;
        return o;
    }

    private static BoxCollider Box(SceneObject o, Box box, bool trigger)
    {
        var collider = o.AddComponent<BoxCollider>();
        collider.Offset = box.Center;
        collider.Size = box.Size;
        collider.IsTrigger = trigger;
        return collider;
    }
}
