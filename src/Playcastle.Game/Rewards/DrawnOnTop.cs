using Playcastle.Engine.Core;

namespace Playcastle.Game.Rewards;

/// <summary>Moves its object in front of its siblings once the scene is built, so what the room adds later does not cover it.</summary>
public sealed class DrawnOnTop : Behaviour
{
    public override void Start() => Transform.SetAsLastSibling();
}
