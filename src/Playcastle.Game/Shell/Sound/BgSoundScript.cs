using Playcastle.Engine.Core;

namespace Playcastle.Game.Shell.Sound;

/// <summary>The background music object ("BgSound"): once started it keeps playing through every scene.</summary>
public sealed class BgSoundScript : Behaviour
{
    public override void Start() => World.DontDestroyOnLoad(Object);
}
