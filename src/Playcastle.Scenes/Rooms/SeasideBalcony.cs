using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.DressEat;
using Playcastle.Game.Rooms;
using Playcastle.Game.Rooms.Cooking;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The beach house's balcony (its hanging swing, two lanterns, the radio, the toy box and two strings of
/// decoration lights) with the day and night that falls over the whole seaside, and its roof top (the joker,
/// the gift box, the hot-air balloon). The seaside opens through the balcony's lock popup.
/// </summary>
internal static class SeasideBalcony
{
    /// <summary>The balcony's floor, in the room.</summary>
    public const float FloorY = -20f;

    public const float RoofY = 255f;

    /// <summary>How fast the balcony's day and night turn; 1 takes about a minute from night to day.</summary>
    public const float CycleSpeed = 2.5f;

    /// <summary>The pictures a tap shows or hides: the toy box's open and closed pictures and the lantern's light.</summary>
    public static readonly string[] TogglePictures = ["BoxClosed", "BoxOpen", "LanternGlow"];

    private static readonly string[] Shapes = ["round", "star", "heart"];

    /// <summary>The tray's cells: dough, baked, bitten.</summary>
    public static IEnumerable<(string Object, string[] Sprites)> TrayLooks() =>
        Shapes.Select((shape, i) => ($"BalconyBiscuit{i + 1}", new[] { $"kitchen_dough_{shape}", $"kitchen_cookie_{shape}", $"kitchen_cookie_{shape}_bitten" }));

    public static balcony Build(SeasidePieces p, SceneObject night)
    {
        var world = p.World;
        var weather = p.Content.AddComponent<weather_control_balcony>();
        (weather.night_bg, weather.cam, weather.speed) = (night, world.Camera, CycleSpeed);

        var control = p.Content.AddComponent<balcony>();
        var swing = p.Decor("swing", "seaside_hanging_chair", new Vector2(1520f, 235f));
        swing.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        swing.Pivot = new Vector2(0.5f, 1f);
        DecorKit.Sway(swing.Object, 8f, 1.8f);
        control.swing = swing.Object;
        p.Tappable(swing, "cartoon_whistle").Bind(control, nameof(balcony.jhoola));

        Lantern(p, control, "Lantern1", new Vector2(1625f, FloorY + 100f));

        // The two strings of lights hang from the roof's edge, behind the radio and the toy box: their
        // pictures reach down over both, and a tap on either must reach it, not the lights.
        control.d1 = LightString(p, "Lights1", new Vector2(1570f, RoofY - 45f), control, nameof(balcony.deco1));
        control.d2 = LightString(p, "Lights2", new Vector2(1795f, RoofY - 45f), control, nameof(balcony.deco2));

        // The radio and the toy box stand on the railing's top, where the child can reach them.
        p.Decor("BalconyRail", "seaside_balcony_rail", new Vector2(1680f, FloorY + 75f));
        var radio = p.Decor("Radio", "seaside_radio", new Vector2(1730f, FloorY + 205f));
        var notes = p.Particles(radio.Object, "RadioNotes", "seaside_note", new Vector2(0f, 60f));
        (notes.EmissionRate, notes.Lifetime, notes.StartSpeed, notes.Spread, notes.StartSize, notes.EndSize) = (2.5f, 1.6f, 70f, 40f, 40f, 60f);
        p.Sound(notes.Object, "radio_tune").Loop = true;
        control.radio_p = notes;
        p.Tappable(radio, "click_1").Bind(control, nameof(balcony.radio));

        var closed = p.Decor("BoxClosed", "seaside_box_closed", new Vector2(1855f, FloorY + 205f));
        var open = p.Decor("BoxOpen", "seaside_box_open", new Vector2(1855f, FloorY + 225f));
        closed.Transform.LocalScale = open.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        open.Object.SetActive(false);
        (control.box_close, control.box_open) = (closed.Object, open.Object);
        p.Tappable(closed, "pop_2").Bind(control, nameof(balcony.box));
        p.Tappable(open, "pop_2").Bind(control, nameof(balcony.box));

        RoofTop(p);
        Tray(p, control, new Vector2(1765f, RoofY + 45f));
        return control;
    }

    /// <summary>The seaside's lock popup; it stays away once the balcony is open.</summary>
    public static void Lock(World world, balcony control) =>
        control.popup = LockKit.Popup(world, RoomUnlocks.Balcony);

