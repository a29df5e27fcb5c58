using Playcastle.Engine.Core;

namespace Playcastle.Game.Core;

/// <summary>
/// The kitchen's two oven hints, as the drag controller shows and hides them while an oven item is carried.
/// The kitchen controller implements it; a room without one simply has no hints.
/// </summary>
public interface IOvenIndicators
{
    SceneObject? OvenIndicator { get; }

    SceneObject? OvenitemIndicator { get; }
}
