using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Tweening;
using Playcastle.Engine.Ui;
using Playcastle.Game.Characters;

namespace Playcastle.Game.Props;

/// <summary>
/// The lift lid: a character stood on it rides along; tapped, the lid sinks and 2 s later the castle room
/// moves on to the basement, which shows the character last placed (<see cref="name"/>).
/// </summary>
public sealed class lid_control : Behaviour
{
    public const string CastleRoomName = "Main_Castle_Room";
    public const string SparklesName = "Sparkles";
    public static readonly Vector3 StandOn = new(0f, 115f, 0f);
    public static readonly Vector3 Lowered = new(0f, -609f, 0f);
    public static readonly Vector3 Raised = new(4.4f, -192f, 0f);

    private static readonly string[] CharacterTags = ["Male", "Female", "Girl", "Boy"];

    public static string? name;

    public SceneObject? lid;
    public bool chk;
    public int char_count;

    public override void OnCollisionStay2D(Collision2D collision)
    {
        if (char_count != 0 || collision.Object is not { } o || !IsCharacter(o))
            return;
        if (o.GetComponent<TovelleCharacters>() is not { inPanel: false })
            return;
        chk = true;
        if (o.GetComponent<BoxCollider>() is { } box)
            box.IsTrigger = true;
        o.Transform.SetParent(Transform, keepWorldPosition: true);
        if (o.GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }

        o.Transform.LocalPosition = StandOn;
        name = o.Name;
        char_count = 1;
    }

    public override void OnCollisionExit2D(Collision2D collision) => Left(collision.Object);

    public override void OnTriggerExit2D(BoxCollider other) => Left(other.Object);

    public void lid_click()
    {
        if (lid is null)
        {
            Log.Warning($"lid_control on '{Name}': no lid to lower");
            return;
        }

        SetButton(false);
        World.Find(SparklesName)?.GetComponent<ParticleEffect>()?.Stop();
        lid.Transform.DoLocalMove(Lowered, 2f).SetEase(Ease.Linear);
        SetColliders(false);
        Invoke(nameof(w81), 2f);
    }

    public void w81()
    {
        if (World.Find(CastleRoomName) is { } castle)
            castle.SendMessage("next_Scene");
        else
            Log.Warning($"lid_control on '{Name}': no \"{CastleRoomName}\" to move on from");
    }

    public void returns()
    {
        if (lid is null)
            return;
        SetButton(true);
        lid.Transform.DoLocalMove(Raised, 2f).SetEase(Ease.Linear);
        SetColliders(true);
    }

    private static bool IsCharacter(SceneObject o) => Array.IndexOf(CharacterTags, o.Tag) >= 0;

    // Only the rider's going frees the lid. Placing the rider ends its own solid contact (its collider turns
    // into a trigger), and another character brushing past leaves too: neither may let a second one on.
    private void Left(SceneObject? o)
    {
        chk = false;
        if (o is not null && IsCharacter(o) && o.Name == name && o.Transform.Parent != Transform)
            char_count = 0;
    }

    private void SetButton(bool on)
    {
        if (lid?.GetComponent<Button>() is { } button)
            button.Enabled = on;
    }

    private void SetColliders(bool on)
    {
        if (Transform.ChildCount == 0)
            return;
        var first = Transform.GetChild(0);
        if (first.Object.GetComponent<BoxCollider>() is { } a)
            a.Enabled = on;
        if (first.ChildCount > 0 && first.GetChild(0).Object.GetComponent<BoxCollider>() is { } b)
            b.Enabled = on;
    }
}
