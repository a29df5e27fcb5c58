using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Ui;
using Playcastle.Game.Shell.Navigation;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Kit;

namespace Playcastle.Scenes.Shell;

/// <summary>
/// Scene 2, the castle map: a scrolling landscape with the castle, its door and winch wheels, the
/// crocodile in the moat, fires, guards and smoking chimneys, and one button for every room the game has.
/// Characters dragged out of the panel stand on the road along the bottom.
/// </summary>
public sealed class SelectionScene : ISceneDefinition
{
    public const float MapWidth = 2880f;

    /// <summary>Where the feet of a character put down on the map stand: on the road along the bottom.</summary>
    public const float RoadTop = -465f;

    /// <summary>A room button's size on the map: its picture at seven tenths, well above the smallest touch size.</summary>
    public static readonly Vector2 RoomButtonSize = new(210f, 182f);

    /// <summary>
    /// Room buttons by scene index: picture and place on the map. They stand where each room is: the king's rooms
    /// in the west wing and the children's in the east wing, bedrooms on the upper floor, halls on the middle one,
    /// kitchen and basement at the moat, the grounds out on the western lawn and the seaside by the eastern
    /// water. Every place is inside the map and clear of the castle's towers, guards and door, of the other
    /// buttons and of the corner buttons of the screen when the map is scrolled to bring it into view.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, (string Sprite, float X, float Y)> RoomButtons = new Dictionary<int, (string, float, float)>
    {
        [6] = ("map_room_wardrobe", -880f, 270f),
        [7] = ("map_room_bedchamber", -620f, 270f),
        [8] = ("map_room_bath", -880f, 50f),
        [3] = ("map_room_castle_hall", -620f, 50f),
        [4] = ("map_room_kitchen", -880f, -160f),
        [5] = ("map_room_grounds", -1180f, -140f),
        [9] = ("map_room_princess", 620f, 270f),
        [10] = ("map_room_nursery", 880f, 270f),
        [11] = ("map_room_dining", 620f, 50f),
        [13] = ("map_room_kids_corner", 880f, 50f),
        [12] = ("map_room_basement", 620f, -160f),
        [14] = ("map_room_seaside", 1180f, -140f),
    };

    /// <summary>Rooms out in the open: their buttons stand on a post in the grass instead of in a wing's wall.</summary>
    public static readonly int[] OutdoorRooms = [5, 14];

    /// <summary>Centre x of the west wing (the east one is its mirror) and centre y of both.</summary>
    public const float WingX = 705f;

    public const float WingY = 74f;

    public int Index => 2;

    public string Name => "2.Selection";

    public void Build(World world)
    {
        var sounds = RoomKit.Begin(world);

        var canvas = ShellUi.Canvas(world, "MapCanvas", 0);
        var room = ShellUi.Group(world, "Room", canvas);
        var scroll = room.AddComponent<ScrollView>();
        scroll.ViewportSize = new Vector2(1920f, 1080f);
        var content = ShellUi.Group(world, "MapContent", room);
        scroll.Content = content.Transform;
        scroll.ContentWidth = MapWidth;
        scroll.ContentPivot = 0.5f;

        ShellUi.Image(world, content, "Background", "map_bg", 0f, 0f);
        MapDecor.Clouds(world, content);

        // The two wings whose walls hold the rooms' windows; the side towers stand in front of their inner ends.
        ShellUi.Image(world, content, "WestWing", "map_wing", -WingX, WingY);
        ShellUi.Image(world, content, "EastWing", "map_wing", WingX, WingY);

        var entrance = content.AddComponent<MainEntrance>();
        var selection = content.AddComponent<Mainselection>();
        BuildCastle(world, content, entrance, selection, sounds);
        BuildMoat(world, content, entrance, sounds);
        BuildRoomButtons(world, content, sounds);

        // Characters from the panel can be put down on the map, in front of everything on it.
        var playable = RoomKit.Equip(world, sounds, canvas, scroll, RoadTop);
        SaveKit.KeepRoom(world, playable, Index);
        CharacterPanelKit.Build(world);
    }

    private static void BuildCastle(World world, SceneObject content, MainEntrance entrance, Mainselection selection, SoundManager sounds)
    {
        // Chimneys stand behind the castle's roof line, so they come first.
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -190f : 190f;
            var chimney = ShellUi.Button(world, content, $"Chimney{i + 1}", "map_chimney", x, 150f, selection, nameof(Mainselection.PlaySmoke), i, new Vector2(120f, 190f));
            chimney.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            chimney.Bind(sounds, nameof(SoundManager.playParticleSound));
            var effect = ShellUi.Particles(world, chimney.Object, "Smoke", "map_smoke_puff", 0f, 110f);
            effect.EmissionRate = 2.5f;
            effect.Lifetime = 2.4f;
            effect.StartSpeed = 90f;
            effect.Spread = 25f;
            effect.StartSize = 60f;
            effect.EndSize = 150f;
            effect.StartColor = Color.White.WithAlpha(0.9f);
            effect.PlayOnAwake = true;
            selection.smoke.Add(effect);
        }

        ShellUi.Image(world, content, "Castle", "map_castle", 0f, 109f);
        MapDecor.TowerFlags(world, content);

