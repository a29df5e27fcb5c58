/*
 * Builds the kitchen in one pass. Build makes two controllers, Kitchen and kitchen (different
 * types, told apart only by the case of their first letter), and then three methods furnish the
 * room from left to right and hand the pieces over by filling the controllers' fields. Taps come
 * back through buttons bound by method name, some with a number that says which piece was tapped;
 * carried things meet trigger boxes tagged "Finish". The order of calls matters: a controller
 * comes before the buttons bound to it, a surface before whatever is placed by its Top, and the
 * keeping of places before the bread slices.
 */
using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Core;
using Playcastle.Game.DressEat;
using Playcastle.Game.Props;
using Playcastle.Game.Rooms;
using Playcastle.Game.Rooms.Cooking;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Rooms;

/// <summary>
/// The castle's kitchen, three screens wide: the first kitchen (fridge, cupboards, sink, milk machine, bread
/// board, rocking horse, toy and toy car), the baking kitchen (stove, oven, baking tray, coffee machine, lamps,
/// the table with cups and a pizza bitten by tapping, the candle and kettle on a shelf over it) and the tap
/// corner (the single tap over its basin, the magic pot and
/// its bottles, the fruit jug, a stool to sit on). Food to feed everyone lies about. Layout numbers are canvas
/// units of the room, origin at its centre, y up; the floor's top is at y -400.
/// </summary>
public sealed class KitchenRoom : ISceneDefinition
{
    /// <summary>
    /// Chairs and standing characters are measured up from here, so a chair at FloorTop + 130 has
    /// its centre at y -270. Many other heights are written out, such as the counters' -285, and do
    /// not follow a change to this number.
    /// </summary>
    public const float FloorTop = -400f;

    /// <summary>
    /// With the origin at the centre the room runs from x -2880 to 2880. The outermost pieces come
    /// close to that: the pot's trigger box reaches 2830.
    /// </summary>
    public const float RoomWidth = 5760f;

    /// <summary>How many canvas units the tap's water rises for one unit of its level.</summary>
    public const float WaterStretch = 5f;

    /// <summary>
    /// The pivot sits above the feet by 249 units times the character's scale, so the height
    /// follows the scale: at a scale of 0.5 it would be -400 + 124.5 = -275.5.
    /// </summary>
    public const float StandingY = FloorTop + (249f * CharacterKit.RoomScale);

    /// <summary>Where the oven stands; the item container is placed so that baked things come out on its top.</summary>
    public static readonly Vector2 OvenAt = new(501f, -190f);

    /// <summary>
    /// Build hands this to SaveKit.KeepRoom as the room's own number; the bedchamber's is 7.
    /// </summary>
    public int Index => 4;

    public string Name => "Kitchen Room";

    /// <summary>
    /// Runs once over an empty world, and each step leans on the ones before it. FirstKitchen must
    /// fill BreadPosition before BreadSlices reads it, and both controllers must exist before
    /// BakingKitchen, which also gives the first one its second carpet.
    /// </summary>
    public void Build(World world)
    {
        var scaffold = RoomKit.Create(world, "kitchen_bg", RoomWidth, FloorTop);
        // These two calls let characters and their zones pass through worktops. The layer of loose
        // things is not named here, so cups and food still come to rest on them.
        world.Physics.IgnoreLayerCollision(KitchenPieces.TopLayer, CharacterKit.CharacterLayer);
        world.Physics.IgnoreLayerCollision(KitchenPieces.TopLayer, CharacterKit.ZoneLayer);
        var room = scaffold.Content;
        var p = new KitchenPieces(world, room);
        var items = scaffold.ItemParent;
        // A trigger as wide as the room, reaching from y -410 to 110, so it covers the floor line
        // and the worktops but not the wall shelves at 150. Being a trigger, it notices what is
        // inside without holding anything up.
        var playArea = p.Fixed("PlayArea", new Vector2(0f, -150f), new Vector2(RoomWidth, 520f), "surface", trigger: true);
        playArea.Layer = CharacterKit.AreaLayer;
        playArea.AddComponent<autopickerenable>();
        // Both controllers are made before any furniture because Tappable binds each button to a
        // component that must already exist.
        var first = world.Create<Kitchen>("Kitchen", room);
        var second = world.Create<kitchen>("kitchen", room);

        FirstKitchen(p, first, items);
        BakingKitchen(p, second, first, scaffold.Drag);
        TapCorner(p, world, room, items);

        scaffold.ItemsInFront();
        // Only x differs, since they all stand at StandingY. The places are gaps between things to
        // use: 2330, for one, lies between the basin at 2180 and the stool at 2490.
        var cast = new (string Name, float X)[] { ("female1", -1200f), ("girl1", -160f), ("boy1", 2330f), ("male1", -1000f) };
        foreach (var (name, x) in cast)
            CharacterKit.Build(world, items, name, new Vector2(x, StandingY));

        p.Decor("FloorStrip", "kitchen_floor_strip", new Vector2(0f, -480f));
        // Looks() gives the pictures that may be restored for each changing object. Anything made
        // below this call is not among the things numbered here, which is what keeps the bread
        // slices out.
        SaveKit.KeepRoom(world, scaffold, Index, Looks());
        BreadSlices(p, first);
        second.popup = LockKit.Popup(world, RoomUnlocks.Kitchen);
        // The second argument is a setup step for a character; the bedchamber uses it to tell
        // characters about its beds. The kitchen has nothing of the kind to give, hence null.
        CharacterPanelKit.Build(world, null);
        EdgeScrollKit.Equip(world, scaffold);
    }

