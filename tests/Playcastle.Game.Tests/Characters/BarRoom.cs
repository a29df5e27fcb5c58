using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Ads;
using Playcastle.Game.Characters;
using Playcastle.Game.Core;
using Playcastle.Testing;

namespace Playcastle.Game.Tests.Characters;

/// <summary>
/// A room with the character bar and panel wired as a scene would: a root canvas, the drag controller,
/// the panel background tagged "Bg", seven family panels (closed and hidden), the bar with its main
/// button, the neighbouring button "ab" and seven family icons that are also the family buttons, and a
/// boy "boy1" waiting in the boy panel, and the banner facade with its strip.
/// </summary>
internal sealed class BarRoom
{
    public const float ClosedX = -850f;

    /// <summary>The families in panel order, as the icons and buttons are named ("icon_boy" calls <c>boy_click</c>).</summary>
    public static readonly string[] Families = ["gmale", "gfemale", "male", "female", "boy", "girl", "wolf"];

    private BarRoom(World world)
    {
        World = world;
        Room = world.Create("Room");
        Room.AddComponent<Canvas>();
        var items = world.Create("ItemParent", Room);
        var controller = world.Create("Controller");
        controller.Tag = "Drag";
        Drag = controller.AddComponent<DragAndDropOrlo>();
        Drag.ItemParent = items;

        Background = world.Create("PanelBg", Room);
        Background.Tag = "Bg";
        Background.AddComponent<Image>().Size = new Vector2(1920f, 330f);

        Panel = world.Create<ChacterPopupController>("CharacterPanel", Room);
        var panels = new SceneObject[7];
        for (var f = 0; f < 7; f++)
        {
            panels[f] = world.Create(Families[f], Room);
            panels[f].Transform.LocalPosition = new Vector3(0f, ChacterPopupController.ClosedY, 0f);
            panels[f].SetActive(false);
        }

        (Panel.gmale, Panel.gfemale, Panel.male, Panel.female, Panel.boy, Panel.girl, Panel.wolf) =
            (panels[0], panels[1], panels[2], panels[3], panels[4], panels[5], panels[6]);

        Bar = world.Create<slider_script>("CharacterBar", Room);
        Bar.pos = ClosedX;
        var main = world.Create("MainButton", Room);
        main.Transform.LocalPosition = new Vector3(ClosedX, 400f, 0f);
        main.AddComponent<Image>().Size = new Vector2(160f, 160f);
        main.AddComponent<Button>().Bind(Bar, nameof(slider_script.onclick));
        Bar.main_btn = main;
        Bar.ab = world.Create("HomeButton", Room);
        Bar.ab.AddComponent<Image>();

        for (var f = 0; f < 7; f++)
        {
            var icon = world.Create($"icon_{Families[f]}", Room);
            icon.Transform.LocalPosition = new Vector3(ClosedX, 400f, 0f);
            icon.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            icon.AddComponent<Image>().Size = new Vector2(200f, 200f);
            var button = icon.AddComponent<Button>();
            button.Bind(Panel, $"{Families[f]}_click");
            Panel.CharButtons.Add(button);
            Bar.array.Add(icon);
        }

        (Bar.obj1, Bar.obj2, Bar.obj3, Bar.obj4, Bar.obj5, Bar.obj6, Bar.obj7) =
            (Bar.array[0], Bar.array[1], Bar.array[2], Bar.array[3], Bar.array[4], Bar.array[5], Bar.array[6]);
        (Bar.pos1, Bar.pos2, Bar.pos3, Bar.pos4, Bar.pos5, Bar.pos6, Bar.pos7) = (-600f, -400f, -200f, 0f, 200f, 400f, 600f);

        Boy = Character(world, panels[4], "boy1", "Boy", new Vector2(0f, 200f));

        var ads = world.Create("Ads");
        Ads = ads.AddComponent<AssignAdIds_Kwo>();
        Ads.bannerStrip = world.Create("BannerStrip", ads);
    }

    public World World { get; }

    public SceneObject Room { get; }

    public DragAndDropOrlo Drag { get; }

    public SceneObject Background { get; }

    public ChacterPopupController Panel { get; }

    public slider_script Bar { get; }

    public TovelleCharacters Boy { get; }

    /// <summary>The banner facade; its strip shows while the banner is up.</summary>
    public AssignAdIds_Kwo Ads { get; }

    public bool BannerShown => Ads.IsBannerShown;

    public static HeadlessRunner Run(out BarRoom room, bool wolf = false)
    {
        BarRoom? built = null;

        // The facade keeps the first live instance; one from an earlier test's world is not this room's.
        AssignAdIds_Kwo.Instance = null;
        var runner = HeadlessRunner.Build(w =>
        {
            if (wolf)
                w.Store.SetInt(ChacterPopupController.WolfKey, 1);
            built = new BarRoom(w);
        });
        runner.Tick();
        room = built!;
        return runner;
    }

    public SceneObject PanelOf(string family) => Panel.PanelOf(Array.IndexOf(Families, family))!;

    public SceneObject Icon(string family) => Bar.Icon(Array.IndexOf(Families, family) + 1)!;

    public static float Y(SceneObject o) => o.Transform.LocalPosition.Y;

    /// <summary>A plain panel character: a body box, outfit layers, eyelids and a face with its button and expressions.</summary>
    public static TovelleCharacters Character(World world, SceneObject parent, string name, string tag, Vector2 at)
    {
        var root = world.Create(name, parent);
        root.Tag = tag;
        root.Layer = 9;
        root.Transform.LocalPosition = new Vector3(at, 0f);
        root.AddComponent<BoxCollider>().Size = new Vector2(190f, 460f);
        root.AddComponent<RigidBody>().GravityScale = 0f;
        var c = root.AddComponent<TovelleCharacters>();
        Image Layer(string part, SceneObject? under = null)
        {
            var image = world.Create(part, under ?? root).AddComponent<Image>();
            image.RaycastTarget = false;
            return image;
        }

        c.shirt = Layer("shirt");
        c.pant = Layer("pant");
        c.frog = Layer("frog");
        c.frog.Enabled = false;
        c.itemPicker = Layer("hand");
        c.itemPicker.Enabled = false;
        var face = world.Create("face", root);
        face.Tag = "Face";
        face.Transform.LocalPosition = new Vector3(0f, 130f, 0f);
        face.AddComponent<Image>().Size = new Vector2(176f, 130f);
        var expressions = face.AddComponent<tab_expressions>();
        expressions.face_char = face.GetComponent<Image>();
        face.AddComponent<Button>().Bind(expressions, nameof(tab_expressions.clicks));
        c.face = face;
        c.eyes = Layer("eyes", face);
        c.expression_bar = world.Create("expression_bar", face);
        c.expression_bar.Transform.LocalScale = Vector3.Zero;
        expressions.exp_bar = c.expression_bar;
        return c;
    }
}
