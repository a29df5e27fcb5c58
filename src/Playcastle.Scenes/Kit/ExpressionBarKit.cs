using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;
using Playcastle.Scenes.Art;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// The expression bar of a character's face: the six face sprites of its size class, the eye overlay, the
/// face's button (a double tap opens the bar) and the bar itself, folded to nothing, above the head with
/// its five expression buttons.
/// </summary>
public static class ExpressionBarKit
{
    /// <summary>The bar's open scale in the face's units: the buttons stay at least 90 units on screen at room scale.</summary>
    public const float OpenScale = 1.4f;

    /// <summary>Where the bar sits, in the face's units from its centre: just above the head.</summary>
    public static readonly Vector2 BarOffset = new(0f, 190f);

    /// <summary>The five expression buttons, in the bar's order (the numbers 1 to 5 they choose).</summary>
    public static readonly string[] ButtonSprites = ["ui_expr_1_cry", "ui_expr_2_wonder", "ui_expr_3_surprise", "ui_expr_4_happy", "ui_expr_5_sleepy"];

    /// <summary>Wires the face of <paramref name="character"/> (size class "adult", "child" or "wolf") with its expressions and bar.</summary>
    public static tab_expressions Build(World world, TovelleCharacters character, string sizeClass)
    {
        var sprites = SpriteCatalog.Default;
        Sprite S(string name) => sprites.Get(name, world.Log);
        var face = character.face;
        var expressions = face.GetComponent<tab_expressions>() ?? face.AddComponent<tab_expressions>();
        expressions.face_char ??= face.GetComponent<Image>();
        expressions.face1 = S($"{sizeClass}_face1");
        expressions.face2 = S($"{sizeClass}_face2");
        expressions.face3 = S($"{sizeClass}_face3");
        expressions.face4 = S($"{sizeClass}_face4");
        expressions.face5 = S($"{sizeClass}_face5");
        expressions.face6 = S($"{sizeClass}_face6");
        expressions.blinks = face.Transform.Find("blinks")?.Object;
        (face.GetComponent<Button>() ?? face.AddComponent<Button>()).Bind(expressions, nameof(tab_expressions.clicks));

        var bar = character.expression_bar ?? world.Create("expression_bar", face);
        character.expression_bar = bar;
        bar.Transform.LocalPosition = new Vector3(BarOffset, 0f);
        bar.Transform.LocalScale = Vector3.Zero;
        var back = bar.GetComponent<Image>() ?? bar.AddComponent<Image>();
        back.Sprite = S("ui_expr_bar");
        back.SetNativeSize();
        expressions.exp_bar = bar;
        expressions.xscale = OpenScale;
        expressions.yscale = OpenScale;
        expressions.startscale = [.. Enumerable.Repeat(Vector2.One, ButtonSprites.Length)];

        // The bar art has its button wells 110 apart along its middle.
        for (var k = 0; k < ButtonSprites.Length; k++)
        {
            var button = world.Create($"expression{k + 1}", bar);
            button.Transform.LocalPosition = new Vector3(-220f + (110f * k), 3f, 0f);
            button.Transform.LocalScale = Vector3.Zero;
            var image = button.AddComponent<Image>();
            image.Sprite = S(ButtonSprites[k]);
            image.SetNativeSize();
            button.AddComponent<Button>().Bind(expressions, nameof(tab_expressions.expressions), k + 1);
        }

        return expressions;
    }
}