    /// <summary>The roof top's baking tray: three dough shapes that bake at a tap into biscuits to carry off and eat.</summary>
    private static void Tray(SeasidePieces p, balcony control, Vector2 at)
    {
        var tray = p.Decor("BalconyTray", "kitchen_tray", at);
        tray.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        var shapes = Shapes;
        var cells = new GridItems[shapes.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            var baked = $"kitchen_cookie_{shapes[i]}";
            var cell = p.Item($"BalconyBiscuit{i + 1}", $"kitchen_dough_{shapes[i]}", new Vector2(-120f + (120f * i), 5f), tray.Object, "CanEat", "pop_2");
            cell.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            var clip = cell.AddComponent<RightClipEffect>();
            (clip.target, clip.whole, clip.bitten) = (cell.GetComponent<Image>(), p.Sprite(baked), p.Sprite(baked + "_bitten"));
            cell.AddComponent<DestroyEatable>().biteSound = p.Sound(p.World.Create("Bite", cell), "bite_crunch");
            var image = cell.GetComponent<Image>()!;
            image.RaycastTarget = true;
            cell.GetComponent<BoxCollider>()!.Enabled = false;
            cell.GetComponent<RigidBody>()!.GravityScale = 0f;
            var button = cell.AddComponent<Button>();
            button.Bind(control, nameof(balcony.GridItemClicked), i);
            button.Bind(p.Sound(p.World.Create($"BakeSound{i + 1}", tray.Object), "sparkle_1"), nameof(AudioSource.Play));
            cells[i] = new GridItems { myImage = image, bakedSprite = p.Sprite(baked) };
        }

        control.bakingItems = cells;
    }

    private static void Lantern(SeasidePieces p, balcony control, string name, Vector2 at)
    {
        var lamp = p.Decor(name, "seaside_lamp", at);
        var glow = p.Decor("LanternGlow", "seaside_lamp_glow", new Vector2(0f, 20f), lamp.Object);
        glow.Object.SetActive(false);
        var button = p.Tappable(lamp, "light_switch_1");
        button.AddListener(() => control.light_btn(glow.Object));
    }

    private static ParticleEffect LightString(SeasidePieces p, string name, Vector2 at, balcony control, string operation)
    {
        var lights = p.Decor(name, "seaside_light_string", at);
        lights.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        var sparkle = p.Particles(lights.Object, "Sparkle", "seaside_sparkle", new Vector2(0f, -10f));
        (sparkle.EmissionRate, sparkle.Lifetime, sparkle.StartSpeed, sparkle.Spread, sparkle.ShapeRadius) = (8f, 0.8f, 20f, 180f, 100f);
        (sparkle.StartSize, sparkle.EndSize) = (40f, 10f);
        p.Tappable(lights, "sparkle_1").Bind(control, operation);
        return sparkle;
    }

    private static void RoofTop(SeasidePieces p)
    {
        var roof = p.Content.AddComponent<RoofTop>();
        var joker = p.Decor("Jokar", "seaside_joker_1", new Vector2(1460f, RoofY + 80f));
        joker.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        var dance = joker.Object.AddComponent<ClipPlayer>();
        dance.Clip = new AnimationClip("dance", loop: true)
            .Frames("", 0.2f, [p.Sprite("seaside_joker_2"), p.Sprite("seaside_joker_1"), p.Sprite("seaside_joker_3"), p.Sprite("seaside_joker_1")]);
        roof.jokar = dance;
        p.Tappable(joker, "horn_party").Bind(roof, nameof(Game.Rooms.RoofTop.PlayAnimation));

        var gift = p.Decor("RoofGift", "seaside_gift", new Vector2(1570f, RoofY + 55f));
        gift.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var giftButton = p.Tappable(gift, "chime_1");
        giftButton.Bind(roof, nameof(Game.Rooms.RoofTop.gift_box));
        giftButton.AddListener(() => gift.Transform.DoShakeScale(0.5f, 0.25f));

        var balloon = p.Decor("Balloon", "seaside_balloon", new Vector2(1300f, Game.Rooms.RoofTop.LowY));
        balloon.Object.Tag = SeasidePieces.FixedTag;
        roof.balloon = SeasidePieces.Box(balloon.Object, balloon.Size, Vector2.Zero, trigger: true);

        // The basket's own box, kept for the balloon's landing.
        roof.balloon2 = SeasidePieces.Box(balloon.Object, new Vector2(100f, 70f), new Vector2(0f, -160f), trigger: true);
        var fire = p.Particles(balloon.Object, "BurnerFire", "seaside_flame", new Vector2(0f, -120f));
        (fire.EmissionRate, fire.Lifetime, fire.StartSpeed, fire.Spread, fire.StartSize, fire.EndSize) = (14f, 0.5f, 120f, 15f, 50f, 20f);
        p.Sound(fire.Object, "balloon_burner").Loop = true;
        roof.airBalloonFire = fire;
        p.Tappable(balloon, "whoosh_1").Bind(roof, nameof(Game.Rooms.RoofTop.FireHandleClicked));
    }
}
