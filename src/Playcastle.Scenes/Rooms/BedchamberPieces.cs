using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>Makes the bedchamber's furniture and props under its room object, in the room's canvas units.</summary>
internal sealed class BedchamberPieces(World world, SceneObject room) : RoomPieces(world, room)
{
    /// <summary>Where the sleeping "z"s rise, over the pillow.</summary>
    private static readonly Vector2 SleepAt = new(70f, 170f);

    /// <summary>Where the dummy's drawing has a worn costume's centre, from the middle of its picture.</summary>
    public static readonly Vector2 DummyOrigin = new(0f, 48f);

    /// <summary>
    /// The dummy's form is scaled so that a garment hung at its origin at its own full size (as the dummy
    /// hangs it) is as big as on the room's characters.
    /// </summary>
    public const float DummyFormScale = CharacterKit.RoomScale;

    /// <summary>A table whose top things rest on; returns its object and the room y of its top.</summary>
    public (SceneObject Object, float Top) Table(string name, string sprite, Vector2 at, float topBelowCentre)
    {
        var image = Decor(name, sprite, at);
        var o = image.Object;
        o.Tag = "surface";
        var top = at.Y + (image.Size.Y / 2f) - topBelowCentre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(image.Size.X - 20f, top - (at.Y - (image.Size.Y / 2f)));
        box.Offset = new Vector2(0f, (top - at.Y) - (box.Size.Y / 2f));
        return (o, top);
    }

    /// <summary>"Bed1" (drawn with the sprites named after <paramref name="art"/>): the sleeping place "bed_pos" first, then the blanket over the sleeper, the footboard and the sleep effect.</summary>
    public (Image Blanket, ParticleEffect Sleep) Bed1(Vector2 at, string art = "bedchamber")
    {
        var bed = BedFrame("Bed1", $"{art}_bed1", at, "bed_pos");
        var blanket = Decor("kambal", $"{art}_bed1_blanket", new Vector2(0f, -40f), bed);
        blanket.Enabled = false;
        Decor("Bed1Foot", $"{art}_bed1_foot", new Vector2(0f, -205f), bed);
        return (blanket, SleepEffect(bed, "sleep1", SleepAt, art));
    }

    /// <summary>"Bed2": like "Bed1", with its blanket folded at the foot until someone lies down.</summary>
    public (Image Folded, Image Blanket, ParticleEffect Sleep) Bed2(Vector2 at, string art = "bedchamber")
    {
        var bed = BedFrame("Bed2", $"{art}_bed2", at, "bed_pos2");
        var folded = Decor("kambal2_close", $"{art}_bed2_blanket_folded", new Vector2(0f, -150f), bed);
        var open = Decor("kambal2_open", $"{art}_bed2_blanket_open", new Vector2(0f, -40f), bed);
        open.Enabled = false;
        Decor("Bed2Foot", $"{art}_bed2_foot", new Vector2(0f, -205f), bed);
        return (folded, open, SleepEffect(bed, "sleep2", SleepAt, art));
    }

    /// <summary>The towel rail: its own picture shows the towel hanging; child 0 is the bare rail; the towel itself waits invisible on it.</summary>
    public void TowelRail(Vector2 at)
    {
        var rail = Decor("TowelRail", "bedchamber_towel_rail", at).Object;
        Decor("TowelRailBare", "bedchamber_towel_rail_empty", Vector2.Zero, rail).Enabled = false;
        var towel = Item("Towel", "bedchamber_towel", new Vector2(0f, 30f), rail);
        towel.Tag = "Towel";
        towel.GetComponent<Image>()!.Enabled = false;
        towel.GetComponent<RigidBody>()!.GravityScale = 0f;
        towel.GetComponent<BoxCollider>()!.IsTrigger = true;
    }

    /// <summary>Something loose that can be carried: a picture with a box and a body that rests on surfaces.</summary>
    public GroundDetect Holdable(string name, string sprite, Vector2 at, ItemType type, string tag = SceneObject.Untagged)
    {
        var o = Item(name, sprite, at);
        o.Tag = tag;
        var item = o.AddComponent<GroundDetect>();
        item.itemType = type;
        return item;
    }

