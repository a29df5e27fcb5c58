using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Game.Core;
using Playcastle.Game.Rewards;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The stars of a play scene and what they lead to: three star buttons hidden about the room (two of them
/// at places drawn anew each visit), the flying star with its four paths across the screen, the gift panel
/// with its box and the shelf of every gift item, and the room's own gift items. <see cref="RoomKit"/> calls
/// <see cref="Equip"/> for every room, so a new room has all of it without asking. The star bar itself lives
/// in the run-long star overlay (<see cref="AddStarBar"/>).
/// </summary>
public static class StarKit
{
    public const int StarCount = 3;

    /// <summary>The object over a room's content that holds its star buttons.</summary>
    public const string LayerName = "Stars";

    /// <summary>Height, in canvas units, of the stars' row on the wall: below the star bar, above most furniture.</summary>
    public const float StarRowY = 230f;

    private const int MapIndex = 2;

    private static readonly (float X, float Dy)[] RoomLeft = [(-780f, -20f), (-540f, 50f), (-300f, -40f)];
    private static readonly (float X, float Dy)[] RoomRight = [(300f, 40f), (540f, -50f), (780f, 10f)];
    private static readonly (float X, float Dy)[] MapLeft = [(-380f, 60f), (-250f, -50f), (-120f, 90f)];
    private static readonly (float X, float Dy)[] MapRight = [(120f, 90f), (250f, -50f), (380f, 60f)];

    public static void Equip(World world, Room room, int sceneIndex)
    {
        var layer = world.Create(LayerName, room.Content);
        layer.AddComponent<DrawnOnTop>();
        var screen = ShellUi.Canvas(world, "StarCanvas", 15);
        BuildGiftPanel(world);

        // Every place is inside the first view of the room, clear of the home, bar and trophy buttons; on the
        // map the wings hold the room buttons, so the stars keep to the middle of the castle.
        var (left, right) = sceneIndex == MapIndex ? (MapLeft, MapRight) : (RoomLeft, RoomRight);
        var poses1 = Places(world, layer, "StarPlacesLeft", left);
        var poses2 = Places(world, layer, "StarPlacesRight", right);
        var stars = new SceneObject[StarCount];
        for (var i = 0; i < StarCount; i++)
            stars[i] = Star(world, layer, screen, $"Star{i + 1}", new Vector2(0f, StarRowY));
        var spawn = layer.AddComponent<star_random_spawn>();
        spawn.stars = [stars[0], stars[1]];
        spawn.poses1 = poses1;
        spawn.poses2 = poses2;

        BuildFlyingStar(world, screen);
        foreach (var g in GiftItems.In(sceneIndex))
            RoomGift(world, room.ItemParent, g);
    }

    /// <summary>A film button that sends the flying star to the bar (reward 0), on a screen canvas of its own at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public static void FilmStarButton(World world, float x, float y)
    {
        // Under the character panel's canvas, so an open panel covers the button.
        var canvas = ShellUi.Canvas(world, "FilmStarCanvas", CharacterPanelKit.SortOrder - 5);
        var caller = LockKit.RewardButton(world, canvas, 0, x, y, "FilmStarButton");
        caller.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
    }

    /// <summary>The star bar with its six slots and the star and gift sounds, in the star overlay's content.</summary>
    public static SceneObject AddStarBar(World world, SceneObject content)
    {
        // The content is shown at half size in play scenes: (1040, 860) puts the bar at the top of the screen,
        // right of the character bar's fanned-out family icons and left of the trophy.
        var bar = ShellUi.Button(world, content, star_gotopos.BarName, "ui_star_bar", 1040f, 860f, null, null);
        var wiggle = bar.Object.AddComponent<AudioSource>();
        wiggle.Clip = GameSounds.Get("sparkle_2");
        bar.Bind(wiggle, nameof(AudioSource.Play));
        for (var k = 0; k < star_gotopos.Slots; k++)
        {
            var slot = ShellUi.Image(world, bar.Object, $"Slot{k + 1}", "ui_star_slot_filled", -250f + (100f * k), 2f);
            slot.Object.Tag = star_gotopos.SlotTag;
            slot.Transform.LocalScale = Vector3.Zero;
        }

        Sound(world, content, "star_press", "sparkle_1");
        Sound(world, content, "star_submit", "obj33_celebration");
        Sound(world, content, "gift_press", "pop_2");
        Sound(world, content, "gift_pop", "sparkle_2");
        return bar.Object;
    }

    private static void Sound(World world, SceneObject parent, string name, string clip)
    {
        var o = world.Create(name, parent);
        o.AddComponent<AudioSource>().Clip = GameSounds.Get(clip);
    }

    private static Transform[] Places(World world, SceneObject layer, string name, (float X, float Dy)[] places)
    {
        var group = world.Create(name, layer);
        return [.. places.Select((p, i) => ShellUi.Group(world, $"Place{i + 1}", group, p.X, StarRowY + p.Dy).Transform)];
    }

    private static SceneObject Star(World world, SceneObject parent, SceneObject screen, string name, Vector2 at)
    {
        var button = ShellUi.Button(world, parent, name, "ui_star", at.X, at.Y, null, null);
        var star = button.Object;
        star.Tag = star_gotopos.StarTag;
        star.Transform.LocalScale = new Vector3(1.4f, 1.4f, 0f);
        var go = star.AddComponent<star_gotopos>();
        go.copy = CopyTemplate(world, screen);
        go.pos = world.Create($"{name}Copies", screen).Transform;
        button.Bind(go, nameof(star_gotopos.star_press));
        return star;
    }

    private static SceneObject CopyTemplate(World world, SceneObject parent)
    {
        var copy = ShellUi.Image(world, parent, "StarCopy", "ui_star_copy", 0f, 0f).Object;
        var effect = ShellUi.Particles(world, copy, "Trail", "ui_sparkle");
        effect.EmissionRate = 40f;
        effect.Lifetime = 0.5f;
        effect.StartSpeed = 60f;
        effect.Spread = 180f;
        effect.StartSize = 40f;
        effect.EndSize = 8f;
        effect.WorldSpace = true;
        copy.SetActive(false);
        return copy;
    }

    private static void BuildFlyingStar(World world, SceneObject screen)
    {
        // Four ways across the screen, from off its left edge to off its right, each with its own waves.
        float[][] heights = [[300f, 380f, 260f, 360f], [120f, 260f, 180f, 300f], [380f, 220f, 340f, 200f], [200f, 320f, 380f, 240f]];
        for (var n = 1; n <= flying_star.PathCount; n++)
        {
            var path = ShellUi.Group(world, $"{flying_star.PathPrefix}{n}", screen);
            var h = heights[n - 1];
            ShellUi.Group(world, "P0", path, -1150f, h[0]);
            for (var i = 1; i < h.Length - 1; i++)
                ShellUi.Group(world, $"P{i}", path, -1150f + (2300f * i / (h.Length - 1)), h[i]);
            ShellUi.Group(world, $"P{h.Length - 1}", path, 1150f, h[^1]);
        }

        var button = ShellUi.Button(world, screen, star_gotopos.FlyingStarTag, "ui_star_flying", star_gotopos.OffScreenX, 300f, null, null);
        var flyer = button.Object;
        flyer.Tag = star_gotopos.FlyingStarTag;
        var go = flyer.AddComponent<star_gotopos>();
        go.copy = CopyTemplate(world, screen);
        go.pos = world.Create("FlyingStarCopies", screen).Transform;
        button.Bind(go, nameof(star_gotopos.flyingstar_press));
        flyer.AddComponent<flying_star>();
        var effect = ShellUi.Particles(world, flyer, "Glitter", "ui_sparkle");
        effect.EmissionRate = 14f;
        effect.Lifetime = 0.8f;
        effect.StartSpeed = 50f;
        effect.Spread = 180f;
        effect.StartSize = 36f;
        effect.EndSize = 6f;
        effect.WorldSpace = true;
        effect.Loop = true;
    }

    /// <summary>The gift panel, hidden until the sixth star lands; the panel lists every gift item of the game.</summary>
    private static gift_Script BuildGiftPanel(World world)
    {
        var canvas = ShellUi.Canvas(world, "GiftCanvas", 45);
        var gift = canvas.AddComponent<gift_Script>();
        var panel = ShellUi.Group(world, "GiftPanel", canvas);
        gift.Panel = panel;
        ShellUi.Rectangle(world, panel, "Dim", new Color(0.17f, 0.12f, 0.3f, 0.55f), new Vector2(1920f, 1080f), takesTaps: true);
        ShellUi.Image(world, panel, "Board", "ui_gift_panel", 0f, 0f, takesTaps: true);
        // Drawn at half its size: the glow grows to two and a half times that, just past the box.
        var shine = ShellUi.Image(world, panel, "shine12", "ui_gift_shine", 0f, 80f, new Vector2(220f, 220f));
        shine.Transform.LocalScale = Vector3.Zero;
        var burst = ShellUi.Particles(world, panel, "GiftSparkles", "ui_sparkle", 0f, 120f);
        var sparkle = burst.Object;
        burst.Loop = false;
        burst.Burst = 30;
        burst.EmissionRate = 0f;
        burst.StartSpeed = 420f;
        burst.SpeedJitter = 200f;
        burst.Spread = 180f;
        burst.StartSize = 50f;
        burst.EndSize = 10f;
        burst.PlayOnAwake = true;
        sparkle.SetActive(false);
        gift.col = sparkle;

        var open = ShellUi.Image(world, panel, "GiftOpen", "ui_gift_open", 0f, 80f);
        open.Transform.LocalScale = Vector3.Zero;
        gift.giftbox = open.Object;

        var close = ShellUi.Button(world, panel, "GiftClose", "ui_close", 480f, 300f, gift, nameof(gift_Script.reset_box));
        close.Object.SetActive(false);
        ShellUi.BindToggle(close, close.Object, show: false);
        var closed = ShellUi.Button(world, panel, "GiftBox", "ui_gift_closed", 0f, 80f, gift, nameof(gift_Script.gift_box));
        closed.Object.Tag = star_gotopos.GiftBoxTag;
        closed.Transform.LocalScale = Vector3.Zero;
        closed.Bind(gift, nameof(gift_Script.box_open));
        ShellUi.BindToggle(closed, close.Object, show: true);
        gift.closegiftbox = closed.Object;

        // The gift that comes out of the box: one per item, hidden until the box gives it.
        var reveal = ShellUi.Group(world, "GiftReveal", panel, 0f, 60f);
        var items = new List<SceneObject>();
        foreach (var g in GiftItems.All)
        {
            var item = ShellUi.Image(world, reveal, g.Key, g.Sprite, 0f, 0f).Object;
            item.AddComponent<itemchk>().savestring = g.Key;
            item.SetActive(false);
            items.Add(item);
        }

        // The shelf: every gift item of the game, under its cover until it has been given.
        var shelf = ShellUi.Group(world, "GiftShelf", panel, 0f, -265f);
        for (var i = 0; i < GiftItems.All.Count; i++)
        {
            var g = GiftItems.All[i];
            var place = ShellUi.Group(world, $"Shelf{i + 1}", shelf, -375f + (150f * i), 0f);
            var slot = place.AddComponent<GiftShelfSlot>();
            slot.savestring = g.Key;
            slot.cover = ShellUi.Image(world, place, "Cover", "ui_gift_cover", 0f, 0f).Object;
            slot.cover.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            slot.item = ShellUi.Image(world, place, "Shelf_" + g.Key, g.Sprite, 0f, 0f).Object;
            slot.item.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        }

        gift.items = [.. items];
        panel.SetActive(false);
        return gift;
    }

    /// <summary>A gift item in its room: a toy that can be carried and held, there once the box has given it.</summary>
    private static void RoomGift(World world, SceneObject items, GiftItems.Gift g)
    {
        var image = ShellUi.Image(world, items, "Room_" + g.Key, g.Sprite, g.X, g.Y);
        var o = image.Object;
        o.Layer = DragAndDropOrlo.DroppedItemLayer;
        o.AddComponent<BoxCollider>().Size = image.Size;
        o.AddComponent<RigidBody>();
        o.AddComponent<GroundDetect>().itemType = ItemType.hand;
        var pop = o.AddComponent<AudioSource>();
        pop.Clip = GameSounds.Get("pop_2");
        var chk = o.AddComponent<itemchk>();
        chk.savestring = g.Key;
    }
}
