/*
 * Adds the moving and tappable life of the castle grounds to a room that already exists. Build
 * runs four independent steps: the bees with their net, the butterflies, the ice girl and the
 * water tank. Each step makes pictures through GroundsPieces, attaches behaviour components, fills
 * their fields, and joins taps or clip events to methods by name. No state is kept here, so after
 * Build the components carry on by themselves.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Game.Decor;
using Playcastle.Game.Props;

namespace Playcastle.Scenes.Rooms;

/// <summary>What lives in the grounds: bees and the net, butterflies on their rounds, the girl who picks ice, and the water tank with its box and smoke.</summary>
internal static class GroundsLife
{
    public static void Build(World world, GroundsPieces pieces, SceneObject items)
    {
        Bees(world, pieces, items);
        Butterflies(world, pieces);
        Girl(world, pieces);
        Tank(world, pieces);
    }

    private static void Bees(World world, GroundsPieces pieces, SceneObject items)
    {
        var paths = new (float Left, float Right, float Y)[] { (-700f, -100f, 160f), (-350f, 250f, 60f), (-1000f, -450f, -40f) };
        // A bee starts midway along its patrol and later ones are 30 faster: the first begins at x
        // (-700 - 100) / 2 = -400 with speed 90, the next two move at 120 and 150.
        for (var i = 0; i < paths.Length; i++)
        {
            var (left, right, y) = paths[i];
            var bee = pieces.Decor($"Bee{i + 1}", "grounds_bee", new Vector2((left + right) / 2f, y)).Object;
            bee.Tag = BeeNet.BeeTag;
            var box = bee.AddComponent<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector2(90f, 80f), true);

            // A bee is caught with the net, never by hand: a fixed cover over it, drawn above its own box,
            // takes the finger's press and the drag controller leaves it be; the net still meets the bee's box.
            var cover = world.Create("BeeCover", bee);
            // Trigger also gives the cover FixedTag, which the drag controller leaves alone. At
            // 110 by 100 the cover overhangs the bee's 90 by 80 box by 10 on each side.
            pieces.Trigger(cover, box.Size + new Vector2(20f, 20f));
            var patrol = bee.AddComponent<MoveLeftRight>();
            (patrol.Left_X_Pos, patrol.Right_X_Pos, patrol.MovingSpeed, patrol.isStart) = (left, right, 90f + (30f * i), true);
            GroundsPieces.Sound(bee, "bee_buzz");
        }

        // Right of the flower bed, so its hoop stands clear of the last seed packet.
        // Between the two flower beds, a little smaller than drawn, so its hoop stays below the long bed's last packet.
        var net = pieces.Item("Net", "grounds_net", new Vector2(-860f, CastleGrounds.FloorTop + (165f * NetScale)), items, sound: "whoosh_1");
        // The net's height uses the same factor, 165 * 0.75 = 123.75 above the floor's top, so
        // NetScale moves and shrinks it together. Children inherit the scale: the hoop's 140 by
        // 110 box covers 105 by 82.5 in the room.
        net.Transform.LocalScale = new Vector3(NetScale, NetScale, 1f);
        var catcher = net.AddComponent<BeeNet>();
        var hoop = world.Create("Hoop", net);
        hoop.Transform.LocalPosition = new Vector3(0f, 70f, 0f);
        var hoopBox = hoop.AddComponent<BoxCollider>();
        (hoopBox.Size, hoopBox.IsTrigger) = (new Vector2(140f, 110f), true);
        catcher.netBee = pieces.Decor("NetBee", "grounds_net_bee", new Vector2(0f, 40f), net).Object;
        catcher.netBee.SetActive(false);
        GroundsPieces.Sound(hoop, "bee_buzz");
    }

    private static void Butterflies(World world, GroundsPieces pieces)
    {
        var routes = new (string Colour, Vector2 At, Vector2[] Route)[]
        {
            // The pink one rests in the apple tree and keeps above the flower bed's pots, so it never covers one or takes its tap.
            ("pink", new Vector2(-1190f, 230f), [new(-1000f, 60f), new(-700f, 150f), new(-900f, 250f), new(-1190f, 230f)]),
            ("blue", new Vector2(540f, -20f), [new(700f, 200f), new(1000f, 120f), new(800f, -40f), new(540f, -20f)]),
        };
        foreach (var (colour, at, route) in routes)
        {
            var fly = pieces.Decor($"Butterfly_{colour}", $"grounds_butterfly_{colour}_1", at, takesTaps: true).Object;
            var clip = new AnimationClip("Route");
            // Keys are 1.2 seconds apart with the resting place at time 0, so four points make a
            // 4.8 second flight. The last point of a route repeats its resting place; keep that,
            // or the butterfly stops somewhere else than it began.
            var keys = new List<(float, Vector3)> { (0f, new Vector3(at, 0f)) };
            for (var k = 0; k < route.Length; k++)
                keys.Add((1.2f * (k + 1), new Vector3(route[k], 0f)));
            clip.Position("", [.. keys]);
            var length = 1.2f * route.Length;
            // Pictures 1 and 2 alternate every 0.15 seconds for the whole flight: 4.8 / 0.15 gives
            // 32 frames.
            clip.Frames("", 0.15f, Enumerable.Range(0, (int)(length / 0.15f)).Select(f => pieces.Sprite($"grounds_butterfly_{colour}_{1 + (f % 2)}")));
            clip.AddEvent(length, nameof(ButterfullyFlyRouteController.DisableAnimator));
            var anim = fly.AddComponent<Animator>();
            anim.AddState("Route", clip);
            anim.DefaultState = "Route";
            // Route is the default state, so the animator starts disabled to keep the butterfly at
            // rest. A tap reaches ButterFlyClicked, and the event at the clip's end calls
            // DisableAnimator.
            anim.Enabled = false;
            var controller = fly.AddComponent<ButterfullyFlyRouteController>();
            controller.myAnim = anim;
            controller.myBtn = fly.AddComponent<Button>();
            controller.myBtn.Bind(controller, nameof(ButterfullyFlyRouteController.ButterFlyClicked));
            GroundsPieces.Sound(fly, "sparkle_2");
        }
    }

    public const float NetScale = 0.75f;

    private static void Girl(World world, GroundsPieces pieces)
    {
        var girl = pieces.Decor("IceGirl", "grounds_girl", new Vector2(1300f, -150f), takesTaps: true).Object;
        // The same 0.6 goes into tempScale below; change both together so the walking code and the
        // drawn size agree.
        girl.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var walk = girl.AddComponent<GirlCharMove>();
        (walk.Left_X_Pos, walk.Right_X_Pos, walk.tempScale, walk.MovingSpeed) = (1080f, 1300f, 0.6f, 120f);
        var pick = pieces.Decor("IcePick", "grounds_ice_pick", new Vector2(80f, 40f), girl);
        walk.toolice = pick;
        pick.Object.SetActive(false);
        // Swaps two pictures every 0.4 seconds and finishes on the standing one, the picture she
        // has in Idle.
        var picking = new AnimationClip("PickIce")
            .Sprites("", (0f, pieces.Sprite("grounds_girl_pick")), (0.4f, pieces.Sprite("grounds_girl")), (0.8f, pieces.Sprite("grounds_girl_pick")), (1.2f, pieces.Sprite("grounds_girl")))
            .AddEvent(0.1f, nameof(GirlCharMove.PickIce2));
        var anim = girl.AddComponent<Animator>();
        anim.AddState("Idle", null);
        anim.AddState("PickIce", picking);
        anim.DefaultState = "Idle";
        // The trigger leads out of Idle, and PickIce goes back by itself when its clip ends, so
        // the picking can be started again.
        anim.AddTransition(AnimatorTransition.OnTrigger("Idle", "PickIce", "PickIce"));
        anim.AddTransition(AnimatorTransition.AfterEnd("PickIce", "Idle"));
        var button = girl.AddComponent<Button>();
        button.Bind(walk, nameof(GirlCharMove.MovingStart));
        button.Bind(GroundsPieces.Sound(girl, "snow_pat"), nameof(AudioSource.Play));
    }

    private static void Tank(World world, GroundsPieces pieces)
    {
        var at = new Vector2(-1360f, 60f);
        var tank = world.Create("WaterTank", pieces.RoomObject);
        tank.Transform.LocalPosition = new Vector3(at, 0f);
        // Children are placed in the tank's own units and shrink with it: the box at (150, -130)
        // lands 120 right of and 104 below the tank, at (-1240, -44) in the room.
        tank.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var box = tank.AddComponent<Selection2>();
        var body = pieces.Tapped("Tank", "grounds_water_tank", Vector2.Zero, box, nameof(Selection2.watertank), "splash_1", parent: tank);
        var closed = pieces.Decor("BoxClosed", "grounds_box_closed", new Vector2(150f, -130f), tank, takesTaps: true).Object;
        var open = pieces.Decor("BoxOpen", "grounds_box_open", new Vector2(150f, -110f), tank).Object;
        open.SetActive(false);
        (box.closeBox, box.OpenBox) = (closed, open);
        // An ObjectToggle has one target, so swapping the pictures takes two: one shows the open
        // box, the other hides the closed one.
        var opener = closed.AddComponent<Playcastle.Game.Shell.Menus.ObjectToggle>();
        opener.target = open;
        var closer = closed.AddComponent<Playcastle.Game.Shell.Menus.ObjectToggle>();
        closer.target = closed;
        var lid = closed.AddComponent<Button>();
        lid.Bind(opener, nameof(Playcastle.Game.Shell.Menus.ObjectToggle.Show));
        lid.Bind(closer, nameof(Playcastle.Game.Shell.Menus.ObjectToggle.Hide));
        lid.Bind(box, nameof(Selection2.StarAnimation));
        lid.Bind(GroundsPieces.Sound(closed, "obj33_celebration"), nameof(AudioSource.Play));

        // Particles sets a falling gravity of -500 and an end size of 0.7 times the start, here
        // 35. The next line replaces both, so the smoke drifts up and swells from 50 to 110.
        var smoke = pieces.Particles("TankSmoke", "grounds_smoke", new Vector2(74f, 200f), tank, new Vector2(0.2f, 1f), 90f, 50f, loop: true, rate: 4f);
        (smoke.Gravity, smoke.EndSize) = (new Vector2(0f, 20f), 110f);
        box.smoke = [smoke];
        // Tapped has already put a Button on the tank picture, so it can be fetched here; the
        // smoke joins the watertank call and the splash on the same tap.
        body.GetComponent<Button>()!.Bind(box, nameof(Selection2.PlaySmoke), 0);
    }
}