        var door = ShellUi.Group(world, "Door", content, 0f, -174f);
        var hit = door.AddComponent<Image>();
        hit.Size = new Vector2(160f, 184f);
        hit.Color = Color.Clear;
        var doorButton = door.AddComponent<Button>();
        doorButton.Bind(entrance, nameof(MainEntrance.DoorClicked));
        doorButton.Bind(sounds, nameof(SoundManager.PlayObjectsSounds), 16);
        ShellUi.Image(world, door, "Closed", "map_door", 0f, 0f);
        var open = ShellUi.Image(world, door, "Open", "map_door_open", 0f, 0f);
        open.Object.SetActive(false);
        var player = door.AddComponent<ClipPlayer>();
        player.Clips.Add(new AnimationClip("DoorAnim")
            .Scale("Closed", (0f, Vector3.One), (0.8f, new Vector3(0.15f, 1f, 1f)))
            .Shown("Closed", (0f, true), (0.8f, false))
            .Shown("Open", (0f, false), (0.8f, true)));
        player.Clips.Add(new AnimationClip("DoorOpen")
            .Shown("Open", (0f, false))
            .Shown("Closed", (0f, true))
            .Scale("Closed", (0f, new Vector3(0.15f, 1f, 1f)), (0.8f, Vector3.One)));
        entrance.door = player;

        entrance.wheel1 = Wheel(world, content, "Wheel1", -140f);
        entrance.wheel2 = Wheel(world, content, "Wheel2", 140f);

        var guardPictures = (ShellUi.Sprite(world, "map_guard"), ShellUi.Sprite(world, "map_guard_salute"));
        for (var i = 0; i < 2; i++)
        {
            var guard = ShellUi.Button(world, content, $"Guard{i + 1}", "map_guard", i == 0 ? -300f : 300f, -140f, selection, nameof(Mainselection.PlayAnimation), i);
            guard.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            guard.Bind(sounds, nameof(SoundManager.PlayObjectsSounds), 22);
            var salute = guard.Object.AddComponent<ClipPlayer>();
            salute.Clip = new AnimationClip("Salute")
                .Sprites("", (0f, guardPictures.Item2), (1f, guardPictures.Item1))
                .Scale("", (0f, new Vector3(0.7f, 0.7f, 1f)), (0.15f, new Vector3(0.72f, 0.76f, 1f)), (0.3f, new Vector3(0.7f, 0.7f, 1f)));
            selection.guards.Add(salute);
        }
    }

    private static SceneObject Wheel(World world, SceneObject content, string name, float x)
    {
        var wheel = ShellUi.Image(world, content, name, "map_wheel", x, -136f);
        wheel.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        return wheel.Object;
    }

    private static void BuildMoat(World world, SceneObject content, MainEntrance entrance, SoundManager sounds)
    {
        for (var i = 0; i < 2; i++)
        {
            var brazier = ShellUi.Button(world, content, $"Fire{i + 1}", "map_brazier", i == 0 ? -160f : 160f, -340f, entrance, nameof(MainEntrance.FireClicked), i);
            brazier.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            brazier.Bind(sounds, nameof(SoundManager.playParticleSound));
            var fire = ShellUi.Particles(world, brazier.Object, "Flames", i == 0 ? "map_flame_1" : "map_flame_2", 0f, 60f);
            fire.EmissionRate = 9f;
            fire.Lifetime = 0.7f;
            fire.StartSpeed = 70f;
            fire.Spread = 20f;
            fire.StartSize = 80f;
            fire.EndSize = 30f;
            fire.ShapeRadius = 14f;
            fire.PlayOnAwake = true;
            entrance.fire.Add(fire);
        }

        var crocodile = ShellUi.Button(world, content, "Crocodile", "map_crocodile", -440f, -308f, entrance, nameof(MainEntrance.CrocoClicked));
        crocodile.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        crocodile.Bind(sounds, nameof(SoundManager.PlayObjectsSounds), 14);
        var shut = ShellUi.Sprite(world, "map_crocodile");
        var jaws = ShellUi.Sprite(world, "map_crocodile_open");
        var snap = crocodile.Object.AddComponent<ClipPlayer>();
        snap.Clip = new AnimationClip("Snap")
            .Sprites("", (0f, jaws), (0.25f, shut), (0.5f, jaws), (0.75f, shut))
            .Position("", (0f, new Vector3(-440f, -308f, 0f)), (0.375f, new Vector3(-440f, -290f, 0f)), (0.75f, new Vector3(-440f, -308f, 0f)));
        entrance.crocodile = snap;

        MapDecor.Car(world, content);
    }

    /// <summary>One button for every room scene in the running game's catalogue; none for a room that does not exist.</summary>
    private static void BuildRoomButtons(World world, SceneObject content, SoundManager sounds)
    {
        foreach (var (index, (sprite, x, y)) in RoomButtons.OrderBy(r => r.Key))
        {
            if (!world.Scenes.Catalog.Contains(index))
            {
                // A room the game does not have yet leaves a plain window in its wing, and nothing in the open.
                if (!OutdoorRooms.Contains(index))
                    ShellUi.Image(world, content, $"Window{index}", "map_wing_window", x, y);
                continue;
            }

            if (OutdoorRooms.Contains(index))
                ShellUi.Image(world, content, $"Post{index}", "map_sign_post", x, y - (RoomButtonSize.Y / 2f) - 65f);
            var button = ShellUi.Button(world, content, $"Room{index}", sprite, x, y, sounds, nameof(SoundManager.playClick), size: RoomButtonSize);
            var go = button.Object.AddComponent<taptochangescene>();
            button.Bind(go, nameof(taptochangescene.Ontaptochangescene), index);
            if (LockKit.MapLocks.TryGetValue(index, out var lockValue))
                LockKit.MapBadge(world, button.Object, lockValue);
        }
    }
}
