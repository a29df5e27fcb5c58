using Playcastle.Engine.Core;

namespace Playcastle.Game.Device;

/// <summary>Starts the local analytics log when the run begins.</summary>
public sealed class StartGameAnalytics : Behaviour
{
    public override void Start() => World.Services.Analytics.Initialize();
}
