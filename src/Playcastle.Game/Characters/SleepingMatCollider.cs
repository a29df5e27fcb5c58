using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;

namespace Playcastle.Game.Characters;

/// <summary>
/// A sleeping-mat spot ("Lovra1" to "Lovra3"): the rolled mat of its colour brought onto it unrolls here,
/// and a tap on the unrolled mat rolls it up again. Green belongs on "Lovra1", red on "Lovra2", purple on
/// "Lovra3".
/// </summary>
public sealed class SleepingMatCollider : Behaviour
{
    public const string RollerTag = "MatRoller";

    /// <summary>The rolled mat unrolled on this spot, one field per colour.</summary>
    public SceneObject? greemMat;
    public SceneObject? RedMat;
    public SceneObject? PurpleMat;

    /// <summary>The spot shows its unrolled mat: a baby can sleep on it and a tap rolls it up.</summary>
    public bool IsUnrolled => Object.ActiveInHierarchy && GetComponent<Image>() is { Color.A: >= 1f };

    /// <summary>The spot number (1 to 3) of a spot name, or 0.</summary>
    public static int SpotNumber(string spotName) => spotName switch
    {
        "Lovra1" => 1,
        "Lovra2" => 2,
        "Lovra3" => 3,
        _ => 0,
    };

    /// <summary>The name of the rolled mat that belongs on spot 1 to 3.</summary>
    public static string? MatName(int spot) => spot switch
    {
        1 => "Green",
        2 => "Red",
        3 => "Purple",
        _ => null,
    };

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        if (!other.CompareTag(RollerTag))
            return;
        var spot = SpotNumber(Name);
        if (spot == 0 || other.Object.Name != MatName(spot) || !MovedByTheChild(other.Object))
            return;
        Unroll(spot, other.Object);
    }

    /// <summary>A tap on unrolled mat 1 to 3: the rolled mat comes back on its spot.</summary>
    public void SleepingMatClicked(int number)
    {
        if (number is < 1 or > 3 || SpotNumber(Name) != number)
            return;
        if (MatOf(number) is { IsDestroyed: false } mat)
        {
            var p = Transform.Position;
            mat.Transform.Position = p with { Z = mat.Transform.Position.Z };
            mat.SetActive(true);
        }

        // Back to the rolled look, but still here, so the mat can be unrolled on this spot again.
        if (GetComponent<Image>() is { } image)
            image.Color = image.Color with { A = 0f };
        if (GetComponent<Button>() is { } button)
            button.Enabled = false;
    }

    // A mat that the finger carries here or has let go of a moment ago; one rolled up in place (shown again
    // on the spot) or lying there since the room opened stays rolled until it is carried away and back.
    private static bool MovedByTheChild(SceneObject mat) =>
        DragAndDropOrlo.Instance is { } drag && (drag.draggedObject == mat || drag.JustDropped(mat));

    /// <summary>Lays <paramref name="mat"/> out on this spot at once, as when a room starts with it unrolled.</summary>
    public void LayOut(SceneObject mat)
    {
        var spot = SpotNumber(Name);
        if (spot == 0 || mat.Name != MatName(spot))
        {
            Log.Warning($"SleepingMatCollider '{Name}': '{mat.Name}' is not this spot's mat; it stays rolled");
            return;
        }

        Unroll(spot, mat, animate: false);
    }

    private void Unroll(int spot, SceneObject mat, bool animate = true)
    {
        if (GetComponent<Image>() is { } image)
            image.Color = Color.White;
        if (GetComponent<Button>() is { } button)
            button.Enabled = true;

        // The finger lets go of a mat that has been laid out.
        if (DragAndDropOrlo.Instance is { } drag && drag.draggedObject == mat)
            drag.draggedObject = null;
        mat.SetActive(false);
        if (animate)
            GetComponent<ClipPlayer>()?.Play();
        switch (spot)
        {
            case 1: greemMat = mat; break;
            case 2: RedMat = mat; break;
            default: PurpleMat = mat; break;
        }

        var p = Transform.Position;
        mat.Transform.Position = p with { Z = mat.Transform.Position.Z };
    }

    private SceneObject? MatOf(int spot) => spot switch
    {
        1 => greemMat,
        2 => RedMat,
        3 => PurpleMat,
        _ => null,
    };
}