    /// <summary>
    /// Furnishes the left end and fills k's fields as it goes. Where a thing has an open and a
    /// closed picture, both are made at once with the same operation bound, and the open one is
    /// hidden, so the room starts with its doors shut.
    /// </summary>
    private static void FirstKitchen(KitchenPieces p, Kitchen k, SceneObject items)
    {
        // The fridge: its food waits on the shelves, held still and out of reach while the door is shut.
        p.Wobble(p.Decor("Fridge", "kitchen_fridge", new Vector2(-2610f, -140f)), "obj10_cabinet");
        // An empty parent at the fridge's centre, so the food's positions are offsets from there:
        // the apple at (-60, 150) stands at (-2670, 10) in the room. The controller gets this
        // parent and can reach all the food through it.
        var inside = p.Scene.Create("FridgeItems", p.Content);
        inside.Transform.LocalPosition = new Vector3(-2610f, -140f, 0f);
        k.frigItemsContainer = inside.Transform;
        p.Food("Apple", "kitchen_apple", new Vector2(-60f, 150f), inside);
        p.Food("Pear", "kitchen_pear", new Vector2(60f, 150f), inside);
        p.Food("Cheese", "kitchen_cheese", new Vector2(-55f, 10f), inside, "bite_soft");
        p.Food("Cupcake", "kitchen_cupcake", new Vector2(65f, 25f), inside, "bite_soft");
        p.Cup("Milk", "kitchen_glass_empty", "kitchen_glass_milk", new Vector2(-60f, -95f), inside, startFull: true);
        p.Cup("Juice", "kitchen_glass_empty", "kitchen_glass_juice", new Vector2(60f, -95f), inside, startFull: true);
        // This loop and the next act on what is in the container at this moment, so food added to
        // the fridge must be made above them. Made below, it would keep its gravity and its
        // collider behind the shut door.
        foreach (var c in inside.GetComponentsInChildren<BoxCollider>(includeHidden: true))
            c.Enabled = false;
        foreach (var b in inside.GetComponentsInChildren<RigidBody>(includeHidden: true))
            b.GravityScale = 0f;
        k.DoorClose = p.Tappable("FridgeDoorClosed", "kitchen_fridge_door_closed", new Vector2(-2610f, -140f), k, nameof(Kitchen.FrigDoorClicked)).Object;
        // The open door hangs 200 units to the left of the shut one, beside the fridge instead of
        // over it, so the shelves can be seen.
        k.DoorOpen = p.Tappable("FridgeDoorOpen", "kitchen_fridge_door_open", new Vector2(-2810f, -140f), k, nameof(Kitchen.FrigDoorClicked)).Object;
        k.DoorOpen.SetActive(false);
        // The list starts with the look after plant 1, which Flower shows first, and ends with
        // plant 1 itself. Flower2 starts with plant 3, the second entry. A look added here must
        // also be added in Looks(), or it is missing from the looks that can be kept.
        k.Plants = [p.Sprite("kitchen_plant_2"), p.Sprite("kitchen_plant_3"), p.Sprite("kitchen_plant_1")];
        k.Flower2 = p.Tappable("Flower2", "kitchen_plant_3", new Vector2(-2610f, 240f), k, nameof(Kitchen.PlantClicked), 2);

        // The cupboards: the wall pair (left) and the pair under the counter (right).
        k.leftClose = p.Tappable("WallCupboardClosed", "kitchen_wall_cupboard_closed", new Vector2(-2210f, 270f), k, nameof(Kitchen.DoorClicked), 1).Object;
        k.leftOpen = p.Tappable("WallCupboardOpen", "kitchen_wall_cupboard_open", new Vector2(-2210f, 270f), k, nameof(Kitchen.DoorClicked), 1).Object;
        k.leftOpen.SetActive(false);
        var low = p.Surface("LowCupboard", "kitchen_low_cupboard_closed", new Vector2(-2280f, -280f), 8f);
        // Surface makes a worktop without a button, so this cupboard gets its button and its
        // RaycastTarget by hand. Without the second, taps would not land on the picture.
        low.Image.Object.AddComponent<Button>().Bind(k, nameof(Kitchen.DoorClicked), 2);
        low.Image.RaycastTarget = true;
        // The closed picture is also the object that carries the worktop's collider, as Surface
        // put both on one object.
        k.RightClose = low.Image.Object;
        k.RightOpen = p.Tappable("LowCupboardOpen", "kitchen_low_cupboard_open", new Vector2(-2280f, -280f), k, nameof(Kitchen.DoorClicked), 2).Object;
        k.RightOpen.SetActive(false);
        k.Flower = p.Tappable("Flower", "kitchen_plant_1", new Vector2(-2340f, low.Top + 120f), k, nameof(Kitchen.PlantClicked), 1);

        k.Pic = p.Tappable("Picture", "kitchen_picture_1", new Vector2(-1580f, 300f), k, nameof(Kitchen.PicClicked));
        k._pics = [p.Sprite("kitchen_picture_2"), p.Sprite("kitchen_picture_3"), p.Sprite("kitchen_picture_1")];

        Sink(p, k, new Vector2(-1920f, -250f));

        var counter = p.Surface("Counter1", "kitchen_counter_long", new Vector2(-1400f, -285f), 10f);
        MilkMachine(p, k, new Vector2(-1560f, counter.Top + 150f));
        var board = p.Tappable("BreadBoard", "kitchen_bread_board", new Vector2(-1280f, counter.Top + 60f), k, nameof(Kitchen.BreadClicked));
        // A marker on the board that shows where a slice lies, 40 right of and 60 above the
        // board's centre. As a child it moves with the board, and BreadSlices uses it as the
        // parent of the first slice.
        var place = p.Scene.Create("BreadPosition", board.Object);
        place.Transform.LocalPosition = new Vector3(40f, 60f, 0f);
        k.BreadPosition = place.Transform;
        k.Carpets = [p.Sprite("kitchen_carpet_2"), p.Sprite("kitchen_carpet_3"), p.Sprite("kitchen_carpet_1")];
        k.Carpet = p.Tappable("Carpet", "kitchen_carpet_1", new Vector2(-1250f, -385f), k, nameof(Kitchen.CarpetClicked), 1);
        ToyCar(p, k, new Vector2(-1400f, -350f));
        Rocker(p, k, new Vector2(-1560f, -290f));
        SpinningTop(p, k, new Vector2(-2170f, low.Top + 80f));
        var booster = p.Decor("Booster", "kitchen_booster", new Vector2(-2560f, -320f));
        p.Wobble(booster, "pop_3");
        Spot<FrigItemColliderController1>(p, booster.Object, new Vector2(0f, 20f), twoChildren: true);
    }

