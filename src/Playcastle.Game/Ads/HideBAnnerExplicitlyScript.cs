using Playcastle.Engine.Core;

namespace Playcastle.Game.Ads;

/// <summary>Marks a scene whose banner is hidden by its own code; it does nothing by itself.</summary>
public sealed class HideBAnnerExplicitlyScript : Behaviour
{
}