    /// <summary>The hat: its child 0 is how it looks worn, shown once a head takes it.</summary>
    public void Hat(Vector2 at)
    {
        var hat = Holdable("Hat", "bedchamber_hat", at, ItemType.hat).Object;
        Decor("HatWorn", "bedchamber_hat_worn", Vector2.Zero, hat).Enabled = false;
        Voice(hat, "whoosh_1");
    }

    /// <summary>The kettle ("kattle"): tilts to pour while held; child 0 at the spout steams and hisses.</summary>
    public void Kettle(Vector2 at)
    {
        var kettle = Item("kattle", "bedchamber_kettle", at);
        var puff = ShellUi.Particles(World, kettle, "Steam", "bedchamber_steam", -79f, 30f);
        (puff.EmissionRate, puff.Lifetime, puff.StartSpeed, puff.Spread) = (6f, 1.2f, 90f, 40f);
        (puff.Direction, puff.StartSize, puff.EndSize) = (new Vector2(-0.5f, 1f), 40f, 90f);
        Sound(puff.Object, "water_running", loop: true);
    }

    /// <summary>The toy hammer ("hammer"): swings about while held and freezes mid-swing when let go.</summary>
    public void Hammer(Vector2 at)
    {
        var hammer = Item("hammer", "bedchamber_hammer", at);
        Sound(hammer, "cartoon_boing");
    }

    /// <summary>The magic wand ("magicwand"): its child 0 at the star sparkles while held.</summary>
    public void Wand(Vector2 at)
    {
        var wand = Item("magicwand", "bedchamber_wand", at);
        var star = World.Create("Sparkle", wand);
        star.Transform.LocalPosition = new Vector3(0f, 95f, 0f);
        var sparkle = star.AddComponent<ParticleEffect>();
        sparkle.Sprite = Sprite("bedchamber_sparkle");
        (sparkle.EmissionRate, sparkle.Lifetime, sparkle.StartSpeed, sparkle.Spread) = (10f, 0.8f, 120f, 360f);
        (sparkle.StartSize, sparkle.EndSize, sparkle.Spin) = (50f, 20f, 180f);
        Sound(wand, "sparkle_1");
    }

    /// <summary>
    /// The clothes dummy: its stand wiggles and rustles at a tap; its form "DummyBody" takes one garment let go
    /// over it, hangs it at its origin with a sparkle, and gives it back to the finger.
    /// </summary>
    public DummyClothsColiderController Dummy(Vector2 at)
    {
        var stand = Decor("Dummy", "bedchamber_dummy", at);
        Answers(stand, TapMotion.Wiggle, "obj13_curtain");
        var form = World.Create("DummyBody", stand.Object);
        form.Tag = "rect";
        form.Transform.LocalPosition = new Vector3(DummyOrigin, 0f);
        form.Transform.LocalScale = new Vector3(DummyFormScale, DummyFormScale, 1f);

        // Round the form, from the shoulders to the hips, in the form's own units.
        var box = form.AddComponent<BoxCollider>();
        box.Size = new Vector2(110f, 190f) / DummyFormScale;
        box.Offset = new Vector2(0f, -30f) / DummyFormScale;
        box.IsTrigger = true;
        Sound(form, "sparkle_1");
        var dummy = form.AddComponent<DummyClothsColiderController>();
        dummy.hasDress = false;
        return dummy;
    }

    private SceneObject BedFrame(string name, string sprite, Vector2 at, string marker)
    {
        var picture = Decor(name, sprite, at);
        Answers(picture, TapMotion.Squash, "cartoon_boing");
        var bed = picture.Object;
        bed.Tag = "Bed";
        var box = bed.AddComponent<BoxCollider>();
        box.Size = new Vector2(400f, 260f);
        box.Offset = new Vector2(0f, -40f);
        box.IsTrigger = true;

        // The sleeping place, child 0: a sleeper's head lands on the pillow and the blanket covers the rest.
        var place = World.Create(marker, bed);
        place.Transform.LocalPosition = new Vector3(0f, 50f, 0f);
        return bed;
    }
}
