using System.Runtime.CompilerServices;
using Playcastle.Engine.Core;
using Playcastle.Engine.Media;
using Playcastle.Game.Shell.Sound;
using Playcastle.Scenes.Sound;

namespace Playcastle.Scenes.Kit;

/// <summary>
/// What lives for the whole run: the game data with the home button, the achievement updater and its
/// banners, the background music "BgSound", the bedtime overlay and play-time count, the overlay canvases, and the ad and service framework.
/// Every scene builder calls <see cref="EnsureCreated"/>, so a run that starts in any scene has them;
/// they are made once per world (each marks itself to survive scene changes when it starts). It also
/// gives the scene being built its main camera object.
/// </summary>
public static class PersistentKit
{
    public const string MainCameraTag = "MainCamera";

    private static readonly ConditionalWeakTable<World, object> Made = [];

    public static void EnsureCreated(World world)
    {
        var camera = world.Create("Main Camera");
        camera.Tag = MainCameraTag;

        if (Made.TryGetValue(world, out _))
            return;
        Made.Add(world, new object());

        // The ad framework first: the scenes' first calls (hide or show the banner) find it awake.
        AdsKit.Create(world);
        OverlayKit.CreateGameData(world);
        OverlayKit.CreateStarOverlay(world);
        OverlayKit.CreateAchievementsOverlay(world);
        BannerKit.Create(world);
        CreateMusic(world);
        BedtimeKit.Create(world);
    }

    private static void CreateMusic(World world)
    {
        var music = world.Create("BgSound");
        var source = music.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(SoundCatalog.Music);
        source.Loop = true;
        source.Channel = AudioChannel.Music;
        source.Volume = 0.5f;
        source.PlayOnAwake = true;
        music.AddComponent<BgSoundScript>();
    }
}
