using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Game.Rooms;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>The wardrobe, garments and tap props of the two dressing rooms, under the room object, in its canvas units.</summary>
internal sealed class DressingPieces(World world, SceneObject room, int sceneIndex, SoundManager sounds) : RoomPieces(world, room)
{
    /// <summary>How big a dress hangs in the wardrobe.</summary>
    public const float HangingScale = 0.7f;

    /// <summary>Width of one wardrobe page: the gap between the open doors.</summary>
    public const float PageWidth = 220f;

    public const float PageHeight = 560f;

    /// <summary>What a garment says when it is picked up.</summary>
    public const string GarmentSound = "pop_2";

    public SceneObject RoomObject => Room;

    /// <summary>The sound a garment makes as it starts to fit someone ("clothchange").</summary>
    public void ClothChangeSound() => Sound(World.Create("clothchange", Room), "sparkle_2");

    /// <summary>A folded garment of a named outfit, lying in the room.</summary>
    public SceneObject Garment(string outfit, string tag, Vector2 at, SceneObject parent)
    {
        var o = Loose($"{outfit}_garment", tag, at, parent, out _, outfit);
        o.Transform.LocalScale = Scale(PlayerDress.FoldedScale(sceneIndex));
        return o;
    }

    /// <summary>
    /// The wardrobe: body, a paging strip with one dress per page (each on its hanger), the two doors that
    /// open and shut it, and the pager's buttons, all wired to <paramref name="open"/> of the room controller.
    /// </summary>
    public WardrobeParts Wardrobe(string art, Vector2 at, (string Outfit, string Tag)[] dresses, Component controller, string open)
    {
        var frame = World.Create("Wardrobe", Room);
        frame.Transform.LocalPosition = new Vector3(at, 0f);
        Decor("Cabinet", $"{art}_cabinet", new Vector2(15f, 0f), frame);

        var view = World.Create("WardrobePages", frame);
        view.Transform.LocalPosition = new Vector3(15f, -30f, 0f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.ViewportSize = new Vector2(PageWidth, PageHeight);
        scroll.PageWidth = PageWidth;
        scroll.ContentWidth = PageWidth * dresses.Length;
        scroll.ContentPivot = 0.5f;
        var content = World.Create("Pages", view);
        content.Transform.LocalPosition = new Vector3(PageWidth * (dresses.Length - 1) / 2f, 0f, 0f);
        scroll.Content = content.Transform;

        var colliders = new BoxCollider[dresses.Length];
        for (var i = 0; i < dresses.Length; i++)
        {
            var page = World.Create($"Page{i + 1}", content);
            page.Transform.LocalPosition = new Vector3((i - ((dresses.Length - 1) / 2f)) * PageWidth, 0f, 0f);
            Decor("Hanger", $"{art}_hanger", new Vector2(0f, 190f), page);
            var (outfit, tag) = dresses[i];
            var dress = Loose($"dress{i + 1}", tag, new Vector2(0f, 100f), page, out var garment, outfit);
            dress.GetComponent<Image>()!.Sprite = garment.newWearSimple;
            dress.GetComponent<Image>()!.SetNativeSize();
            dress.Transform.LocalScale = Scale(HangingScale);
            dress.GetComponent<RigidBody>()!.GravityScale = 0f;
            var box = dress.GetComponent<BoxCollider>()!;
            box.Size = PlayerDress.CarriedCollider;
            box.IsTrigger = true;
            box.Enabled = false;
            colliders[i] = box;
        }

        var left = Decor("dleft", $"{art}_door_left", new Vector2(WardrobeDoors.LeftShutX, -30f), frame, takesTaps: true).Object;
        var right = Decor("dright", $"{art}_door_right", new Vector2(WardrobeDoors.RightShutX, -30f), frame, takesTaps: true).Object;
        foreach (var door in new[] { left, right })
            door.AddComponent<Button>().Bind(controller, open);

        var back = PagerButton(frame, "WardrobeBack", $"{art}_back", new Vector2(-170f, 300f), scroll, nameof(ScrollView.PreviousPage));
        var next = PagerButton(frame, "WardrobeNext", $"{art}_next", new Vector2(200f, 300f), scroll, nameof(ScrollView.NextPage));
        return new WardrobeParts(left, right, view, colliders, next, back);
    }

    /// <summary>A picture that answers a tap with <paramref name="operation"/> of <paramref name="target"/> (the button dips while held).</summary>
    public Button Prop(string name, string sprite, Vector2 at, Component target, string operation, SceneObject? parent = null)
    {
        var image = Decor(name, sprite, at, parent, takesTaps: true);
        var button = image.Object.AddComponent<Button>();
        button.Bind(target, operation);
        return button;
    }

    /// <summary>A particle effect of floating pictures, stopped until something plays it.</summary>
    public ParticleEffect Effect(string name, string sprite, Vector2 at, SceneObject parent, float rate, float size, Vector2 direction, string? clip = null, bool loop = true)
    {
        var effect = ShellUi.Particles(World, parent, name, sprite, at.X, at.Y);
        var o = effect.Object;
        (effect.EmissionRate, effect.Lifetime, effect.StartSpeed, effect.Spread) = (rate, 1.6f, 90f, 30f);
        (effect.Direction, effect.StartSize, effect.EndSize) = (direction, size, size * 0.6f);
        effect.Loop = loop;
        if (clip is not null)
            Sound(o, clip, loop);
        return effect;
    }

    /// <summary>A button that also clicks like every other button of the room.</summary>
    public void Clicks(Button button) => button.Bind(sounds, nameof(SoundManager.playClick));

    private SceneObject Loose(string name, string tag, Vector2 at, SceneObject parent, out PlayerDress garment, string outfit)
    {
        var o = World.Create(name, parent);
        o.Tag = tag;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        garment = o.AddComponent<PlayerDress>();
        var look = Outfits.Find(outfit);
        if (look is null)
            World.Log.Error($"dressing room: '{outfit}' is no outfit of the cast");
        garment.newWearSimple = garment.newWearHolding = Sprite(outfit);
        garment.newFrogSit = garment.newFrogSitHolding = Sprite(look?.Sitting ?? outfit);
        garment.newDressFolding = Sprite(look?.Folded ?? outfit);
        garment.isFrog = PlayerDress.IsFrock(tag);
        var image = o.AddComponent<Image>();
        image.Sprite = garment.newDressFolding;
        image.SetNativeSize();
        o.AddComponent<BoxCollider>().Size = PlayerDress.FoldedCollider;
        o.AddComponent<RigidBody>();

        // The drag controller plays it as the garment is picked up.
        Sound(o, GarmentSound);
        return o;
    }

    private Button PagerButton(SceneObject parent, string name, string sprite, Vector2 at, ScrollView scroll, string operation)
    {
        var image = Decor(name, sprite, at, parent, takesTaps: true);
        var button = image.Object.AddComponent<Button>();
        button.Bind(scroll, operation);
        Clicks(button);
        button.Enabled = false;
        return button;
    }

    private static Vector3 Scale(float s) => new(s, s, 0f);
}
