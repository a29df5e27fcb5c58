using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Game.DressEat;

/// <summary>
/// A food bitten by tapping it: every press leaves a bite mark (a copy of the scene's "DepthMask") where the
/// finger touched; the food itself stays where it is.
/// </summary>
public sealed class Eating_scene : Behaviour
{
    public const string BiteMarkName = "DepthMask";

    public static Vector2 setPosOnUP;
    public static int count;

    public Vector3 screenPoint;
    public Vector3 offset;

    public List<Action> ActionDownEvent = [];
    public List<Action> ActionMoveEvent = [];
    public List<Action> ActionUpEvent = [];

    public override void OnPointerDown()
    {
        var touch = World.Pointer.WorldPosition;
        var p = Transform.Position;
        offset = p - new Vector3(touch, screenPoint.Z);
        setPosOnUP = new Vector2(p.X, p.Y);
        count++;
        Bite(touch);
        if (World.Find("eat_again") is { } again)
            again.Transform.LocalScale = Vector3.Zero;
        Notify(ActionDownEvent);
    }

    public override void OnPointerDrag() => Notify(ActionMoveEvent);

    public override void OnPointerUp()
    {
        var touch = World.Pointer.WorldPosition;
        offset = Transform.Position - new Vector3(touch, screenPoint.Z);
        Transform.Position = new Vector3(setPosOnUP, 0f);
        Notify(ActionUpEvent);
    }

    private void Bite(Vector2 at)
    {
        if (World.Find(BiteMarkName) is not { } template)
        {
            Log.Error($"Eating_scene on '{Object.Name}': the scene has no '{BiteMarkName}' to copy");
            return;
        }

        // The copy stays beside its template, in the same canvas, so it is drawn over the food it bites.
        var mark = World.Instantiate(template, template.Transform.Parent?.Object);
        mark.Transform.Position = new Vector3(at, 0f);
        mark.Transform.Rotation = 0f;
        if (mark.GetComponent<Image>() is { } image)
            image.Enabled = true;
    }

    private static void Notify(List<Action> listeners)
    {
        foreach (var listener in listeners.ToArray())
            listener();
    }
}
