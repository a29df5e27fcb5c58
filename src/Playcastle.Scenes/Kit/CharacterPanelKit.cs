using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The character bar and panel of a play scene, on a canvas of their own above the room: the main button at
/// the top left from which the seven family icons fan out along the top, the seven family panels (every
/// character of the cast, waiting to be dragged into the room) that slide up from the bottom edge in front of
/// the panel background, and the three expression sounds the characters' faces play.
/// </summary>
public static class CharacterPanelKit
{
    /// <summary>Drawn over the room, under the overlays that stay from scene to scene.</summary>
    public const int SortOrder = 10;

    /// <summary>Size of a character waiting in the panel.</summary>
    public const float PanelScale = 0.55f;

    /// <summary>Where the bar's main button sits and the icons' row runs (canvas y), and where the icons rest folded.</summary>
    public const float BarY = 425f;

    public const float MainButtonX = -660f;

    /// <summary>Open x of the family icons, in the bar's order.</summary>
    public static readonly float[] IconX = [-500f, -350f, -200f, -50f, 100f, 250f, 420f];

    /// <summary>The families in the bar's order (icons obj1 to obj7, panel fields gmale to wolf) with their characters.</summary>
    public static readonly (string Family, string[] Members)[] Families =
    [
        ("gmale", ["gmale1", "gmale2", "gmale3", "gmale4"]),
        ("gfemale", ["gfemale1", "gfemale2", "gfemale3", "gfemale4"]),
        ("male", ["male1", "male2", "male3", "male4", "male5"]),
        ("female", ["female1", "female2", "female3", "female4", "female5"]),
        ("boy", ["boy1", "boy2", "boy3", "boy4"]),
        ("girl", ["girl1", "girl2", "girl3"]),
        ("wolf", ["Wolf"]),
    ];

    /// <summary>The expression sounds, each on an object of its own name.</summary>
    public static readonly string[] Sounds = [tab_expressions.CrySound, tab_expressions.WonderSound, tab_expressions.HappySound];

    // The panel background slides only 110 units between lowered and raised; its rail stretches that to its
    // whole height (the picture itself keeps its shape), so it rises from just below the screen to fully in view.
    private const float BgHeight = 330f;
    private const float RailStretch = BgHeight / ChacterPopupController.BgRaisedY;
    private const float RailY = -(Canvas.Height / 2f) - (BgHeight / 2f);

    // A panel character's pivot within its panel: its feet on the tray's ledge, 40 above the screen's bottom.
    private const float StandingInPanel = -(Canvas.Height / 2f) + 40f + (249f * PanelScale) - ChacterPopupController.OpenY;

    /// <summary>
    /// Builds the bar and panel; <paramref name="eachCharacter"/> is called for every panel character (a room
    /// with beds hands them its blankets there).
    /// </summary>
    public static CharacterPanel Build(World world, Action<TovelleCharacters>? eachCharacter = null)
    {
        var sprites = SpriteCatalog.Default;
        Sprite S(string name) => sprites.Get(name, world.Log);

        var canvas = world.Create("CharacterCanvas");
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;

        var rail = world.Create("PanelBgRail", canvas);
        rail.Transform.LocalPosition = new Vector3(0f, RailY, 0f);
        rail.Transform.LocalScale = new Vector3(1f, RailStretch, 1f);
        var bg = world.Create("PanelBg", rail);
        bg.Tag = "Bg";
        bg.Transform.LocalScale = new Vector3(1f, 1f / RailStretch, 1f);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = S("ui_char_panel_bg");
        bgImage.SetNativeSize();

        // A press on the panel between its characters picks up nothing behind it.
        var blocker = world.Create("PanelBlocker", bg);
        blocker.Tag = "CharacterPanel";
        var block = blocker.AddComponent<BoxCollider>();
        block.Size = bgImage.Size;
        block.IsTrigger = true;

        var panel = world.Create<ChacterPopupController>("CharacterPanel", canvas);
        var characters = new List<TovelleCharacters>();
        var panels = new SceneObject[Families.Length];
        for (var f = 0; f < Families.Length; f++)
        {
            var (family, members) = Families[f];
            var p = world.Create(family, panel.Object);
            p.Transform.LocalPosition = new Vector3(0f, ChacterPopupController.ClosedY, 0f);
            for (var i = 0; i < members.Length; i++)
            {
                var x = (i - ((members.Length - 1) / 2f)) * 320f;
                var c = CharacterKit.Build(world, p, members[i], new Vector2(x, StandingInPanel), inPanel: true);
                c.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 0f);

                // Waiting in the panel, a character neither falls nor meets the room it passes while the panel
                // slides; the pick-up puts its body back into the simulation.
                if (c.GetComponent<RigidBody>() is { } body)
                    body.Simulated = false;
                eachCharacter?.Invoke(c);
                characters.Add(c);
            }

            p.SetActive(false);
            panels[f] = p;
        }

        (panel.gmale, panel.gfemale, panel.male, panel.female, panel.boy, panel.girl, panel.wolf) =
            (panels[0], panels[1], panels[2], panels[3], panels[4], panels[5], panels[6]);
        panel.bgs = [bg];

        var bar = world.Create<slider_script>("CharacterBar", canvas);
        bar.pos = MainButtonX;
        (bar.pos1, bar.pos2, bar.pos3, bar.pos4, bar.pos5, bar.pos6, bar.pos7) =
            (IconX[0], IconX[1], IconX[2], IconX[3], IconX[4], IconX[5], IconX[6]);
        for (var f = 0; f < Families.Length; f++)
        {
            var family = Families[f].Family;
            var icon = world.Create($"Family_{family}", bar.Object);
            icon.Transform.LocalPosition = new Vector3(MainButtonX, BarY, 0f);
            icon.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            var image = icon.AddComponent<Image>();
            image.Sprite = S($"ui_family_{family}");
            image.SetNativeSize();
            var button = icon.AddComponent<Button>();
            button.Bind(panel, $"{family}_click");
            button.Enabled = false;
            panel.CharButtons.Add(button);
            bar.array.Add(icon);
        }

        (bar.obj1, bar.obj2, bar.obj3, bar.obj4, bar.obj5, bar.obj6, bar.obj7) =
            (bar.array[0], bar.array[1], bar.array[2], bar.array[3], bar.array[4], bar.array[5], bar.array[6]);

        // Room for a neighbouring button that makes way while the icons are out.
        bar.ab = world.Create("BarNeighbour", bar.Object);
        bar.ab.Transform.LocalPosition = new Vector3(IconX[0], BarY, 0f);

        var main = world.Create("CharacterBarButton", bar.Object);
        main.Transform.LocalPosition = new Vector3(MainButtonX, BarY, 0f);
        var mainImage = main.AddComponent<Image>();
        mainImage.Sprite = S("ui_charbar_main");
        mainImage.SetNativeSize();
        main.AddComponent<Button>().Bind(bar, nameof(slider_script.onclick));
        bar.main_btn = main;

        foreach (var sound in Sounds)
            world.Create<AudioSource>(sound, canvas).Clip = GameSounds.Get(sound);

        return new CharacterPanel(panel, bar, canvas, characters);
    }
}