    /// <summary>
    /// The bread board's slices, made after the room's things are numbered for keeping: a slice is cut afresh
    /// each visit (and the board keeps only one about), so none keeps a place.
    /// </summary>
    private static void BreadSlices(KitchenPieces p, Kitchen k)
    {
        // The exclamation mark relies on FirstKitchen having set BreadPosition; called earlier,
        // this line would fail on null.
        var place = k.BreadPosition!.Object;
        var slice = p.Food("BreadSlice", "kitchen_bread_slice", new Vector2(-1280f, 600f), p.Content);
        // The template hangs above the room at y 600, so it is made weightless as well as hidden.
        slice.GetComponent<RigidBody>()!.GravityScale = 0f;
        slice.SetActive(false);
        k.BreadSliceTemplate = slice;

        // The board starts with a slice cut, ready to eat.
        var ready = p.Scene.Instantiate(slice, place);
        // The copy comes from a hidden template, so it is switched on here, and the zero position
        // then puts it on the marker instead of at the template's place.
        ready.SetActive(true);
        ready.Transform.LocalPosition = Vector3.Zero;
        // The controller is told of this slice so that it knows from the start that one is already
        // out.
        k._tempBreadSlice = ready;
    }

    /// <summary>The pictures a tap, the oven, the kettle or a mouth changes, with every look each may show.</summary>
    private static (string Object, string[] Sprites)[] Looks()
    {
        // Each name in the table below must match the name its object is given when it is made,
        // including those put together in a loop: "Biscuit1" is the tray's first cell, from
        // "Biscuit" and i + 1.
        string[] carpets = ["kitchen_carpet_1", "kitchen_carpet_2", "kitchen_carpet_3"];
        string[] plants = ["kitchen_plant_1", "kitchen_plant_2", "kitchen_plant_3"];
        // The middle look is the kettle's: Cup itself is given only the empty and the full
        // picture, while the kettle's script holds the half and the full one.
        string[] cup = ["kitchen_cup_empty", "kitchen_cup_half", "kitchen_cup_full"];
        return
        [
            ("Carpet", carpets), ("Carpet2", carpets), ("Flower", plants), ("Flower2", plants),
            ("Picture", ["kitchen_picture_1", "kitchen_picture_2", "kitchen_picture_3"]),
            ("MilkGlass", ["kitchen_glass_empty", "kitchen_glass_milk"]), ("cup1", cup), ("cup2", cup),
            ("Milk", ["kitchen_glass_empty", "kitchen_glass_milk"]), ("Juice", ["kitchen_glass_empty", "kitchen_glass_juice"]),
            ("Biscuit1", ["kitchen_dough_round", "kitchen_cookie_round", "kitchen_cookie_round_bitten"]),
            ("Biscuit2", ["kitchen_dough_star", "kitchen_cookie_star", "kitchen_cookie_star_bitten"]),
            ("Biscuit3", ["kitchen_dough_heart", "kitchen_cookie_heart", "kitchen_cookie_heart_bitten"]),
            ("Dough", ["kitchen_dough_loaf", "kitchen_bread_loaf", "kitchen_bread_loaf_bitten"]),
        ];
    }

    /// <summary>
    /// The sink is dry at first. Everything is placed from the sink's centre, so moving the one
    /// position moves the basin, water, stream and knobs together.
    /// </summary>
    private static void Sink(KitchenPieces p, Kitchen k, Vector2 at)
    {
        p.Decor("Sink", "kitchen_sink", at);
        k.SinkWater = p.Decor("SinkWater", "kitchen_sink_water", at + new Vector2(0f, 74f));
        k.Bubbles = p.Decor("Bubbles", "kitchen_bubbles", at + new Vector2(0f, 90f));
        // The water and bubbles are hidden by zero alpha while their images stay enabled, unlike
        // the stream below, whose image is switched off. White leaves the pictures' own colours as
        // they are once the alpha rises.
        k.SinkWater.Color = k.Bubbles.Color = Color.White with { A = 0f };
        k.WaterFromTap = p.Decor("TapStream", "kitchen_tap_stream", at + new Vector2(56f, 90f));
        k.WaterFromTap.Size = new Vector2(24f, 52f);
        k.WaterFromTap.Enabled = false;
        KitchenPieces.Sound(k.WaterFromTap.Object, "water_running", loop: true);
        // Both knobs call the same operation; the number tells them apart, 1 for the knob named on
        // and 2 for the one named off.
        p.Tappable("KnobOn", "kitchen_knob_on", at + new Vector2(-90f, -50f), k, nameof(Kitchen.SinkController), 1);
        p.Tappable("KnobOff", "kitchen_knob_off", at + new Vector2(90f, -50f), k, nameof(Kitchen.SinkController), 2);
    }

    /// <summary>
    /// The glass and the milk are children of the machine, so their positions count from its
    /// centre: the glass at y -75 stands at counter.Top + 75. The glass is plain decoration and not
    /// an item, so it has no body of its own and stays in the machine.
    /// </summary>
    private static void MilkMachine(KitchenPieces p, Kitchen k, Vector2 at)
    {
        var machine = p.Tappable("MilkMachine", "kitchen_milk_machine", at, k, nameof(Kitchen.MilkMachineClicked));
        k.Cup = p.Decor("MilkGlass", "kitchen_glass_empty", new Vector2(0f, -75f), machine.Object);
        k.Cup.Size = new Vector2(62f, 90f);
        k.EmptyCup = p.Sprite("kitchen_glass_empty");
        k.FullCup = p.Sprite("kitchen_glass_milk");
        k.Falling = p.Decor("MilkStream", "kitchen_milk_stream", new Vector2(0f, -50f), machine.Object);
        k.Falling_Colliding = p.Decor("MilkSplash", "kitchen_milk_splash", new Vector2(0f, -40f), machine.Object);
        k.Falling.Enabled = k.Falling_Colliding.Enabled = false;
    }

