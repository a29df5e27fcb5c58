using Playcastle.Engine.Core;

namespace Playcastle.Game.Props;

/// <summary>A placeholder a scene may carry where a fixture will go; it does nothing.</summary>
public sealed class LeaveController : Behaviour
{
}
