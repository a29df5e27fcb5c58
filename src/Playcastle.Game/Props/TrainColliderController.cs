using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Core;
using Playcastle.Game.Save;

namespace Playcastle.Game.Props;

/// <summary>
/// A slot of the toy train (the engine slot "Enginr" or a wagon slot "Boggi1" to "Boggi3"): a matching
/// piece dropped on it is taken from the finger, comes to rest at its place on the train, and the slot
/// shows itself with that piece attached.
/// </summary>
public sealed class TrainColliderController : Behaviour
{
    public List<Sprite> Engine = [];
    public List<Sprite> Boxes = [];
    public List<Vector2> positions = [];

    [NotCopied] private readonly List<BoxCollider> _settling = [];

    /// <summary>The slot picture (false: of <see cref="Engine"/>, true: of <see cref="Boxes"/>) and rest position of a piece, if it fits the slot.</summary>
    public static (bool Box, int Sprite, int Position)? Match(string slot, string tag, string piece) =>
        (slot, tag, piece) switch
        {
            ("Enginr", "Engine", "ToyTrain") => (false, 2, 0),
            ("Enginr", "Engine", "ToyTrain2") => (false, 1, 1),
            ("Enginr", "Engine", "ToyTrain3") => (false, 0, 2),
            ("Boggi1" or "Boggi2" or "Boggi3", "TrainBox", _) => piece switch
            {
                "CenterRed" => (true, 5, 3),
                "CenterYellow" => (true, 3, 4),
                "Center3" or "End3" => (true, 0, 5),
                "Center1" => (true, 6, 6),
                "End1" => (true, 6, 7),
                "End2" => (true, 4, 8),
                _ => null,
            },
            _ => null,
        };

    public override void OnTriggerEnter2D(BoxCollider other)
    {
        var piece = other.Object;
        if (Match(Name, piece.Tag, piece.Name) is not { } row)
            return;
        var sprites = row.Box ? Boxes : Engine;
        if (row.Sprite >= sprites.Count || row.Position >= positions.Count)
        {
            World.Log.Error($"train slot '{Name}': no picture or place for '{piece.Name}'");
            return;
        }

        if (GetComponent<Image>() is { } image)
            image.Sprite = sprites[row.Sprite];
        if (DragAndDropOrlo.Instance is { } drag)
            drag.draggedObject = null;
        other.IsTrigger = false;
        var rest = positions[row.Position];
        piece.Transform.LocalPosition = new Vector3(rest, 0f);

        // Put on the train by the child: the room keeps it there.
        piece.GetComponent<SetLastPosition>()?.MarkPlaced();

        // The finger that brought the piece is still down: the piece stays out of its reach until it lifts.
        other.Enabled = false;
        _settling.Add(other);
    }

    public override void Update()
    {
        if (_settling.Count == 0 || World.Pointer.Held)
            return;
        foreach (var box in _settling)
        {
            if (!box.Object.IsDestroyed)
                box.Enabled = true;
        }

        _settling.Clear();
    }
}
