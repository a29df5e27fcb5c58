using Playcastle.Engine.Core;
using Playcastle.Game.Core;

namespace Playcastle.Game.Tests.Core;

/// <summary>Stands in for the kitchen's controller: its two oven hints.</summary>
internal sealed class OvenHints : Behaviour, IOvenIndicators
{
    public SceneObject? Oven;
    public SceneObject? Item;

    public SceneObject? OvenIndicator => Oven;

    public SceneObject? OvenitemIndicator => Item;
}
