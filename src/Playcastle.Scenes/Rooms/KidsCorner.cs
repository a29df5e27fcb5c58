/*
 * Builds the Kids' Corner scene from code. Build first makes the room scaffold, then the
 * controllers Cafeteria, KidsRoom2 and BedRoom1, and passes them to one helper per prop. A helper
 * creates the pictures, binds their buttons to controller methods by name and stores the parts the
 * controller needs in its fields. Furniture comes first, then garments and characters in the items
 * layer, then room saving, and last the hints and film TV, which need the overlay canvas. Nothing
 * is remembered by this class itself; the state lives in the controllers and the save kit.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Decor;
using Playcastle.Game.DressEat;
using Playcastle.Game.Props;
using Playcastle.Game.Rewards;
using Playcastle.Game.Rooms;
using Playcastle.Game.Shell.Menus;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// Kids' Corner, two and a half screens wide: the cafeteria on the left (its main door, the oven, the coffee machine, the
/// juicer that turns the fruit in the jug into juice, a table with chairs) and the kids' room on the right
/// (the TV with four cartoon channels, the star box, the hippo, the piano, the guitar, the balloon, the magic
/// box, the hint button and a dress dummy). Layout numbers are canvas units of the room, origin at its
/// centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class KidsCorner : ISceneDefinition
{
    public const float FloorTop = -400f;

    /// <summary>
    /// Two and a half views of 1920. With the origin at the centre, x runs from -2400 to 2400,
    /// which bounds the positions used below.
    /// </summary>
    public const float RoomWidth = 4800f;

    /// <summary>
    /// The height of a character's centre above the floor is scaled with RoomScale, so a change of
    /// that scale keeps the cast standing at the same level.
    /// </summary>
    public const float StandingY = FloorTop + (249f * CharacterKit.RoomScale);

    /// <summary>The cartoon channels' frames: each channel swings through its three drawings for about three seconds.</summary>
    public static readonly int[] ChannelFrameOrder = [1, 2, 3, 2, 1, 2, 3, 2, 1, 2, 3, 2, 1, 2, 3, 2, 1];

    /// <summary>
    /// Indexed by channel number less one, so it needs an entry for each of the four channels.
    /// </summary>
    public static readonly string[] ChannelSounds = ["cartoon_boing", "splash_1", "cartoon_whistle", "cartoon_honk"];

    /// <summary>
    /// The order counts: the same array fills the cafeteria's DiffertJuice and is handed to the
    /// room saving for the picture named "Juice".
    /// </summary>
    public static readonly string[] JuiceSprites = ["kids_juice_pink", "kids_juice_green", "kids_juice_orange"];

    /// <summary>How much larger the dummy's body is drawn than the units a dress is placed in.</summary>
    public const float DressFormScale = 2.2f;

    /// <summary>
    /// Also passed to the dressing pieces and to KeepRoom, so changing it changes more than the
    /// scene's place in a list.
    /// </summary>
    public int Index => 13;

    public string Name => "Kids' Corner";

    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "kids_bg", RoomWidth, FloorTop);
        // Switches off contact between the TopLayer and both character layers, so characters can
        // pass in front of what is on that layer.
        world.Physics.IgnoreLayerCollision(KitchenPieces.TopLayer, CharacterKit.CharacterLayer);
        world.Physics.IgnoreLayerCollision(KitchenPieces.TopLayer, CharacterKit.ZoneLayer);
        var room = scaffold.Content;
        var p = new KitchenPieces(world, room);
        // Spans the full room width and y -410 to 110, which reaches 10 below the floor's top. It
        // is a trigger, so it notices things without holding them up.
        var playArea = p.Fixed("PlayArea", new Vector2(0f, -150f), new Vector2(RoomWidth, 520f), "surface", trigger: true);
        playArea.Layer = CharacterKit.AreaLayer;
        playArea.AddComponent<autopickerenable>();

        // The controller has to exist before the props, because their buttons are bound to it and
        // its fields are filled while they are built.
        var cafe = world.Create<Cafeteria>("Cafeteria", room);
        MainDoor(p, cafe);
        Oven(p, cafe);
        var counter = p.Surface("Counter", "kitchen_counter_long", new Vector2(-1390f, -285f), 10f);
        var counter2 = p.Surface("Counter2", "kitchen_counter_long", new Vector2(-770f, -285f), 10f);
        // Heights on the counters are reckoned from Surface's Top, so moving a counter carries
        // along what stands on it. The x values are separate and must be moved by hand.
        CoffeeMachine(p, cafe, new Vector2(-1540f, counter.Top + 150f));
        Juicer(p, cafe, new Vector2(-1240f, counter.Top + 160f), new Vector2(-930f, counter2.Top + 110f));
        // The three fruits lie 100 apart on the second counter and share the tag "Fruit".
        // OvenItemHint uses this orange's x of -740, so move both together.
        p.Item("Orange", "kids_orange", new Vector2(-740f, counter2.Top + 50f), room, "Fruit");
        p.Item("Grapes", "kitchen_grapes", new Vector2(-640f, counter2.Top + 55f), room, "Fruit");
        p.Item("Plum", "kitchen_plum", new Vector2(-540f, counter2.Top + 45f), room, "Fruit");
        p.Chair("CafeChair1", "kitchen_chair", new Vector2(-380f, FloorTop + 130f));
        p.Chair("CafeChair2", "kitchen_chair", new Vector2(-150f, FloorTop + 130f));

        var kids = world.Create<KidsRoom2>("KidsRoom2", room);
        var bedroom = world.Create<BedRoom1>("BedRoom1", room);
        Tv(p, kids, new Vector2(560f, -230f));
        StarBox(p, kids, new Vector2(920f, -335f));
        Hippo(p, kids, new Vector2(1210f, -318f));
        (bedroom.piano, bedroom.pianoNodes) = InstrumentKit.Piano(p, bedroom, nameof(BedRoom1.PianoClicked), new Vector2(1580f, -250f), scaffold.Sounds);
        (bedroom.guitor, bedroom.guitorNodes) = InstrumentKit.Guitar(p, bedroom, nameof(BedRoom1.GuitorClicked), new Vector2(1880f, -215f));
        Balloon(p, bedroom, new Vector2(2050f, 60f));
        MagicBox(p, new Vector2(190f, -345f));
        // Set here beside the other wall positions but used near the end, since the film TV needs
        // the overlay canvas for its notice.
        var filmTv = new Vector2(1790f, 200f);
        var dressing = new DressingPieces(world, room, Index, scaffold.Sounds);
        dressing.ClothChangeSound();
        DressForm(world, p, new Vector2(2230f, FloorTop + 270f));

        // The layer for garments and cast is taken after the furniture has been built, and what is
        // put in it belongs in front.
        var items = scaffold.ItemsInFront();
        dressing.Garment("child3", "GirlDress", new Vector2(2030f, FloorTop + 40f), items);
        dressing.Garment("princess7", "GirlDress", new Vector2(370f, FloorTop + 40f), items);
        // StandingY is shared, so a row needs a name and an x; another character is added by
        // adding a row.
        var cast = new (string Name, float X)[] { ("female1", -380f), ("girl1", -10f), ("boy1", 1060f) };
        foreach (var (name, x) in cast)
            CharacterKit.Build(world, items, name, new Vector2(x, StandingY));

        p.Decor("FloorStrip", "kids_floor_strip", new Vector2(0f, -480f));
        // Runs once items, garments and cast are in the room. "Juice" must stay the name of the
        // picture made in Juicer, and the sprite list is the set of pictures it may have.
        SaveKit.KeepRoom(world, scaffold, Index, [("Juice", JuiceSprites)]);
        // The hint pictures and the film TV's notice open on a canvas of their own, over the room and its stars.
        var overlay = ShellUi.Canvas(world, "HintCanvas", 40);
        Hints(world, p, scaffold, overlay);
        FilmTv(world, p, filmTv, overlay);
        CharacterPanelKit.Build(world, null);
        EdgeScrollKit.Equip(world, scaffold);
    }

    /// <summary>A picture that opens over a dimmed screen; a tap on it, on the dim or on <paramref name="withClose"/> puts it away.</summary>
    private static SceneObject Popup(World world, KitchenPieces p, SceneObject overlay, string name, string sprite, bool withClose)
    {
        var popup = ShellUi.Group(world, name, overlay);
        var dim = ShellUi.Rectangle(world, popup, "Dim", new Color(0.12f, 0.1f, 0.25f, 0.5f), new Vector2(1920f, 1080f), takesTaps: true).Object;
        var picture = p.Decor(name + "Picture", sprite, Vector2.Zero, popup, takesTaps: true).Object;
        // The switch is put beside the popup and not inside it, so it stays active while the popup
        // it controls is hidden.
        var away = Toggle(p, overlay, name + "Closer", popup);
        var closers = new List<SceneObject> { dim, picture };
        if (withClose)
            closers.Add(p.Decor("Close", "kids_close", new Vector2(250f, 150f), popup, takesTaps: true).Object);
        foreach (var o in closers)
        {
            // Uses a Button the object already has, so one object never ends up with two of them
            // and a tap closes the popup once.
            var b = o.GetComponent<Button>() ?? o.AddComponent<Button>();
            b.Bind(away, nameof(ObjectToggle.Hide));
            b.Bind(KitchenPieces.Sound(o, "click_1"), nameof(AudioSource.Play));
        }

        // Hidden after everything is bound; the caller keeps the returned object to open it later.
        popup.SetActive(false);
        return popup;
    }

    private static void MainDoor(KitchenPieces p, Cafeteria cafe)
    {
        // The door turns on its hinge side: its picture hangs from its left edge.
        var door = p.Decor("MainDoor", "kids_door", new Vector2(-2355f, 50f), takesTaps: true);
        // With the pivot on the left edge, the narrowing in the swing clip pulls the right edge in
        // while the left stays at x -2355. A centred pivot would shrink the door from both sides.
        door.Pivot = new Vector2(0f, 0.5f);
        var swing = door.Object.AddComponent<ClipPlayer>();
        // Narrows the door to 0.18 of its width in 0.35 seconds, holds it open until 1.6 and
        // closes it by 2. The track covers X alone, so the height is left as it is.
        swing.Clip = new AnimationClip("swing").Scale("", TrackAxes.X,
            (0f, Vector3.One), (0.35f, new Vector3(0.18f, 1f, 1f)), (1.6f, new Vector3(0.18f, 1f, 1f)), (2f, Vector3.One));
        cafe.MainDoor = swing;
        var button = door.Object.AddComponent<Button>();
        button.Bind(cafe, nameof(Cafeteria.MainDoorClicked));
        button.Bind(KitchenPieces.Sound(door.Object, "obj16_door"), nameof(AudioSource.Play));
    }

    private static void Oven(KitchenPieces p, Cafeteria cafe)
    {
        var at = new Vector2(-1890f, -190f);
        p.Surface("Oven", "kitchen_oven", at, 10f);
        var opening = at + new Vector2(0f, 30f);
        cafe.OvenDoorClose = p.Tappable("oven_door_close", "kitchen_oven_door_closed", opening, cafe, nameof(Cafeteria.OvenBtnController));
        // Both door pictures call the same OvenBtnController, so a tap works whichever is showing.
        // The open door hangs lower, at y -340 against -160 for the closed one.
        cafe.OvenDooropen = p.Tappable("oven_door_open", "kitchen_oven_door_open", new Vector2(at.X, -340f), cafe, nameof(Cafeteria.OvenBtnController));
        // The picture is switched off here, not the object, so the open door's button and sound
        // can still be set up and found below.
        cafe.OvenDooropen.Enabled = false;
        cafe.OvenLight = p.Decor("OvenLight", "kitchen_oven_light", opening + new Vector2(0f, -5f));
        cafe.OvenLight.Size = new Vector2(220f, 150f);
        cafe.OvenLight.Color = Color.White with { A = 0.8f };
        cafe.OvenLight.Enabled = false;
        // Either door may be the one tapped, so both get the sound; Tappable has already given
        // each a Button.
        foreach (var door in new[] { cafe.OvenDoorClose, cafe.OvenDooropen })
            door.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(door.Object, "obj16_door"), nameof(AudioSource.Play));
        cafe.OvenIndicator = p.Hint("OvenHint", at + new Vector2(0f, 300f));
        // The item hint points at the fruit on the counter, what a child would put in.
        cafe.OvenitemIndicator = p.Hint("OvenItemHint", new Vector2(-740f, 40f));
    }

    private static void CoffeeMachine(KitchenPieces p, Cafeteria cafe, Vector2 at)
    {
        // The machine's button is on the machine; the running coffee hangs below it, two levels down.
        var machine = p.Tappable("CoffeeMachine", "kitchen_coffee_machine", at, cafe, nameof(Cafeteria.CoffeeMachineClicked));
        machine.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(machine.Object, "obj05_coffee_pour"), nameof(AudioSource.Play));
        // An empty step between machine and stream that fixes where the coffee comes out; the
        // stream sits at its origin, so move the spout to move the coffee.
        var spout = p.Scene.Create("Spout", machine.Object);
        spout.Transform.LocalPosition = new Vector3(10f, -40f, 0f);
        cafe.CoffeeLayer = p.Decor("CoffeeStream", "kitchen_coffee_stream", Vector2.Zero, spout);
        // The coffee starts switched off; Cafeteria holds the picture in CoffeeLayer and its
        // button method answers the tap.
        cafe.CoffeeLayer.Enabled = false;
        p.Decor("Mug", "kitchen_mug", new Vector2(20f, -70f), machine.Object);
    }

    private static void Juicer(KitchenPieces p, Cafeteria cafe, Vector2 at, Vector2 jugAt)
    {
        var juicer = p.Decor("Juicer", "kids_juicer", at);
        var btn = p.Tappable("JuicerButton", "kids_juicer_btn_off", at + new Vector2(0f, -100f), cafe, nameof(Cafeteria.JuicerBtnCliked));
        var animator = btn.Object.AddComponent<Animator>();
        var on = p.Sprite("kids_juicer_btn_on");
        var off = p.Sprite("kids_juicer_btn_off");
        // Idle has no clip, so the button keeps its off picture until Click is first set.
        animator.AddState("Idle", null);
        animator.AddState("Running", new AnimationClip("running").Sprites("", (0f, on)));
        animator.AddState("Stopped", new AnimationClip("stopped").Sprites("", (0f, off)));
        // The null source means these transitions apply from any state: Click 1 leads to Running
        // and the lit picture, Click 2 to Stopped and the dark one. Each clip is a single picture
        // at time 0.
        animator.AddTransition(AnimatorTransition.OnInteger(null, "Click", 1, "Running"));
        animator.AddTransition(AnimatorTransition.OnInteger(null, "Click", 2, "Stopped"));
        animator.DefaultState = "Idle";
        cafe.JuicerBtn = animator;
        // A looping sound would not end by itself, so it is given to Cafeteria to control and not
        // bound to the button, which has a short click instead.
        cafe.JuicerSound = KitchenPieces.Sound(juicer.Object, "juicer_whirr", loop: true);
        btn.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(btn.Object, "click_2"), nameof(AudioSource.Play));

        var jugImage = p.Decor("Jug", "kitchen_jug", jugAt);
        p.Wobble(jugImage, "pop_1");
        var jug = jugImage.Object;
        jug.Tag = "Finish";
        // Starts with the orange picture, which is the last of the three in JuiceSprites, index 2.
        // Its name ties it to the entry given to KeepRoom.
        cafe.Juice = p.Decor("Juice", "kids_juice_orange", new Vector2(0f, -30f), jug);
        cafe.Juice.Transform.SetAsFirstSibling();
        cafe.DiffertJuice = [.. JuiceSprites.Select(p.Sprite)];
        var mouth = p.Scene.Create("JugMouth", jug);
        mouth.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        // Fruit is caught at the mouth and not over the whole jug: the trigger is 130 by 90 and
        // covers 15 to 105 above the jug's centre. Both the jug and the mouth carry the tag
        // "Finish".
        var box = mouth.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector2(130f, 90f), true);
        mouth.Tag = "Finish";
        mouth.AddComponent<JugColliderController>();
    }

    private static void Tv(KitchenPieces p, KidsRoom2 kids, Vector2 at)
    {
        var tv = p.Tappable("TV", "kids_tv", at, kids, nameof(KidsRoom2.TvClicked));
        tv.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(tv.Object, "obj25_tv_on"), nameof(AudioSource.Play));
        var channels = new SpriteAnimation1[4];
        for (var n = 1; n <= 4; n++)
        {
            var screen = p.Decor($"Channel{n}", $"kids_tv_ch{n}_1", new Vector2(0f, 32f), tv.Object);
            var anim = screen.Object.AddComponent<SpriteAnimation1>();
            // Turns the 17 numbers of ChannelFrameOrder into pictures. At 0.18 seconds each a
            // channel lasts 17 * 0.18 = 3.06 seconds, and it begins and ends on drawing 1.
            anim.pics = [.. ChannelFrameOrder.Select(k => p.Sprite($"kids_tv_ch{n}_{k}"))];
            (anim.oneTimePlay, anim.timeDeleay, anim.myImage) = (true, 0.18f, screen);
            KitchenPieces.Sound(screen.Object, ChannelSounds[n - 1]);
            // The four screens lie on the same spot, so they all start hidden and the TV looks
            // switched off until KidsRoom2 shows one.
            screen.Object.SetActive(false);
            channels[n - 1] = anim;
        }

        (kids.anim1, kids.anim2, kids.anim3, kids.anim4) = (channels[0], channels[1], channels[2], channels[3]);
    }

    private static void StarBox(KitchenPieces p, KidsRoom2 kids, Vector2 at)
    {
        // The holder carries the switches and the sparkle sound and stays active while the closed
        // and open pictures trade places, so neither is lost when a picture is hidden.
        var holder = p.Scene.Create("StarBox", p.Content);
        holder.Transform.LocalPosition = new Vector3(at, 0f);
        var closed = p.Tappable("StarBoxClosed", "kids_starbox_closed", Vector2.Zero, kids, nameof(KidsRoom2.StarAnimation), parent: holder);
        var open = p.Decor("StarBoxOpen", "kids_starbox_open", new Vector2(0f, 40f), holder, takesTaps: true);
        var button = closed.Object.GetComponent<Button>()!;
        // A tap opens the box (the stars pop out with a sparkle); the box shuts itself after its time.
        button.Bind(Toggle(p, holder, "Shut", closed.Object), nameof(ObjectToggle.Hide));
        // Together with the binding above this makes the swap: "Shut" hides the closed picture,
        // "Opened" shows the open one. StarAnimation was bound earlier, by Tappable.
        button.Bind(Toggle(p, holder, "Opened", open.Object), nameof(ObjectToggle.Show));
        button.Bind(KitchenPieces.Sound(holder, "sparkle_1"), nameof(AudioSource.Play));
        var pop = open.Object.AddComponent<ClipPlayer>();
        pop.Clip = new AnimationClip("pop").Scale("", (0f, new Vector3(0.6f, 0.6f, 1f)), (0.15f, new Vector3(1.1f, 1.1f, 1f)), (0.3f, Vector3.One));
        // The pop starts by itself when the open box appears: from 0.6 of its size to 1.1, then to
        // full size at 0.3 seconds. A tap on the open box plays it again with the sparkle.
        pop.PlayAutomatically = true;
        var again = open.Object.AddComponent<Button>();
        again.Bind(pop, nameof(ClipPlayer.Play));
        again.Bind(holder.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
        open.Object.SetActive(false);
        (kids.closeBox, kids.OpenBox) = (closed.Object, open.Object);
    }

    private static void Hippo(KitchenPieces p, KidsRoom2 kids, Vector2 at)
    {
        var hippo = p.Tappable("Hippo", "kids_hippo", at, kids, nameof(KidsRoom2.HippoClicked));
        var dance = hippo.Object.AddComponent<ClipPlayer>();
        // The position keys are absolute, so they are built from the hippo's own place: y goes
        // from -318 to -288 and back twice in the 1.2 second loop. The tilt peaks at 6 and -6
        // degrees at the top of the two hops, and the last keys equal the first so the loop has no
        // jump.
        dance.Clip = new AnimationClip("dance", loop: true).Rotation("", (0f, 0f), (0.3f, 6f), (0.9f, -6f), (1.2f, 0f))
            .Position("", TrackAxes.Y, (0f, new Vector3(at, 0f)), (0.3f, new Vector3(at.X, at.Y + 30f, 0f)), (0.6f, new Vector3(at, 0f)),
                (0.9f, new Vector3(at.X, at.Y + 30f, 0f)), (1.2f, new Vector3(at, 0f)));
        kids.hippo = dance;
        hippo.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(hippo.Object, "hippo_grunt"), nameof(AudioSource.Play));
    }

    /// <summary>
    /// The film TV on the wall: while the child is at the hints' stage it plays the hint film now due,
    /// otherwise the sunny cartoon; a tap before the films are open also shows its notice.
    /// </summary>
    private static void FilmTv(World world, KitchenPieces p, Vector2 at, SceneObject overlay)
    {
        var tv = p.Decor("FilmTV", "kids_wall_tv", at, takesTaps: true);
        // Made a child of the TV, as are the screens and players, so the whole set moves with the
        // TV picture.
        var films = world.Create<tv_channels>("FilmChannels", tv.Object);
        films.play_on_start = true;
        var button = tv.Object.AddComponent<Button>();
        button.Bind(films, nameof(tv_channels.Onclickchnnel));
        button.Bind(KitchenPieces.Sound(tv.Object, "obj25_tv_on"), nameof(AudioSource.Play));
        // Screens share this place and size, and they start with the same cartoon picture as a
        // filler.
        Image Screen(string name)
        {
            var screen = p.Decor(name, "kids_tv_ch4_1", new Vector2(0f, -5f), tv.Object);
            screen.Size = new Vector2(272f, 188f);
            return screen;
        }

        VideoPlayer Film(string name, float rate, params string[] frames)
        {
            var player = world.Create<VideoPlayer>(name, tv.Object);
            player.Clip = new VideoClip(name, rate, [.. frames.Select(p.Sprite)]);
            player.IsLooping = true;
            return player;
        }

        // Every screen lies on the same place; only the one whose film plays is shown.
        films.obj_default = Screen("FilmScreen");
        (films.obj1, films.obj2, films.obj3, films.obj4) = (Screen("HintScreen1"), Screen("HintScreen2"), Screen("HintScreen3"), Screen("HintScreen4"));
        // The four hint screens start hidden, which leaves obj_default as the visible one.
        foreach (var s in new[] { films.obj1, films.obj2, films.obj3, films.obj4 })
            s.Object.SetActive(false);
        // A film opens with its hint picture, the same kids_hint_1 to kids_hint_4 that the popups
        // in Hints show, so a renamed sprite must be changed in both places.
        films.video1 = Film("Film1", 4f, "kids_hint_1", "kids_juice_orange", "kids_juice_pink", "kids_juice_green");
        films.video2 = Film("Film2", 4f, "kids_hint_2", "kids_tv_ch1_1", "kids_tv_ch2_2", "kids_tv_ch3_3");
        films.video3 = Film("Film3", 4f, "kids_hint_3", "kids_tv_ch4_1", "kids_tv_ch4_2", "kids_tv_ch4_3");
        films.video4 = Film("Film4", 4f, "kids_hint_4", "kids_joker1", "kids_joker2");
        // Opened without a close button, so a tap on the dim or on the picture itself is what puts
        // the notice away.
        films.popup = Popup(world, p, overlay, "FilmNotice", "kids_tv_wait", withClose: false);
    }

    private static void Balloon(KitchenPieces p, BedRoom1 bedroom, Vector2 at)
    {
        var balloon = p.Tappable("Balloon", "kids_balloon", at, bedroom, nameof(BedRoom1.BalloonClicked));
        var bob = balloon.Object.AddComponent<ClipPlayer>();
        // Absolute heights again, taken from the balloon's place: up from y 60 to 120 in 0.5
        // seconds and down by 1.2. Unlike the hippo's dance the clip does not loop, so a play
        // gives one bob.
        bob.Clip = new AnimationClip("bob").Position("", TrackAxes.Y, (0f, new Vector3(at, 0f)), (0.5f, new Vector3(at.X, at.Y + 60f, 0f)), (1.2f, new Vector3(at, 0f)))
            .Rotation("", (0f, 0f), (0.3f, 8f), (0.8f, -6f), (1.2f, 0f));
        bedroom.balloon = bob;
        balloon.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(balloon.Object, "pop_3"), nameof(AudioSource.Play));
    }

    private static void MagicBox(KitchenPieces p, Vector2 at)
    {
        var box = p.Decor("MagicBox", "kids_magicbox", at, takesTaps: true);
        var magic = box.Object.AddComponent<MagicBoxController>();
        // The lid is a separate picture that takes taps, so it needs its own button; without one a
        // tap there would not reach the box. Both buttons call BoxClicked and share the one voice
        // on the box.
        var lid = p.Decor("MagicBoxLid", "kids_magicbox_lid", new Vector2(0f, 80f), box.Object, takesTaps: true);
        magic.boxLid = lid;
        magic.boxBtn = box.Object.AddComponent<Button>();
        magic.boxBtn.Bind(magic, nameof(MagicBoxController.BoxClicked));
        magic.boxBtn2 = lid.Object.AddComponent<Button>();
        magic.boxBtn2.Bind(magic, nameof(MagicBoxController.BoxClicked));
        var voice = KitchenPieces.Sound(box.Object, "cartoon_boing");
        magic.boxBtn.Bind(voice, nameof(AudioSource.Play));
        magic.boxBtn2.Bind(voice, nameof(AudioSource.Play));
        SceneObject Joker(string name, string sprite)
        {
            var joker = p.Decor(name, sprite, new Vector2(0f, 200f), box.Object).Object;
            var spring = joker.AddComponent<ClipPlayer>();
            // Stretches the joker from 0.2 of its height to 1.15 and settles at 0.35 seconds, the
            // moment the sway of 8 degrees to each side begins.
            spring.Clip = new AnimationClip("spring").Scale("", (0f, new Vector3(1f, 0.2f, 1f)), (0.2f, new Vector3(1f, 1.15f, 1f)), (0.35f, Vector3.One))
                .Rotation("", (0.35f, 0f), (0.6f, 8f), (0.9f, -8f), (1.2f, 0f));
            spring.PlayAutomatically = true;
            // Hidden until the box brings it out; with PlayAutomatically set, the spring belongs
            // to its appearing and no button has to start it.
            joker.SetActive(false);
            return joker;
        }

        magic.joker1 = Joker("Joker1", "kids_joker1");
        magic.joker2 = Joker("Joker2", "kids_joker2");
    }

    /// <summary>A switch that shows or hides <paramref name="target"/> for a button.</summary>
    private static ObjectToggle Toggle(KitchenPieces p, SceneObject parent, string name, SceneObject target)
    {
        // One switch has one target and offers both Show and Hide; which of them a tap uses is
        // decided by the name given to Bind.
        var toggle = p.Scene.Create<ObjectToggle>(name, parent);
        toggle.target = target;
        return toggle;
    }

    private static void DressForm(World world, KitchenPieces p, Vector2 at)
    {
        var stand = p.Decor("DressForm", "princess_dummy", at).Object;
        // A dress is put on at a fixed place and size in the body's own units, so the body is scaled to make
        // that place the dummy's chest, and its box is drawn round the chest in the same units.
        var form = world.Create("DressFormBody", stand);
        form.Tag = "rect";
        form.Transform.LocalPosition = new Vector3(33f, -170f, 0f);
        form.Transform.LocalScale = new Vector3(DressFormScale, DressFormScale, 1f);
        var box = form.AddComponent<BoxCollider>();
        box.Size = new Vector2(80f, 130f);
        // The offset cancels the body's shift to the side: 33 - 15 * 2.2 = 0, so the box is
        // centred on the stand, and 92 * 2.2 - 170 puts it 32.4 above the stand's centre. Its size
        // there is 176 by 286. A change to DressFormScale needs these numbers worked out again.
        box.Offset = new Vector2(-15f, 92f);
        box.IsTrigger = true;
        // The dummy starts bare; the flag is set here and belongs to the controller from then on.
        form.AddComponent<DummyClothsColiderController>().hasDress = false;
    }

    /// <summary>
    /// The hint button on the wall (one of five, for the task now due) and its pictures, which open over the
    /// view wherever the room is slid; a tap on a picture or its close button puts it away.
    /// </summary>
    private static void Hints(World world, KitchenPieces p, Room scaffold, SceneObject overlay)
    {
        var manager = world.Create<grandmaa_hintbtn_manager>("HintManager", scaffold.Content);
        var controller = world.Create<hintbtn_controller>("HintButtons", scaffold.Content);
        var buttons = new SceneObject[5];
        for (var i = 0; i < 5; i++)
        {
            // There are five buttons but four hint pictures, so the number is capped: the buttons
            // carry 1, 2, 3, 4 and 4. Without the cap the last would ask for a fifth.
            var hint = Math.Min(i + 1, 4);
            var button = p.Tappable($"HintButton{i + 1}", "kids_hint_btn", new Vector2(820f, 150f), manager, nameof(grandmaa_hintbtn_manager.adder), hint);
            var tap = button.Object.GetComponent<Button>()!;
            // Added after the adder binding that Tappable made, which passes the button's hint
            // number; keep this order so the number is given before hint_btn is called.
            tap.Bind(manager, nameof(grandmaa_hintbtn_manager.hint_btn));
            tap.Bind(KitchenPieces.Sound(button.Object, "sparkle_2"), nameof(AudioSource.Play));
            buttons[i] = button.Object;
            // The five buttons lie on one spot, so just the first starts active and the
            // controller, which gets them all in order, can change which one shows.
            button.Object.SetActive(i == 0);
        }

        controller.btns = buttons;
        var popups = new SceneObject[4];
        for (var n = 1; n <= 4; n++)
        {
            // Stored at n - 1, so hintpop1 to hintpop4 match the pictures kids_hint_1 to
            // kids_hint_4. These popups do get a close button, unlike the film notice.
            popups[n - 1] = Popup(world, p, overlay, $"HintPopup{n}", $"kids_hint_{n}", withClose: true);
        }

        (manager.hintpop1, manager.hintpop2, manager.hintpop3, manager.hintpop4) = (popups[0], popups[1], popups[2], popups[3]);
    }
}
