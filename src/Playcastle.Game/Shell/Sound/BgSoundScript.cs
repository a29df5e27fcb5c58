using Playcastle.Engine.Core;
using Playcastle.Game.Shell.Settings;

namespace Playcastle.Game.Shell.Sound;

/// <summary>
/// The background music object ("BgSound"): once started it keeps playing through every scene. Made once
/// per run before any other sound, it gives the world's audio the volumes a grown-up kept.
/// </summary>
public sealed class BgSoundScript : Behaviour
{
    public override void Awake() => ParentSettings.ApplySound(World);

    public override void Start() => World.DontDestroyOnLoad(Object);
}
