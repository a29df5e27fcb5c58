using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// A review scene, outside the game's own scenes: the whole cast side by side with their names, in the
/// clothes they start in, for people checking the characters at a glance ("--scene Cast").
/// </summary>
public sealed class CastGallery : ISceneDefinition
{
    public const int Columns = 9;

    public int Index => 99;

    public string Name => "Cast";

    public void Build(World world)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var back = world.Create("Backdrop", canvas).AddComponent<Image>();
        back.Sprite = ShellUi.Sprite(world, "bedchamber_bg");
        back.Size = new Vector2(Canvas.Width * 1.5f, Canvas.Height);
        var row = 0;
        var column = 0;
        foreach (var member in Cast.Members)
        {
            var at = new Vector2(-840f + (210f * column), 340f - (345f * row));
            var c = CharacterKit.Build(world, canvas, member.Name, at);
            c.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0f);

            // They pose: no falling, no sitting down on each other.
            c.GetComponent<RigidBody>()!.Simulated = false;
            var label = world.Create($"{member.Name} label", canvas).AddComponent<Text>();
            label.Value = member.Name;
            label.FontSize = 26f;
            label.Size = new Vector2(210f, 34f);
            label.Transform.LocalPosition = new Vector3(at.X, at.Y - 158f, 0f);
            if (++column == Columns)
                (column, row) = (0, row + 1);
        }
    }
}