    /// <summary>
    /// One tap does two things, because the button has two bindings: CarClicked on the controller
    /// and Play on the car's own sound.
    /// </summary>
    private static void ToyCar(KitchenPieces p, Kitchen k, Vector2 at)
    {
        var car = p.Tappable("ToyCar", "kitchen_car", at, k, nameof(Kitchen.CarClicked)).Object;
        k.Car = car.AddComponent<ClipPlayer>();
        // The keys are room positions, not offsets, so they are built from the place the car
        // stands: from x -1400 to -1140 and back in 2.5 seconds. The last key equals the first, so
        // the loop has no jump.
        k.Car.Clip = new AnimationClip("drive", loop: true).Position("", TrackAxes.X,
            (0f, new Vector3(at, 0f)), (1.25f, new Vector3(at.X + 260f, at.Y, 0f)), (2.5f, new Vector3(at, 0f)));
        // The tyres are children of the car, so the clip carries them along.
        k.Tyre1 = p.Decor("Tyre1", "kitchen_tyre", new Vector2(-60f, -30f), car).Object;
        k.Tyre2 = p.Decor("Tyre2", "kitchen_tyre", new Vector2(60f, -30f), car).Object;
        KitchenPieces.Sound(car, "engine_start");
        // Sound has just put the AudioSource on the car; asked for before that line, it would be
        // null.
        car.GetComponent<Button>()!.Bind(car.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
    }

    private static void Rocker(KitchenPieces p, Kitchen k, Vector2 at)
    {
        var horse = p.Tappable("RockingHorse", "kitchen_horse", at, k, nameof(Kitchen.HorseClicked)).Object;
        k.Horse = horse.AddComponent<ClipPlayer>();
        // The swing keeps an even pace of 20 degrees a second between keys: 8 degrees in 0.4
        // seconds, 16 in 0.8, and 8 in 0.4 back to upright, where the loop begins again.
        k.Horse.Clip = new AnimationClip("rock", loop: true).Rotation("", (0f, 0f), (0.4f, 8f), (1.2f, -8f), (1.6f, 0f));
    }

    private static void SpinningTop(KitchenPieces p, Kitchen k, Vector2 at)
    {
        var toy = p.Tappable("Toy", "kitchen_toy", at, k, nameof(Kitchen.ToyClicked)).Object;
        k.Toy = toy.AddComponent<ClipPlayer>();
        // Two tracks of different length: the tilt is back at 0 after 0.6 seconds, just when the
        // toy is 30 units to the right, and the slide home ends at 1.2 seconds.
        k.Toy.Clip = new AnimationClip("spin", loop: true).Rotation("", (0f, 0f), (0.15f, 12f), (0.45f, -12f), (0.6f, 0f))
            .Position("", TrackAxes.X, (0f, new Vector3(at, 0f)), (0.6f, new Vector3(at.X + 30f, at.Y, 0f)), (1.2f, new Vector3(at, 0f)));
        KitchenPieces.Sound(toy, "obj29_squeak_toy");
        toy.GetComponent<Button>()!.Bind(toy.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
    }

    /// <summary>
    /// Furnishes the middle of the room for k. The other controller is needed only for the second
    /// carpet, and drag is passed on to the kettle.
    /// </summary>
    private static void BakingKitchen(KitchenPieces p, kitchen k, Kitchen first, DragAndDropOrlo drag)
    {
        var stove = p.Tappable("Stove", "kitchen_stove", new Vector2(-830f, -235f), k, nameof(kitchen.chulah_btn));
        KitchenPieces.Sound(stove.Object, "obj47_oven_hum");
        stove.Object.GetComponent<Button>()!.Bind(stove.Object.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
        k.smoke1 = Smoke(p, "smoke1", new Vector2(-870f, -60f));
        k.smoke2 = Smoke(p, "smoke2", new Vector2(-790f, -60f));

        Oven(p, k);

        var counter = p.Surface("Counter2", "kitchen_counter_long", new Vector2(-100f, -285f), 10f);
        Tray(p, k, new Vector2(-230f, counter.Top + 75f));
        CoffeeMachine(p, new Vector2(90f, counter.Top + 150f));
        
        // The shelf stops short of the oven, so that a loaf coming out drops onto the oven's top.
        var shelf = p.Surface("FoodShelf", "kitchen_wall_shelf", new Vector2(-150f, 150f), 4f);
        // Surface has already worked out Top and the box's offset from the picture's first size,
        // and neither changes with this resize. The box now ends at x 390, which is 111 short of
        // the oven's centre.
        shelf.Image.Size = new Vector2(1100f, 40f);
        shelf.Image.Object.GetComponent<BoxCollider>()!.Size = new Vector2(1080f, 40f);
        p.Food("Carrot", "kitchen_carrot", new Vector2(-450f, shelf.Top + 45f), p.Content);
        p.Food("Banana", "kitchen_banana", new Vector2(-280f, shelf.Top + 50f), p.Content, "bite_soft");
        p.Food("Sandwich", "kitchen_sandwich", new Vector2(-120f, shelf.Top + 60f), p.Content, "bite_soft");
        p.Food("Cake", "kitchen_cake", new Vector2(40f, shelf.Top + 60f), p.Content, "bite_soft");
        // Made with Item and MakeEdible instead of Food, because Food would tag it "CanEat" and
        // the raw loaf has to be "OvenItem". Its whole and bitten looks are those of the baked
        // loaf, the same picture the oven is given as bakeItem.
        var dough = p.Item("Dough", "kitchen_dough_loaf", new Vector2(190f, shelf.Top + 55f), p.Content, "OvenItem");
        p.MakeEdible(dough, "kitchen_bread_loaf", "bite_soft");
        k.OvenitemIndicator = p.Hint("OvenItemHint", new Vector2(190f, shelf.Top + 190f));
        KitchenPieces.Sound(dough, "pop_1");

        // The side lamps stand on wall brackets of their own, where no star of the room is ever placed over them.
        var bracket1 = p.Surface("LampBracket1", "kitchen_wall_shelf", new Vector2(-910f, 150f), 4f);
        var bracket2 = p.Surface("LampBracket2", "kitchen_wall_shelf", new Vector2(1160f, 150f), 4f);
        foreach (var b in new[] { bracket1.Image, bracket2.Image })
            ShortShelf(b, 200f);
        (k.lightoff2, k.glow1, k.glow2) = Lamp(p, k, "SideLamp1", new Vector2(-910f, bracket1.Top + 140f), nameof(kitchen.sidelamp1));
        (k.lightoff, k.glow11, k.glow22) = Lamp(p, k, "SideLamp2", new Vector2(1160f, bracket2.Top + 140f), nameof(kitchen.sidelamp2));

        // This carpet belongs to the first controller, which also has the one at the counter; the
        // argument 2 tells it which was tapped.
        first.Carpet2 = p.Tappable("Carpet2", "kitchen_carpet_3", new Vector2(1025f, -395f), first, nameof(Kitchen.CarpetClicked), 2);
        var table = p.Surface("Table", "kitchen_table", new Vector2(1025f, -290f), 30f);
        // The chairs stand 225 units to either side of the table's centre at 1025.
        p.Chair("Chair1", "kitchen_chair", new Vector2(800f, FloorTop + 130f));
        p.Chair("Chair2", "kitchen_chair", new Vector2(1250f, FloorTop + 130f));
        // The pizza is the table's middle, between the two who sit at it, the cups beside it; the candle and the
        // kettle wait on a wall shelf over the table.
        var teaShelf = p.Surface("TeaShelf", "kitchen_wall_shelf", new Vector2(860f, 150f), 4f);
        // At 340 wide the shelf's box runs from x 700 to 1020, which holds the candle at 750 and
        // the kettle at 930.
        ShortShelf(teaShelf.Image, 340f);
        Candle(p, k, new Vector2(750f, teaShelf.Top + 90f));
        Pizza(p, new Vector2(1000f, table.Top + 65f));
        var kettle = p.Item("kattle", "kitchen_kettle", new Vector2(930f, teaShelf.Top + 90f), p.Content);
        var pour = kettle.AddComponent<kattle_col>();
        pour.drag = drag;
        (pour.halfcup, pour.fullcup) = (p.Sprite("kitchen_cup_half"), p.Sprite("kitchen_cup_full"));
        // The steam is a child of the kettle, so it follows when the kettle is carried, and it
        // leaves up and to the left from a point on the left side. Its looping sound sits on the
        // steam's own object.
        var steam = p.Particles("Steam", kettle, new Vector2(-80f, 40f), "kitchen_steam", 6f, 1.2f, 90f, 40f, new Vector2(-0.5f, 1f), 40f, 90f);
        KitchenPieces.Sound(steam.Object, "water_running", loop: true);
        p.Cup("cup1", "kitchen_cup_empty", "kitchen_cup_full", new Vector2(1185f, table.Top + 50f), p.Content, startFull: false);
        p.Cup("cup2", "kitchen_cup_empty", "kitchen_cup_full", new Vector2(1280f, table.Top + 50f), p.Content, startFull: false);
        // Without gravity the donut stays at this height until someone moves it; with gravity it
        // would drop as soon as the room starts.
        p.Food("Donut", "kitchen_donut", new Vector2(-680f, -115f), p.Content, "bite_soft").GetComponent<RigidBody>()!.GravityScale = 0f;
    }

    /// <summary>A wall shelf cut short, its top as short as its picture (the long shelf's top would hold things in mid-air).</summary>
    private static void ShortShelf(Image shelf, float width)
    {
        shelf.Size = new Vector2(width, 40f);
        // The box stays 20 units narrower than the picture, the same margin Surface leaves: a
        // width of 200 gives a box of 180.
        shelf.Object.GetComponent<BoxCollider>()!.Size = new Vector2(width - 20f, 40f);
    }

    /// <summary>
    /// The pizza on its board, bitten by tapping: each tap bites where the finger is, the sixth finishes it and
    /// a new one is served. The bite mark it copies lies inside it, so the marks are drawn over it and go with it;
    /// a pointing hand over it invites the first tap and comes back with every new pizza.
    /// </summary>
    private static void Pizza(KitchenPieces p, Vector2 board)
    {
        p.Decor("PizzaBoard", "kitchen_pizza_board", board);
        var at = board + new Vector2(-20f, 8f);
        var image = p.Decor("Pizza", "kitchen_pizza", at);
        var pizza = image.Object;
        pizza.Tag = "surface";
        pizza.Layer = KitchenPieces.TopLayer;
        // The box is a trigger, so although the pizza has the surface tag and layer, nothing comes
        // to rest on it.
        var box = pizza.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector2(210f, 110f), true);
        var food = pizza.AddComponent<Eating_scene>();
        food.bitesToFinish = 6;
        // Each of the three sounds has a child object of its own, so one can play without cutting
        // off another.
        food.biteSound = KitchenPieces.Sound(p.Scene.Create("PizzaBite", pizza), "bite_crunch");
        food.finishSound = KitchenPieces.Sound(p.Scene.Create("PizzaFinished", pizza), "food_finished");
        food.comeBackSound = KitchenPieces.Sound(p.Scene.Create("PizzaServed", pizza), "food_served");
        // The mark and the hand take their names from constants of Eating_scene, so both sides
        // keep using the same words. The mark starts switched off, being only a pattern to copy.
        var mark = p.Decor(Eating_scene.BiteMarkName, "kitchen_bite_mark", Vector2.Zero, pizza);
        mark.Enabled = false;

        var hand = p.Decor(Eating_scene.AgainName, "kitchen_hint_hand", at + new Vector2(40f, 110f));
        hand.Transform.LocalRotation = 180f;
        hand.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The hand is placed beside the pizza and not inside it, so it bobs in room units, between
        // 110 and 130 above the pizza's centre.
        hand.Transform.DoLocalMoveY(at.Y + 130f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// All parts are placed from OvenAt, so the doors, light, trigger and hint move with it. Both
    /// door pictures stay active objects; only the open one's image is switched off.
    /// </summary>
    private static void Oven(KitchenPieces p, kitchen k)
    {
        var at = OvenAt;
        p.Surface("Oven", "kitchen_oven", at, 10f);
        var opening = at + new Vector2(0f, 30f);
        var inside = p.Scene.Create("OvenInside", p.Content);
        // The trigger is an object of its own around the opening, 30 above the oven's centre: x
        // 371 to 631, y -270 to -50. The oven itself keeps the solid box on which a loaf can
        // stand.
        inside.Tag = "Finish";
        inside.Transform.LocalPosition = new Vector3(opening, 0f);
        var box = inside.AddComponent<BoxCollider>();
        box.Size = new Vector2(260f, 220f);
        box.IsTrigger = true;
        inside.AddComponent<OvenItemController>().bakeItem = p.Sprite("kitchen_bread_loaf");
        KitchenPieces.Sound(p.Scene.Create("oven_s", p.Content), "obj47_oven_hum", loop: true);
        KitchenPieces.Sound(p.Scene.Create("ovendone_s", p.Content), "obj48_oven_ding");
        k.OvenDoorClose = p.Tappable("oven_door_close", "kitchen_oven_door_closed", opening, k, nameof(kitchen.OvenBtnController));
        k.OvenDooropen = p.Tappable("oven_door_open", "kitchen_oven_door_open", new Vector2(at.X, -340f), k, nameof(kitchen.OvenBtnController));
        k.OvenDooropen.Enabled = false;

        // The light glows through the door's window while something bakes.
        k.OvenLight = p.Decor("OvenLight", "kitchen_oven_light", opening + new Vector2(0f, -5f));
        k.OvenLight.Size = new Vector2(220f, 150f);
        k.OvenLight.Color = Color.White with { A = 0.8f };
        k.OvenLight.Enabled = false;
        foreach (var door in new[] { k.OvenDoorClose, k.OvenDooropen })
            door.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(door.Object, "obj16_door"), nameof(AudioSource.Play));
        k.OvenIndicator = p.Hint("OvenHint", at + new Vector2(0f, 300f));
    }

    /// <summary>
    /// Makes three biscuits in a row and gives each its button, sound and baked picture. The three
    /// share one shapes list, so a fourth shape needs its dough, cookie and bitten cookie sprites,
    /// and an entry in Looks().
    /// </summary>
    private static void Tray(KitchenPieces p, kitchen k, Vector2 at)
    {
        var tray = p.Decor("BakingTray", "kitchen_tray", at).Object;
        string[] shapes = ["round", "star", "heart"];
        var cells = new GridItems[shapes.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            // The cells stand at x -120, 0 and 120 from the tray's centre. Each starts as dough,
            // but the last argument makes its eating looks those of the cookie.
            var cell = p.Food($"Biscuit{i + 1}", $"kitchen_dough_{shapes[i]}", new Vector2(-120f + (120f * i), 5f), tray, "bite_crunch", $"kitchen_cookie_{shapes[i]}");
            var image = cell.GetComponent<Image>()!;
            image.RaycastTarget = true;
            // The same state as the food in the shut fridge: no collider and no gravity, so a raw
            // biscuit stays on the tray and answers only to taps.
            cell.GetComponent<BoxCollider>()!.Enabled = false;
            cell.GetComponent<RigidBody>()!.GravityScale = 0f;
            var button = cell.AddComponent<Button>();
            // The number i is also the cell's place in bakingItems, so the two must keep the same
            // order.
            button.Bind(k, nameof(kitchen.GridItemClicked), i);
            button.Bind(KitchenPieces.Sound(p.Scene.Create($"BakeSound{i + 1}", tray), "sparkle_1"), nameof(AudioSource.Play));
            cells[i] = new GridItems { myImage = image, bakedSprite = p.Sprite($"kitchen_cookie_{shapes[i]}") };
        }

        k.bakingItems = cells;
    }

    /// <summary>
    /// Needs neither controller: the machine's own component answers the tap and holds the lever
    /// and the stream.
    /// </summary>
    private static void CoffeeMachine(KitchenPieces p, Vector2 at)
    {
        var image = p.Decor("CoffeeMachine", "kitchen_coffee_machine", at, takesTaps: true);
        var o = image.Object;
        var machine = o.AddComponent<CoffeeMachine>();
        // The longer name is needed because inside nameof a plain CoffeeMachine would mean this
        // method and not the component type.
        o.AddComponent<Button>().Bind(machine, nameof(Game.Props.CoffeeMachine.CoffeeMachineClicked));
        var box = o.AddComponent<BoxCollider>();
        (box.Size, box.Offset, box.IsTrigger) = (new Vector2(140f, 100f), new Vector2(20f, -80f), true);
        machine.machineLever = p.Decor("CoffeeLever", "kitchen_coffee_lever", new Vector2(-20f, 10f), o);
        machine.coffeeLayer = p.Decor("CoffeeStream", "kitchen_coffee_stream", new Vector2(10f, -40f), o);
        machine.coffeeLayer.Enabled = false;
        // Empty and full are the same picture, so the mug's own image never shows which it is; the
        // coffee is the separate layer below. The mug starts at the machine's centre plus (20,
        // -70), inside the trigger box, which is centred 10 lower.
        var mug = p.Cup("Mug", "kitchen_mug", "kitchen_mug", at + new Vector2(20f, -70f), p.Content, startFull: false);
        mug.coffeeLayer = p.Decor("MugCoffee", "kitchen_mug_coffee", new Vector2(-2f, 36f), mug.Object);
        mug.coffeeLayer.Enabled = false;
        mug.smoke = p.Particles("MugSteam", mug.Object, new Vector2(0f, 60f), "kitchen_steam", 3f, 1.2f, 60f, 20f, Vector2.UnitY, 30f, 60f);
    }

    /// <summary>
    /// Makes a lamp as two pictures in one place, of which only the unlit one starts visible, and
    /// both call the same operation. Mind the names at the caller: SideLamp1 fills lightoff2, glow1
    /// and glow2, while SideLamp2 fills lightoff, glow11 and glow22, with the lit lamp before the
    /// glow.
    /// </summary>
    private static (SceneObject Off, SceneObject On, SceneObject Glow) Lamp(KitchenPieces p, kitchen k, string name, Vector2 at, string operation)
    {
        var glow = p.Decor(name + "Glow", "kitchen_lamp_glow", at + new Vector2(0f, 50f)).Object;
        var off = p.Tappable(name + "Off", "kitchen_lamp_off", at, k, operation).Object;
        var on = p.Tappable(name + "On", "kitchen_lamp_on", at, k, operation).Object;
        foreach (var lamp in new[] { off, on })
            lamp.GetComponent<Button>()!.Bind(KitchenPieces.Sound(lamp, "light_switch_1"), nameof(AudioSource.Play));
        glow.SetActive(false);
        on.SetActive(false);
        return (off, on, glow);
    }

    /// <summary>
    /// The flame is a child of the candle, while the glow is a separate picture placed in the room
    /// from the same point. Both are hidden, so the candle starts unlit.
    /// </summary>
    private static void Candle(KitchenPieces p, kitchen k, Vector2 at)
    {
        k.light = p.Decor("CandleGlow", "kitchen_candle_glow", at + new Vector2(0f, 50f)).Object;
        var candle = p.Tappable("Candle", "kitchen_candle", at, k, nameof(kitchen.candle)).Object;
        candle.GetComponent<Button>()!.Bind(KitchenPieces.Sound(candle, "pop_2"), nameof(AudioSource.Play));
        k.fire = p.Decor("Flame", "kitchen_flame", new Vector2(0f, 75f), candle).Object;
        k.fire.SetActive(false);
        k.light.SetActive(false);
    }

    private static SceneObject Smoke(KitchenPieces p, string name, Vector2 at)
    {
        var smoke = p.Particles(name, p.Content, at, "kitchen_smoke", 3f, 1.6f, 70f, 25f, Vector2.UnitY, 50f, 110f);
        // Particles leaves an effect stopped, so it is told here to start with the room.
        smoke.PlayOnAwake = true;
        return smoke.Object;
    }

    private static void TapCorner(KitchenPieces p, World world, SceneObject room, SceneObject items)
    {
        var counter = p.Surface("Counter3", "kitchen_counter_long", new Vector2(1640f, -285f), 10f);
        var jugImage = p.Decor("Jug", "kitchen_jug", new Vector2(1440f, counter.Top + 110f));
        p.Wobble(jugImage, "pop_1");
        var jug = jugImage.Object;
        // The jug's opening is a child trigger 60 above its centre, and it carries the script that
        // answers to fruit. The jug is tagged "Finish" as well as its mouth.
        var mouth = world.Create("JugMouth", jug);
        mouth.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        var box = mouth.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector2(130f, 90f), true);
        mouth.Tag = "Finish";
        mouth.AddComponent<JugColliderController>();
        jug.Tag = "Finish";
        p.Item("Grapes", "kitchen_grapes", new Vector2(1830f, counter.Top + 55f), room, "Fruit");
        p.Item("Plum", "kitchen_plum", new Vector2(1925f, counter.Top + 45f), room, "Fruit");
        // The first frame is the picture at rest. The eating loop runs through frames 1, 2 and 3
        // and closes on 0.
        p.AnimatedFood("Cone", "cone", ["kitchen_cone_0", "kitchen_cone_1", "kitchen_cone_2", "kitchen_cone_3"], new Vector2(1600f, counter.Top + 75f), room);
        p.AnimatedFood("Soup", "CanEat", ["kitchen_soup_0", "kitchen_soup_1", "kitchen_soup_2"], new Vector2(1730f, counter.Top + 52f), room);

        var tap = world.Create<KitchenScene>("Tap", room);
        p.Wobble(p.Decor("Basin", "kitchen_basin", new Vector2(2180f, -250f)), "splash_2");
        // The water's level runs over a short scale, so its parent stretches it to the basin's depth.
        var level = world.Create("WaterLevel", room);
        level.Transform.LocalPosition = new Vector3(2180f, -540f, 0f);
        // A level of n puts the water's top at y -540 + 5n, so a rise of 10 in level lifts it 50
        // units in the room.
        level.Transform.LocalScale = new Vector3(1f, WaterStretch, 1f);
        var water = p.Decor("BasinWater", "kitchen_basin_water", Vector2.Zero, level);
        // With the pivot on the top edge, the position is the water's surface and the body hangs
        // below it. The height is divided by the stretch so that it comes out right: 130 / 5 = 26,
        // drawn 5 times as tall.
        water.Pivot = new Vector2(0.5f, 1f);
        water.Size = new Vector2(300f, 130f / WaterStretch);
        water.Transform.LocalPosition = new Vector3(0f, KitchenScene.LowWater, 0f);
        p.Decor("BasinFront", "kitchen_basin_front", new Vector2(2180f, -395f));
        tap.water = water;
        p.Decor("TapPipe", "kitchen_tap_pipe", new Vector2(2090f, -20f));
        var lever = p.Tappable("TapLever", "kitchen_tap_lever", new Vector2(2000f, 40f), tap, nameof(KitchenScene.TapClicked));
        lever.Object.GetComponent<Button>()!.Bind(KitchenPieces.Sound(lever.Object, "click_2"), nameof(AudioSource.Play));
        tap.tapLever = lever.Object;
        // At 300 units a second for half a second a drop travels 150 units at its starting speed,
        // from y -90 to about -240, close to the basin's centre at -250.
        var drops = p.Particles("TapWater", room, new Vector2(2186f, -90f), "kitchen_drop", 30f, 0.5f, 300f, 4f, -Vector2.UnitY, 24f, 16f);
        drops.StartColor = new Color(0.62f, 0.85f, 1f);
        KitchenPieces.Sound(drops.Object, "water_running", loop: true);
        tap.waterParticle = drops;
        // As a child of the water, at the height of its pivot, the duck rides on the surface. Its
        // y scale of 1/5 cancels the parent's stretch, so it keeps its shape.
        var duck = p.Decor("Duck", "kitchen_duck", new Vector2(60f, 0f), water.Object);
        duck.Transform.LocalScale = new Vector3(1f, 1f / WaterStretch, 1f);
        p.Wobble(duck, "obj29_squeak_toy");

        var stool = p.Decor("Stool", "kitchen_stool", new Vector2(2490f, -300f));
        p.Wobble(stool, "click_1");
        Spot<FrigItemColliderController>(p, stool.Object, new Vector2(0f, 50f), twoChildren: false);

        Pot(p, world, room, new Vector2(2700f, -280f));
        _ = items;
    }

    /// <summary>
    /// Sets up the pot and everything that can be put into it. The trigger sits over the rim, from
    /// 40 to 200 above the pot's centre, so things are met above the pot and not at its sides.
    /// </summary>
    private static void Pot(KitchenPieces p, World world, SceneObject room, Vector2 at)
    {
        var potImage = p.Decor("Pot", "kitchen_pot", at);
        p.Wobble(potImage, "pot_brew");
        var pot = potImage.Object;
        pot.Tag = "Finish";
        var mouth = pot.AddComponent<BoxCollider>();
        (mouth.Size, mouth.Offset, mouth.IsTrigger) = (new Vector2(260f, 160f), new Vector2(0f, 120f), true);
        var brew = pot.AddComponent<pot_collision>();
        brew.acid = p.Particles("Brew", pot, new Vector2(0f, 60f), "kitchen_brew", 4f, 1.2f, 60f, 50f, Vector2.UnitY, 26f, 10f);
        brew.acid.PlayOnAwake = true;
        brew.acid.StartColor = new Color(0.55f, 0.85f, 0.4f);
        KitchenPieces.Sound(brew.acid.Object, "pot_brew");
        var inner = p.Particles("BrewGlow", brew.acid.Object, Vector2.Zero, "kitchen_brew", 2f, 1.6f, 30f, 80f, Vector2.UnitY, 40f, 20f);
        inner.PlayOnAwake = true;
        // Copied once, so the brew's colour has to be set before this line.
        inner.StartColor = brew.acid.StartColor;
        brew.react = p.Particles("Reaction", pot, new Vector2(0f, 80f), "kitchen_fizz", 25f, 1f, 260f, 70f, Vector2.UnitY, 40f, 10f);
        // The reaction is a single burst: one second at 25 a second, about 25 bits, and then it
        // stops until played again.
        brew.react.Loop = false;
        brew.react.Duration = 1f;
        KitchenPieces.Sound(brew.react.Object, "pot_fizz");

        var shelf = p.Surface("BottleShelf", "kitchen_wall_shelf", new Vector2(2300f, 130f), 4f);
        string[] small = ["b1", "b2", "b3", "b4"];
        for (var i = 0; i < small.Length; i++)
        {
            // The name is used three times: for the object, for its sprite and to look up its
            // colour in BottleColours. A new bottle needs an entry in both places, and room on the
            // shelf, where they stand 110 apart from x 1900 to 2230.
            var b = p.Item(small[i], $"kitchen_bottle_{small[i]}", new Vector2(1900f + (110f * i), shelf.Top + 85f), room);
            p.Particles("Pour", b, new Vector2(-40f, 70f), "kitchen_drop", 20f, 0.6f, 200f, 10f, new Vector2(-1f, 0.2f), 20f, 14f)
                .StartColor = pot_collision.BottleColours[small[i]];
            KitchenPieces.Sound(b, "splash_1");
        }

        string[] big = ["b11", "b22", "b33"];
        for (var i = 0; i < big.Length; i++)
        {
            var f = p.Item(big[i], $"kitchen_flask_{big[i]}", new Vector2(2370f + (160f * i), shelf.Top + 100f), room);
            // A bare child with nothing on it but its name. The small bottles get a "Pour" effect
            // instead, so the two kinds differ in their children.
            p.Scene.Create("Flask", f);
            p.Particles("Fizz", f, new Vector2(0f, 100f), "kitchen_fizz", 12f, 0.8f, 120f, 50f, Vector2.UnitY, 24f, 8f);
            p.Decor("Cap", "kitchen_flask_cap", new Vector2(0f, 100f), f);
            KitchenPieces.Sound(f, "pop_3");
        }

        _ = world;
    }

    /// <summary>A character spot on a seat: its trigger, the sparkle as its first child, and for the normalising spot a ring as a second.</summary>
    private static void Spot<T>(KitchenPieces p, SceneObject seat, Vector2 at, bool twoChildren) where T : Component, new()
    {
        // The object is named after its script's type, so renaming the type renames the object
        // too.
        var spot = p.Scene.Create(typeof(T).Name, seat);
        spot.Tag = "Finish";
        spot.Transform.LocalPosition = new Vector3(at, 0f);
        var box = spot.AddComponent<BoxCollider>();
        // A thin box along the seat: a character let go above it is caught with its feet on the seat.
        (box.Size, box.IsTrigger) = (new Vector2(140f, 30f), true);
        // Made before the ring so that it stays the first child. A spread of 360 sends the
        // sparkles out all round.
        var sparkle = p.Particles("Sparkle", spot, new Vector2(0f, 100f), "kitchen_spot_sparkle", 12f, 0.8f, 120f, 360f, Vector2.UnitY, 36f, 12f);
        sparkle.Loop = true;
        if (twoChildren)
            p.Decor("Ring", "kitchen_spot_ring", new Vector2(0f, -40f), spot);
        // The script goes on last, when its trigger and children are already in place for it to
        // find.
        spot.AddComponent<T>();
    }
}
