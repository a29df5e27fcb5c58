using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Physics;
using Playcastle.Engine.Ui;
using Playcastle.Game.Rooms;

namespace Playcastle.Game.Props;

/// <summary>
/// A seed bag: while it is held the places where its plant can grow light up; dropped into a planting hole
/// it is emptied and comes back to where it started.
/// </summary>
public sealed class PlantSeeding : Behaviour
{
    public Vector3 myPosition;
    public Sprite? plantSeed;
    public castleoutdoor? controller;

    public override void Start()
    {
        myPosition = Transform.LocalPosition;
        controller = World.FindObjectOfType<castleoutdoor>(includeHidden: true);
        if (controller is null)
            Log.Warning($"{Name}: no castle-grounds controller in the scene; the seed bag shows no hints");
    }

    public override void OnPointerDown() => controller?.TempPlant(plantSeed, 1);

    public override void OnPointerUp() => controller?.TempPlant(plantSeed, 0);

    public void SetPosition()
    {
        // Shown first: a kept bag goes back, as it is shown, to where it was hidden (the planting hole).
        Object.SetActive(true);
        Transform.LocalPosition = myPosition;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }
}
